using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client.Shop.Daily;

/// <summary>One item of the day's offer: a gift of gold or gems, or cards of a hero for gold or gems.</summary>
public sealed class DailyOfferItem
{
    public DailyOfferType type;
    public UnitName heroIndex;
    public int cost;
    public CostType costType;
    public int amount;
    public int buyLimit;

    /// <summary>The card kind an item sells; none for the gifts.</summary>
    public CardType? CardKind => type switch
    {
        DailyOfferType.Ab1 => CardType.ab1,
        DailyOfferType.Ab2 => CardType.ab2,
        DailyOfferType.Ab3 => CardType.ab3,
        DailyOfferType.Hero => CardType.hero,
        _ => null,
    };
}
