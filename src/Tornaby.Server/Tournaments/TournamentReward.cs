using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Rewards;

namespace Tornaby.Server.Tournaments;

/// <summary>The reward document of an ended run: its gold by wins and the tournament's chest, under an id of the run's entry.</summary>
public static class TournamentReward
{
    private const int TournamentReason = 7;

    public static string RewardId(TournamentOffer offer, TournamentRun run) =>
        "tournament-" + offer.Id + "-" + run.Entries.ToString(CultureInfo.InvariantCulture);

    public static JsonObject Document(TournamentOffer offer, TournamentRun run, int gold)
    {
        var entries = new JsonArray();
        if (gold > 0)
        {
            entries.Add(new JsonObject { ["rewardType"] = RewardKinds.Gold, ["amount"] = gold });
        }

        if (run.Wins > 0)
        {
            entries.Add(new JsonObject { ["rewardType"] = RewardKinds.Chest, ["amount"] = 1, ["chestType"] = offer.ChestVisual });
        }

        return new JsonObject
        {
            ["rewardId"] = RewardId(offer, run),
            ["reason"] = TournamentReason,
            ["customText"] = offer.Template["title"]?.DeepClone(),
            ["entries"] = entries,
        };
    }
}
