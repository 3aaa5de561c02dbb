namespace Tornaby.Server.Tournaments;

/// <summary>
/// A player's share of one tournament: entries made, entries in the saved run, the run's wins and losses,
/// completions, and in a death draft the heroes the run has lost (a hero may fall more than once).
/// </summary>
public sealed record TournamentRun(string TournamentId)
{
    public int Entries { get; init; }

    public int Continues { get; init; }

    public int Wins { get; init; }

    public int SavedWins { get; init; }

    public int Losses { get; init; }

    public int Completions { get; init; }

    public bool Active { get; init; }

    public IReadOnlyList<int> Dead { get; init; } = [];

    // Records compare lists by reference: two runs with the same fallen heroes are the same run.
    public bool Equals(TournamentRun? other) =>
        other is not null && (TournamentId, Entries, Continues, Wins, SavedWins, Losses, Completions, Active) ==
        (other.TournamentId, other.Entries, other.Continues, other.Wins, other.SavedWins, other.Losses, other.Completions, other.Active)
        && Dead.SequenceEqual(other.Dead);

    public override int GetHashCode() => HashCode.Combine(TournamentId, Entries, Wins, Losses, Active, Dead.Count);
}
