/*
 * Plays the inventory's tools through a piloted client against a live server and checks each spend
 * three ways: in the client's own counts, in the stored profile and in the profile of a later
 * sign-in. Each test signs a player up with a chosen stock, boots a client on the same device
 * folder and clicks through one use of the tools. It then flushes, keeps the client's profile
 * document and disposes the client before it reads the store. The flush has to come before the
 * document and the store are compared, since it waits until the server has run the requests
 * already sent.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The inventory with the pointer against a real server: forging, the chest key and the dynamite; the next sign-in brings the same.</summary>
public sealed class InventoryJourneyTests() : ServerJourney("inventory")
{
    /// <summary>
    /// CallClient finds the client's type by this text, so renaming the type breaks the tests when
    /// they run, not when they compile.
    /// </summary>
    private const string Automation = "Tornaby.Client.Progression.InventoryAutomation";
    private const string Skins = "Tornaby.Client.Progression.Skins.SkinAutomation";
    private const int Wooden = 3;
    private const int Giant = 6;
    /// <summary>
    /// The new player's own chest in slot 0 is opened with the key, while the two added in slots 1
    /// and 2 stay locked for the dynamite. Two of each tool are stocked so that a correct single
    /// use leaves 1, which tells it apart from a tool not spent or spent twice.
    /// </summary>
    [Fact]
    public void AKeyOpensOneChestFree_TheDynamiteReadiesTheOthers_EachToolCountsDownByOne()
    {
        var (device, uid) = SignUp(state => state with
        {
            Inventory = new StoredInventory().Add(Tools.ChestKey, 2).Add(Tools.ChestsDynamite, 2),
            Chests = [.. state.Chests, new StoredChest(1, Giant, StoredChest.Locked, 0, 14400), new StoredChest(2, Wooden, StoredChest.Locked, 0, 900)],
        });
        // Read before any play, so the check at the end can show that neither the key nor the
        // dynamite cost gems.
        var gems = Stored(uid).Gem;
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);

            // The wooden chest may hide a video card; these picks count on cards.
            player.CallClient("Tornaby.Client.Progression.Chests.Screens.ChestAutomation", "VideoCards", 0);
            player.Click("ChestSlot0");
            player.WaitForLive("Button KEY_CHEST_WITH_KEY");
            player.Step(20);
            player.Click("Button KEY_CHEST_WITH_KEY");

            // The key is asked for once more before it is spent.
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => c.IsVisible("ChestCard0"), "the dealt cards");
            player.StepSeconds(2f);

            // The cards turn only once the server has said what they are, and the bar counts the picks.
            player.WaitUntilLive(c => c.IsVisible(c.Text("KEY_CHEST_PICKS_LEFT").Replace("{0}", "3", StringComparison.Ordinal)), "the server's cards");
            // The three picks the bar announced go to cards 0, 1 and 2, which works because video
            // cards were turned off above. TakePicksAndDone then asks the client for any pick
            // still left before it presses Done.
            for (var i = 0; i < 3; i++)
            {
                player.Click("ChestCard" + i);
                player.StepSeconds(0.5f);
            }

            Journey.TakePicksAndDone(player);

            // A card of a hero not yet owned shows that hero first, one screen per hero.
            var next = player.Text("KEY_CONTINUE");
            // The number of new heroes depends on what the cards held, so each pass waits for
            // either the main page or another Continue. With no new hero the first pass breaks out
            // at once; at most four screens are passed.
            for (var shown = 0; shown < 4; shown++)
            {
                player.WaitUntilLive(c => (c.MenuState() == "Main" && !c.IsVisible(next)) || c.IsVisible(next), "the main page again");
                if (!player.IsVisible(next))
                {
                    break;
                }

                player.StepSeconds(1.5f);
                player.ClickText("KEY_CONTINUE");
                player.StepSeconds(1f);
            }

            // Needed when the loop ended after its fourth screen, because the page behind that one
            // has not been waited for yet.
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");

            player.StepSeconds(1f);
            Assert.Equal(1, (int)player.CallClient(Automation, "Count", Tools.ChestKey)!);

            // One stick of the two is used here, and it must open both remaining chests: the store
            // is later expected to hold slots 1 and 2 as Open with one dynamite left.
            player.Click("DynamiteButton");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.StepSeconds(3f);
            Assert.Equal(1, (int)player.CallClient(Automation, "Count", Tools.ChestsDynamite)!);
            Assert.Contains(player.Text("KEY_CHEST_OPEN"), player.VisibleTexts);
            // Without this wait the store could be read before the server had handled the last
            // request, and the checks below would depend on timing.
            Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        Assert.Equal((1, 1, gems), (stored.Inventory[Tools.ChestKey], stored.Inventory[Tools.ChestsDynamite], stored.Gem));
        // Slot 0 is missing from the list because the chest opened with the key has left the
        // store.
        Assert.Equal([(1, StoredChest.Open), (2, StoredChest.Open)], stored.Chests.Select(c => (c.Slot, c.State)));

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    /// <summary>
    /// The stock of 14 covers one forge of 10 and leaves 4, so the same player also shows the
    /// refusal when a second forge is tried with too few fragments.
    /// </summary>
    [Fact]
    public void ForgingAHeroTicket_TakesTheFragmentsOnce_AndTheTicketIsThereAfterSigningInAgain()
    {
        var (device, uid) = SignUp(state => state with { Inventory = new StoredInventory().Add(Tools.HeroFragment, 14) });
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            ForgeAHeroTicket(player);
            player.StepSeconds(1f);
            Assert.True((bool)player.CallClient(Automation, "IsForging")!);

            // The back key does nothing while the forge plays, and closes the panel after it.
            player.PressKey("Escape");
            // Only a few frames pass here, so the panel is checked while the forge is still
            // playing.
            player.Step(5);
            Assert.True((bool)player.CallClient(Automation, "IsOpen")!);
            // Together with the second waited above, this lets the forge play out before the
            // counts are read: 14 - 10 = 4 fragments and 1 ticket.
            player.StepSeconds(3.5f);
            Assert.Equal((4, 1), ((int)player.CallClient(Automation, "Count", Tools.HeroFragment)!, (int)player.CallClient(Automation, "Count", Tools.HeroTicket)!));

            // Too few fragments now: the forge says so and sends nothing.
            player.Click("ToolAction0");
            player.Step(10);
            Assert.Contains(player.Text("KEY_INVENTORY_NOTENOUGHFRAGMENTS_HERO"), player.VisibleTexts);
            player.PressKey("Escape");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");
            Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid).Inventory;
        // Still 4 and 1 after the refused second forge, so that attempt changed nothing on the
        // server either.
        Assert.Equal((4, 1), (stored[Tools.HeroFragment], stored[Tools.HeroTicket]));
        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    /// <summary>
    /// Exactly 10 fragments are stocked, the price of one ticket, so after the forge and the
    /// ticket's use both counts must be 0.
    /// </summary>
    [Fact]
    public void AForgedHeroTicket_UsedOnAJailedHero_FreesIt_AndTheFragmentsAndTicketAreSpentOnce()
    {
        var (device, uid) = SignUp(state => state with { Inventory = new StoredInventory().Add(Tools.HeroFragment, 10) });
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            ForgeAHeroTicket(player);
            // ForgeAHeroTicket returns as soon as the forge is confirmed, so the test has to wait
            // it out before the ticket can be picked.
            player.StepSeconds(4.5f);

            // The ticket's Use leads to the deck, where the jailed hero is freed with it.
            player.Click("InventoryTool HeroTicket");
            player.StepSeconds(0.4f);
            player.Click("ToolAction0");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.WaitUntilLive(c => c.MenuState() == "Deck", "the deck page");
            player.StepSeconds(1f);
            player.Click("ActorHead Kambiz");
            player.StepSeconds(0.4f);
            // The ticket's own Use only led to the deck page; it is spent by this button on the
            // chosen hero, after a second confirmation.
            player.Click("HeroTicketButton");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.StepSeconds(1f);
            Assert.Equal((0, 0), ((int)player.CallClient(Automation, "Count", Tools.HeroFragment)!, (int)player.CallClient(Automation, "Count", Tools.HeroTicket)!));
            Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        Assert.Equal((0, 0), (stored.Inventory[Tools.HeroFragment], stored.Inventory[Tools.HeroTicket]));
        // The freed hero is expected in the store under id 4 with a single card.
        Assert.Contains(stored.Heroes, hero => hero.HeroId == 4 && hero.Hero.Cards == 1);
        // Signs in by hand instead of through Journey.AssertSameAtNextSignIn, because that helper
        // compares whole profiles and has no way to leave a field out.
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        SignedIn(again);

        // The day's boosted hero is drawn from the heroes owned at sign-in, so a hero who joined may change it.
        ProfileComparison.AssertSame(Without(after, "boostedHero"), Without(again.ProfileDocument(), "boostedHero"), clockSlackSeconds: 120);
    }

    /// <summary>
    /// Two skins are gained by two means: changiz_royal for 900 of the 1000 gems, then
    /// changiz_desert for the one bronze ticket. The order matters, since the second is reached by
    /// stepping back from the first and the store is expected to list them in that order.
    /// </summary>
    [Fact]
    public void ArrowingToASkinAndBuyingIt_DressesTheHeroAndItsSlot_AndTheGemsArePaidOnce()
    {
        var (device, uid) = SignUp(state => state with { Gem = 1000, Inventory = new StoredInventory().Add(Tools.SkinTicketBronze, 1) });
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            // Waits until as many skins are downloaded as the catalogue lists, so that the arrows
            // do not reach one whose pack is still missing.
            player.WaitUntilLive(c => (int)c.CallClient(Skins, "DownloadedCount")! == (int)c.CallClient(Skins, "CatalogueCount")!, "the skin packs", 30);
            player.Click("BattleButton");
            player.WaitFor("DeckPlayButton");
            player.StepSeconds(0.8f);
            player.Click("ActorHead Changiz");
            player.StepSeconds(0.4f);
            player.Click("SkinNext");
            player.StepSeconds(0.6f);
            player.Click("SkinNext");
            player.StepSeconds(0.6f);
            Assert.Equal("changiz_royal", (string)player.CallClient(Skins, "DeckShown")!);
            player.Click("SkinBuyButton");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            NewSkinShown(player);
            // Buying also puts the skin on: the hero at index 0 must wear it and his slot must
            // show its model, with no further click.
            Assert.Equal("changiz_royal", (string)player.CallClient(Skins, "Worn", 0)!);
            Assert.Equal("changiz_royal", (string)player.CallClient(Skins, "SlotModel", 0)!);

            // The bronze ticket opens the "A" skin one step back.
            if (!player.IsVisible("SkinPrevious"))
            {
                // The skin arrows are not showing after the return from the new-skin screen, so
                // the hero is chosen again to bring them back.
                player.Click("ActorHead Changiz");
                player.StepSeconds(0.4f);
            }

            Assert.Equal("changiz_royal", (string)player.CallClient(Skins, "DeckShown")!);
            player.Click("SkinPrevious");
            player.StepSeconds(0.6f);
            player.Click("SkinTicketButton");
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            NewSkinShown(player);
            Assert.Equal("changiz_desert", (string)player.CallClient(Skins, "Worn", 0)!);
            Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        var stored = Stored(uid);
        Assert.Equal(["changiz_royal", "changiz_desert"], stored.UnlockedSkins);
        // 100 gems and no ticket are left, which shows that the second skin was paid by the ticket
        // alone.
        Assert.Equal((1000L - 900, 0), (stored.Gem, stored.Inventory[Tools.SkinTicketBronze]));
        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    // A skin just owned is presented on the new-skin screen, whose Continue goes back to the heroes page.
    private static void NewSkinShown(PilotClient player)
    {
        // Waiting for the screen first matters: PastNewHeroes does nothing if the menu is not yet
        // at NewHero, and the later wait for the deck could then pass too early.
        player.WaitUntil(c => c.MenuState() == "NewHero", 5f, "the new-skin screen");
        Journey.PastNewHeroes(player);
        player.WaitUntil(c => c.MenuState() == "Deck", 5f, "the heroes page again");
        player.StepSeconds(0.6f);
    }

    /// <summary>
    /// Removes one field from a profile document before a comparison. The field is looked for
    /// inside "profile" when the document has such a part, otherwise at the top level.
    /// </summary>
    private static string Without(string profile, string field)
    {
        var document = Tornaby.Engine.Json.JSONObject.Parse(profile);
        (document.GetField("profile") ?? document).RemoveField(field);
        return document.Print();
    }

    private static void OpenInventory(PilotClient player)
    {
        player.Click("InventoryButton");
        player.WaitUntilLive(c => (bool)c.CallClient(Automation, "IsOpen")!, "the inventory open");
        player.StepSeconds(0.4f);
    }

    /// <summary>Signs in, opens the inventory and confirms the forge of a hero ticket from the fragments.</summary>
    private static void ForgeAHeroTicket(PilotClient player)
    {
        // The client must be booted but not signed in yet, as the sign-in is done here. The caller
        // gets control back with the forge still playing and decides how long to wait.
        SignedIn(player);
        OpenInventory(player);
        player.Click("InventoryTool HeroFragment");
        player.StepSeconds(0.4f);
        player.Click("ToolAction0");
        player.WaitForLive("Button KEY_DONE_OK");
        player.Step(20);
        player.Click("Button KEY_DONE_OK");
    }

    private static void Flush(PilotClient player) => Journey.Flush(player);

    /// <summary>
    /// The stock is written to the store after the sign-up client is gone, so the test's own client
    /// receives it with its first sign-in.
    /// </summary>
    private (string Device, string Uid) SignUp(Func<ProfileState, ProfileState> stock) => Journey.SignUp(Server, Root, stock, pastTutorial: true);

    private static void SignedIn(PilotClient client) => Journey.SignedIn(client);

    /// <summary>
    /// Reads the server's stored state directly, not the client's copy. An unknown uid is not
    /// expected, and the result is taken as present.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
