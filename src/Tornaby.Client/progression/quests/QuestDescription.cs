namespace Tornaby.Client.Progression.Quests;

/// <summary>A quest's title and its description template with the values for its placeholders.</summary>
public sealed class QuestDescription
{
    public string? title;
    public string? rawText;
    public int[]? dataArray;
    public int heroDataIndex;
}
