namespace Tornaby.Client.Quests;

/// <summary>What the tools read of the quests and balances while they drive the client.</summary>
public static class QuestAutomation
{
    public static int Gold() => PlayerProfile.gold;

    public static int Gem() => PlayerProfile.gem;

    public static int Points() => PlayerProfile.questInfo?.questPoint ?? -1;

    public static bool MenuOpen() => QuestMenu.Current is { } menu && menu.IsOpen();

    public static bool VideoReady(int placement) => QuestVideo.IsAdAvailable(placement);

    /// <summary>Seconds of quest-point boost left as the quest document counts them; 0 without one.</summary>
    public static int BoostLeft() => PlayerProfile.questInfo?.QuestPointBoostRemainingTime ?? 0;

    public static bool HasBoostItem() => PlayerProfile.GetBoostItem(Models.BoostType.QuestPointBoost) is not null;

    public static int BoostReports() => QuestPointBoostTimer.Instance.Reports;
}
