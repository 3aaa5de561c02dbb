/*
 * Plays friendly battles from a clan chat offer to the result row and checks that the stored
 * trophies, gold and other values stay as they were. The outer class drives two clients, one
 * offering and one accepting, with the server's residents switched off; the nested class has one
 * client join a clan by search and take a resident's offer. Both take a snapshot through Stored
 * before the battle and compare it afterwards, then compare the client's last profile document
 * with the one at the next sign-in. While two clients are in play, both must be stepped for the
 * battle to move on, which DuelSteps.Live and Wait do.
 */
using Tornaby.Dev.Pilot;
using Tornaby.Server.Profile;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Friendly battles through the clan chat, against a real server: they are played and pay nothing.</summary>
public sealed class FriendlyJourneyTests() : ServerJourney("friendly", options => options with { Residents = false })
{
    private const string Friendly = "Tornaby.Client.Clans.Chat.FriendlyAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Chat = "Tornaby.Client.Clans.Chat.ChatAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    [Fact]
    public void A_offers_in_the_chat_B_accepts_they_fight_it_out_and_neither_gains_nor_loses_anything()
    {
        var (deviceA, uidA) = Journey.SignUp(Server, Root, state => state with { Experience = 400, Trophy = 450, Gold = 500 }, pastTutorial: true);
        var (deviceB, uidB) = Journey.SignUp(Server, Root, state => state with { Experience = 400, Trophy = 120, Gold = 300 }, pastTutorial: true);
        RentJourneyTests.InOneClan(Server, uidA, uidB);
        // Read only once both are in the clan, so nothing the set-up changes counts as the
        // battle's doing. The text lists the players in the order of the uids, so the later call
        // has to pass them in the same order.
        var before = Stored(Server, uidA, uidB);
        string afterA;
        string afterB;
        using (var a = new PilotClient("offerer"))
        using (var b = new PilotClient("taker"))
        {
            // Live hands its condition only the first client, here the sender; the conditions
            // below ignore that argument and look at whichever client they need.
            PilotClient[] both = [a, b];
            a.Boot(deviceA, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(a);
            OpenChat(a);
            a.Click("FriendlyBattleButton");
            a.WaitUntilLive(c => (bool)c.CallClient(Friendly, "OwnOfferOpen")!, "the own offer open", 15);
            Assert.True((bool)a.CallClient(Friendly, "Locked")!, "the offer holds its sender on the clan screen");
            a.Shot("journey-friendly-offer");

            b.Boot(deviceB, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(b);
            OpenChat(b);
            // From here both clients are stepped together; until now only one at a time was
            // moving. Exactly one offer is expected, the sender's own.
            DuelSteps.Live(both, _ => (int)b.CallClient(Friendly, "Offers")! == 1, "the offer in the taker's chat", 15);
            b.StepSeconds(1f);
            b.Click("FriendlyBattleAccept");

            // Both devices go into one room, the sender as its master, and play at the friendly levels.
            DuelSteps.Live(both, _ => both.All(p => p.ActiveScene != "MainMenu" && (bool)p.CallClient(Battle, "IsRunning")!), "the battle on both devices", 60);
            DuelSteps.Live(both, _ => (bool)a.CallClient(Battle, "IsMyTurn")!, "the sender's first turn", 30);
            // Having the turn does not mean the opening is over, so the intro panel is awaited
            // separately before the surrender button is pressed.
            DuelSteps.Live(both, _ => !a.IsVisible("IntroPanel"), "the battle's opening", 15);
            Wait(both, 1f);
            a.Click("SurrenderButton");
            DuelSteps.Live(both, _ => a.IsVisible(a.Text("KEY_YES")), "the surrender question", 10);
            a.ClickText("KEY_YES");
            DuelSteps.Live(both, _ => a.IsVisible("EndPanel") && b.IsVisible("EndPanel"), "the end screens", 30);
            // The end panel can be visible before its continue button is, so the button has a wait
            // of its own on both devices before either is clicked.
            DuelSteps.Live(both, _ => both.All(p => p.IsVisible("Continue")), "the end screens' continue", 15);
            b.Shot("journey-friendly-end");
            foreach (var player in both)
            {
                player.Click("Continue");
            }

            // Back on the clan screen, the offer has become the battle's row.
            DuelSteps.Live(both, _ => both.All(p => p.ActiveScene == "MainMenu" && (int)p.CallClient(Friendly, "InState", "Finished")! == 1), "the result in both chats", 40);
            DuelSteps.Live(both, _ => both.All(p => p.IsVisible("BattleLogItem")), "the battle's row", 15);
            b.Shot("journey-friendly-result");
            Assert.Equal(before, Stored(Server, uidA, uidB));
            Journey.Flush(a);
            Journey.Flush(b);
            a.AssertNoFaults();
            b.AssertNoFaults();
            // The documents are read while the clients still live, after the flush, and kept in
            // variables declared outside the block, because both clients are disposed at its end.
            afterA = a.ProfileDocument();
            afterB = b.ProfileDocument();
        }

        // Signs in again from the same device folders, which is done only after the first clients
        // are disposed.
        Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
        Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
    }

    // Steps the clients in turn, one frame each per round, so neither runs ahead: 1 second makes
    // 60 rounds. It counts frames, not wall time, and checks no condition.
    private static void Wait(PilotClient[] clients, float seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            foreach (var client in clients)
            {
                client.Step();
            }
        }
    }

    /// <summary>The trophies, gold, gems, chests, crowns and experience the server keeps for each player.</summary>
    internal static string Stored(LiveServer server, params string[] uids) => server.Server.Context.Database.Run(data => string.Join(
        ";", uids.Select(uid => ProfileStore.Load(data, uid)!).Select(p => $"{p.Trophy},{p.Gold},{p.Gem},{p.Chests.Count},{p.CrownChest.Crowns},{p.Experience}")));

    // Expects a signed-in client whose player is already in a clan, and leaves it on the clan
    // screen with the friendly battle button showing.
    internal static void OpenChat(PilotClient client)
    {
        client.WaitFor("ClanButton");
        // Both answers are needed: the clan information also arrives for a player without a clan,
        // as the resident's journey shows, where it is awaited before joining.
        client.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")! && (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
        client.CallClient(Clans, "OpenClan");
        client.WaitFor("FriendlyBattleButton", 15);
        client.StepSeconds(5f);
    }

    /// <summary>A lone player takes a resident's offer and plays it against the resident's deck on his own device.</summary>
    public sealed class Resident() : ServerJourney("friendly-resident", options => options with { Residents = true })
    {
        [Fact]
        public void A_lone_player_accepts_a_residents_offer_plays_it_through_and_nothing_is_paid()
        {
            var (device, uid) = Journey.SignUp(Server, Root, state => state with { Experience = 400, Trophy = 450, Gold = 2000 }, pastTutorial: true);
            string after;
            using (var player = new PilotClient("lone"))
            {
                player.Boot(device, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(player);
                player.WaitFor("ClanButton");
                // Only the arrival of the document is awaited here, since this player has no clan
                // until the join below.
                player.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")!, "the own-clan document", 15);
                player.CallClient(Clans, "OpenClan");
                player.WaitFor("ClanSearchButton", 15);
                player.StepSeconds(5f);
                player.Click("Field KEY_CLAN_NAME");
                player.Type("Harbour");
                player.Click("ClanSearchButton");
                player.StepSeconds(1f);
                player.WaitForLive("ClanJoin", 15);
                player.Click("ClanJoin");
                player.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
                // Residents make their offers on their own, so any number above zero will do,
                // unlike the exact count of one between two players.
                player.WaitUntilLive(c => (int)c.CallClient(Friendly, "Offers")! > 0, "a resident's offer", 40);
                player.StepSeconds(1f);
                // Taken after the join and just before accepting, so the comparison covers the
                // battle alone.
                var before = Stored(Server, uid);
                player.Click("FriendlyBattleAccept");

                // No question of a bot: the resident's deck is played by the device, and the battle is won.
                Journey.WinTheBattleToTheEndPanel(player);
                player.Shot("journey-friendly-resident-end");
                player.Click("Continue");
                player.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (int)c.CallClient(Friendly, "InState", "Finished")! >= 1, "the result in the chat", 40);
                // This battle was won, so equal values show that a victory pays nothing, where the
                // two-player journey ends by surrender.
                Assert.Equal(before, Stored(Server, uid));
                Journey.Flush(player);
                player.AssertNoFaults();
                after = player.ProfileDocument();
            }

            Journey.AssertSameAtNextSignIn(Server, device, after);
        }
    }
}
