using Tornaby.Client.Core;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Linking;

/// <summary>
/// The linker the first battle carries: the flavour that asks a new player to link there, with a message box
/// and the sign-in in the scene, above the tutorial's own pieces. Its every ending tells the tutorial to go on.
/// </summary>
public static class TutorialLinker
{
    /// <summary>Game Center asks on the App Store editions that sign in with it; the Google flavour everywhere else.</summary>
    public static AccountLinker.LinkerType KindFor(Store store) =>
        store is Store.EU_AppStore or Store.Mena_AppStore or Store.CN_AppStore ? AccountLinker.LinkerType.GameCenter : AccountLinker.LinkerType.Google;

    /// <summary>Above the tutorial's words and hand, which go on beside a question left unanswered.</summary>
    public const int SortingOrder = 950;

    /// <summary>Puts the tutorial's linker in the current scene; it asks, or lets the tutorial go on, from its first frame.</summary>
    public static AccountLinker Place()
    {
        var box = World.FindFirst<PopupMessageManager>(includeInactive: true) ?? PopupMessageManager.Create();
        var kind = KindFor(Constants.store);
        var signIn = World.FindFirst<SignInDialog>(includeInactive: true) ?? SignInDialog.Build();
        RaiseAboveTutorial(box.Object);
        RaiseAboveTutorial(signIn.Object);

        var linker = LinkButtons.Add(new SceneObject("TutorialLinker"), kind);
        linker.isInTutorial = true;
        return linker;
    }

    private static void RaiseAboveTutorial(SceneObject piece)
    {
        var root = piece;
        while (root.Parent is { } parent)
        {
            root = parent;
        }

        if (root.GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = SortingOrder;
        }
    }
}
