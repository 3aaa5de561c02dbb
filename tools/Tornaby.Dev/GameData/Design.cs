using Tornaby.Client.GameData;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The shape of the game that every table follows: ten arenas that bring in all 35 heroes, the trophies
/// that bound them and the gold a win pays there.
/// </summary>
internal static class Design
{
    /// <summary>Trophies at which each arena starts; the last arena has no upper bound worth reaching.</summary>
    public static readonly int[] ArenaStarts = [0, 300, 700, 1100, 1500, 2000, 2500, 3000, 3600, 4200];

    public const int TopTrophies = 99999;

    /// <summary>Heroes each arena brings in: the first five at the start, then three or four per arena.</summary>
    public static readonly int[] HeroesPerArena = [5, 3, 3, 3, 3, 3, 3, 4, 4, 4];

    public static int Arenas => ArenaStarts.Length;

    public static int ArenaEnd(int arena) => arena + 1 < Arenas ? ArenaStarts[arena + 1] : TopTrophies;

    /// <summary>The heroes of an arena, in hero order; each hero belongs to exactly one arena.</summary>
    public static UnitName[] HeroesOf(int arena)
    {
        var first = HeroesPerArena[..arena].Sum();
        return [.. Enumerable.Range(first, HeroesPerArena[arena]).Select(i => (UnitName)i)];
    }

    public static int ArenaOfTrophies(int trophies)
    {
        var arena = 0;
        while (arena + 1 < Arenas && trophies >= ArenaStarts[arena + 1])
        {
            arena++;
        }

        return arena;
    }

    public const int WinTrophies = 30;

    /// <summary>Trophies a lost battle takes, a third of a win in the first arena and more in each later one, so a ladder can be fallen down as well as climbed.</summary>
    public static int LossTrophies(int arena) => 10 + (2 * arena);

    /// <summary>Gold a won battle pays in an arena.</summary>
    public static int WinGold(int arena) => 20 + (10 * arena);
}
