using Tornaby.Dev.Pilot;
using Tornaby.Server;
using Tornaby.Server.Battle;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// Two players on a draft server: each bans and picks with the pointer, changes a pick, ends turns; a turn
/// left to run out shows the alert under five seconds; the chosen teams spawn. The battle is then given up,
/// and the loser watches it again from his history: speeds, pause, the same result, play again, exit.
/// </summary>
public sealed class DraftJourneyTests : IAsyncLifetime
{
    private const string Draft = "Tornaby.Client.Battle.Draft.DraftAutomation";
    private const string History = "Tornaby.Client.Menus.History.HistoryAutomation";
    private const string Battle = "Tornaby.Client.Battle.Arena.BattleAutomation";
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-journey-draft-" + Guid.NewGuid().ToString("N")[..8]);
    private GameServer server = null!;

    public async Task InitializeAsync() => server = await GameServer.StartAsync(new ServerOptions
    {
        DataFolder = Path.Combine(root, "server"),
        ContentFolder = Tornaby.Engine.StorageFolders.FindContent(),
        BattleMode = "NormalDraft",
        DraftRules = new DraftRules { BanSeconds = 12, PickSeconds = 12 },
        Log = _ => { },
    });

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void BanPickChangeEndTurn_LocksTheSlots_GreysTheBans_AlertsUnderFiveSeconds_AndSpawnsTheChosenTeams()
    {
        using var first = SignIn("first", "one");
        using var second = SignIn("second", "two");
        first.Click("BattleButton");
        second.Click("BattleButton");
        Live([first, second], c => (bool)c.CallClient(Draft, "IsOpen")!, "both pick screens", 20f);

        var players = new[] { first, second };
        var acted = new int[2];
        var alertSeen = false;
        var banned = -1;
        Live(players, c =>
        {
            for (var i = 0; i < 2; i++)
            {
                var player = players[i];
                var state = (string)player.CallClient(Draft, "State")!;
                var turn = (int)player.CallClient(Draft, "TurnNumber")!;
                if (state is not ("MyBan" or "MyPick") || acted[i] == turn)
                {
                    continue;
                }

                // The last pick of the draft is left to run out, to see the alert.
                if (turn == 8)
                {
                    alertSeen |= (bool)player.CallClient(Draft, "IsAlert")! && (string)player.CallClient(Draft, "TimerText")! == "";
                    continue;
                }

                acted[i] = turn;
                var hero = (int)player.CallClient(Draft, "FirstOpenHero", state == "MyBan" ? 8 : 0)!;
                player.Click("Head " + HeroName(hero));
                player.Step(2);
                if (state == "MyBan")
                {
                    banned = banned == -1 ? hero : banned;
                }
                else
                {
                    // A change of mind: another hero takes the slot before the turn ends.
                    var other = (int)player.CallClient(Draft, "FirstOpenHero", hero + 1)!;
                    player.Click("Head " + HeroName(other));
                    player.Step(2);
                }

                player.Click("DraftEndTurn");
                player.Step(2);
            }

            return first.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (string)first.CallClient(Draft, "State")! == "Ending";
        }, "the end of the picks", 150f);

        first.Shot("journey-draft-end");
        Assert.True(alertSeen, "the alert with an empty timer under five seconds");
        Assert.False((bool)second.CallClient(Draft, "HeadEnabled", banned)!);
        var bans = string.Join(" ", players.SelectMany(p => new[] { (int)p.CallClient(Draft, "Slot", true, false, 0)!, (int)p.CallClient(Draft, "Slot", true, true, 0)! }));
        Assert.True((bool)second.CallClient(Draft, "HeadBanned", banned)! || (bool)first.CallClient(Draft, "HeadBanned", banned)!, $"{banned} banned; bans {bans}");
        Assert.Contains(banned.ToString(System.Globalization.CultureInfo.InvariantCulture), bans.Split(' '));
        for (var slot = 0; slot < 3; slot++)
        {
            Assert.True((bool)first.CallClient(Draft, "SlotLocked", false, false, slot)!);
        }

        var picked = string.Join(",", Enumerable.Range(0, 3).Select(slot => (int)first.CallClient(Draft, "Slot", false, false, slot)!));
        Live(players, c => (bool)first.CallClient(Battle, "IsRunning")! && (bool)second.CallClient(Battle, "IsRunning")!, "the battle on both devices", 30f);
        Assert.Equal(picked, (string)first.CallClient(Draft, "OwnTeam")!);

        // The second player gives up; both go back to the menu from the end panel.
        Live(players, c => !second.IsVisible("IntroPanel") && second.IsVisible("SurrenderButton"), "the battle display", 15f);
        second.Click("SurrenderButton");
        second.WaitFor(second.Text("KEY_YES"));
        second.ClickText("KEY_YES");
        Live(players, c => first.IsVisible("EndPanel") && second.IsVisible("EndPanel"), "both end panels", 30f);
        Live(players, c => first.IsVisible("Button KEY_BATTLE_CONTINUE") && second.IsVisible("Button KEY_BATTLE_CONTINUE"), "continue", 15f);
        var lost = second.VisibleTexts.ToList();
        var pressed = new int[2];
        Live(players, c =>
        {
            // Continue counts once the panel has settled; a press before that is pressed again.
            for (var i = 0; i < 2; i++)
            {
                if (players[i].ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && players[i].IsVisible("Button KEY_BATTLE_CONTINUE") && ++pressed[i] % 60 == 1)
                {
                    players[i].Click("Button KEY_BATTLE_CONTINUE");
                }
            }

            return players.All(p => p.ActiveScene == "MainMenu");
        }, "both menus", 30f);
        Live(players, c => first.ActiveScene == "MainMenu" && second.ActiveScene == "MainMenu" && second.IsVisible("BattleButton"), "the menus", 30f);
        first.AssertNoFaults();
        Watch(second, lost);
    }

