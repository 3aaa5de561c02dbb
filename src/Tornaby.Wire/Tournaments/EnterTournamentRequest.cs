namespace Tornaby.Wire.Tournaments;

/// <summary>"enterTournament": the offered tournament to enter.</summary>
public sealed record EnterTournamentRequest(string tournamentId);
