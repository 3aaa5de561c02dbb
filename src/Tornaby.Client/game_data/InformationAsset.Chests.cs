using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Client.GameData;

public sealed partial class InformationAsset
{
    public JSONObject GetChestInfo() => Document(ConfigNames.ChestInfo);

    /// <summary>The chest whose picture a chest type shows: tutorial and free chests look like wooden and silver ones.</summary>
    public static ChestType MapChestType(ChestType chestType) => chestType switch
    {
        ChestType.Tutorial1 or ChestType.Free => ChestType.Wooden,
        ChestType.Tutorial2 => ChestType.Silver,
        _ => chestType,
    };

    /// <summary>A chest type's entry of the chest table; null when the table has none.</summary>
    public JSONObject? GetChestEntry(ChestType chestType) =>
        GetChestInfo()[chestType.ToString()] is { IsObject: true } entry ? entry : null;

    /// <summary>Seconds a chest of that type takes to unlock (the table gives milliseconds); 0 when unknown.</summary>
    public double GetChestUnlockSeconds(ChestType chestType) => (GetChestEntry(chestType)?.GetLong("time") ?? 0) / 1000.0;

    /// <summary>The chest's row for an arena, the last row standing for arenas beyond the table.</summary>
    public JSONObject? GetChestArenaEntry(ChestType chestType, int arenaIndex) =>
        GetChestEntry(chestType)?["arena"] is { IsArray: true, Count: > 0 } rows ? rows[Math.Clamp(arenaIndex, 0, rows.Count - 1)] : null;

    /// <summary>
    /// The face-down cards a chest deals: its "cardTypeCount". A video card takes a place and no pick, so a chest
    /// that may show one and whose picks would turn every card deals one more, or a pick would find no card to turn.
    /// </summary>
    public int GetChestDealtCards(ChestType chestType)
    {
        var entry = GetChestEntry(chestType);
        var places = entry?.GetInt("cardTypeCount", 6) ?? 6;
        return entry?.GetBool("videoReward") == true ? Math.Max(places, entry.GetInt("pickCardCount", 1) + 1) : places;
    }

    /// <summary>How a chest's cards at an arena split into its face-down stacks.</summary>
    public int[] GetChestStacks(ChestType chestType, int arenaIndex)
    {
        var row = GetChestArenaEntry(chestType, arenaIndex);
        var guarantee = row?["guarantee"];
        return ChestContents.Stacks(
            Numbers.Int(row, "totalCardCount"),
            Numbers.Int(GetChestEntry(chestType), "cardTypeCount"),
            Numbers.Int(guarantee, "sp"),
            Numbers.Int(guarantee, "hero"));
    }
}
