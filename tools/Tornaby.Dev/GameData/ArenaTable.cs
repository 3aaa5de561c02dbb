using Tornaby.Client.GameData;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The arenas: their heroes, trophy bounds, what a win pays and a loss takes, and the order in which won
/// battles fill the chest slots (mostly wooden, a silver every few wins, a bigger chest now and then).
/// </summary>
internal static class ArenaTable
{
    private static readonly ChestType[] ChestCycle =
    [
        ChestType.Wooden, ChestType.Wooden, ChestType.Silver, ChestType.Wooden, ChestType.Wooden, ChestType.Silver,
        ChestType.Wooden, ChestType.Giant, ChestType.Wooden, ChestType.Silver, ChestType.Wooden, ChestType.Wooden,
        ChestType.Silver, ChestType.Wooden, ChestType.Magical, ChestType.Wooden, ChestType.Silver, ChestType.Wooden,
        ChestType.Wooden, ChestType.Silver, ChestType.Giant, ChestType.Wooden, ChestType.Silver, ChestType.SuperMagical,
    ];

    public static JSONObject Build() => J.Obj(
        ("arenas", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => J.Obj(
            ("heroes", Design.HeroesOf(arena).Select(hero => (int)hero)),
            ("minTrophy", Design.ArenaStarts[arena]),
            ("maxTrophy", Design.ArenaEnd(arena)),
            ("goldReward", Design.WinGold(arena)),
            ("winTrophies", Design.WinTrophies),
            ("lossTrophies", Design.LossTrophies(arena)))))),
        ("chestCycle", ChestCycle.Select(chest => (int)chest)),
        ("battlesCountWithRewardAfterChestFull", 10),
        ("tutorialArenas", new[] { 0, 0, 1, 1, 2 }),
        ("BotMaxTrophy", Design.ArenaStarts[2]));
}
