using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;
using Tornaby.Server.Storage;

namespace Tornaby.Dev.Pilot;

/// <summary>
/// Tops up the newest account of a stopped server's folder: gold, gems, trophies, cards and four chests, so
/// that upgrades, openings and purchases stay within a driven player's reach.
/// </summary>
public static class AccountTopUp
{
    /// <summary>
    /// Tops up the newest account. With <paramref name="passRoadChest"/> a road chest that stands next in the
    /// free road's line is counted as claimed, so that claims paid on the spot can go on past it (a road chest
    /// opens on the card page, which the monkey's play reaches).
    /// </summary>
    public static void Give(string serverFolder, bool passRoadChest = false)
    {
        using var database = Database.Open(serverFolder);
        database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            var uid = (string)command.ExecuteScalar()!;
            var state = ProfileStore.Load(data, uid)!;
            for (var hero = 0; hero < 5; hero++)
            {
                if (!state.Heroes.Exists(h => h.HeroId == hero))
                {
                    state = ProfileCards.Add(state, hero, ProfileCards.HeroCard, 1);
                }

                for (var card = ProfileCards.Ab1; card <= ProfileCards.HeroCard; card++)
                {
                    state = ProfileCards.Add(state, hero, card, 30);
                }
            }

            var chests = new List<StoredChest>();
            for (var slot = 0; slot < 4; slot++)
            {
                chests.Add(state.Chests.Find(c => c.Slot == slot) ?? new StoredChest(slot, 3 + slot % 2, StoredChest.Locked, 0, 3600));
            }

            var road = state.LastTrophyRoadRewardIndex;
            if (passRoadChest && NextRoadReward(road) is { Type: RoadChest } next && next.Index <= Math.Max(state.MaxTrophy, 400))
            {
                road = next.Index;
            }

            ProfileStore.Save(data, uid, state with
            {
                Gold = Math.Max(state.Gold, 200_000),
                Gem = Math.Max(state.Gem, 20_000),
                Trophy = Math.Max(state.Trophy, 400),
                MaxTrophy = Math.Max(state.MaxTrophy, 400),
                Chests = chests,
                LastTrophyRoadRewardIndex = road,
            });
            AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
    }

    private const int RoadChest = 6;

    // The free road's first reward past an index, as (trophy index, item type), from the game data the server serves.
    private static (int Index, int Type)? NextRoadReward(int claimed)
    {
        var road = JSONObject.Parse(File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "gamedata", "TrophyRoadConfig.json")));
        (int Index, int Type)? next = null;
        var items = road.GetField("rewardItems");
        for (var i = 0; items is not null && i < items.Count; i++)
        {
            var index = items[i].GetInt("trophyIndex");
            if (index > claimed && (next is null || index < next.Value.Index))
            {
                next = (index, items[i].GetInt("itemType"));
            }
        }

        return next;
    }
}
