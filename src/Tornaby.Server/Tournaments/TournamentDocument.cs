using System.Text.Json.Nodes;

namespace Tornaby.Server.Tournaments;

/// <summary>
/// The list a player is shown: the running tournaments he can still enter, and his active run wherever the
/// rotation is, each with its time left, his entries and his run; and the wait until the next period opens.
/// </summary>
public static class TournamentDocument
{
    /// <summary>The season's tall banner beside a running tournament, a hosted picture.</summary>
    public const string VerticalBanner = "/content/art/tournaments/banner-vertical.svg";

    public static JsonObject Build(TournamentDesign design, IReadOnlyDictionary<string, TournamentRun> runs, double now)
    {
        var items = new JsonArray();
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
        return new JsonObject
        {
            ["tournamentList"] = items,
            ["nextTournamentSeconds"] = next < 0 ? -1 : (int)Math.Ceiling(next),
            ["verticalImageLink"] = VerticalBanner,
            ["UpperImageLink"] = "",
            ["leftImageLink"] = "",
            ["rightImageLink"] = "",
        };
    }

    private static JsonObject Item(TournamentOffer offer, TournamentRun run, double now)
    {
        var template = offer.Template;
        return new JsonObject
        {
            ["title"] = template["title"]?.DeepClone(),
            ["tournamentId"] = offer.Id,
            ["timeOutSeconds"] = (int)Math.Max(0, Math.Floor(offer.End - now)),
            ["battleMode"] = offer.BattleMode,
            ["chestVisual"] = offer.ChestVisual,
            ["chestConfig"] = template["chestConfig"]?.DeepClone(),
            ["goldPrize"] = template["goldPrize"]?.DeepClone(),
            ["gemCost"] = offer.GemCost,
            ["firstTimeFree"] = offer.FirstTimeFree && run.Entries == 0,
            ["playLimit"] = offer.PlayLimit - run.Entries,
            ["continueLimit"] = offer.ContinueLimit,
            ["continueCount"] = run.Continues,
            ["winLimit"] = offer.WinLimit - run.Completions,
            ["saveProgress"] = offer.SaveProgress,
            ["hasCup"] = offer.HasCup,
            ["winCount"] = run.Wins,
            ["savedWinCount"] = run.SavedWins,
            ["looseCount"] = run.Losses,
            ["isActive"] = run.Active,
            ["deadHeroes"] = new JsonArray([.. run.Dead.Select(hero => (JsonNode)hero)]),
        };
    }
}
