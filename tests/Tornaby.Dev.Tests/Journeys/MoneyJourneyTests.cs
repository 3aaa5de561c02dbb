/*
 * Buys the same gem pack through different store editions and checks that one payment raises the
 * balance by 1000 once, whatever interrupts it. The tests read three views: the client's balance,
 * the client's own logged and unconsumed purchases, and the rows of the server's store_orders
 * table. Most follow one path: sign a device up, start a client on an edition, buy, flush, take a
 * snapshot, dispose the client, then start another on the same device and compare. State passes
 * between clients only through the device folder and the server, so a client has to be disposed
 * before its successor starts.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Gem packs bought through the edition's store against a real server: the store's sheet, its failures and a game
/// ended halfway; each paid order is credited once, and the next sign-in brings the same profile.
/// </summary>
public sealed class MoneyJourneyTests() : ServerJourney("money")
{
    /// <summary>
    /// The client's type and its members are reached by name as strings, so a rename in the client
    /// does not break the build here; it shows only when the tests run.
    /// </summary>
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    [Theory]
    [InlineData("Bazzar")]
    [InlineData("Myket")]
    [InlineData("GooglePlay")]
    public void TheFirstGemPack_IsPaidOnTheStoresSheet_AndCreditedWithItsBonusOnce(string edition)
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        (string, string) after;
        using (var player = Start(device, edition))
        {
            // The balance before the purchase is the base for the later checks: a player who held
            // 50 gems has to end at exactly 1050.
            var gems = Gems(player);

            // The shop's gem pack card starts it, as a player does.
            ToGemPacks(player);
            player.Click("GemPack1");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the pack's gems, twice for the first");
            player.WaitUntilLive(c => !c.MenuBoxOpen(), "the purchase box closed");
            // The doubled first purchase is used up, so the client must no longer offer it.
            Assert.Equal(false, player.Automate("IsEligibleForFirstGemPurchase"));
            Assert.Equal(1, player.CallClient(Store, "RevenueReports"));
            AssertNothingPending(player);
            Journey.Flush(player);
            player.AssertNoFaults();
            // Read last, after the flush and while the client still runs; the sign-in below is
            // measured against this snapshot.
            after = Held(player);
        }

        AssertSameAtNextSignIn(device, after, edition);
    }

    [Fact]
    public void Cancel_Decline_AndADoubleClickOnPay_CreditNothingTwiceAndLeaveNothingPending()
    {
        const string edition = "GooglePlay";
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        (string, string) after;
        using (var player = Start(device, edition))
        {
            var gems = Gems(player);

            OpenFromShop(player);
            player.PressKey("Escape");
            // Waits for the purchase itself to end, not just for the sheet to go, so that the next
            // attempt does not begin while this one is still running.
            player.WaitUntilLive(c => !(bool)c.CallClient(Store, "IsBuyingItem")!, "the cancelled purchase to end");
            AssertNothingPending(player);

            OpenFromShop(player);
            player.Click("Decline");
            player.WaitUntilLive(c => !(bool)c.CallClient(Store, "IsBuyingItem")!, "the declined purchase to end");
            player.WaitForLive("PaymentDeclined");
            player.Step(10);
            // The message has to be dismissed before the next attempt, which clicks the gem pack
            // card on the page beneath.
            player.Click("OK");
            AssertNothingPending(player);
            Journey.Flush(player);
            // One balance check covers both attempts: neither the cancelled nor the declined
            // purchase has moved it.
            Assert.Equal(gems, Gems(player));

            OpenFromShop(player);
            // The position is read once and both clicks go to that point, so the second click does
            // not depend on the Pay button still being found after the first.
            var pay = player.Bounds("Pay");
            player.ClickAt(pay[0], pay[1]);
            player.ClickAt(pay[0], pay[1]);
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the pack's gems");
            // The wait above is met by the first credit. The flush and the extra second give a
            // second credit time to arrive, and the balance is then checked again.
            Journey.Flush(player);
            player.StepSeconds(1);
            Assert.Equal(gems + 1000, Gems(player));
            Assert.Equal(1, player.CallClient(Store, "RevenueReports"));
            AssertNothingPending(player);
            player.AssertNoFaults();
            after = Held(player);
        }

        // The server's ledger: the cancelled and the declined order stay unpaid, the paid one is credited, none waits.
        Assert.Equal((1L, 1L, 1L, 0L), (OrdersIn("cancelled"), OrdersIn("credited"), OrdersIn("declined"), OrdersIn("paid")));
        AssertSameAtNextSignIn(device, after, edition);
    }

    [Theory]
    [InlineData("GooglePlay")]
    [InlineData("Myket")]
    [InlineData("Bazzar")]
    public void TheGameEndedRightAfterPay_CreditsThePurchaseOnceAtTheNextStart(string edition)
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        long gems;
        // The client is disposed right after the click on Pay, with no wait for a result. The
        // balance is kept outside the block for the next client to be measured against.
        using (var player = Start(device, edition))
        {
            gems = Gems(player);
            Open(player);
            player.Click("Pay");
        }

        (string, string) after;
        using (var player = Start(device, edition))
        {
            // Nothing is clicked in this session: the gems have to come from what the client does
            // by itself when it starts.
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the recovered purchase");
            Journey.Flush(player);
            Assert.Equal(1, player.CallClient(Store, "RevenueReports"));
            AssertNothingPending(player);
            after = Held(player);
        }

        AssertSameAtNextSignIn(device, after, edition);
    }

    [Theory]
    [InlineData("GooglePlay")]
    [InlineData("Bazzar")]
    public async Task TheServerDownBetweenPaymentAndConfirmation_CreditsThePaymentOnceWhenItIsBack(string edition)
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        (string, string) after;
        using (var player = Start(device, edition))
        {
            var gems = Gems(player);
            Open(player);
            player.Click("Pay");

            // The store has taken the payment; the game has not heard it yet (its frames wait), so the receipt it
            // sends next reaches a server that goes down before it reads it.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            // Polls the server's table, not the client, and sleeps without stepping the player;
            // stepping here would let the client go on to the receipt before the freeze is in
            // place. The deadline turns a payment that never arrives into a failure after ten
            // seconds.
            while (OrdersIn("paid") == 0)
            {
                Assert.True(DateTime.UtcNow < deadline, "the payment never reached the store");
                Thread.Sleep(20);
            }

            // The freeze has to come before the five steps. The other way round, the server could
            // handle the receipt and credit the order, and the check after the restart would not
            // find it still paid.
            Server.Server.Context.Freeze(TimeSpan.FromMinutes(1));
            player.Step(5);
            await RestartServerAsync();
            // The order has outlived the restart as paid and not yet credited, which is the state
            // the retry has to finish from.
            Assert.Equal((1, 0), (OrdersIn("paid"), OrdersIn("credited")));

            player.WaitUntilLive(c => c.IsVisible(c.Text("KEY_RETRY")), "the connection box", 30);
            player.Step(10);
            player.ClickText("KEY_RETRY");
            Journey.SignedIn(player);
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the payment credited once the server is back");
            Journey.Flush(player);
            player.StepSeconds(1);
            Assert.Equal(gems + 1000, Gems(player));
            // The same single order has moved from paid to credited, (1, 0) to (0, 1); a second
            // row in either state would fail here.
            Assert.Equal((0, 1), (OrdersIn("paid"), OrdersIn("credited")));
            AssertNothingPending(player);
            after = Held(player);
        }

        AssertSameAtNextSignIn(device, after, edition);
    }

    [Fact]
    public void AStoreThatStopsAnswering_EndsItsWaitAndKeepsTheEntry_AndTheNextStartCreditsThePaymentOnce()
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        long gems;
        using (var player = Start(device, "GooglePlay"))
        {
            gems = Gems(player);
            Open(player);
            // Frozen before the click, so that the payment meets a server that does not answer
            // while the client's time runs through the 30.5 seconds below.
            Server.Server.Context.Freeze(TimeSpan.FromSeconds(6));
            player.Click("Pay");
            player.StepSeconds(30.5f);
            Assert.True(player.IsVisible(player.Text("KEY_STORE_TIMED_OUT")));
            Assert.False(player.MenuBoxOpen());
            Assert.Equal(false, player.CallClient(Store, "IsBuyingItem"));
            // The purchase is still logged on the device though its wait has ended, and nothing is
            // there to consume; the next start has this entry to work from.
            Assert.Equal((1, 0), Pending(player));
        }

        // Sleeps for as long as the freeze was set, so the next client does not start against a
        // server that is still held.
        Thread.Sleep(TimeSpan.FromSeconds(6));
        using (var player = Start(device, "GooglePlay"))
        {
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the payment credited at the next start");
            Journey.Flush(player);
            Assert.Equal(gems + 1000, Gems(player));
            AssertNothingPending(player);
        }
    }

    [Theory]
    [InlineData("Bazzar")]
    [InlineData("Myket")]
    [InlineData("GooglePlay")]
    public void AConsumptionThatFails_IsSettledByTheRecoveryAtTheNextStart_AndCreditedOnce(string edition)
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        long gems;
        using (var player = Start(device, edition))
        {
            // Set before the purchase, so that the fault is in place when the client comes to
            // consume it.
            player.CallClient(Store, "SetFaults", "consume");
            gems = Gems(player);
            Pay(player);
            player.WaitUntilLive(c => Gems(c) == gems + 1000, "the pack's gems");
            Journey.Flush(player);
            // The gems are credited and the log entry is gone, but the purchase is still
            // unconsumed: the reverse of the (1, 0) left by a store that stops answering.
            Assert.Equal((0, 1), Pending(player));
        }

        (string, string) after;
        using (var player = Start(device, edition))
        {
            player.WaitUntilLive(c => (int)c.CallClient(Store, "UnconsumedPurchases")! == 0, "the recovery to consume the purchase");
            Journey.Flush(player);
            // Consuming the leftover purchase must not pay it again: the balance stays at 1000
            // above the start, not 2000.
            Assert.Equal(gems + 1000, Gems(player));
            AssertNothingPending(player);
            player.AssertNoFaults();
            after = Held(player);
        }

        AssertSameAtNextSignIn(device, after, edition);
    }

    [Fact]
    public void OnTestFlight_AGemPackShowsTheToast_AndNothingIsSent()
    {
        const string edition = "TestFlight";
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        (string, string) after;
        using (var player = Start(device, edition))
        {
            ClickGemPack(player);
            player.Step(2);
            Assert.True(player.IsVisible(player.Text("KEY_BUY_NOT_AVAILABLE")));
            Assert.Equal(false, player.CallClient(Store, "SheetOpen"));
            AssertNothingPending(player);
            Journey.Flush(player);
            // Adds the row counts of both tables; as neither can be negative, a sum of zero means
            // both are empty. The command is given the transaction it is run under.
            var sent = Server.Server.Context.Database.Run(data =>
            {
                using var command = data.Connection!.CreateCommand();
                command.Transaction = data;
                command.CommandText = "SELECT (SELECT COUNT(*) FROM store_orders) + (SELECT COUNT(*) FROM pre_shop_logs)";
                return (long)command.ExecuteScalar()!;
            });
            Assert.Equal(0, sent);
            player.AssertNoFaults();
            after = Held(player);
        }

        AssertSameAtNextSignIn(device, after, edition);
    }

    [Fact]
    public void OnAnAppStoreEdition_TheGemCardsRestoreButtonAsksTheStore_AndElsewhereItIsNotThere()
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using (var player = Start(device, "Mena_AppStore"))
        {
            var gems = Gems(player);
            ToGemPacks(player);
            // With nothing bought there is nothing to bring back, so the button must leave no box
            // open, no purchase pending and the balance as it was.
            player.Click("RestorePurchases");
            player.Step(2);
            Assert.False(player.MenuBoxOpen());
            Journey.Flush(player);
            Assert.Equal(gems, Gems(player));
            AssertNothingPending(player);
            player.AssertNoFaults();
        }

        // The same device is started again on another edition, so the edition is what differs when
        // the button is looked for.
        using (var player = Start(device, "GooglePlay"))
        {
            ToGemPacks(player);
            Assert.False(player.IsVisible("RestorePurchases"));
        }
    }

    // The profile and the shop as the device holds them, to lay beside what the next sign-in brings.
    private static (string Profile, string Shop) Held(PilotClient player) => (player.ProfileDocument(), Journey.Shop(player));

    /// <summary>Signs the device in again on its edition: the profile and the shop it brings are the ones it held.</summary>
    private void AssertSameAtNextSignIn(string device, (string Profile, string Shop) after, string edition)
    {
        // Starts a new client on the same folder, so the caller must have disposed the one that
        // held it. The profile is compared with 120 seconds of clock slack, the shop exactly.
        using var again = Start(device, edition);
        ProfileComparison.AssertSame(after.Profile, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.Equal(after.Shop, Journey.Shop(again));
    }

    /// <summary>
    /// Returns a client that is already signed in; the caller owns it and disposes it. Passing the
    /// same device again continues with the same player.
    /// </summary>
    private PilotClient Start(string device, string edition)
    {
        var player = new PilotClient("money");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: edition);
        Journey.SignedIn(player);
        return player;
    }

    // The shop's second gem pack card, clicked as a player does: the Shop button and the gem section's shortcut first
    // when the shop is not open on it.
    private static void ClickGemPack(PilotClient player)
    {
        // After a cancelled or declined purchase the shop is still open on the card, and the way
        // through the Shop button is skipped.
        if (!player.IsVisible("GemPack1"))
        {
            ToGemPacks(player);
        }

        // A box that just closed may still be leaving over the card.
        player.StepSeconds(0.6f);
        player.Click("GemPack1");
    }

    // The Shop button, then the gem packs' shortcut, as a player goes to them.
    private static void ToGemPacks(PilotClient player)
    {
        player.Click("ShopButton");
        player.WaitForLive("ShortcutGemPack");
        // Being visible is not taken as ready: each wait is followed by a fixed pause before the
        // next click, here and after the gem packs appear.
        player.StepSeconds(1.2f);
        player.Click("ShortcutGemPack");
        player.WaitForLive("GemPacks");
        player.StepSeconds(1.6f);
    }

    /// <summary>
    /// Goes through the shop's card and returns with the sheet open and thirty steps past, ready
    /// for Pay, Decline or Escape.
    /// </summary>
    private static void OpenFromShop(PilotClient player)
    {
        ClickGemPack(player);
        player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
        player.Step(30);
    }

    /// <summary>
    /// Starts the purchase by an automation call, without going through the shop page. The index
    /// counts from zero, so 1 is the second pack, the one behind the GemPack1 card.
    /// </summary>
    private static void Open(PilotClient player)
    {
        Assert.Equal(true, player.Automate("BuyGemPack", 1));
        player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
        player.Step(30);
    }

    private static void Pay(PilotClient player)
    {
        Open(player);
        player.Click("Pay");
    }

    /// <summary>
    /// Counts the orders of the whole server in one state, not those of one player. A state that no
    /// row has gives 0 and no error, so a misspelt name would pass a check for zero.
    /// </summary>
    private long OrdersIn(string state) => Server.Server.Context.Database.Run(data =>
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT COUNT(*) FROM store_orders WHERE state = $state";
        command.Parameters.AddWithValue("$state", state);
        return (long)command.ExecuteScalar()!;
    });

    /// <summary>
    /// The order matters to the callers' tuples: (1, 0) is a purchase still in the client's log,
    /// (0, 1) one that is not yet consumed.
    /// </summary>
    private static (int Logged, int Unconsumed) Pending(PilotClient player) =>
        ((int)player.CallClient(Store, "LoggedPurchases")!, (int)player.CallClient(Store, "UnconsumedPurchases")!);

    /// <summary>
    /// Checks the running purchase as well as the two counts, since a purchase can be under way
    /// while both are zero.
    /// </summary>
    private static void AssertNothingPending(PilotClient player)
    {
        Assert.Equal((0, 0), Pending(player));
        Assert.Equal(false, player.CallClient(Store, "IsBuyingItem"));
    }

    /// <summary>
    /// Parses a new profile document on each call, so a wait that polls it sees the balance change.
    /// </summary>
    private static long Gems(PilotClient player) => JSONObject.Parse(player.ProfileDocument()).GetLong("gem");
}
