using Tornaby.Client.GameData;

namespace Tornaby.Client.Progression.Quests;

/// <summary>A claim answer's prize, in the form booked into the player state.</summary>
public sealed class QuestFinalizedPrize
{
    public CardType cardType;
    public int prizeAmount;
    public int questPoint;
    public int heroID = -1;
}
