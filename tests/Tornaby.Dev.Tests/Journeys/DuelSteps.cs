using Tornaby.Dev.Pilot;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>Steps shared by the journeys of two players on one server.</summary>
internal static class DuelSteps
{
    /// <summary>The battle button opens the deck, whose own button starts the search.</summary>
    public static void Play(PilotClient client)
    {
        client.Click("BattleButton");
        client.WaitForLive("DeckPlayButton");
        client.Step(20);
        client.Click("DeckPlayButton");
    }

    /// <summary>
    /// Steps every client in real time until the condition holds. The wait lasts the given seconds both on the
    /// wall clock and in game frames, so a loaded machine whose frames come slowly still sees the game's own
    /// animations through.
    /// </summary>
    public static void Live(PilotClient[] clients, Func<PilotClient, bool> condition, string what, float seconds)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var frames = 0; watch.Elapsed.TotalSeconds < seconds || frames < seconds * 60; frames++)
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

    /// <summary>
    /// Steps every client in real time until the condition holds, for as long as <paramref name="progress"/>
    /// keeps changing: a loaded machine only slows the steps, while a phase that stands still for
    /// <paramref name="stallSeconds"/> is a fault.
    /// </summary>
    public static void LiveWhileMoving(PilotClient[] clients, Func<PilotClient, bool> condition, Func<string> progress, string what, float stallSeconds = 60f)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var last = progress();
        while (watch.Elapsed.TotalSeconds < stallSeconds)
        {
            foreach (var client in clients)
            {
                client.Step();
            }

            if (condition(clients[0]))
            {
                return;
            }

            var now = progress();
            if (now != last)
            {
                last = now;
                watch.Restart();
            }

            Thread.Sleep(2);
        }

        throw new TimeoutException($"waited in vain for {what}: stuck at '{last}' in " + string.Join(", ", clients.Select(c => c.ActiveScene + " " + string.Join("|", c.VisibleTexts.Take(12)))));
    }

    /// <summary>A player's tap that may come too late, as the server's turn clock moves on: false when it found nothing to tap.</summary>
    public static bool TryClick(PilotClient client, string query)
    {
        try
        {
            client.Click(query);
            return true;
        }
        catch (PilotException)
        {
            return false;
        }
    }

    public static PilotClient SignIn(GameServer server, string root, string name, string device)
    {
        var client = new PilotClient(name);
        client.Boot(Path.Combine(root, device), server.HostPort, server.Fingerprint, "en");
        client.WaitForLive("Accept");
        client.Step(30);
        client.Click("Accept");
        client.WaitForMenu("BattleButton");
        client.Step(30);
        return client;
    }

    /// <summary>
    /// A new player past the tutorial, reaching the server at <paramref name="hostPort"/> (a link cutter's, say):
    /// only such a one is sent back into a running battle when he signs in again.
    /// </summary>
    public static PilotClient SignInPastTutorial(GameServer server, string root, string hostPort, string name, string device)
    {
        var folder = Path.Combine(root, device);
        using (var first = new PilotClient(name + " sign up"))
        {
            first.Boot(folder, hostPort, server.Fingerprint, "en");
            first.WaitForLive("Accept");
            first.Step(30);
            first.Click("Accept");
            first.WaitForMenu("BattleButton");
        }

        server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "SELECT uid FROM accounts ORDER BY rowid DESC LIMIT 1";
            Tornaby.Server.Accounts.AccountStore.SetTutorial(data, (string)command.ExecuteScalar()!, -1);
            return 0;
        });
        var client = new PilotClient(name);
        client.Boot(folder, hostPort, server.Fingerprint);
        Journey.SignedIn(client);
        client.WaitForLive("BattleButton");
        return client;
    }
}
