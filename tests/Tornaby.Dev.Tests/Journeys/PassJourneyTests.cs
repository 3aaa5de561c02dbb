/*
 * Drives pilot clients through the pass page, clan chat and shop, and compares what a client
 * reports through CallClient with what the server has stored, read by Stored and Passes. A test
 * starts with SignUp, which creates the account in a first client and then edits its stored state,
 * and goes on with fresh clients that Boot starts on the same device folder. One ShiftedClock ties
 * it together: the server reads it, and a client must be moved by its Offset before it boots, or
 * the two would disagree about the season. Open, Claim and Leave wait for the page to settle, so
 * the steps between them can click at once.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server;
using Tornaby.Server.Clans;
using Tornaby.Server.Profile;
using Tornaby.Wire;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The battle pass with the pointer against a real server, on a clock set two and a half days into a season: battles
/// bring hats and steps, both tracks are claimed, a step is skipped for gems, a ticket opens the pass, and past the
/// season's end its bank and its history pay once. Each ends by signing in again to find nothing changed.
/// </summary>
public sealed class PassJourneyTests : ServerJourney
{
    /// <summary>
    /// These names reach CallClient as plain strings, as do the member names passed with them, so
    /// renaming one in the client shows up here only when a test runs.
    /// </summary>
    private const string Pass = "Tornaby.Client.PassAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Chat = "Tornaby.Client.Clans.Chat.ChatAutomation";

    // The seasons of "storm" run 28 days each from 5 January 2026.
    private static readonly DateTimeOffset FirstStart = new(2026, 1, 5, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The same instance is in the server's options, so changing its Offset moves the server's time
    /// at once. Running clients have to be moved separately, which Skip does.
    /// </summary>
    private readonly ShiftedClock clock;
    /// <summary>
    /// Index of the season the tests start in, counted from zero at FirstStart. The season's id is
    /// "storm-" followed by this number, and the one after it is season + 1.
    /// </summary>
    private readonly long season;

    /// <summary>
    /// The clock is made here so that one instance can go both to the base constructor's options
    /// and to the field.
    /// </summary>
    public PassJourneyTests()
        : this(new ShiftedClock())
    {
    }

    // Both clocks go ahead to the third day of the next season, the devices' as the server's.
    private PassJourneyTests(ShiftedClock clock)
        : base("pass", options => options with { Clock = clock })
    {
        // The base constructor has already run with an Offset of zero. That does no harm to the
        // clock itself, because it reads Offset anew at each call.
        this.clock = clock;
        var now = TimeProvider.System.GetUtcNow();
        // Rounding up picks the next season to start, so the offset is positive. With now 30 days
        // after FirstStart, 30 / 28 gives 1.07 and season 2, which starts on day 56; the clock is
        // set to day 58.5, an offset of 28.5 days. The half day keeps the tests clear of midnight,
        // where the day gate could move.
        season = (long)Math.Ceiling((now - FirstStart).TotalDays / 28);
        clock.Offset = FirstStart.AddDays((season * 28) + 2.5) - now;
    }

    /// <summary>
    /// Follows the free track through a refused early claim, two paid steps, a skip bought with
    /// gems and a claim the server turns down. Ten hats make a step here: 10 hats reach step 1 and
    /// 20 reach step 2.
    /// </summary>
    [Fact]
    public void Won_battles_reach_a_step_the_free_track_is_claimed_in_order_and_a_step_is_skipped_for_gems()
    {
        var (device, uid) = SignUp(state => Journey.WithFirstArenaHeroes(state) with { Gem = 100 }, pastTutorial: true);
        // Declared outside the block because the first client must be disposed before another one
        // boots on the same device, while its document is still needed for the comparison.
        string after;
        using (var player = new PilotClient("pass"))
        {
            Boot(player, device);
            Journey.SignedIn(player);
            var gold = Stored(uid).Gold;
            Open(player);

            // Step 0 is free; step 1 lacks the hats and says so.
            player.Click("FreeReward 1");
            player.Step(5);
            Assert.Contains(player.Text("KEY_BATTLEPASS_NEED_MORE_HATS"), player.VisibleTexts);
            Claim(player, "FreeReward 0", normal: true, 0);
            // Claim has only seen the client's side. The stored gold is polled separately, so the
            // test fails if the client shows a reward the server did not pay.
            player.WaitUntilLive(_ => Stored(uid).Gold == gold + 100, "the server to pay step 0");
            Leave(player);

            // Two won battles bring ten hats: they fly into the button, and step 1 is reached.
            Journey.WinABotBattle(player);
            Journey.WinABotBattle(player);
            // Both conditions are needed: the count must be 10 and no hat may still be flying, or
            // the button's look checked below could be that of the animation.
            player.WaitUntilLive(c => (int)c.CallClient(Pass, "HatsInFlight")! == 0 && (int)c.CallClient(Pass, "Hats")! == 10, "the hats to fly in");
            Assert.Equal(1, (int)player.CallClient(Pass, "ReachedIndex")!);
            Assert.Equal("ForceClaim", (string)player.CallClient(Pass, "ButtonLook")!);
            Assert.Equal(10, Passes(uid).Current!.Hats);

            Open(player);
            // Gold is read again rather than reckoned from the first value, so whatever the two
            // battles did to it does not disturb the check for 100.
            var goldBefore = Stored(uid).Gold;
            Claim(player, "FreeReward 1", normal: true, 1);
            player.WaitUntilLive(_ => Stored(uid).Gold == goldBefore + 100, "the server to pay step 1");

            // The gate stands at step 3 on the third day: a step is bought for 40 gems.
            player.Click("DayGate");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => (int)c.CallClient(Pass, "Hats")! == 20 && !(bool)c.CallClient(Pass, "Busy")!, "the skip's answer");
            // The skip adds one step's ten hats, from 10 to 20, and takes 40 of the 100 gems the
            // player signed up with, leaving 60.
            Assert.Equal((20, 60L), (Passes(uid).Current!.Hats, Stored(uid).Gem));

            // Step 2's cards were taken on another device meanwhile: the pick is refused, no cards count up, the pass comes back.
            player.StepSeconds(1.5f);
            // Writes straight to the server's database while the client runs. The client still
            // holds 1 as its last free claim and so offers step 2, while the server already counts
            // it as taken. The 0 is returned only because Run is given a function with a result.
            Server.Server.Context.Database.Run(data =>
            {
                var book = PassStore.Load(data, uid);
                PassStore.Save(data, uid, book with { Current = book.Current! with { LastNormal = 2 } });
                return 0;
            });
            var cards = Stored(uid).Heroes.Sum(hero => hero.Ab1.Cards);
            player.Click("FreeReward 2");
            player.WaitUntil(c => c.MenuState() == "TropyRoadRewardCard", 5f, "the card choice");
            player.StepSeconds(2.5f);
            player.Click("RoadCard0");
            // The client can only have learnt of step 2 from the server, since its own pick was
            // refused. The unchanged card total then shows that nothing was paid for it.
            player.WaitUntilLive(c => c.MenuState() == "BattlePass" && (int)c.CallClient(Pass, "LastClaimed", true)! == 2, "the pass again");
            player.StepSeconds(1.5f);
            Assert.Equal((cards, 2), (Stored(uid).Heroes.Sum(hero => hero.Ab1.Cards), Passes(uid).Current!.LastNormal));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        Boot(again, device);
        Journey.SignedIn(again);
        // The two documents are taken at different moments, so values that follow the clock may
        // differ by up to 120 seconds.
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
    }

    /// <summary>
    /// Two players share a clan: one opens the pass with a ticket, the other receives the gift this
    /// brings. Both the reward and the gift are tried for a second payment.
    /// </summary>
    [Fact]
    public void A_ticket_opens_the_pass_track_and_its_reward_is_claimed_once()
    {
        var (device, uid) = SignUp(state => state with { Inventory = new StoredInventory().Add(Tools.CorvelPassTicket, 1) }, pastTutorial: true);
        var (mateDevice, mateUid) = SignUp(state => state with { Experience = 400, Trophy = 450 }, pastTutorial: true);
        // The clan is set up in the database before either player signs in again, so both arrive
        // as members. The insert comes first because both memberships need the id of the clan it
        // returns.
        Server.Server.Context.Database.Run(data =>
        {
            var clan = ClanStore.Insert(data, new StoredClan("", "", "Harbour", "", 0, "IR", ClanJoinType.Open, 0, 50, 0, 0, false, false, 0));
            ClanStore.AddMember(data, uid, clan.Id, ClanRole.Leader, 0);
            ClanStore.AddMember(data, mateUid, clan.Id, ClanRole.Member, 0);
            return 0;
        });
        string after;
        using (var player = new PilotClient("ticket"))
        {
            Boot(player, device);
            Journey.SignedIn(player);
            Open(player);

            // Without the pass its track refuses; the ticket, once confirmed, opens it.
            player.Click("PassReward 0");
            player.Step(5);
            Assert.Contains(player.Text("KEY_BATTLEPASS_BUY_BATTLEPASS"), player.VisibleTexts);
            player.Click("Button KEY_BATTLEPASS_USE_TICKET");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => (bool)c.CallClient(Pass, "HasPass")!, "the pass to open");

            // It is celebrated as a bought pass is, then goes by itself.
            var celebrated = player.Text("KEY_BATTLEPASS_ACTIVATED");
            // The first wait proves the text appeared at all. Without it, the wait for it to
            // disappear would pass at once even if no celebration was shown.
            player.WaitUntil(c => c.VisibleTexts.Contains(celebrated), 2f, "the celebration");
            player.WaitUntil(c => !c.VisibleTexts.Contains(celebrated), 6f, "the celebration to end");
            Assert.True(Passes(uid).Current!.HasPass);
            Assert.Equal(0, Stored(uid).Inventory[Tools.CorvelPassTicket]);
            Assert.False(player.IsVisible("Button KEY_BATTLEPASS_USE_TICKET"));
            // The next click aims at a cell of the page, so the box over it has to be gone first.
            player.WaitUntil(c => !c.MenuBoxOpen(), 5f, "the box to close");
            player.StepSeconds(0.5f);

            var gems = Stored(uid).Gem;
            Claim(player, "PassReward 0", normal: false, 0);
            // A second click on the cell just claimed. The gems may rise by 10 in all, not 20, and
            // the last pass step stays 0.
            player.Click("PassReward 0");
            player.Step(10);
            Journey.Flush(player);
            Assert.Equal((gems + 10, 0), (Stored(uid).Gem, Passes(uid).Current!.LastPass));
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using (var again = new PilotClient("again"))
        {
            Boot(again, device);
            Journey.SignedIn(again);
            ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        }

        // The clan mate finds the buyer's gift in the clan's chat and takes its gold once; it does not come back.
        using (var mate = new PilotClient("mate"))
        {
            Boot(mate, mateDevice);
            Journey.SignedIn(mate);
            mate.WaitFor("ClanButton");
            mate.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")!, "the own-clan document", 15);
            mate.StepSeconds(1f);
            mate.CallClient(Clans, "OpenClan");
            mate.WaitFor("ChatInput", 15);
            var gift = mate.Text("KEY_BATTLEPASS_GIFT");
            // The gift's text is only part of the line in the chat, hence a search within each
            // visible text rather than for an equal one.
            mate.WaitUntilLive(c => c.VisibleTexts.Any(text => text.Contains(gift, StringComparison.Ordinal)), "the gift in the chat", 15);
            var gold = Stored(mateUid).Gold;
            mate.Click("Button KEY_ACCEPT");
            // The mate's own stored gold is watched, not the buyer's: the gift pays 20 to the one
            // who accepts it.
            mate.WaitUntilLive(_ => Stored(mateUid).Gold == gold + 20, "the gift's gold");
            mate.Step(10);
            Assert.DoesNotContain(mate.VisibleTexts, text => text.Contains(gift, StringComparison.Ordinal));
            Journey.Flush(mate);
            mate.AssertNoFaults();
            after = mate.ProfileDocument();
        }

        using var mateAgain = new PilotClient("mate again");
        Boot(mateAgain, mateDevice);
        Journey.SignedIn(mateAgain);
        // The clan document has to be in before the chat is searched. An empty chat that had not
        // loaded yet would also lack the gift and prove nothing.
        mateAgain.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")!, "the own-clan document", 15);
        Assert.DoesNotContain(mateAgain.Text("KEY_BATTLEPASS_GIFT"), (string)mateAgain.CallClient(Chat, "AllText")!, StringComparison.Ordinal);
        ProfileComparison.AssertSame(after, mateAgain.ProfileDocument(), clockSlackSeconds: 120);
    }

    /// <summary>
    /// Runs one account through six client sessions in order: the season's end, the bank, the
    /// history's gold, the owed cards, a repeated claim, and a last look in Persian. Each session
    /// relies on what the earlier ones left on the server and the device.
    /// </summary>
    [Fact]
    public void Past_the_seasons_end_its_bank_is_collected_once_and_its_steps_left_come_from_the_history()
    {
        var (device, uid) = SignUp(state => state, pastTutorial: true);
        Server.Server.Context.Database.Run(data =>
        {
            var book = PassStore.Load(data, uid);
            // 290 hats reach step 29. With 27 as the last free claim and 29 as the last pass
            // claim, only free steps 28 and 29 are left for the history, and Extra gives the bank
            // something to pay.
            PassStore.Save(data, uid, book with { Current = book.Current! with { Hats = 290, Extra = 12, HasPass = true, LastNormal = 27, LastPass = 29 } });
            return 0;
        });

        // Filled in when the cards are picked and used by the repeated claim, which must name the
        // same hero as the claim already paid.
        var hero = -1;

        // The season ends while the player looks at the menu: the next one comes by itself.
        using (var player = new PilotClient("season end"))
        {
            Boot(player, device);
            Journey.SignedIn(player);
            Assert.Equal("Bank", (string)player.CallClient(Pass, "ButtonLook")!);
            // From day 2.5 of the season, 26 more days lead to day 28.5, half a day into the next
            // one.
            Skip(player, TimeSpan.FromDays(26));
            player.WaitUntilLive(c => (string)c.CallClient(Pass, "SeasonId")! == "storm-" + (season + 1), "the next season", 30);
            Assert.Equal(0, (int)player.CallClient(Pass, "Hats")!);
        }

        string after;
        var englishName = "";
        using (var player = new PilotClient("bank"))
        {
            Boot(player, device);
            Journey.SignedIn(player);
            Assert.Equal("ClaimableBank", (string)player.CallClient(Pass, "ButtonLook")!);
            var gold = Stored(uid).Gold;
            // With a bank waiting, this click collects it instead of just opening the page. It is
            // clicked again below to show that the 700 gold comes once.
            player.Click("BattlePassButton");
            player.WaitUntilLive(c => (int)c.CallClient(Pass, "UnclaimedBanks")! == 0, "the bank's answer");
            player.WaitUntilLive(_ => Stored(uid).Gold == gold + 700, "the server to pay the bank");
            player.Step(10);
            Assert.NotEqual("ClaimableBank", (string)player.CallClient(Pass, "ButtonLook")!);
            player.Click("BattlePassButton");
            player.Step(5);
            Assert.Equal(gold + 700, Stored(uid).Gold);

            // The ended season shows in the history with steps left; their gold comes once.
            Open(player, click: false);
            player.WaitUntilLive(c => (int)c.CallClient(Pass, "HistorySeasons")! == 1, "the history");
            // Kept for the Persian session at the end, which expects the same name with only its
            // first word translated.
            englishName = (string)player.CallClient(Pass, "HistoryNames")!;
            Assert.StartsWith("Storm ", englishName, StringComparison.Ordinal);
            player.WaitForLive("HistoryClaimMark");
            player.Click("Button KEY_BATTLEPASS_HISTORY");
            player.WaitForLive("HistorySeason 01");
            player.Click("HistorySeason 01");
            player.WaitForLive("Button KEY_BATTLEPASS_CLAIM");
            player.Click("Button KEY_BATTLEPASS_CLAIM");
            player.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
            player.StepSeconds(1.5f);
            player.Click("RewardCard0");
            player.WaitForLive("+650");

            // Step 29's ability cards come next, through the card choice. The player closes the game before he picks.
            var cards = AbilityCards(uid);
            player.WaitUntilLive(c => c.MenuState() == "TropyRoadRewardCard", "the card choice", 20);
            player.StepSeconds(2.5f);
            Journey.Flush(player);
            // The history has paid its 650 gold on top of the bank's 700, while the card total has
            // not moved because nothing was picked.
            Assert.Equal((gold + 700 + 650, cards), (Stored(uid).Gold, AbilityCards(uid)));
            // HistoryClaimed is already true though step 29's cards are still owed, so the flag
            // alone does not mean the season is settled. The pick is recorded separately, in the
            // past season's Cards.
            Assert.True(Passes(uid).Past.Single().HistoryClaimed);
            player.AssertNoFaults();
        }

        // Signed in again, the season still owes its cards: its claim opens the choice alone, the picked card counts up,
        // then the season's page comes back with nothing left to claim.
        using (var player = new PilotClient("cards"))
        {
            Boot(player, device);
            Journey.SignedIn(player);
            var (gold, cards) = (Stored(uid).Gold, AbilityCards(uid));
            Open(player);
            player.WaitUntilLive(c => (string)c.CallClient(Pass, "HistoryClaimable")! == "1", "the history");
            player.WaitForLive("HistoryClaimMark");
            player.Click("Button KEY_BATTLEPASS_HISTORY");
            player.WaitForLive("HistorySeason 01");
            player.Click("HistorySeason 01");
            player.WaitForLive("Button KEY_BATTLEPASS_CLAIM");
            player.Click("Button KEY_BATTLEPASS_CLAIM");
            player.WaitUntilLive(c => c.MenuState() == "TropyRoadRewardCard", "the card choice", 20);
            player.StepSeconds(2.5f);
            player.Click("RoadCard0");
            player.StepSeconds(1.2f);
            player.Shot("journey-pass-history-card");
            // The menu state alone would also hold on the pass's main page, so the details must be
            // visible too.
            player.WaitUntilLive(c => c.MenuState() == "BattlePass" && c.IsVisible("HistoryDetails"), "the season's page again", 20);
            Assert.False(player.IsVisible("Button KEY_BATTLEPASS_CLAIM"));
            Assert.False(player.IsVisible("HistoryClaimMark"));
            Journey.Flush(player);
            // Exactly 34 cards are added and the gold stays as it was: claiming the season again
            // for its cards does not pay the 650 a second time.
            Assert.Equal((gold, cards + 34), (Stored(uid).Gold, AbilityCards(uid)));
            // Single throws unless there is exactly one past season and one record for free step
            // 29, so this line also checks that the pick was stored once.
            hero = Passes(uid).Past.Single().Cards.Single(card => card.Index == 29 && card.Normal).Hero;
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // A forged second claim of the card step pays nothing.
        using (var forger = new PilotClient("forger"))
        {
            Boot(forger, device);
            Journey.SignedIn(forger);
            var cards = AbilityCards(uid);
            // Sends the claim past the page's own controls, with the season, step, track and hero
            // of the one already paid. The refusal must therefore come in the answer, and the card
            // total and the single record must stay.
            forger.CallClient(Pass, "ClaimHistoryCardAgain", "storm-" + season, 29, true, hero);
            forger.WaitUntilLive(c => (string)c.CallClient(Pass, "HistoryCardAnswer")! != "", "the forged claim's answer");
            Assert.Equal("refused", (string)forger.CallClient(Pass, "HistoryCardAnswer")!);
            Assert.Equal(cards, AbilityCards(uid));
            Assert.Single(Passes(uid).Past.Single().Cards);
        }

        using (var again = new PilotClient("again"))
        {
            Boot(again, device);
            Journey.SignedIn(again);
            // The document was taken before the repeated claim, so this also shows that the
            // refused claim left the profile alone.
            ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        }

        // The player turns to Persian: the past season comes by its Persian name, the device's English copy replaced.
        using var persian = new PilotClient("persian");
        // Done by hand because the Boot helper takes no language. The offset now includes the 26
        // days skipped above.
        persian.SkipWallClock(clock.Offset);
        persian.Boot(device, Server.HostPort, Server.Fingerprint, "fa");
        Journey.SignedIn(persian);
        Open(persian);
        persian.WaitUntilLive(c => (int)c.CallClient(Pass, "HistorySeasons")! == 1, "the history");
        // What follows "Storm " in the English name is expected unchanged after the Persian word.
        Assert.Equal("طوفان " + englishName["Storm ".Length..], (string)persian.CallClient(Pass, "HistoryNames")!);
        persian.Click("Button KEY_BATTLEPASS_HISTORY");
        persian.WaitForLive("HistorySeason 01");
        persian.Click("HistorySeason 01");
        persian.WaitUntilLive(c => c.IsVisible("HistoryDetails"), "the season's page");
        persian.StepSeconds(0.6f);
        persian.Shot("journey-pass-history-fa");
        persian.AssertNoFaults();
    }

    /// <summary>A new player signed up on a device whose clock goes with the server's, then his stored state changed.</summary>
    private (string Device, string Uid) SignUp(Func<ProfileState, ProfileState> change, bool pastTutorial)
    {
        // A random suffix gives each sign-up its own folder, so two players in one test do not
        // share a device.
        var device = Path.Combine(Root, "device-" + Guid.NewGuid().ToString("N")[..6]);
        using (var first = new PilotClient("sign up"))
        {
            first.SkipWallClock(clock.Offset);
            first.Boot(device, Server.HostPort, Server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            Journey.SignedIn(first);
        }

        // The newest account is taken to be the one just made, so sign-ups must run one after
        // another. The client is closed by now, and the change is saved before the next one boots
        // and loads it.
        var uid = Server.Server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            var found = (string)command.ExecuteScalar()!;
            ProfileStore.Save(data, found, change(ProfileStore.Load(data, found)!));
            if (pastTutorial)
            {
                Tornaby.Server.Accounts.AccountStore.SetTutorial(data, found, -1);
            }

            return found;
        });
        return (device, uid);
    }

    /// <summary>
    /// Starts a client on the server's present time. The offset must be applied before the boot,
    /// and it holds all skips so far, so a client started after Skip lands in the right season. The
    /// store is left null except by the test that pays with money.
    /// </summary>
    private void Boot(PilotClient player, string device, string? store = null)
    {
        player.SkipWallClock(clock.Offset);
        player.Boot(device, Server.HostPort, Server.Fingerprint, store: store);
    }

    /// <summary>
    /// Reaches the pass's card by three ways, the pass page, the free quest and the shop's list,
    /// and buys it only on the last. The first two close the pop-up again, so the pass must still
    /// be unbought when the list is opened.
    /// </summary>
    [Fact]
    public void The_pass_is_bought_for_money_from_its_shop_card_and_the_card_leaves_the_shop()
    {
        const string Store = "Tornaby.Client.Shop.StoreAutomation";
        var (device, uid) = SignUp(state => Journey.WithFirstArenaHeroes(state), pastTutorial: true);
        string after;
        using (var player = new PilotClient("buyer"))
        {
            Boot(player, device, "GooglePlay");
            Journey.SignedIn(player);

            // The pass page's Buy shows the pass's card alone in the shop's pop-up.
            Open(player);
            player.Click("Button KEY_BATTLEPASS_BUY");
            player.WaitForLive("PassCardBuy");
            player.Click("ShopPopUpClose");
            player.StepSeconds(1f);
            Leave(player);

            // So does the subscribers' free quest, which the pass would open.
            Journey.ClickOnceUncovered(player, "QuestWidget");
            player.WaitForLive("FreeClaim2");
            player.StepSeconds(1f);
            player.Click("FreeClaim2");
            player.WaitForLive("PassCardBuy");
            player.Click("ShopPopUpClose");
            player.StepSeconds(1f);
            player.PressKey("Escape");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
            player.StepSeconds(1f);

            // In the shop's list its card is bought on the store's sheet; the pass track opens once and the card goes.
            Journey.ClickOnceUncovered(player, "ShopButton");
            player.WaitForLive("ShopBackButton");
            player.StepSeconds(1.2f);
            // Brings the pass's card into view in the list, so that the click on its button can
            // land.
            player.CallClient("Tornaby.Client.Shop.Offers.OfferAutomation", "MoveTo", "BattlePass");
            player.StepSeconds(2f);
            var gems = Stored(uid).Gem;
            player.Click("PassCardBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntilLive(c => (bool)c.CallClient(Pass, "HasPass")!, "the pass bought");
            Assert.True(Passes(uid).Current!.HasPass);
            // Unchanged gems show that the pass was paid for on the store's sheet and not with
            // gems.
            Assert.Equal(gems, Stored(uid).Gem);
            player.StepSeconds(4f);
            Assert.False(player.IsVisible("BattlePassCard"));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = new PilotClient("again");
        Boot(again, device, "GooglePlay");
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.True((bool)again.CallClient(Pass, "HasPass")!);
    }

    /// <summary>
    /// The player holds 10 gems and the skip costs 40, so confirming it leads to an offer of the
    /// shop instead. The same button name confirms both boxes, which is why the test waits for the
    /// second one's text before clicking again.
    /// </summary>
    [Fact]
    public void A_skip_short_of_gems_leads_to_the_shop_at_a_pack_that_covers_it_and_the_pass_page_closes_first()
    {
        var (device, _) = SignUp(state => Journey.WithFirstArenaHeroes(state) with { Gem = 10 }, pastTutorial: true);
        using var player = new PilotClient("pass");
        Boot(player, device);
        Journey.SignedIn(player);
        Open(player);
        player.Click("DayGate");
        player.WaitForLive("Button KEY_DONE_OK");
        player.Click("Button KEY_DONE_OK");
        player.WaitFor(player.Text("KEY_BUY_FROM_SHOP"));
        player.Step(20);
        player.Click("Button KEY_DONE_OK");
        player.WaitUntilLive(c => c.MenuState() == "Shop", "the shop");
        player.StepSeconds(1.5f);
        // Arriving in the shop is not enough: the pass page must have closed behind it, and the
        // pack in focus must be the one at index 0.
        Assert.Equal(false, player.CallClient(Pass, "IsOpen"));
        Assert.Equal(0, player.CallClient("Tornaby.Client.Shop.ShopAutomation", "FocusedGemPack"));
        player.Click("ShopBackButton");
        player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
        player.AssertNoFaults();
    }

    /// <summary>
    /// Opens the pass page by its button or by a call and returns once it accepts claims. The short
    /// wait gives the story's box time to appear, since it would cover the page; when it does not
    /// come, that step is passed over.
    /// </summary>
    private static void Open(PilotClient player, bool click = true)
    {
        if (click)
        {
            player.Click("BattlePassButton");
        }
        else
        {
            player.CallClient(Pass, "Open");
        }

        player.WaitUntilLive(c => c.MenuState() == "BattlePass", "the pass page");
        player.StepSeconds(0.6f);
        if (player.IsVisible("Button KEY_DONE_OK"))
        {
            // The season's story, the first time its page opens.
            player.Click("Button KEY_DONE_OK");
            player.StepSeconds(0.5f);
        }

        player.WaitUntil(c => (bool)c.CallClient(Pass, "CanClaim")!, 5f, "the page to settle");
    }

    /// <summary>
    /// Expects the pass page to be open and returns on the main page, ready for the next click
    /// there.
    /// </summary>
    private static void Leave(PilotClient player)
    {
        player.Click("PassBack");
        player.WaitUntilLive(c => c.MenuState() == "Main", "the main page");
        player.Step(20);
    }

    /// <summary>
    /// Clicks a reward and waits until the client counts it as claimed with no request running. The
    /// cell and the track must agree: "FreeReward 1" goes with normal true and index 1, "PassReward
    /// 0" with normal false and index 0. The server's side is left for the caller to check.
    /// </summary>
    private static void Claim(PilotClient player, string cell, bool normal, int index)
    {
        player.Click(cell);
        player.WaitUntilLive(c => (int)c.CallClient(Pass, "LastClaimed", normal)! == index && !(bool)c.CallClient(Pass, "Busy")!, "the claim of " + cell);
        player.StepSeconds(0.5f);
    }

    /// <summary>
    /// Moves the server and one running client by the same span. The client gets only the
    /// difference because Boot has already given it the earlier offset.
    /// </summary>
    private void Skip(PilotClient player, TimeSpan by)
    {
        clock.Offset += by;
        player.SkipWallClock(by);
    }

    /// <summary>
    /// Summed over all heroes, so a pick is counted whichever hero the choice offered.
    /// </summary>
    private int AbilityCards(string uid) => Stored(uid).Heroes.Sum(hero => hero.Ab1.Cards);

    /// <summary>
    /// Loads from the database at each call, so repeated reads in a wait see the server's latest
    /// state. The account must have a stored profile.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    private PassBook Passes(string uid) => Server.Server.Context.Database.Run(data => PassStore.Load(data, uid));

    /// <summary>The real clock moved on by what the journey skips, as the devices' are.</summary>
    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// System is the real clock inherited from TimeProvider. Time keeps running from it, so a
        /// journey's own waiting still counts on top of the offset.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
