/*
 * Adds the name of the board request, whose payload is LeaderboardRequest.
 */
namespace Tornaby.Wire;

public static partial class Events
{
    public const string LoadLeaderboard = "loadleaderboard";
}
