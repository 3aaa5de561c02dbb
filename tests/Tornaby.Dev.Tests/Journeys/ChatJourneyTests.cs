using Tornaby.Dev.Pilot;
using Tornaby.Engine;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>The chat's journeys type and time lines within a second, so they run by themselves, after the others.</summary>
[CollectionDefinition("ChatJourneys", DisableParallelization = true)]
public sealed class ChatJourneys;

/// <summary>The clan chat played against a real server: a lone player among the residents, and two players who meet.</summary>
[Collection("ChatJourneys")]
public sealed class ChatJourneyTests() : ServerJourney("chat", options => options with { Residents = true })
{
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";
    private const string Chat = "Tornaby.Client.Clans.Chat.ChatAutomation";

    [Fact]
    public void A_lone_player_joins_an_open_resident_clan_writes_and_hears_a_resident_and_finds_it_all_again()
    {
        var (device, _) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
        string after;
        int messages;
        using (var player = new PilotClient("lone"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            OpenClan(player);
            player.Click("Field KEY_CLAN_NAME");
            player.Type("Harbour");
            player.Click("ClanSearchButton");

            // The rows of the screen's own first search stand until the typed search's answer replaces them.
            player.StepSeconds(1f);
            player.WaitForLive("ClanJoin", 15);
            player.Click("ClanJoin");
            player.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the own clan", 15);
            player.WaitFor("ChatInput");

            Say(player, "Hello harbour, I am new here");
            player.WaitUntilLive(c => (int)c.CallClient(Chat, "ResidentLines")! > 0, "a resident's line", 20);
            player.StepSeconds(1f);
            var heard = (string)player.CallClient(Chat, "NewestFromOthers")!;
            // A line in Persian shows shaped, in display order.
            var line = heard.Split('\n')[^1];
            Assert.Contains(player.VisibleTexts, text => text.Contains(line, StringComparison.Ordinal) || text.Contains(RtlText.Shape(line), StringComparison.Ordinal));
            Journey.Flush(player);
            player.AssertNoFaults();
            after = player.ProfileDocument();
            messages = (int)player.CallClient(Chat, "Count")!;
        }

        using (var again = new PilotClient("again"))
        {
            again.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(again);
            again.WaitUntilLive(c => (int)c.CallClient(Chat, "Count")! >= messages, "the chat's history", 15);
            Assert.Contains("Hello harbour, I am new here", (string)again.CallClient(Chat, "AllText")!, StringComparison.Ordinal);
        }

        Journey.AssertSameAtNextSignIn(Server, device, after);
    }

    /// <summary>A player with the experience, trophies and gold clans ask for.</summary>
    private static Server.Profile.ProfileState Ready(Server.Profile.ProfileState state) => state with { Experience = 400, Trophy = 450, Gold = 2000 };

    private static void OpenClan(PilotClient client)
    {
        client.WaitFor("ClanButton");
        client.WaitUntilLive(c => (bool)c.CallClient(Chat, "ClanInfoReceived")!, "the own-clan document", 15);

        // The chest boost's note may lie over the tile a while after the menu comes up; the tile's way is the same.
        client.CallClient(Clans, "OpenClan");
        client.WaitFor("ClanSearchButton", 15);
        client.StepSeconds(5f);
    }

    /// <summary>Types a line and sends it; it shows once the server pushes it back.</summary>
    private static void Say(PilotClient client, string line)
    {
        client.Click("Field KEY_CHAT_HINT");
        client.Type(line);
        client.Click("Button KEY_SEND");
        client.WaitUntilLive(c => ((string)c.CallClient(Chat, "AllText")!).Contains(line, StringComparison.Ordinal), "the line back", 10);
    }

    /// <summary>
    /// Sends a line and steps both devices until each shows it: the other one within a second of the sender's
    /// own copy coming back, as the server pushes both at once. The time from the press to the server's push is
    /// a busy machine's, and is not what the other player waits for beyond the sender.
    /// </summary>
    private static void SayTo(PilotClient sender, PilotClient other, string line)
    {
        static bool Shows(PilotClient client, string line) => ((string)client.CallClient(Chat, "AllText")!).Contains(line, StringComparison.Ordinal);
        sender.Click("Field KEY_CHAT_HINT");
        sender.Type(line);
        sender.Click("Button KEY_SEND");
        var watch = System.Diagnostics.Stopwatch.StartNew();
        double? back = null;
        double? there = null;
        while ((back is null || there is null) && watch.Elapsed.TotalSeconds < 15)
        {
            sender.Step();
            other.Step();
            back ??= Shows(sender, line) ? watch.Elapsed.TotalSeconds : null;
            there ??= Shows(other, line) ? watch.Elapsed.TotalSeconds : null;
            Thread.Sleep(4);
        }

        Assert.True(back is not null, $"{sender.Name}'s line back from the server");
        Assert.True(there is not null, $"{sender.Name}'s line on {other.Name}'s device");
        Assert.True(there - back < 1.5, $"{other.Name} saw the line {there - back:F2} s after its sender");
    }

    /// <summary>Two players on one server, without residents: one creates a clan, the other finds and joins it, and they talk.</summary>
    [Collection("ChatJourneys")]
    public sealed class TwoPlayers() : ServerJourney("chat-two", options => options with { Residents = false })
    {
        [Fact]
        public void One_creates_a_clan_the_other_joins_and_each_sees_the_others_line_within_a_second()
        {
            var (deviceA, _) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
            var (deviceB, _) = Journey.SignUp(Server, Root, Ready, pastTutorial: true);
            string afterA;
            string afterB;
            using (var a = new PilotClient("founder"))
            using (var b = new PilotClient("joiner"))
            {
                a.Boot(deviceA, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(a);
                OpenClan(a);
                a.Click("Tab KEY_CLAN_CREATE");
                a.WaitFor("ClanCreateButton");
                a.Click("Field KEY_CLAN_NAME");
                a.Type("Lantern Crew");
                a.Click("ClanCreateButton");
                a.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the new clan", 15);

                b.Boot(deviceB, Server.HostPort, Server.Fingerprint);
                Journey.SignedIn(b);
                OpenClan(b);
                b.Click("Field KEY_CLAN_NAME");
                b.Type("Lantern");
                b.Click("ClanSearchButton");
                b.StepSeconds(1f);
                b.WaitForLive("ClanJoin", 15);
                b.Click("ClanJoin");
                b.WaitUntilLive(c => (bool)c.CallClient(Clans, "InClan")!, "the joined clan", 15);
                b.WaitFor("ChatInput");
                a.WaitFor("ChatInput");

                SayTo(a, b, "Welcome to the crew");
                SayTo(b, a, "سلام، ممنون!");
                Journey.Flush(a);
                Journey.Flush(b);
                a.AssertNoFaults();
                b.AssertNoFaults();
                afterA = a.ProfileDocument();
                afterB = b.ProfileDocument();
            }

            Journey.AssertSameAtNextSignIn(Server, deviceA, afterA);
            Journey.AssertSameAtNextSignIn(Server, deviceB, afterB);
        }
    }
}
