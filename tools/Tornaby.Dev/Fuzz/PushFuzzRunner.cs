using Tornaby.Dev.Pilot;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Server;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Fuzz;

/// <summary>
/// Spoilt pushes at a signed-in client, for every push event it listens to on the main page and in a
/// battle, and unknown ones: no fault may be recorded, no push but one whose meaning is another screen may take
/// the player off his, the client must still reach its server, no request it makes may fail a handler, the profile
/// it holds must be as it was, signing in again must bring back the profile the server keeps, and every stored
/// profile must keep the server's rules after the battle too.
/// </summary>
public sealed class PushFuzzRunner(int perEvent, int seed)
{
    private const string Link = "Tornaby.Client.Core.Link.LinkAutomation";
    private const string Battle = "Tornaby.Client.Battle.BattleAutomation";

    // Pushes whose very meaning is another screen (a room found, a battle given up as out of step); they come
    // last in their place, so the pushes before them land where they were meant to. The server sends each once
    // a battle, so a few of them stand for it: thousands two frames apart would test a flood no server sends.
    private static readonly HashSet<string> Leaves = new(["joinroom", "desynced"], StringComparer.Ordinal);
    private const int LeavingPushes = 25;

    private readonly HashSet<string> heard = new(StringComparer.Ordinal);

    public List<string> Failures { get; } = [];

    public int Pushes { get; private set; }

    public int Events { get; private set; }

    public PushFuzzRunner Run()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-pushes-").FullName;
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        try
        {
            var server = GameServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(folder, "server"), ContentFolder = StorageFolders.FindContent(), Log = log.Enqueue })
                .GetAwaiter().GetResult();
            try
            {
                Play(server, Path.Combine(folder, "device"));
                Failures.AddRange(new AccountCheck(server).DamageOfEveryone());
            }
            finally
            {
                server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
        catch (PilotException exception)
        {
            Failures.Add(exception.Message);
        }
        finally
        {
            // What the game asked of the server while the pushes came must not have failed a handler either.
            Failures.AddRange(log.Where(AccountCheck.IsTrouble).Distinct().Take(20).Select(line => "server: " + line));
            Directory.Delete(folder, recursive: true);
        }

        return this;
    }

    private void Play(GameServer server, string device)
    {
        string before;
        using (var client = new PilotClient("pushes"))
        {
            client.Boot(device, server.HostPort, server.Fingerprint, "en");
            client.WaitUntilLive(c => c.IsVisible(c.Text("KEY_ACCEPT")), "the terms", 30);
            client.Step(30);
            client.ClickText("KEY_ACCEPT");
            SignedIn(client);
            before = client.ProfileDocument();
            Spoil(client, "menu");
            Answered(client);
            var held = ProfileComparison.Differences(JSONObject.Parse(client.ProfileDocument()), JSONObject.Parse(before), 120);
            Failures.AddRange(held.Select(d => "the profile the game holds changed: " + d));
        }

        using var again = new PilotClient("pushes again");
        again.Boot(device, server.HostPort, server.Fingerprint, "en");
        SignedIn(again);
        var differences = ProfileComparison.Differences(JSONObject.Parse(before), JSONObject.Parse(again.ProfileDocument()), 120);
        Failures.AddRange(differences.Select(d => "the stored profile changed: " + d));

        // The battle listens to pushes of its own.
        again.PlayBattle();
        again.WaitUntilLive(c => c.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal) && (bool)c.CallClient(Battle, "IsRunning")!, "the arena", 30);
        Spoil(again, "battle");
        Answered(again);
    }

    private static void SignedIn(PilotClient client)
    {
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page", 30);
        client.Step(60);
    }

    // The link still carries requests and answers, and nothing the pushes did was a fault.
    private void Answered(PilotClient client)
    {
        var flushed = (int)client.Automate("Flushed")!;
        client.Automate("Flush");
        client.WaitUntilLive(c => (int)c.Automate("Flushed")! > flushed, "an answer from the server after the pushes", 20);
        Failures.AddRange(client.Faults.Distinct().Select(fault => "fault: " + fault));
    }

    private void Spoil(PilotClient client, string where)
    {
        var mutator = new PushMutator(seed);
        var events = ((string[])client.CallClient(Link, "Events")!)
            .Where(name => name is not ("connect" or "disconnect" or "open" or "close" or "error") && heard.Add(name))
            .Order(StringComparer.Ordinal)
            .Append(PushMutator.Unknown(Events))
            .OrderBy(Leaves.Contains)
            .ToList();
        Events += events.Count;
        Console.Error.WriteLine($"pushes in the {where}: " + string.Join(", ", events));
        var faults = client.Faults.Count;
        var scene = client.ActiveScene;
        foreach (var name in events)
        {
            var count = Leaves.Contains(name) ? Math.Min(perEvent, LeavingPushes) : perEvent;
            for (var i = 0; i < count; i++)
            {
                client.CallClient(Link, "Receive", mutator.Next(name));
                client.Step(2);
                Pushes++;
            }

            client.Step(20);
            if (client.Faults.Count > faults)
            {
                Failures.Add($"'{name}' in the {where}: {client.Faults[faults]}");
                faults = client.Faults.Count;
            }

            // A spoilt push is dropped where it lands: only those that mean to may take the player to another
            // screen, and from a room that never starts or a battle out of step the game comes back to its menu.
            if (Leaves.Contains(name))
            {
                client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, $"the main page after '{name}' in the {where}", 90);
            }
            else if (client.ActiveScene != scene)
            {
                Failures.Add($"'{name}' in the {where} left {scene} for {client.ActiveScene}: {string.Join(" | ", client.VisibleTexts)}");
                return;
            }
        }
    }
}
