using Tornaby.Client.Menus;
using Tornaby.Engine;

namespace Tornaby.Client.Linking;

/// <summary>
/// The linker the first battle carries: the flavour that asks a new player to link there, with a message box
/// in the scene for the editions that ask through one. Its every ending tells the tutorial to go on.
/// </summary>
public static class TutorialLinker
{
    /// <summary>Game Center asks on the App Store editions that sign in with it; the Google flavour everywhere else.</summary>
    public static AccountLinker.LinkerType KindFor(Store store) =>
        store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore ? AccountLinker.LinkerType.GameCenter : AccountLinker.LinkerType.Google;

    /// <summary>Puts the tutorial's linker in the current scene; it asks, or lets the tutorial go on, from its first frame.</summary>
    public static AccountLinker Place()
    {
        if (World.FindFirst<PopupMessageManager>(includeInactive: true) is null)
        {
            PopupMessageManager.Create();
        }

        var linker = LinkButtons.Add(new SceneObject("TutorialLinker"), KindFor(Constants.store));
        linker.isInTutorial = true;
        return linker;
    }
}
