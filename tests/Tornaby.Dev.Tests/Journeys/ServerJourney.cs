using Tornaby.Server;

namespace Tornaby.Dev.Tests.Journeys;

/// <summary>
/// A journey against its own live server: a fresh folder for the server's data and the players' devices, the
/// server started before each journey and disposed after it, with the folder removed.
/// </summary>
public abstract class ServerJourney(string name, Func<ServerOptions, ServerOptions>? tune = null) : IAsyncLifetime
{
    private LiveServer? server;
    private IDisposable? watch;

    /// <summary>
    /// Longest a journey may take with its server's start and stop: past it every thread's stack is written out
    /// and the run ends, well before the test runner's own limit, which only names the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The journey's folder; the server keeps its data in "server" below it.</summary>
    protected string Root { get; } = Path.Combine(Path.GetTempPath(), "tornaby-journey-" + name + "-" + Guid.NewGuid().ToString("N")[..8]);

    protected LiveServer Server => server ?? throw new InvalidOperationException("the server starts with the journey");

    public virtual Task InitializeAsync()
    {
        watch = Tornaby.Dev.Pilot.HangWatch.WatchSpell("the journey " + GetType().Name, Patience);
        server = LiveServer.Start(Path.Combine(Root, "server"), tune);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Stops the server and starts it again over its folder on the same address, as a server that went down and came
    /// back: its players' games find it where they left it, with the same certificate.
    /// </summary>
    protected async Task RestartServerAsync()
    {
        var address = System.Net.IPEndPoint.Parse(Server.HostPort);
        await server!.DisposeAsync();
        server = LiveServer.Start(Path.Combine(Root, "server"), options => (tune?.Invoke(options) ?? options) with { Listen = address });
    }

    public virtual async Task DisposeAsync()
    {
        try
        {
            if (server is not null)
            {
                await server.DisposeAsync();
            }

            Directory.Delete(Root, recursive: true);
        }
        finally
        {
            watch?.Dispose();
        }
    }
}
