namespace Tornaby.Server.EventLeague;

/// <summary>One season of the league: its id and the moments it starts, stops earning and ends its last chance.</summary>
public sealed record LeagueSeason(string Id, double Start, double End, double LastChanceEnd)
{
    public bool Earns(double now) => now >= Start && now < End;

    public int DayIndex(double now) => (int)Math.Floor((now - Start) / LeagueDesign.Day);
}
