/*
 * Adds the menu's event names, two in lower case and one in camel case.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string MainLoaded = "mainloaded";
    public const string ShopVisited = "shopvisited";
    public const string ClaimRateReward = "claimRateReward";
}
