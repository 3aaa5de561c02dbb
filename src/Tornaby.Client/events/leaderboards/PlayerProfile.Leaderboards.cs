using Tornaby.Client.Leaderboards;

namespace Tornaby.Client;

public static partial class PlayerProfile
{
    /// <summary>The signed-in player's board request in flight.</summary>
    public static LeaderboardState Leaderboards { get; private set; } = new();

    internal static void StartLeaderboards() => Leaderboards = new LeaderboardState();
}
