/*
 * Each test plays one purchase through a PilotClient, by named clicks and timed waits, and checks
 * the result both in the client, through CallClient, and in the server's database. SignUp prepares
 * the account and a device folder, Announced boots a client on them up to the open announcement,
 * and AtMenuWithoutAnnouncement goes on to close it. Expected gem totals come from the starting
 * gems less a price read before buying. The client is flushed before the stored profile is read,
 * and it is disposed before a second client boots on the same device folder.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Server.HeroOffers;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Skins for sale and the offers on heroes with the pointer, against a real server whose clock stands a few
/// days after two skins came out: the announcement, the skin offer's card and the hero-upgrade card. Each
/// ends with the next sign-in bringing the same profile and shop.
/// </summary>
public sealed class SkinJourneyTests : ServerJourney
{
    private const string Skins = "Tornaby.Client.Progression.Skins.Announcement.SkinAnouncementAutomation";
    private const string Catalogue = "Tornaby.Client.Progression.Skins.SkinAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Upgrades = "Tornaby.Client.Progression.Upgrades.UpgradeAutomation";
    private const string OfferTools = "Tornaby.Client.Shop.Offers.OfferAutomation";
    /// <summary>
    /// The moment the server's clock is set from; the skins and offers that the tests expect depend
    /// on it together with the three days added in the constructor.
    /// </summary>
    private static readonly DateTimeOffset Released = DateTimeOffset.FromUnixTimeSeconds(1796083200);

    /// <summary>
    /// Creates the clock here so that the private constructor can hand one and the same instance to
    /// the server's options and then set its offset.
    /// </summary>
    public SkinJourneyTests()
        : this(new ShiftedClock())
    {
    }

    /// <summary>
    /// The base constructor runs before this body, so the offset reaches the server only because
    /// both hold the same clock object. The clock then reads three days after Released at this
    /// moment and runs on at normal speed from there.
    /// </summary>
    private SkinJourneyTests(ShiftedClock clock)
        : base("skins", options => options with { Clock = clock }) =>
        clock.Offset = Released.AddDays(3) - TimeProvider.System.GetUtcNow();

    [Fact]
    public void ANewSkinIsAnnounced_TooFewGemsBuyTheGemPackFirst_TheHeroWearsItInTheDeckAndInBattle_AndItIsNotAnnouncedAgain()
    {
        // 100 gems are too few for the skin's 900, which forces the path through the gem pack.
        var (device, uid) = SignUp(state => Journey.WithFirstArenaHeroes(state) with { Gem = 100 });
        string after;
        using (var player = Announced(device))
        {
            // The order matters as well as the content: the first skin listed is the one shown at
            // opening, and the paging below counts on there being exactly two.
            Assert.Equal("changiz_royal,shahin_night", player.CallClient(Skins, "Skins"));
            player.Shot("journey-skin-announcement");

            // The arrow pages to the second skin and round again to the first.
            player.Click("AnnouncementNext");
            player.StepSeconds(0.6f);
            Assert.Equal("shahin_night", player.CallClient(Skins, "ShownSkin"));
            player.Click("AnnouncementNext");
            player.StepSeconds(0.6f);
            Assert.Equal("changiz_royal", player.CallClient(Skins, "ShownSkin"));

            // 900 gems against 100: the pop-up, then the smallest pack that covers 800, through the store.
            player.Click("AnnouncedBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Skins, "PopupOpen")!, "the skin pop-up");
            // The pop-up being open does not mean its hero is drawn yet, so the preview is awaited
            // separately before the purchase goes on.
            player.WaitUntilLive(c => (bool)c.CallClient(Skins, "PopupPreviewDrawing")!, "the hero in the pop-up");
            player.Step(20);
            player.Click("SkinPopupBuy");
            player.WaitForLive("InstantGemPack");
            player.Step(20);
            player.Click("InstantGemPack");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            // There is no second click on the buy button: paying for the pack must by itself
            // complete the skin purchase. Hero 0 is the one HeroOf gives for skins starting with
            // "changiz".
            player.WaitUntilLive(c => (string)c.CallClient(Catalogue, "Worn", 0)! == "changiz_royal", "the skin bought with the pack's gems");
            player.StepSeconds(1f);
            Assert.True(player.IsVisible("AnnouncedOwned"));
            Journey.Flush(player);
            // Read after the flush, so this checks what the server keeps rather than what the
            // client shows.
            var stored = Stored(uid);
            Assert.Contains("changiz_royal", stored.UnlockedSkins);

            // Closed, the hero wears it in the deck and in battle.
            player.Click("IconButton Close");
            player.WaitUntil(c => c.MenuState() == "Main" && !(bool)c.CallClient(Skins, "IsOpen")!, 5f, "the main page");
            Journey.ClickOnceUncovered(player, "HeroesButton");
            player.WaitForLive("DeckSlots");
            player.StepSeconds(1f);
            Assert.Equal("changiz_royal", player.CallClient(Catalogue, "SlotModel", 0));
            Journey.ClickOnceUncovered(player, "DeckBackButton");
            player.WaitUntil(c => c.MenuState() == "Main", 5f, "the main page");
            player.PlayBattle();
            player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 30);
            player.WaitUntilLive(c => (string)c.CallClient(Skins, "BattleSkin", 0)! == "changiz_royal", "the skin in battle");
            Journey.WinTheBattleToTheEndPanel(player);
            player.Click("Continue");
            player.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
            Journey.PastNewHeroes(player);
            player.StepSeconds(2f);
            // The two seconds stepped before this give an announcement time to open; checked at
            // once, the assertion could pass too early.
            Assert.False((bool)player.CallClient(Skins, "IsOpen")!, "no skin is announced twice");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // Boots on the same device folder, so both the kept local files and the server's profile
        // must agree that the announcement is done.
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
        Journey.SignedIn(again);
        again.StepSeconds(2f);
        Assert.False((bool)again.CallClient(Skins, "IsOpen")!, "nothing is announced after a restart");
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
    }

    [Fact]
    public void TheSkinOfferFromItsCard_ChargesTheOfferPrice_AndShowsTheNewSkin()
    {
        // 2000 gems are meant to cover the offer outright, since this path has no gem pack step.
        var (device, uid) = SignUp(state => Journey.WithFirstArenaHeroes(state) with { Gem = 2000 });
        string after, shop;
        using (var player = AtMenuWithoutAnnouncement(device))
        {
            // Read from the server's database after sign-in and before buying, so that the skin
            // and price expected below are the server's and not the client's own figures.
            var offer = Offers(uid).Skin!;
            OpenShopAt(player, "HeroSkinOffer", "SkinOffer");
            player.StepSeconds(1.2f);
            player.Shot("journey-skin-offer-card");
            Journey.ClickOnceUncovered(player, "SkinOfferBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Skins, "PopupOpen")!, "the skin pop-up");
            player.Step(20);
            player.Click("SkinPopupBuy");
            player.WaitUntil(c => c.MenuState() == "NewHero", 10f, "the new-skin screen");
            // The skin on offer is not fixed here, so the hero to look at is worked out from the
            // skin's id.
            Assert.Equal(offer.SkinId, player.CallClient(Catalogue, "Worn", HeroOf(offer.SkinId)));
            Assert.Equal(2000L - offer.Price, JSONObject.Parse(player.ProfileDocument()).GetLong("gem"));
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Deck", 5f, "the heroes page");
            Journey.Flush(player);
            var stored = Stored(uid);
            // Compared as a pair, so a charge without the skin or a skin without the charge both
            // fail.
            Assert.Equal((2000L - offer.Price, true), (stored.Gem, stored.UnlockedSkins.Contains(offer.SkinId)));
            player.AssertNoFaults();
            after = player.ProfileDocument();
            shop = (string)player.CallClient(Shop, "Summary")!;
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 120);
        Assert.Equal(shop, again.CallClient(Shop, "Summary"));
    }

    [Fact]
    public void TheSkinOfferAloneInTheShopsPopUp_ClosesThePopUpWhenBought_AndChargesTheOfferPrice()
    {
        var (device, uid) = SignUp(state => Journey.WithFirstArenaHeroes(state) with { Gem = 2000 });
        using var player = AtMenuWithoutAnnouncement(device);
        var offer = Offers(uid).Skin!;
        // Opens the pop-up by a direct call instead of through the shop page, so the offer is
        // bought with the main page behind it.
        player.CallClient(OfferTools, "ShowPopUp", "HeroSkinOffer");
        player.WaitUntilLive(c => (string)c.CallClient(OfferTools, "PopUp")! == "HeroSkinOffer", "the skin offer in the shop's pop-up");
        player.StepSeconds(1f);
        player.Shot("journey-skin-offer-popup");
        Journey.ClickOnceUncovered(player, "SkinOfferBuy");
        player.WaitUntilLive(c => (bool)c.CallClient(Skins, "PopupOpen")!, "the skin pop-up");
        player.Step(20);
        player.Click("SkinPopupBuy");
        player.WaitUntil(c => c.MenuState() == "NewHero", 10f, "the new-skin screen");
        // Checked once the new-skin screen is up: the purchase must have closed the surrounding
        // pop-up, not only the skin's own.
        Assert.Equal("", player.CallClient(OfferTools, "PopUp"));
        Journey.Flush(player);
        Assert.Equal(2000L - offer.Price, Stored(uid).Gem);
        player.AssertNoFaults();
    }

    [Fact]
    public void TheHeroUpgradeOfferForGems_PlaysItsUpgrades_RaisesTheLevels_AndTakesThePriceShown()
    {
        var (device, uid) = SignUp(state =>
        {
            state = Journey.WithFirstArenaHeroes(state);
            // Every hero gets 3000 cards for the first ability and for the hero itself at level 1,
            // so whichever hero the server picks for the offer has both upgrades to make.
            var heroes = state.Heroes.Select(hero => hero with { Ab1 = new StoredCard(1, 3000), Hero = new StoredCard(1, 3000) }).ToList();
            return state with { Heroes = heroes, Gem = 5000 };
        });
        string after;
        using (var player = AtMenuWithoutAnnouncement(device))
        {
            OpenShopAt(player, "UpgradeOffer", "UpgradeOffer");
            player.StepSeconds(1.2f);
            // Taken from the client before buying, because the test is that the price shown is the
            // price charged: a shown 1200 must leave 3800 of the 5000 gems.
            var price = (int)player.CallClient(Skins, "UpgradeOfferPrice")!;
            Assert.True(price > 0);
            player.Shot("journey-upgrade-offer-card");
            Journey.ClickOnceUncovered(player, "UpgradeOfferBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Skins, "UpgradePopupOpen")!, "the upgrade pop-up");
            player.Step(20);
            player.Click("UpgradePopupBuy");
            player.WaitUntil(c => c.MenuState() == "Upgrade", 5f, "the upgrade page");
            // The number of upgrade screens is not known beforehand, so this steps a second at a
            // time and clicks whatever is waiting, up to 40 rounds, until the heroes page appears.
            for (var i = 0; i < 40 && player.MenuState() != "Deck"; i++)
            {
                player.StepSeconds(1f);
                // The level-up page is passed by its own button; it is tested first so that the
                // tap for the next upgrade is tried only when that button is not showing.
                if (player.MenuState() == "XpUpgrade" && player.IsVisible("Button KEY_CONTINUE"))
                {
                    player.Click("Button KEY_CONTINUE");
                }
                else if (player.IsVisible("UpgradeTap"))
                {
                    player.Click("UpgradeTap");
                }
            }

            // Running out of rounds ends the loop quietly, so this wait is what fails the test if
            // the upgrades never finished.
            player.WaitUntil(c => c.MenuState() == "Deck", 5f, "the heroes page after the upgrades");
            Assert.Equal(5000L - price, JSONObject.Parse(player.ProfileDocument()).GetLong("gem"));
            Journey.Flush(player);
            var stored = Stored(uid);
            Assert.Equal(5000L - price, stored.Gem);
            // The offer is loaded again after the purchase and must still name its hero, as it is
            // the only source here for which hero should have risen.
            var hero = stored.Heroes.Find(h => h.HeroId == Offers(uid).Upgrade!.HeroId)!;
            Assert.True(hero.Ab1.Level > 1 && hero.Hero.Level > 1, "the offer's hero rose");
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    /// <summary>
    /// A new player whose device already holds the skin packs (fetched while the tutorial ran, when nothing is
    /// announced), then past the tutorial with the stored state the journey needs.
    /// </summary>
    private (string Device, string Uid) SignUp(Func<ProfileState, ProfileState> change)
    {
        // The tutorial is left unfinished so that the packs can download without an announcement
        // opening and being used up.
        var (device, uid) = Journey.SignUp(Server, Root, change, pastTutorial: false);
        using (var packs = new PilotClient("packs"))
        {
            packs.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
            // The count must be above zero first: before the catalogue arrives, 0 downloaded of 0
            // would look complete. A null count also fails the comparison and keeps the wait
            // going.
            packs.WaitUntilLive(c => (int?)c.CallClient(Catalogue, "CatalogueCount") > 0 && (int)c.CallClient(Catalogue, "DownloadedCount")! == (int)c.CallClient(Catalogue, "CatalogueCount")!, "the skin packs", 60);
        }

        // Done only after the packs client is disposed, so the next sign-in is the first to find
        // the tutorial passed. The returned 0 merely gives Run a result.
        Server.Server.Context.Database.Run(data =>
        {
            Tornaby.Server.Accounts.AccountStore.SetTutorial(data, uid, -1);
            return 0;
        });
        return (device, uid);
    }

    // Signed in with the packs in: the announcement shows at the first menu.
    private PilotClient Announced(string device)
    {
        var player = new PilotClient("player");
        player.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
        Journey.SignedIn(player);
        player.WaitUntilLive(c => (bool)c.CallClient(Skins, "IsOpen")!, "the announcement");
        player.StepSeconds(1f);
        return player;
    }

    // The announcement met once and closed, so the shop's journeys start on the main page.
    private PilotClient AtMenuWithoutAnnouncement(string device)
    {
        var player = Announced(device);
        player.Click("IconButton Close");
        // Both conditions are needed, as the menu state alone does not tell whether the
        // announcement still lies over the page.
        player.WaitUntil(c => c.MenuState() == "Main" && !(bool)c.CallClient(Skins, "IsOpen")!, 5f, "the main page");
        player.StepSeconds(0.5f);
        return player;
    }

    // The shop, scrolled to a card among the day's many offers as the shop's own shortcuts scroll.
    private static void OpenShopAt(PilotClient player, string kind, string card)
    {
        Journey.ClickOnceUncovered(player, "ShopButton");
        player.WaitUntil(c => c.MenuState() == "Shop", 5f, "the shop");
        player.StepSeconds(1.2f);
        // The kind names the offer to scroll to, while the card is the element awaited afterwards;
        // they can differ, as with "HeroSkinOffer" and "SkinOffer".
        player.CallClient(Skins, "ShowCard", kind);
        player.StepSeconds(1.6f);
        player.WaitForLive(card);
    }

    /// <summary>
    /// Goes by the id's prefix: "changiz_royal" gives 0, "shahin_night" gives 1, and any other id
    /// falls through to 2, so a skin of a further hero would need its own case.
    /// </summary>
    private static int HeroOf(string skinId) => skinId.StartsWith("changiz", StringComparison.Ordinal) ? 0 : skinId.StartsWith("shahin", StringComparison.Ordinal) ? 1 : 2;

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);

    private HeroOfferState Offers(string uid) => Server.Server.Context.Database.Run(data => HeroOfferStore.Load(data, uid)!);

    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Offset { get; set; }

        /// <summary>
        /// Only the wall clock is shifted; timers and timestamps keep the base class's behaviour
        /// and run in real time. System here is the inherited TimeProvider.System.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Offset;
    }
}
