/*
 * Checks that what a player earns or is given arrives once, on the client's screens and in the
 * server's database alike. A test signs up an account, puts rewards in place or wins a battle, and
 * works the menus through a simulated client. Three of the tests compare the client's profile with
 * a second sign-in on the same device, while the last stages its gift on the client and checks
 * only there. Document builds the gifts granted through the database, and Stored reads the
 * server's side of the account.
 */
using System.Text.Json.Nodes;
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Rewards;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Reward documents the server holds at sign-in, claimed card by card in the rewards menu against a real server.</summary>
public sealed class RewardJourneyTests() : ServerJourney("rewards")
{
    private const string Rewards = "Tornaby.Client.Progression.Rewards.Menu.RewardAutomation";

    [Fact]
    public void AWonBattle_BringsTheEventLeaguesPointsAndCurrencyOnce_AndTheNextSignInShowsTheSame()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        // Loads the league's design from the content folder, so the expected season and points
        // follow the game data instead of being written into the test.
        var design = new Tornaby.Server.EventLeague.LeagueDesign(Tornaby.Server.GameData.GameDataCatalogue.Load(Tornaby.Engine.Storage.StorageFolders.FindContent()));
        // Season and Earns take seconds with a fraction, so the milliseconds are divided by
        // 1000.0: 1500 ms becomes 1.5, where a whole-number division would give 1.
        var season = design.Season(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0)!;
        string after;
        using (var player = new PilotClient("league"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);

            // A season's last chance takes no one new in.
            var entered = Tornaby.Engine.Json.JSONObject.Parse(player.ProfileDocument()).GetField("eventLeague");
            // What this test covers depends on the day it runs. When the season no longer earns,
            // it checks only that the profile has no league entry, either missing or a JSON null,
            // and ends there.
            if (!season.Earns(DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() / 1000.0))
            {
                Assert.True(entered is null || entered.IsNull);
                return;
            }

            Assert.Equal(season.Id, entered!.GetString("eventLeagueId"));
            // The end screen shows the league currency the win earned beside its points.
            Journey.WinABotBattleToTheEndPanel(player);
            // Taken from the database and not from the client, so the end screen is measured
            // against what the server booked.
            var earned = Stored(uid).League!.Currency;
            Assert.True(earned > 0, "the win earned league currency");
            Assert.True(player.IsVisible("LeagueCurrency"), "the league currency on the end screen");
            Assert.Contains("+" + earned.ToString(System.Globalization.CultureInfo.InvariantCulture), player.VisibleTexts);
            player.Shot("journey-league-end");
            player.Click("Continue");
            player.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
            // The profile is polled, since the match may be counted only after the menu is back.
            player.WaitUntilLive(c => League(c.ProfileDocument()).GetInt("playedMatches") == 1, "the league's match counted");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();

            // Equality with one win's points also rules out a win that was counted twice.
            Assert.Equal(design.PointsPerWin, League(after).GetInt("point"));
            Assert.Equal(Stored(uid).League!.Currency, League(after).GetInt("currency"));
        }

