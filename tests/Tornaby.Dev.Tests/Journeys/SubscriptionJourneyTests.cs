/*
 * Buys a subscription in a piloted client, moves the server's clock 31 days ahead and checks that
 * the next sign-in sees it ended. The server takes its time from Shift, so changing Ahead between
 * boots passes the month without waiting. Three clients boot in turn on one device: the first
 * buys, the second sees the end, and the third must bring the same profile and ended state.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A month of subscription bought through the store against a real server, and its end seen after the server's clock moves past it.</summary>
public sealed class SubscriptionJourneyTests() : ServerJourney("subscription", options => options with { Clock = Shift })
{
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    // The server's clock, moved ahead as the server command's days ahead would.
    private static readonly ShiftClock Shift = new();

    [Fact]
    public void AMonthBought_OpensTheChestQueue_AndPastItsEndTheRenewalAnswerEndsItAndClosesTheQueue()
    {
        // Shift is static, because the lambda given to the base constructor cannot reach instance
        // members, so its offset outlives a test instance and is set to zero before signing up.
        Shift.Ahead = TimeSpan.Zero;
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using (var player = Boot(device))
        {
            Assert.Equal("False:False:False", player.CallClient(Shop, "Subscription"));
            Assert.Equal(true, player.Automate("BuySubscription", 0));
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntilLive(c => (string)c.CallClient(Shop, "Subscription")! == "True:True:True", "the subscription and the chest queue");
            Assert.True((bool)player.CallClient(Shop, "SubscriptionAnimShown")!);
            // EndsAt is compared in seconds on the server's shifted clock, not the machine's.
            Assert.True(Stored(uid).Subscription!.EndsAt > Now());
            player.StepSeconds(4f);
            Assert.False((bool)player.CallClient(Shop, "SubscriptionAnimShown")!);
            Journey.Flush(player);
            player.AssertNoFaults();
        }

        // A month and a day later the device sees the period over, asks, and follows the server's answer.
        Shift.Ahead = TimeSpan.FromDays(31);
        string after;
        using (var player = Boot(device))
        {
            // A wait and not an immediate check, since the state may change only after the
            // sign-in.
            player.WaitUntil(c => (string)c.CallClient(Shop, "Subscription")! == "False:False:False", 10f, "the renewal's answer");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        using var again = Boot(device);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        again.WaitUntil(c => (string)c.CallClient(Shop, "Subscription")! == "False:False:False", 10f, "the ended subscription");
    }

    private PilotClient Boot(string device)
    {
        var player = new PilotClient("player");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
        Journey.SignedIn(player);
        return player;
    }

    // Milliseconds divided by 1000.0 keep their fraction: 1500 becomes 1.5.
    private static double Now() => Shift.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    private sealed class ShiftClock : TimeProvider
    {
        public TimeSpan Ahead { get; set; }

        /// <summary>
        /// System here is the inherited TimeProvider.System, not the namespace. Only the wall clock
        /// is shifted; timers and timestamps keep the base class's real pace.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Ahead;
    }
}
