namespace Tornaby.Server.EventLeague;

/// <summary>One row of a season's board: an account (a resident has no uid) with its points and rank.</summary>
public sealed record LeagueRow(string? Uid, string Hid, string Name, int Point, int Rank);
