namespace Tornaby.Server.EventLeague;

/// <summary>One season of the league: its id, its kind and the moments it starts, stops earning and ends its last chance.</summary>
public sealed record LeagueSeason(string Id, double Start, double End, double LastChanceEnd)
{
    /// <summary>The season's kind, normal or competitive.</summary>
    public int Kind { get; init; }

    /// <summary>The board's rules of a competitive season; none for a normal one.</summary>
    public LeagueCompetition? Competitive { get; init; }

    public bool Earns(double now) => now >= Start && now < End;

    public int DayIndex(double now) => (int)Math.Floor((now - Start) / LeagueDesign.Day);
}
