/*
 * Adds the gem requests to the event names; DailyGemAnswer or FreeGemAmount answers them.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string ClaimDailyGem = "ClaimDailyGem";
    public const string CheckForNextDailyGem = "CheckForNextDailyGem";
    public const string GetFreeGemAmount = "GetFreeGemAmount";
}
