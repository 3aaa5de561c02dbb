using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The game's entry: takes its settings, registers its scenes and templates and opens the first scene.</summary>
public static class ClientApp
{
    public const string FirstScene = "ConnectionScreen";

    public static void Boot(ClientOptions options)
    {
        Options = options;
        StorageFolders.OpenDefault(options.DataFolder);
        WebTrust.PinnedSha256 = options.Trust;
        Constants.store = Constants.ToEnum<Store>(options.Store);
        var (host, port) = options.ServerHostAndPort();
        Constants.DefaultServerAddress = host;
        Constants.DefaultServerPort = port;
        if (options.Language is { } language && Enum.TryParse<Language>(language, ignoreCase: true, out var chosen))
        {
            LanguageGate.SaveLanguage(chosen);
        }
        else if (Preferences.Default.GetString(LanguageGate.KEY) is { Length: > 0 } saved && Enum.TryParse<Language>(saved, out var stored))
        {
            Constants.language = stored;
        }

        LanguageSwitch.Install();
        SocketLinkAdapter.Install();
        ClientScenes.RegisterAll();
        Scenes.Load(FirstScene);
    }

    public static ClientOptions Options { get; private set; } = new();
}
