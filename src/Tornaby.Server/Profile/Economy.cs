using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Profile;

/// <summary>The prices of the game data the server charges with: gold packs, gems for time and for gold.</summary>
public sealed class Economy(GameDataCatalogue gameData)
{
    private readonly JsonObject? conversion = gameData.Tree("ConversionConstants");
    private readonly JsonObject? shop = gameData.Tree("ShopInfo");

    public int GemToTime => Int(conversion, "gemToTime", 600);

    public int GemToGold => Int(conversion, "gemToGold", 20);

    /// <summary>The gold packs of the shop in list order.</summary>
    public IReadOnlyList<GoldPack> GoldPacks => [.. Elements("goldInfo").Select(pack => new GoldPack(Int(pack, "cost"), Int(pack, "reward")))];

    public IReadOnlyList<JsonNode> ShopChests => Elements("chestInfo");

    public int GemsForGold(long gold) => GemPrice.ForGold((int)Math.Min(gold, int.MaxValue), GoldPacks, GemToGold);

    public static int Int(JsonNode? node, string key, int fallback = 0) => node?[key] is JsonValue value ? (int)value.GetValue<double>() : fallback;

    private List<JsonNode> Elements(string member) => shop?[member] is JsonArray array ? [.. array.OfType<JsonNode>()] : [];
}
