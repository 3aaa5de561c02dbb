using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Boost;

/// <summary>What a driving program does with the boost announcement.</summary>
public static class BoostAutomation
{
    /// <summary>Lets the announcement show again and runs the menu's start rule for it.</summary>
    public static bool Announce()
    {
        HeroBoostRewardPanel.Announces = static () => true;
        return MenuManager.Instance is { } menu && HeroBoostRewardPanel.TryAnnounce(menu, BattleType.Normal);
    }

    public static bool IsShown() => HeroBoostRewardPanel.Find() is { IsOpen: true };

    public static int Announced() => PlayerProfile.SecurePrefs.GetInt(HeroBoostRewardPanel.AnnouncedKey, -1);
}
