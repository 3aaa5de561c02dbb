namespace Tornaby.Wire;

/// <summary>"GetEventLeagueLeaderboardRangeAroundPlayer": this many rows with the player's among them.</summary>
public sealed record LeaderboardAroundRequest(int take);
