namespace Tornaby.Client.Shop;

/// <summary>The shop's sections, in the order they stand on screen.</summary>
public enum ShopSection
{
    Offers = 0,
    TodaySpecial = 1,
    Chest = 2,
    GemPack = 3,
    CoinPack = 4,
}
