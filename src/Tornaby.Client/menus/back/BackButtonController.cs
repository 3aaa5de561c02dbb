using Tornaby.Client.Menus.Popups;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Back;

/// <summary>
/// The back key (Escape) of the main menu: each press closes the top layer, one layer per press, and
/// on the main page asks whether to leave the game.
/// </summary>
public sealed class BackButtonController : Behaviour
{
    private readonly List<IBackLayer> layers = [];

    /// <summary>
    /// Whether the tutorial is leading the player now; set by the tutorial. An account still marked in the
    /// tutorial whose lessons are not running (they could not start) must not have its back key taken.
    /// </summary>
    public static Func<bool> TutorialRuns { get; set; } = static () => true;

    /// <summary>Per page: its own way back when nothing is open over it. Features set theirs.</summary>
    public Dictionary<MenuState, Action> PageBack { get; } = [];

    protected override void Update()
    {
        if (Input.Back)
        {
            DoBackFunction();
        }
    }

    public void DoBackFunction()
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        OpenLayers();
        var boxes = menu.IsBoxOpen;
        // A popup menu that names its own place in the chain closes there, one layer a press.
        var popups = World.FindAll<PopupMenuBase>().FindAll(static p => p.IsOpen() && p is not IBackLayer);
        foreach (var layer in layers)
        {
            if (layer.BackStep >= BackSteps.MessageBoxes)
            {
                break;
            }

            layer.CloseForBack();
            return;
        }

        if (boxes)
        {
            // Boxes that wait or that the player must answer swallow the key and stay.
            CloseBoxes(menu);
            return;
        }

        if (popups.Count > 0)
        {
            popups.ForEach(static p => p.CloseMenu());
            return;
        }

        foreach (var layer in layers)
        {
            if (layer.BackStep > BackSteps.MessageBoxes)
            {
                if (layer.BackStep >= BackSteps.EarlyTutorial)
                {
                    break;
                }

                layer.CloseForBack();
                return;
            }
        }

        if (Constants.isTutorial && TutorialSteps.Current() <= 4 && TutorialRuns())
        {
            menu.AskQuit();
            return;
        }

        foreach (var layer in layers)
        {
            if (layer.BackStep >= BackSteps.EarlyTutorial)
            {
                layer.CloseForBack();
                return;
            }
        }

        ByState(menu);
    }

    /// <summary>Closes every closable layer at once, as a notification does before it navigates.</summary>
    public void ClearAllMenus()
    {
        if (MenuManager.Instance is not { } menu)
        {
            return;
        }

        if (menu.IsBoxOpen)
        {
            CloseBoxes(menu);
        }

        World.FindAll<PopupMenuBase>().FindAll(static p => p.IsOpen()).ForEach(static p => p.CloseMenu());
        OpenLayers();
        layers.ForEach(static l => l.CloseForBack());
    }

    public void OpenCloseMessage() => MenuManager.Instance?.AskQuit();

    public void GotoMain() => MenuManager.Instance?.GotoMainMenu();

    private void ByState(MenuManager menu)
    {
        var state = menu.GetMenuState();
        if (PageBack.TryGetValue(state, out var back))
        {
            back();
            return;
        }

        switch (state)
        {
            case MenuState.Main:
                menu.AskQuit();
                break;
            case MenuState.Deck:
            case MenuState.Credit:
            case MenuState.Clan:
            case MenuState.Shop:
                menu.GotoMainMenu();
                break;
            case MenuState.Tournament:
                // The page steps back through its own states first.
                if (Tournaments.Screens.TournamentMenuManager.Current is { } tournament)
                {
                    tournament.OnBackButtonClicked();
                }
                else
                {
                    menu.GotoMainMenu();
                }

                break;
            case MenuState.Card:
                // As the done button: the picks left are taken and the cards page ends.
                World.FindFirst<Progression.Chests.Screens.CardsCollectManager>()?.DoneCollectingCards();
                break;
            case MenuState.Arena:
                menu.LeaveArena();
                break;
            case MenuState.ArenaUpgrade:
                menu.ArenaUpgardeToMain();
                break;
            case MenuState.XpUpgrade:
                menu.GotoDeckMenu();
                break;
        }
    }

    private static void CloseBoxes(MenuManager menu)
    {
        foreach (var box in menu.Boxes())
        {
            if (!box.cantCancel)
            {
                box.CloseMessage();
            }
        }
    }

    private void OpenLayers()
    {
        layers.Clear();
        foreach (var layer in World.FindAll<IBackLayer>())
        {
            if (layer.IsOpenForBack)
            {
                layers.Add(layer);
            }
        }

        layers.Sort(static (a, b) => a.BackStep.CompareTo(b.BackStep));
    }
}
