/*
 * Plays quests, their points boost, the quest chest and the daily gems with the real client
 * against a real server. A test signs up a new account with SignUp, may rewrite its stored state,
 * then boots a client with SignIn and acts by clicks, reading the client through the automation
 * classes and the database through Stored and Quests. Time moves without waiting: one ShiftedClock
 * is shared by the server and the test, and it is moved together with the client's own clock.
 * Tests end a session with Settle and hand its document to SameAfterSignIn, after the client is
 * disposed.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Quests;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The quests and daily gems with the pointer, in the real client against a real server whose clock the
/// journey moves along with the client's; after each, signing in again brings the same player.
/// </summary>
public sealed class QuestJourneyTests : ServerJourney
{
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";
    /// <summary>
    /// The same object the server was given as its clock, so adding to its Offset moves the
    /// server's time while it runs.
    /// </summary>
    private readonly ShiftedClock clock;

    /// <summary>
    /// The clock has to exist before the base constructor runs, and an instance field can't be read
    /// there. Passing it through a second constructor lets the server's options and the field share
    /// one object.
    /// </summary>
    public QuestJourneyTests()
        : this(new ShiftedClock())
    {
    }

    private QuestJourneyTests(ShiftedClock clock)
        : base("quests", options => options with { Clock = clock }) => this.clock = clock;

    [Fact]
    public void WinABattle_ClaimTheFinishedQuest_ThePrizeIsPaidAndTheSlotCountsDownToANewQuest()
    {
        var (device, uid) = SignUp();
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            // Read before the battle, so the server check further down can only demand at least
            // 150 more: the win may pay gold of its own.
            var gold = Stored(uid).Gold;
            WinABattle(player);

            // Back on the main page the banner tells of the quest's progress.
            var progress = player.Text("KEY_QUEST_WIN_DESC").Replace("{0}", "1", StringComparison.Ordinal);
            player.WaitUntil(c => c.IsVisible(progress), 5f, "the quest banner");
            player.Shot("journey-quest-banner");
            // The server's slot is polled as well as the banner, because the claim below needs the
            // quest to be finished there.
            player.WaitUntilLive(c => Quests(uid).Slots[0].Quest is { Completed: true }, "the won battle to count");
            player.StepSeconds(3f);
            player.Click("QuestWidget");
            player.WaitForLive("QuestClaim0");
            player.StepSeconds(1.5f);
            // Read after the win and right before the claim, so here the rise must be exactly the
            // prize of 150.
            var goldShown = (int)player.CallClient(Profile, "Gold")!;
            player.Click("QuestClaim0");
            player.WaitUntilLive(c => c.IsVisible(c.Text("KEY_QUEST_WAITING")), "the slot's countdown");
            player.StepSeconds(0.3f);
            player.Shot("journey-quest-claimed");
            player.StepSeconds(2f);
            Assert.Equal(goldShown + 150, (int)player.CallClient(Profile, "Gold")!);
            // A new account starts without points, so the bar shows this quest's 20.
            Assert.Contains("20/100", player.VisibleTexts);
            // The last digit is left open, so anything from 10:00 to 10:09 passes and the seconds
            // spent on screenshots don't matter.
            Assert.Contains("10:0", string.Join(" ", player.VisibleTexts), StringComparison.Ordinal);
            Assert.True(Stored(uid).Gold >= gold + 150);

            // Ten minutes on, the client asks by itself and the slot holds a new quest.
            Skip(player, TimeSpan.FromSeconds(606));
            player.WaitUntilLive(c => c.IsVisible("QuestSkip0"), "a new quest in the slot");
            Assert.NotNull(Quests(uid).Slots[0].Quest);
            Assert.False(player.IsVisible("QuestClaim0"));
            after = Settle(player);
        }

        // The crown chest's day counts on the device while the server holds it unstarted: the skipped minutes show there alone.
        SameAfterSignIn(device, after, slack: 700);
    }

    [Fact]
    public void SkipFreeThenForGems_OnlyTheSecondCostsGems_AndAFreeQuestDoubledByAVideoPaysTwiceOnce()
    {
        var (device, uid) = SignUp();
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            OpenQuests(player);
            var gems = Stored(uid).Gem;
            // A skip replaces the quest in the same slot, so a changed id is how the test knows
            // that the server has carried it out.
            var first = Quests(uid).Slots[0].Quest!.Id;
            player.Click("QuestSkip0");
            player.WaitFor(player.Text("KEY_QUEST_SKIP_FREE_WARNING"));
            player.Step(20);
            player.ClickText("KEY_YES");
            player.WaitUntilLive(c => Quests(uid).Slots[0].Quest!.Id != first, "the free skip");
            player.StepSeconds(1f);
            Assert.Equal(gems, Stored(uid).Gem);

            var second = Quests(uid).Slots[0].Quest!.Id;
            player.Click("QuestSkip0");
            player.WaitFor(player.Text("KEY_QUEST_SKIP_TITLE"));
            player.Step(20);
            // The second prompt must be the one with a price; the free warning showing again would
            // mean the first skip was not counted.
            Assert.DoesNotContain(player.Text("KEY_QUEST_SKIP_FREE_WARNING"), player.VisibleTexts);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => Quests(uid).Slots[0].Quest!.Id != second, "the paid skip");
            player.StepSeconds(1f);
            // The first skip left the gems unchanged, so the whole difference is one SkipPrice, on
            // the server here and on the client next.
            Assert.Equal(gems - QuestRules.SkipPrice, Stored(uid).Gem);
            Assert.Equal(gems - QuestRules.SkipPrice, (int)player.CallClient(Profile, "Gem")!);

            // The free quest doubled by a video: the clip runs to its end and twice the prize is paid.
            var gold = Stored(uid).Gold;
            // FreeClaim0 is clicked after a video is ready, because the offer to double the prize
            // depends on one.
            player.WaitUntil(c => (bool)c.CallClient(Profile, "VideoReady", 5)!, 5f, "a video to be ready");
            player.Click("FreeClaim0");
            player.WaitFor(player.Text("kEY_FREEQUEST_DOUBLEBYAD_DESC"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            // Time for the clip to play to its end without being touched; closing it would not
            // earn the doubling.
            player.StepSeconds(8f);
            player.WaitUntilLive(c => Stored(uid).Gold == gold + 120, "the doubled gold");
            player.StepSeconds(1f);
            // The claimed free quest waits again; a video could cut that wait now, and no second claim is offered.
            Assert.Contains(player.Text("kEY_FREEQUEST_SKIPBYAD_BUTTON"), player.VisibleTexts);
            Assert.Equal(2, player.VisibleTexts.Count(t => t == player.Text("KEY_QUEST_SKIP")));
            // Checked once more after a further second, so that a late second payment of the prize
            // would be caught.
            Assert.Equal(gold + 120, Stored(uid).Gold);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void AWinAfterAFilledBar_ShowsTheWeeksBoostInTheRewardsMenu_ItsClaimDoublesTheNextQuestsPoints()
    {
        var (device, uid) = SignUp();
        // One claimed chest is written before the client signs in; it is the state from which the
        // next win brings the week's boost.
        Server.Server.Context.Database.Run(data =>
        {
            QuestStore.Save(data, uid, QuestStore.Load(data, uid)! with { ChestsClaimed = 1 });
            return 0;
        });
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            Journey.WinABotBattle(player);

            // Back in the menu the server tells of the week's boost, and the rewards menu opens by itself.
            player.WaitUntilLive(c => c.MenuState() == "Reward" && c.IsVisible("RewardCard0"), "the boost's reward document", 30);
            player.StepSeconds(1.5f);
            player.Shot("journey-quest-boost-reward");
            Assert.Contains(player.Text("KEY_QUEST_POINT_BOOST"), player.VisibleTexts);
            player.Click("RewardCard0");
            // The boost must be both running and held as an item on the client; the server's side
            // is checked once the main page is back.
            player.WaitUntilLive(c => (int)c.CallClient(Profile, "BoostLeft")! > 0 && (bool)c.CallClient(Profile, "HasBoostItem")!, "the boost to start");
            player.WaitUntilLive(c => c.MenuState() == "Main" && c.IsVisible("QuestWidget"), "the main page again", 20);
            Assert.NotNull(Quests(uid).Boost);

            player.WaitUntilLive(c => Quests(uid).Slots[0].Quest is { Completed: true }, "the won battle to count");
            // Read before the claim, since claiming empties the slot. With a prize of 20 points
            // the account must end at 40, as it starts from none.
            var points = Quests(uid).Slots[0].Quest!.Prize.Points;
            OpenQuests(player);
            player.WaitForLive("QuestClaim0");
            player.Click("QuestClaim0");
            player.WaitUntilLive(c => (int)c.CallClient(Profile, "Points")! == 2 * points, "twice the quest's points");
            player.StepSeconds(2f);
            player.Shot("journey-quest-boosted");
            Assert.Equal(2 * points, Quests(uid).Points);

            // The chest of a boosted menu opens the boost's series; its info button tells what the boost does.
            player.Click("QuestChest");
            player.WaitForLive("BoostInfo");
            player.StepSeconds(0.6f);
            player.Shot("journey-quest-boost-series");
            // The series and the info panel take turns: the series is hidden while the panel is
            // open and returns when it closes.
            Assert.True(player.IsVisible("Series"));
            player.Click("BoostInfo");
            player.WaitForLive("BoostInfoPanel");
            player.StepSeconds(0.6f);
            player.Shot("journey-quest-boost-info");
            Assert.Contains(player.Text("KEY_QUEST_POINT_BOOST_DESCRIPTION"), player.VisibleTexts);
            Assert.False(player.IsVisible("Series"));
            player.Click("BoostInfoClose");
            player.WaitForLive("Series");
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void WithTheBarFull_ClaimGivesARedToast_AndTheChestDealsItsCardsThenTheMenuComesBackSpent()
    {
        var (device, uid) = SignUp();
        // Fills the bar and finishes the quests before the sign-in. Slots with a quest get their
        // target as the current count, and slots without one stay as they are. That gives a
        // claimable quest which the full bar must refuse.
        Server.Server.Context.Database.Run(data =>
        {
            var quests = QuestStore.Load(data, uid)!;
            var slots = quests.Slots.ConvertAll(s => s.Quest is { } q ? s with { Quest = q with { Current = q.Target } } : s);
            QuestStore.Save(data, uid, quests with { Points = QuestRules.ChestPoints, Slots = slots });
            return 0;
        });
        string after;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            OpenQuests(player);
            player.Click("QuestClaim0");
            player.Step(5);
            // Looked for a few steps after the click, while the toast is still on the screen.
            Assert.Contains(player.Text("KEY_QUEST_CHEST_CLAIM_ALERT"), player.VisibleTexts);

            player.Click("QuestChest");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the dealt cards");
            player.StepSeconds(3f);
            player.Shot("journey-quest-chest");
            Journey.TakePicksAndDone(player);
            // The cards may bring a new hero, whose screen comes before the quest menu, so either
            // state is accepted and PastNewHeroes deals with the first.
            player.WaitUntilLive(c => c.MenuState() is "Main" or "NewHero", "the new hero or the quest menu");
            Journey.PastNewHeroes(player);
            player.WaitUntilLive(c => c.MenuState() == "Main" && c.IsVisible("QuestSlot0"), "the quest menu again");
            player.StepSeconds(2f);
            // Opening the chest spends the points: the bar that was full reads 0 on the client,
            // and the server must agree.
            Assert.Contains("0/100", player.VisibleTexts);
            Assert.Equal(0, Quests(uid).Points);

            // The back key closes the quest menu.
            player.PressKey("Escape");
            player.StepSeconds(1f);
            // The client must report the menu closed before the final document is taken.
            Assert.False((bool)player.CallClient(Profile, "MenuOpen")!);
            after = Settle(player);
        }

        SameAfterSignIn(device, after);
    }

    [Fact]
    public void ClaimTheDailyGem_GemsRiseTheDayIsTicked_AndADayLaterTheNextIsActive()
    {
        var (device, uid) = SignUp();
        string after;
        int gems;
        using (var player = new PilotClient("player"))
        {
            SignIn(player, device);
            Assert.True((bool)player.CallClient(Gems, "Pulsing")!);
            // Kept for both sessions: the first day must bring 20 more and the second day 40 more
            // in all.
            gems = (int)player.CallClient(Profile, "Gem")!;
            ClaimDay(player, 0);
            player.Shot("journey-daily-gem-claimed");
            Assert.Equal(gems + 20, (int)player.CallClient(Profile, "Gem")!);
            Assert.Equal("Claimed", (string)player.CallClient(Gems, "DayState", 0)!);
            // The second day stays out of reach until a day has passed, even though the first is
            // claimed.
            Assert.Equal("Deactive", (string)player.CallClient(Gems, "DayState", 1)!);
            Assert.False((bool)player.CallClient(Gems, "Pulsing")!);
            // The client shows the gems at once, so the server's payment is waited for separately.
            player.WaitUntilLive(c => Stored(uid).Gem == gems + 20, "the server to pay the day");
            after = Settle(player);
        }

        SameAfterSignIn(device, after);

        // A day later the next day is ready, and it is paid once.
        using var later = new PilotClient("a day later");
        // 86402 seconds are one day and two seconds. Server and client are moved before the
        // sign-in, so the client starts on the new day.
        clock.Offset += TimeSpan.FromSeconds(86402);
        later.SkipWallClock(TimeSpan.FromSeconds(86402));
        SignIn(later, device);
        Assert.True((bool)later.CallClient(Gems, "Pulsing")!);
        ClaimDay(later, 1);
        Assert.Equal("Claimed", (string)later.CallClient(Gems, "DayState", 1)!);
        later.WaitUntilLive(c => Stored(uid).Gem == gems + 40, "the server to pay the second day");
        Settle(later);
    }

    [Fact]
    public void AWeekOfPlay_ClaimsADailyGemEachDay_SeesTheQuestsRefresh_AndGoesUpTwoArenas_WithNoDrift()
    {
        var (device, uid) = SignUp();
        // With 290 trophies, the win on day 0 is enough to enter the next arena.
        Server.Server.Context.Database.Run(data =>
        {
            ProfileStore.Save(data, uid, ProfileStore.Load(data, uid)! with { Trophy = 290, MaxTrophy = 290 });
            return 0;
        });
        var gems = Stored(uid).Gem;
        // Holds the id of the quest claimed in the last session, or -1 when there was none; the
        // next session uses it to check that the slot was refilled.
        var claimedQuest = -1;
        var refreshes = 0;
        string after = "";
        for (var day = 0; day < 7; day++)
        {
            if (day == 4)
            {
                // Between the sessions the player climbed on elsewhere, to just short of the third arena.
                Server.Server.Context.Database.Run(data =>
                {
                    var state = ProfileStore.Load(data, uid)!;
                    // The record must not fall below the current trophies, nor below an earlier,
                    // higher record, so the larger of the two is stored.
                    ProfileStore.Save(data, uid, state with { Trophy = 690, MaxTrophy = Math.Max(state.MaxTrophy, 690) });
                    return 0;
                });
            }

            using var player = new PilotClient("day " + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
            SignIn(player, device);
            if (claimedQuest >= 0)
            {
                // The slot emptied by yesterday's claim holds a new quest today, on the server and on the device.
                Assert.NotEqual(claimedQuest, (int)player.CallClient(Profile, "SlotQuestId", 0)!);
                Assert.Equal(Quests(uid).Slots[0].Quest!.Id, (int)player.CallClient(Profile, "SlotQuestId", 0)!);
                claimedQuest = -1;
                refreshes++;
            }

            Assert.True((bool)player.CallClient(Gems, "Pulsing")!, "day " + day.ToString(System.Globalization.CultureInfo.InvariantCulture) + "'s gems wait");
            ClaimDay(player, day);
            Assert.Equal("Claimed", (string)player.CallClient(Gems, "DayState", day)!);
            // Closes the daily gems, so that the main page is free for the battle and the quests.
            player.PressKey("Escape");
            player.StepSeconds(1f);
            // The expected total grows by 20 a day. It is compared exactly, so gems from any other
            // source would make the wait fail.
            gems += 20;
            player.WaitUntilLive(c => Stored(uid).Gem == gems, "the server to pay the day's gems");

            // The two days on which the account stands just below an arena, at 290 and at 690
            // trophies.
            if (day is 0 or 4)
            {
                var arena = (int)player.CallClient(Profile, "Arena")!;
                WinABattleInto(player, "ArenaUpgrade");
                player.StepSeconds(2f);
                // The arena is counted from 0 but shown from 1: going from arena 0 to arena 1, the
                // screen must say 2, which is the old number plus 2.
                Assert.Contains(player.Text("ARENA") + " " + (arena + 2).ToString(System.Globalization.CultureInfo.InvariantCulture), player.VisibleTexts);
                Journey.ClickOnceUncovered(player, "Button KEY_CONTINUE_BUTTON");
                player.WaitUntil(c => c.MenuState() == "Arena", 5f, "the road at the new arena");
                player.StepSeconds(2f);
                player.PressKey("Escape");
                player.WaitUntilLive(c => c.MenuState() == "Main" && c.IsVisible("QuestWidget"), "the main page again");
                player.StepSeconds(1f);
                Assert.Equal(arena + 1, (int)player.CallClient(Profile, "Arena")!);
                Assert.Equal(arena + 1, Stored(uid).Arena);
            }

            // Whether the quest is finished depends on the quest drawn, so the claim is made on
            // the days when it is. The id is kept from this reading, because the claim empties the
            // slot.
            if (Quests(uid).Slots[0].Quest is { Completed: true } done)
            {
                OpenQuests(player);
                player.Click("QuestClaim0");
                player.WaitUntilLive(c => c.IsVisible(c.Text("KEY_QUEST_WAITING")), "the slot's countdown");
                player.StepSeconds(2f);
                claimedQuest = done.Id;
                player.PressKey("Escape");
                player.StepSeconds(1f);
            }

            after = Settle(player);
            // No skip after the last day, so the closing sign-in falls on the same day as the
            // document it is compared with. Six skips make 518412 seconds, six days and twelve
            // seconds.
            if (day < 6)
            {
                Skip(player, TimeSpan.FromSeconds(86402));
            }
        }

        // Two climbs from arena 0 end at arena 2, and at least one claimed slot must have been
        // seen refilled, or the refresh check would have passed without running.
        Assert.Equal((2, true), (Stored(uid).Arena, refreshes >= 1));
        SameAfterSignIn(device, after);
    }

    // A won bot battle whose end leads, through the end panel's Continue, to the given menu state.
    private static void WinABattleInto(PilotClient client, string state)
    {
        // Doesn't go through WinABattle, which waits for the quest widget, because here the menu
        // opens at another state first.
        WinAndContinue(client);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.MenuState() == state, "the menu at " + state, 30);
    }

    /// <summary>
    /// Day 0's tile shows that the menu is open, whichever day is claimed; days count from 0. It
    /// doesn't wait for the server, so callers that need the payment poll for it.
    /// </summary>
    private static void ClaimDay(PilotClient player, int day)
    {
        player.Click("DailyGemButton");
        player.WaitFor("DailyGemDay0");
        player.Step(30);
        player.Click("DailyGemDay" + day.ToString(System.Globalization.CultureInfo.InvariantCulture));
        player.StepSeconds(1f);
    }

    private const string Profile = "Tornaby.Client.Progression.Quests.QuestAutomation";
    private const string Gems = "Tornaby.Client.Progression.Gems.DailyGemAutomation";

    /// <summary>
    /// Moves both clocks by the same span. With just one moved, the client's countdowns and the
    /// server's rules would disagree about what is due.
    /// </summary>
    private void Skip(PilotClient player, TimeSpan by)
    {
        clock.Offset += by;
        player.SkipWallClock(by);
    }

    private (string Device, string Uid) SignUp()
    {
        // The random ending gives the sign-up a folder without an account in it, so a new one is
        // made.
        var device = Path.Combine(Root, "device-" + Guid.NewGuid().ToString("N")[..6]);
        using (var first = new PilotClient("sign up"))
        {
            first.Boot(device, Server.HostPort, Server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            // PassUpdatePanel stands first, so it is called at each poll and must succeed before
            // the scene and the profile are looked at.
            first.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page", 30);
        }

        var uid = Server.Server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            // The newest row is the account just made. The first client is already disposed, so
            // the tutorial change made here is loaded by the next sign-in.
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            var found = (string)command.ExecuteScalar()!;

            // Past the tutorial, where the menu's banners are held back.
            Tornaby.Server.Accounts.AccountStore.SetTutorial(data, found, -1);
            return found;
        });
        return (device, uid);
    }

    private void SignIn(PilotClient client, string device)
    {
        client.Boot(device, Server.HostPort, Server.Fingerprint);
        var news = client.Text("KEY_WHATS_NEW");
        // The news may cover the menu or not appear at all, so either one ends the wait, and the
        // news is closed if it is there.
        client.WaitUntilLive(c => (c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!) || c.IsVisible(news), "the signed-in menu", 30);
        if (client.IsVisible(news))
        {
            client.Step(30);
            client.Click("OK");
        }

        // A second wait, as the first can end at the news: the quest widget has to be visible
        // before a test may click it.
        client.WaitUntilLive(c => c.PassUpdatePanel() && c.ActiveScene == "MainMenu" && c.IsVisible("QuestWidget"), "the signed-in menu", 30);
        client.Step(40);
    }

    /// <summary>
    /// Needs the main page with the quest widget showing. The pause lets the menu settle before its
    /// buttons are clicked.
    /// </summary>
    private static void OpenQuests(PilotClient player)
    {
        player.Click("QuestWidget");
        player.WaitForLive("QuestSlot0");
        player.StepSeconds(1.5f);
    }

    private static void WinABattle(PilotClient client)
    {
        WinAndContinue(client);
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("QuestWidget"), "the main page again");
    }

    // A bot battle played to its win, then the end panel's Continue pressed.
    private static void WinAndContinue(PilotClient client)
    {
        client.PlayBattle();
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena");
        client.WaitUntil(c => (bool)c.CallClient(Battle, "IsMyTurn")!, 10f, "the first turn");
        // Enemies are beaten one after another, with up to 80 tries at 0.3 seconds, 24 seconds
        // each. The two remainders run through all six pairs in six tries: 0-0, 1-1, 2-0, 0-1,
        // 1-0, 2-1. The result of Act is ignored, so a try that does nothing costs just its pause.
        // If an enemy outlives its tries the loop moves on, and the wait for the end panel is what
        // fails.
        for (var enemy = 0; enemy < 3; enemy++)
        {
            for (var i = 0; i < 80 && !(bool)client.CallClient(Battle, "IsDead", false, enemy)!; i++)
            {
                client.CallClient(Battle, "Act", i % 3, enemy, i % 2);
                client.StepSeconds(0.3f);
            }
        }

        client.WaitUntil(c => c.IsVisible("EndPanel"), 15f, "the end panel");
        client.StepSeconds(4f);
        client.Click("Continue");
    }

    // Every request sent has run on the server; no fault was logged; the player as the client holds it.
    private static string Settle(PilotClient player)
    {
        // The flush comes first, so that faults caused by late answers are caught and their
        // changes are in the returned document.
        Journey.Flush(player);
        player.AssertNoFaults();
        return player.ProfileDocument();
    }

    /// <summary>
    /// The earlier client must be disposed, as this boots another on the same folder. The slack is
    /// in seconds, for values that follow the clock; a test that skips time within its session has
    /// to allow for the skip.
    /// </summary>
    private void SameAfterSignIn(string device, string before, double slack = 120)
    {
        using var again = new PilotClient("again");
        SignIn(again, device);
        // The day's boosted hero is drawn again from the heroes owned at each sign-in, so a chest that brings a
        // hero may move it; that is the boost's own rule, not a quest's change.
        var differences = ProfileComparison.Differences(Tornaby.Engine.Json.JSONObject.Parse(before), Tornaby.Engine.Json.JSONObject.Parse(again.ProfileDocument()), slack)
            .Where(d => !d.StartsWith("profile.boostedHero.", StringComparison.Ordinal));
        Assert.Empty(differences);
    }

    /// <summary>
    /// Reads the database anew at each call, so it can be polled inside a wait; the account must
    /// exist.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    private QuestState Quests(string uid) => Server.Server.Context.Database.Run(data => QuestStore.Load(data, uid)!);

    /// <summary>The real clock moved on by what the journey skips, as the client's is.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
