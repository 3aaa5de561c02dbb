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

        GameServer? server = null;
        try
        {
            if (client.Server is null)
            {
                server = Serving.StartEmbedded(ref client);
                Log.Info($"embedded server on {server.HostPort}");
            }
        }
        catch (ServerStartException exception)
        {
            Console.Error.WriteLine($"Tornaby: the game server cannot start: {exception.Message}");
            return 1;
        }

        try
        {
            using var host = WindowHost.Open(window, out var error);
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
