/*
 * Drives the client's deck page by pointer and checks each swap in three places: the client's own
 * state, the stored profile and a second client. An account with five heroes is prepared first,
 * then one client makes two swaps, flushes and closes. The profile is then loaded from the
 * server's database, and a new client boots from the same device folder, so it is the client that
 * restarts while the server keeps running. Hero ids and model names are checked in parallel, slot
 * by slot.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The deck page with the pointer against a real server: choosing slots and swapping, kept after a restart.</summary>
public sealed class DeckJourneyTests() : ServerJourney("deck")
{
    private const string Automation = "Tornaby.Client.Deck.DeckAutomation";
    [Fact]
    public void SelectChooseASlotAndSwap_ModelsAndBarsFollow_AndTheDeckIsKeptAfterARestart()
    {
        var (device, uid) = SignUpWithFiveHeroes();
        using (var player = new PilotClient("player"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            SignedIn(player);
            player.OpenDeck();
            Assert.Equal([0, 1, 2], Deck(player));
            Assert.Equal(["Changiz", "Shahin", "Shaboon"], Models(player));
            var averages = Averages(player);

            // A hero outside the deck into the middle slot.
            player.Click("ActorHead Kambiz");
            player.StepSeconds(0.4f);
            player.Click("DeckChooseButton");
            player.Step(5);
            player.Shot("journey-deck-choose");
            player.Click("DeckSlot1");
            player.StepSeconds(0.6f);
            // Slots count from zero, so DeckSlot1 is the middle one: hero 4 (Kambiz) replaces hero
            // 1 and the outer slots keep 0 and 2.
            Assert.Equal([0, 4, 2], Deck(player));
            Assert.Equal(["Changiz", "Kambiz", "Shaboon"], Models(player));
            // The arrays are compared element by element, so one changed average is enough to
            // pass.
            Assert.NotEqual(averages, Averages(player));

            // A hero of the deck chosen for another filled slot swaps the two.
            player.Click("ActorHead Changiz");
            player.StepSeconds(0.4f);
            player.Click("DeckChooseButton");
            player.Step(5);
            player.Click("DeckSlot2");
            player.StepSeconds(0.6f);
            // Changiz (0) goes to slot 2 and its former holder (2) moves to slot 0, turning [0, 4,
            // 2] into [2, 4, 0] with no hero doubled.
            Assert.Equal([2, 4, 0], Deck(player));
            Assert.Equal(["Shaboon", "Kambiz", "Changiz"], Models(player));
            player.Shot("journey-deck-swapped");

            player.Click("DeckBackButton");
            player.WaitUntilLive(c => c.MenuState() == "Main", "the main page again");
            player.StepSeconds(0.5f);
            // The lineup has its own order: deck slots 1, 2, 0.
            Assert.Equal(["Kambiz", "Changiz", "Shaboon"], (string[])player.CallClient(Automation, "Lineup")!);
            // Must come before the client is disposed, because the stored deck is read straight
            // afterwards.
            Journey.Flush(player);
            player.AssertNoFaults();
        }

        int[] swapped = [2, 4, 0];
        Assert.Equal(swapped, Server.Server.Context.Database.Run(data => ProfileStore.Load(data, uid)!.Deck));
        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        SignedIn(again);
        again.OpenDeck();
        Assert.Equal([2, 4, 0], Deck(again));
        Assert.Equal(["Shaboon", "Kambiz", "Changiz"], Models(again));
        again.AssertNoFaults();
    }

    private static int[] Deck(PilotClient client) => (int[])client.CallClient(Automation, "Deck")!;

    private static string[] Models(PilotClient client) => (string[])client.CallClient(Automation, "SlotModels")!;

    private static float[] Averages(PilotClient client) => (float[])client.CallClient(Automation, "Averages")!;

    /// <summary>
    /// Heroes 3 and 4 are appended to those the account already has, leaving the deck untouched, so
    /// hero 4 is owned but outside it.
    /// </summary>
    private (string Device, string Uid) SignUpWithFiveHeroes() =>
        Journey.SignUp(Server, Root, state => state with { Heroes = [.. state.Heroes, StoredHero.New(3), StoredHero.New(4)] }, pastTutorial: true);

    private static void SignedIn(PilotClient client) => Journey.SignedIn(client);
}
