namespace Tornaby.Client.Core.Connection;

/// <summary>
/// Where a sign-in may go besides the menu, filled in by the features that own those places: the
/// tutorial and the downloaded arena packs. Until the tutorial is there, its start lands on the menu.
/// </summary>
public static class Continuation
{
    public static Action StartTutorial { get; set; } = () =>
    {
        Engine.Scenes.LoadInBackground("LoadingScreen");
        Constants.NextScene = "MainMenu";
    };

    public static Func<string, bool> IsPackDownloaded { get; set; } = _ => false;
}
