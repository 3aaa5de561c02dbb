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
    public int maxBuyLimit;
    public int neededXp;
    public bool halfByVideo;

    /// <summary>A gift of gold or gems rather than cards for a price.</summary>
    public bool IsGift => type is DailyOfferType.FreeGold or DailyOfferType.VideoGem;

    /// <summary>A gift claimed without a video: every claim while the count left is even, when half go by video.</summary>
    public bool IsFreeHalf() => IsGift && halfByVideo && buyLimit % 2 == 0;

    /// <summary>The card kind a tile shows: the ability's, or the hero's for every other type.</summary>
    public CardType GetCardType() => CardKind ?? CardType.hero;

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
