namespace Tornaby.Wire;

public static partial class Pushes
{
    /// <summary>All three boards at once: "player", "killer" and "clans".</summary>
    public const string Leaderboard = "leaderboard";
}
