using Tornaby.Client.GameData;
using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The event league: a week of play that starts again every eight days (a week, then a day of last chance).
/// Wins earn points and league currency, the currency capped per day by the arena the player entered in;
/// the shop sells gold, gems, cards and chests for currency.
/// </summary>
internal static class EventLeagueTable
{
    private const int Days = 7;

    public static JSONObject Build() => J.Obj(
        ("eventLeagueId", "harvest"),
        ("eventLeagueType", (int)EventLeagueType.Normal),
        ("competitiveConfig", null),
        ("exclusiveRewardUnlockGemCost", 250),
        ("firstStart", "2026-01-05T00:00:00Z"),
        ("durationDays", Days),
        ("lastChanceDays", 1),
        ("pointsPerWin", 10),
        ("pointsPerLoss", 2),
        ("currencyPerWin", 20),
        ("chestsPrices", J.Obj(
            ("woodenChest", PerArena(60)),
            ("silverChest", PerArena(120)),
            ("giantChest", PerArena(300)),
            ("magicalChest", PerArena(600)),
            ("superMagicalChest", PerArena(1500)))),
        ("eventShopItems", J.Obj(
            ("normalItems", J.Arr(new[]
            {
                Item(EventReward.Gold, 1000, 80),
                Item(EventReward.Gem, 20, 150),
                Card(EventReward.Ab1Card, 10, 120),
                Card(EventReward.Ab2Card, 10, 120),
                J.Obj(("type", (int)EventReward.Chest), ("amount", 1), ("chestType", (int)ChestType.Silver)),
                J.Obj(("type", (int)EventReward.Chest), ("amount", 1), ("chestType", (int)ChestType.Giant)),
            })),
            ("premiumItems", J.Arr(new[]
            {
                Item(EventReward.Gem, 60, 300),
                Card(EventReward.Ab3Card, 6, 400),
                J.Obj(("type", (int)EventReward.Chest), ("amount", 1), ("chestType", (int)ChestType.Magical)),
            })))),

        // Currency a day can bring, by the entry arena: higher arenas play for more, and the last days for more still.
        ("currencyDailyCap", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena =>
            J.Arr(Enumerable.Range(0, Days).Select(day => Nice.Round((100 + (20 * arena)) * (1 + (0.1 * day)))))))));

    private static IEnumerable<int> PerArena(int price) => Enumerable.Range(0, Design.Arenas).Select(arena => Nice.Round(price * (1 + (0.1 * arena))));

    private static JSONObject Item(EventReward type, int amount, int cost) => J.Obj(("type", (int)type), ("amount", amount), ("cost", cost));

    // A card of a hero drawn from the player's own when it is claimed.
    private static JSONObject Card(EventReward type, int amount, int cost) =>
        J.Obj(("type", (int)type), ("amount", amount), ("cost", cost), ("isRandom", true));
}
