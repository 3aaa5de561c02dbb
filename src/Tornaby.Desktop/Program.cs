using Tornaby.Client;
using Tornaby.Engine;

namespace Tornaby.Desktop;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Build(Play).Parse(args).Invoke();

    /// <summary>Opens the window on the game and runs it until the player closes it.</summary>
    public static int Play(ClientOptions client, WindowOptions window, bool verbose)
    {
        if (verbose)
        {
            Log.MinimumLevel = LogLevel.Info;
        }

        using var host = WindowHost.Open(window, out var error);
        if (host is null)
        {
            Console.Error.WriteLine($"Tornaby: {error}");
            return 1;
        }

        Log.Info($"drawing with {host.GraphicsName}");
        ClientApp.Boot(client);
        return host.Run();
    }
}