    /// <summary>The battle again from the history: 2 X, 4 X, pause, the same result, once more, and out at normal speed.</summary>
    private static void Watch(PilotClient client, List<string> lost)
    {
        var profile = client.ProfileDocument();
        // A new player is still in the tutorial, which locks the menu's drop-down: the history opens as its entry would.
        client.CallClient(History, "OpenHistory");
        client.WaitUntilLive(c => (int)c.CallClient(History, "HistoryRows")! == 1, "the battle in the history");
        client.StepSeconds(0.6f);
        client.Shot("journey-history");
        client.Click("Button KEY_REPLAY");
        client.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)c.CallClient(History, "ReplayRunning")!, "the replay");

        // A battle given up at once replays in a few seconds: the speeds are tried from a pause, which each press ends.
        client.Click("PauseButton");
        Assert.True((bool)client.CallClient(History, "ReplayPaused")!);
        Assert.Equal(0f, (float)client.CallClient(History, "TimeScale")!);
        foreach (var speed in new[] { 2, 4, 1 })
        {
            client.Click("Button KEY_REPLAY_SPEED");
            Assert.Equal((speed, false, (float)speed), ((int)client.CallClient(History, "ReplaySpeed")!, (bool)client.CallClient(History, "ReplayPaused")!, (float)client.CallClient(History, "TimeScale")!));
            client.Click("PauseButton");
        }

        // The large button resumes a pause; a replay that ended meanwhile takes no more pauses.
        if ((bool)client.CallClient(History, "ReplayPaused")!)
        {
            client.Shot("journey-replay-paused");
            client.Click("BigPause");
            Assert.False((bool)client.CallClient(History, "ReplayPaused")!);
        }
        else
        {
            Assert.True((bool)client.CallClient(History, "ReplayEnded")!);
        }

        client.WaitUntil(c => c.IsVisible("EndPanel"), 60f, "the replay's end");
        client.StepSeconds(2f);
        Assert.Contains(client.Text("KEY_DEFEATED"), client.VisibleTexts);
        Assert.Contains(client.Text("KEY_DEFEATED"), lost);

        client.Click("Button KEY_REPLAY_AGAIN");
        client.WaitUntilLive(c => (bool)c.CallClient(History, "ReplayRunning")!, "the replay once more");
        client.StepSeconds(1f);
        client.Click("Button KEY_REPLAY_SPEED");
        client.Click("Button KEY_REPLAY_EXIT");
        client.WaitFor(client.Text("KEY_YES"));
        client.ClickText("KEY_YES");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the menu after the replay");
        Assert.Equal(1f, (float)client.CallClient(History, "TimeScale")!);
        ProfileComparison.AssertSame(client.ProfileDocument(), profile, clockSlackSeconds: 120);
        client.AssertNoFaults();
    }

    private static string HeroName(int id) => ((Tornaby.Client.GameData.UnitName)id).ToString();

    /// <summary>Steps every client in real time until the condition holds.</summary>
    private static void Live(PilotClient[] clients, Func<PilotClient, bool> condition, string what, float seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            foreach (var client in clients)
            {
                client.Step();
            }

            if (condition(clients[0]))
            {
                return;
            }

            Thread.Sleep(2);
        }

        throw new TimeoutException("waited in vain for " + what + " in " + string.Join(", ", clients.Select(c => c.ActiveScene + " " + string.Join("|", c.VisibleTexts.Take(12)))));
    }

    private PilotClient SignIn(string name, string device)
    {
        var client = new PilotClient(name);
        client.Boot(Path.Combine(root, device), server.HostPort, server.Fingerprint, "en");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page");
        client.Step(30);
        return client;
    }
}
