using Tornaby.Client.GameData;

namespace Tornaby.Client.League;

/// <summary>What the league's shop asks for each kind of chest, by the arena the player entered the league in.</summary>
public sealed class EventLeagueChestPrices
{
    public int[] woodenChest = [];
    public int[] silverChest = [];
    public int[] giantChest = [];
    public int[] magicalChest = [];
    public int[] superMagicalChest = [];

    /// <summary>The price of a chest kind at an arena; 0 without prices for it.</summary>
    public static int Price(EventLeagueChestPrices? prices, ChestType chest, int arena)
    {
        var row = chest switch
        {
            ChestType.Wooden => prices?.woodenChest,
            ChestType.Silver => prices?.silverChest,
            ChestType.Giant => prices?.giantChest,
            ChestType.Magical => prices?.magicalChest,
            _ => prices?.superMagicalChest,
        };
        return row is { Length: > 0 } ? row[Math.Clamp(arena, 0, row.Length - 1)] : 0;
    }
}
