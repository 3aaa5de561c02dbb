using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>A lost server (in the menu and over a battle's end), a slow server and a wiped device, played with the pointer against a real server process.</summary>
public sealed class ConnectionJourneyTests : IDisposable
{
    private const string Pages = "Tornaby.Client.Menus.Pages.PagesAutomation";

    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-journey-link-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly List<ServerProcess> servers = [];

    private string ServerFolder => Path.Combine(root, "server");

    private string Device => Path.Combine(root, "device");

    public void Dispose()
    {
        foreach (var server in servers)
        {
            server.Dispose();
        }

        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void ServerStoppedInTheMenu_ShowsTheProblemBox_AndRetryAfterItIsBackSignsInAgain()
    {
        var server = Serve();
        using var client = SignedIn(server);
        var name = client.VisibleTexts[^1];

        server.Kill();
        client.WaitForLive("Retry");
        client.Step(30);
        client.Shot("journey-problem");
        Assert.Equal("ConnectionScreen", client.ActiveScene);
        Assert.True(client.IsVisible("The connection to the server was lost. Check your network and try again."));

        Serve(server.HostPort);
        client.Step(30);
        client.Click("Retry");
        client.WaitForMenu("BattleButton");
        client.Step(5);
        Assert.Equal(name, client.VisibleTexts[^1]);
        client.AssertNoFaults();
    }

    [Fact]
    public void ServerLostOverAWonBattlesEndPanel_RetryLeavesTheArenaForTheMenu_WithTheShownTrophiesPaidOnce()
    {
        var server = Serve();
        using (SignedIn(server))
        {
        }

        // Only a player past the tutorial is taken back into his arena when the link drops.
        server.Kill();
        PastTheTutorial();
        server = Serve(server.HostPort);
        string after;
        int won;
        using (var client = new PilotClient("device"))
        {
            client.Boot(Device, server.HostPort, server.Fingerprint, language: "EN");
            Journey.SignedIn(client);
            var before = Tornaby.Engine.Json.JSONObject.Parse(client.ProfileDocument()).GetInt("trophy");
            Journey.WinABotBattleToTheEndPanel(client);
            won = int.Parse(((string)client.CallClient(Pages, "TextOf", "Trophies")!).TrimStart('+'), System.Globalization.CultureInfo.InvariantCulture);
            Assert.True(won > 0, "the trophies of the win on the end panel");

            // The server paid the win before it went; the arena keeps its end panel under the problem box.
            server.Kill();
            client.WaitForLive("Retry");
            Assert.StartsWith("Arena_", client.ActiveScene, StringComparison.Ordinal);
            Serve(server.HostPort);
            client.Step(30);
            client.Click("Retry");

            // No battle of his runs on the server any more, so signing in again takes him to the menu.
            client.WaitForMenu("BattleButton", realSeconds: 30f);
            client.StepSeconds(8f);
            after = client.ProfileDocument();
            Assert.Equal(before + won, Tornaby.Engine.Json.JSONObject.Parse(after).GetInt("trophy"));
            client.AssertNoFaults();
        }

        using var again = new PilotClient("again");
        again.Boot(Device, server.HostPort, server.Fingerprint, language: "EN");
        Journey.SignedIn(again);
        Journey.AssertSameBesidesTheBoostedHero(after, again.ProfileDocument());
    }

    [Fact]
    public void FrozenServer_ShowsTheIndicatorWhileAPingWaits_AndItGoesWhenTheServerAnswers()
    {
        var server = Serve();
        using var client = SignedIn(server);
        Assert.False(client.IsVisible("Waiting for the server"));

        server.Freeze();
        client.WaitForLive("Waiting for the server", realSeconds: 30f);

        // When the player is told depends on where the last ping stood as the server froze, so only the
        // indicator's coming and going are checked here.
        client.Step(20);
        client.Shot("journey-indicator");

        // The device's clock jumps half a minute, past the ping's timeout, while the ping waits: the link times
        // its own wait and stays for the answer.
        client.SkipWallClock(TimeSpan.FromSeconds(30));
        Thread.Sleep(TimeSpan.FromSeconds(2));
        server.Thaw();
        client.WaitUntilLive(c => !c.IsVisible("Waiting for the server"), "the indicator to go", realSeconds: 15f);
        client.StepSeconds(1f);
        Assert.Equal("MainMenu", client.ActiveScene);
        Assert.DoesNotContain(client.Text("KEY_CONNECTION_PROBLEM"), client.VisibleTexts);
        Journey.Flush(client);
        client.AssertNoFaults();
    }

    [Fact]
    public void WipedPreferences_OfferTheDevicesAccountBack_OkRestoresIt()
    {
        var server = Serve();
        string name;
        using (var first = SignedIn(server))
        {
            name = first.VisibleTexts[^1];
        }

        WipePreferences();
        using var client = Started(server);
        client.WaitForLive("Retrieve account");
        client.Step(30);
        client.Shot("journey-retrieve");
        Assert.Contains(client.VisibleTexts, t => t.Contains(name, StringComparison.Ordinal));
        client.Step(30);
        client.Click("OK");
        client.WaitForMenu("BattleButton");
        client.Step(5);
        Assert.Equal(name, client.VisibleTexts[^1]);
        client.AssertNoFaults();
    }

    [Fact]
    public void WipedPreferences_NoStartsANewAccount()
    {
        var server = Serve();
        using (SignedIn(server))
        {
        }

        var firstAccount = StoredAccountFile();
        WipePreferences();
        using var client = Started(server);
        client.WaitForLive("Retrieve account");
        client.Step(30);
        client.Click("No");
        client.WaitForMenu("BattleButton");
        Assert.NotEqual(firstAccount, StoredAccountFile());
        client.AssertNoFaults();
    }

    [Fact]
    public void AccountTheServerDoesNotKnow_IsRefusedWithItsMessage_AndTheScreenStays()
    {
        var server = Serve();
        using (SignedIn(server))
        {
        }

        server.Kill();
        var stranger = Serve(folder: Path.Combine(root, "other server"));
        using var client = new PilotClient("refused");
        client.Boot(Device, stranger.HostPort, stranger.Fingerprint, language: "EN");
        client.WaitUntilLive(c => c.VisibleTexts.Any(t => t.StartsWith("This account is not known to the server.", StringComparison.Ordinal)), "the refusal");
        client.Step(120);
        Assert.Equal("ConnectionScreen", client.ActiveScene);
        Assert.True(client.IsVisible("OK"));
        Assert.False(client.IsVisible("Retry"));
        client.AssertNoFaults();
    }

    private ServerProcess Serve(string listen = "127.0.0.1:0", string? folder = null)
    {
        var server = ServerProcess.Start(folder ?? ServerFolder, listen);
        servers.Add(server);
        return server;
    }

    // A booted client past the terms; the language is given as if chosen before.
    private PilotClient Started(ServerProcess server)
    {
        var client = new PilotClient("device");
        client.Boot(Device, server.HostPort, server.Fingerprint, language: "EN");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        return client;
    }

    private PilotClient SignedIn(ServerProcess server)
    {
        var client = Started(server);
        client.WaitForMenu("BattleButton");
        client.Step(5);
        return client;
    }

    private void PastTheTutorial()
    {
        using var database = Tornaby.Server.Storage.Database.Open(ServerFolder);
        database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            Tornaby.Server.Accounts.AccountStore.SetTutorial(data, (string)command.ExecuteScalar()!, -1);
            return 0;
        });
    }

    // Everything the client remembers goes; the device itself stays the same.
    private void WipePreferences()
    {
        foreach (var file in Directory.GetFiles(Device, "prefs*"))
        {
            File.Delete(file);
        }
    }

    private string StoredAccountFile() => File.ReadAllText(Directory.GetFiles(Device, "prefs*")[0]);
}
