namespace Tornaby.Client.Shop.Daily;

/// <summary>What one item of the daily offer gives.</summary>
public enum DailyOfferType
{
    FreeGold = 0,
    VideoGem = 1,
    Ab1 = 2,
    Ab2 = 3,
    Ab3 = 4,
    Hero = 5,
}
