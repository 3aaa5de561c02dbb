using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server;

/// <summary>
/// The inventory's settings as the server sends them: each tool's capacity and whether it is usable yet,
/// the forging costs, the chest-tool limits and the gold a full tool pays instead.
/// </summary>
public static class InventoryDesign
{
    public const int InventoryEnableXpThreshold = 400;
    public const int HeroTicketFragmentCount = 10;
    public const int GoldSkinTicketFragmentCount = 30;
    public const int SilverSkinTicketFragmentCount = 20;
    public const int BronzeSkinTicketFragmentCount = 10;

    /// <summary>Seconds: an unlocking chest this close to ready is no target for a key or the dynamite.</summary>
    public const int ChestKeyIgnoreTimeThreshold = 600;
    public const int ChestsDynamiteIgnoreTimeThreshold = 600;

    /// <summary>Arenas above the player's own that a hero ticket reaches.</summary>
    public const int HeroTicketForHigherArenaHeroes = 1;

    public static readonly int[] Limits = [50, 5, 90, 3, 3, 3, 1, 5, 3, 1, 1];

    public static readonly int[] GoldRates = [20, 400, 10, 600, 400, 200, 800, 300, 500, 0, 0];

    public static bool IsComingSoon(int tool) => tool is Tools.AllCards or Tools.SelfBoost;

    /// <summary>Fragments one ticket costs, and which fragments; none for a tool that is not forged.</summary>
    public static (int Fragment, int Cost)? Forge(int ticket) => ticket switch
    {
        Tools.HeroTicket => (Tools.HeroFragment, HeroTicketFragmentCount),
        Tools.SkinTicketGold => (Tools.SkinFragment, GoldSkinTicketFragmentCount),
        Tools.SkinTicketSilver => (Tools.SkinFragment, SilverSkinTicketFragmentCount),
        Tools.SkinTicketBronze => (Tools.SkinFragment, BronzeSkinTicketFragmentCount),
        _ => null,
    };

    /// <summary>The sign-in profile's "inventory": every tool with its count and the settings.</summary>
    public static JsonObject Document(StoredInventory inventory)
    {
        ArgumentNullException.ThrowIfNull(inventory);
        var tools = new Dictionary<string, InventoryTool>(StringComparer.Ordinal);
        for (var tool = 0; tool < Tools.Count; tool++)
        {
            tools[Tools.Names[tool]] = new InventoryTool(IsComingSoon(tool), tool, inventory[tool], Limits[tool]);
        }

        var configs = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["InventoryEnableXpThreshold"] = InventoryEnableXpThreshold,
            ["HeroTicketFragmentCount"] = HeroTicketFragmentCount,
            ["GoldSkinTicketFragmentCount"] = GoldSkinTicketFragmentCount,
            ["SilverSkinTicketFragmentCount"] = SilverSkinTicketFragmentCount,
            ["BronzeSkinTicketFragmentCount"] = BronzeSkinTicketFragmentCount,
            ["ChestKeyIgnoreTimeThreshold"] = ChestKeyIgnoreTimeThreshold,
            ["ChestsDynamiteIgnoreTimeThreshold"] = ChestsDynamiteIgnoreTimeThreshold,
            ["HeroTicketForHigherArenaHeroes"] = HeroTicketForHigherArenaHeroes,
        };
        string[] rates =
        [
            "HeroFragmentGoldRate", "HeroTicketGoldRate", "SkinFragmentGoldRate", "SkinTicketGoldGoldRate",
            "SkinTicketSilverGoldRate", "SkinTicketBronzeGoldRate", "CorvelPassTicketGoldRate", "ChestKeyGoldRate",
            "ChestsDynamiteGoldRate", "AllCardsGoldRate", "SelfBoostGoldRate",
        ];
        for (var tool = 0; tool < rates.Length; tool++)
        {
            configs[rates[tool]] = GoldRates[tool];
        }

        // Dictionaries filled once and never cut write their entries in the order they were added.
        return WireTree.Of(new InventoryDocument(tools, configs));
    }
}
