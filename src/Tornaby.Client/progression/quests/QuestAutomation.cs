namespace Tornaby.Client.Quests;

/// <summary>What the tools read of the quests and balances while they drive the client.</summary>
public static class QuestAutomation
{
    public static int Gold() => PlayerProfile.gold;

    public static int Gem() => PlayerProfile.gem;

    public static int Points() => PlayerProfile.questInfo?.questPoint ?? -1;

    public static bool MenuOpen() => QuestMenu.Current is { } menu && menu.IsOpen();

    public static bool VideoReady(int placement) => QuestVideo.IsAdAvailable(placement);

    public static int BoostReports() => QuestPointBoostTimer.Instance.Reports;
}
