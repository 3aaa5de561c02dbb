/*
 * Builds small JSON documents of game data, one per public method, from numbers written in place
 * and from shared tables. The methods take no input and share only two read-only hint tables, so
 * they can be called in any order. Clan nests Donations and the clan war table, and Tournament
 * nests TournamentTable, so an edit there changes these documents too. Donations and HeroBoost
 * make one row per arena or player level; in HeroBoost each maxExp is one below the next row's
 * minExp, and the last row stays open up to int.MaxValue. BattlePass works out its 30 reward steps
 * by formula.
 */
using Tornaby.Client.GameData;
using Tornaby.Engine.Json;
using Tornaby.Rules;

namespace Tornaby.Dev.GameData;

/// <summary>The short documents: clan and tournament numbers, rates, ads, hints, referrals, boosts, packs and seasons.</summary>
internal static class SmallConfigs
{
    /// <summary>
    /// Nests the donation and clan war settings inside the clan document, so Donations can be built
    /// alone but also goes out here. rentReward and rentCost are matched by position: both hold six
    /// entries, and each cost is a fifth of the reward at the same index, as 20 is of 100 and 240
    /// of 1200. Adding or removing a step in one array needs the same in the other, or the pairs
    /// shift.
    /// </summary>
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
            ("borrowRefreshTime", 21_600_000),
            ("rentRefreshTime", 14_400_000),
            ("rentNewHeroCostMultiplier", 4))),
        ("donationConfig", Donations()),
        ("clanWarConfig", ClanWarTable.War()));

    /// <summary>
    /// Card donations: a request lives eight hours, which is also the wait before the next; each arena lets a donor
    /// give more a day and a request collect more, special-ability cards a few at a time.
    /// </summary>
    public static JSONObject Donations() => J.Obj(
        ("isDonationFeatureAvailable", true),
        ("donationRequestDurationInMsec", 8L * 3600 * 1000),
        ("goldPerBasicAbilityDonation", 10),
        ("goldPerSpecialAbilityDonation", 50),
        ("arenas", J.Arr(Enumerable.Range(0, Design.Arenas).Select(arena => J.Obj(
            ("arena", arena),
            ("maxDailyDonatingLimit", Pair(10 + (2 * arena), 1 + (arena / 3))),
            ("receiveCardNumberPerRequest", Pair(10 + (2 * arena), 1 + (arena / 4))),
            ("donationCardNumberPerRequest", Pair(2 + (arena / 3), 1)))))));

    /// <summary>
    /// Gives the three per-arena limits in Donations one shape, with basic and special cards
    /// counted apart. The callers divide whole numbers, so the counts that depend on a division
    /// rise in jumps. Arena 3 gets a daily limit of 10 + 6 = 16 basic and 1 + 3 / 3 = 2 special
    /// cards, but may receive 16 basic and only 1 + 3 / 4 = 1 special per request; the second
    /// special card comes at arena 4. A single donation holds 2 + 3 / 3 = 3 basic cards there, and
    /// one special card in every arena.
    /// </summary>
    private static JSONObject Pair(int basic, int special) => J.Obj(("basicAbilities", basic), ("specialAbilities", special));

    /// <summary>
    /// The win limits have to agree with the goldPrize arrays in TournamentTable: 12 wins go with
    /// 13 prizes, for 0 to 12 wins, and the death draft's 9 go with 10. The 12 is written here on
    /// its own, so a change to TournamentTable.WinLimit does not reach it. The two button
    /// thresholds are the experience at which levels 3 and 4 start, so they move with the level
    /// table, and the button shows one level before it can be used to enter.
    /// </summary>
    public static JSONObject Tournament() => J.Obj(
        ("tournamentWinLimit", 12),
        ("deathDraftTournamentWinLimit", 9),
        ("tournamentLooseLimit", 3),
        ("tournamentShowButtonXp", XpLevels.StartOf(3)),
        ("tournamentEnterButtonXp", XpLevels.StartOf(4)),
        ("tournaments", TournamentTable.Tournaments()));

    /// <summary>
    /// These rates are plain constants that nothing else in this class reads. Changing gemToGold
    /// therefore leaves the gold and gem amounts in the referral, battle pass and clan documents as
    /// they are; those have to be rebalanced by hand.
    /// </summary>
    public static JSONObject Conversion() => J.Obj(
        ("gemToGold", 20),
        ("gemToTime", 600),
        ("appsFlyerRialToDollar_Android", 1),
        ("appsFlyerRialToDollar_iOS", 1),
        ("appsFlyerRialIsoCode", "CAD"));

    // The desktop game shows no video ads.
    public static JSONObject VideoAds() => J.Obj(("settings", JSONObject.CreateArray()));

    // Which hints each tag offers, and which tags each place draws from; heroes are tags of their own.
    private static readonly (string Tag, string[] Keys)[] HintTags =
    [
                ("TipsB", new[] { "HINT_MANA", "HINT_RAGE", "HINT_DECK", "HINT_MANA_GROWS", "HINT_HOLD_HERO", "HINT_TARGET_RINGS", "HINT_AUTO_END", "HINT_TURN_CLOCK", "HINT_KILLS", "HINT_FOCUS", "HINT_SPECIAL_RAGE", "HINT_UPGRADE", "HINT_UPGRADE_XP", "HINT_SPEND_MANA", "HINT_DEAD_CARDS" }),
                ("TipsI", new[] { "HINT_SLOTS", "HINT_RAGE_WATCH", "HINT_HEAL_FIRST", "HINT_SHIELD_WAIT", "HINT_VEZ_MARK", "HINT_DOZD_RAGE", "HINT_MECH_SHIELD", "HINT_SHARARE_GRUDGE", "HINT_CHANGIZ_GRUDGE", "HINT_ESI_WOUND" }),
                ("Vezodez", new[] { "HINT_VEZ_MARK" }),
                ("Dozd", new[] { "HINT_DOZD_RAGE", "HINT_DOZD_CROWBAR" }),
                ("Mechanic", new[] { "HINT_MECH_SHIELD", "HINT_MECH_SLOT" }),
                ("Robert", new[] { "HINT_ROBERT_MISS" }),
                ("Sharare", new[] { "HINT_SHARARE_GRUDGE" }),
                ("Sasan", new[] { "HINT_SASAN_DEATHS", "HINT_SASAN_HEAL" }),
                ("Changiz", new[] { "HINT_CHANGIZ_GRUDGE", "HINT_CHANGIZ_BURST" }),
                ("Shahin", new[] { "HINT_SHAHIN_HEAD", "HINT_SHAHIN_COVER" }),
                ("Esi", new[] { "HINT_ESI_KNIFE", "HINT_ESI_WOUND" }),
                ("Davood", new[] { "HINT_DAVOOD_DYNAMITE", "HINT_DAVOOD_THROW" }),
                ("Rodarur", new[] { "HINT_RODARUR_TEAM", "HINT_RODARUR_SLOT" }),
                ("Doctor", new[] { "HINT_DOCTOR_HEAL", "HINT_DOCTOR_BOOST" }),
                ("Samurai", new[] { "HINT_SAMURAI_HEAD", "HINT_SAMURAI_HEAL" }),
                ("Taghi", new[] { "HINT_TAGHI_PIN" }),
                ("ZezOvuv", new[] { "HINT_ZEZ_PIGEONS", "HINT_ZEZ_VOLLEY" }),
                ("Shaboon", new[] { "HINT_SHABOON_FRONT" }),
                ("Kambiz", new[] { "HINT_KAMBIZ_COMBO" }),
                ("Ghobad", new[] { "HINT_GHOBAD_POISON" }),
                ("Parastar", new[] { "HINT_PARASTAR_CARE" }),
                ("Ghabrkan", new[] { "HINT_GHABRKAN_TOTEM" }),
                ("Mahpeykar", new[] { "HINT_MAHPEYKAR_CUT" }),
                ("Zombie", new[] { "HINT_ZOMBIE_POOL" }),
                ("Jasem", new[] { "HINT_JASEM_BOMB" }),
                ("Boxer", new[] { "HINT_BOXER_WARMUP" }),
                ("Afsoon", new[] { "HINT_AFSOON_HEALTHY" }),
                ("Comiser", new[] { "HINT_COMISER_LAST" }),
                ("Zinat", new[] { "HINT_ZINAT_RAGE" }),
                ("Sahara", new[] { "HINT_SAHARA_SCORPIONS" }),
                ("PinHead", new[] { "HINT_PINHEAD_MANA" }),
                ("Gambler", new[] { "HINT_GAMBLER_KINGS" }),
                ("Bijan", new[] { "HINT_BIJAN_COST" }),
                ("Swat", new[] { "HINT_SWAT_REVEAL" }),
                ("ChenLi", new[] { "HINT_CHENLI_BAMBOO" }),
                ("Pirate", new[] { "HINT_PIRATE_MARK" }),
                ("Gypsy", new[] { "HINT_GYPSY_SHARD" }),
                ("TipLoseB", new[] { "HINT_LOSE_UPGRADE", "HINT_LOSE_FLOOR", "HINT_LOSE_READ", "HINT_LOSE_SPECIAL" }),
                ("TipLoseI", new[] { "HINT_LOSE_FLOOR", "HINT_LOSEI_SHIELD", "HINT_LOSEI_TEAM" }),
                ("ShopB", new[] { "HINT_CHEST_QUEUE", "HINT_CHEST_GEMS", "HINT_CHEST_FREE", "HINT_CHEST_CROWN", "HINT_CHEST_FULL" }),
                ("ShopI", new[] { "HINT_CHEST_GEMS", "HINT_CHEST_FULL", "HINT_GOLD_UPGRADES" }),
                ("Social", new[] { "HINT_SOCIAL_NAME", "HINT_SOCIAL_VOICE", "HINT_SOCIAL_INVITE" }),
                ("Tournament", new[] { "HINT_TOUR_FALLEN", "HINT_TOUR_PRIZE" }),
                ("Clanwar", new[] { "HINT_CLAN_DAYS", "HINT_CLAN_WINS" }),
    ];

    /// <summary>
    /// The names on the right are not all literal tags of HintTags. Social, Tournament and Clanwar
    /// match a tag exactly, while Tips, TipLose and Shop are only the stems of pairs such as TipsB
    /// and TipsI, and NewHeroes and HeroesLost have no entry there at all. SmartHints copies both
    /// tables without joining them, so whoever reads the document must resolve these names, and
    /// renaming a tag means checking this table as well.
    /// </summary>
    private static readonly (string Location, string[] Rules)[] HintPlaces =
    [
        ("SplashScreen", new[] { "Tips", "Shop", "Social" }),
        ("NormalMatchMake", new[] { "Tips", "NewHeroes" }),
        ("TournamentMatchMake", new[] { "Tournament", "Tips" }),
        ("ClanwarMatchMake", new[] { "Clanwar", "Tips" }),
        ("NormalMatchWin", new[] { "Tips", "Shop", "NewHeroes" }),
        ("NormalMatchLose", new[] { "TipLose", "HeroesLost" }),
        ("TournamentMatchWin", new[] { "Tournament", "Tips" }),
        ("TournamentMatchLose", new[] { "Tournament", "TipLose" }),
        ("ClanwarMatchWin", new[] { "Clanwar", "Tips" }),
        ("ClanwarMatchLose", new[] { "Clanwar", "TipLose" }),
    ];

    /// <summary>
    /// Turns the two hint tables into objects keyed by tag and by place, so a tag or place should
    /// stand only once in its table. A hint key may be repeated under several tags: HINT_VEZ_MARK
    /// is offered by both TipsI and Vezodez, and HINT_LOSE_FLOOR by both losing lists.
    /// </summary>
    public static JSONObject SmartHints()
    {
        var hints = JSONObject.CreateObject();
        foreach (var (tag, keys) in HintTags)
        {
            // The tag becomes the field name and its keys an array in table order, so a new hint
            // needs only an entry in HintTags and no change here.
            hints.AddField(tag, J.Arr(keys));
        }

        var places = JSONObject.CreateObject();
        foreach (var (location, rules) in HintPlaces)
        {
            // Rule names go out as they stand, without a lookup in the hints built above; a
            // misspelt name would pass through here unnoticed.
            places.AddField(location, J.Arr(rules));
        }

        // The interval is written as the text "6", not as a number like the clan and tournament
        // settings, so dropping the quotes would change the type the reader receives.
        return J.Obj(("hintData", hints), ("locationData", places), ("configData", J.Obj(("interval", "6"))));
    }

    /// <summary>
    /// One row per level from 2 to 5, and the fields of a row depend on its rewardType: Gem and
    /// Gold rows carry an amount, Chest rows carry a chestType and no amount. The reward type goes
    /// out as a name but the chest as the number of its enum member, so renumbering ChestType would
    /// change which chest an invitation pays without any edit here.
    /// </summary>
    public static JSONObject Referral() => J.Obj(
        ("awards", J.Arr(new[]
        {
            J.Obj(("level", 2), ("rewardType", "Gem"), ("amount", 100)),
            J.Obj(("level", 3), ("rewardType", "Gold"), ("amount", 200)),
            J.Obj(("level", 4), ("rewardType", "Chest"), ("chestType", (int)ChestType.Silver)),
            J.Obj(("level", 5), ("rewardType", "Chest"), ("chestType", (int)ChestType.Magical)),
        })),
        ("maxActiveInvites", 5));

    /// <summary>
    /// A boosted hero fights at least at levels that follow the player's own level, one row per level; every row
    /// lifts a just-collected hero (all at level 1), so a new player's boost is one he feels.
    /// </summary>
    public static JSONObject HeroBoost() => J.Obj(("heroBoostTable", J.Arr(Enumerable.Range(1, XpLevels.Top).Select(level => J.Obj(
        ("level", level),
        ("minExp", XpLevels.StartOf(level)),
        ("maxExp", level < XpLevels.Top ? XpLevels.StartOf(level + 1) - 1 : int.MaxValue),
        ("heroCardLevel", 2 + ((level - 1) * 7 / 14)),
        ("ability1CardLevel", 2 + ((level - 1) * 8 / 14)),
        ("ability2CardLevel", 2 + ((level - 1) * 8 / 14)),
        ("specialAbilityCardLevel", 2 + ((level - 1) * 6 / 14)))))));

    /// <summary>
    /// A season of 28 days and 30 steps: gold and cards on the free track, gems and chests on the pass. Ten hats a
    /// step, a win brings five and a loss one, so a player who wins half his battles meets the day gate at about
    /// three or four battles a day; hats past the last step fill the gold bank.
    /// </summary>
    public static JSONObject BattlePass() => J.Obj(
        ("battlePassId", "storm"),
        ("firstStart", "2026-01-05T00:00:00Z"),
        ("durationDays", 28),
        ("hatsPerWin", 5),
        ("hatsPerLoss", 1),
        ("price", 500),
        ("valueRate", 5),
        ("clanMateGoldReward", 20),
        ("requiredHatsForEachReward", 10),
        ("skipGemCost", 40),
        ("isFirstRewardFree", true),
        ("Info", J.Obj(
            ("buttonImageUrl", ""),
            ("frontImageUrl", ""),
            ("popupImageUrl", ""),
            ("bgTopColor", "#2B3F8C"),
            ("bgMidColor", "#1F2C66"),
            ("bgBotColor", "#141C45"),
            ("btTopColor", "#F5C542"),
            ("btBotColor", "#D98A1E"),
            ("borderColor", "#F5C542"),
            ("shopPopUpColorSettings", J.Obj(
                ("backgroundColor", "#141c45d8"), ("imageColor", "#f5c542ff"), ("burstPsColor", "#ffdf55ff"), ("continuousPsMinColor", "#5cc6ffff"),
                ("continuousPsMaxColor", "#ffffffff"), ("stretchedPsColor", "#f5c542ff"), ("normalPsMinColor", "#2b3f8cff"), ("normalPsMaxColor", "#ffffffff"))),
            ("name", J.Arr(new[] { "طوفان", "Storm", "Буря", "Sturm", "Tormenta", "Tempête", "العاصفة", "Tempesta", "Burza", "Fırtına", "风暴", "風暴" })),
            ("text", J.Arr(new[]
            {
                "کاروان از دل طوفان می‌گذرد. هر نبرد کلاهی می‌آورد و هر کلاه راه را کوتاه‌تر می‌کند.",
                "The caravan crosses the storm. Every battle brings a hat, and every hat shortens the road.",
                "Караван идёт сквозь бурю. Каждый бой приносит шляпу, и каждая шляпа сокращает путь.",
                "Die Karawane zieht durch den Sturm. Jeder Kampf bringt einen Hut, und jeder Hut verkürzt den Weg.",
                "La caravana cruza la tormenta. Cada batalla trae un sombrero y cada sombrero acorta el camino.",
                "La caravane traverse la tempête. Chaque combat rapporte un chapeau, et chaque chapeau raccourcit la route.",
                "تعبر القافلة العاصفة. كل معركة تجلب قبعة، وكل قبعة تقصّر الطريق.",
                "La carovana attraversa la tempesta. Ogni battaglia porta un cappello e ogni cappello accorcia la strada.",
                "Karawana przemierza burzę. Każda bitwa przynosi kapelusz, a każdy kapelusz skraca drogę.",
                "Kervan fırtınayı aşıyor. Her savaş bir şapka getirir, her şapka yolu kısaltır.",
                "商队穿越风暴。每场战斗带来一顶帽子，每顶帽子都让路途更短。",
                "商隊穿越風暴。每場戰鬥帶來一頂帽子，每頂帽子都讓路途更短。",
            })))),
        ("goldBank", J.Obj(
            ("startingGold", 500),
            ("maxGoldCapacity", 5000),
            ("requiredHatsPerStep", 5),
            ("rewardedGoldPerStep", 100),
            ("bankImageThresholds", J.Arr(new[] { 1000, 2500, 4500 })))),
        ("rewards", J.Arr(Enumerable.Range(0, 30).Select(step => J.Obj(
            ("normalReward", step % 3 == 2
                ? J.Obj(("itemType", (int)TrophyRoadItemType.Ab1Card), ("amount", 5 + step), ("cards", J.Arr(new[] { J.Obj(("isRandom", true)), J.Obj(("isRandom", true)) })))
                : J.Obj(("itemType", (int)TrophyRoadItemType.Gold), ("amount", Nice.Round(100 + (20 * step))))),
            ("battlePassReward", step % 5 == 4
                ? J.Obj(("itemType", (int)TrophyRoadItemType.Chest), ("amount", 1), ("chestType", (int)ChestType.Magical), ("isGrandReward", step % 10 == 9))
                : J.Obj(("itemType", (int)TrophyRoadItemType.Gem), ("amount", 10 + (2 * step)))))))));
}
