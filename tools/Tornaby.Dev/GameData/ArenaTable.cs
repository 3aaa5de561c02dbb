using Tornaby.Engine;

namespace Tornaby.Dev.GameData;

/// <summary>The arenas: their heroes, trophy bounds and the gold a win pays.</summary>
internal static class ArenaTable
{
    public static JSONObject Build() => J.Obj(
        ("arenas", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => J.Obj(
            ("heroes", Design.HeroesOf(arena).Select(hero => (int)hero)),
            ("minTrophy", Design.ArenaStarts[arena]),
            ("maxTrophy", Design.ArenaEnd(arena)),
            ("goldReward", Design.WinGold(arena)))))),
        ("battlesCountWithRewardAfterChestFull", 10),
        ("tutorialArenas", new[] { 0, 0, 0 }),
        ("BotMaxTrophy", Design.ArenaStarts[2]));
}
