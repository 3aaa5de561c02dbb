namespace Tornaby.Wire;

/// <summary>"enterTournament": the offered tournament to enter.</summary>
public sealed record EnterTournamentRequest(string tournamentId);
