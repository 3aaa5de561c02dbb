namespace Tornaby.Client.League;

/// <summary>An ordinary event league, or one whose leaderboard is entered for a price.</summary>
public enum EventLeagueType
{
    Normal = 0,
    Competitive = 1,
}
