namespace Tornaby.Server.Shop;

/// <summary>
/// One item of the daily offer as the client reads it: its kind (free gold, video gems, or a card of a
/// hero), the hero, its price and currency, what it gives, how many more times it can be bought of how many,
/// the experience that unlocks it, and whether every other gift claim (the first, third, ...) is free of a video.
/// </summary>
public sealed record DailyOfferItem(int Type, int HeroIndex, int Cost, int CostType, int Amount, int BuyLimit, int MaxBuyLimit = 0, int NeededXp = 0, bool HalfByVideo = false)
{
    public const int FreeGold = 0;
    public const int VideoGem = 1;
    public const int Ab1 = 2;
    public const int Hero = 5;
    public const int PaidInGems = 1;
    public const int PaidInGold = 2;

    public bool IsGift => Type is FreeGold or VideoGem;

    /// <summary>A gift claim that needs no video: half of them by video, the even counts left free.</summary>
    public bool IsFreeHalf => IsGift && HalfByVideo && BuyLimit % 2 == 0;
}