        // A fresh client on the same device has only what sign-in gives it, so a match shows that
        // the league's result was kept.
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
    }

    /// <summary>
    /// Use it only where the account has entered the league: the exclamation mark silences the
    /// compiler but checks nothing, and a missing entry would fail at the caller's next read.
    /// </summary>
    private static Tornaby.Engine.Json.JSONObject League(string profile) => Tornaby.Engine.Json.JSONObject.Parse(profile).GetField("eventLeague")!;

    [Fact]
    public void TwoDocuments_AreClaimedOneAfterTheOther_TheChestReturnsToTheMenu_AndNoneRemainAfterARestart()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        // Granted before the client boots, so both documents are waiting at sign-in. They are
        // numbered 1 and 2, and the menu is expected to show gift:1 first.
        Server.Server.Context.Database.Run(data =>
        {
            RewardStore.Grant(data, uid, Document("gift:1", """[{"rewardType":1,"amount":300},{"rewardType":2,"chestType":4,"givenArena":0}]"""), 1);
            RewardStore.Grant(data, uid, Document("gift:2", """[{"rewardType":4,"heroId":1,"cardAmount":6,"skinId":"shahin_night"}]"""), 2);
            return 0;
        });
        // Read after the grants but before any claim, as the gold to compare with at the end.
        var before = Stored(uid);
        string after;
        using (var player = new PilotClient("rewards"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            // Nothing is tapped to get here; the menu has to open by itself after sign-in.
            player.WaitUntil(c => c.MenuState() == "Reward", 5f, "the rewards menu");
            Assert.Equal("gift:1", (string)player.CallClient(Rewards, "Shown")!);
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.StepSeconds(1.2f);
            // Cards follow the order of the document's entries, so RewardCard1 is the chest. Its
            // picks must be finished and any new heroes passed before the rewards menu can return.
            player.Click("RewardCard1");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the reward chest's cards");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);

            // Back from the chest the first document is done and the second follows.
            player.WaitUntil(c => (string)c.CallClient(Rewards, "Shown")! == "gift:2", 5f, "the second document");
            Assert.Equal("Reward", player.MenuState());
            player.StepSeconds(1f);
            player.Click("RewardCard0");

            // The new-skin screen comes in front under the skin's name, and leaving it finishes the last document.
            player.WaitUntil(c => c.MenuState() == "NewHero", 5f, "the new skin");
            player.WaitUntil(c => c.IsVisible("Night Hunter"), 5f, "the skin's name");
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Main", 8f, "the main page after the last document");
            Assert.Equal(0, (int)player.CallClient(Rewards, "Unclaimed")!);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        // A lower bound, so that other gold gained on the way, such as from the chest, does not
        // break the test: from 1000 gold the account must hold at least 1300.
        Assert.True(stored.Gold >= before.Gold + 300);
        Assert.Contains("shahin_night", stored.UnlockedSkins);
        Assert.Empty(Server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, uid)));
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        // With nothing left to claim, the next sign-in must land on the main page and not in the
        // rewards menu.
        Assert.Equal("Main", again.MenuState());
        Assert.Equal(0, (int)again.CallClient(Rewards, "Unclaimed")!);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
    }

    // A gift's chest keys with every place taken: the box of their worth in gold keeps the back key and its one button
    // reads that worth, no "OK"; the tools' way back (the monkey's, at each restart: a tap on a kept box's button)
    // leaves it, and the gold is paid once on both sides.
    [Fact]
    public void AGiftsToolWithNoRoom_ComesAsGoldByTheBoxsButton_ThatTheToolsWayBackTaps()
    {
        // Fills the chest keys up to their limit, so the two keys of the gift find no room.
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with
        {
            Inventory = new Tornaby.Server.StoredInventory().Add(Tornaby.Server.Tools.ChestKey, Tornaby.Server.InventoryDesign.Limits[Tornaby.Server.Tools.ChestKey]),
        }, pastTutorial: true);
        // Run wants a value back, so the result of Grant is turned into a number, which nobody
        // reads.
        Server.Server.Context.Database.Run(data => RewardStore.Grant(data, uid, Document("gift:keys", """[{"rewardType":17,"amount":2}]"""), 1) ? 1 : 0);
        // Worked out before the client starts, from the gold at that time and the rate for two
        // keys; at a rate of 50 it would be 100 more.
        var gold = Stored(uid).Gold + (2 * Tornaby.Server.InventoryDesign.GoldRates[Tornaby.Server.Tools.ChestKey]);
        string after;
        using (var player = new PilotClient("keys"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            player.WaitUntil(c => c.MenuState() == "Reward", 5f, "the rewards menu");
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.WaitUntil(c => c.IsVisible(c.Text("KEY_ITEM_TO_GOLD_EXCHANGE_TEXT")), 5f, "the box of the keys' worth in gold");
            player.StepSeconds(0.5f);
            // The thirty steps give the box time to close if the back key did reach it, so that
            // its still being there means something.
            player.PressKey("Escape");
            player.Step(30);
            Assert.True(player.IsVisible(player.Text("KEY_ITEM_TO_GOLD_EXCHANGE_TEXT")), "the back key leaves the box");
            Assert.False(player.IsVisible(player.Text("KEY_DONE_OK")));

            // WayBack has to get past the box by itself; the gold checked next shows that it
            // tapped the button and did not just leave the box.
            Assert.True(Tornaby.Dev.Monkey.MonkeyRun.WayBack(player), "the way back to the main page");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
            Assert.Equal(gold, (long)Tornaby.Engine.Json.JSONObject.Parse(after).GetDouble("gold"));
        }

        // The client and the database must both hold exactly the expected sum, so neither a
        // missing nor a double payment passes.
        Assert.Equal(gold, Stored(uid).Gold);
        Assert.Empty(Server.Server.Context.Database.Run(data => RewardStore.Unclaimed(data, uid)));
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
    }

    // The back key pressed on the main page just before a gift's rewards page comes in (the server's notice of it is
    // late under load): the question to quit stands over that page, its cards under the box. The tools' way back
    // (the monkey's, at each restart) closes the question and then collects the gift.
    [Fact]
    public void TheQuestionToQuit_OverAGiftsRewardsPage_GoesOnTheToolsWayBack()
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using var player = new PilotClient("quit");
        player.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(player);
        var gold = Tornaby.Engine.Json.JSONObject.Parse(player.ProfileDocument()).GetDouble("gold");
        // The order matters: the key is pressed while the main page is in front, which brings up
        // the question to quit, and only then does the gift come in beneath it.
        player.PressKey("Escape");
        player.Step(30);
        // The document is handed to the client directly, without RewardStore, so the uid is not
        // needed and the gold is read from the client's profile.
        player.CallClient(Rewards, "StageDocument", """{"rewardId":"late-gift","reason":4,"entries":[{"rewardType":1,"amount":300}]}""");
        player.Step(30);
        Assert.Equal("Reward", player.MenuState());
        // Both parts are needed: a box is open, and it is the one that asks about quitting. The
        // check before it shows that the rewards page is already underneath.
        Assert.True(player.MenuBoxOpen() && player.IsVisible(player.Text("KEY_EXIT_GAME")), "the question to quit over the rewards");

        Assert.True(Tornaby.Dev.Monkey.MonkeyRun.WayBack(player), "the way back to the main page");
        // Comparing pairs checks both at once: exactly 300 more gold, and no document left
        // unclaimed.
        Assert.Equal((gold + 300, 0), (Tornaby.Engine.Json.JSONObject.Parse(player.ProfileDocument()).GetDouble("gold"), (int)player.CallClient(Rewards, "Unclaimed")!));
        player.AssertNoFaults();
    }

    /// <summary>
    /// Entries must be valid JSON, since parsing throws on anything else. They are given as an
    /// array, and the position of an entry decides which RewardCard shows it.
    /// </summary>
    private static JsonObject Document(string id, string entries) =>
        new() { ["rewardId"] = id, ["reason"] = 4, ["entries"] = JsonNode.Parse(entries) };

    /// <summary>
    /// Loads the profile anew at each call, so two calls show the account before and after a step.
    /// The uid must belong to an account that is signed up.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
