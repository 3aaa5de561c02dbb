namespace Tornaby.Server.Shop;

/// <summary>
/// One item of the daily offer as the client reads it: its kind (free gold, video gems, or a card of a
/// hero), the hero, its price and currency, what it gives and how many more times it can be bought.
/// </summary>
public sealed record DailyOfferItem(int Type, int HeroIndex, int Cost, int CostType, int Amount, int BuyLimit)
{
    public const int FreeGold = 0;
    public const int VideoGem = 1;
    public const int Ab1 = 2;
    public const int Hero = 5;
    public const int PaidInGems = 1;
    public const int PaidInGold = 2;
}
