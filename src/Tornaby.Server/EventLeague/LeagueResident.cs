namespace Tornaby.Server.EventLeague;

/// <summary>One resident's entry on a season's board: who, and the points it earns a day of play.</summary>
public sealed record LeagueResident(string Hid, string Name, double PointsPerDay, double Offset)
{
    /// <summary>The points at <paramref name="now"/>: they grow through the play days in steps of a whole point and stop with them.</summary>
    public int PointAt(LeagueSeason season, double now)
    {
        var played = Math.Clamp(now - season.Start - Offset, 0, season.End - season.Start);
        return (int)Math.Floor(PointsPerDay * played / LeagueDesign.Day);
    }
}
