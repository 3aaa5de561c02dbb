namespace Tornaby.Client.Models;

/// <summary>One quest: its goal, progress and prize. A quest without a type counts as none.</summary>
public sealed class Quest
{
    public int questID;
    public QuestCategory category;
    public string? type;
    public string? descKey;
    public QuestDescription? templateDescription;
    public int current;
    public int target;
    public bool completed;
    public QuestPrize? prize;
    public int timeSinceCreate;

    public float Progress => current >= target ? 1f : current < 0 ? 0f : (float)current / target;
}
