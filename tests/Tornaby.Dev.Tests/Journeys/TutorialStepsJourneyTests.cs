using Tornaby.Dev.Pilot;
using Tornaby.Server.Accounts;
using Tornaby.Server.Profile;
using Tornaby.Server.Tutorial;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// The tutorial's later steps, each journey starting from an account the server already counts some tutorial
/// battles for, as a player who quit there would find it.
/// </summary>
public sealed class TutorialStepsJourneyTests : IAsyncLifetime
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-journey-tutsteps-" + Guid.NewGuid().ToString("N")[..8]);
    private LiveServer server = null!;

    public Task InitializeAsync()
    {
        server = LiveServer.Start(Path.Combine(root, "server"));
        return Task.CompletedTask;
    }

    public async Task DisposeAsync()
    {
        await server.DisposeAsync();
        Directory.Delete(root, recursive: true);
    }

    [Fact]
    public void Explore()
    {
        var device = Seed(int.Parse(Environment.GetEnvironmentVariable("SEED") ?? "1", System.Globalization.CultureInfo.InvariantCulture));
        using var client = new PilotClient("tutorial steps");
        client.Boot(device, server.HostPort, server.Fingerprint, tutorial: true);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && (bool)c.CallClient(TutorialPilot.Automation, "HandShown")!, "the menu lesson", 30);
        for (var n = 0; n < 400 && Status(client) != 0; n++)
        {
            var status = Status(client);
            if (client.ActiveScene is not ("MainMenu" or "LoadingScreen") || status == 10)
            Console.WriteLine($"[{watch.Elapsed.TotalSeconds:F0}s] status {status} scene {client.ActiveScene}");
            if (client.ActiveScene.StartsWith("Arena_", StringComparison.Ordinal))
            {
                TutorialPilot.PlayBattle(client, $"b{status}", client.Shot);
            }
            else if (status < 10 && client.ActiveScene == "MainMenu")
            {
                TutorialPilot.PlayMenu(client, $"m{status}", client.Shot);
            }
            else
            {
                client.StepSeconds(0.5f);
            }
        }

        Console.WriteLine($"[{watch.Elapsed.TotalSeconds:F0}s] end status {Status(client)} scene {client.ActiveScene}");
        client.AssertNoFaults();
    }

    /// <summary>A new account, then the server counts the given tutorial battles won and pays what they paid.</summary>
    private string Seed(int won)
    {
        var (device, uid) = Journey.SignUp(server, root, static state => state, pastTutorial: false);
        server.Server.Context.Database.Run(data =>
        {
            var state = ProfileStore.Load(data, uid)!;
            for (var stage = 1; stage <= won; stage++)
            {
                state = TutorialGrants.Pay(state, stage, []);
            }

            ProfileStore.Save(data, uid, state);
            AccountStore.SetTutorial(data, uid, won);
            return 0;
        });
        return device;
    }

    private static int Status(PilotClient client) => (int)client.CallClient(TutorialPilot.Automation, "Status")!;
}
