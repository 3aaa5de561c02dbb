using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Server;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Monkey;

/// <summary>The run's restarts: the server and client brought down and up, and the profile compared across them.</summary>
public sealed partial class MonkeyRun
{
    // Both down, the account topped up, both up again.
    private void TopUp()
    {
        clockMilliseconds = (client?.Now ?? clockMilliseconds) + 1000;
        client?.Dispose();
        client = null;
        StopServer();
        AccountTopUp.Give(serverFolder);
        StartServer();
        client = Start(firstRun: false);
    }

    // The server's trace of every request goes to a file beside its data, read when a run finds drift.
    private void StartServer()
    {
        var trace = Path.Combine(serverFolder, "server.log");
        var gate = new Lock();
        void Write(string line)
        {
            lock (gate)
            {
                File.AppendAllText(trace, $"{TimeProvider.System.GetUtcNow():HH:mm:ss.fff} {line}\n");
            }
        }

        server = GameServer.StartAsync(new ServerOptions { DataFolder = serverFolder, ContentFolder = StorageFolders.FindContent(), Trace = Write, Log = Write })
            .GetAwaiter().GetResult();
    }

    private void StopServer()
    {
        server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        server = null;
    }

    // The quit button ends the game, as closing its window does: the player starts it again.
    private void StartAgain()
    {
        clockMilliseconds = client!.Now + 1000;
        client.Dispose();
        client = null;
        client = Start(firstRun: false);
    }

    /// <summary>The main page must be reachable; signing in again must find the same profile.</summary>
    private void CheckAndRestart()
    {
        var pilot = client!;

        // The menu credits a battle's rewards as its counters fly in: the profile is read once they have.
        AwaitAnswers(pilot);
        if (ReachMain(pilot))
        {
            pilot.StepSeconds(8);
            AwaitAnswers(pilot);
        }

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

    // The game's frames run far faster than a busy server answers: the last requests' answers are waited for in
    // real time, and one that never comes is a fault of its own.
    private void AwaitAnswers(PilotClient pilot)
    {
        try
        {
            pilot.WaitUntilLive(static c => c.AnswersAwaited == 0, "the server's answers", 30);
        }
        catch (PilotException exception)
        {
            Stuck++;
            Note("no answer: " + exception.Message);
        }
    }

    /// <summary>The run's way back to the main page from where a client stands, as at each restart; false when it finds none.</summary>
    public static bool WayBack(PilotClient pilot)
    {
        using var run = new MonkeyRun("", "", new Random(0), 1);
        return run.ReachMain(pilot);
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
                // A box over the end panel (a report of the opponent) closes with a tap beside it first.
                try
                {
                    pilot.ClickText("KEY_BATTLE_CONTINUE");
                }
                catch (PilotException)
                {
                    pilot.ClickAt(30, 30);
                }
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

            // A layer that the back key leaves (a failed sign-in's notice, a full inventory's worth in gold over the
            // rewards, a subscription's crown) goes with a tap on its button, whatever that reads.
            if (pilot.TapLayer())
            {
                pilot.StepSeconds(1);
                continue;
            }

            // A box the back key closes goes first: the page's own taps lie under it (a question to quit, asked on the
            // main page as a gift's rewards page came in, stands over that page).
            if (pilot.MenuBoxOpen())
            {
                pilot.PressKey("Escape");
                pilot.Step(30);
                continue;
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

            // The rewards menu of a gift or a purchase keeps the back key: a player taps each card to collect it, once
            // the windows opened over it (the profile from the top bar) are closed by the back key below.
            if (pilot.MenuState() == "Reward" && !pilot.MenuLayerOpen() && pilot.MenuPopups().Length == 0)
            {
                for (var card = 0; card < 8; card++)
                {
                    if (pilot.IsVisible("RewardCard" + card.ToString(System.Globalization.CultureInfo.InvariantCulture)))
                    {
                        Guard(() => pilot.Click("RewardCard" + card.ToString(System.Globalization.CultureInfo.InvariantCulture)), counts: false);
                        pilot.StepSeconds(1.5f);
                    }
                }

                pilot.StepSeconds(1);
                continue;
            }

            // The road's card choice ignores the back key: a player picks a card once they are dealt, and its bar
            // counts up before the road comes back.
            if (pilot.MenuState() == "TropyRoadRewardCard" && pilot.IsVisible("RoadCard0"))
            {
                pilot.StepSeconds(2.5f);
                Guard(() => pilot.Click("RoadCard0"), counts: false);
                pilot.StepSeconds(4);
                continue;
            }

            // An upgrade's reveal ignores the back key too and goes on with a tap on the page, once the popups
            // opened over it (the profile from the top bar) are closed by the back key below.
            if (pilot.MenuState() == "Upgrade" && pilot.IsVisible("UpgradeTap") && pilot.MenuPopups().Length == 0)
            {
                Guard(() => pilot.Click("UpgradeTap"), counts: false);
                pilot.Step(30);
                continue;
            }

            // The card page keeps the back key while a chest is open; a player closes the video offer over it,
            // turns a card for each pick left and goes on with Done.
            if (pilot.MenuState() == "Card" && pilot.IsVisible("Button KEY_CHEST_DONE"))
            {
                if (pilot.IsVisible("IconButton Close"))
                {
                    Guard(() => pilot.Click("IconButton Close"), counts: false);
                    pilot.Step(30);
                }

                var card = (int)pilot.CallClient("Tornaby.Client.Progression.Chests.Screens.ChestAutomation", "CardToPick")!;
                Guard(() => pilot.Click(card >= 0 ? "ChestCard" + card : "Button KEY_CHEST_DONE"), counts: false);
                pilot.Step(30);
                continue;
            }

            // The back key keeps the deck while an opponent is sought; a player who wants the menu cancels,
            // once the boxes over it (the profile from the top bar) are closed by the back key below.
            if (pilot.IsVisible("SearchPanel") && pilot.IsVisible(Client.Menus.SearchPanel.CancelName) && pilot.MenuPopups().Length == 0)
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
        pilot.KeepLog(Path.Combine(data, "client.log"));
        pilot.Boot(data, server!.HostPort, server.Fingerprint, "en", rating: true);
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
}
