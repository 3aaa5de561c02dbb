namespace Tornaby.Server.Tournaments;

/// <summary>
/// What the server lets a run do, as the device's tournament rules do: enter (once, one run at a time), count a
/// battle while the run is playable, and end with its prize counted from the stored wins.
/// </summary>
public static class TournamentPlay
{
    public const int MinHeroes = 5;

    public static bool CanEnter(TournamentOffer offer, TournamentRun run, double now) =>
        now < offer.End && run.Entries < offer.PlayLimit && run.Completions < offer.WinLimit;

    /// <summary>The run after an entry: a saved run goes on from its wins, any other starts afresh.</summary>
    public static TournamentRun Enter(TournamentDesign design, TournamentOffer offer, TournamentRun run)
    {
        var resumes = offer.SaveProgress && run.Continues <= offer.ContinueLimit && run.SavedWins != design.WinLimitOf(offer);
        var started = resumes
            ? run with { Wins = run.SavedWins, Losses = 0 }
            : run with { Wins = 0, SavedWins = 0, Continues = 0, Losses = 0 };
        return started with { Active = true, Entries = run.Entries + 1, Continues = started.Continues + 1, Dead = [] };
    }

    public static bool Playable(TournamentDesign design, TournamentOffer offer, TournamentRun run, double now) =>
        run.Active && run.Wins < design.WinLimitOf(offer) && run.Losses < design.LossLimit && now < offer.End && design.HeroCount - run.Dead.Count > 4;

    /// <summary>
    /// The run after a battle while it is playable: a win or a loss counted (a draw counts neither), and in a death
    /// draft the player's heroes that fell in it added to the run's dead, whatever the result.
    /// </summary>
    public static TournamentRun Record(TournamentDesign design, TournamentOffer offer, TournamentRun run, int win, IReadOnlyList<int> fallen, double now)
    {
        if (!Playable(design, offer, run, now))
        {
            return run;
        }

        var counted = win > 0 ? run with { Wins = run.Wins + 1 } : win < 0 ? run with { Losses = run.Losses + 1 } : run;
        return TournamentDesign.IsDeathDraft(offer) && fallen.Count > 0 ? counted with { Dead = [.. run.Dead, .. fallen] } : counted;
    }

    /// <summary>Whether a hero of the player's team is among the run's dead, so that he can not play in it again.</summary>
    public static bool IsDead(TournamentRun run, int hero) => run.Dead.Contains(hero);

    /// <summary>The gold the run's stored wins earn.</summary>
    public static int Gold(TournamentOffer offer, TournamentRun run) =>
        Rules.TournamentPrize.Current(offer.Prizes, run.Wins, run.SavedWins, offer.SaveProgress, active: false, ignoreSaved: false);

    /// <summary>The run after its prize was claimed.</summary>
    public static TournamentRun Claimed(TournamentDesign design, TournamentOffer offer, TournamentRun run) => run with
    {
        Active = false,
        SavedWins = offer.SaveProgress ? run.Wins : run.SavedWins,
        Completions = run.Completions + (run.Wins >= design.WinLimitOf(offer) ? 1 : 0),
    };
}
