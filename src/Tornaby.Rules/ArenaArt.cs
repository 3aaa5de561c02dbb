using System.Globalization;

namespace Tornaby.Rules;

/// <summary>
/// The arenas' backdrops and the packs that carry them: the first arena's art ships with the game, the
/// others are downloaded. The server hosts the packs and the client asks for them by these ids.
/// </summary>
public static class ArenaArt
{
    /// <summary>Each arena's backdrop picture, in arena order.</summary>
    public static IReadOnlyList<string> Backdrops { get; } =
    [
        "arena_1", "arena_cove", "arena_bamboo", "arena_desert", "arena_jungle",
        "arena_paris", "arena_snow", "arena_graveyard", "arena_volcano", "arena_neon",
    ];

    /// <summary>
    /// The pack of an arena counted from 1: its number up to 4, "arena_paris" for 5, and the number before
    /// it from 6 on (arena 6 has the pack arena_5).
    /// </summary>
    public static string PackId(int arenaNumber) => arenaNumber switch
    {
        <= 4 => "arena_" + arenaNumber.ToString(CultureInfo.InvariantCulture),
        5 => "arena_paris",
        _ => "arena_" + (arenaNumber - 1).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The name of the arena template inside its pack, and of the built-in first arena.</summary>
    public static string TemplateName(int arenaNumber) => PackId(arenaNumber);
}
