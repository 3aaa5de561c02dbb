/*
 * Compares JSON text the server produces with text recorded here, character by character, so a
 * changed key order, number format, null or escape fails a test. Some tests build documents
 * directly, join their text with line feeds and hand it to Same; Shapes is compared with
 * hand-built JsonObject trees instead. The sign-in, sales and shop tests run a TestServer, talk to
 * it through links, and first replace values that vary, such as ids, with marks like {uid} or
 * {order}. Same is shared by the classes and can write the actual text to a file instead of
 * comparing it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.ClanWars;
using Tornaby.Server.Link;
using Tornaby.Server.Quests;
using Tornaby.Server.Rental;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>
/// The last answers the features once built by hand, to the byte: a sign-in whose every section has something to
/// say (a hero on offer and one cooling down, a loan each way, a running quest boost, a war, the league and the
/// pass), and the shop, sales and chat bodies read as they always did.
/// </summary>
public sealed class WireBytesLastTests
{
    /// <summary>
    /// Signs up on one link, fills the account's rental, boost and war records straight in the
    /// database, then signs in on a second link so that the answer is built from what is stored.
    /// Three checks follow: the profile's text, the member names of gamedata, and a hash over the
    /// whole masked frame. The readable checks come first because a differing hash cannot show
    /// where the texts part.
    /// </summary>
    [Fact]
    public async Task A_sign_in_with_every_section_filled_reads_as_it_always_did()
    {
        // The server reads the folder from GameDataFolder.Shipped(), so an edit of that game data
        // can change the recorded profile, the member names or the hash without any change in the
        // code that writes them.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        string uid;
        // This link serves only the sign-up. It is disposed at the end of the block, before the
        // account is seeded, so the recorded answer belongs to a later, separate sign-in.
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            // The uid is the key for everything that follows: the stores below write under it and
            // the sign-in sends it back.
            uid = (await first.SignUpAsync("bytes-last", "Nava"))["UID"]!.GetValue<string>();
        }

        // Seeded times are offsets from the server's own clock, not the machine's, so that the
        // remaining times come out as fixed numbers. The clock has to read the same second here
        // and at the sign-in: one second of drift would turn the expected 3500 into 3499.
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The writes share one callback and are finished before the sign-in is sent; seeding after
        // it would leave the rental, boost and war members out of the answer.
        server.Server.Context.Database.Run(data =>
        {
            AccountStore.SetTutorial(data, uid, -1);
            // Each stored time returns in the profile as seconds left. Lent ends at now + 3500,
            // giving rentedHero.secondsRemaining 3500; Borrowed ends at now + 1800, giving 1800;
            // LastBorrowedUntil gives borrowRefreshSeconds 600; and the cooldown of hero 2 gives
            // that hero alone a rentRefreshSeconds of 3600. The run 1, 2, 1, 3 in Borrowed becomes
            // the quest's type, progression, steps and goal. With this state the recorded
            // rentAdvertisedHeroes is an empty array.
            RentalStore.Save(data, uid, new StoredRental
            {
                Adverts = [1],
                AdvertisedAt = now - 60,
                Lent = new StoredLoan(new RentLevels(0, 2, 1, 1, 1, 0.5f), "Vida", now - 100, now + 3500, 40, false),
                Borrowed = new StoredBorrow("other-uid", "other-hid", "Reza", new RentLevels(5, 3, 2, 2, 1, 0.25f), now + 1800, 1, 2, 1, 3, false, false),
                LastBorrowedHero = 4,
                LastBorrowedUntil = now + 600,
                RentCooldowns = new() { [2] = now + 3600 },
            });
            // Shows up in two places of the profile: as the single entry of boostItems, with rate
            // 2, 3600 seconds and chests 1 and 2, and inside questInfo as chestType 1 and a
            // questPointBoost with 3600 seconds remaining.
            QuestBoostGrant.Start(data, uid, 2, 3600, [1, 2], now);
            // Makes warID appear as the last member of the profile, with exactly this text.
            WarStore.Bind(data, uid, "war-bytes");
            // Run hands back what its callback returns. Nothing is needed here, so the value is a
            // dummy; the boost test below uses the same return path for its texts.
            return 0;
        });

        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // UID and DID repeat the account made above. The username sent here differs from the one
        // given at sign-up, and the recorded rentedHero.ownerName is the sign-up name, so the
        // stored name is the one that must appear.
        await link.EmitAsync("signin", new JsonObject { ["username"] = "New Player", ["UID"] = uid, ["DID"] = "bytes-last", ["ReferralConfig"] = "", ["ConversionConstants"] = "", ["store"] = "googleplay", ["language"] = "en", ["version"] = "1.0.0", ["timeOffset"] = 12600000, ["hasQuest"] = true });
        // Other messages may arrive before the answer, so the call passes over notices until
        // "loggedin" comes. The null-forgiving mark means a missing answer fails on the next use
        // of frame.
        var frame = (await link.ReceiveSkippingNoticesAsync("loggedin"))!;
        // An event frame is the two characters 42 followed by a JSON array of the event's name and
        // its body. Dropping two characters leaves valid JSON, and element 1 is the body. The
        // parsed copy is used to look up values; the comparison itself works on the untouched
        // text.
        var answer = JsonNode.Parse(frame[2..])![1]!;
        // Masks what changes from run to run. The shop object becomes {}, then the player's ids,
        // the referral code and the server's address are replaced wherever they occur, which is
        // why rentedHero.ownerHid reads {hid} in the expected profile. The values are taken from
        // the parsed answer, so nothing has to be known beforehand. The cut works on raw text
        // because parsing and writing again could hide a difference in escapes or number format.
        var text = Between(frame, "\"shop\":", ",\"isDirectBuyAvailable\"", "{}")
            .Replace(answer["UID"]!.GetValue<string>(), "{uid}", StringComparison.Ordinal)
            .Replace(answer["HID"]!.GetValue<string>(), "{hid}", StringComparison.Ordinal)
            .Replace(answer["referral"]!["code"]!.GetValue<string>(), "{code}", StringComparison.Ordinal)
            .Replace(server.Server.HostPort, "{host}", StringComparison.Ordinal);

        // The day's hero and the shop's offers are drawn for each player; the shop has its own guard.
        text = Between(text, "\"boostedHero\":{\"heroId\":", ",\"remainingTime\"", "\"{hero}\"");

        // The text tables' hashes follow every edit of the texts; the guard holds the frame's shape, not the texts.
        text = System.Text.RegularExpressions.Regex.Replace(text, "\"(main|hero|smartHint)LocalizationHash\":\"[^\"]*\"", "\"$1LocalizationHash\":\"{hash}\"");
        // Cuts the profile's value out of the masked text: 10 is the length of the mark "profile":
        // with its quotes and colon, and the cut ends at the comma before isLoggedInOnWeekend.
        // That member must therefore keep following the profile directly, or the cut would take in
        // more than the profile.
        Same(SignInProfile, text[(text.IndexOf("\"profile\":", StringComparison.Ordinal) + 10)..text.IndexOf(",\"isLoggedInOnWeekend\"", StringComparison.Ordinal)]);
        // Only names and their order are compared here, joined by commas; the values of gamedata
        // are covered by the hash below. A member that is added, dropped or moved is thus reported
        // by name.
        Same(SignInGameDataMembers, string.Join(",", answer["gamedata"]!.AsObject().Select(member => member.Key)));
        // Covers all the rest of the frame, including parts no constant spells out. A change in
        // the profile or in a gamedata name alters this hash too, so when either check above fails
        // its constant and this one need recording together.
        Same(SignInFrameHash, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text))));
    }

    // The text with what stands between the two marks replaced.
    private static string Between(string text, string from, string to, string with)
    {
        // The start lies just behind the first mark, so the mark itself is kept. Both marks must
        // be in the text, because IndexOf gives -1 for one that is missing and the positions are
        // used without a test.
        var start = text.IndexOf(from, StringComparison.Ordinal) + from.Length;
        // The end mark is sought only from the start onwards, so an earlier occurrence of it does
        // no harm. For example, "a:1,b" with marks "a:" and ",b" and the new text "X" has its
        // start at 2 and its end at 3, and gives "a:X,b".
        return string.Concat(text.AsSpan(0, start), with, text.AsSpan(text.IndexOf(to, start, StringComparison.Ordinal)));
    }

    private const string SignInProfile =
        """{"chests":[{"slot":0,"type":3,"wait":900,"state":0,"arena":0,"boostRate":0}],"heroes":[{"ab1":{"cardsCount":0,"level":1},"ab2":{"cardsCount":0,"level":1},"sp":{"cardsCount":0,"level":1},"cardsCount":0,"level":1,"heroID":0},{"ab1":{"cardsCount":0,"level":1},"ab2":{"cardsCount":0,"level":1},"sp":{"cardsCount":0,"level":1},"cardsCount":0,"level":1,"heroID":1},{"ab1":{"cardsCount":0,"level":1},"ab2":{"cardsCount":0,"level":1},"sp":{"cardsCount":0,"level":1},"cardsCount":0,"level":1,"heroID":2,"rentRefreshSeconds":3600}],"unlockedSkins":[],"deck":[0,1,2],"experience":0,"gold":100,"gem":20,"maxTrophy":0,"trophy":0,"arenaIndex":0,"freeChests":{"maxTime":14400,"count":1,"timeout":14400},"crownChest":{"max":10,"crowns":0,"maxTime":86400,"count":1,"maxCount":1,"timeout":86400},"boostItems":[{"boostType":4,"rate":2,"durationSeconds":3600,"chestList":[1,2],"usageLimit":0,"maxUsageLimit":0}],"hasAvailableTournament":true,"inventory":{"tools":{"HeroFragment":{"isComingSoon":false,"toolType":0,"itemCount":0,"itemLimit":50},"HeroTicket":{"isComingSoon":false,"toolType":1,"itemCount":0,"itemLimit":5},"SkinFragment":{"isComingSoon":false,"toolType":2,"itemCount":0,"itemLimit":90},"SkinTicketGold":{"isComingSoon":false,"toolType":3,"itemCount":0,"itemLimit":3},"SkinTicketSilver":{"isComingSoon":false,"toolType":4,"itemCount":0,"itemLimit":3},"SkinTicketBronze":{"isComingSoon":false,"toolType":5,"itemCount":0,"itemLimit":3},"CorvelPassTicket":{"isComingSoon":false,"toolType":6,"itemCount":0,"itemLimit":1},"ChestKey":{"isComingSoon":false,"toolType":7,"itemCount":0,"itemLimit":5},"ChestsDynamite":{"isComingSoon":false,"toolType":8,"itemCount":0,"itemLimit":3},"AllCards":{"isComingSoon":true,"toolType":9,"itemCount":0,"itemLimit":1},"SelfBoost":{"isComingSoon":true,"toolType":10,"itemCount":0,"itemLimit":1}},"configs":{"InventoryEnableXpThreshold":400,"HeroTicketFragmentCount":10,"GoldSkinTicketFragmentCount":30,"SilverSkinTicketFragmentCount":20,"BronzeSkinTicketFragmentCount":10,"ChestKeyIgnoreTimeThreshold":600,"ChestsDynamiteIgnoreTimeThreshold":600,"HeroTicketForHigherArenaHeroes":1,"HeroFragmentGoldRate":20,"HeroTicketGoldRate":400,"SkinFragmentGoldRate":10,"SkinTicketGoldGoldRate":600,"SkinTicketSilverGoldRate":400,"SkinTicketBronzeGoldRate":200,"CorvelPassTicketGoldRate":800,"ChestKeyGoldRate":300,"ChestsDynamiteGoldRate":500,"AllCardsGoldRate":0,"SelfBoostGoldRate":0}},"piggyBank":{"enabled":true,"level":0,"currentAmount":0,"remainingBuyCooldown":0,"remainingMaxedCooldown":0},"boostedHero":{"heroId":"{hero}","remainingTime":43200,"heroDescription":["\u0627\u0645\u0631\u0648\u0632 \u0627\u06CC\u0646 \u0642\u0647\u0631\u0645\u0627\u0646 \u062F\u0633\u062A\u200C\u06A9\u0645 \u0628\u0627 \u0633\u0637\u062D\u200C\u0647\u0627\u06CC\u06CC \u06A9\u0647 \u0627\u06CC\u0646\u200C\u062C\u0627 \u0645\u06CC\u200C\u0628\u06CC\u0646\u06CC \u0645\u06CC\u200C\u062C\u0646\u06AF\u062F.","Today this hero fights at least at the levels shown here.","\u0421\u0435\u0433\u043E\u0434\u043D\u044F \u044D\u0442\u043E\u0442 \u0433\u0435\u0440\u043E\u0439 \u0441\u0440\u0430\u0436\u0430\u0435\u0442\u0441\u044F \u043A\u0430\u043A \u043C\u0438\u043D\u0438\u043C\u0443\u043C \u043D\u0430 \u043F\u043E\u043A\u0430\u0437\u0430\u043D\u043D\u044B\u0445 \u0437\u0434\u0435\u0441\u044C \u0443\u0440\u043E\u0432\u043D\u044F\u0445.","Heute k\u00E4mpft dieser Held mindestens auf den hier gezeigten Stufen.","Hoy este h\u00E9roe lucha al menos con los niveles que ves aqu\u00ED.","Aujourd\u2019hui, ce h\u00E9ros combat au moins aux niveaux affich\u00E9s ici.","\u0627\u0644\u064A\u0648\u0645 \u064A\u0642\u0627\u062A\u0644 \u0647\u0630\u0627 \u0627\u0644\u0628\u0637\u0644 \u0639\u0644\u0649 \u0627\u0644\u0623\u0642\u0644 \u0628\u0627\u0644\u0645\u0633\u062A\u0648\u064A\u0627\u062A \u0627\u0644\u0645\u0639\u0631\u0648\u0636\u0629 \u0647\u0646\u0627.","Oggi questo eroe combatte almeno ai livelli mostrati qui.","Dzi\u015B ten bohater walczy co najmniej na poziomach pokazanych tutaj.","Bug\u00FCn bu kahraman en az burada g\u00F6sterilen seviyelerle sava\u015F\u0131r.","\u4ECA\u5929\u8FD9\u4F4D\u82F1\u96C4\u81F3\u5C11\u4EE5\u8FD9\u91CC\u663E\u793A\u7684\u7B49\u7EA7\u4F5C\u6218\u3002","\u4ECA\u5929\u9019\u4F4D\u82F1\u96C4\u81F3\u5C11\u4EE5\u9019\u88E1\u986F\u793A\u7684\u7B49\u7D1A\u4F5C\u6230\u3002"]},"questInfo":{"isQuestFeatureAvailable":true,"questPoint":0,"slots":[{"quest":{"questID":1,"category":1,"type":"win","descKey":"KEY_QUEST_WIN_DESC","templateDescription":{"title":"KEY_QUEST_WIN_TITLE","rawText":"KEY_QUEST_WIN_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":0,"prizeIndex":0,"amount":150,"questPoint":20},"timeSinceCreate":0},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":{"questID":2,"category":0,"type":"openChest","descKey":"KEY_QUEST_CHEST_DESC","templateDescription":{"title":"KEY_QUEST_CHEST_TITLE","rawText":"KEY_QUEST_CHEST_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":3,"prizeIndex":2,"amount":8,"questPoint":40},"timeSinceCreate":0},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":null,"locked":true,"unlockXP":40,"timeInSeconds":0,"skipCDVideoAd":false}],"freeQuests":[{"state":2,"prize":{"type":0,"prizeIndex":0,"amount":60,"questPoint":10},"hasSkipByAd":false,"timeInSeconds":0},{"state":1,"prize":{"type":3,"prizeIndex":1,"amount":4,"questPoint":15},"hasSkipByAd":true,"timeInSeconds":7200},{"state":0,"prize":{"type":3,"prizeIndex":2,"amount":10,"questPoint":20},"hasSkipByAd":false,"timeInSeconds":0}],"chestType":1,"chestQP":100,"freeSkipTimeInSeconds":-60,"freeQuestSkipByAdTimeMins":30,"skipQuestPrice":20,"questPointBoost":{"chestIndex":1,"remainingTime":3600}},"hasClaimedRateReward":false,"dailyGem":{"type":0,"startTime":0,"durationInDay":7,"claimedDayCount":0,"gemAmount":20,"claimedDays":null},"freeGem":{"enabled":false,"gainedFreeGem":0,"isVirtualCurrencySelfManaged":false},"eventLeague":{"eventLeagueId":"harvest-8","point":0,"currency":0,"playedMatches":0,"enterArenaIndex":0,"dailyCollectedCurrency":[],"isPremiumRewardSectionUnlocked":false,"isLeaderboardLocked":false,"leaderboardPrestigeCount":0,"collectedShopItems":[],"gainMultiplierBoostList":[],"gainPlusBoostList":[],"increaseCapacityBoostList":[],"elapsedTime":388800,"remainingTime":216000,"lastChanceRemainingTime":302400,"remainingAnnounceTime":0},"BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":-1,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":0,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]},"donationInfo":{"isDonationFeatureAvailable":true,"dailyBasicAbDonatedCount":0,"dailySpecialAbDonatedCount":0,"totalWeeklyDonations":0},"rentAdvertisedHeroes":[],"rentedHero":{"ownerHid":"{hid}","ownerName":"Nava","hero":{"heroId":0,"heroLvl":2,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1,"progression":0.5},"secondsRemaining":3500,"rentState":1,"isRewardclaimed":false,"rentReward":40,"borrowedOwnerName":"Vida"},"borrowedHero":{"ownerHid":"other-hid","ownerName":"Reza","hero":{"heroId":5,"heroLvl":3,"ab1Lvl":2,"ab2Lvl":2,"spLvl":1,"progression":0.25},"secondsRemaining":1800,"quest":{"type":1,"progression":2,"steps":1,"goal":3},"isRewardclaimed":false,"isInWeekend":false},"lastBorrowedHero":{"heroId":4,"borrowRefreshSeconds":600},"warID":"war-bytes"}""";
    /// <summary>
    /// The order is part of the check. LocalizationFileDownloadConfig comes last, after the names
    /// that stand in alphabetical order, so sorting the whole list would break the comparison.
    /// </summary>
    private const string SignInGameDataMembers =
        """ArenaDownloadInfo,ArenaInfo,BattlePassConfig,ChestInfo,ChestSpriteDownloadInfo,ClanConfig,ConversionConstants,EventLeagueConfig,HeroBalanceInfo,HeroBoostConfig,HeroUpgradeInfo,ReferralConfig,ShopInfo,SkinInfo,SmartHintSetting,TournamentConfig,TrophyRoadConfig,VideoAdSetting,LocalizationFileDownloadConfig""";
    /// <summary>
    /// Convert.ToHexString writes capital letters and the comparison is exact, so a newly recorded
    /// hash must be in capitals too. It is taken over the UTF-8 bytes of the text after masking, so
    /// a change to any mask in the test also changes it.
    /// </summary>
    private const string SignInFrameHash =
        """EC7FAF163DAD2B2B1821513947D83F071C743CA7D993BE069CCD13654778DE11""";

    // The order's members as every confirmation carried them first, then what the sale wrote after them.
    private static JsonObject Bag(params (string Name, JsonNode? Value)[] written)
    {
        // A JsonObject writes its members in the order they were added, so these seven come first
        // in each confirmation. Their values match Order below one by one; changing one side alone
        // breaks the rows that use both.
        var bag = new JsonObject { ["isConfirmed"] = true, ["itemType"] = 7, ["itemIndex"] = 1, ["productSku"] = "PK_0", ["skuIndex"] = 56, ["offerID"] = "offer-1", ["token"] = "t" };
        // The extra members go in as given by the caller, so their order in the call is the order
        // expected on the wire. None of the names used in Shapes repeats one of the seven above; a
        // repeated name would overwrite the value in place instead of adding a member at the end.
        foreach (var (name, value) in written)
        {
            bag[name] = value;
        }

        return bag;
    }

    /// <summary>
    /// The one order shared by the purchase rows. The confirmation records take it as their first
    /// argument, and its members are expected ahead of their own, at the same level and not in a
    /// nested object.
    /// </summary>
    private static readonly BuyConfirmed Order = new(true, 7, 1, "PK_0", 56, "offer-1", "t");

    /// <summary>
    /// Builds a new tree on each call, which matters because a JsonNode can have only one parent:
    /// placing the same instance in both the record and the expected tree, or in two rows, would
    /// throw. The amount 5 and claimed false have no meaning beyond being equal on both sides.
    /// </summary>
    private static JsonObject Document() => new() { ["rewardId"] = "r", ["reason"] = 4, ["entries"] = new JsonArray(new JsonObject { ["rewardType"] = 0, ["amount"] = 5, ["claimed"] = false }) };

    /// <summary>
    /// Each row holds a label, a record and the tree it must equal as text. The expected side
    /// spells out what a record adds by itself, such as offerType "NewHero" or "Bundle", and the
    /// array around a single reward document. Absent values are not treated alike: the offer for
    /// gems writes offerID as an explicit null, whereas the chat request sets only heroID and type
    /// and writes no other optional member. The rate is a number for a new hero and a string for a
    /// bundle.
    /// </summary>
    public static TheoryData<string, object, JsonObject> Shapes => new()
    {
        { "new hero", new NewHeroConfirmed(Order, 50, 12, 20, 20, 10), Bag(("offerType", "NewHero"), ("isEvent", false), ("rate", 50), ("newHeroIndex", 12), ("ab1Count", 20), ("ab2Count", 20), ("spCount", 10)) },
        { "offer for money", new OfferConfirmed(Order, true, "300%", Document()), Bag(("offerType", "Bundle"), ("isEvent", true), ("rate", "300%"), ("rewardCollection", new JsonArray(Document()))) },
        {
            "piggy bank", new PiggyConfirmed(Order, Document(), new PiggyBankDocument(true, 1, 0, 3600, 0)),
            Bag(("rewardCollection", new JsonArray(Document())), ("piggyBank", new JsonObject { ["enabled"] = true, ["level"] = 1, ["currentAmount"] = 0, ["remainingBuyCooldown"] = 3600, ["remainingMaxedCooldown"] = 0 }))
        },
        {
            "offer for gems", new OfferBought(true, 7, 2, null, "Bundle", [Document()]),
            new JsonObject { ["ok"] = true, ["itemType"] = 7, ["itemIndex"] = 2, ["offerID"] = null, ["offerType"] = "Bundle", ["rewardCollection"] = new JsonArray(Document()) }
        },
        { "pass gift", new PassGiftBody(20, []), new JsonObject { ["goldAmount"] = 20, ["claimedHids"] = new JsonArray() } },
        {
            "donation asked", new DonationAskBody(4, 2, 0, 10, 28800, [], false),
            new JsonObject { ["heroID"] = 4, ["cardType"] = 2, ["receivedCards"] = 0, ["totalCards"] = 10, ["remainingTimeToDonateInSec"] = 28800L, ["donators"] = new JsonArray(), ["removed"] = false }
        },
        {
            "donation given", new DonationUpdateBody(2, "H1", "d-1", "H2", 4, 2),
            new JsonObject { ["donatedCount"] = 2, ["donatorHid"] = "H1", ["donationID"] = "d-1", ["donateeHid"] = "H2", ["heroID"] = 4, ["cardType"] = 2 }
        },
        { "friendly", new FriendlyBody("Requested"), new JsonObject { ["battleStatus"] = "Requested" } },
        { "donator kept", new DonatorEntry("H1", 3), new JsonObject { ["hid"] = "H1", ["donatedCount"] = 3 } },
        {
            "quest prize", new QuestPrizePaid(3, 40, 20, -1),
            new JsonObject { ["cardType"] = 3, ["amount"] = 40, ["questPoint"] = 20, ["heroID"] = -1 }
        },
        {
            "battle list", new BattleList(new JsonArray(new JsonObject { ["_id"] = "b-1", ["views"] = 2 })),
            new JsonObject { ["battles"] = new JsonArray(new JsonObject { ["_id"] = "b-1", ["views"] = 2 }) }
        },
        {
            "deck hero", new RentDeckHero(7, 3, 2, 1, 1),
            new JsonObject { ["heroId"] = 7, ["heroLvl"] = 3, ["ab1Lvl"] = 2, ["ab2Lvl"] = 1, ["spLvl"] = 1 }
        },
        { "card pick taken", new OkAnswer(true), new JsonObject { ["ok"] = true } },
        { "card pick refused", new RefusalAnswer(false, "no 'such' step"), new JsonObject { ["ok"] = false, ["message"] = "no 'such' step" } },
        { "leader message", new InfoNote("LeaderMessage"), new JsonObject { ["infoType"] = "LeaderMessage" } },
        {
            "settings", new SettingsNote("Settings", 3, "نوا's <b>", 400, "Open", "IR"),
            new JsonObject { ["infoType"] = "Settings", ["clanBadge"] = 3, ["clanDescription"] = "نوا's <b>", ["minRequiredTrophy"] = 400, ["joinType"] = "Open", ["clanLocation"] = "IR" }
        },
        {
            "rank", new RankNote("Promote", "H1", "Vida", "Elder"),
            new JsonObject { ["infoType"] = "Promote", ["targetHid"] = "H1", ["targetName"] = "Vida", ["targetRole"] = "Elder" }
        },
        {
            "content index", new ContentIndex([new ContentIndexFile("text/Localization.csv", "ab12", 4096L)], [new ContentIndexPack("arena_2", 937420604u, "packs/arena_2.pack")]),
            new JsonObject
            {
                ["files"] = new JsonArray(new JsonObject { ["name"] = "text/Localization.csv", ["sha256"] = "ab12", ["length"] = 4096L }),
                ["packs"] = new JsonArray(new JsonObject { ["name"] = "arena_2", ["version"] = 937420604u, ["file"] = "packs/arena_2.pack" }),
            }
        },
        {
            "resident's offer to rent", new AddToRentListRequest([2, 5]), new JsonObject { ["heroIds"] = new JsonArray([.. new[] { 2, 5 }.Select(id => (JsonNode)id)]) }
        },
        { "resident borrows", new BorrowAHeroRequest("H1", 4), new JsonObject { ["hid"] = "H1", ["heroId"] = 4 } },
        { "resident gives", new DonateCardsRequest(1, "m-1", "H2"), new JsonObject { ["count"] = 1, ["msgID"] = "m-1", ["donateeHid"] = "H2" } },
        {
            "resident asks", new ClanMessageRequest("DonationRequest", heroID: 4, type: 1),
            new JsonObject { ["msgType"] = "DonationRequest", ["heroID"] = 4, ["type"] = 1 }
        },
    };

    /// <summary>
    /// Runs once for each row of Shapes. Both trees are rendered by ToJsonString with its default
    /// settings, so the escapes come out alike on both sides and a difference can only lie in the
    /// members, their order or their values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_the_runs_do_not_reach_reads_as_the_hand_built_tree_did(string shape, object record, JsonObject before)
    {
        // The label takes no part in the comparison; it is there to tell which row a result
        // belongs to.
        Assert.False(string.IsNullOrEmpty(shape));
        // Comparing text rather than trees is what makes member order count, since two JSON
        // objects with the same members in another order would be equal as data but not as bytes.
        Assert.Equal(before.ToJsonString(), WireTree.Of(record).ToJsonString());
    }

    /// <summary>
    /// Rebuilds the promotion list from PromoGames.Games and compares it with what ListJson returns
    /// for the same address. The expected list is derived from the game table, so adding a game
    /// there needs no change here, while a change in the member names or their order does.
    /// </summary>
    [Fact]
    public void The_promotion_list_reads_as_the_hand_built_one_did()
    {
        var before = new JsonArray();
        foreach (var game in Tornaby.Server.PromoGames.Games)
        {
            // The file address is put together by hand from the base address, FilesPath, the
            // game's name and ".xml", so the test pins that pattern. The atlas address comes from
            // AtlasAddress itself, so for that member only its place in the entry is checked, not
            // how the address is formed. The hash is the game's name followed by "-1".
            before.Add(new JsonObject
            {
                ["id"] = game.Id,
                ["xml"] = "https://h:1" + Tornaby.Server.PromoGames.FilesPath + game.Name + ".xml",
                ["atlas"] = Tornaby.Server.PromoGames.AtlasAddress("https://h:1", game),
                ["atlas_hash"] = game.Name + "-1",
                ["target"] = game.Page,
            });
        }

        // The base address must be the same text that was used in the loop, since it is the
        // beginning of the xml and atlas members.
        Assert.Equal(before.ToJsonString(), Tornaby.Server.PromoGames.ListJson("https://h:1"));
    }

    /// <summary>The war document in each phase, and an idle clan's, to the byte.</summary>
    [Fact]
    public void The_war_documents_read_as_they_always_did()
    {
        // Renders an idle clan and one war at chosen moments. The moment is passed to Of as a
        // plain number of seconds, so no server and no clock is needed, and the phases are reached
        // by picking times relative to Start.
        var config = Tornaby.Server.ClanWars.WarConfig.From(Tornaby.Server.GameData.GameDataCatalogue.Load(GameDataFolder.Shipped()));
        // The name carries Persian letters, an apostrophe and angle brackets so that warResult
        // shows the escaping. 340 is the clan's war trophy count, which returns as clanWarTrophy
        // in each document that is given this clan.
        var clan = new Tornaby.Server.Clans.StoredClan("c-1", "C1", "نوا's <clan>", "", 3, "IR", Tornaby.Wire.ClanJoinType.Open, 0, 50, 1200, 340, true, false, 0);
        // The data is picked so that each rule shows in the text. Collected lists hero 7 before
        // hero 2, but the document must have 2 first. H1 has two collect battles and so none
        // remaining of 2; H2 has one and keeps one. Only H1 is Entered, so only H1 appears among
        // the battle-day participants. H1's one battle, a win with 2 killed, becomes the clan's 1
        // win and 2 hats.
        var war = new Tornaby.Server.ClanWars.StoredWar
        {
            Id = "w-1",
            ClanId = "c-1",
            League = 2,
            Start = 1_000_000,
            Day = 86_400,
            GainedTrophy = 12,
            Collected = new() { [7] = 3, [2] = 5 },
            Fighters =
            [
                new() { Uid = "u-1", Hid = "H1", Name = "Nava", Role = 2, Entered = true, Notified = true, Collect = [new("b-1", 1, 3), new("b-2", 0, 1)], Battle = [new("b-3", 1, 2)] },
                new() { Uid = "u-2", Hid = "H2", Name = "Vida", Role = 0, Left = true, Collect = [new("b-4", 1, 1)] },
            ],
            Rivals = [new() { ClanId = "c-2", Name = "Reza's", Badge = 5, WarTrophy = 300, Participants = 9, Hats = 40, Wins = 12 }],
        };
        // A clan without a war still gets a whole document: an empty warID, warStatus 3 and empty
        // participant lists, but no collectedHeroes or warResult member. Its war trophies are
        // still those of the clan.
        var lines = new List<string> { Tornaby.Server.ClanWars.WarDocuments.Idle(clan, config).ToJsonString() };
        // The collect day ends 86,400 seconds after Start and, going by the recorded numbers, the
        // battle day 176,400 after it. At 3,600 seconds that leaves 82,800 and 172,800. At
        // 90,000.5 it leaves -3,600.5 and 86,399.5, recorded as -3601 and 86399, so fractions are
        // rounded down, also below zero. At three days, 259,200, both ends are past, with -172,800
        // and -82,800, and isFinal turns true.
        foreach (var at in (double[])[1_000_000 + 3600, 1_000_000 + 86_400 + 3600.5, 1_000_000 + (3 * 86_400)])
        {
            // The last argument is the viewer's uid: u-1 is one of the fighters, so isParticipated
            // is true. Each result is turned to text at once, which is why the change to the war
            // below cannot reach these lines.
            lines.Add(Tornaby.Server.ClanWars.WarDocuments.Of(war, clan, config, at, "u-1").ToJsonString());
        }

        // Set only after the three running documents have been rendered, because the same war
        // object is used again. It returns as deactivationReason 1 and comes with warStatus 3,
        // whatever the time says.
        war.Reason = 1;
        // Two more cases in one line: with no clan, clanWarTrophy falls to 0 while clanID still
        // comes from the war, and u-3 is not a fighter, so isParticipated is false. At 7,200
        // seconds the ends are 79,200 and 169,200 away.
        lines.Add(Tornaby.Server.ClanWars.WarDocuments.Of(war, null, config, 1_000_000 + 7200, "u-3").ToJsonString());
        // The documents are compared as one text with a line for each, so the order in which they
        // were added must match the order of the lines in the constant.
        Same(WarDocumentsText, string.Join("\n", lines));
    }

    /// <summary>
    /// One line each for the idle clan, the collect phase, the battle phase, the finished war and
    /// the stopped war. In the battle phase the rival stands at 0 hats and 0 wins, so this clan
    /// ranks first with 2; only in the final document do the rival's 40 hats and 12 wins count, and
    /// the ranks swap. While collecting, the battle-day list is empty even though H1 already has a
    /// battle stored. warResult appears in the third and fourth lines only.
    /// </summary>
    private const string WarDocumentsText =
        """
        {"warID":"","clanID":"c-1","league":0,"collectDayRelativeEndTimeInSec":0,"battleDayRelativeEndTimeInSec":0,"deactivationReason":0,"warStatus":3,"collectDayParticipants":[],"battleDayParticipants":[],"isParticipated":false,"clanWarTrophy":340,"gainedTrophy":0,"isFinal":false,"clanWarExpireTimeInSec":0}
        {"warID":"w-1","clanID":"c-1","league":2,"collectDayRelativeEndTimeInSec":82800,"battleDayRelativeEndTimeInSec":172800,"deactivationReason":0,"collectedHeroes":[{"heroID":2,"count":5},{"heroID":7,"count":3}],"warStatus":0,"collectDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-1","win":1,"killed":3},{"battleID":"b-2","win":0,"killed":1}],"remainingBattles":0,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false},{"hid":"H2","name":"Vida","clanRole":0,"battleResults":[{"battleID":"b-4","win":1,"killed":1}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":false,"hasLeft":true}],"battleDayParticipants":[],"isParticipated":true,"clanWarTrophy":340,"gainedTrophy":12,"isFinal":false,"clanWarExpireTimeInSec":0}
        {"warID":"w-1","clanID":"c-1","league":2,"collectDayRelativeEndTimeInSec":-3601,"battleDayRelativeEndTimeInSec":86399,"deactivationReason":0,"collectedHeroes":[{"heroID":2,"count":5},{"heroID":7,"count":3}],"warStatus":2,"collectDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-1","win":1,"killed":3},{"battleID":"b-2","win":0,"killed":1}],"remainingBattles":0,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false},{"hid":"H2","name":"Vida","clanRole":0,"battleResults":[{"battleID":"b-4","win":1,"killed":1}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":false,"hasLeft":true}],"battleDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-3","win":1,"killed":2}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false}],"isParticipated":true,"clanWarTrophy":340,"gainedTrophy":12,"isFinal":false,"clanWarExpireTimeInSec":0,"warResult":[{"clanID":"c-1","clanName":"\u0646\u0648\u0627\u0027s \u003Cclan\u003E","clanBadge":3,"hats":2,"wins":1,"rank":1,"clanWarTrophy":340,"participantsCount":1},{"clanID":"c-2","clanName":"Reza\u0027s","clanBadge":5,"hats":0,"wins":0,"rank":2,"clanWarTrophy":300,"participantsCount":9}]}
        {"warID":"w-1","clanID":"c-1","league":2,"collectDayRelativeEndTimeInSec":-172800,"battleDayRelativeEndTimeInSec":-82800,"deactivationReason":0,"collectedHeroes":[{"heroID":2,"count":5},{"heroID":7,"count":3}],"warStatus":2,"collectDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-1","win":1,"killed":3},{"battleID":"b-2","win":0,"killed":1}],"remainingBattles":0,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false},{"hid":"H2","name":"Vida","clanRole":0,"battleResults":[{"battleID":"b-4","win":1,"killed":1}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":false,"hasLeft":true}],"battleDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-3","win":1,"killed":2}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false}],"isParticipated":true,"clanWarTrophy":340,"gainedTrophy":12,"isFinal":true,"clanWarExpireTimeInSec":0,"warResult":[{"clanID":"c-2","clanName":"Reza\u0027s","clanBadge":5,"hats":40,"wins":12,"rank":1,"clanWarTrophy":300,"participantsCount":9},{"clanID":"c-1","clanName":"\u0646\u0648\u0627\u0027s \u003Cclan\u003E","clanBadge":3,"hats":2,"wins":1,"rank":2,"clanWarTrophy":340,"participantsCount":1}]}
        {"warID":"w-1","clanID":"c-1","league":2,"collectDayRelativeEndTimeInSec":79200,"battleDayRelativeEndTimeInSec":169200,"deactivationReason":1,"collectedHeroes":[{"heroID":2,"count":5},{"heroID":7,"count":3}],"warStatus":3,"collectDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-1","win":1,"killed":3},{"battleID":"b-2","win":0,"killed":1}],"remainingBattles":0,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false},{"hid":"H2","name":"Vida","clanRole":0,"battleResults":[{"battleID":"b-4","win":1,"killed":1}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":false,"hasLeft":true}],"battleDayParticipants":[{"hid":"H1","name":"Nava","clanRole":2,"battleResults":[{"battleID":"b-3","win":1,"killed":2}],"remainingBattles":1,"totalBattles":2,"recievedNotificationFromLeader":true,"hasLeft":false}],"isParticipated":false,"clanWarTrophy":0,"gainedTrophy":12,"isFinal":false,"clanWarExpireTimeInSec":0}
        """;

    /// <summary>
    /// Checks that a message from a clan's leader is written as a news item that repeats the same
    /// text under each language code. The record is given the text once, and the repetition has to
    /// come from the record.
    /// </summary>
    [Fact]
    public void A_leadership_message_reads_as_the_hand_built_news_item_did()
    {
        // The description is an array even for one paragraph, and the link is written as an empty
        // string rather than left out.
        var version = new JsonObject { ["title"] = "نوا's - Vida", ["desc"] = new JsonArray("Fight <b>now</b>"), ["link"] = "", ["date"] = "2026-03-14" };
        // The flag is added before the languages, because it has to be the first member of the
        // item.
        var before = new JsonObject { ["fromClanLeader"] = true };
        // Twelve codes in the order they are written. The order matters since the objects are
        // compared as text.
        foreach (var language in (string[])["FA", "EN", "RU", "DE", "ES", "FR", "AR", "IT", "PL", "TR", "CNS", "CNT"])
        {
            // A JsonNode can hang under one parent only, so each language needs its own copy;
            // adding the same node a second time would throw.
            before[language] = version.DeepClone();
        }

        Assert.Equal(before.ToJsonString(), WireTree.Of(new LeaderNewsItem(new LeaderNewsText("نوا's - Vida", ["Fight <b>now</b>"], "", "2026-03-14"))).ToJsonString());
    }

    /// <summary>The link's greeting and its packet-level errors, to the byte: a stock peer parses both.</summary>
    [Fact]
    public void The_link_s_greeting_and_error_frames_read_as_they_always_did()
    {
        // The arguments of Open return as sid, pingInterval and pingTimeout. The second error
        // holds double quotes, an apostrophe, angle brackets, Persian letters and an ampersand, so
        // one message covers the characters that must be escaped.
        var frames = new[]
        {
            FrameCodec.Open("Yx9-_a0", 25_000, 20_000),
            FrameCodec.Error("unexpected Pong"),
            FrameCodec.Error("no route for \"x\": it's <b>نوا</b> & more"),
        };
        // FrameCodec returns finished frames as strings, so they are joined as they are, without
        // passing through WireTree.
        Same(LinkFramesText, string.Join("\n", frames));
    }

    private const string LinkFramesText =
        """
        0{"sid":"Yx9-_a0","upgrades":[],"pingInterval":25000,"pingTimeout":20000}
        44{"message":"unexpected Pong"}
        44{"message":"no route for \u0022x\u0022: it\u0027s \u003Cb\u003E\u0646\u0648\u0627\u003C/b\u003E \u0026 more"}
        """;

    /// <summary>
    /// The reward documents the features hand the reward store, which keeps them as this text and replays them at
    /// every sign-in and claim: a league season's prize band, the league shop's kinds of entry, a tournament run
    /// (with and without its title, gold and chest), a war's prize, a friend's award steps, a page's gold and gems,
    /// and what an ended pass season still owes.
    /// </summary>
    [Fact]
    public void The_stored_reward_documents_read_as_they_always_did()
    {
        // Collects one line of text for each document, in the order of the constant. The steps are
        // independent of each other, but moving one means moving its lines in StoredRewardsText as
        // well.
        var lines = new List<string>();
        // One prize for each way the band is translated: type 0 becomes rewardType 1, type 1
        // becomes 0, and type 3 becomes 2 with its chestType. A chest amount of 0 is written as 1,
        // while an amount of 2 is kept. The entry of type 9 leaves no trace in the document.
        var band = JsonNode.Parse("""{"prizes":[{"type":0,"amount":500},{"type":1,"amount":20},{"type":3,"amount":0,"chestType":6},{"type":3,"amount":2,"chestType":7},{"type":9,"amount":1}]}""")!.AsObject();
        // The rank 3 appears inside each of the twelve texts of customText, and the league's id
        // becomes part of rewardId.
        lines.Add(Tornaby.Server.EventLeague.LeaguePrize.Document("harvest-8", 3, band).ToJsonString());
        // A band without a prizes member still makes a document, with its texts and an empty
        // entries array, instead of failing or returning nothing.
        lines.Add(Tornaby.Server.EventLeague.LeaguePrize.Document("harvest-9", 1, new JsonObject()).ToJsonString());

        // Only the first tool has a count, 50, which is the itemLimit that SignInProfile shows for
        // the tool of type 0. That makes the two tool rows below differ: one meets a full slot,
        // the other an empty one.
        var full = new Tornaby.Server.Profile.ProfileState { Inventory = new Tornaby.Server.StoredInventory { Counts = [50, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] } };
        foreach (var (kind, item, premium) in new (int, string, bool)[]
        {
            (Tornaby.Server.Rewards.RewardKinds.Gem, """{"amount":30}""", false),
            (Tornaby.Server.Rewards.RewardKinds.FirstTool, """{"amount":4}""", true),
            (Tornaby.Server.Rewards.RewardKinds.FirstTool + 1, """{"amount":2}""", false),
            (Tornaby.Server.Rewards.RewardKinds.DailyGem, """{"amount":10,"duration":5}""", false),
            (Tornaby.Server.Rewards.RewardKinds.QuestPointBoost, """{"amount":1,"coefficient":1.1,"duration":7200}""", true),
            (Tornaby.Server.Rewards.RewardKinds.BattleGoldBoost, """{"amount":1,"coefficient":2,"duration":3600}""", false),
            (Tornaby.Server.Rewards.RewardKinds.HeroCardAndSkin, """{}""", false),
        })
        {
            // The kind goes both into the request and into Reward's own argument, and the premium
            // flag decides whether the id says "premium" or "normal". The first row thus gives
            // eventLeagueShop-harvest-8-normal-0.
            var ask = new ClaimLeagueShopRequest(kind, premium);
            // For the full tool, 4 pieces are paid as rewardType 1 with amount 80, that is 4 times
            // 20, the HeroFragmentGoldRate in SignInProfile; the next tool has room and stays as 2
            // pieces of type 11. A duration is written as durationInDay for the daily gems but as
            // durationSeconds for the boosts. The last kind, given an empty object, has its
            // missing amount written as 0.
            lines.Add(Tornaby.Server.EventLeague.LeagueShopEvents.Reward("harvest-8", ask, kind, JsonNode.Parse(item)!.AsObject(), full).ToJsonString());
        }

        // The title is an array of two texts here and is copied to customText as it is, without
        // being filled up to twelve languages.
        var titled = new Tornaby.Server.Tournaments.TournamentOffer("cup-2", JsonNode.Parse("""{"title":["جام","Cup"],"chestVisual":5}""")!.AsObject(), 0, 1);
        // Without a title, customText is written as an explicit null, whereas documents such as
        // the league shop's have no such member at all.
        var untitled = new Tornaby.Server.Tournaments.TournamentOffer("cup-3", JsonNode.Parse("""{"chestVisual":4}""")!.AsObject(), 0, 1);
        // The id joins the tournament's id and the number of entries, giving tournament-cup-2-2.
        // The 450 becomes an entry of rewardType 1, and the wins bring a chest of the offer's
        // chestVisual, 5.
        lines.Add(Tornaby.Server.Tournaments.TournamentReward.Document(titled, new("cup-2") { Entries = 2, Wins = 3 }, 450).ToJsonString());
        // With no wins and no gold both entries are left out, and a document with an empty array
        // remains.
        lines.Add(Tornaby.Server.Tournaments.TournamentReward.Document(untitled, new("cup-3") { Entries = 1 }, 0).ToJsonString());
        // One win is enough for the chest, while a gold amount of 0 still adds no entry. Between
        // this line and the one before, only Wins differs, so the chest can be traced to it.
        lines.Add(Tornaby.Server.Tournaments.TournamentReward.Document(untitled, new("cup-3") { Entries = 1, Wins = 1 }, 0).ToJsonString());

        // The three arguments come back as the id clan-war-w-1, an entry with amount 400 and a
        // chest of type 7.
        lines.Add(Tornaby.Server.ClanWars.WarBook.Prize("w-1", 400, 7).ToJsonString());

        // The configurations are written to a folder of the test's own, so these lines do not
        // depend on the shipped game data. The folder is disposed at the end of the block, so all
        // that reads it has to stay inside.
        using (var folder = new GameDataFolder())
        {
            // Five award steps, of which four come out. The Skin step at level 8 gives no
            // document, and the Chest step at level 9, which has neither amount nor chestType,
            // gives an entry with amount 0 and no chestType member.
            folder.Write("ReferralConfig", """{"maxActiveInvites":5,"awards":[{"level":2,"rewardType":"Gem","amount":10},{"level":4,"rewardType":"Gold","amount":300},{"level":6,"rewardType":"Chest","amount":1,"chestType":3},{"level":8,"rewardType":"Skin","amount":1},{"level":9,"rewardType":"Chest"}]}""");
            // The catalogue is loaded after the write above, so that it contains the awards. It is
            // loaded again further down for the pass, whose file does not exist yet at this point.
            var awards = new Tornaby.Server.Pages.Referral.ReferralAwards(Tornaby.Server.GameData.GameDataCatalogue.Load(folder.Path));
            foreach (var (level, entry) in awards.Steps())
            {
                // The level is put at the end of the id, so each step of the same friend has an id
                // of its own, such as referral:H1:4.
                lines.Add(Tornaby.Server.Pages.Referral.ReferralAwards.Document("referral:H1:" + level, entry).ToJsonString());
            }

            // Four rows at 10 hats each, the first one free. Among them are rewards that must
            // vanish from the result: the card reward with a random card in the last row, and the
            // hero reward with amount 0 in the third. Gold and gems appear in more than one row,
            // so that adding them up can be seen.
            folder.Write("BattlePassConfig", """
                {"battlePassId":"tide","firstStart":"2026-01-05T00:00:00Z","durationDays":28,"requiredHatsForEachReward":10,"isFirstRewardFree":true,
                 "rewards":[
                   {"normalReward":{"itemType":0,"amount":100},"battlePassReward":{"itemType":1,"amount":5}},
                   {"normalReward":{"itemType":6,"amount":1,"chestType":4},"battlePassReward":{"itemType":5,"amount":12,"heroId":3}},
                   {"normalReward":{"itemType":0,"amount":40},"battlePassReward":{"itemType":5,"amount":0,"heroId":2}},
                   {"normalReward":{"itemType":2,"amount":9,"cards":[{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":10}}]}
                """);
            // The second argument is null, so working out what is owed and writing its document
            // must not need it in these cases.
            var history = new PassHistory(new PassDesign(Tornaby.Server.GameData.GameDataCatalogue.Load(folder.Path)), null!);
            // With the first row free, 20 hats reach rows 0 to 2, and 40 reach all four. tide-0
            // holds the pass and has claimed nothing, so it is owed both sides: gold 100 + 40 =
            // 140, gems 5 + 10 = 15, a chest and 12 cards. tide-1 has no pass and has claimed row
            // 0, so the chest of row 1 and the 40 gold of row 2 remain. tide-2 has reached only
            // the free row and has claimed it.
            foreach (var season in new[]
            {
                new StoredPass("tide-0", 0) { Hats = 40, HasPass = true },
                new StoredPass("tide-1", 1) { Hats = 20, LastNormal = 0 },
                new StoredPass("tide-2", 2) { Hats = 0, LastNormal = 0 },
            })
            {
                // Unclaimed returns null when nothing is owed. The word "none" is put in its place
                // so that the case keeps a line of its own and a season wrongly owed something
                // would show.
                lines.Add(history.Unclaimed(season) is { } owed ? PassHistory.Document(season.Id, owed).ToJsonString() : "none");
            }
        }

        // The reason is passed in by the caller here, and the entries keep the order of the list,
        // gems before gold. These entries carry claimed false, as the pass's do.
        lines.Add(Tornaby.Server.Pages.PageRewards.Document("redeem:SPRING", Tornaby.Server.Pages.PageRewards.CustomReason, [new(Tornaby.Server.Pages.PageRewards.Gem, 20), new(Tornaby.Server.Pages.PageRewards.Gold, 100)]).ToJsonString());
        Same(StoredRewardsText, string.Join("\n", lines));
    }

    /// <summary>
    /// One line for each document, in the order the test adds them: two for the league, seven for
    /// its shop, three for tournaments, one for the war, four for referrals, three for the pass and
    /// one for a page. Entries of the pass and of the page have a claimed member while the others
    /// do not. Since this text is what gets stored, a change here also means that documents already
    /// kept will differ from new ones.
    /// </summary>
    private const string StoredRewardsText =
        """
        {"rewardId":"eventLeague-harvest-8","reason":4,"customText":["\u062C\u0627\u06CC\u0632\u0647\u0654 \u0631\u062A\u0628\u0647\u0654 3 \u062A\u0648 \u062F\u0631 \u0644\u06CC\u06AF \u0631\u0648\u06CC\u062F\u0627\u062F.","Your prize for rank 3 in the event league.","\u0422\u0432\u043E\u044F \u043D\u0430\u0433\u0440\u0430\u0434\u0430 \u0437\u0430 3-\u0435 \u043C\u0435\u0441\u0442\u043E \u0432 \u043B\u0438\u0433\u0435 \u0441\u043E\u0431\u044B\u0442\u0438\u0439.","Dein Preis f\u00FCr Platz 3 in der Event-Liga.","Tu premio por el puesto 3 en la liga de eventos.","Ton prix pour la place 3 dans la ligue d\u0027\u00E9v\u00E9nement.","\u062C\u0627\u0626\u0632\u062A\u0643 \u0644\u0644\u0645\u0631\u0643\u0632 3 \u0641\u064A \u062F\u0648\u0631\u064A \u0627\u0644\u0641\u0639\u0627\u0644\u064A\u0629.","Il tuo premio per il posto 3 nella lega eventi.","Twoja nagroda za miejsce 3 w lidze wydarzenia.","Etkinlik liginde 3. s\u0131ra \u00F6d\u00FCl\u00FCn.","\u4F60\u5728\u6D3B\u52A8\u8054\u8D5B\u7B2C3\u540D\u7684\u5956\u52B1\u3002","\u4F60\u5728\u6D3B\u52D5\u806F\u8CFD\u7B2C3\u540D\u7684\u734E\u52F5\u3002"],"entries":[{"rewardType":1,"amount":500},{"rewardType":0,"amount":20},{"rewardType":2,"amount":1,"chestType":6},{"rewardType":2,"amount":2,"chestType":7}]}
        {"rewardId":"eventLeague-harvest-9","reason":4,"customText":["\u062C\u0627\u06CC\u0632\u0647\u0654 \u0631\u062A\u0628\u0647\u0654 1 \u062A\u0648 \u062F\u0631 \u0644\u06CC\u06AF \u0631\u0648\u06CC\u062F\u0627\u062F.","Your prize for rank 1 in the event league.","\u0422\u0432\u043E\u044F \u043D\u0430\u0433\u0440\u0430\u0434\u0430 \u0437\u0430 1-\u0435 \u043C\u0435\u0441\u0442\u043E \u0432 \u043B\u0438\u0433\u0435 \u0441\u043E\u0431\u044B\u0442\u0438\u0439.","Dein Preis f\u00FCr Platz 1 in der Event-Liga.","Tu premio por el puesto 1 en la liga de eventos.","Ton prix pour la place 1 dans la ligue d\u0027\u00E9v\u00E9nement.","\u062C\u0627\u0626\u0632\u062A\u0643 \u0644\u0644\u0645\u0631\u0643\u0632 1 \u0641\u064A \u062F\u0648\u0631\u064A \u0627\u0644\u0641\u0639\u0627\u0644\u064A\u0629.","Il tuo premio per il posto 1 nella lega eventi.","Twoja nagroda za miejsce 1 w lidze wydarzenia.","Etkinlik liginde 1. s\u0131ra \u00F6d\u00FCl\u00FCn.","\u4F60\u5728\u6D3B\u52A8\u8054\u8D5B\u7B2C1\u540D\u7684\u5956\u52B1\u3002","\u4F60\u5728\u6D3B\u52D5\u806F\u8CFD\u7B2C1\u540D\u7684\u734E\u52F5\u3002"],"entries":[]}
        {"rewardId":"eventLeagueShop-harvest-8-normal-0","reason":9,"entries":[{"rewardType":0,"amount":30}]}
        {"rewardId":"eventLeagueShop-harvest-8-premium-10","reason":9,"entries":[{"rewardType":1,"amount":80}]}
        {"rewardId":"eventLeagueShop-harvest-8-normal-11","reason":9,"entries":[{"rewardType":11,"amount":2}]}
        {"rewardId":"eventLeagueShop-harvest-8-normal-8","reason":9,"entries":[{"rewardType":8,"amount":10,"durationInDay":5}]}
        {"rewardId":"eventLeagueShop-harvest-8-premium-9","reason":9,"entries":[{"rewardType":9,"amount":1,"coefficient":1.1,"durationSeconds":7200}]}
        {"rewardId":"eventLeagueShop-harvest-8-normal-3","reason":9,"entries":[{"rewardType":3,"amount":1,"coefficient":2,"durationSeconds":3600}]}
        {"rewardId":"eventLeagueShop-harvest-8-normal-4","reason":9,"entries":[{"rewardType":4,"amount":0}]}
        {"rewardId":"tournament-cup-2-2","reason":7,"customText":["\u062C\u0627\u0645","Cup"],"entries":[{"rewardType":1,"amount":450},{"rewardType":2,"amount":1,"chestType":5}]}
        {"rewardId":"tournament-cup-3-1","reason":7,"customText":null,"entries":[]}
        {"rewardId":"tournament-cup-3-1","reason":7,"customText":null,"entries":[{"rewardType":2,"amount":1,"chestType":4}]}
        {"rewardId":"clan-war-w-1","reason":8,"entries":[{"rewardType":1,"amount":400},{"rewardType":2,"amount":1,"chestType":7}]}
        {"rewardId":"referral:H1:2","reason":0,"entries":[{"rewardType":0,"amount":10}]}
        {"rewardId":"referral:H1:4","reason":0,"entries":[{"rewardType":1,"amount":300}]}
        {"rewardId":"referral:H1:6","reason":0,"entries":[{"rewardType":2,"amount":1,"chestType":3}]}
        {"rewardId":"referral:H1:9","reason":0,"entries":[{"rewardType":2,"amount":0}]}
        {"rewardId":"bp-history:tide-0","reason":11,"entries":[{"rewardType":1,"amount":140,"claimed":false},{"rewardType":0,"amount":15,"claimed":false},{"rewardType":2,"amount":1,"chestType":4,"claimed":false},{"rewardType":4,"heroId":3,"cardAmount":12,"claimed":false}]}
        {"rewardId":"bp-history:tide-1","reason":11,"entries":[{"rewardType":1,"amount":40,"claimed":false},{"rewardType":2,"amount":1,"chestType":4,"claimed":false}]}
        none
        {"rewardId":"redeem:SPRING","reason":4,"entries":[{"rewardType":0,"amount":20,"claimed":false},{"rewardType":1,"amount":100,"claimed":false}]}
        """;

    /// <summary>
    /// The sign-in's refusal of an unknown account, the requests residents make in the chat, and the profile a new
    /// account is stored with, to the byte.
    /// </summary>
    [Fact]
    public void The_sign_in_refusal_and_the_residents_chat_requests_read_as_they_always_did()
    {
        // The refusal is a record and has to go through WireTree first; the other three calls
        // return something that can be written at once. The chat text mixes Persian letters with
        // angle brackets, an ampersand and apostrophes to show the escaping.
        var frames = new[]
        {
            WireTree.Of(Tornaby.Server.Accounts.LoginErrors.UnknownAccount()).ToJsonString(),
            Tornaby.Server.Residents.ResidentChat.Payload("سلام <b>all</b> & 'you'").ToJsonString(),
            Tornaby.Server.Residents.ResidentFriendly.Payload().ToJsonString(),
            Tornaby.Server.Accounts.StarterProfile.Create().ToJsonString(),
        };
        // Four unrelated answers share one constant, so a failure has to be traced to its source
        // by the line in which the texts first differ.
        Same(RefusalAndResidentsText, string.Join("\n", frames));
    }

    /// <summary>
    /// The refusal carries a short English error and errorMsg with twelve texts. The last line is
    /// the profile as it is stored at first: its 100 gold and 20 gems are the same as in
    /// SignInProfile, but it has only six members, and trophy stands before maxTrophy, the other
    /// way round than in the sign-in.
    /// </summary>
    private const string RefusalAndResidentsText =
        """
        {"error":"unknown account","errorMsg":["\u0633\u0631\u0648\u0631 \u0627\u06CC\u0646 \u062D\u0633\u0627\u0628 \u0631\u0627 \u0646\u0645\u06CC\u200C\u0634\u0646\u0627\u0633\u062F. \u0628\u0627\u0632\u06CC \u0631\u0627 \u062F\u0648\u0628\u0627\u0631\u0647 \u0646\u0635\u0628 \u06A9\u0646\u06CC\u062F \u06CC\u0627 \u0628\u0627 \u067E\u0634\u062A\u06CC\u0628\u0627\u0646\u06CC \u062A\u0645\u0627\u0633 \u0628\u06AF\u06CC\u0631\u06CC\u062F.","This account is not known to the server. Reinstall the game or contact support.","\u0421\u0435\u0440\u0432\u0435\u0440 \u043D\u0435 \u0437\u043D\u0430\u0435\u0442 \u044D\u0442\u043E\u0442 \u0430\u043A\u043A\u0430\u0443\u043D\u0442. \u041F\u0435\u0440\u0435\u0443\u0441\u0442\u0430\u043D\u043E\u0432\u0438\u0442\u0435 \u0438\u0433\u0440\u0443 \u0438\u043B\u0438 \u043D\u0430\u043F\u0438\u0448\u0438\u0442\u0435 \u0432 \u043F\u043E\u0434\u0434\u0435\u0440\u0436\u043A\u0443.","Der Server kennt dieses Konto nicht. Installiere das Spiel neu oder wende dich an den Support.","El servidor no conoce esta cuenta. Reinstala el juego o contacta con soporte.","Le serveur ne conna\u00EEt pas ce compte. R\u00E9installe le jeu ou contacte le support.","\u0627\u0644\u062E\u0627\u062F\u0645 \u0644\u0627 \u064A\u0639\u0631\u0641 \u0647\u0630\u0627 \u0627\u0644\u062D\u0633\u0627\u0628. \u0623\u0639\u062F \u062A\u062B\u0628\u064A\u062A \u0627\u0644\u0644\u0639\u0628\u0629 \u0623\u0648 \u062A\u0648\u0627\u0635\u0644 \u0645\u0639 \u0627\u0644\u062F\u0639\u0645.","Il server non conosce questo account. Reinstalla il gioco o contatta l\u0027assistenza.","Serwer nie zna tego konta. Zainstaluj gr\u0119 ponownie lub skontaktuj si\u0119 z pomoc\u0105.","Sunucu bu hesab\u0131 tan\u0131m\u0131yor. Oyunu yeniden kur ya da destekle ileti\u015Fime ge\u00E7.","\u670D\u52A1\u5668\u4E0D\u8BA4\u8BC6\u8FD9\u4E2A\u8D26\u53F7\u3002\u8BF7\u91CD\u65B0\u5B89\u88C5\u6E38\u620F\u6216\u8054\u7CFB\u5BA2\u670D\u3002","\u4F3A\u670D\u5668\u4E0D\u8A8D\u8B58\u9019\u500B\u5E33\u865F\u3002\u8ACB\u91CD\u65B0\u5B89\u88DD\u904A\u6232\u6216\u806F\u7D61\u5BA2\u670D\u3002"]}
        {"msgType":"Chat","content":"\u0633\u0644\u0627\u0645 \u003Cb\u003Eall\u003C/b\u003E \u0026 \u0027you\u0027"}
        {"msgType":"FriendlyBattle","battleAction":"Req"}
        {"experience":0,"gold":100,"gem":20,"trophy":0,"maxTrophy":0,"arenaIndex":0}
        """;

    /// <summary>"onBoostAdded" to the byte: the boost item with the quest book after it, and a second boost that follows the first.</summary>
    [Fact]
    public async Task A_quest_boost_s_push_reads_as_it_always_did()
    {
        // Starts two boosts on a new account without a second sign-in and compares what
        // QuestBoostGrant.Start returns for each. Only the sign-up uses a link; the grants work
        // directly on the database.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        string uid;
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await first.SignUpAsync("bytes-boost", "Nava"))["UID"]!.GetValue<string>();
        }

        // The time is passed to Start as an argument, so the second grant can be placed 60 seconds
        // later without advancing the server's clock.
        var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The elements of the array are evaluated in order, so the first boost is stored and
        // already written as text when the second starts. The second then adds to what is left:
        // 3600 - 60 + 600 = 4140 seconds. Its rate 1.5 and its chest list replace those of the
        // first instead of being merged with them. Start may return null, and the mark after it
        // states that neither call does so here.
        var pushes = server.Server.Context.Database.Run(data => new[]
        {
            WireTree.Of((object)QuestBoostGrant.Start(data, uid, 2, 3600, [1, 2], now)!).ToJsonString(),
            WireTree.Of((object)QuestBoostGrant.Start(data, uid, 1.5, 600, [6], now + 60)!).ToJsonString(),
        });
        Same(BoostAddedText, string.Join("\n", pushes));
    }

    /// <summary>
    /// The two lines also show the 60 seconds between the grants: timeSinceCreate goes from 0 to
    /// 60, the free quest's wait from 7200 to 7140, and freeSkipTimeInSeconds from -60 to -120.
    /// chestType follows the running boost and changes from 1 to 6, while the durationSeconds of
    /// the item and the remainingTime in questInfo agree in both lines. The quest book is the last
    /// member, after the boost's own.
    /// </summary>
    private const string BoostAddedText =
        """
        {"boostType":4,"rate":2,"durationSeconds":3600,"chestList":[1,2],"usageLimit":0,"maxUsageLimit":0,"questInfo":{"isQuestFeatureAvailable":true,"questPoint":0,"slots":[{"quest":{"questID":1,"category":1,"type":"win","descKey":"KEY_QUEST_WIN_DESC","templateDescription":{"title":"KEY_QUEST_WIN_TITLE","rawText":"KEY_QUEST_WIN_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":0,"prizeIndex":0,"amount":150,"questPoint":20},"timeSinceCreate":0},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":{"questID":2,"category":0,"type":"openChest","descKey":"KEY_QUEST_CHEST_DESC","templateDescription":{"title":"KEY_QUEST_CHEST_TITLE","rawText":"KEY_QUEST_CHEST_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":3,"prizeIndex":2,"amount":8,"questPoint":40},"timeSinceCreate":0},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":null,"locked":true,"unlockXP":40,"timeInSeconds":0,"skipCDVideoAd":false}],"freeQuests":[{"state":2,"prize":{"type":0,"prizeIndex":0,"amount":60,"questPoint":10},"hasSkipByAd":false,"timeInSeconds":0},{"state":1,"prize":{"type":3,"prizeIndex":1,"amount":4,"questPoint":15},"hasSkipByAd":true,"timeInSeconds":7200},{"state":0,"prize":{"type":3,"prizeIndex":2,"amount":10,"questPoint":20},"hasSkipByAd":false,"timeInSeconds":0}],"chestType":1,"chestQP":100,"freeSkipTimeInSeconds":-60,"freeQuestSkipByAdTimeMins":30,"skipQuestPrice":20,"questPointBoost":{"chestIndex":1,"remainingTime":3600}}}
        {"boostType":4,"rate":1.5,"durationSeconds":4140,"chestList":[6],"usageLimit":0,"maxUsageLimit":0,"questInfo":{"isQuestFeatureAvailable":true,"questPoint":0,"slots":[{"quest":{"questID":1,"category":1,"type":"win","descKey":"KEY_QUEST_WIN_DESC","templateDescription":{"title":"KEY_QUEST_WIN_TITLE","rawText":"KEY_QUEST_WIN_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":0,"prizeIndex":0,"amount":150,"questPoint":20},"timeSinceCreate":60},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":{"questID":2,"category":0,"type":"openChest","descKey":"KEY_QUEST_CHEST_DESC","templateDescription":{"title":"KEY_QUEST_CHEST_TITLE","rawText":"KEY_QUEST_CHEST_DESC","dataArray":[1],"heroDataIndex":-1},"current":0,"target":1,"completed":false,"prize":{"type":3,"prizeIndex":2,"amount":8,"questPoint":40},"timeSinceCreate":60},"locked":false,"unlockXP":0,"timeInSeconds":0,"skipCDVideoAd":false},{"quest":null,"locked":true,"unlockXP":40,"timeInSeconds":0,"skipCDVideoAd":false}],"freeQuests":[{"state":2,"prize":{"type":0,"prizeIndex":0,"amount":60,"questPoint":10},"hasSkipByAd":false,"timeInSeconds":0},{"state":1,"prize":{"type":3,"prizeIndex":1,"amount":4,"questPoint":15},"hasSkipByAd":true,"timeInSeconds":7140},{"state":0,"prize":{"type":3,"prizeIndex":2,"amount":10,"questPoint":20},"hasSkipByAd":false,"timeInSeconds":0}],"chestType":6,"chestQP":100,"freeSkipTimeInSeconds":-120,"freeQuestSkipByAdTimeMins":30,"skipQuestPrice":20,"questPointBoost":{"chestIndex":1,"remainingTime":4140}}}
        """;

    /// <summary>
    /// The compiler fills in line with the position of the call, so callers leave it out; it serves
    /// only to label the output in dump mode. The method is internal because the sales and shop
    /// classes below use it too.
    /// </summary>
    internal static void Same(string expected, string actual, [System.Runtime.CompilerServices.CallerLineNumber] int line = 0)
    {
        // A path in this environment variable switches from comparing to recording. An unset or
        // empty variable does not match the pattern, so the normal comparison runs.
        if (Environment.GetEnvironmentVariable("WIRE_BYTES_DUMP") is { Length: > 0 } dump)
        {
            // Each call adds to the file rather than replacing it, so one run gathers the texts of
            // several tests. The calling line and a tab stand before the text; a text of several
            // lines carries them on its first line only.
            File.AppendAllText(dump, line + "\t" + actual + "\n");
            // Returns before the assertion, so in dump mode a test goes on to its next call even
            // when the text differs. A passing run with the variable set therefore says nothing
            // about the bytes.
            return;
        }

        // The expected constants of several lines are raw strings, which take their line breaks
        // from the source file, while the tests join with a bare line feed. The file must be kept
        // with line feeds for them to match.
        Assert.Equal(expected, actual);
    }
}

/// <summary>
/// "buyconfirm" to the byte for each kind of money purchase: a gem pack (first, at twice its gems), the same receipt
/// again, a made-up receipt, the arena bundle, the starter pack, a month's subscription and the pass.
/// </summary>
public sealed class WireBytesLastSalesTests() : SignedUpServerTests("device-bytes-sales")
{
    /// <summary>
    /// Makes the purchases one after another on the same account, each paid through the store first
    /// and then confirmed. The order counts: the gem pack has to be the account's first to get its
    /// double rate, and the repeated receipt must follow its first use.
    /// </summary>
    [Fact]
    public async Task Each_money_purchase_is_confirmed_as_it_always_was()
    {
        // Server, Uid, Link and SignInAgainAsync come from the base class, which has signed the
        // account up by the time the test runs.
        Server.Server.Context.Database.Run(data =>
        {
            Accounts.AccountStore.SetTutorial(data, Uid, -1);
            return 0;
        });
        // The tutorial value is changed directly in the database, behind the back of the open
        // session, so the player signs in again before buying.
        await SignInAgainAsync();

        // The order is kept in a variable because it is confirmed twice.
        var gems = await Paid(2, 1);
        // As the first gem purchase it is confirmed with gemRate 2 at the end.
        WireBytesLastTests.Same(GemPack, await Confirm(2, 1, gems));
        // The same order, already used: it must not be confirmed again, but the answer says
        // isAdded true, so the client can tell it from a receipt that was never good.
        WireBytesLastTests.Same(Again, await Confirm(2, 1, gems));
        // No storeorder was sent for this id, so the server has no paid order behind it. The
        // answer is isConfirmed false without an isAdded member.
        WireBytesLastTests.Same(MadeUp, await Confirm(2, 0, ("standin.0123456789abcdef", "PK_0")));
        WireBytesLastTests.Same(Bundle, await Confirm(4, 0, await Paid(4, 0)));
        // The offer's id has to be given both when ordering and when confirming, and it returns as
        // offerID; the other purchases leave it null.
        WireBytesLastTests.Same(Starter, await Confirm(8, -1, await Paid(8, -1, "starter.1"), "starter.1"));
        WireBytesLastTests.Same(Month, await Confirm(9, 0, await Paid(9, 0)));
        // Index -1 is sent as it is and comes back as itemIndex -1, as for the starter pack.
        WireBytesLastTests.Same(Pass, await Confirm(14, -1, await Paid(14, -1)));
    }

    /// <summary>
    /// In a successful answer isConfirmed is the first member, and what the sale adds follows the
    /// token. offerID is written as null, not left out.
    /// </summary>
    private const string GemPack =
        """42["buyconfirm",{"isConfirmed":true,"itemType":2,"itemIndex":1,"productSku":"PK_0","skuIndex":56,"offerID":null,"token":"{order}","gemRate":2}]""";
    /// <summary>
    /// In a refusal isConfirmed moves behind the token, so the member order itself differs from
    /// that of a success. A change that shares one shape between the two would fail here.
    /// </summary>
    private const string Again =
        """42["buyconfirm",{"itemType":2,"itemIndex":1,"productSku":"PK_0","skuIndex":56,"offerID":null,"token":"{order}","isConfirmed":false,"isAdded":true}]""";
    /// <summary>
    /// Differs from the repeated receipt in the item's index and in the missing isAdded, which is
    /// all that separates the two refusals on the wire.
    /// </summary>
    private const string MadeUp =
        """42["buyconfirm",{"itemType":2,"itemIndex":0,"productSku":"PK_0","skuIndex":56,"offerID":null,"token":"{order}","isConfirmed":false}]""";
    /// <summary>
    /// The one document lies in a rewardCollection array and takes its rewardId from the kind and
    /// index, bundle.0. Three entries are given, each with claimed false.
    /// </summary>
    private const string Bundle =
        """42["buyconfirm",{"isConfirmed":true,"itemType":4,"itemIndex":0,"productSku":"PK_0","skuIndex":56,"offerID":null,"token":"{order}","rewardCollection":[{"rewardId":"bundle.0","reason":4,"entries":[{"rewardType":0,"amount":80,"claimed":false},{"rewardType":1,"amount":1000,"claimed":false},{"rewardType":17,"amount":1,"claimed":false}]}]}]""";
    /// <summary>
    /// Here the document's rewardId is the same text as the offerID, starter.1. The 300 and 3000
    /// are also the amounts that the shop texts further down list for this offer.
    /// </summary>
    private const string Starter =
        """42["buyconfirm",{"isConfirmed":true,"itemType":8,"itemIndex":-1,"productSku":"PK_0","skuIndex":56,"offerID":"starter.1","token":"{order}","rewardCollection":[{"rewardId":"starter.1","reason":4,"entries":[{"rewardType":0,"amount":300,"claimed":false},{"rewardType":1,"amount":3000,"claimed":false}]}]}]""";
    /// <summary>
    /// The token appears twice, as token and as pToken, and both are masked because Confirm
    /// replaces each occurrence. The 2592000 seconds are 30 days of 86,400. The store is the one
    /// named in the order, and the subscription has its own product name.
    /// </summary>
    private const string Month =
        """42["buyconfirm",{"isConfirmed":true,"itemType":9,"itemIndex":0,"productSku":"PK_SUBS_MONTH","skuIndex":56,"offerID":null,"token":"{order}","subscriptionState":{"hasSubscribed":true,"subscriptionType":0,"relativeEndtimeinSec":2592000,"purchaseData":{"store":"bazzar","isDirectBuy":false,"pToken":"{order}","cost":3,"googleSubscriptionState":0}}}]""";
    /// <summary>
    /// The whole BattlePass object is sent again, with hasBattlePass now true. Its id and its times
    /// are those of SignInProfile, so they rest on the same starting clock and game data.
    /// </summary>
    private const string Pass =
        """42["buyconfirm",{"isConfirmed":true,"itemType":14,"itemIndex":-1,"productSku":"PK_0","skuIndex":56,"offerID":null,"token":"{order}","BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":-1,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":0,"afterCompletionGainedHatCount":0,"hasBattlePass":true,"claimedCards":[],"participatedTournaments":[]}}]""";

    /// <summary>
    /// Takes an item through ordering and paying, and returns the order's id with the product name
    /// the server gave. The result goes to Confirm; nothing is handed to the player in this method,
    /// and the confirmation is a separate message.
    /// </summary>
    private async Task<(string OrderId, string Product)> Paid(int itemType, int index, string? offerId = null)
    {
        // Item type 9 is ordered under the subscription's product name, the other types of this
        // test under the common one.
        var product = itemType == 9 ? "PK_SUBS_MONTH" : "PK_0";
        // Asks for an acknowledgement, and the id returned by the call is what ties the answer to
        // this message. offerID is null unless the caller names an offer.
        var id = await Link.EmitAsync("storeorder", new JsonObject { ["itemType"] = itemType, ["itemIndex"] = index, ["offerID"] = offerId, ["productSku"] = product, ["store"] = "bazzar" }, ack: true);
        var order = await Link.ExpectAckAsync(id);
        // The product name is read from the server's answer and not from the local variable, so
        // the confirmation sends what the server has stored for the order.
        var (orderId, sku) = (order["orderId"]!.GetValue<string>(), order["productSku"]!.GetValue<string>());
        // Names the order and the action only; the server must know the item and the price from
        // the order made before.
        id = await Link.EmitAsync("storepay", new JsonObject { ["orderId"] = orderId, ["action"] = "pay" }, ack: true);
        // Fails here if the payment was not accepted, so that a problem in the store is not
        // mistaken for a changed confirmation text.
        Assert.Equal("paid", (await Link.ExpectAckAsync(id))["state"]!.GetValue<string>());
        return (orderId, sku);
    }

    /// <summary>
    /// Sends the purchase for confirmation and returns the raw frame with the order's id masked.
    /// The order need not exist, which is what the made-up receipt relies on.
    /// </summary>
    private async Task<string> Confirm(int itemType, int index, (string OrderId, string Product) order, string? offerId = null)
    {
        // Sent without asking for an acknowledgement, because the answer comes as an event of its
        // own. The values for itemType, itemIndex, skuIndex and offerID are all echoed in the
        // answer, so they show up in each constant.
        await Link.EmitAsync("buyitems", new JsonObject
        {
            ["itemType"] = itemType,
            ["itemIndex"] = index,
            ["token"] = order.OrderId,
            ["productSku"] = order.Product,
            ["skuIndex"] = 56,
            ["offerID"] = offerId,
        });
        // Notices that the purchase may cause can arrive first and are passed over. The event's
        // name and the leading 42 stay in the frame and are compared too.
        var frame = (await Link.ReceiveSkippingNoticesAsync("buyconfirm"))!;
        // The id is new for each order, so it is replaced throughout the frame. The product name
        // and the other members remain as sent.
        return frame.Replace(order.OrderId, "{order}", StringComparison.Ordinal);
    }
}

/// <summary>
/// The shop document to the byte over twelve days of one player, with offers that pop up and without: the arena
/// bundle and its show rule, the starter pack, the offer in turn and its last chance, the starter pair and its last
/// chance, the subscription, and the new hero's offer, which comes last. The day's draws (daily offer, fortune chest,
/// skin offer, the new hero) are held apart; their records have guards of their own.
/// </summary>
public sealed class WireBytesLastShopTests
{
    /// <summary>
    /// Runs twice, each time with a server and a player of its own, and differs only in the
    /// OfferPopups option and the constant compared. The player signs in on successive days and
    /// buys nothing, so the changes from day to day come from the clock alone.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task The_shop_reads_as_it_always_did_day_by_day(bool popups)
    {
        // tune receives the server's options and returns a copy with the one value changed, so the
        // rest of the options stay as they were.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { OfferPopups = popups });
        string uid;
        await using (var first = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await first.SignUpAsync("bytes-shop", "Nava"))["UID"]!.GetValue<string>();
        }

        // Done once before the first day; the account keeps the value for all the sign-ins that
        // follow.
        server.Server.Context.Database.Run(data =>
        {
            Accounts.AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        // Each entry is one day's shop with its draws emptied. The days are compared together, so
        // a failure on an early day also hides what the later ones would say.
        var days = new List<string>();
        // Nine sign-ins from day 0 to day 8, which is the number of lines in Popping and Quiet.
        // That is enough to see the new hero's offer come, run down and disappear again.
        for (var day = 0; day < 9; day++)
        {
            // A new link for each day, disposed at the end of the loop's body, so that the shop is
            // taken from a full sign-in each time and not from pushes on a connection left open.
            await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
            await link.EmitAsync("signin", new JsonObject { ["username"] = "New Player", ["UID"] = uid, ["DID"] = "bytes-shop", ["ReferralConfig"] = "", ["ConversionConstants"] = "", ["store"] = "googleplay", ["language"] = "en", ["version"] = "1.0.0", ["timeOffset"] = 0, ["hasQuest"] = true });
            var frame = (await link.ReceiveSkippingNoticesAsync("loggedin"))!;
            // 7 is the length of the mark "shop": with quotes and colon, so the cut begins at the
            // object's opening brace.
            var start = frame.IndexOf("\"shop\":", StringComparison.Ordinal) + 7;
            // The end mark is sought from the start onwards and begins with the comma that follows
            // the object, so shop is a complete JSON object, which Drawn needs in order to parse
            // it.
            var shop = frame[start..frame.IndexOf(",\"isDirectBuyAvailable\"", start, StringComparison.Ordinal)];
            days.Add(Drawn(shop));
            // Comes after the shop has been read, so the first line shows the day of the sign-up.
            // Whole days keep the time of day, which is why timeout is 43200 in each line.
            server.Clock.Advance(TimeSpan.FromDays(1));
        }

        // The expected text follows the same flag that tuned the server above, so the two must be
        // kept in step.
        WireBytesLastTests.Same(popups ? Popping : Quiet, string.Join("\n", days));
    }

    // The document with the day's draws emptied: the members drawn for the player, and the new hero's id.
    private static string Drawn(string shop)
    {
        // The tree is parsed once and only read. The replacements are made in the text, so that
        // the parts which are kept stay exactly as the server sent them.
        var tree = JsonNode.Parse(shop)!.AsObject();
        // These members are drawn for the player, so their content is emptied but their presence
        // and position remain checked.
        foreach (var member in (string[])["dailyOffer", "fortuneChestOffer", "skinOffer", "heroUpgradeOffer"])
        {
            // A member missing on that day is passed over and leaves nothing behind;
            // heroUpgradeOffer, for one, is in none of the recorded lines.
            if (tree[member] is { } node)
            {
                var key = $"\"{member}\":";
                // Looked up anew in each round, since earlier replacements have shortened the text
                // and moved what follows.
                var at = shop.IndexOf(key, StringComparison.Ordinal) + key.Length;
                var text = node.ToJsonString();
                // The length of the rewritten value tells how much to cut, so it must be the same
                // text as in the frame. The assertion makes sure of that; it would also fail if
                // the key were found at another place first.
                Assert.Equal(text, shop.Substring(at, text.Length));
                // Keeps the text up to the value, puts an empty object in its place and goes on
                // behind it. For example, "skinOffer":{"a":1} becomes "skinOffer":{}.
                shop = string.Concat(shop.AsSpan(0, at), "{}", shop.AsSpan(at + text.Length));
            }
        }

        // Masks only the digits between the first two dots: an id that begins newhero.12. becomes
        // newhero.{hero}. and the number after it remains part of the check.
        shop = System.Text.RegularExpressions.Regex.Replace(shop, "\"offerID\":\"newhero\\.\\d+\\.", "\"offerID\":\"newhero.{hero}.");
        // The arenaIndex behind it is part of the pattern, so only the heroIndex that stands
        // directly before it is replaced, and arenaIndex itself is put back. The mark goes in with
        // quotes, which keeps the text valid JSON.
        return System.Text.RegularExpressions.Regex.Replace(shop, "\"heroIndex\":\\d+,\"arenaIndex\"", "\"heroIndex\":\"{hero}\",\"arenaIndex\"");
    }

    /// <summary>
    /// Nine days with pop-ups on. starter.1 and harbour.1 run down from 259200 seconds over the
    /// first three. On the fourth harbour.1 moves to specialOfferLastChance, while captain.1 and
    /// the starter pair begin with 172800 each; on the sixth the pair has its last chance. The new
    /// hero's offer then stands at the very end of the object, with 173100, 86700 and 300 seconds
    /// left; its first line has timeInSeconds 300, the same 300 by which 173100 exceeds two days.
    /// The ninth day has neither.
    /// </summary>
    private const string Popping =
        """
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":259200,"offPercent":60,"popupShowLimit":1,"popupNumber":0,"popupShowRule":4,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":259200,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":172800,"offPercent":60,"popupShowLimit":1,"popupNumber":0,"popupShowRule":4,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":172800,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":60,"popupShowLimit":1,"popupNumber":0,"popupShowRule":4,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":86400,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"specialOffer":{"offerType":"Bundle","offerID":"captain.1","timeOutSeconds":172800,"isEvent":false,"bannerImageLink":"/content/art/offers/personal-banner.svg","backgroundAssetBundleLinks":[],"popupBackgroundAssetBundleLinks":[],"popupTopColor":"","popupBotColor":"","popupBorderTopColor":"","popupBorderBotColor":"","popupShowRule":1,"popupNumber":0,"popupShowLimit":1,"BundleItems":[{"cost":299,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":500,"goldAmount":6000,"rate":"70%","givenArena":0,"heroId":1,"skinId":"shahin_frost","freeSkin":true}]},"specialOfferLastChance":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":86400,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}],"lastChance":true},"starterPackDualOffer":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":172800,"offPercent":66,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":172800,"offPercent":75,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"specialOffer":{"offerType":"Bundle","offerID":"captain.1","timeOutSeconds":86400,"isEvent":false,"bannerImageLink":"/content/art/offers/personal-banner.svg","backgroundAssetBundleLinks":[],"popupBackgroundAssetBundleLinks":[],"popupTopColor":"","popupBotColor":"","popupBorderTopColor":"","popupBorderBotColor":"","popupShowRule":1,"popupNumber":0,"popupShowLimit":1,"BundleItems":[{"cost":299,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":500,"goldAmount":6000,"rate":"70%","givenArena":0,"heroId":1,"skinId":"shahin_frost","freeSkin":true}]},"starterPackDualOffer":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":66,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":86400,"offPercent":75,"lastChance":false,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"starterPackDualOfferLastChance":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":66,"lastChance":true,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":86400,"offPercent":75,"lastChance":true,"popupShowLimit":1,"popupNumber":0,"popupShowRule":1,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":173100,"timeInSeconds":300,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}]}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":86700,"timeInSeconds":0,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}]}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":300,"timeInSeconds":0,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}]}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":2,"popupNumber":3,"popupShowLimit":1},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        """;
    /// <summary>
    /// The same offers on the same days, with popupShowRule and popupShowLimit at 0 where Popping
    /// has its own values, while popupNumber is unchanged. Two details are easy to lose: harbour.1
    /// in its last chance keeps rule 3 and limit 1 even here, and the new hero's offer gains a
    /// popupShowLimit of 0 as its final member, which it does not have at all in Popping.
    /// </summary>
    private const string Quiet =
        """
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":259200,"offPercent":60,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":259200,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":0,"popupNumber":2,"popupShowLimit":0,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":172800,"offPercent":60,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":172800,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":0,"popupNumber":2,"popupShowLimit":0,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"starterPackOffer":{"offerID":"starter.1","cost":199,"originalCost":499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":60,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":false,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"},"starterPackItems":[{"itemType":0,"amount":300},{"itemType":1,"amount":3000}]},"specialOffer":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":86400,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":0,"popupNumber":2,"popupShowLimit":0,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}]},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"specialOffer":{"offerType":"Bundle","offerID":"captain.1","timeOutSeconds":172800,"isEvent":false,"bannerImageLink":"/content/art/offers/personal-banner.svg","backgroundAssetBundleLinks":[],"popupBackgroundAssetBundleLinks":[],"popupTopColor":"","popupBotColor":"","popupBorderTopColor":"","popupBorderBotColor":"","popupShowRule":0,"popupNumber":0,"popupShowLimit":0,"BundleItems":[{"cost":299,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":500,"goldAmount":6000,"rate":"70%","givenArena":0,"heroId":1,"skinId":"shahin_frost","freeSkin":true}]},"specialOfferLastChance":{"offerType":"Bundle","offerID":"harbour.1","timeOutSeconds":86400,"isEvent":true,"bannerImageLink":"/content/art/offers/special-banner.svg","backgroundAssetBundleLinks":["/content/packs/SpecialOffer_harbour.1_ab.pack"],"popupBackgroundAssetBundleLinks":["/content/packs/SpecialOfferPopUp_harbour.1_ab.pack"],"popupTopColor":"#6a3fa0","popupBotColor":"#241436","popupBorderTopColor":"#ffdf55","popupBorderBotColor":"#b8620c","popupShowRule":3,"popupNumber":2,"popupShowLimit":1,"BundleItems":[{"cost":199,"originalcost":499,"costType":0,"buyLimit":2,"maxBuyLimit":2,"gemAmount":150,"goldAmount":0,"rate":"60%","givenArena":0},{"cost":60,"originalcost":0,"costType":1,"buyLimit":3,"maxBuyLimit":3,"gemAmount":0,"goldAmount":1500,"rate":"40%","givenArena":0,"chestArray":[{"chestType":4,"count":1}],"uspArray":[{"uspType":7,"count":2}]},{"cost":150,"originalcost":0,"costType":1,"buyLimit":1,"maxBuyLimit":1,"gemAmount":0,"goldAmount":5000,"rate":"50%","givenArena":0},{"cost":499,"originalcost":1499,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":900,"goldAmount":9000,"rate":"67%","givenArena":0}],"lastChance":true},"starterPackDualOffer":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":172800,"offPercent":66,"lastChance":false,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":172800,"offPercent":75,"lastChance":false,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"specialOffer":{"offerType":"Bundle","offerID":"captain.1","timeOutSeconds":86400,"isEvent":false,"bannerImageLink":"/content/art/offers/personal-banner.svg","backgroundAssetBundleLinks":[],"popupBackgroundAssetBundleLinks":[],"popupTopColor":"","popupBotColor":"","popupBorderTopColor":"","popupBorderBotColor":"","popupShowRule":0,"popupNumber":0,"popupShowLimit":0,"BundleItems":[{"cost":299,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"gemAmount":500,"goldAmount":6000,"rate":"70%","givenArena":0,"heroId":1,"skinId":"shahin_frost","freeSkin":true}]},"starterPackDualOffer":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":66,"lastChance":false,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":86400,"offPercent":75,"lastChance":false,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"starterPackDualOfferLastChance":[{"offerID":"starter.2","cost":499,"originalCost":1499,"timeLimit":true,"offerName":"KEY_STARTER_PACK","isNormalOffer":true,"relativeEndTimeInSec":86400,"offPercent":66,"lastChance":true,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":500},{"itemType":1,"amount":5000},{"itemType":2,"amount":1,"chestId":4},{"itemType":17,"amount":2}],"starterPackItemPlus":null,"colorConfig":{"borderColorTop":"#5cc6ff","borderColorBot":"#1a52a3","backColorTop":"#2783e0","backColorBot":"#101c34","dashedBoxColor":"#8fe44f","rightCurveColor":"#5cc6ff","leftCurveColor":"#5cc6ff","itemDayColor":"#ffdf55","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#101c34","infoTopFadeColorBot":"#101c34","infoBotFadeColorTop":"#101c34","infoBotFadeColorBot":"#101c34"}},{"offerID":"starter.3","cost":999,"originalCost":3999,"timeLimit":true,"offerName":"KEY_STARTER_PACK_GRAND","isNormalOffer":false,"relativeEndTimeInSec":86400,"offPercent":75,"lastChance":true,"popupShowLimit":0,"popupNumber":0,"popupShowRule":0,"useNewStyle":true,"starterPackItems":[{"itemType":0,"amount":1200},{"itemType":1,"amount":12000},{"itemType":4,"amount":10,"heroId":2,"skinId":"shaboon_carnival"},{"itemType":9,"amount":1,"coefficient":2,"durationSeconds":259200}],"starterPackItemPlus":{"itemType":8,"amount":20,"coefficient":7},"colorConfig":{"borderColorTop":"#ffdf55","borderColorBot":"#b8620c","backColorTop":"#8248e0","backColorBot":"#22143e","dashedBoxColor":"#ffdf55","rightCurveColor":"#c48bff","leftCurveColor":"#c48bff","itemDayColor":"#ff7463","itemBackColor":"#171230","skinItemBackColor":"#3b2a6a","infoTopFadeColorTop":"#22143e","infoTopFadeColorBot":"#22143e","infoBotFadeColorTop":"#22143e","infoBotFadeColorBot":"#22143e"}}],"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":173100,"timeInSeconds":300,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}],"popupShowLimit":0}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":86700,"timeInSeconds":0,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}],"popupShowLimit":0}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{},"specialOffer":{"offerType":"NewHero","offerID":"newhero.{hero}.1773921600","timeOutSeconds":300,"timeInSeconds":0,"isEvent":false,"popupShowRule":0,"heroItems":[{"cost":499,"originalcost":999,"costType":0,"buyLimit":1,"maxBuyLimit":1,"heroIndex":"{hero}","arenaIndex":0,"ab1Count":20,"ab2Count":20,"spCount":8,"rate":50,"bgLink":"/content/art/offers/newhero-background.svg","bgTopColor":"#5cc6ff","bgBotColor":"#1a52a3","marginColor":"#ffdf55","bannerLink":"/content/art/offers/newhero-banner.svg"}],"popupShowLimit":0}}
        {"timeout":43200,"dailyOffer":{},"isEligibleForFirstGemPurchase":true,"arenaPack":{"item":0,"timeout":43200,"popupShowRule":0,"popupNumber":3,"popupShowLimit":0},"fortuneChestOffer":{},"subscriptionOffer":{"monthlySubscriptionItem":{"cost":3,"originalCost":3,"offRate":"","subscriptionType":0},"yearlySubscriptionItem":{"cost":25,"originalCost":36,"offRate":"30%","subscriptionType":1},"isAvailable":true},"skinOffer":{}}
        """;
}
