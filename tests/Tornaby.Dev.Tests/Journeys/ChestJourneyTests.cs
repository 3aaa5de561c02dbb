/*
 * Plays chest openings through a pilot client against a real server, and checks that client and
 * server end with the same chests, gems and cards. A test signs a device up with a prepared
 * profile, boots a client on it and drives the chest pop-ups by clicks, asking the client's
 * automation type for what the screen can't tell. Where an opening reaches the card page,
 * DoneToMainPage closes it and flushes, so the profile document taken afterwards can be held
 * against the server. That document is then compared with a fresh sign-in or, for the interrupted
 * opening, with one taken before the replay ran.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The chest slots, pop-up and card page with the pointer against a real server; the next sign-in brings the same.</summary>
public sealed class ChestJourneyTests() : ServerJourney("chests")
{
    /// <summary>
    /// Handed to CallClient as text together with a member name, so the compiler does not notice
    /// when the client type is renamed.
    /// </summary>
    private const string Automation = "Tornaby.Client.Progression.Chests.Screens.ChestAutomation";
    /// <summary>
    /// The same number goes into the stored chest and into the HasChestArt question, so both speak
    /// of one kind of chest.
    /// </summary>
    private const int Giant = 6;
    [Fact]
    public void UnlockOneOpenAnotherForGems_PickBuyOneMoreAndDone_LeaveNoDrift()
    {
        var (device, uid) = SignUpWithGiantChest();
        string after;
        long gemsBefore;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            // Read from the server once the client is signed in and before the first click, so the
            // later difference comes from this opening and its extra pick.
            gemsBefore = Stored(uid).Gem;
            player.Click("ChestSlot0");
            player.WaitForLive("Button KEY_CHEST_UNLOCK");
            player.Step(20);
            player.Click("Button KEY_CHEST_UNLOCK");
            player.Step(30);

            // The giant chest opens early for gems: 9 cards dealt, 4 picks, in the chest art the game data names.
            player.WaitUntilLive(c => (bool)c.CallClient(Automation, "HasChestArt", Giant)!, "the chest art pack", 30);
            player.Click("ChestSlot1");
            player.WaitForLive("Button KEY_CHEST_OPEN_NOW");
            player.Step(20);
            player.Click("Button KEY_CHEST_OPEN_NOW");
            // Cards are numbered from 0, so ChestCard8 is the ninth and last of the deal.
            player.WaitUntilLive(c => c.IsVisible("ChestCard8"), "the dealt cards");
            player.StepSeconds(2f);
            Assert.True((bool)player.CallClient(Automation, "ChestWearsPackArt")!);

            // Done before the picks keeps the page and says how many are left.
            player.Click("Button KEY_CHEST_DONE");
            player.Step(5);
            // No pick is used yet, so the number filled into the text's {0} is the full 4.
            Assert.Contains(player.Text("KEY_MORE_PICK_LEFT").Replace("{0}", "4", StringComparison.Ordinal), player.VisibleTexts);
            // Still on the card page with nothing turned: the early press neither closed the page
            // nor spent a pick.
            Assert.Equal(("Card", 0), (player.MenuState(), (int)player.CallClient(Automation, "TurnedCards")!));
            for (var i = 0; i < 4; i++)
            {
                player.Click("ChestCard" + i);
                player.StepSeconds(0.5f);
            }

            // Cards 0 to 3 took the four picks. A fifth card must stay closed, so the count stays
            // 4 and the page says that no picks are left.
            player.Click("ChestCard4");
            player.StepSeconds(0.5f);
            Assert.Equal(4, (int)player.CallClient(Automation, "TurnedCards")!);
            Assert.Contains(player.Text("KEY_CHEST_NO_PICKS"), player.VisibleTexts);

            player.Click("Button KEY_CHEST_EXTRA_PICK");

            // The price is named in a box before it is paid.
            player.WaitForLive("Button KEY_DONE_OK");
            player.Step(20);
            player.Click("Button KEY_DONE_OK");
            player.Step(10);
            // The card that was refused a moment ago is pressed again; with the bought pick it
            // turns, and the count goes from 4 to 5.
            player.Click("ChestCard4");
            player.StepSeconds(0.5f);
            Assert.Equal(5, (int)player.CallClient(Automation, "TurnedCards")!);
            DoneToMainPage(player);
            Assert.False((bool)player.CallClient(Automation, "HasPendingChest")!);
            after = player.ProfileDocument();
        }

        // Read after the player's client is disposed, so the row is what the server kept, and the
        // client's own document is held against it.
        var stored = Stored(uid);
        var held = Tornaby.Engine.Json.JSONObject.Parse(after);
        Assert.Equal(stored.Gem, held.GetLong("gem"));
        // The drop must be more than 10: starting from 500, a stored 489 passes and 490 fails.
        Assert.True(stored.Gem < gemsBefore - 10, $"gems {gemsBefore} -> {stored.Gem}");
        // The whole list is compared, so this also proves that the opened chest in slot 1 is gone
        // and that no other chest came.
        Assert.Equal([(0, StoredChest.Unlocking)], stored.Chests.Select(c => (c.Slot, c.State)));

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    [Fact]
    public void QuitInMidPick_TheSameCardsTurnByThemselves_AndNothingDoubles()
    {
        var (device, uid) = SignUpWithGiantChest();
        string before;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            player.Click("ChestSlot1");
            player.WaitForLive("Button KEY_CHEST_OPEN_NOW");
            player.Step(20);
            player.Click("Button KEY_CHEST_OPEN_NOW");
            player.WaitUntilLive(c => c.IsVisible("ChestCard8"), "the dealt cards");
            player.StepSeconds(2f);
            player.Click("ChestCard0");
            player.StepSeconds(0.5f);
            // One of four picks is used when this client is disposed. The flush has to come first,
            // because the figures read next from the server are the measure for the replay.
            Journey.Flush(player);
            Assert.True((bool)player.CallClient(Automation, "HasPendingChest")!);
        }

        // Gems and gold after the opening was paid and before the replay. An opening charged or
        // granted a second time would move them away from this.
        var paid = Stored(uid);
        using (var again = new PilotClient("again"))
        {
            again.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(again);
            // Nothing is clicked in this second client: the card page has to come up by itself
            // after the sign-in.
            again.WaitUntilLive(c => c.MenuState() == "Card", "the replay");
            // Taken as the replay begins. The comparison at the end then shows that turning the
            // cards again adds nothing to the profile, apart from clocks within 120 seconds.
            before = again.ProfileDocument();
            // Only time passes here. The four turned cards asserted next are therefore turned by
            // the replay and not by the pointer.
            again.StepSeconds(5.5f);
            Assert.Equal(4, (int)again.CallClient(Automation, "TurnedCards")!);
            // Goes by the back key, so both ways of closing the page are used in this class.
            DoneToMainPage(again, byBackKey: true);
            Assert.False((bool)again.CallClient(Automation, "HasPendingChest")!);
            ProfileComparison.AssertSame(before, again.ProfileDocument(), clockSlackSeconds: 120);
        }

        var stored = Stored(uid);
        Assert.Equal((paid.Gem, paid.Gold), (stored.Gem, stored.Gold));
    }

    [Fact]
    public void AnOpeningTheServerRefuses_DealsNoCard_SaysSo_AndLeavesNoDrift()
    {
        var (device, uid) = SignUpWithGiantChest();
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);

            // Meanwhile the chest went from the server: the device still shows it and asks to open it.
            Server.Server.Context.Database.Run(data =>
            {
                var state = ProfileStore.Load(data, uid)!;
                // The client has already loaded its profile, so removing slot 1 only here leaves
                // the device showing a chest the server no longer has.
                ProfileStore.Save(data, uid, state with { Chests = state.Chests.FindAll(chest => chest.Slot != 1) });
                // The callback has to return something to Run; nobody reads this value.
                return 0;
            });
            player.Click("ChestSlot1");
            player.WaitForLive("Button KEY_CHEST_OPEN_NOW");
            player.Step(20);
            player.Click("Button KEY_CHEST_OPEN_NOW");
            player.WaitUntilLive(c => c.VisibleTexts.Contains(c.Text("KEY_CHEST_REFUSED")), "the refusal");
            Assert.False(player.IsVisible("ChestCard0"));
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");
            player.StepSeconds(2f);
            // Asked a second time after two seconds on the main page, to catch a card that would
            // be dealt late.
            Assert.False(player.IsVisible("ChestCard0"));
            Assert.False((bool)player.CallClient(Automation, "HasPendingChest")!);
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
        }

        // Gems taken on the device for the refused opening, and not given back, would show here as
        // a difference from the server's profile.
        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    [Fact]
    public void ASubscriberQueuesAChest_OpensTheUnlockingOneForGems_AndTheQueuedOneRunsOnTheServerToo()
    {
        // Taken from the server's clock, which judges the subscription; the end set below lies
        // 86,400 seconds, one day, ahead of it.
        var now = Server.Server.Context.Clock.GetUtcNow().ToUnixTimeSeconds();
        // Signs up by itself instead of through SignUpWithGiantChest, because the queue needs a
        // subscription in the stored profile as well.
        var (device, uid) = Journey.SignUp(Server, Root, state => state with
        {
            Gem = 500,
            Subscription = new StoredSubscription(0, now + 86_400),
            Chests = [.. state.Chests, new StoredChest(1, Giant, StoredChest.Locked, 0, 14400)],
        }, pastTutorial: true);
        string after;
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            player.Click("ChestSlot0");
            player.WaitForLive("Button KEY_CHEST_UNLOCK");
            player.Step(20);
            player.Click("Button KEY_CHEST_UNLOCK");
            player.Step(30);

            // The giant chest's slot invites the queue; its pop-up queues it behind the wooden one.
            Assert.Contains(player.Text("KEY_CHEST_QUEUE"), player.VisibleTexts);
            player.Click("ChestSlot1");
            player.WaitForLive("Button KEY_CHEST_QUEUE");
            player.Step(20);
            player.Click("Button KEY_CHEST_QUEUE");
            player.Step(30);
            Assert.Contains(player.Text("KEY_CHEST_QUEUED"), player.VisibleTexts);

            // No video card among the picks, so every pick is a card.
            player.CallClient(Automation, "VideoCards", 0);
            player.Click("ChestSlot0");
            player.WaitForLive("Button KEY_CHEST_OPEN_NOW");
            player.Step(20);
            player.Click("Button KEY_CHEST_OPEN_NOW");
            player.WaitUntilLive(c => c.MenuState() == "Card", "the card page");
            player.StepSeconds(3f);
            Journey.Flush(player);
            // Single throws unless exactly one chest is left, so it also checks that slot 0 was
            // used up. The queued chest must have gone on to unlocking without another click.
            var started = Stored(uid).Chests.Single();
            Assert.Equal((1, StoredChest.Unlocking), (started.Slot, started.State));
            // The number of picks is not fixed here, so cards are turned in order until the page
            // says none are left. The limit of 12 ends the loop if that text never comes.
            for (var i = 0; !player.VisibleTexts.Contains(player.Text("KEY_CHEST_NO_PICKS")) && i < 12; i++)
            {
                player.Click("ChestCard" + i);
                player.StepSeconds(0.5f);
            }

            DoneToMainPage(player);
            after = player.ProfileDocument();
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    // Past the tutorial, where an interrupted opening is played back.
    private (string Device, string Uid) SignUpWithGiantChest() =>
        Journey.SignUp(Server, Root, state => state with { Gem = 500, Chests = [.. state.Chests, new StoredChest(1, Giant, StoredChest.Locked, 0, 14400)] }, pastTutorial: true);

    private static void SignedIn(PilotClient client) => Journey.SignedIn(client);

    /// <summary>
    /// Takes the picks left and closes the card page (its done button, or the back key that does the same); a hero the
    /// chest brought is presented before the main page comes back.
    /// </summary>
    private static void DoneToMainPage(PilotClient client, bool byBackKey = false)
    {
        if (byBackKey)
        {
            Journey.TakePicks(client);
            client.PressKey("Escape");
        }
        else
        {
            Journey.TakePicksAndDone(client);
        }

        // Either page ends this wait, because only some chests bring a hero. PastNewHeroes deals
        // with the hero page, and the next wait then accepts nothing but the main page.
        client.WaitUntilLive(c => c.MenuState() is "Main" or "NewHero", "the new hero or the main page");
        Journey.PastNewHeroes(client);
        client.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");
        // The flush runs before the fault check, so a fault raised while sending counts too.
        Journey.Flush(client);
        client.AssertNoFaults();
    }

    /// <summary>
    /// Reads the server's database directly and not through the client, which gives the tests a
    /// second view to compare with. The uid must belong to a stored profile.
    /// </summary>
    private ProfileState Stored(string uid) => Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!);
}
