/*
 * Runs a real game server on a hand-moved clock for one test. StartAsync builds the options, sends
 * both the log and the trace to one list and wraps the started server. Tests then talk to it
 * through links, move time with Clock and look into its database, until DisposeAsync ends it.
 */
using Tornaby.Server.Hosting;

namespace Tornaby.Server.Tests;

/// <summary>A real server on a free loopback port over a fresh data folder, removed afterwards.</summary>
public sealed class TestServer : IAsyncDisposable
{
    private readonly List<string> lines;

    private TestServer(GameServer server, string folder, ManualClock clock, List<string> log)
    {
        Server = server;
        Folder = folder;
        Clock = clock;
        lines = log;
    }


    public GameServer Server { get; }

    public string Folder { get; }

    public ManualClock Clock { get; }

    /// <summary>What the server logged so far.</summary>
    public IReadOnlyList<string> Log
    {
        get
        {
            // Add takes the same lock, so no line is added while the list is copied, and the
            // caller's copy does not grow later.
            lock (lines)
            {
                return [.. lines];
            }
        }
    }

    public static async Task<TestServer> StartAsync(string? folder = null, string? content = null, Func<ServerOptions, ServerOptions>? tune = null)
    {
        folder ??= NewFolder();
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        var log = new List<string>();
        var options = new ServerOptions { DataFolder = folder, ContentFolder = content, Clock = clock, Log = line => Add(log, line), Trace = line => Add(log, line) };
        // The result of tune replaces the options whole; if it sets another clock, Clock still
        // returns the one made above.
        var server = await GameServer.StartAsync(tune?.Invoke(options) ?? options);
        return new TestServer(server, folder, clock, log);
    }

    private static void Add(List<string> log, string line)
    {
        lock (log)
        {
            log.Add(line);
        }
    }

    public static string NewFolder() => Directory.CreateTempSubdirectory("tornaby-server-test-").FullName;

    /// <summary>How many accounts the database holds, read in a transaction of its own.</summary>
    public long Accounts() => Server.Context.Database.Run(data =>
    {
        using var command = data.Connection!.CreateCommand();
        command.Transaction = data;
        command.CommandText = "SELECT COUNT(*) FROM accounts";
        return (long)command.ExecuteScalar()!;
    });

    public Task<LinkClient> ConnectAsync() => LinkClient.ConnectAsync(Server.HostPort, Server.Fingerprint);

    public async ValueTask DisposeAsync()
    {
        // The server stops before its folder goes, since it works in that folder while it runs.
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}
