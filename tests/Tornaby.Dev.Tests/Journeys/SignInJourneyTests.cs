using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>First start and a restart, played with the pointer against a real server.</summary>
public sealed class SignInJourneyTests() : ServerJourney("signin")
{
    [Fact]
    public void FirstStart_AcceptsTheTerms_SignsUp_AndARestartSignsInToTheSameAccount()
    {
        var device = Path.Combine(Root, "device");
        string name;
        using (var first = new PilotClient("first start"))
        {
            first.Boot(device, Server.HostPort, Server.Fingerprint, news: true);
            first.WaitForLive("English");
            first.Step(30);
            first.Shot("journey-language");
            first.Click("English");
            first.Click("OK");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Shot("journey-terms");
            Assert.Equal("ConnectionScreen", first.ActiveScene);
            first.Click("Accept");

            var status = new List<string>();
            first.WaitUntilLive(c => Noted(c, status), "the menu");
            // "Signed in" may stand for a single frame before the menu loads, so only the first two must be seen.
            Assert.Equal(["Connecting to the server", "Signing in"], status.Take(2));
            Assert.Equal("MainMenu", first.ActiveScene);
            first.Step(30);
            first.Shot("journey-main-menu");
            name = PlayerName(first);
            Assert.True(name.Length > 0, string.Join(" | ", first.VisibleTexts));
            Assert.NotEmpty(name);

            // The sign-in brought the server's text tables down and kept them.
            first.WaitUntilLive(_ => File.Exists(Path.Combine(device, "Localization.csv")), "the downloaded text table");
            first.AssertNoFaults();
        }

        using var again = new PilotClient("restart");
        again.Boot(device, Server.HostPort, Server.Fingerprint);
        again.WaitUntilLive(c => c.ActiveScene == "MainMenu" || c.IsVisible("Accept"), "the menu");
        Assert.False(again.IsVisible("Accept"));
        again.WaitForMenu("BattleButton");
        again.Step(5);
        Assert.Equal(name, PlayerName(again));

        // The arenas after the first came down as packs: the third arena stands on its own art.
        const string Battle = "Tornaby.Client.Battle.BattleAutomation";
        again.WaitUntilLive(c => (bool)c.CallClient(Battle, "PackDownloaded", "arena_3")!, "the third arena's pack");
        again.LoadScene("Arena_3");
        again.Step(3);
        Assert.Equal("arena_3", again.CallClient(Battle, "ArenaArt"));
        again.AssertNoFaults();
    }

    // Notes each new status line under the logo; done once the menu shows.
    private static bool Noted(PilotClient client, List<string> status)
    {
        foreach (var line in new[] { "Connecting to the server", "Signing in", "Signed in" })
        {
            if (client.IsVisible(line) && (status.Count == 0 || status[^1] != line))
            {
                status.Add(line);
            }
        }

        // The status stays under this version's news until it is closed.
        client.PassUpdatePanel();

        return client.ActiveScene == "MainMenu" && client.IsVisible("BattleButton");
    }

    private static string PlayerName(PilotClient client) => client.PlayerName();
}
