using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The leaderboards with the pointer against a real server and its residents: the own row and the own clan are
/// highlighted, quick switches between the boards ask the server once, and signing in again changes nothing.
/// </summary>
public sealed class LeaderboardJourneyTests() : ServerJourney("boards", options => options with { Residents = true })
{
    private const string Boards = "Tornaby.Client.Leaderboards.LeaderboardAutomation";
    private const string Clans = "Tornaby.Client.Clans.ClanAutomation";

    [Fact]
    public void The_own_row_and_clan_stand_out_and_quick_switches_ask_the_server_once()
    {
        var (device, uid) = Journey.SignUp(Server, Root, state => Journey.WithFirstArenaHeroes(state) with { Trophy = 9000, Experience = 500 }, pastTutorial: true);
        string after;
        using (var player = new PilotClient("boards"))
        {
            player.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(player);
            Open(player);

            // The local player board: the own player leads it with the most trophies, in gold, and his own row says so.
            player.WaitUntilLive(c => (bool)c.CallClient(Boards, "Loaded")!, "the boards");
            player.StepSeconds(0.5f);
            Assert.Equal("Player/local", (string)player.CallClient(Boards, "Board")!);
            var rows = ((string)player.CallClient(Boards, "Rows")!).Split('|');
            Assert.EndsWith("*", rows[0], StringComparison.Ordinal);
            Assert.DoesNotContain(rows.Skip(1), row => row.EndsWith('*'));
            Assert.Contains("9000", (string)player.CallClient(Boards, "OwnScore")!, StringComparison.Ordinal);
            Assert.Equal(1, (int)player.CallClient(Boards, "Sent")!);

            // Quick switches before and after the answer: every board comes from the one answer.
            foreach (var tab in new[] { "Tab KEY_LB_KILLERS", "Tab KEY_LB_CLANS", "Tab KEY_LB_PLAYERS", "Tab KEY_GLOBAL", "Tab KEY_LB_CLANS" })
            {
                player.Click(tab);
                player.Step(2);
            }

            Assert.Equal(1, (int)player.CallClient(Boards, "Sent")!);
            Assert.Equal("Clan/local", (string)player.CallClient(Boards, "Board")!);
            Assert.DoesNotContain("*", (string)player.CallClient(Boards, "Rows")!, StringComparison.Ordinal);
            player.Shot("journey-boards-clans");
            player.PressKey("Escape");
            player.WaitUntilLive(c => !(bool)c.CallClient(Boards, "IsOpen")!, "the window closed");

            Journey.Flush(player);
            player.AssertNoFaults();
        }

        // In a clan (the server seats him in the first resident clan), that clan's row is the gold one.
        Server.Server.Context.Database.Run(data =>
        {
            var clan = Tornaby.Server.Clans.ClanStore.ResidentClans(data)[0];
            Tornaby.Server.Clans.ClanStore.AddMember(data, uid, clan, Tornaby.Wire.ClanRole.Member, 0);
            return 0;
        });
        using (var member = new PilotClient("member"))
        {
            member.Boot(device, Server.HostPort, Server.Fingerprint);
            Journey.SignedIn(member);
            Assert.True((bool)member.CallClient(Clans, "InClan")!);
            Open(member);
            member.WaitUntilLive(c => (bool)c.CallClient(Boards, "Loaded")!, "the boards");
            member.Click("Tab KEY_LB_CLANS");
            member.Step(2);
            member.Click("Tab KEY_GLOBAL");
            member.StepSeconds(0.5f);
            Assert.Equal(1, (int)member.CallClient(Boards, "Sent")!);
            Assert.Single(((string)member.CallClient(Boards, "Rows")!).Split('|'), row => row.EndsWith('*'));
            member.Shot("journey-boards-own-clan");
            Journey.Flush(member);
            member.AssertNoFaults();
            after = member.ProfileDocument();
        }

        using var again = new PilotClient("again");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        Journey.SignedIn(again);
        ProfileComparison.AssertSame(after, again.ProfileDocument(), clockSlackSeconds: 300);
    }

    private static void Open(PilotClient player)
    {
        player.WaitUntilLive(c => c.IsVisible("MenuToggle"), "the main page");
        player.Click("MenuToggle");
        player.StepSeconds(0.4f);
        player.Click("Button KEY_LEADERBOARD");
        player.WaitUntilLive(c => (bool)c.CallClient(Boards, "IsOpen")!, "the leaderboards");
        player.WaitUntilLive(c => !c.IsVisible("NotificationBanner"), "the notice banner gone", 20f);
        player.StepSeconds(0.5f);
    }
}
