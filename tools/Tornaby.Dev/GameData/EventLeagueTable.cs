using Tornaby.Client.GameData;
using Tornaby.Client.League;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.GameData;

/// <summary>
/// The event league: a week of play that starts again every eight days (a week, then a day of last chance).
/// Wins earn points and league currency, the currency capped per day by the arena the player entered in;
/// the shop sells gold, gems, cards and chests for currency.
/// </summary>
internal static class EventLeagueTable
{
    private const int Days = 7;

    /// <summary>The residents on a season's board besides the players: with one player, a thousand rows.</summary>
    public const int Residents = 999;

    /// <summary>What the league's own texts append to their keys.</summary>
    public const string PostFix = "_HARVEST";

    public static JSONObject Build() => J.Obj(
        ("eventLeagueId", "harvest"),
        ("eventLeagueType", (int)EventLeagueType.Normal),

        // The seasons' kinds in turn from the first season: every fourth is competitive.
        ("seasonKinds", J.Arr(new[] { EventLeagueType.Normal, EventLeagueType.Normal, EventLeagueType.Normal, EventLeagueType.Competitive }.Select(kind => (int)kind).ToArray())),

        // Read only by a season of the competitive kind: its board opens for gems and starts again for more.
        ("competitiveConfig", Competitive()),
        ("exclusiveRewardUnlockGemCost", 250),
        ("firstStart", "2026-01-05T00:00:00Z"),
        ("durationDays", Days),
        ("lastChanceDays", 1),
        ("pointsPerWin", 10),
        ("pointsPerLoss", 2),
        ("currencyPerWin", 20),
        ("preventEqualRanks", false),

        // The residents who share the board: their points grow through the season, each at its own seeded pace.
        ("residentEntries", Residents),
        ("residentPointsPerDay", J.Arr(new[] { 20, 160 })),
        ("addtionalRule", J.Obj(("AdditionalRuleType", 1), ("orderPoints", J.Arr(Array.Empty<int>())), ("targetPoint", 5))),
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
                Item(EventReward.ChestKey, 1, 200),
                Item(EventReward.HeroFragment, 3, 150),

                // Timed boosts: chests open sooner, battles give more crowns or more gold.
                TimedBoost(EventReward.ChestBoost, 2, 4, 180),
                TimedBoost(EventReward.HatRush, 2, 2, 160),
                TimedBoost(EventReward.GoldRush, 2, 3, 160),
            })),
            ("premiumItems", J.Arr(new[]
            {
                Item(EventReward.Gem, 60, 300),
                Card(EventReward.Ab3Card, 6, 400),
                J.Obj(("type", (int)EventReward.Chest), ("amount", 1), ("chestType", (int)ChestType.Magical)),

                // The league's own skin, sold nowhere else.
                J.Obj(("type", (int)EventReward.ExclusiveSkin), ("amount", 1), ("skinId", "samurai_ronin"), ("cost", 900)),

                // A named hero's card: the hero himself, for more, to a player who has not met him yet.
                J.Obj(("type", (int)EventReward.HeroCard), ("amount", 4), ("heroId", (int)UnitName.Pirate), ("cost", 500), ("newHeroAdditionalCost", 400)),
            })))),

        ("topPlayerPrizes", J.Arr(new[]
        {
            Band(1, 1, "#ffdf55", "#fff3b0", Prize(EventReward.Gem, 500), ChestPrize(ChestType.SuperMagical), Prize(EventReward.Gold, 20000)),
            Band(2, 3, "#c48bff", "#e6d0ff", Prize(EventReward.Gem, 250), ChestPrize(ChestType.Magical), Prize(EventReward.Gold, 10000)),
            Band(4, 10, "#5cc6ff", "#c8ecff", Prize(EventReward.Gem, 120), ChestPrize(ChestType.Giant)),
            Band(11, 100, "#8fe44f", "#d8f7c0", Prize(EventReward.Gem, 50), ChestPrize(ChestType.Silver)),
            Band(101, 500, "#4b5488", "#9aa3d8", Prize(EventReward.Gold, 2000)),
        })),
        ("customizationSettings", J.Obj(
            ("keyPostFix", PostFix),
            ("shopItemBgTopColor", "#c48bff"),
            ("shopItemBgBotColor", "#522a9c"),
            ("shopItemBorderColor", "#1f1428"),
            ("sectionsConfigs", J.Arr(new[]
            {
                Section(0, "EVENT_SHOP", "#ffdf55", "#f9a11b"),
                Section(2, "EVENT_RULES", "#4b5488", "#22254a"),
                Section(3, "EVENT_LEAGUE", "#ffdf55", "#b8620c"),
                Section(6, "EVENT_LEAGUE", "#343a68", "#171230"),
                Section(7, "EVENT_NAME", "#ffffff", "#ffdf55"),
            })),
            ("assetBundleInfo", J.Obj(
                ("name", LeaguePack.Id),
                ("version", (long)LeaguePack.Build(StorageFolders.FindContent()).Version),
                ("links", J.Arr(new[] { "packs/" + LeaguePack.Id + ".pack" })),
                ("downloadPriority", LeaguePack.DownloadPriority))))),

        // Boosts for gems, sold on alternate days; their shop comes with the league's shop.
        ("gainMultiplierBoosts", J.Arr(new[] { Boost(2, 3, 60), Boost(3, 3, 90) })),
        ("gainPlusBoosts", J.Arr(new[] { Boost(5, 6, 40), Boost(8, 6, 60) })),
        ("increaseCapacityBoosts", J.Arr(new[] { Boost(50, 24, 80) })),
        ("buyableBoosts", J.Arr(new[] { Buyable(true, false, true), Buyable(false, true, true) })),
        ("increaseCapacityBoostLockThreshold", 3600),
        ("rewardPriority", J.Arr(new[] { EventReward.Chest, EventReward.Gem, EventReward.Gold, EventReward.RandomAbCard }.Select(kind => (int)kind))),

        // Currency a day can bring, by the entry arena: higher arenas play for more, and the last days for more still.
        ("currencyDailyCap", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena =>
            J.Arr(Enumerable.Range(0, Days).Select(day => Nice.Round((100 + (20 * arena)) * (1 + (0.1 * day)))))))));

    /// <summary>
    /// A competitive season's board: opened for gems to a player not past <c>maxTrophy</c> (ours: the strongest stay
    /// out), counted over its first <c>matchCapacity</c> battles, started again for a growing price after enough of them.
    /// </summary>
    public static JSONObject Competitive() => J.Obj(
        ("shopPopUpColorSettings", J.Obj(("backgroundColor", "#22254a"), ("imageColor", "#ffffff"))),
        ("shopItemBgTopColor", "#5cc6ff"),
        ("shopItemBgBotColor", "#1a52a3"),
        ("shopItemBorderColor", "#ffdf55"),
        ("initialPoint", 100),
        ("matchCapacity", 30),
        ("tips", J.Arr(new[] { true, true, true })),
        ("leaderBoardUnlockGemCost", 120),
        ("leaderBoardPrestigeGemCosts", J.Arr(new[] { 60, 120, 240 })),
        ("leaderBoardPrestigeMinMatches", 10),
        ("leaderBoardUnlockTimeThreshold", 3600),
        ("maxTrophy", 3000));

    private static JSONObject Band(int start, int end, string background, string halo, params JSONObject[] prizes) => J.Obj(
        ("startRank", start), ("endRank", end), ("backgroundColor", background), ("haloColor", halo), ("prizes", J.Arr(prizes)));

    private static JSONObject Prize(EventReward type, int amount) => J.Obj(("type", (int)type), ("amount", amount));

    private static JSONObject ChestPrize(ChestType chest) => J.Obj(("type", (int)EventReward.Chest), ("amount", 1), ("chestType", (int)chest));

    private static JSONObject Section(int type, string key, string color1, string color2) =>
        J.Obj(("type", type), ("nameKey", key), ("color1", color1), ("color2", color2));

    // A boost's strength and gem price by entry arena (both rise a little with the arena), and its hours.
    private static JSONObject Boost(int amount, int hours, int price) => J.Obj(
        ("amount", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => amount + (amount * arena / 10)))),
        ("duration", hours),
        ("price", PerArena(price)));

    private static JSONObject Buyable(bool multiplier, bool plus, bool capacity) =>
        J.Obj(("gainMultiplier", multiplier), ("gainPlus", plus), ("increaseCapacity", capacity));

    private static IEnumerable<int> PerArena(int price) => Enumerable.Range(0, Design.Arenas).Select(arena => Nice.Round(price * (1 + (0.1 * arena))));

    private static JSONObject TimedBoost(EventReward type, int rate, int hours, int cost) =>
        J.Obj(("type", (int)type), ("amount", 1), ("coefficient", rate), ("duration", hours * 3600), ("cost", cost));

    private static JSONObject Item(EventReward type, int amount, int cost) => J.Obj(("type", (int)type), ("amount", amount), ("cost", cost));

    // A card of a hero drawn from the player's own when it is claimed.
    private static JSONObject Card(EventReward type, int amount, int cost) =>
        J.Obj(("type", (int)type), ("amount", amount), ("cost", cost), ("isRandom", true));
}
