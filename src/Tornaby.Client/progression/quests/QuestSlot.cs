namespace Tornaby.Client.Progression.Quests;

/// <summary>One quest slot; an empty slot waits <see cref="timeInSeconds"/> for its next quest.</summary>
public sealed class QuestSlot
{
    public Quest? quest;
    public bool locked;
    public int unlockXP;
    public int timeInSeconds;
    public DateTimeOffset receivedTime;
    public bool skipCDVideoAd;
}
