namespace Tornaby.Server.Tournaments;

/// <summary>A player's share of one tournament: entries made, entries in the saved run, the run's wins and losses, completions.</summary>
public sealed record TournamentRun(string TournamentId)
{
    public int Entries { get; init; }

    public int Continues { get; init; }

    public int Wins { get; init; }

    public int SavedWins { get; init; }

    public int Losses { get; init; }

    public int Completions { get; init; }

    public bool Active { get; init; }
}
