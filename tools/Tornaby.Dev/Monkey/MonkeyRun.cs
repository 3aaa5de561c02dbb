using Tornaby.Dev.Pilot;
using Tornaby.Engine;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Monkey;

/// <summary>The state of one monkey run: the client it drives and what it found.</summary>
public sealed class MonkeyRun(GameServer server, string data, Random random, int restartEvery) : IDisposable
{
    private const int Width = MonkeyRunner.Width;
    private const int Height = MonkeyRunner.Height;
    private const int MaxProblems = 20;

    private PilotClient? client;
    private int faultsSeen;
    private int restarts;
    private long clockMilliseconds = PilotClient.DefaultStart;
    private readonly System.Diagnostics.Stopwatch session = new();

    public int Clicks { get; private set; }

    public HashSet<string> Screens { get; } = [];

    public int Errors { get; private set; }

    public int Stuck { get; private set; }

    public int Drift { get; private set; }

    /// <summary>Each distinct problem once, with how often it came and after how many clicks first.</summary>
    public IEnumerable<string> Problems => problems.Select(static p => $"{p.Value.Count}x after {p.Value.First} clicks: {p.Key}");

    private readonly Dictionary<string, (int Count, int First)> problems = [];

    public void Play(int clicks)
    {
        client = Start(firstRun: true);
        for (var i = 0; i < clicks; i++)
        {
            Guard(() => Act(client));
            Clicks++;
            if ((i + 1) % restartEvery == 0 && i + 1 < clicks)
            {
                Guard(CheckAndRestart);
            }
        }

        Guard(CheckAndRestart);
    }

    public void Dispose() => client?.Dispose();

    private void Act(PilotClient pilot)
    {
        var roll = random.NextDouble();
        if (roll < 0.85)
        {
            pilot.ClickAt(random.Next(Width), random.Next(Height));
        }
        else if (roll < 0.93)
        {
            pilot.PressKey("Escape");
        }
        else
        {
            pilot.Drag(random.Next(Width), random.Next(Height), random.Next(Width), random.Next(Height));
        }

        pilot.Step(random.Next(2, 14));
        Screens.Add(pilot.ActiveScene + "/" + pilot.MenuState() + "/" + pilot.MenuPopups() + (pilot.MenuBoxOpen() ? "/box" : ""));
        NoteFaults(pilot);
    }

    /// <summary>The main page must be reachable; signing in again must find the same profile.</summary>
    private void CheckAndRestart()
    {
        var pilot = client!;
        if (!ReachMain(pilot))
        {
            Stuck++;
            var chain = (string)pilot.CallClient("Tornaby.Client.Menus.MenuAutomation", "BackChain")!;
            Note($"stuck on {pilot.ActiveScene}/{pilot.MenuState()} (back key meets: {chain}): {string.Join(" | ", pilot.VisibleTexts)}");
        }

        var before = JSONObject.Parse(pilot.ProfileDocument());
        NoteFaults(pilot);

        // The client's clock runs with its frames, the server's with the wall: countdowns may part by the difference.
        var gameSeconds = (pilot.Now - clockMilliseconds) / 1000.0;
        var slack = Math.Abs(gameSeconds - session.Elapsed.TotalSeconds) + 30;
        clockMilliseconds = pilot.Now + 1000;
        pilot.Dispose();
        client = null;
        client = Start(firstRun: false);
        var after = JSONObject.Parse(client.ProfileDocument());
        var differences = ProfileComparison.Differences(before, after, clockSlackSeconds: slack);
        if (differences.Count > 0)
        {
            Drift++;
            Note("drift: " + string.Join("; ", differences));
        }
    }

