using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The game's entry: takes its settings, registers its scenes and templates and opens the first scene.</summary>
public static class ClientApp
{
    public const string FirstScene = "ConnectionScreen";

    public static void Boot(ClientOptions options)
    {
        Options = options;
        Constants.isInDevelopment = options.Development;
        ClientStorage.Open(options.DataFolder);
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
        WebTrust.PinnedSha256 = options.Trust;
        var (host, port) = options.ServerHostAndPort();
        Constants.DefaultServerAddress = host;
        Constants.DefaultServerPort = port;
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
}
