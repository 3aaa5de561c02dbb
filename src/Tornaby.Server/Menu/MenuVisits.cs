namespace Tornaby.Server.Menu;

/// <summary>What the server keeps of a player's menu: how often he entered it and the shop, and whether the rating paid.</summary>
public sealed record MenuVisits(long MainLoads, long LastMain, long ShopVisits, long LastShop, bool RatePaid);
