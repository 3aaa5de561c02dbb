/*
 * Adds event names for league board pages and reward claims, spelled in Pascal case unlike the
 * clan events.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string GetEventLeagueLeaderboardRange = "GetEventLeagueLeaderboardRange";
    public const string GetEventLeagueLeaderboardRangeAroundPlayer = "GetEventLeagueLeaderboardRangeAroundPlayer";
    public const string ClaimEventLeagueRewards = "ClaimEventLeagueRewards";
}
