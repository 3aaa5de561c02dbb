namespace Tornaby.Client.Progression.Quests;

/// <summary>A free quest that becomes claimable after a wait.</summary>
public sealed class FreeQuest
{
    public FreeQuestState state;
    public QuestPrize? prize;
    public bool hasSkipByAd;
    public int timeInSeconds;

    public enum FreeQuestState
    {
        deactive = 0,
        waiting = 1,
        claimable = 2,
    }
}
