using Tornaby.Wire;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// The list a player is shown: the running tournaments he can still enter, and his active run wherever the
/// rotation is, each with its time left, his entries and his run; and the wait until the next period opens.
/// </summary>
public static class TournamentDocument
{
    /// <summary>The season's tall banner beside a running tournament, a hosted picture.</summary>
    public const string VerticalBanner = "/content/art/tournaments/banner-vertical.svg";

    public static TournamentListDocument Build(TournamentDesign design, IReadOnlyDictionary<string, TournamentRun> runs, double now)
    {
        var items = new List<TournamentListItem>();
        var active = runs.Values.FirstOrDefault(run => run.Active);
        if (active is not null && design.Find(active.TournamentId) is { } entered)
        {
            items.Add(Item(entered, active, now));
        }

        foreach (var offer in design.Running(now))
        {
            var run = runs.GetValueOrDefault(offer.Id) ?? new TournamentRun(offer.Id);
            if (!run.Active && TournamentPlay.CanEnter(offer, run, now))
            {
                items.Add(Item(offer, run, now));
            }
        }

        var next = design.UntilNext(now);
        return new TournamentListDocument(items, next < 0 ? -1 : (int)Math.Ceiling(next), VerticalBanner);
    }

    private static TournamentListItem Item(TournamentOffer offer, TournamentRun run, double now)
    {
        var template = offer.Template;
        return new TournamentListItem
        {
            Title = template["title"],
            TournamentId = offer.Id,
            TimeOutSeconds = (int)Math.Max(0, Math.Floor(offer.End - now)),
            BattleMode = offer.BattleMode,
            ChestVisual = offer.ChestVisual,
            ChestConfig = template["chestConfig"],
            GoldPrize = template["goldPrize"],
            GemCost = offer.GemCost,
            FirstTimeFree = offer.FirstTimeFree && run.Entries == 0,
            PlayLimit = offer.PlayLimit - run.Entries,
            ContinueLimit = offer.ContinueLimit,
            ContinueCount = run.Continues,
            WinLimit = offer.WinLimit - run.Completions,
            SaveProgress = offer.SaveProgress,
            HasCup = offer.HasCup,
            WinCount = run.Wins,
            SavedWinCount = run.SavedWins,
            LooseCount = run.Losses,
            IsActive = run.Active,
            DeadHeroes = run.Dead,
        };
    }
}