    // A battle runs to its end first; then back keys close one layer a press, and a question on the main page is answered no.
    private bool ReachMain(PilotClient pilot)
    {
        // A player at a battle's end presses on, as soon as the end shows.
        var battleEnd = pilot.Text("KEY_BATTLE_CONTINUE");
        for (var second = 0; second < 1800 && pilot.ActiveScene != "MainMenu"; second++)
        {
            if (pilot.IsVisible(battleEnd))
            {
                pilot.ClickText("KEY_BATTLE_CONTINUE");
            }

            // Signing in waits on the server: stepping a second at a time there would run the client's
            // connect and sign-in time-outs out long before a loaded server could answer.
            if (pilot.ActiveScene is "ConnectionScreen" or "LoadingScreen")
            {
                break;
            }

            pilot.StepSeconds(1);
        }

        // A dropped link shows its box with Retry; a player presses it.
        var retry = pilot.Text("KEY_RETRY");
        pilot.WaitUntilLive(c =>
        {
            if (c.IsVisible(retry))
            {
                // The box slides in (and out again when the game reconnects by itself): pressed once it stands.
                c.Step(20);
                if (c.IsVisible(retry))
                {
                    Guard(() => c.ClickText("KEY_RETRY"), counts: false);
                }
            }

            return c.ActiveScene == "MainMenu" && c.MenuState().Length > 0;
        }, "the menu", 30);
        var next = pilot.Text("KEY_CONTINUE");
        for (var i = 0; i < 12; i++)
        {
            if (pilot.MenuState() == "Main" && !pilot.MenuBoxOpen())
            {
                return true;
            }

            // The back key keeps a new hero's reveal on show; a player goes on with its Continue, which it takes
            // only once the hero has stood a moment.
            if (pilot.MenuState() == "NewHero" && pilot.IsVisible(next))
            {
                pilot.StepSeconds(2.5f);
                Guard(() => pilot.ClickText("KEY_CONTINUE"), counts: false);
                pilot.Step(30);
                continue;
            }

            // The back key keeps the deck while an opponent is sought; a player who wants the menu cancels.
            if (pilot.IsVisible("SearchPanel") && pilot.IsVisible(Client.Menus.SearchPanel.CancelName))
            {
                pilot.Click(Client.Menus.SearchPanel.CancelName);
                pilot.Step(30);
                continue;
            }

            pilot.PressKey("Escape");
            pilot.Step(30);
        }

        return false;
    }

    private PilotClient Start(bool firstRun)
    {
        session.Restart();
        var pilot = new PilotClient("monkey-" + restarts++, MonkeyRunner.Width, MonkeyRunner.Height, clockMilliseconds);
        faultsSeen = 0;
        pilot.Boot(data, server.HostPort, server.Fingerprint, "en", rating: true);
        if (firstRun)
        {
            pilot.WaitFor(pilot.Text("KEY_ACCEPT"));
            pilot.Step(30);
            pilot.ClickText("KEY_ACCEPT");
        }

        pilot.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page", 30);
        pilot.Step(30);
        return pilot;
    }

    private void NoteFaults(PilotClient pilot)
    {
        var faults = pilot.Faults;
        for (var i = faultsSeen; i < faults.Count; i++)
        {
            Errors++;
            Note("fault: " + faults[i]);
        }

        faultsSeen = faults.Count;
    }

    private void Guard(Action action, bool counts = true)
    {
        try
        {
            action();
        }
        catch (PilotException exception) when (counts)
        {
            Errors++;
            Note("error: " + exception.Message);
            if (problems.TryGetValue("error: " + exception.Message, out var seen) && seen.Count == 1 && client is { } pilot)
            {
                // The first time only: what the screen showed, to find the way there again.
                Console.Error.WriteLine($"{exception.Message} on {pilot.ActiveScene}/{pilot.MenuState()}/{pilot.MenuPopups()}: {string.Join(" | ", pilot.VisibleTexts)}");
            }
        }
        catch (PilotException)
        {
            // Missed for a frame; the wait around it tries again.
        }
    }

    private void Note(string problem)
    {
        if (problems.TryGetValue(problem, out var seen))
        {
            problems[problem] = (seen.Count + 1, seen.First);
        }
        else if (problems.Count < MaxProblems)
        {
            problems[problem] = (1, Clicks);
        }
    }
}
