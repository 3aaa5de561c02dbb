namespace Tornaby.Client.Battle.Draft;

/// <summary>One slot of a pick or ban row: its hero (-1 empty), whether the choice is final, and its view.</summary>
public sealed class DraftDeck
{
    public int unitIndex = -1;
    public bool isLocked;
    public DraftDeckButton draftDeckButton = null!;
}
