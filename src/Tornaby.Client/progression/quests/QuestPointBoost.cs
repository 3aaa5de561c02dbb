namespace Tornaby.Client.Progression.Quests;

/// <summary>The quest-point boost as the quest document carries it.</summary>
public sealed class QuestPointBoost
{
    public int chestIndex;
    public int remainingTime;
}
