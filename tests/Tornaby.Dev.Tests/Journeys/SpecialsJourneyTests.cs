/*
 * Plays one account through the daily offers and the fortune chest in a piloted client, checking
 * each payment against the server's own database. The account's balances and the day's offers are
 * read before the first click, and the gold and video gems are expected as those starting values
 * plus or minus what each offer states. The order of steps matters, because later sums include the
 * earlier claims. The profile document and shop summary taken from the first client must then
 * match what a second client on the same device shows.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Today's specials and the fortune chest with the pointer against a real server, each paid once and kept across a sign-in.</summary>
public sealed class SpecialsJourneyTests() : ServerJourney("specials")
{
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Platform = "Tornaby.Client.PlatformAutomation";

    [Fact]
    public void TheFreeTile_TheVideoTile_AGoldCard_AndTheFortuneChest_PayOnce_AndTheBoughtFortuneChestOnlyWarns()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Gem = 400, Gold = 500 }, pastTutorial: true);
        // Both are declared out here because they must outlive the first client, which is disposed
        // before the second one boots.
        string after, shop;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            // The baseline for the sums below, so it has to be read before anything is claimed.
            // Amounts and costs come from the server's stored shop, not from constants in the
            // test.
            var stored = Stored(uid);
            var daily = Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!);
            Journey.ClickOnceUncovered(player, "ShopButton");
            player.WaitForLive("ShopBackButton");
            player.StepSeconds(1.2f);
            player.Click("ShortcutTodaySpecial");
            player.StepSeconds(1.6f);

            // The gold gift's first claim is free; its second one asks for a video, which this player declines.
            player.Click("DailyOffer0");
            player.WaitUntilLive(c => Stored(uid).Gold == stored.Gold + daily.DailyOffer[0].Amount, "the free gold");
            player.StepSeconds(0.5f);
            player.Click("DailyOffer0");
            player.WaitFor(player.Text("KEY_WATCH_DAILY_OFFER_VIDEO"));
            player.Step(20);
            player.Click("IconButton Close");
            player.StepSeconds(0.5f);

            // The video gems: the clip runs to its end, the view is counted, and the gems are paid once.
            player.CallClient(Platform, "RequestVideo", "ShopDaily");
            // The tile is clicked only once the requested video reports ready.
            player.WaitUntil(c => (bool)c.CallClient(Platform, "VideoReady", "ShopDaily")!, 5f, "a video to be ready");
            player.Click("DailyOffer1");
            player.WaitFor(player.Text("KEY_WATCH_DAILY_OFFER_VIDEO"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.StepSeconds(8f);
            player.WaitUntilLive(c => Stored(uid).Gem == stored.Gem + daily.DailyOffer[1].Amount, "the video gems");

            // A gold card: its pop-up, the bought cards counting up, and the purchase once that view closes.
            var card = daily.DailyOffer[2];
            player.Click("DailyOffer2");
            player.WaitForLive("DailyOfferBuy");
            player.Step(20);
            player.Click("DailyOfferBuy");
            player.WaitUntil(c => (bool)c.CallClient(Shop, "DailyRewardClosable")!, 10f, "the bought cards counted up");
            // Still the start plus one gift: the declined video paid nothing, and the card's cost
            // is not taken while its view is open. Starting from 500 with a gift of 100 and a card
            // costing 200, this reads 600 here and 400 after the view closes.
            Assert.Equal(stored.Gold + daily.DailyOffer[0].Amount, Stored(uid).Gold);
            player.Click("DailyOfferReward");
            player.WaitUntilLive(c => Stored(uid).Gold == stored.Gold + daily.DailyOffer[0].Amount - card.Cost, "the card's gold");

            // The fortune chest: exactly the cards it showed, for its gems; once bought, its view only warns.
            var fortune = daily.Fortune!;
            player.Click("ShortcutChest");
            player.StepSeconds(1.6f);

            // The chests' drop chances open on the game server's own page.
            player.Click("ChestChanceLink");
            player.Step(5);
            Assert.Equal($"https://{Server.HostPort}/tornaby/info/chests/", player.CallClient(Platform, "LastOpened"));
            player.CallClient(Shop, "FocusChestView", 4);
            player.StepSeconds(1f);
            player.Click("FortuneChest");
            player.WaitForLive("FortuneBuy");
            player.Step(20);
            // Read afresh just before buying, so the check below covers the chest's cost alone and
            // not the video gems paid earlier.
            var gems = Stored(uid).Gem;
            player.Click("FortuneBuy");
            player.WaitUntilLive(c => Stored(uid).Opening is not null, "the fortune chest's opening");
            var opening = Stored(uid).Opening!;
            // Both lists are sorted first, so the cards must be the same but may be dealt in
            // another order.
            Assert.Equal(Sorted(fortune.Cards), Sorted(opening.Cards));
            Assert.Equal(gems - fortune.Cost, Stored(uid).Gem);
            // Cards are numbered from zero, so the last one is Count - 1: with five cards this
            // waits for ChestCard4.
            player.WaitUntilLive(c => c.IsVisible("ChestCard" + (opening.Cards.Count - 1)), "the dealt cards");
            player.StepSeconds(2f);
            Journey.TakePicksAndDone(player);
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Shop", 10f, "the shop again");
            player.StepSeconds(1f);
            player.Click("ShortcutChest");
            player.StepSeconds(1.6f);
            player.CallClient(Shop, "FocusChestView", 4);
            player.StepSeconds(1f);
            // The message is put together before the wait begins, so the card and menu states in
            // it are those at the start, not at a time-out.
            player.WaitUntilLive(c => c.IsVisible("FortuneChest"), "the bought fortune chest view " + player.CallClient(Shop, "CardStates") + " " + player.MenuState());
            player.Click("FortuneChest");
            player.WaitFor(player.Text("KEY_FORTUNECHEST_BOUGHT_WARNING"));
            Assert.False(player.IsVisible("FortuneBuy"));
            Assert.True(Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!).Fortune!.Opened);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
            shop = (string)player.CallClient(Shop, "Summary")! + "|" + player.CallClient(Shop, "Fortune");
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        // The left side was joined with the same separator while the first client was still
        // running, so the strings compare directly.
        Assert.Equal(shop, again.CallClient(Shop, "Summary") + "|" + again.CallClient(Shop, "Fortune"));
    }

    /// <summary>
    /// Loads the profile anew on each call, which lets the waits above poll it until the server has
    /// saved a change.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    /// <summary>
    /// Turns each card into a line such as "3:7:20" and orders the lines. Duplicates stay as
    /// separate entries, so a card dealt twice must be matched twice.
    /// </summary>
    private static List<string> Sorted(IEnumerable<Tornaby.Server.Chests.DealtCard> cards) => [.. cards.Select(c => $"{c.Card}:{c.Hero}:{c.Count}").Order()];
}
