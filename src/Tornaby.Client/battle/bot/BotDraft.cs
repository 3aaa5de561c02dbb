using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Battle.Bot;

/// <summary>The bot's team and levels, drawn from the arenas reached and from the player's own team.</summary>
public static class BotDraft
{
    /// <summary>Heroes whose rules the bot cannot play well; one listing of each leaves the pool.</summary>
    public static readonly UnitName[] NeverDrafted =
    [
        UnitName.Doctor, UnitName.Ghobad, UnitName.Parastar, UnitName.Ghabrkan, UnitName.Mechanic, UnitName.Mahpeykar,
        UnitName.Zombie, UnitName.Jasem, UnitName.Afsoon, UnitName.Comiser, UnitName.Samurai, UnitName.Zinat,
        UnitName.Sahara, UnitName.PinHead, UnitName.Gambler, UnitName.ChenLi, UnitName.Pirate, UnitName.Gypsy,
    ];

    /// <summary>Whether the bot leaves this ability of this hero alone.</summary>
    public static bool IsUnwanted(UnitName hero, ActionType ability) => (hero, ability) switch
    {
        (UnitName.Changiz, ActionType.SpecialAbility) => true,
        (UnitName.Shahin, ActionType.SecondAbility) => true,
        (UnitName.Rodarur, ActionType.SecondAbility) => true,
        (UnitName.Sasan, ActionType.SecondAbility) => true,
        (UnitName.Vezodez, ActionType.SecondAbility or ActionType.SpecialAbility) => true,
        (UnitName.Dozd, ActionType.SpecialAbility) => true,
        (UnitName.Sharare, ActionType.SecondAbility) => true,
        (UnitName.Mechanic, ActionType.SecondAbility or ActionType.SpecialAbility) => true,
        (UnitName.Robert, ActionType.SpecialAbility) => true,
        _ => false,
    };

    /// <summary>
    /// Three heroes drawn one by one from every arena's list up to the given one, repetitions kept. Fewer
    /// than three admissible entries give what there is.
    /// </summary>
    public static List<UnitName> DrawTeam(IReadOnlyList<ArenaInfo> arenas, int arenaIndex, Func<int, int, int> range)
    {
        var pool = new List<UnitName>();
        for (var i = 0; i <= arenaIndex && i < arenas.Count; i++)
        {
            pool.AddRange(arenas[i].units);
        }

        foreach (var hero in NeverDrafted)
        {
            pool.Remove(hero);
        }

        var team = new List<UnitName>(3);
        while (team.Count < 3 && pool.Count > 0)
        {
            var pick = range(0, pool.Count - 1);
            team.Add(pool[pick]);
            pool.RemoveAt(pick);
        }

        return team;
    }

    /// <summary>
    /// The bot's three levels of one card kind: the player's sum plus a margin that grows with the arena,
    /// shared out position by position, each kept near the player's levels and within the card's levels.
    /// <paramref name="range"/> draws a whole number with both ends included.
    /// </summary>
    public static int[] CalcHeroLevel(int h1, int h2, int h3, int arenaIndex, int maxLevel, int maxOver, int difficulty, Func<int, int, int> range)
    {
        var total = h1 + h2 + h3 + range(arenaIndex - 1, arenaIndex * difficulty);
        var levels = new[] { h1, h2, h3 };
        var low = Math.Min(h1, Math.Min(h2, h3)) - 1;
        var high = Math.Max(h1, Math.Max(h2, h3)) + maxOver;
        for (var position = 0; position < 2; position++)
        {
            var b = total - (levels[0] + levels[1] + levels[2]);
            levels[position] += b < 0 ? range(b, b / 3) : range(b / 3, b);
            levels[position] = Clamp(levels[position], low, high, maxLevel);
        }

        levels[2] = Clamp(total - levels[0] - levels[1], low, high, maxLevel);
        return levels;
    }

    private static int Clamp(int level, int low, int high, int maxLevel) => Math.Clamp(Math.Clamp(level, low, high), 1, Math.Max(1, maxLevel));
}
