using Tornaby.Dev.Pilot;
using Tornaby.Server.HeroOffers;
using Tornaby.Server.Offers;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The new-hero offer against a real server, once the offers in turn have run: its card counts down to the
/// opening, the hero greets the player, and it is bought for money through the store; the hero arrives on the
/// new-hero screen with the bundle's cards, and the next sign-in brings the same profile and shop.
/// </summary>
public sealed class NewHeroOfferJourneyTests() : ServerJourney("newhero")
{
    private const string NewHero = "Tornaby.Client.Shop.NewHero.NewHeroOfferAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";
    private const string Skins = "Tornaby.Client.Progression.Skins.Announcement.SkinAnouncementAutomation";

    [Fact]
    public void TheNewHeroOfferCountsDown_IsBoughtForMoney_AndTheHeroIsInTheDeckWithTheBundlesCards()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => state, pastTutorial: true);
        var hero = Enumerable.Range(0, 5).First(h => !Stored(uid).Heroes.Exists(owned => owned.HeroId == h));
        // Time enough for a slow sign-in and the steps to the shop before it opens, so that the card still counts down there.
        var opens = OfferOpeningSoon(uid, hero, seconds: 15);
        string after, shop;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
            Journey.SignedIn(player);
            if ((bool)player.CallClient(Skins, "IsOpen")!)
            {
                player.Click("IconButton Close");
                player.WaitUntil(c => !(bool)c.CallClient(Skins, "IsOpen")!, 5f, "the announcement closed");
            }

            Assert.Equal(hero, player.CallClient(NewHero, "OfferedHero"));
            Journey.ClickOnceUncovered(player, "ShopButton");
            player.WaitUntil(c => c.MenuState() == "Shop", 5f, "the shop");
            player.StepSeconds(1.2f);
            player.CallClient(Skins, "ShowCard", "NewHeroOffer");
            player.StepSeconds(1.6f);
            player.WaitForLive("NewHeroOffer");
            Assert.Equal("soon", player.CallClient(NewHero, "CardState"));
            player.Shot("journey-newhero-soon");

            player.WaitUntilLive(c => (string)c.CallClient(NewHero, "CardState")! == "open", "the offer open", 20);
            player.StepSeconds(1.5f);
            Assert.True((bool)player.CallClient(NewHero, "HasSpoken")!, "the hero greets the player");
            player.Shot("journey-newhero-open");

            // The pilot's clock runs ahead of the wall's, which the server keeps: the server opens the offer when the wall reaches it.
            while (TimeProvider.System.GetUtcNow() < opens)
            {
                Thread.Sleep(100);
            }

            player.Click("NewHeroOfferBuy");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            player.WaitUntil(c => c.MenuState() == "NewHero", 15f, "the new-hero screen");
            Assert.Equal("1 20 20 8", player.CallClient(NewHero, "HeroCards", hero));
            Journey.PastNewHeroes(player);
            player.WaitUntil(c => c.MenuState() == "Main", 5f, "the main page");
            Journey.Flush(player);
            var got = Stored(uid).Heroes.Single(owned => owned.HeroId == hero);
            Assert.Equal((1, 20, 20, 8), (got.Hero.Cards, got.Ab1.Cards, got.Ab2.Cards, got.Special.Cards));
            Assert.Equal(-1, player.CallClient(NewHero, "OfferedHero"));
            player.AssertNoFaults();
            after = player.ProfileDocument();
            shop = (string)player.CallClient(Shop, "Summary")!;
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint, store: "GooglePlay");
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
        Assert.Equal(shop, again.CallClient(Shop, "Summary"));
    }

    // The offers in turn are over, and the stored new-hero offer opens in a few seconds.
    private DateTimeOffset OfferOpeningSoon(string uid, int hero, int seconds) => Server.Server.Context.Database.Run(data =>
    {
        var now = TimeProvider.System.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;
        var shop = ShopStore.Load(data, uid) ?? new ShopState();
        ShopStore.Save(data, uid, shop with { SpecialOffer = new StoredSpecialOffer(SpecialOfferDesign.Offers.Count, now, []) });
        var opens = now + seconds;
        HeroOfferStore.Save(data, uid, new HeroOfferState
        {
            Day = (long)Math.Floor(now / 86_400),
            NewHero = new StoredNewHeroOffer("newhero.journey", hero, 0, opens, opens + NewHeroOfferDesign.Lasts, false),
        });
        return DateTimeOffset.FromUnixTimeMilliseconds((long)(opens * 1000));
    });

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
