/*
 * Drives the game client through PilotClient against the server that the base class holds, and
 * checks timed offers both on the screen and in the server's stored rows. A test signs up an
 * account, starts a client on its device folder, acts by clicks and reads client state by
 * CallClient. The purchase tests then flush, check for faults and take the profile document before
 * the client closes, so that a second sign-in can be compared with it. Offers are aged by editing
 * the stored shop row while no client runs. The helpers at the end hold the steps the tests share:
 * start, close the sign-in pop-up, open the shop, claim rewards.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Offers;
using Tornaby.Server.Profile;
using Tornaby.Server.Shop;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The timed offers against a real server whose offers pop up by themselves: bought from their cards and pop-ups for
/// money and gems, advertised by the offer button, and popping up by their show rules; each ends with the next
/// sign-in bringing the same profile and shop.
/// </summary>
public sealed class OfferJourneyTests() : ServerJourney("offers", options => options with { OfferPopups = true })
{
    // These are client type names passed as text to CallClient, so renaming a client type breaks
    // the tests when they run, not when they compile.
    private const string Offers = "Tornaby.Client.Shop.Offers.OfferAutomation";
    private const string Store = "Tornaby.Client.Shop.StoreAutomation";
    private const string Shop = "Tornaby.Client.Shop.ShopAutomation";

    // Runs two sign-ins on one account: the first buys from the harbour bundle, then the stored
    // bundle is made to end, and the second buys the successor's one item. The gem and gold sums
    // carry over from the first part to the second.
    [Fact]
    public void A_money_item_and_a_gem_item_of_the_harbour_bundle_are_paid_out_by_the_rewards_menu_and_a_sold_out_offer_leaves_card_and_banner()
    {
        // The 500 gems set here are the base of the sums below: 500 + 150 from the money item is
        // 650, and the gem item takes 150 again.
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Gem = 500 }, pastTutorial: true);
        // Declared outside the block because the comparison signs in anew on the same device,
        // after this client has been closed.
        string after;
        using (var player = Start(device))
        {
            PastLoginPopUp(player);
            // The text is the offer's id, a colon, and how many purchases each item has left, in
            // item order. Here the first item can be bought twice, the second three times and the
            // last two once.
            Assert.Equal("harbour.1:2,3,1,1", player.CallClient(Offers, "Special"));
            OpenShop(player);

            // The bundle's card and the arena's wear their art packs, fetched from the server.
            player.WaitUntilLive(
                c => ((string)c.CallClient(Offers, "CardArt")!).Split(' ').Order().SequenceEqual(["ArenaBundle=arena_00_ab:True", "SpecialOffer=SpecialOffer_harbour.1_ab:True"]),
                "the offer cards' art packs");

            // The first item for money, through the store's sheet.
            player.Click("OfferBuy0");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            ClaimAll(player, 1);
            // One purchase of item 0 takes its count from 2 to 1 and leaves the others as they
            // were.
            Assert.Equal("harbour.1:1,3,1,1", player.CallClient(Offers, "Special"));
            Assert.Equal(650L, Stored(uid).Gem);

            // The third item for gems: taken at once, and its gold paid out by the rewards menu.
            OpenShop(player);
            player.Click("OfferBuy2");
            ClaimAll(player, 1);
            Assert.Equal("harbour.1:1,3,0,1", player.CallClient(Offers, "Special"));
            // The price came off the gems, 650 - 150 = 500, and the gold rose from the starting
            // 100 by the 5000 claimed in the menu.
            Assert.Equal((500L, 100L + 5000L), (Stored(uid).Gem, Stored(uid).Gold));
            OpenShop(player);
            // Item 2 has no purchase left, so its buy button is gone, while item 3 still has one
            // and keeps its button. Checking both shows that one item sold out and not the whole
            // card.
            Assert.False(player.IsVisible("OfferBuy2"));
            Assert.True(player.IsVisible("OfferBuy3"));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);

        // The harbour bundle ends; its successor, one item, sells out and goes from the shop and the offer button.
        Server.Server.Context.Database.Run(data =>
        {
            // An end time of 0 lies before any present time, so the bundle counts as over at the
            // next sign-in. The returned 0 is there because Run takes a function with a result;
            // nobody reads it.
            var shop = ShopStore.Load(data, uid)!;
            ShopStore.Save(data, uid, shop with { SpecialOffer = shop.SpecialOffer! with { EndsAt = 0 } });
            return 0;
        });
        using (var player = Start(device))
        {
            PastLoginPopUp(player);
            // The successor has a single item with a single purchase left, so one sale is enough
            // to sell it out.
            Assert.Equal("captain.1:1", player.CallClient(Offers, "Special"));
            OpenShop(player);

            // The personal item brings a skin free: its hero stands in the item in that skin, named.
            player.WaitUntilLive(c => c.IsVisible("OfferModelPicture"), "the skin in the personal item");
            Assert.True(player.IsVisible(player.Text("KEY_SKIN_REWARD_FREE")));
            player.Click("PersonalOfferBuy0");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            // Three reward cards come with this item; the skin itself is shown afterwards on its
            // own screen.
            ClaimAll(player, 3);

            // The skin arrives on the new-skin screen, then the menu is back.
            player.WaitUntil(c => c.MenuState() == "NewHero", 10f, "the new-skin screen");
            Journey.PastNewHeroes(player);
            // Either page is accepted, since what follows works from both.
            player.WaitUntil(c => c.MenuState() == "Main" || c.MenuState() == "Shop", 8f, "the menu after the skin");
            // A dash stands for no running special offer. The gems are the 500 left by the first
            // part plus 500 from this item.
            Assert.Equal(("-", 1000L), ((string)player.CallClient(Offers, "Special")!, Stored(uid).Gem));
            Assert.Contains("shahin_frost", Stored(uid).UnlockedSkins);
            Assert.DoesNotContain("Personal", (string)player.CallClient(Offers, "ButtonEntries")!);
            // OpenShop would not do here: it waits for a special or personal offer card, and both
            // are gone by now.
            player.Click("ShopButton");
            player.WaitUntilLive(c => !((string)c.CallClient(Shop, "Cards")!).Contains("PersonalOffer", StringComparison.Ordinal), "the sold-out card gone");
            Assert.False(player.IsVisible("OfferButton"));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
        Assert.False(Server.Server.Context.Database.Run(data => SpecialOfferDesign.Runs(ShopStore.Load(data, uid)!.SpecialOffer, 0)));
    }

    // Goes round five times, once for each entry on the button, and notes what the button showed.
    // The order of turning is left open; what counts is that five passes show five different
    // offers.
    [Fact]
    public void The_offer_button_turns_to_the_next_offer_each_time_the_main_page_opens_and_a_tap_opens_that_offer_alone()
    {
        var (device, _) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using var player = Start(device);
        // The starter pack pops up at sign-in; closed, the offers are all on the button, the season's pass too.
        PastLoginPopUp(player);
        // These five entries set the number of passes in the loop below, so an offer added to the
        // button needs another pass and another name in the final list.
        Assert.Equal("StarterPack,Special,Arena,Skin,BattlePass", player.CallClient(Offers, "ButtonEntries"));

        var seen = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            var shown = (string)player.CallClient(Offers, "Button")!;
            seen.Add(shown);
            player.Click("Face");
            // Translates the button's entry into the name that PopUp reports, as Arena into
            // ArenaBundle. An entry not listed falls to StarterPack, so a new kind of offer would
            // fail in the wait that follows, with its own name in the message.
            var card = shown switch { "Special" => "SpecialOfferPopUP", "Arena" => "ArenaBundle", "BattlePass" => "BattlePass", "Skin" => "HeroSkinOffer", _ => "StarterPack" };
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == card, "the pop-up on " + shown);
            player.StepSeconds(0.5f);
            player.Click("ShopPopUpClose");
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "", "the pop-up closed");
            player.StepSeconds(0.5f);
            // The button turns when the main page opens, so the test leaves for the shop and comes
            // back with Escape. Without this detour the next pass would find the same offer.
            player.Click("ShopButton");
            player.WaitForLive("SpecialOffer");
            player.StepSeconds(1f);
            player.PressKey("Escape");
            player.WaitUntil(c => c.MenuState() == "Main", 5f, "the main page");
            player.StepSeconds(0.5f);
        }

        // Sorting drops the order but keeps duplicates, so an offer shown twice, or one left out,
        // fails here.
        Assert.Equal(["Arena", "BattlePass", "Skin", "Special", "StarterPack"], seen.Order());
        player.AssertNoFaults();
    }

    // Loses two battles in one sign-in, because the first loss must bring no pop-up and the second
    // must bring the bundle.
    [Fact]
    public void After_the_second_lost_battle_the_harbour_bundle_pops_up_on_its_last_item_and_is_bought_there()
    {
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        string after;
        using (var player = Start(device))
        {
            PastLoginPopUp(player);
            LoseABotBattle(player);
            // Four seconds on the menu give a wrongly early pop-up time to show before its absence
            // is checked.
            player.StepSeconds(4f);
            Assert.Equal("", player.CallClient(Offers, "PopUp"));
            LoseABotBattle(player);
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "SpecialOfferPopUP", "the bundle after the second loss");
            player.StepSeconds(1f);
            // Buttons count from 0, so 3 is the fourth and last item.
            player.Click("OfferPopUpBuy3");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            ClaimAll(player, 2);
            // Just the last count fell, from 1 to 0: the pop-up sold the item it stood on.
            Assert.Equal("harbour.1:2,3,1,0", player.CallClient(Offers, "Special"));
            Assert.Equal("", player.CallClient(Offers, "PopUp"));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
        // The server's own row must agree with the counts the client showed.
        Assert.Equal([2, 3, 1, 0], Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!.SpecialOffer!.Left));
    }

    // Closing the last chance asks a question with two answers, and both are tried in turn: going
    // back keeps the pop-up, missing out closes it for good.
    [Fact]
    public void A_harbour_bundle_that_ran_out_unsold_pops_up_as_its_last_chance_at_the_next_sign_in_which_asks_before_it_goes()
    {
        var (device, uid) = WithBundleRunOut();
        string after;
        using (var player = Start(device))
        {
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "SpecialOfferPopUP", "the bundle's last chance at sign-in");
            player.StepSeconds(1f);
            Assert.True(player.IsVisible("LastChance"));
            Assert.True(player.IsVisible("OfferPopUpBuy3"));
            player.Click("ShopPopUpClose");
            player.WaitFor(player.Text("KEY_LAST_CHANCE_GO_BACK"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_LAST_CHANCE_GO_BACK");
            player.StepSeconds(1f);
            // The same pop-up is still open after going back, so the first close has lost nothing.
            Assert.Equal("SpecialOfferPopUP", player.CallClient(Offers, "PopUp"));

            player.Click("ShopPopUpClose");
            player.WaitFor(player.Text("KEY_LAST_CHANCE_MISS_OUT"));
            player.StepSeconds(0.5f);
            player.ClickText("KEY_LAST_CHANCE_MISS_OUT");
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "", "the last chance gone");
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // Offered at one sign-in only: the next brings the same profile and no last chance.
        Journey.AssertSameAtNextSignIn(Server, device, after);
        // The stored flag is read after the second sign-in, so it has to have outlived that one
        // too.
        Assert.True(Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!.SpecialLastChance!.Gone));
    }

    // Two offers are alive at once here, the personal one as SpecialOffer and the harbour bundle
    // as SpecialLastChance. The purchase has to be booked on the second and paid a single time.
    [Fact]
    public void An_item_bought_from_the_last_chance_beside_the_running_personal_offer_is_the_harbour_bundles_paid_once()
    {
        var (device, uid) = WithBundleRunOut();
        // Read after the set-up and before the purchase, so that the difference at the end is this
        // purchase alone.
        var before = Stored(uid);
        string after;
        using (var player = Start(device))
        {
            // The personal offer runs now, and the harbour bundle pops up as its last chance on its last item.
            player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "SpecialOfferPopUP", "the bundle's last chance at sign-in");
            player.StepSeconds(1f);
            // Special reports the running personal offer even while the pop-up shows the harbour
            // bundle.
            Assert.Equal("captain.1:1", player.CallClient(Offers, "Special"));
            player.Click("OfferPopUpBuy3");
            player.WaitUntilLive(c => (bool)c.CallClient(Store, "SheetOpen")!, "the store's sheet");
            player.Step(30);
            player.Click("Pay");
            ClaimAll(player, 2);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
        var shopAfter = Server.Server.Context.Database.Run(data => ShopStore.Load(data, uid)!);
        // Left of the slash is the last chance with its last item sold, right of it the personal
        // offer with its one item untouched. A sale booked on the wrong offer would give 2,3,1,1 /
        // 0.
        Assert.Equal("2,3,1,0 / 1", string.Join(',', shopAfter.SpecialLastChance!.Left) + " / " + string.Join(',', shopAfter.SpecialOffer!.Left));
        // Paid twice, the gains would be 1800 gems and 18000 gold instead of 900 and 9000. The
        // check comes after another sign-in, so a late second payment there would show as well.
        Assert.Equal((before.Gem + 900, before.Gold + 9000), (Stored(uid).Gem, Stored(uid).Gold));
    }

    /// <summary>A bot battle given up at its first turn, back to the menu by the end panel.</summary>
    private static void LoseABotBattle(PilotClient player)
    {
        // Needs the main menu at the start and ends there again, so that two calls can follow one
        // another.
        player.PlayBattle();
        player.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal), "the arena", 30);
        // The surrender waits for the player's own first turn, so the battle has really begun
        // before it is given up.
        player.WaitUntil(c => (bool)c.CallClient("Tornaby.Client.Battle.BattleAutomation", "IsMyTurn")!, 10f, "the first turn");
        player.StepSeconds(1f);
        player.Click("SurrenderButton");
        player.WaitFor(player.Text("KEY_YES"));
        player.StepSeconds(0.5f);
        player.ClickText("KEY_YES");
        player.WaitUntil(c => c.IsVisible("EndPanel"), 20f, "the end panel");
        player.StepSeconds(4f);
        player.Click("Continue");
        player.WaitUntilLive(c => c.ActiveScene == "MainMenu", "the main menu again", 30);
        player.StepSeconds(1f);
    }

    // Boots a client on the given device folder and returns it signed in; the caller disposes it.
    // The same folder brings the same account back. The store is named because the money purchases
    // go through its sheet.
    private PilotClient Start(string device)
    {
        var player = new PilotClient("offers");
        player.Boot(device, Server.HostPort, Server.Fingerprint, language: "EN", store: "GooglePlay");
        Journey.SignedIn(player);
        return player;
    }

    /// <summary>The starter pack pops up 1.3 s into each run's first main page; it is closed as a player would.</summary>

    // An account past its sign-in pop-up whose starter packs are done with, and whose harbour bundle's three days are
    // over with items left.
    private (string Device, string Uid) WithBundleRunOut()
    {
        // The first sign-in makes sure that the shop row and its offers exist before they are
        // edited. That client is closed first, then the row is rewritten: the starter offers are
        // put out of the way, so that the bundle's last chance is what pops up next.
        var (device, uid) = Journey.SignUp(Server, Root, Journey.WithFirstArenaHeroes, pastTutorial: true);
        using (var player = Start(device))
        {
            PastLoginPopUp(player);
            Journey.Flush(player);
        }

        Server.Server.Context.Database.Run(data =>
        {
            var shop = ShopStore.Load(data, uid)!;
            ShopStore.Save(data, uid, shop with
            {
                StarterPack = shop.StarterPack! with { Bought = true },
                StarterPair = new StoredStarterPair(0, "starter.2", null),
                SpecialOffer = shop.SpecialOffer! with { EndsAt = 0 },
            });
            return 0;
        });
        return (device, uid);
    }
    // Waits for the starter pack and fails if it does not come, so it suits accounts that still
    // have that offer. The tests built on WithBundleRunOut must not call it after their set-up.
    private static void PastLoginPopUp(PilotClient player)
    {
        player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "StarterPack", "the starter pack at sign-in");
        player.StepSeconds(0.5f);
        player.Click("ShopPopUpClose");
        player.WaitUntilLive(c => (string)c.CallClient(Offers, "PopUp")! == "", "the pop-up closed");
        player.StepSeconds(0.5f);
    }

    // Can be called from the shop as well as from the main page, as it clicks only when the shop
    // is not open yet.
    private static void OpenShop(PilotClient player)
    {
        if (player.MenuState() != "Shop")
        {
            player.Click("ShopButton");
        }

        // Either card will do, since the harbour bundle shows as SpecialOffer and its successor as
        // PersonalOffer. The message is put together before the wait starts, so a failure reports
        // the card states from that moment and not from the timeout.
        player.WaitUntilLive(c => c.IsVisible("SpecialOffer") || c.IsVisible("PersonalOffer"), "the offer card, among " + player.CallClient(Offers, "CardStates") + " in " + player.MenuState());
        player.StepSeconds(1.2f);
    }

    /// <summary>The rewards menu opens on the purchase's document; each entry is claimed and the menu returns.</summary>
    private static void ClaimAll(PilotClient player, int entries)
    {
        // The caller gives the exact number of reward cards, which are named RewardCard0,
        // RewardCard1 and so on. The menu has to leave the Reward state by itself after the last
        // claim.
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

    // Reads the row afresh at each call, so two calls around an action show what it changed.
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
