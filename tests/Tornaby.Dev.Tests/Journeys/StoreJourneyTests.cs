using Tornaby.Dev.Pilot;
using Tornaby.Server.Shop;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Purchases for money through the stand-in store against a real server: credited on confirmation, and the same after a restart.</summary>
public sealed class StoreJourneyTests() : ServerJourney("store")
{
    [Fact]
    public void AGemPackTheArenaBundleTheStarterPackAndASubscription_AreCreditedOnceConfirmed_AndTheNextSignInBringsTheSame()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        string after;
        using (var player = new PilotClient("store"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            var (gold, gems) = Balances(player);
            Assert.Equal(true, player.Automate("IsEligibleForFirstGemPurchase"));

            // The bundle on offer had its pop-up's pictures fetched ahead from the server into the cache.
            player.WaitUntilLive(c => (int)c.Automate("BundlePicturesCached")! == 3, "the bundle's pictures in the cache");

            // The first pack counts twice, and only once the server has confirmed it.
            Assert.Equal(true, player.Automate("BuyGemPack", 1));
            Pay(player);
            Assert.Equal(gems, Balances(player).Gems);
            player.WaitUntilLive(c => !(bool)c.Automate("IsEligibleForFirstGemPurchase")!, "the gem pack's confirmation");
            Assert.Equal(gems + 1000, Balances(player).Gems);

            // The bundle's gems, gold and chest key come as rewards, claimed card by card.
            Assert.Equal(true, player.Automate("BuyShopBundlePack"));
            Pay(player);
            player.WaitUntilLive(c => c.MenuState() == "Reward", "the bundle's rewards");
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.StepSeconds(1.2f);
            player.Click("RewardCard1");
            player.StepSeconds(1.2f);
            player.Click("RewardCard2");
            player.WaitUntil(c => c.MenuState() == "Main", 8f, "the main page after the rewards");
            Assert.Equal((gold + 1000, gems + 1000 + 80), Balances(player));
            Assert.Equal(false, player.Automate("BuyShopBundlePack"));

            // The starter pack, the same way, once.
            Assert.Equal(["starter.1"], (string[])player.Automate("StarterPacksOnOffer")!);
            Assert.Equal(true, player.Automate("BuyStarterPack", "starter.1"));
            Pay(player);
            player.WaitUntilLive(c => c.MenuState() == "Reward", "the starter pack's rewards");
            player.StepSeconds(1f);
            player.Click("RewardCard0");
            player.StepSeconds(1.2f);
            player.Click("RewardCard1");
            player.WaitUntil(c => c.MenuState() == "Main", 8f, "the main page after the starter pack");
            Assert.Equal((gold + 1000 + 3000, gems + 1000 + 80 + 300), Balances(player));
            Assert.Empty((string[])player.Automate("StarterPacksOnOffer")!);

            // A month of subscription: subscribed once the server says so.
            Assert.Equal(false, player.Automate("IsSubscribed"));
            Assert.Equal(true, player.Automate("BuySubscription", 0));
            Pay(player);
            player.WaitUntilLive(c => (bool)c.Automate("IsSubscribed")!, "the subscription's confirmation");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var shop = Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!);
        Assert.Equal(4, shop.Receipts.Count);
        Assert.Equal([0], shop.BoughtArenaPacks);
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        Assert.Equal(false, again.Automate("IsEligibleForFirstGemPurchase"));
        Assert.Equal(false, again.Automate("BuyShopBundlePack"));
        // The single pack is sold once; the pair of packs that follows it is offered from the next shop on.
        Assert.Equal(["starter.2", "starter.3"], (string[])again.Automate("StarterPacksOnOffer")!);
        Assert.Equal(true, again.Automate("IsSubscribed"));
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
    }

    private static void Pay(PilotClient player)
    {
        player.WaitUntilLive(c => (bool)c.CallClient("Tornaby.Client.Shop.StoreAutomation", "SheetOpen")!, "the store's sheet");
        player.Step(30);
        player.Click("Pay");
    }

    private static (long Gold, long Gems) Balances(PilotClient player)
    {
        var profile = Tornaby.Engine.Json.JSONObject.Parse(player.ProfileDocument());
        return (profile.GetLong("gold"), profile.GetLong("gem"));
    }
}
