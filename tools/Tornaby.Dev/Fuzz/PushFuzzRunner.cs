using Tornaby.Dev.Pilot;
using Tornaby.Engine;
using Tornaby.Server;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Fuzz;

/// <summary>
/// Spoilt pushes at a signed-in client, for every push event it listens to on the main page, and unknown
/// ones: no fault may be recorded, the client must still reach its server, and signing in again must bring
/// back the profile the server keeps.
/// </summary>
public sealed class PushFuzzRunner(int perEvent, int seed)
{
    private const string Link = "Tornaby.Client.SocketIO.LinkAutomation";

    public List<string> Failures { get; } = [];

    public int Pushes { get; private set; }

    public int Events { get; private set; }

    public PushFuzzRunner Run()
    {
        var folder = Directory.CreateTempSubdirectory("tornaby-pushes-").FullName;
        try
        {
            var server = GameServer.StartAsync(new ServerOptions { DataFolder = Path.Combine(folder, "server"), ContentFolder = StorageFolders.FindContent(), Log = _ => { } })
                .GetAwaiter().GetResult();
            try
            {
                Play(server, Path.Combine(folder, "device"));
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
            client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page", 30);
            client.Step(60);
            before = client.ProfileDocument();
            Spoil(client);
            client.Automate("Flush");
            client.WaitUntilLive(c => (int)c.Automate("Flushed")! > 0, "an answer from the server after the pushes", 20);
            foreach (var fault in client.Faults)
            {
                Failures.Add("fault: " + fault);
            }
        }

        using var again = new PilotClient("pushes again");
        again.Boot(device, server.HostPort, server.Fingerprint, "en");
        again.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.Automate("IsProfileSet")!, "the main page again", 30);
        again.Step(30);
        var differences = ProfileComparison.Differences(JSONObject.Parse(before), JSONObject.Parse(again.ProfileDocument()), 120);
        Failures.AddRange(differences.Select(d => "the stored profile changed: " + d));
    }

    private void Spoil(PilotClient client)
    {
        var mutator = new PushMutator(seed);
        var events = ((string[])client.CallClient(Link, "Events")!)
            .Where(name => name is not ("connect" or "disconnect" or "open" or "close" or "error"))
            .Order(StringComparer.Ordinal)
            .Append(PushMutator.Unknown(seed))
            .ToList();
        Events = events.Count;
        Console.Error.WriteLine("pushes of: " + string.Join(", ", events));
        foreach (var name in events)
        {
            for (var i = 0; i < perEvent; i++)
            {
                client.CallClient(Link, "Receive", mutator.Next(name));
                client.Step(2);
                Pushes++;
            }

            // A push may open a box or a page; a player closes it before the next one comes.
            client.Step(20);
            var faults = client.Faults.Count;
            if (faults > 0 && Failures.Count == 0)
            {
                Failures.Add($"after '{name}': {client.Faults[0]}");
            }
        }
    }
}
