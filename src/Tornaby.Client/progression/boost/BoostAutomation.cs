using Tornaby.Client.GameData;
using Tornaby.Client.Menus;

namespace Tornaby.Client.Progression.Boost;

/// <summary>What a driving program does with the boost announcement.</summary>
public static class BoostAutomation
{
    /// <summary>Lets the announcement show again and runs the menu's start rule for it.</summary>
    public static bool Announce()
    {
        HeroBoostRewardPanel.Announces = static () => true;
        return MenuManager.Instance is { } menu && HeroBoostRewardPanel.TryAnnounce(menu, BattleType.Normal);
    }

    /// <summary>For a picture: the boost runs for a hero the player has not collected, and the deck's strip follows.</summary>
    public static int StageBoostOnMissingHero()
    {
        var hero = Enum.GetValues<UnitName>().First(static h => !PlayerProfile.IsHeroCollected(h, true) && Deck.DeckManager.Instance?.FindActorHeadIndex(h) >= 0);
        PlayerProfile.boostedHero = new Tornaby.Client.Progression.Boost.BoostedHero { heroId = (int)hero, remainingTime = 82_800, receivedTime = Engine.Core.Clock.UtcNow };
        Engine.Core.World.FindFirst<BoostStrip>(includeInactive: true)?.CheckBoostedHero();
        return (int)hero;
    }

    public static bool IsShown() => HeroBoostRewardPanel.Find() is { IsOpen: true };

    public static int Announced() => PlayerProfile.SecurePrefs.GetInt(HeroBoostRewardPanel.AnnouncedKey, -1);
}
