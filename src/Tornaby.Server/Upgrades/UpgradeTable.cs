using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Upgrades;

/// <summary>The card upgrade steps of the game data, read once: what raising a card from each level takes and gives.</summary>
public sealed class UpgradeTable(GameDataCatalogue gameData)
{
    private static readonly string[] Kinds = ["ab1", "ab2", "ab3", "hero"];

    private readonly UpgradeCost[][] steps = [.. Kinds.Select(kind => Read(gameData.Tree("HeroUpgradeInfo")?[kind]?["upgrades"] as JsonArray, kind == "hero"))];

    /// <summary>The step from <paramref name="level"/>; past the table the card is at its maximum.</summary>
    public UpgradeCost At(CardKind kind, int level)
    {
        var table = steps[(int)kind];
        return level >= 0 && level < table.Length ? table[level] : UpgradeCost.AtMax;
    }

    /// <summary>The highest level a card of <paramref name="kind"/> reaches: the one with no step left.</summary>
    public int MaxLevel(CardKind kind) => Math.Max(1, steps[(int)kind].Length);

    private static UpgradeCost[] Read(JsonArray? upgrades, bool heroCard) => upgrades is null ? [] :
        [.. upgrades.Select(step => new UpgradeCost(
            Int(step, "neededGolds"), Int(step, "neededCards"), heroCard ? 0 : Int(step, "neededHeroLevel"), Int(step, "xpReward")))];

    private static int Int(JsonNode? node, string key) => node?[key] is JsonValue value ? (int)value.GetValue<double>() : 0;
}
