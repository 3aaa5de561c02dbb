using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Profile;

/// <summary>The prices of the game data the server charges with: gold and gem packs, bundles, gems for time and for gold.</summary>
public sealed class Economy(GameDataCatalogue gameData)
{
    private readonly JsonObject? conversion = gameData.Tree("ConversionConstants");
    private readonly JsonObject? shop = gameData.Tree("ShopInfo");

    public int GemToTime => Int(conversion, "gemToTime", 600);

    public int GemToGold => Int(conversion, "gemToGold", 20);

    /// <summary>The gold packs of the shop in list order.</summary>
    public IReadOnlyList<GoldPack> GoldPacks => [.. Elements("goldInfo").Select(pack => new GoldPack(Int(pack, "cost"), Int(pack, "reward")))];

    /// <summary>The gem packs sold for money, as price and gems, in list order.</summary>
    public IReadOnlyList<GoldPack> GemPacks => [.. Elements("gemInfo").Select(pack => new GoldPack(Int(pack, "cost"), Int(pack, "reward")))];

    /// <summary>The arena bundles: each a gem pack and a gold pack of the lists above, by index.</summary>
    public IReadOnlyList<JsonNode> Bundles => Elements("bundleInfo");

    /// <summary>How many times its gems a player's first gem pack gives.</summary>
    public int FirstGemPurchaseRate => Math.Max(1, Int(shop, "firstGemPurchaseRate", 1));

    public IReadOnlyList<JsonNode> ShopChests => Elements("chestInfo");

    public int GemsForGold(long gold) => GemPrice.ForGold((int)Math.Min(gold, int.MaxValue), GoldPacks, GemToGold);

    public static int Int(JsonNode? node, string key, int fallback = 0) => node?[key] is JsonValue value ? (int)value.GetValue<double>() : fallback;

    /// <summary>A number as it is given, a fraction kept (a boost's rate of 1.5).</summary>
    public static float Float(JsonNode? node, string key, float fallback = 0) => node?[key] is JsonValue value ? (float)value.GetValue<double>() : fallback;

    /// <summary>
    /// Whether a card reward (a road item, a pass step) offers cards of <paramref name="hero"/>: a fixed card names its
    /// hero; a random card, or a reward naming none, is drawn on the device among the heroes the player owns.
    /// </summary>
    public static bool OffersHero(JsonNode reward, ProfileState state, int hero)
    {
        var cards = reward["cards"] as JsonArray ?? [];
        var anyRandom = cards.Count == 0;
        foreach (var card in cards)
        {
            if (card?["isRandom"] is JsonValue random && random.TryGetValue<bool>(out var isRandom) && isRandom)
            {
                anyRandom = true;
            }
            else if (Int(card, "heroId", -1) == hero)
            {
                return true;
            }
        }

        return anyRandom && state.Heroes.Any(owned => owned.HeroId == hero);
    }

    private List<JsonNode> Elements(string member) => shop?[member] is JsonArray array ? [.. array.OfType<JsonNode>()] : [];
}
