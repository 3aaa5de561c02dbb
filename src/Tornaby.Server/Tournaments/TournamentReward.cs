using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Server.Rewards;
using Tornaby.Wire;

namespace Tornaby.Server.Tournaments;

/// <summary>The reward document of an ended run: its gold by wins and the tournament's chest, under an id of the run's entry.</summary>
public static class TournamentReward
{
    private const int TournamentReason = 7;

    public static string RewardId(TournamentOffer offer, TournamentRun run) =>
        "tournament-" + offer.Id + "-" + run.Entries.ToString(CultureInfo.InvariantCulture);

    public static JsonObject Document(TournamentOffer offer, TournamentRun run, int gold)
    {
        var entries = new List<PrizeEntry>();
        if (gold > 0)
        {
            entries.Add(new(RewardKinds.Gold, gold));
        }

        if (run.Wins > 0)
        {
            entries.Add(new(RewardKinds.Chest, 1) { ChestType = offer.ChestVisual });
        }

        return WireTree.Of(new TournamentRewardDocument(RewardId(offer, run), TournamentReason, offer.Template["title"], entries));
    }
}
