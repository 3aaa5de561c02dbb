using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tournaments.Screens;

/// <summary>
/// Hangs the tournaments on the game: the page of the menu's tournament state, opened on every entry, and the
/// tournament's half of each main page's event button, with its locked and grey covers.
/// </summary>
public static class TournamentScreens
{
    public static void Install()
    {
        MenuPages.Register(MenuState.Tournament, TournamentMenuManager.Build);
        MenuManager.OnTournamentOpenEvent -= Opened;
        MenuManager.OnTournamentOpenEvent += Opened;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    private static void Opened() => TournamentMenuManager.Current?.OnTournamentMenuEnter();

    private static void FillMain(MainPage main)
    {
        var events = main.Events;
        var node = Ui.Button(Tone.Violet, "KEY_TOURNAMENT", out var press, 360).Named("TournamentEventButton");
        var gray = Ui.Box(0, 0).Named("TournamentGray").Fill().Hidden();
        gray.AddComponent<Image>().Color = Theme.Dimmer;
        gray.GetComponent<Image>()!.RaycastTarget = false;
        gray.SetParent(node, worldPositionStays: false);
        var locked = Ui.Icon(IconKind.Hourglass, 48).Pin(Spot.Right, -16, 0).Hidden();
        locked.SetParent(node, worldPositionStays: false);
        node.SetParent(events.popUp.FindDeep("Events") ?? events.popUp, worldPositionStays: false);
        node.SetAsFirstSibling();
        var button = node.AddComponent<MainMenuTournamentButton>();
        button.grayImage = gray;
        button.lockedObj = locked;
        button.singleButtonSprite = Art.Get("menu/icon-trophy");
        press.AddListener(button.OnButtonClick);
        events.tournament = button;
    }
}
