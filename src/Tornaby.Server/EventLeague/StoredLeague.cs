namespace Tornaby.Server.EventLeague;

/// <summary>A player's share of one league season: points, currency, matches, the entry arena and the currency of each day.</summary>
public sealed record StoredLeague(string Id, int EnterArena)
{
    public int Point { get; init; }

    public int Currency { get; init; }

    public int PlayedMatches { get; init; }

    public List<int> DailyCurrency { get; init; } = [];
}
