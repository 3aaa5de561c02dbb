using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Rules;

namespace Tornaby.Dev.GameData;

/// <summary>The short documents: clan and tournament numbers, rates, ads, hints, referrals, boosts, packs and seasons.</summary>
internal static class SmallConfigs
{
    public static JSONObject Clan() => J.Obj(
        ("clanCreationCost", 1000),
        ("clanMinTrophyStep", 200),
        ("clanMinTrophyCount", 16),
        ("clanMaxMembers", 50),
        ("minRequiredXp", 70),
        ("friendlyBattleLevels", new[] { 7, 7, 5, 3 }),
        ("rentSystem", J.Obj(
            ("rentReward", new[] { 100, 200, 400, 800, 1000, 1200 }),
            ("rentCost", new[] { 20, 40, 80, 160, 200, 240 }),
            ("borrowRefreshTime", 30_000),
            ("rentRefreshTime", 30_000),
            ("rentNewHeroCostMultiplier", 4))));

    public static JSONObject Tournament() => J.Obj(
        ("tournamentWinLimit", 12),
        ("deathDraftTournamentWinLimit", 9),
        ("tournamentLooseLimit", 3),
        ("tournamentShowButtonXp", XpLevels.StartOf(3)),
        ("tournamentEnterButtonXp", XpLevels.StartOf(4)));

    public static JSONObject Conversion() => J.Obj(
        ("gemToGold", 20),
        ("gemToTime", 600),
        ("appsFlyerRialToDollar_Android", 1),
        ("appsFlyerRialToDollar_iOS", 1),
        ("appsFlyerRialIsoCode", "CAD"));

    // The desktop game shows no video ads.
    public static JSONObject VideoAds() => J.Obj(("settings", JSONObject.CreateArray()));

    public static JSONObject SmartHints() => J.Obj(
        ("hintData", JSONObject.CreateObject()),
        ("locationData", JSONObject.CreateObject()),
        ("configData", JSONObject.CreateObject()));

    public static JSONObject Referral() => J.Obj(
        ("awards", J.Arr(new[]
        {
            J.Obj(("level", 2), ("rewardType", "Gem"), ("amount", 100)),
            J.Obj(("level", 3), ("rewardType", "Gold"), ("amount", 200)),
            J.Obj(("level", 4), ("rewardType", "Chest"), ("chestType", (int)ChestType.Silver)),
            J.Obj(("level", 5), ("rewardType", "Chest"), ("chestType", (int)ChestType.Magical)),
        })),
        ("maxActiveInvites", 5));

    /// <summary>A boosted hero fights at least at levels that follow the player's own level, one row per level.</summary>
    public static JSONObject HeroBoost() => J.Obj(("heroBoostTable", J.Arr(Enumerable.Range(1, XpLevels.Top).Select(level => J.Obj(
        ("level", level),
        ("minExp", XpLevels.StartOf(level)),
        ("maxExp", level < XpLevels.Top ? XpLevels.StartOf(level + 1) - 1 : int.MaxValue),
        ("heroCardLevel", 1 + ((level - 1) * 8 / 14)),
        ("ability1CardLevel", 1 + ((level - 1) * 9 / 14)),
        ("ability2CardLevel", 1 + ((level - 1) * 9 / 14)),
        ("specialAbilityCardLevel", 1 + ((level - 1) * 7 / 14)))))));

    public static JSONObject ChestSprites() => J.Obj(("chests", JSONObject.CreateArray()));

    /// <summary>A season of 30 steps: gold and cards on the free track, gems, chests and more on the pass.</summary>
    public static JSONObject BattlePass() => J.Obj(
        ("price", 500),
        ("valueRate", 5),
        ("clanMateGoldReward", 20),
        ("goldBank", J.Obj(("maxGoldCapacity", 5000))),
        ("rewards", J.Arr(Enumerable.Range(0, 30).Select(step => J.Obj(
            ("index", step),
            ("normalReward", step % 3 == 2
                ? J.Obj(("itemType", (int)TrophyRoadItemType.Ab1Card), ("amount", 5 + step))
                : J.Obj(("itemType", (int)TrophyRoadItemType.Gold), ("amount", Nice.Round(100 + (20 * step))))),
            ("battlePassReward", step % 5 == 4
                ? J.Obj(("itemType", (int)TrophyRoadItemType.Chest), ("amount", 1), ("chestType", (int)ChestType.Magical))
                : J.Obj(("itemType", (int)TrophyRoadItemType.Gem), ("amount", 10 + (2 * step)))))))));

    // No league is running: the document only carries its version.
    public static JSONObject EventLeague() => JSONObject.CreateObject();
}
