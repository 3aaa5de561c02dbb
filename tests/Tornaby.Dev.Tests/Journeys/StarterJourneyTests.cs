using Tornaby.Dev.Pilot;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;
using Tornaby.Server.Tutorial;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The starter packs of a new account against a real server whose offers pop up: the single pack after the tutorial,
/// bought from its card; the pair that follows it at the next sign-in; and the pair's last chance, kept by going back
/// and dropped by missing out. Each run ends with the next sign-in bringing the same profile and shop.
/// </summary>
public sealed class StarterJourneyTests() : ServerJourney("starter", options => options with { OfferPopups = true })
{
    private const string Offers = "Tornaby.Client.Shop.Offers.OfferAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";

    [Fact]
    public void After_the_tutorial_the_starter_pack_pops_up_and_is_bought_then_its_pair_and_the_pairs_last_chance_which_is_missed_out()
    {
        var (device, uid) = AtTheNamePanel();
        string after;
        using (var player = new PilotClient("starter"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay", tutorial: true);
            player.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("TutorialNameSubmit"), "the name panel", 30);
            player.Step(10);
            player.Click("Field KEY_NAME_HINT");
            player.Type("Nima");
            player.Click("TutorialNameSubmit");

            // The friend's code is asked first; a second after the question closes, the starter pack pops up.
            player.WaitForLive("ReferralNoCode", 30);
            player.StepSeconds(0.5f);
            Assert.Equal("", player.CallClient(Offers, "PopUp"));
            player.Click("ReferralNoCode");
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "StarterPack", "the starter pack after the tutorial");
            player.StepSeconds(1f);

            // The single pack comes in the older layout: its gems and gold tiles count, and a row beside them tells each.
            Assert.Equal("older:2:2", player.CallClient(Offers, "StarterLayout"));
            Assert.True(player.IsVisible("Info0") && player.IsVisible("Info1") && !player.IsVisible("Info2"));
            Assert.True(player.IsVisible(player.Text("KEY_GEM_DESCRIPTION")));
            Assert.False(player.IsVisible("StarterChestChance"));
            var before = Stored(uid);
            player.Click("StarterPackBuy0");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            ClaimAll(player, 2);
            Assert.Equal("", player.CallClient(Offers, "PopUp"));
            Assert.Equal("starter.1:bought|", player.CallClient(Offers, "Starter"));
            Assert.Equal((before.Gem + 300, before.Gold + 3000), (Stored(uid).Gem, Stored(uid).Gold));
            Journey.Flush(player);
            player.AssertNoFaults();
        }

        // Bought once on the server; the next sign-in, the first past the tutorial, offers the pair, and it pops up
        // there; closed, it waits on its card.
        Assert.True(Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!.StarterPack!.Bought));
        using (var player = SignIn(device))
        {
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "StarterPack", "the pair at sign-in");
            Assert.Equal("starter.2,starter.3|", player.CallClient(Offers, "Starter"));
            player.StepSeconds(1f);
            Assert.True(player.IsVisible("StarterPackBuy1"));

            // The grand pack shows its hero in a skin in a gold frame, its boost's days and its daily gems last.
            Assert.True(player.IsVisible("GoldFrame") && player.IsVisible("DayBadge") && player.IsVisible("RewardPlus"));
            Assert.Equal("new:4:0,new:4+1:0", player.CallClient(Offers, "StarterLayout"));

            // The normal pack holds a chest: the card links to the chests' drop chances.
            Assert.True(player.IsVisible("StarterChestChanceButton"));
            player.Click("ShopPopUpClose");
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "", "the pair closed");
            Assert.StartsWith("StarterPack", (string)player.CallClient(Offers, "ButtonEntries")!, StringComparison.Ordinal);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);

        // The pair runs out unbought: the next sign-in pops up its last chance, which asks before it goes.
        Server.Server.Context.Database.Run(data =>
        {
            var shop = ShopStore.Load(data, uid)!;
            ShopStore.Save(data, uid, shop with { StarterPair = shop.StarterPair! with { EndsAt = 0 } });
            return 0;
        });
        using (var player = SignIn(device))
        {
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "StarterPack", "the last chance at sign-in");
            Assert.Equal("|starter.2,starter.3", player.CallClient(Offers, "Starter"));
            player.StepSeconds(1f);
            Assert.True(player.IsVisible("LastChance"));
            player.Click("ShopPopUpClose");
            player.WaitFor(player.Text("KEY_LAST_CHANCE_GO_BACK"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_LAST_CHANCE_GO_BACK");
            player.StepSeconds(1f);
            Assert.Equal("StarterPack", player.CallClient(Offers, "PopUp"));

            player.Click("ShopPopUpClose");
            player.WaitFor(player.Text("KEY_LAST_CHANCE_MISS_OUT"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_LAST_CHANCE_MISS_OUT");
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "", "the last chance gone");
            Assert.Equal("|", player.CallClient(Offers, "Starter"));
            Assert.DoesNotContain("StarterPack", (string)player.CallClient(Offers, "ButtonEntries")!, StringComparison.Ordinal);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
        using (var player = SignIn(device))
        {
            player.StepSeconds(3f);
            Assert.Equal(("", "|"), ((string)player.CallClient(Offers, "PopUp")!, (string)player.CallClient(Offers, "Starter")!));
        }
    }

    /// <summary>A new account whose five tutorial battles the server counted as won: its next start asks the player's name.</summary>
    private (string Device, string Uid) AtTheNamePanel()
    {
        var (device, uid) = Journey.SignUp(Server, Root, static state => state, pastTutorial: false);
        Server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            for (var stage = 1; stage <= 5; stage++)
            {
                state = TutorialGrants.Pay(state, stage).State;
                if (stage == 1)
                {
                    var third = state.Deck[2];
                    state = state with { Chests = [], Heroes = state.Heroes.FindAll(h => h.HeroId != third), Deck = [state.Deck[0], state.Deck[1], TutorialGrants.GuideHero] };
                }
            }

            ProfileStore.Save(data, uid, state);
            AccountStore.SetTutorial(data, uid, 5);
            return 0;
        });
        return (device, uid);
    }

    private PilotClient SignIn(string device)
    {
        var player = new PilotClient("starter again");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
        Journey.SignedIn(player);
        return player;
    }

    /// <summary>The rewards menu opens on the purchase's document; each entry is claimed and the menu returns.</summary>
    private static void ClaimAll(PilotClient player, int entries)
    {
        player.WaitUntilLive(c => c.MenuState() == "Reward", "the rewards menu");
        player.StepSeconds(1f);
        for (var i = 0; i < entries; i++)
        {
            player.Click("RewardCard" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            player.StepSeconds(1.2f);
        }

        player.WaitUntilLive(c => c.MenuState() != "Reward", "the rewards menu done");
        player.StepSeconds(0.5f);
    }

    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
