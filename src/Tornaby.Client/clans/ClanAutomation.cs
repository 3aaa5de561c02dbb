using Tornaby.Client.Menus;

namespace Tornaby.Client.Clans;

/// <summary>What the pilot asks of the clan screens: a player ready for clans, and where he stands.</summary>
public static class ClanAutomation
{
    /// <summary>Gives the signed-in player the experience and trophies the server was given for him.</summary>
    public static void Ready(int experience, int trophies)
    {
        PlayerProfile.experience = experience;
        PlayerProfile.trophy = trophies;
        Constants.TutorialStatus = false;
    }

    public static bool InClan() => PlayerProfile.IsJoinedClan();

    public static string ClanName() => PlayerProfile.myClanInfo?.clanName ?? "";

    public static int Gold() => PlayerProfile.gold;

    public static void SetGold(int gold) => PlayerProfile.gold = gold;

    public static void OpenClan() => MenuManager.Instance?.GotoClan();
}
