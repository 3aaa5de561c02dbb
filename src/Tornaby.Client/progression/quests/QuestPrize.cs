/*
 * Carries a prize's kind and amount with its quest points, which FreeQuestUI.ShowPrize writes as
 * "x" counts.
 */
namespace Tornaby.Client.Progression.Quests;

/// <summary>What claiming a quest pays.</summary>
public sealed class QuestPrize
{
    public PrizeType type;
    public int prizeIndex;
    public int amount;
    public int questPoint;

    public enum PrizeType
    {
        coin = 0,
        cards = 1,
        spCards = 2,
        gem = 3,
    }
}
