using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Links;
using Tornaby.Client.Shop;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;

namespace Tornaby.Client;

/// <summary>The game's entry: takes its settings, registers its scenes and templates and opens the first scene.</summary>
public static class ClientApp
{
    public const string FirstScene = "ConnectionScreen";

    private static Task<ClientOptions>? pending;

    /// <summary>
    /// Boots the game. An embedded server that is still starting comes as <paramref name="server"/>: the options
    /// pointed at it once it listens; the first screen builds meanwhile and the connection waits for it.
    /// </summary>
    public static void Boot(ClientOptions options, Task<ClientOptions>? server = null)
    {
        Kit.Art.LoadAhead(StartScreen.Pictures);
        Options = options;
        pending = server;
        Constants.isInDevelopment = options.Development;
        ClientStorage.Open(options.DataFolder);
        StandInBilling.Faults.Clear();
        StandInBilling.Faults.UnionWith((options.StoreFaults ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        if (Enum.TryParse<Store>(options.Store, ignoreCase: true, out var store) && Enum.IsDefined(store))
        {
            Constants.store = store;
        }
        else
        {
            Log.Warning($"no store edition named '{options.Store}'; this run serves {Constants.store}");
        }

        SceneSound.Start();
        DeviceServices.Start();
        if (server is null)
        {
            PointAt(options);
        }

        LanguageSwitch.Install();
        LanguageInit.Decide(options.Language);
        SocketLinkAdapter.Install();
        ClientScenes.RegisterAll();
        World.AddSystem(FramePhase.Layout, "idle art rasters", Kit.Art.ReleaseIdleRasters);
        if (options.Link is { Length: > 0 } link)
        {
            LinkHandler.OnLinkOpened(link);
        }

        Scenes.Load(FirstScene);
    }

    public static ClientOptions Options { get; private set; } = new();

    /// <summary>Makes the connection wait for a server that is still starting.</summary>
    internal static void WaitForServer(Task<ClientOptions> server) => pending = server;

    /// <summary>Whether the server to connect to is known; a starting one is taken here once it listens.</summary>
    public static bool ServerKnown
    {
        get
        {
            if (pending is not { IsCompleted: true } done)
            {
                return pending is null;
            }

            if (!done.IsCompletedSuccessfully)
            {
                // Its owner says why and ends the process; there is nothing to connect to.
                return false;
            }

            pending = null;
            Options = done.Result;
            PointAt(Options);
            return true;
        }
    }

    private static void PointAt(ClientOptions options)
    {
        WebTrust.PinnedSha256 = options.Trust;
        var (host, port) = options.ServerHostAndPort();
        Constants.DefaultServerAddress = host;
        Constants.DefaultServerPort = port;
    }
}
