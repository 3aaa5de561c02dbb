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

    /// <summary>Steps every client in real time until the condition holds.</summary>
    public static void Live(PilotClient[] clients, Func<PilotClient, bool> condition, string what, float seconds)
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
}
