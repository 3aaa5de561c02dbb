/*
 * Builds the clan war settings as a single document. War holds the general limits and lists the
 * leagues and hero levels, while League, Trophy and Level turn compact argument rows into the
 * nested objects. The league ranges join without a gap (0 to 999, 1000 to 2499, 2500 to 99999), so
 * moving one bound means moving its neighbour too.
 */
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The clan war's numbers: who may take part, the battles of each day, the cards a battle collects, the war levels
/// those cards give a hero, and the three leagues with their trophy ranges, place trophies and reward chests.
/// </summary>
internal static class ClanWarTable
{
    public static JSONObject War() => J.Obj(
        ("isWarAvailable", true),
        ("notificationCoolDown", 3600),
        ("notificationTimeout", 60),
        ("notificationDuration", 6),
        ("minimumBattleDayEntranceParticipants", 2),
        ("minimumBattleDayEntranceCollectedHeroes", 1),
        ("minimumWarEntranceExperience", 70),
        ("minimumWarEntranceHeroCount", 3),
        ("collectDayTotalBattles", 2),
        ("minBattleDayBattles", 1),
        ("maxBattleDayBattles", 2),
        ("collectedCardsWinQuantity", 3),
        ("colectedCardsLoseDrawQuantity", 1),
        ("participantsTrophyBonusRatio", 2),
        ("warLeagues", J.Arr(new[]
        {
            League(0, 13, 0, 999, [40, 30, 20, 10, 0], [300, 200, 150, 100, 50], 10, 20),
            League(1, 14, 1000, 2499, [50, 35, 15, 0, -15], [500, 350, 250, 150, 80], 15, 30),
            League(2, 15, 2500, 99999, [60, 40, 10, -10, -30], [800, 550, 400, 250, 120], 20, 40),
        })),
        ("warHeroLevels", J.Arr(new[]
        {
            Level(3, 2, 2, 2, 1),
            Level(8, 4, 4, 3, 2),
            Level(15, 6, 6, 5, 3),
            Level(25, 8, 8, 7, 4),
        })));

    /// <summary>
    /// Both arrays are indexed by finishing place, 0 being first, and the length of gold decides
    /// how many chest rewards are written. Cards fall by 5 a place and multiply by the league
    /// number plus one: in league 1 the first place gets 60 and the fifth 20. Special cards are
    /// guaranteed to the first two places, a hero card to the first alone. The same trophy object
    /// content is repeated inside each reward.
    /// </summary>
    private static JSONObject League(int league, int chest, int min, int max, int[] places, int[] gold, int collectGold, int battleGold) => J.Obj(
        ("league", league),
        ("visual", chest),
        ("warChestRewards", J.Arr(gold.Select((amount, place) => J.Obj(
            ("pickCardCount", 3 + league),
            ("cardTypeCount", 4 + league),
            ("gold", amount),
            ("cards", J.Obj(("totalCardCount", (30 - (5 * place)) * (league + 1)), ("guarantee", J.Obj(("sp", place < 2 ? 1 + league : 0), ("t_sp", 0), ("hero", place == 0 ? 1 : 0), ("t_hero", 0))))),
            ("warTrophy", Trophy(min, max, places)))).ToArray())),
        ("warTrophy", Trophy(min, max, places)),
        ("warPerBattleGoldReward", J.Obj(("collectDay", collectGold), ("battleDay", battleGold))));

    /// <summary>
    /// Needs at least five places, or the indexing throws. A negative entry is a loss of trophies,
    /// as for fifth place in league 1.
    /// </summary>
    private static JSONObject Trophy(int min, int max, int[] places) => J.Obj(
        ("minTrophy", min), ("maxTrophy", max), ("first", places[0]), ("second", places[1]), ("third", places[2]), ("fourth", places[3]), ("fifth", places[4]));

    /// <summary>
    /// War lists these in rising order of cards, from 3 to 25.
    /// </summary>
    private static JSONObject Level(int cards, int hero, int ab1, int ab2, int special) =>
        J.Obj(("collectedCardsCount", cards), ("heroLvl", hero), ("ab1Lvl", ab1), ("ab2Lvl", ab2), ("spLvl", special));
}
