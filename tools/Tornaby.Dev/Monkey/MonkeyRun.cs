using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Monkey;

/// <summary>The state of one monkey run: the server and the client it drives, and what it found.</summary>
public sealed partial class MonkeyRun(string serverFolder, string data, Random random, int restartEvery) : IDisposable
{
    private const int Width = MonkeyRunner.Width;
    private const int Height = MonkeyRunner.Height;
    private const int MaxProblems = 20;
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    // Every so many restarts the account is topped up, so that upgrades, openings and purchases stay in reach.
    private const int TopUpEvery = 4;

    private GameServer? server;
    private PilotClient? client;
    private string lastState = "";
    private int faultsSeen;
    private int restarts;
    private long clockMilliseconds = PilotClient.DefaultStart;
    private readonly System.Diagnostics.Stopwatch session = new();

    public int Clicks { get; private set; }

    /// <summary>The distinct states the play reached: scene, page, open layers and boxes, and the battle's phase.</summary>
    public Dictionary<string, int> Screens { get; } = [];

    /// <summary>Battles the play saw to their end panel.</summary>
    public int Battles { get; private set; }

    /// <summary>Chests the play opened.</summary>
    public int Chests { get; private set; }

    /// <summary>Card levels the play raised, deck changes it made, and replays it watched, as counted at each restart.</summary>
    public int Upgrades { get; private set; }

    public int DeckChanges { get; private set; }

    public int Replays { get; private set; }

    public int Errors { get; private set; }

    public int Stuck { get; private set; }

    public int Drift { get; private set; }

    /// <summary>Each distinct problem once, with how often it came and after how many clicks first.</summary>
    public IEnumerable<string> Problems => problems.Select(static p => $"{p.Value.Count}x after {p.Value.First} clicks: {p.Key}");

    private readonly Dictionary<string, (int Count, int First)> problems = [];

    public void Play(int clicks)
    {
        StartServer();
        client = Start(firstRun: true);
        TopUp();
        var profile = JSONObject.Parse(client.ProfileDocument());
        for (var i = 0; i < clicks; i++)
        {
            Guard(() => Act(client!));
            Clicks++;
            if (client is { QuitAsked: true })
            {
                Guard(StartAgain);
            }

            if ((i + 1) % restartEvery == 0 && i + 1 < clicks)
            {
                Guard(() => profile = Tally(profile));
                Guard(CheckAndRestart);
                if ((i + 1) / restartEvery % TopUpEvery == 0)
                {
                    Guard(TopUp);
                    Guard(() => profile = JSONObject.Parse(client!.ProfileDocument()));
                }
            }
        }

        Guard(() => Tally(profile));
        Guard(CheckAndRestart);
    }

    public void Dispose()
    {
        client?.Dispose();
        StopServer();
    }

    // A player's taps: mostly on something that takes a press, in a battle often on a hero, now and then
    // anywhere, a back key, a drag over a list, or a pause to watch.
    private void Act(PilotClient pilot)
    {
        var roll = random.NextDouble();
        var inArena = IsArena(pilot.ActiveScene);
        float[] points;

        // A player who asked for an opponent mostly waits for one.
        if (roll < 0.9 && pilot.IsVisible("SearchPanel"))
        {
            pilot.StepSeconds(1);
        }
        else if (inArena && roll < 0.3 && (points = (float[])pilot.CallClient(Battle, "HeroPoints")!).Length > 0)
        {
            var hero = random.Next(points.Length / 2) * 2;
            pilot.ClickAt(points[hero] + random.Next(-20, 21), points[hero + 1] + random.Next(-20, 21));
        }
        else if (roll < 0.75 && (points = pilot.Pressables()).Length > 0)
        {
            var target = random.Next(points.Length / 2) * 2;
            pilot.ClickAt(points[target], points[target + 1]);
        }
        else if (roll < 0.84)
        {
            pilot.ClickAt(random.Next(Width), random.Next(Height));
        }
        else if (roll < 0.89)
        {
            pilot.PressKey("Escape");
        }
        else if (roll < 0.95)
        {
            // Lists scroll one way or the other: mostly straight drags.
            var (x, y) = (random.Next(Width), random.Next(Height));
            var length = random.Next(-700, 701);
            var (toX, toY) = random.Next(3) switch { 0 => (x + length, y), 1 => (x, y + length), _ => (random.Next(Width), random.Next(Height)) };
            pilot.Drag(x, y, toX, toY, random.Next(4, 20));
        }
        else
        {
            pilot.StepSeconds(random.Next(1, 5));
        }

        pilot.Step(random.Next(2, 14));
        Note(pilot);
        NoteFaults(pilot);
    }

    private void Note(PilotClient pilot)
    {
        var state = StateOf(pilot);
        Screens[state] = Screens.GetValueOrDefault(state) + 1;
        var ended = state.EndsWith("/end", StringComparison.Ordinal);
        if (ended && !lastState.EndsWith("/end", StringComparison.Ordinal))
        {
            Battles++;
            if (state.Contains("/replay/", StringComparison.Ordinal))
            {
                Replays++;
            }
        }

        // The card page shows a chest being opened.
        if (state.StartsWith("MainMenu/Card/", StringComparison.Ordinal) && !lastState.StartsWith("MainMenu/Card/", StringComparison.Ordinal))
        {
            Chests++;
        }

        lastState = state;
    }

    // Scene, then the menu's page, its open layers, boxes and popups as the back key meets them, or the battle's phase.
    private static string StateOf(PilotClient pilot)
    {
        var scene = pilot.ActiveScene;
        var layers = System.Text.RegularExpressions.Regex.Replace((string)pilot.CallClient("Tornaby.Client.Menus.MenuAutomation", "BackChain")!, @"@-?\d+| ?back-off| ?no-back", "").Trim();
        if (!IsArena(scene))
        {
            return $"{scene}/{pilot.MenuState()}/{layers}";
        }

        var phase = pilot.IsVisible("EndPanel") ? "end"
            : (bool)pilot.CallClient(Battle, "IsRunning")! ? (bool)pilot.CallClient(Battle, "IsMyTurn")! ? "own turn" : "other turn"
            : "start";
        return $"{scene}/{((bool)pilot.CallClient(Battle, "IsReplay")! ? "replay" : "live")}/{layers}/{phase}";
    }

    private static bool IsArena(string scene) => scene.StartsWith("Arena_", StringComparison.Ordinal) || scene == "CustomArena";

    // What the play changed since the last restart, by the profile: card levels raised and decks changed.
    private JSONObject Tally(JSONObject before)
    {
        var now = JSONObject.Parse(client!.ProfileDocument());
        Upgrades += Math.Max(0, Levels(now) - Levels(before));
        if (before.GetField("deck")?.Print() != now.GetField("deck")?.Print())
        {
            DeckChanges++;
        }

        return now;
    }

    private static int Levels(JSONObject profile)
    {
        var total = 0;
        if (profile.GetField("heroes") is { } heroes)
        {
            for (var i = 0; i < heroes.Count; i++)
            {
                total += heroes[i].GetInt("level");
                foreach (var card in new[] { "ab1", "ab2", "sp" })
                {
                    total += heroes[i].GetField(card)?.GetInt("level") ?? 0;
                }
            }
        }

        return total;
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
