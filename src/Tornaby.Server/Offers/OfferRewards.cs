using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Server.Shop;

namespace Tornaby.Server.Offers;

/// <summary>
/// What an offer gives, as one reward document the rewards menu claims entry by entry: gems, gold, chests of the
/// player's arena, tools, daily gems and hero cards. The same document is answered, so the device shows it at once.
/// </summary>
public static class OfferRewards
{
    /// <summary>Keeps a reward document of <paramref name="entries"/> under <paramref name="id"/> and adds it to <paramref name="answer"/>.</summary>
    public static void Grant(SqliteTransaction data, string uid, string id, IEnumerable<JsonObject> entries, long now, JsonObject answer)
    {
        ArgumentNullException.ThrowIfNull(answer);
        var document = new JsonObject { ["rewardId"] = id, ["reason"] = RewardKinds.CustomReason, ["entries"] = new JsonArray([.. entries]) };
        RewardStore.Grant(data, uid, document, now);
        answer["rewardCollection"] = new JsonArray(document.DeepClone());
    }

    /// <summary>A pack of the starter pair or of its last chance: bought once, which ends the whole pair.</summary>
    public static ShopState BuyPairPack(SqliteTransaction data, string uid, ShopState state, StarterPackRewardDesign pack, long now, JsonObject confirm)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(pack);
        ArgumentNullException.ThrowIfNull(confirm);
        var arena = ProfileStore.Load(data, uid)?.Arena ?? 0;
        Grant(data, uid, pack.OfferId, pack.Entries(arena), now, confirm);
        confirm["offerID"] = pack.OfferId;
        return state with { StarterPair = state.StarterPair! with { BoughtId = pack.OfferId } };
    }

    /// <summary>An arena bundle's entries: its packs' gems and gold, then the chests, tools and daily gems its design names.</summary>
    public static IEnumerable<JsonObject> Entries(JsonNode bundle, long gems, long gold, int arena)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        yield return new JsonObject { ["rewardType"] = RewardKinds.Gem, ["amount"] = gems, ["claimed"] = false };
        yield return new JsonObject { ["rewardType"] = RewardKinds.Gold, ["amount"] = gold, ["claimed"] = false };
        foreach (var chest in (bundle["chestArray"] as JsonArray ?? []).OfType<JsonObject>())
        {
            for (var i = 0; i < Economy.Int(chest, "count"); i++)
            {
                yield return new JsonObject { ["rewardType"] = RewardKinds.Chest, ["chestType"] = Economy.Int(chest, "chestType"), ["amount"] = 1, ["givenArena"] = arena, ["claimed"] = false };
            }
        }

        foreach (var tool in (bundle["uspArray"] as JsonArray ?? []).OfType<JsonObject>())
        {
            yield return new JsonObject { ["rewardType"] = RewardKinds.FirstTool + Economy.Int(tool, "uspType"), ["amount"] = Economy.Int(tool, "count"), ["claimed"] = false };
        }

        if (Economy.Int(bundle, "dailyGemAmount") is > 0 and var daily)
        {
            var days = Economy.Int(bundle, "dailyGemDurationInDay");
            yield return new JsonObject { ["rewardType"] = RewardKinds.DailyGem, ["amount"] = daily, ["durationInDay"] = days, ["coefficient"] = days, ["claimed"] = false };
        }
    }

    /// <summary>The entries of one offer item: its gems and gold, each of its chests, its tools, and its hero's cards and skin in one entry.</summary>
    public static IEnumerable<JsonObject> Entries(OfferItemDesign item, int arena)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Gems > 0)
        {
            yield return new JsonObject { ["rewardType"] = RewardKinds.Gem, ["amount"] = item.Gems, ["claimed"] = false };
        }

        if (item.Gold > 0)
        {
            yield return new JsonObject { ["rewardType"] = RewardKinds.Gold, ["amount"] = item.Gold, ["claimed"] = false };
        }

        foreach (var chest in item.Chests ?? [])
        {
            for (var i = 0; i < chest.Count; i++)
            {
                yield return new JsonObject { ["rewardType"] = RewardKinds.Chest, ["chestType"] = chest.Type, ["amount"] = 1, ["givenArena"] = arena, ["claimed"] = false };
            }
        }

        foreach (var tool in item.Tools ?? [])
        {
            yield return new JsonObject { ["rewardType"] = RewardKinds.FirstTool + tool.Type, ["amount"] = tool.Count, ["claimed"] = false };
        }

        if (item.HeroCards > 0 || item.Skin is { Length: > 0 })
        {
            var hero = new JsonObject { ["rewardType"] = RewardKinds.HeroCardAndSkin, ["heroId"] = item.Hero, ["cardAmount"] = item.HeroCards, ["amount"] = item.HeroCards, ["claimed"] = false };
            if (item.Skin is { Length: > 0 } skin)
            {
                hero["skinId"] = skin;
            }

            yield return hero;
        }
    }
}
