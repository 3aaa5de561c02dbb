using Tornaby.Client;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Sprites;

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

        // What is slow only the first time is readied on workers while the server starts and the window opens; the
        // first screen builds while the server still starts, and the connection waits for it.
        HeadStart.Begin();
        var serving = client.Server is null ? Serving.StartEmbeddedAsync(client) : null;
        try
        {
            // The player's window keeps its size and place in the data folder between runs.
            using var host = WindowHost.Open(window with { PlacementFile = Path.Combine(client.DataFolder, WindowPlacement.FileName) }, out var error);
            if (host is null)
            {
                Console.Error.WriteLine($"Tornaby: {error}");
                return 1;
            }

            Log.Info($"drawing with {host.GraphicsName}");
            // The window's game hands a closed screen's memory back at a switch, and rasterises a zoomed picture on a
            // worker; test drivers running several clients in one process, and pictures taken for comparison, do not.
            Scenes.ReturnsMemoryOnSwitch = true;
            SvgSprite.RastersAhead = true;
            ClientApp.Boot(client, serving?.ContinueWith(
                started =>
                {
                    if (started.IsCompletedSuccessfully)
                    {
                        Log.Info($"embedded server on {started.Result.Server.HostPort}");
                        return started.Result.Client;
                    }

                    GameThread.Post(Platform.Quit);
                    return started.GetAwaiter().GetResult().Client;
                },
                TaskScheduler.Default));
            var code = host.Run();
            return Started(serving) is { } failure ? Refused(failure) : code;
        }
        finally
        {
            if (serving is { IsCompletedSuccessfully: true })
            {
                serving.Result.Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
        }
    }

    // Why the embedded server did not start, once its start is over; none while it runs or when there is none.
    private static Exception? Started(Task? serving)
    {
        if (serving is null)
        {
            return null;
        }

        serving.ContinueWith(static _ => { }, TaskScheduler.Default).Wait();
        return serving.Exception?.GetBaseException();
    }

    private static int Refused(Exception failure)
    {
        Console.Error.WriteLine($"Tornaby: the game server cannot start: {failure.Message}");
        return 1;
    }
}
