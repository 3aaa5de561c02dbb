using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Link;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;
using Tornaby.Server.Shop;
using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// What an offer gives, as one reward document the rewards menu claims entry by entry: gems, gold, chests of the
/// player's arena, tools, daily gems and hero cards. The same document is answered, so the device shows it at once.
/// </summary>
public static class OfferRewards
{
    /// <summary>Keeps a reward document of <paramref name="entries"/> under <paramref name="id"/>; the document, for the answer to carry.</summary>
    public static JsonObject Grant(SqliteTransaction data, string uid, string id, IEnumerable<JsonObject> entries, long now)
    {
        var document = WireTree.Of(new RewardDocument(id, RewardKinds.CustomReason, [.. entries]));
        RewardStore.Grant(data, uid, document, now);
        return (JsonObject)document.DeepClone();
    }

    /// <summary>A pack of the starter pair or of its last chance: bought once, which ends the whole pair.</summary>
    public static (ShopState State, RewardConfirmed Confirm) BuyPairPack(SqliteTransaction data, string uid, ShopState state, StarterPackRewardDesign pack, long now, BuyConfirmed order)
    {
        ArgumentNullException.ThrowIfNull(state);
        ArgumentNullException.ThrowIfNull(pack);
        var arena = ProfileStore.Load(data, uid)?.Arena ?? 0;
        var document = Grant(data, uid, pack.OfferId, pack.Entries(arena), now);
        return (state with { StarterPair = state.StarterPair! with { BoughtId = pack.OfferId } }, new RewardConfirmed(order with { OfferId = pack.OfferId }, document));
    }

    /// <summary>An arena bundle's entries: its packs' gems and gold, then the chests, tools and daily gems its design names.</summary>
    public static IEnumerable<JsonObject> Entries(JsonNode bundle, long gems, long gold, int arena)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        yield return Entry(new RewardEntry(RewardKinds.Gem, gems));
        yield return Entry(new RewardEntry(RewardKinds.Gold, gold));
        foreach (var chest in (bundle["chestArray"] as JsonArray ?? []).OfType<JsonObject>())
        {
            for (var i = 0; i < Economy.Int(chest, "count"); i++)
            {
                yield return Entry(new RewardEntry(RewardKinds.Chest, 1) { ChestType = Economy.Int(chest, "chestType"), GivenArena = arena });
            }
        }

        foreach (var tool in (bundle["uspArray"] as JsonArray ?? []).OfType<JsonObject>())
        {
            yield return Entry(new RewardEntry(RewardKinds.FirstTool + Economy.Int(tool, "uspType"), Economy.Int(tool, "count")));
        }

        if (Economy.Int(bundle, "dailyGemAmount") is > 0 and var daily)
        {
            var days = Economy.Int(bundle, "dailyGemDurationInDay");
            yield return Entry(new RewardEntry(RewardKinds.DailyGem, daily) { DurationInDay = days, Coefficient = days });
        }
    }

    private static JsonObject Entry(RewardEntry entry) => WireTree.Of(entry);

    /// <summary>The entries of one offer item: its gems and gold, each of its chests, its tools, and its hero's cards and skin in one entry.</summary>
    public static IEnumerable<JsonObject> Entries(OfferItemDesign item, int arena)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.Gems > 0)
        {
            yield return Entry(new RewardEntry(RewardKinds.Gem, item.Gems));
        }

        if (item.Gold > 0)
        {
            yield return Entry(new RewardEntry(RewardKinds.Gold, item.Gold));
        }

        foreach (var chest in item.Chests ?? [])
        {
            for (var i = 0; i < chest.Count; i++)
            {
                yield return Entry(new RewardEntry(RewardKinds.Chest, 1) { ChestType = chest.Type, GivenArena = arena });
            }
        }

        foreach (var tool in item.Tools ?? [])
        {
            yield return Entry(new RewardEntry(RewardKinds.FirstTool + tool.Type, tool.Count));
        }

        if (item.HeroCards > 0 || item.Skin is { Length: > 0 })
        {
            var skin = item.Skin is { Length: > 0 } named ? named : null;
            yield return WireTree.Of(new OfferHeroEntry(RewardKinds.HeroCardAndSkin, item.Hero, item.HeroCards, item.HeroCards, false, skin));
        }
    }
}
