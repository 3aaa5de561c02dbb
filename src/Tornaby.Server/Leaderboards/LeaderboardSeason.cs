namespace Tornaby.Server.Leaderboards;

/// <summary>
/// The leaderboard's seasons on the game clock: fixed spans one after the other from the clock's start, so every
/// part of the server agrees which season a moment falls in and when it ends.
/// </summary>
public static class LeaderboardSeason
{
    /// <summary>Seconds of one season: two weeks.</summary>
    public const double Length = 14 * 86400;

    public static long Of(double now) => (long)Math.Floor(now / Length);

    /// <summary>Whole seconds left of the season that <paramref name="now"/> falls in.</summary>
    public static int SecondsLeft(double now) => (int)Math.Ceiling(((Of(now) + 1) * Length) - now);
}
