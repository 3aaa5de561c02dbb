using System.Text.Json.Nodes;
using Tornaby.Rules;
using Tornaby.Server.Accounts;
using Tornaby.Server.GameData;

namespace Tornaby.Server.Profile;

/// <summary>
/// What a new player starts with, taken from the game data: the first arena's first three heroes as owned
/// heroes and deck, a wooden chest waiting in the first slot, one free chest in stock and the crown chest ready.
/// </summary>
public static class StarterState
{
    public const int WoodenChest = 3;

    /// <summary>Seconds that refill one free chest.</summary>
    public const float FreeChestPeriod = 4 * 3600;

    /// <summary>Crowns a crown chest takes, and the seconds that make another one available.</summary>
    public const int CrownsPerChest = 10;

    public const float CrownChestPeriod = 24 * 3600;

    private const int DeckSize = 3;
    private static readonly int[] FallbackHeroes = [0, 1, 2];

    public static ProfileState Create(GameDataCatalogue gameData, double now)
    {
        var heroes = FirstArenaHeroes(gameData);
        return new ProfileState
        {
            Gold = StarterProfile.Gold,
            Gem = StarterProfile.Gems,
            Deck = heroes,
            Heroes = [.. heroes.Select(StoredHero.New)],
            Chests = [new StoredChest(0, WoodenChest, StoredChest.Locked, 0, UnlockSeconds(gameData, "Wooden"))],
            FreeChest = new FreeChestStock(1, FreeChestPeriod, FreeChestPeriod, now),
            CrownChest = new CrownChestStock(0, CrownsPerChest, 1, 1, CrownChestPeriod, CrownChestPeriod, now),
        };
    }

    private static int[] FirstArenaHeroes(GameDataCatalogue gameData)
    {
        var first = gameData.Tree("ArenaInfo")?["arenas"]?[0]?["heroes"] as JsonArray;
        var heroes = first?.Select(hero => hero!.GetValue<int>()).Take(DeckSize).ToArray();
        return heroes is { Length: DeckSize } ? heroes : FallbackHeroes;
    }

    // The chest table keeps unlock times in milliseconds; slots count seconds.
    private static double UnlockSeconds(GameDataCatalogue gameData, string chest) =>
        (gameData.Tree("ChestInfo")?[chest]?["time"]?.GetValue<double>() ?? 900_000) / 1000;
}
