using Tornaby.Client;
using Tornaby.Engine;
using Tornaby.Server.Hosting;
using Tornaby.Server.Storage;

namespace Tornaby.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(Play, Serving.Run).Parse(args).Invoke();

    /// <summary>Opens the window on the game and runs it until the player closes it.</summary>
    public static int Play(ClientOptions client, WindowOptions window, bool verbose)
    {
        if (verbose)
        {
            Log.MinimumLevel = LogLevel.Info;
        }

        // Two heaps serve the server's, the drawing's and the driver's threads; one each would hold freed pages apart.
        NativeHeap.LimitArenas(2);
        NativeHeap.MapBlocksFrom(NativeHeap.LargeBlockBytes);

        // What is slow only the first time is readied on workers while the server starts and the window opens.
        HeadStart.Begin();
        var serving = client.Server is null ? Serving.StartEmbeddedAsync(client) : null;
        GameServer? server = null;
        try
        {
            using var host = WindowHost.Open(window, out var error);
            if (serving is not null)
            {
                try
                {
                    (server, client) = serving.GetAwaiter().GetResult();
                    Log.Info($"embedded server on {server.HostPort}");
                }
                catch (ServerStartException exception)
                {
                    Console.Error.WriteLine($"Tornaby: the game server cannot start: {exception.Message}");
                    return 1;
                }
            }

            if (host is null)
            {
                Console.Error.WriteLine($"Tornaby: {error}");
                return 1;
            }

            Log.Info($"drawing with {host.GraphicsName}");
            // The window's game hands a closed screen's memory back at a switch; test drivers running several clients in one process do not.
            Scenes.ReturnsMemoryOnSwitch = true;
            ClientApp.Boot(client);
            return host.Run();
        }
        finally
        {
            server?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
