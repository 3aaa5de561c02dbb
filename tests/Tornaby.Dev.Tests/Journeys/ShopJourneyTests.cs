using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The shop with the pointer against a real server: a gold pack for gems, and a card upgrade short of gems that leads to the gem packs.</summary>
public sealed class ShopJourneyTests() : ServerJourney("shop")
{
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    [Fact]
    public void TheShopFromTheMainPage_SellsAGoldPackForGems_AndTheNextSignInBringsTheSameProfileAndShop()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Gem = 250, Gold = 100 }, pastTutorial: true);
        string after, shop;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            player.Click("ShopButton");
            player.WaitForLive("ShortcutGemPack");
            player.StepSeconds(1.2f);
            Assert.Equal("Shop", player.MenuState());

            // The timed offers lead the shop, a player of the running league also meets its boost card.
            var cards = (string)player.CallClient(Shop, "Cards")!;
            Assert.StartsWith("SpecialOffer,", cards);
            Assert.EndsWith("StarterPack,ArenaBundle,HeroSkinOffer,TodaySpecial,Chests,Gems,Coins,RedeemCode", cards);
            Assert.Equal((bool)player.CallClient("Tornaby.Client.League.Shopping.LeagueShopAutomation", "BoostCardShows")!, cards.Contains("EventLeagueBoosts", StringComparison.Ordinal));
            Assert.StartsWith((string)player.CallClient(Shop, "Lit")!, (string)player.CallClient(Shop, "Shortcuts")!);

            // The gold shortcut brings the gold packs up and lights; the pack's pop-up buys it for its gems.
            player.Click("ShortcutCoinPack");
            player.StepSeconds(1.6f);
            Assert.Equal("CoinPack", player.CallClient(Shop, "Lit"));
            player.Click("GoldPack1");
            player.WaitForLive("GoldPopupBuy");
            player.Step(20);
            player.Click("GoldPopupBuy");
            player.StepSeconds(0.5f);
            Assert.Equal(false, player.CallClient(Shop, "GoldPopupOpen"));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
            shop = (string)player.CallClient(Shop, "Summary")!;
        }

        var stored = Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
        Assert.Equal((50, 5100), (stored.Gem, stored.Gold));
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.Equal(shop, again.CallClient(Shop, "Summary"));
    }

    [Fact]
    public void ACardUpgradeShortOfGems_LeadsThroughTheBoxToTheGemPackThatCoversIt_WhichBuysTheUpgrade()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state =>
        {
            var leader = state.Heroes.FindIndex(h => h.HeroId == state.Deck[0]);
            var heroes = new List<StoredHero>(state.Heroes);
            heroes[leader] = heroes[leader] with { Ab1 = new StoredCard(1, 10) };
            return state with { Heroes = heroes, Gold = 0, Gem = 0 };
        }, pastTutorial: true);
        string after, shop;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
            Journey.SignedIn(player);
            UpgradeAbility(player);

            // Not a gem to pay the missing gold with: the box, and its button to the shop's smallest pack, which covers it.
            player.WaitFor(player.Text("KEY_BUY_FROM_SHOP"));
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntil(c => c.MenuState() == "Shop", 5f, "the shop");
            player.WaitUntil(c => (int)c.CallClient(Shop, "FocusedGemPack")! == 0, 5f, "the smallest pack, which covers the few gems missing");
            player.StepSeconds(1f);
            Assert.Equal("GemPack", player.CallClient(Shop, "Lit"));

            // The pack through the store's sheet; its gems, twice for the first purchase, pay the upgrade.
            player.Click("GemPack0");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntilLive(c => Tornaby.Engine.Json.JSONObject.Parse(c.ProfileDocument()).GetLong("gem") == 160, "the pack's gems");
            player.WaitUntilLive(c => !c.MenuBoxOpen(), "the purchase box closed");
            Journey.ClickOnceUncovered(player, "ShopBackButton");
            player.WaitUntil(c => c.MenuState() == "Main", 5f, "the main page");
            player.StepSeconds(0.6f);
            UpgradeAbility(player);
            player.WaitUntil(c => c.MenuState() == "Upgrade", 5f, "the upgrade page");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
            shop = Journey.Shop(player);
        }

        // The card rose, its missing gold paid with the pack's gems.
        var stored = Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
        Assert.Equal(2, stored.Heroes.Single(h => h.HeroId == stored.Deck[0]).Ab1.Level);
        Assert.True(stored.Gem < 160, $"gems {stored.Gem}");
        Journey.AssertSameAtNextSignIn(Server, device, after, shop);
    }

    // The deck leader's first ability, whose gold is missing: the upgrade box, then the offer of gold for gems.
    private static void UpgradeAbility(PilotClient player)
    {
        Journey.ClickOnceUncovered(player, "HeroesButton");
        player.WaitForLive("DeckSlots");
        player.StepSeconds(0.6f);
        if (player.IsVisible("DeckUpgradeButton"))
        {
            // The cards' panel stays open from the last visit to the page.
            player.Click("DeckUpgradeButton");
            player.StepSeconds(0.4f);
        }

        player.Click("Upgrade ab1");
        player.WaitFor(player.Text("KEY_UPGRADE_BY_COINS"));
        player.Step(20);
        player.Click("Button KEY_DONE_OK");
        player.WaitFor(player.Text("KEY_BUY_COIN_BY_GEM"));
        player.Step(20);
        player.Click("Button KEY_DONE_OK");
    }
}
