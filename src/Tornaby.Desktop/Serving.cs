using Tornaby.Client;
using Tornaby.Server;
using Tornaby.Server.Hosting;
using Tornaby.Server.Storage;

namespace Tornaby.Desktop;

/// <summary>Runs the game server: alone until the process is asked to stop, or embedded beside the window.</summary>
public static class Serving
{
    /// <summary>The server command: prints where it listens and the certificate's fingerprint, then serves.</summary>
    public static int Run(ServerOptions options)
    {
        try
        {
            var server = GameServer.StartAsync(options).GetAwaiter().GetResult();
            Console.WriteLine(server.ListeningLine);
            using var probing = options.Stages?.ProbePool();
            using var printing = options.Stages is { } stages
                ? new Timer(_ => Console.WriteLine(stages.Line()), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(500))
                : null;
            server.WaitForShutdownAsync().GetAwaiter().GetResult();
            server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            return 0;
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine($"Tornaby server: {exception.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Starts a server on a free loopback port with its data beside the client's, and points the client at
    /// it by address and certificate fingerprint.
    /// </summary>
    public static GameServer StartEmbedded(ref ClientOptions client)
    {
        var (server, pointed) = StartEmbeddedAsync(client).GetAwaiter().GetResult();
        client = pointed;
        return server;
    }

    /// <summary>
    /// The same on a worker, so the window opens meanwhile: the server comes with the client's settings pointed at
    /// it. A server that cannot start fails the task.
    /// </summary>
    public static Task<(GameServer Server, ClientOptions Client)> StartEmbeddedAsync(ClientOptions client) =>
        Task.Run(async () =>
        {
            var server = await GameServer.StartAsync(new ServerOptions
            {
                DataFolder = Path.Combine(client.DataFolder, "server"),
                ContentFolder = Tornaby.Engine.Storage.StorageFolders.FindContent(),
                Residents = true,
                OfferPopups = true,
            });
            return (server, client with { Server = server.HostPort, Trust = server.Fingerprint });
        });
}
