using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The game's entry: registers its scenes and templates and opens the first scene.</summary>
public static class ClientApp
{
    public const string FirstScene = "StartScreen";

    public static void Boot(ClientOptions options)
    {
        Options = options;
        if (Enum.TryParse<Store>(options.Store, ignoreCase: true, out var store))
        {
            Constants.store = store;
        }

        LanguageSwitch.Install();
        LanguageInit.Decide(options.Language);
        ClientScenes.RegisterAll();
        Scenes.Load(FirstScene);
    }

    public static ClientOptions Options { get; private set; } = new();
}
