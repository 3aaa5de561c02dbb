/*
 * Runs a server in the test process, talks to it over its link and compares the JSON text of its
 * answers and pushes with literals, so a renamed, reordered, added or dropped member fails. One
 * run has a single account fight a bot and then go through league, pass and tournament requests;
 * the other has two fresh accounts fight each other and reads the stored battle back. Both turn
 * nodes into text through a local Text function that masks drawn ids, then pass it to Same. Each
 * run is one ordered story: gold, hats, points and chest slots in later literals come from earlier
 * steps. Shapes the runs do not produce are built as records and compared with hand-written trees,
 * with no server involved.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Accounts;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Tests;

/// <summary>
/// The battle's, league's, pass's, tournaments' and tutorial's answers and pushes, to the byte: member names,
/// their order, and what is left out, as the game's client has always read them. Ids a run draws afresh are
/// written as placeholders.
/// </summary>
public sealed class WireBytesBattleTests
{
    /// <summary>
    /// Follows one account from sign-in through a won bot battle to the league, pass and tournament
    /// requests. The battle has to come first, since its win supplies the 20 gold, 5 hats and 10
    /// league points that later literals contain. Many of the requests are meant to be refused,
    /// which pins the short form of an answer without building up the state a success would need.
    /// </summary>
    [Fact]
    public async Task A_bot_battle_the_league_the_pass_and_the_tournaments_answer_as_they_always_did()
    {
        // With zero seconds before a bot steps in, a lone searcher gets an opponent without a
        // second player. The server runs on the shipped game data, so an edit to that data can
        // change the literals below. The countdowns in them hold only while every run sees the
        // same moment on the server's clock.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped(), tune: o => o with { BotAfterSeconds = 0 });
        // Signs the account up and moves it past the tutorial over a link of its own, which is
        // closed again before the one below is opened. The sign-in then has to use the returned
        // uid with the same device name.
        var uid = await PastTheTutorial(server, "bytes-bot");
        await using var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var signedIn = await link.SignInAsync(uid, "bytes-bot");
        // Both come from the sign-in answer, so the profile is a snapshot from before the battle:
        // it still shows 0 league points and 0 hats, where later answers show 10 and 5.
        var (profile, hid) = (signedIn["profile"]!, signedIn["HID"]!.GetValue<string>());
        // Masks the hid after serializing, in the finished text, so it is replaced wherever it
        // appears, however deeply nested. A missing node throws here, which fails the test instead
        // of comparing an empty text.
        string Text(JsonNode? node) => node!.ToJsonString().Replace(hid, "{hid}", StringComparison.Ordinal);

        // The times are seconds of a seven-day season: 388800 elapsed is 4.5 days and 216000
        // remaining is 2.5. The 302400 of the last chance is the remaining time plus one day.
        // Being 4.5 days in also agrees with the dayIndex of 4 in the battle's result further
        // down.
        Same(
            """{"eventLeagueId":"harvest-8","point":0,"currency":0,"playedMatches":0,"enterArenaIndex":0,"dailyCollectedCurrency":[],"isPremiumRewardSectionUnlocked":false,"isLeaderboardLocked":false,"leaderboardPrestigeCount":0,"collectedShopItems":[],"gainMultiplierBoostList":[],"gainPlusBoostList":[],"increaseCapacityBoostList":[],"elapsedTime":388800,"remainingTime":216000,"lastChanceRemainingTime":302400,"remainingAnnounceTime":0}""",
            Text(profile["eventLeague"]));
        // Elapsed 1080000 and remaining 1339200 add up to 2419200 seconds, the 28 days the pass
        // configuration gives as durationDays. The 2 in the id agrees with two whole seasons of 28
        // days having gone by since firstStart, with 12.5 days spent in the third. An index of -1
        // means that no step has been claimed on that track yet.
        Same("""{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":-1,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":0,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]}""", Text(profile["BattlePass"]));

        // For requests answered by an acknowledgement: EmitAsync's result tells ExpectAckAsync
        // which answer to wait for. Without a payload an empty object is sent. Each call is
        // awaited before the next is made, so the answers show the account's state step by step.
        async Task<string> Ask(string name, JsonNode? payload = null) => Text(await link.ExpectAckAsync(await link.EmitAsync(name, payload ?? new JsonObject(), ack: true)));
        // For what the server sends as an event of its own, matched by the event's name and not
        // tied to a request.
        async Task<string> Heard(string name) => Text(await link.ExpectEventAsync(name));

        Same("""{"ok":true}""", await Ask("startbattle", new JsonObject { ["isTournament"] = false, ["isWar"] = false }));
        // The bot's name and trophies differ between runs, so they are overwritten in the node
        // before it becomes text. Assigning to an existing member keeps its place, while a missing
        // one would be added at the end, so their presence and order are still checked. Their
        // values are not, and the trophy turns from a number into a quoted string.
        var join = (await link.ExpectEventAsync("joinroom"))!;
        (join["botName"], join["botTrophy"]) = ("{bot}", "{trophy}");
        // A bot's room names the bot and has no battleMode member, while the room of two players
        // in the other run has battleMode and no bot members. The two literals have to be kept
        // apart.
        Same("""{"deck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}],"arenaID":0,"botName":"{bot}","botTrophy":"{trophy}","isTournament":false,"isWar":false,"warStatus":0}""", Text(join));
        await link.EmitAsync("arenaloaded");
        // In a bot battle the client reports the outcome itself: winstat 1 goes in and win 1 comes
        // back in the result.
        await link.EmitAsync("botwin", new JsonObject { ["winstat"] = 1 });
        // The chest lands in slot 1 because this account never took the tutorial's chest. The 5
        // hats are the pass's hatsPerWin, and the league's share gives this first match 10 points
        // and 20 currency. A battle between two players, below, has no eventLeague member in its
        // result.
        Same("""{"win":1,"chest":{"slot":1,"type":3,"wait":900,"state":0,"arena":0,"boostRate":0},"trophy":30,"gold":20,"arenaIndex":0,"crowns":3,"piggyBankGemPerWin":2,"eventLeague":{"point":10,"additionalPoint":0,"currency":20,"dayIndex":4,"playedMatches":1},"hats":5,"afterCompletionHats":0,"videoAdGold":10}""", await Heard("battleresult"));
        await link.EmitAsync("leaveroom");

        // An unknown room gives ok alone, with no battle member and no error text. The full answer
        // for a stored battle is checked at the end of the other run.
        Same("""{"ok":false}""", await Ask("getbattlelogdatabyroomid", new JsonObject { ["roomID"] = "nosuch" }));
        // Skipping 0 and taking 2 gives ranks 1 and 2. The player's own rank comes along although
        // the player is not among these users, and the other users carry an empty hid.
        Same("""{"ok":true,"playerRank":1000,"users":[{"rank":1,"name":"Nasim42","hid":"","point":717,"hasSubscribed":false},{"rank":2,"name":"Vida","hid":"","point":715,"hasSubscribed":false}],"leaderboardId":6480,"isPlayerInLeaderboard":true}""", await Ask("GetEventLeagueLeaderboardRange", new JsonObject { ["skip"] = 0, ["take"] = 2 }));
        // The window closes on the player, the last of the board: 998 users stand before these
        // two, which makes 1000, so hasMoreUserAfterThese is false. A rank is not simply that
        // count plus one, since the first user here has rank 995. The player's 10 points come from
        // the bot battle, and only the player's row shows a hid.
        Same("""{"ok":true,"playerRank":1000,"users":[{"rank":995,"name":"Reza40","hid":"","point":85,"hasSubscribed":false},{"rank":1000,"name":"Nava","hid":"{hid}","point":10,"hasSubscribed":false}],"leaderboardId":6480,"userCountBeforeThese":998,"hasMoreUserAfterThese":false}""", await Ask("GetEventLeagueLeaderboardRangeAroundPlayer", new JsonObject { ["take"] = 2 }));
        Same("""{"isOverPowered":false,"requiredTrophy":0}""", await Ask("GetOverPoweredState"));
        // A refusal leaves out gem, point, playedMatches, leaderboardPrestigeCount and
        // requiredTrophy. The answers that do carry them are among the shapes at the end.
        Same("""{"unlockLeaderBoardResult":"Error"}""", await Ask("unlockEventLeagueLeaderBoard"));
        // Index 99 is not for sale, so the answer is ok and a reason, without the currency, gold,
        // gem and collected members that a successful claim writes.
        Same("""{"ok":false,"error":"not for sale"}""", await Ask("claimEventLeagueShopReward", new JsonObject { ["rewardIndex"] = 99, ["isPremium"] = false }));
        Same("""{"ok":false,"error":"no unlock"}""", await Ask("unlockEventLeagueShopExclusiveReward"));
        Same("""{"ok":false,"error":"not on offer"}""", await Ask("BuyEventLeagueCurrencyGainPlusBoost"));

        Same("""{"config":{"battlePassId":"storm-2","firstStart":"2026-01-05T00:00:00Z","durationDays":28,"hatsPerWin":5,"hatsPerLoss":1,"price":500,"valueRate":5,"clanMateGoldReward":20,"requiredHatsForEachReward":10,"skipGemCost":40,"isFirstRewardFree":true,"Info":{"buttonImageUrl":"","frontImageUrl":"","popupImageUrl":"","bgTopColor":"#2B3F8C","bgMidColor":"#1F2C66","bgBotColor":"#141C45","btTopColor":"#F5C542","btBotColor":"#D98A1E","borderColor":"#F5C542","shopPopUpColorSettings":{"backgroundColor":"#141c45d8","imageColor":"#f5c542ff","burstPsColor":"#ffdf55ff","continuousPsMinColor":"#5cc6ffff","continuousPsMaxColor":"#ffffffff","stretchedPsColor":"#f5c542ff","normalPsMinColor":"#2b3f8cff","normalPsMaxColor":"#ffffffff"},"name":["\u0637\u0648\u0641\u0627\u0646","Storm","\u0411\u0443\u0440\u044F","Sturm","Tormenta","Temp\u00EAte","\u0627\u0644\u0639\u0627\u0635\u0641\u0629","Tempesta","Burza","F\u0131rt\u0131na","\u98CE\u66B4","\u98A8\u66B4"],"text":["\u06A9\u0627\u0631\u0648\u0627\u0646 \u0627\u0632 \u062F\u0644 \u0637\u0648\u0641\u0627\u0646 \u0645\u06CC\u200C\u06AF\u0630\u0631\u062F. \u0647\u0631 \u0646\u0628\u0631\u062F \u06A9\u0644\u0627\u0647\u06CC \u0645\u06CC\u200C\u0622\u0648\u0631\u062F \u0648 \u0647\u0631 \u06A9\u0644\u0627\u0647 \u0631\u0627\u0647 \u0631\u0627 \u06A9\u0648\u062A\u0627\u0647\u200C\u062A\u0631 \u0645\u06CC\u200C\u06A9\u0646\u062F.","The caravan crosses the storm. Every battle brings a hat, and every hat shortens the road.","\u041A\u0430\u0440\u0430\u0432\u0430\u043D \u0438\u0434\u0451\u0442 \u0441\u043A\u0432\u043E\u0437\u044C \u0431\u0443\u0440\u044E. \u041A\u0430\u0436\u0434\u044B\u0439 \u0431\u043E\u0439 \u043F\u0440\u0438\u043D\u043E\u0441\u0438\u0442 \u0448\u043B\u044F\u043F\u0443, \u0438 \u043A\u0430\u0436\u0434\u0430\u044F \u0448\u043B\u044F\u043F\u0430 \u0441\u043E\u043A\u0440\u0430\u0449\u0430\u0435\u0442 \u043F\u0443\u0442\u044C.","Die Karawane zieht durch den Sturm. Jeder Kampf bringt einen Hut, und jeder Hut verk\u00FCrzt den Weg.","La caravana cruza la tormenta. Cada batalla trae un sombrero y cada sombrero acorta el camino.","La caravane traverse la temp\u00EAte. Chaque combat rapporte un chapeau, et chaque chapeau raccourcit la route.","\u062A\u0639\u0628\u0631 \u0627\u0644\u0642\u0627\u0641\u0644\u0629 \u0627\u0644\u0639\u0627\u0635\u0641\u0629. \u0643\u0644 \u0645\u0639\u0631\u0643\u0629 \u062A\u062C\u0644\u0628 \u0642\u0628\u0639\u0629\u060C \u0648\u0643\u0644 \u0642\u0628\u0639\u0629 \u062A\u0642\u0635\u0651\u0631 \u0627\u0644\u0637\u0631\u064A\u0642.","La carovana attraversa la tempesta. Ogni battaglia porta un cappello e ogni cappello accorcia la strada.","Karawana przemierza burz\u0119. Ka\u017Cda bitwa przynosi kapelusz, a ka\u017Cdy kapelusz skraca drog\u0119.","Kervan f\u0131rt\u0131nay\u0131 a\u015F\u0131yor. Her sava\u015F bir \u015Fapka getirir, her \u015Fapka yolu k\u0131salt\u0131r.","\u5546\u961F\u7A7F\u8D8A\u98CE\u66B4\u3002\u6BCF\u573A\u6218\u6597\u5E26\u6765\u4E00\u9876\u5E3D\u5B50\uFF0C\u6BCF\u9876\u5E3D\u5B50\u90FD\u8BA9\u8DEF\u9014\u66F4\u77ED\u3002","\u5546\u968A\u7A7F\u8D8A\u98A8\u66B4\u3002\u6BCF\u5834\u6230\u9B25\u5E36\u4F86\u4E00\u9802\u5E3D\u5B50\uFF0C\u6BCF\u9802\u5E3D\u5B50\u90FD\u8B93\u8DEF\u9014\u66F4\u77ED\u3002"]},"goldBank":{"startingGold":500,"maxGoldCapacity":5000,"requiredHatsPerStep":5,"rewardedGoldPerStep":100,"bankImageThresholds":[1000,2500,4500]},"rewards":[{"normalReward":{"itemType":0,"amount":100},"battlePassReward":{"itemType":1,"amount":10}},{"normalReward":{"itemType":0,"amount":100},"battlePassReward":{"itemType":1,"amount":12}},{"normalReward":{"itemType":2,"amount":7,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":14}},{"normalReward":{"itemType":0,"amount":150},"battlePassReward":{"itemType":1,"amount":16}},{"normalReward":{"itemType":0,"amount":200},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":false}},{"normalReward":{"itemType":2,"amount":10,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":20}},{"normalReward":{"itemType":0,"amount":200},"battlePassReward":{"itemType":1,"amount":22}},{"normalReward":{"itemType":0,"amount":250},"battlePassReward":{"itemType":1,"amount":24}},{"normalReward":{"itemType":2,"amount":13,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":26}},{"normalReward":{"itemType":0,"amount":300},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":true}},{"normalReward":{"itemType":0,"amount":300},"battlePassReward":{"itemType":1,"amount":30}},{"normalReward":{"itemType":2,"amount":16,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":32}},{"normalReward":{"itemType":0,"amount":350},"battlePassReward":{"itemType":1,"amount":34}},{"normalReward":{"itemType":0,"amount":350},"battlePassReward":{"itemType":1,"amount":36}},{"normalReward":{"itemType":2,"amount":19,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":false}},{"normalReward":{"itemType":0,"amount":400},"battlePassReward":{"itemType":1,"amount":40}},{"normalReward":{"itemType":0,"amount":400},"battlePassReward":{"itemType":1,"amount":42}},{"normalReward":{"itemType":2,"amount":22,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":44}},{"normalReward":{"itemType":0,"amount":450},"battlePassReward":{"itemType":1,"amount":46}},{"normalReward":{"itemType":0,"amount":500},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":true}},{"normalReward":{"itemType":2,"amount":25,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":50}},{"normalReward":{"itemType":0,"amount":500},"battlePassReward":{"itemType":1,"amount":52}},{"normalReward":{"itemType":0,"amount":550},"battlePassReward":{"itemType":1,"amount":54}},{"normalReward":{"itemType":2,"amount":28,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":56}},{"normalReward":{"itemType":0,"amount":600},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":false}},{"normalReward":{"itemType":0,"amount":600},"battlePassReward":{"itemType":1,"amount":60}},{"normalReward":{"itemType":2,"amount":31,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":1,"amount":62}},{"normalReward":{"itemType":0,"amount":650},"battlePassReward":{"itemType":1,"amount":64}},{"normalReward":{"itemType":0,"amount":650},"battlePassReward":{"itemType":1,"amount":66}},{"normalReward":{"itemType":2,"amount":34,"cards":[{"isRandom":true},{"isRandom":true}]},"battlePassReward":{"itemType":6,"amount":1,"chestType":7,"isGrandReward":true}}],"lastModified":"b63a43248ec2"},"BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":-1,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":5,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]}}""", await Ask("GetNewBattlePass"));
        // A refused claim still returns the balances and the whole pass state, with the reason
        // last. Gold of 120 already includes the 20 won from the bot, and
        // lastClaimedNormalRewardIndex stays at -1.
        Same("""{"ok":false,"gold":120,"gem":20,"BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":-1,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":5,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]},"message":"that step cannot be claimed now"}""", await Ask("claimBattlePassReward", new JsonObject { ["rewardIndex"] = 5, ["normalReward"] = true, ["heroId"] = -1 }));
        // Step 0 can be claimed with 5 hats although a step costs 10, in line with
        // isFirstRewardFree. Its normal reward is 100 gold, so 120 becomes 220 and the index goes
        // from -1 to 0. A successful claim has no message member, and chestCards is left out
        // because this step gives no chest.
        Same("""{"ok":true,"gold":220,"gem":20,"BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":0,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":5,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]}}""", await Ask("claimBattlePassReward", new JsonObject { ["rewardIndex"] = 0, ["normalReward"] = true, ["heroId"] = -1 }));
        // A skip costs 40 gems and the account has 20, so nothing is taken. The 220 gold and the
        // index of 0 show that the claim before it was kept.
        Same("""{"ok":false,"gold":220,"gem":20,"BattlePass":{"battlePassId":"storm-2","remainingTime":1339200,"elapsedTime":1080000,"lastClaimedNormalRewardIndex":0,"lastClaimedBattlePassRewardIndex":-1,"gainedHatCount":5,"afterCompletionGainedHatCount":0,"hasBattlePass":false,"claimedCards":[],"participatedTournaments":[]},"message":"not enough gems"}""", await Ask("skipBattlePassLevel"));
        // An unknown season gives ok alone: gold is left out and not written as 0. The paid-out
        // form is among the shapes at the end.
        Same("""{"ok":false}""", await Ask("claimBattlePassBankGoldReward", new JsonObject { ["battlePassId"] = "nosuch" }));
        // A player without ended seasons still gets both members, the hash and an empty array.
        Same("""{"hash":"4f53cda18c2baa0c","battlePassHistoryItems":[]}""", await Ask("GetBattlePassHistory", new JsonObject { ["lastHash"] = "" }));
        Same("""{"ok":false}""", await Ask("ClaimBattlePassHistoryRewards", new JsonObject { ["battlePassId"] = "nosuch" }));
        Same("""{"ok":false}""", await Ask("claimBattlePassClanReward", new JsonObject { ["msgID"] = "nosuch" }));
        // Sent without asking for an acknowledgement, because the outcome comes back as an event
        // of its own. That is why the next step listens with Heard and does not use Ask.
        await link.EmitAsync("ActivateBattlePassWithTicket");
        Same("""{"activated":false}""", await Heard("activateBattlePassResponse"));

        // The numbers in the ids fit day counts. The server's time, seen as utcTimestamp in the
        // other run, is 20526.5 days after the Unix epoch. A one-day tournament is then number
        // 20526 with 43200 seconds left, a three-day one number 6842 (20526 / 3) with 216000, and
        // a two-day one number 10263 (20526 / 2) with 129600. nextTournamentSeconds equals the
        // shortest of these. Only the second chestConfig names a heroId; the others leave it out.
        Same("""{"tournamentList":[{"title":["\u062C\u0627\u0645 \u0628\u0646\u062F\u0631","Harbour Cup","\u041A\u0443\u0431\u043E\u043A \u0433\u0430\u0432\u0430\u043D\u0438","Hafenpokal","Copa del Puerto","Coupe du Port","\u0643\u0623\u0633 \u0627\u0644\u0645\u064A\u0646\u0627\u0621","Coppa del Porto","Puchar Portu","Liman Kupas\u0131","\u6E2F\u53E3\u676F","\u6E2F\u53E3\u76C3"],"tournamentId":"harbour-20526","timeOutSeconds":43200,"battleMode":0,"chestVisual":4,"chestConfig":{"totalCardsCount":40,"heroGuarantee":2,"specialGuarantee":1},"goldPrize":[50,80,120,170,230,300,380,470,570,680,800,930,1100],"gemCost":10,"firstTimeFree":true,"playLimit":5,"continueLimit":2,"continueCount":0,"winLimit":2,"saveProgress":true,"hasCup":true,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]},{"title":["\u0646\u0628\u0631\u062F \u0641\u0627\u0646\u0648\u0633","Lantern Brawl","\u0411\u0438\u0442\u0432\u0430 \u0444\u043E\u043D\u0430\u0440\u0435\u0439","Laternenkampf","Pelea de Faroles","Bagarre des Lanternes","\u0645\u0639\u0631\u0643\u0629 \u0627\u0644\u0641\u0648\u0627\u0646\u064A\u0633","Rissa delle Lanterne","Bitwa Latarni","Fener Kavgas\u0131","\u706F\u7B3C\u4E4B\u6218","\u71C8\u7C60\u4E4B\u6230"],"tournamentId":"lantern-6842","timeOutSeconds":216000,"battleMode":0,"chestVisual":7,"chestConfig":{"totalCardsCount":60,"heroGuarantee":3,"specialGuarantee":2,"heroId":5},"goldPrize":[100,150,220,300,400,520,660,820,1000,1200,1450,1700,2000],"gemCost":30,"firstTimeFree":false,"playLimit":3,"continueLimit":0,"continueCount":0,"winLimit":1,"saveProgress":false,"hasCup":false,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]},{"title":["\u0627\u0646\u062A\u062E\u0627\u0628 \u0641\u0627\u0646\u0648\u0633 \u062F\u0631\u06CC\u0627\u06CC\u06CC","Lighthouse Draft","\u0414\u0440\u0430\u0444\u0442 \u043C\u0430\u044F\u043A\u0430","Leuchtturm-Draft","Draft del Faro","Draft du Phare","\u0627\u062E\u062A\u064A\u0627\u0631 \u0627\u0644\u0645\u0646\u0627\u0631\u0629","Draft del Faro","Draft Latarni","Deniz Feneri Se\u00E7imi","\u706F\u5854\u9009\u79C0","\u71C8\u5854\u9078\u79C0"],"tournamentId":"lighthouse-10263","timeOutSeconds":129600,"battleMode":6,"chestVisual":6,"chestConfig":{"totalCardsCount":50,"heroGuarantee":2,"specialGuarantee":2},"goldPrize":[80,120,170,230,300,380,470,570,680,800],"gemCost":20,"firstTimeFree":false,"playLimit":3,"continueLimit":0,"continueCount":0,"winLimit":1,"saveProgress":false,"hasCup":true,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]}],"nextTournamentSeconds":43200,"verticalImageLink":"/content/art/tournaments/banner-vertical.svg","UpperImageLink":"","leftImageLink":"","rightImageLink":""}""", await Ask("getTournamentList"));
        // Even a refused entry returns the gem balance and the complete list, so the list object
        // sits under a member that has the same name as its own array. The list's text is the same
        // as in the answer above and has to be changed together with it.
        Same("""{"ok":false,"gem":20,"tournamentList":{"tournamentList":[{"title":["\u062C\u0627\u0645 \u0628\u0646\u062F\u0631","Harbour Cup","\u041A\u0443\u0431\u043E\u043A \u0433\u0430\u0432\u0430\u043D\u0438","Hafenpokal","Copa del Puerto","Coupe du Port","\u0643\u0623\u0633 \u0627\u0644\u0645\u064A\u0646\u0627\u0621","Coppa del Porto","Puchar Portu","Liman Kupas\u0131","\u6E2F\u53E3\u676F","\u6E2F\u53E3\u76C3"],"tournamentId":"harbour-20526","timeOutSeconds":43200,"battleMode":0,"chestVisual":4,"chestConfig":{"totalCardsCount":40,"heroGuarantee":2,"specialGuarantee":1},"goldPrize":[50,80,120,170,230,300,380,470,570,680,800,930,1100],"gemCost":10,"firstTimeFree":true,"playLimit":5,"continueLimit":2,"continueCount":0,"winLimit":2,"saveProgress":true,"hasCup":true,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]},{"title":["\u0646\u0628\u0631\u062F \u0641\u0627\u0646\u0648\u0633","Lantern Brawl","\u0411\u0438\u0442\u0432\u0430 \u0444\u043E\u043D\u0430\u0440\u0435\u0439","Laternenkampf","Pelea de Faroles","Bagarre des Lanternes","\u0645\u0639\u0631\u0643\u0629 \u0627\u0644\u0641\u0648\u0627\u0646\u064A\u0633","Rissa delle Lanterne","Bitwa Latarni","Fener Kavgas\u0131","\u706F\u7B3C\u4E4B\u6218","\u71C8\u7C60\u4E4B\u6230"],"tournamentId":"lantern-6842","timeOutSeconds":216000,"battleMode":0,"chestVisual":7,"chestConfig":{"totalCardsCount":60,"heroGuarantee":3,"specialGuarantee":2,"heroId":5},"goldPrize":[100,150,220,300,400,520,660,820,1000,1200,1450,1700,2000],"gemCost":30,"firstTimeFree":false,"playLimit":3,"continueLimit":0,"continueCount":0,"winLimit":1,"saveProgress":false,"hasCup":false,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]},{"title":["\u0627\u0646\u062A\u062E\u0627\u0628 \u0641\u0627\u0646\u0648\u0633 \u062F\u0631\u06CC\u0627\u06CC\u06CC","Lighthouse Draft","\u0414\u0440\u0430\u0444\u0442 \u043C\u0430\u044F\u043A\u0430","Leuchtturm-Draft","Draft del Faro","Draft du Phare","\u0627\u062E\u062A\u064A\u0627\u0631 \u0627\u0644\u0645\u0646\u0627\u0631\u0629","Draft del Faro","Draft Latarni","Deniz Feneri Se\u00E7imi","\u706F\u5854\u9009\u79C0","\u71C8\u5854\u9078\u79C0"],"tournamentId":"lighthouse-10263","timeOutSeconds":129600,"battleMode":6,"chestVisual":6,"chestConfig":{"totalCardsCount":50,"heroGuarantee":2,"specialGuarantee":2},"goldPrize":[80,120,170,230,300,380,470,570,680,800],"gemCost":20,"firstTimeFree":false,"playLimit":3,"continueLimit":0,"continueCount":0,"winLimit":1,"saveProgress":false,"hasCup":true,"winCount":0,"savedWinCount":0,"looseCount":0,"isActive":false,"deadHeroes":[]}],"nextTournamentSeconds":43200,"verticalImageLink":"/content/art/tournaments/banner-vertical.svg","UpperImageLink":"","leftImageLink":"","rightImageLink":""}}""", await Ask("enterTournament", new JsonObject { ["tournamentId"] = "nosuch-1" }));
        // With no tournament entered there is nothing to claim, and the answer is ok alone.
        Same("""{"ok":false}""", await Ask("claimTournamentReward"));
    }

    /// <summary>
    /// Covers what needs two real players: the tutorial's results, pairing, the opening pushes, a
    /// surrender, and the log of the stored battle. The server decides which link is the master, so
    /// the literals must hold either way. For that reason both accounts have the same name, the
    /// same deck and the same chest slots filled.
    /// </summary>
    [Fact]
    public async Task Two_players_battle_and_tutorial_pushes_read_as_they_always_did()
    {
        // The bot delay is left at its default here, so that the two searchers can meet each
        // other. With the zero of the other run, the first to search could be given a bot.
        await using var server = await TestServer.StartAsync(content: GameDataFolder.Shipped());
        var one = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        var two = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link;
        // The links are declared outside these statements because the loops below pick them from
        // an array. They are closed in reverse order, two before one, and the server goes last.
        await using (one)
        await using (two)
        {
            var hids = new List<string>();
            foreach (var link in new[] { one, two })
            {
                // The count is read before the new hid is added, so the devices are bytes-0 and
                // bytes-1. The shared name makes the EN member read the same on both sides.
                hids.Add((await link.SignUpAsync("bytes-" + hids.Count, "Nava"))["HID"]!.GetValue<string>());
            }

            // Both hids become the same placeholder, so the text does not depend on which player
            // came out the master. It may be called only after both sign-ups, since it reads both
            // entries of the list.
            string Text(JsonNode? node) => node!.ToJsonString().Replace(hids[0], "{hid}", StringComparison.Ordinal).Replace(hids[1], "{hid}", StringComparison.Ordinal);

            // Both take the tutorial's chest, so whichever comes out the master and wins finds the same slots.
            foreach (var link in new[] { one, two })
            {
                // These accounts are still in the tutorial, unlike the one in the bot run, so the
                // first win of stage 1 brings a chest. It goes into slot 1, with no wait and state
                // 2.
                await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 1 });
                Same("""{"win":1,"trophy":0,"gold":0,"chest":{"slot":1,"type":0,"wait":0,"state":2,"arena":0,"boostRate":0}}""", Text(await link.ExpectEventAsync("battleresult")));
                // Reporting the same stage again gives the same result without the chest member.
                // The chest comes once, and its absence is shown by leaving the member out, not by
                // a null.
                await link.EmitAsync("tutwin", new JsonObject { ["stage"] = 1 });
                Same("""{"win":1,"trophy":0,"gold":0}""", Text(await link.ExpectEventAsync("battleresult")));
            }

            // Both searches have to start before either link waits for its room. Waiting for
            // joinroom inside this loop would leave the first player waiting for a rival who has
            // not asked yet.
            foreach (var link in new[] { one, two })
            {
                // The empty payload leaves out isTournament and isWar, and the room that follows
                // shows both as false.
                Same("""{"ok":true}""", Text(await link.ExpectAckAsync(await link.EmitAsync("startbattle", new JsonObject(), ack: true))));
            }

            foreach (var link in new[] { one, two })
            {
                Same("""{"deck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}],"arenaID":0,"battleMode":"Normal","isTournament":false,"isWar":false,"warStatus":0}""", Text(await link.ExpectEventAsync("joinroom")));
                await link.EmitAsync("arenaloaded");
            }

            // The search starts once its answer has left, so either device may come out the master.
            var masters = new List<bool>();
            // Set anew for each link and read after the loop, both to ask for the battle's log and
            // to mask the id in it. It must have been filled by then, because Replace throws on an
            // empty search text.
            var room = "";
            // Keyed by isMaster, so the checks after the loop need not know which link was which.
            // Exactly one player must be the master: if both had the same flag, the second entry
            // would overwrite the first and the lookup of the other key would throw.
            var heard = new SortedDictionary<bool, (string Init, string Spawn)>();
            foreach (var link in new[] { one, two })
            {
                var init = (await link.ExpectEventAsync("initgame"))!;
                // Kept in the order of the links, so masters[0] belongs to one, and masters[^1] is
                // the flag just read.
                masters.Add(init["isMaster"]!.GetValue<bool>());
                room = init["roomID"]!.GetValue<string>();
                // The real id is saved one step earlier, before the placeholder replaces it, and
                // this must happen before Text turns the node into a string. As with the bot's
                // name, the member keeps its place in the order.
                init["roomID"] = "{room}";
                heard[masters[^1]] = (Text(init), Text(await link.ExpectEventAsync("spawnUnits")));
                // Each player reports ready only after both opening pushes have been read. The
                // first turn is awaited further down, once both have reported.
                await link.EmitAsync("readybegin");
            }

            // The openings differ only in isMaster, as name and trophies are the same on both
            // sides. The optional members for loans, boosts, friends and subscriptions are left
            // out here and are covered by the shapes at the end.
            Same("""{"isMaster":true,"EN":"Nava","enemyTrophy":0,"roomID":"{room}","isSurrenderAvailable":true}""", heard[true].Init);
            // Both players hold the starting deck, so myDeck and rivalDeck are alike and the other
            // player's text further down is the same as this one.
            Same("""{"myDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}],"rivalDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}]}""", heard[true].Spawn);
            Same("""{"isMaster":false,"EN":"Nava","enemyTrophy":0,"roomID":"{room}","isSurrenderAvailable":true}""", heard[false].Init);
            Same("""{"myDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}],"rivalDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}]}""", heard[false].Spawn);

            // From here on first is the master. The stored recording holds what the master heard,
            // so the winner has to be chosen by this flag and not by the order in which the links
            // were opened.
            var (first, second) = masters[0] ? (one, two) : (two, one);
            foreach (var link in new[] { first, second })
            {
                // Both players get the first turn with the same content. Waiting for it on both
                // links makes sure the battle is under way before the surrender, and the log
                // accordingly shows turnNumber 1.
                Same("""{"TN":1,"TD":30}""", Text(await link.ExpectEventAsync("turnstart")));
            }

            // The player who is not the master gives up, so the winner's result is the one that
            // ends up in the recording.
            await second.EmitAsync("surrender");
            // The chest goes to slot 2 because the tutorial's chest still holds slot 1. Crowns are
            // 0 where the bot battle gave 3, the trophies and gold are the same as there, and
            // enemySurrender is written last.
            Same("""{"win":1,"chest":{"slot":2,"type":3,"wait":900,"state":0,"arena":0,"boostRate":0},"trophy":30,"gold":20,"arenaIndex":0,"crowns":0,"piggyBankGemPerWin":2,"hats":5,"afterCompletionHats":0,"videoAdGold":10,"enemySurrender":true}""", Text(await first.ExpectEventAsync("battleresult")));
            // The loser's result has no chest, piggyBankGemPerWin or videoAdGold at all, while
            // trophy and gold are written as 0. The single hat is the pass's hatsPerLoss, and
            // isSurrender takes the place of the winner's enemySurrender.
            Same("""{"win":-1,"trophy":0,"gold":0,"arenaIndex":0,"crowns":0,"hats":1,"afterCompletionHats":0,"isSurrender":true}""", Text(await second.ExpectEventAsync("battleresult")));

            // The stored battle as its log serves it: the summary, then the recording of what the master heard.
            var log = Text(await first.ExpectAckAsync(await first.EmitAsync("getbattlelogdatabyroomid", new JsonObject { ["roomID"] = room }, ack: true)));
            // The room id is masked here and not in Text, which knows only the hids; it appears as
            // _id, as roomID and inside the recorded initgame. The recording holds four pushes,
            // all from the master's side, and its battleresult repeats the winner's literal above,
            // so the two change together. The surrender marks all three of the loser's heroes as
            // killed. The timestamps of 0 rely on the server's clock standing still during the
            // battle.
            Same("""{"ok":true,"battle":{"_id":"{room}","roomID":"{room}","utcTimestamp":1773489600000,"friendly":false,"tournament":false,"battleMode":"Normal","turnNumber":1,"arena":0,"replayConfig":{"heroBalanceInfo":"93709dfe16db","heroUpgradeInfo":"f833112f0570"},"clientVersion":"1.0","players":[{"heroes":[{"unitName":0,"level":1,"killed":false},{"unitName":1,"level":1,"killed":false},{"unitName":2,"level":1,"killed":false}],"username":"Nava","hasSubscribed":false,"clanName":"","hid":"{hid}","trophy":0,"gainedTrophy":30,"clanRole":0},{"heroes":[{"unitName":0,"level":1,"killed":true},{"unitName":1,"level":1,"killed":true},{"unitName":2,"level":1,"killed":true}],"username":"Nava","hasSubscribed":false,"clanName":"","hid":"{hid}","trophy":0,"gainedTrophy":0,"clanRole":0}],"views":0,"replayData":{"recordedEvents":[{"actionName":"initgame","data":{"isMaster":true,"EN":"Nava","enemyTrophy":0,"roomID":"{room}","isSurrenderAvailable":true},"isMaster":true,"timestamp":0},{"actionName":"spawnUnits","data":{"myDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}],"rivalDeck":[{"heroId":0,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":1,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1},{"heroId":2,"heroLvl":1,"ab1Lvl":1,"ab2Lvl":1,"spLvl":1}]},"isMaster":true,"timestamp":0},{"actionName":"turnstart","data":{"TN":1,"TD":30},"isMaster":true,"timestamp":0},{"actionName":"battleresult","data":{"win":1,"chest":{"slot":2,"type":3,"wait":900,"state":0,"arena":0,"boostRate":0},"trophy":30,"gold":20,"arenaIndex":0,"crowns":0,"piggyBankGemPerWin":2,"hats":5,"afterCompletionHats":0,"videoAdGold":10,"enemySurrender":true},"isMaster":true,"timestamp":0}]}}}""", log.Replace(room, "{room}", StringComparison.Ordinal));
        }
    }

    // Shapes the runs above do not reach, each beside the tree the server built by hand before: the members a
    // record leaves out and the order of those it writes are what a reader of the text sees.
    public static TheoryData<string, object, JsonObject> Shapes => new()
    {
        {
            "a result with every share",
            new BattleResultPush
            {
                Win = 1, Chest = new BattleChest(2, 3, 900, 0, 1, 0.5f), Trophy = 30, Gold = 25, BoostedGold = 5, ArenaIndex = 1, Crowns = 3, PiggyBankGemPerWin = 2,
                EventLeague = new LeagueBattleGains(10, 4, 20, 4, 1), Hats = 5, AfterCompletionHats = 0, QuestProgress = 2, VideoAdGold = 10, EnemySurrender = true,
            },
            new JsonObject
            {
                ["win"] = 1, ["chest"] = new JsonObject { ["slot"] = 2, ["type"] = 3, ["wait"] = 900L, ["state"] = 0, ["arena"] = 1, ["boostRate"] = 0.5f },
                ["trophy"] = 30, ["gold"] = 25, ["boostedGold"] = 5, ["arenaIndex"] = 1, ["crowns"] = 3, ["piggyBankGemPerWin"] = 2,
                ["eventLeague"] = new JsonObject { ["point"] = 10, ["additionalPoint"] = 4, ["currency"] = 20, ["dayIndex"] = 4, ["playedMatches"] = 1 },
                ["hats"] = 5, ["afterCompletionHats"] = 0, ["questProgress"] = 2, ["videoAdGold"] = 10, ["enemySurrender"] = true,
            }
        },
        {
            "a war battle left by the loser",
            new BattleResultPush { Win = -1, Gold = 40, BattleCollectedHeroes = new JsonArray(1, 2), LooserLeftTheBattle = true },
            new JsonObject { ["win"] = -1, ["trophy"] = 0, ["gold"] = 40, ["battleCollectedHeroes"] = new JsonArray(1, 2), ["looserLeftTheBattle"] = true }
        },
        {
            "a random draft's turn for its owner",
            new DraftTurnPush { MyDeck = new JsonArray(), RivalDeck = new JsonArray(), MyBan = new JsonArray(1), RivalBan = new JsonArray(), TurnNo = 2, TurnDuration = 20, DraftAction = "ban", IsTurnOwner = true, MySelection = [3, 4] },
            new JsonObject { ["myDeck"] = new JsonArray(), ["rivalDeck"] = new JsonArray(), ["myBan"] = new JsonArray(1), ["rivalBan"] = new JsonArray(), ["turnNo"] = 2, ["turnDuration"] = 20, ["draftAction"] = "ban", ["isTurnOwner"] = true, ["mySelection"] = new JsonArray(3, 4) }
        },
        {
            "the draft's end",
            new DraftTurnPush { MyDeck = new JsonArray(), RivalDeck = new JsonArray(), MyBan = new JsonArray(), RivalBan = new JsonArray(), EndDraft = true },
            new JsonObject { ["myDeck"] = new JsonArray(), ["rivalDeck"] = new JsonArray(), ["myBan"] = new JsonArray(), ["rivalBan"] = new JsonArray(), ["endDraft"] = true }
        },
        {
            "a draft's opening with loans, boosts and a subscribed friend",
            new InitGame
            {
                IsMaster = false, EnemyName = "Nava", EnemyTrophy = 12, RoomId = "r", EnemyHasSubscribed = true, BorrowedHero = new JsonObject { ["heroId"] = 4 },
                RentedHero = new JsonObject { ["heroId"] = 5 }, IsFriendlyBattle = true, BoostedHero = new JsonObject { ["heroId"] = 6 }, RivalBoostedHero = new JsonObject { ["heroId"] = 7 },
            },
            new JsonObject
            {
                ["isMaster"] = false, ["EN"] = "Nava", ["enemyTrophy"] = 12, ["roomID"] = "r", ["isSurrenderAvailable"] = true, ["enemyHasSubscribed"] = true,
                ["borrowedHero"] = new JsonObject { ["heroId"] = 4 }, ["rentedHero"] = new JsonObject { ["heroId"] = 5 }, ["isFriendlyBattle"] = true,
                ["boostedHero"] = new JsonObject { ["heroId"] = 6 }, ["rivalBoostedHero"] = new JsonObject { ["heroId"] = 7 },
            }
        },
        {
            "a resident's friendly bot battle in a tournament's mode",
            new BotJoinRoom(new JsonArray(), 2, "Vida", 40, false, false, 0, "NormalDraft", true, new JsonArray(9)),
            new JsonObject { ["deck"] = new JsonArray(), ["arenaID"] = 2, ["botName"] = "Vida", ["botTrophy"] = 40, ["isTournament"] = false, ["isWar"] = false, ["warStatus"] = 0, ["battleMode"] = "NormalDraft", ["isFriendlyBattle"] = true, ["botDeck"] = new JsonArray(9) }
        },
        {
            "a clan's friendly room",
            new JoinRoom(new JsonArray(), 2, "Normal", IsFriendlyBattle: true),
            new JsonObject { ["deck"] = new JsonArray(), ["arenaID"] = 2, ["battleMode"] = "Normal", ["isFriendlyBattle"] = true }
        },
        {
            "the league's target, as text in the push",
            new LeagueRules(WireTree.Of(new LeagueRulesData(new LeagueTarget(4, 1))).ToJsonString()),
            new JsonObject { ["eventLeagueData"] = new JsonObject { ["randomTarget"] = new JsonObject { ["heroId"] = 4, ["state"] = 1 } }.ToJsonString() }
        },
        {
            "the turn's time left after a snapshot",
            new TurnTimeLeft(12.5),
            new JsonObject { ["timeLeft"] = 12.5 }
        },
        {
            "a battle to go back into",
            new ResumeBattle(3, "DeathDraft"),
            new JsonObject { ["arenaID"] = 3, ["battleMode"] = "DeathDraft" }
        },
        {
            "a counted season's league with a boost and a random card",
            new LeagueDocument
            {
                EventLeagueId = "harvest-8", Point = 7, Currency = 3, PlayedMatches = 2, EnterArenaIndex = 1, DailyCollectedCurrency = [0, 3], IsPremiumRewardSectionUnlocked = true,
                LeaderboardPrestigeCount = 1, CollectedShopItems = [new LeagueShopClaim(2, true, 11), new LeagueShopClaim(0, false)],
                GainMultiplierBoostList = [new LeagueBoost([2, 3], 6, 1, 3600, 0)], GainPlusBoostList = [], IncreaseCapacityBoostList = [],
                ElapsedTime = 388800, RemainingTime = 216000, LastChanceRemainingTime = 302400, FinalRank = 5, ReceivedLeaderboardReward = false,
            },
            new JsonObject
            {
                ["eventLeagueId"] = "harvest-8", ["point"] = 7, ["currency"] = 3, ["playedMatches"] = 2, ["enterArenaIndex"] = 1, ["dailyCollectedCurrency"] = new JsonArray(0, 3),
                ["isPremiumRewardSectionUnlocked"] = true, ["isLeaderboardLocked"] = false, ["leaderboardPrestigeCount"] = 1,
                ["collectedShopItems"] = new JsonArray(new JsonObject { ["index"] = 2, ["isPremium"] = true, ["heroId"] = 11 }, new JsonObject { ["index"] = 0, ["isPremium"] = false }),
                ["gainMultiplierBoostList"] = new JsonArray(new JsonObject { ["amount"] = new JsonArray(2, 3), ["duration"] = 6, ["boughtDayIndex"] = 1, ["elapsedTime"] = Math.Floor(3600.0), ["boostType"] = 0 }),
                ["gainPlusBoostList"] = new JsonArray(), ["increaseCapacityBoostList"] = new JsonArray(),
                ["elapsedTime"] = Math.Floor(388800.0), ["remainingTime"] = Math.Floor(216000.0), ["lastChanceRemainingTime"] = Math.Floor(302400.0), ["remainingAnnounceTime"] = 0,
                ["finalRank"] = 5, ["receivedLeaderboardReward"] = false,
            }
        },
        {
            "a league shop chest with its cards and document",
            new LeagueShopClaimAnswer(true, 5, 100, 20, new LeagueShopClaim(1, false), new JsonObject { ["cards"] = new JsonArray() }, [new JsonObject { ["rewardId"] = "x" }]),
            new JsonObject { ["ok"] = true, ["currency"] = 5, ["gold"] = 100L, ["gem"] = 20L, ["collected"] = new JsonObject { ["index"] = 1, ["isPremium"] = false }, ["chestCards"] = new JsonObject { ["cards"] = new JsonArray() }, ["rewardCollection"] = new JsonArray(new JsonObject { ["rewardId"] = "x" }) }
        },
        {
            "a competitive board refused to a player too strong",
            new LeagueUnlockAnswer("OverPowered", RequiredTrophy: 3000),
            new JsonObject { ["unlockLeaderBoardResult"] = "OverPowered", ["requiredTrophy"] = 3000 }
        },
        {
            "a competitive board opened",
            new LeagueUnlockAnswer("OK", 80, 100, 0, 1),
            new JsonObject { ["unlockLeaderBoardResult"] = "OK", ["gem"] = 80L, ["point"] = 100, ["playedMatches"] = 0, ["leaderboardPrestigeCount"] = 1 }
        },
        {
            "a boost bought",
            new LeagueGemAnswer(true, 60, new LeagueBoost([1], 2, 3, 0, 2)),
            new JsonObject { ["ok"] = true, ["gem"] = 60L, ["boost"] = new JsonObject { ["amount"] = new JsonArray(1), ["duration"] = 2, ["boughtDayIndex"] = 3, ["elapsedTime"] = 0.0, ["boostType"] = 2 } }
        },
        {
            "a pass step with a chest",
            new PassAnswer(true, 1, 2, new PassSeasonDocument("storm-2", 10, 20, 0, -1, 15, 0, true, [new PassClaimedCard(2, 7, true)], ["harbour-1"]), new JsonObject { ["cards"] = new JsonArray() }),
            new JsonObject
            {
                ["ok"] = true, ["gold"] = 1L, ["gem"] = 2L,
                ["BattlePass"] = new JsonObject
                {
                    ["battlePassId"] = "storm-2", ["remainingTime"] = 10, ["elapsedTime"] = 20, ["lastClaimedNormalRewardIndex"] = 0, ["lastClaimedBattlePassRewardIndex"] = -1, ["gainedHatCount"] = 15,
                    ["afterCompletionGainedHatCount"] = 0, ["hasBattlePass"] = true, ["claimedCards"] = new JsonArray(new JsonObject { ["index"] = 2, ["heroId"] = 7, ["normalReward"] = true }),
                    ["participatedTournaments"] = new JsonArray("harbour-1"),
                },
                ["chestCards"] = new JsonObject { ["cards"] = new JsonArray() },
            }
        },
        {
            "an ended season's bank",
            new PassBankAnswer(true, 600),
            new JsonObject { ["ok"] = true, ["gold"] = 600L }
        },
    };

    /// <summary>
    /// Takes each row of Shapes as a label, a record and the tree it must match. The rows show two
    /// rules of leaving out: an unset optional member disappears, as the chest does in the war
    /// battle, while a plain value is written even when the row does not set it, as that battle's
    /// trophy of 0 or the opening's isSurrenderAvailable of true.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_shape_the_runs_do_not_reach_reads_as_the_hand_built_tree_did(string shape, object record, JsonObject before)
    {
        // The label is there to tell the cases apart in the test output. Checking it uses the
        // parameter, which xUnit's analyzer would otherwise report as unused.
        Assert.False(string.IsNullOrEmpty(shape));
        // Compares text and not trees, because JsonNode.DeepEquals ignores the order of members,
        // which is part of what is pinned here. Number types matter only through how they are
        // written: 100L reads as 100, and Math.Floor(3600.0) reads as 3600, with no decimal point.
        // The record arrives as object, so its members have to be found from its runtime type.
        Assert.Equal(before.ToJsonString(), WireTree.Of(record).ToJsonString());
    }

    /// <summary>
    /// Every literal of the two server runs goes through here. The compiler fills in the last
    /// argument with the place of the call, so callers must leave it out.
    /// </summary>
    private static void Same(string expected, string actual, [System.Runtime.CompilerServices.CallerLineNumber] int line = 0)
    {
        // Setting WIRE_BYTES_DUMP to a file path switches from checking to collecting: the texts
        // are written out and nothing is compared. Unset or empty, the variable has no effect.
        if (Environment.GetEnvironmentVariable("WIRE_BYTES_DUMP") is { Length: > 0 } dump)
        {
            // Appends one row per call: where the call stands, a tab, then the text. ToJsonString
            // without options writes no line breaks and escapes control characters, so a row stays
            // whole and splits at its first tab. A call inside a loop over both links gives two
            // rows with the same first column. Rows of an earlier run stay in the file unless it
            // is removed first.
            File.AppendAllText(dump, line + "\t" + actual + "\n");
            // Returning before the assertion lets the run go on past a text that differs, so that
            // one run collects all of them.
            return;
        }

        // An exact comparison of characters: spacing, member order and the form of the escapes all
        // count.
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Makes an account that can go straight into a normal battle, and returns its UID for a later
    /// sign-in with the same device name. The server must already be running, since the sign-up
    /// goes over a real link.
    /// </summary>
    private static async Task<string> PastTheTutorial(TestServer server, string device)
    {
        // Declared outside the block because it is needed after the link has been closed.
        string uid;
        await using (var link = (await LinkClient.OpenAsync(server.Server.HostPort, server.Server.Fingerprint)).Link)
        {
            uid = (await link.SignUpAsync(device, "Nava"))["UID"]!.GetValue<string>();
        }

        // Writes through the running server's own database object and not by a message, once the
        // sign-up link is closed and before the caller signs in.
        server.Server.Context.Database.Run(data =>
        {
            // Sets the state directly instead of winning the tutorial through tutwin. That way
            // would leave a chest in slot 1, and the bot battle's literal expects that slot to be
            // free.
            AccountStore.SetTutorial(data, uid, -1);
            // Run takes a function that returns a value; nothing here uses the 0.
            return 0;
        });
        return uid;
    }
}
