/*
 * Connects the tournament screens to the menu through registration and static events. Install
 * registers the page's builder and subscribes two handlers: Opened passes a tournament opening on
 * to the current page, and FillMain adds the tournament button to a main page. FillMain creates
 * the button with its covers and click handling, then Decorate adds the glow, the state views and
 * the badge to the same node.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Main;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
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
        // Removing before adding leaves a single subscription however often Install runs;
        // otherwise a second call would enter the page twice and add two buttons to a main page.
        MenuManager.OnTournamentOpenEvent -= Opened;
        MenuManager.OnTournamentOpenEvent += Opened;
        MainMenuLayout.FillMainPage -= FillMain;
        MainMenuLayout.FillMainPage += FillMain;
    }

    /// <summary>
    /// With no page in existence the event is dropped; nothing is queued for a page built later.
    /// </summary>
    private static void Opened() => TournamentMenuManager.Current?.OnTournamentMenuEnter();

    private static void FillMain(MainPage main)
    {
        var events = main.Events;
        var node = Ui.Button(Tone.Violet, "KEY_TOURNAMENT", out var press, 360).Named("TournamentEventButton");
        var gray = Ui.Box(0, 0).Named("TournamentGray").Fill().Hidden();
        gray.AddComponent<Image>().Color = Theme.Dimmer;
        // The cover fills the button and lies over it, so it must not take part in raycasts, or it
        // would catch the presses meant for the button.
        gray.GetComponent<Image>()!.RaycastTarget = false;
        gray.SetParent(node, worldPositionStays: false);
        var locked = Ui.Icon(IconKind.Hourglass, 48).Pin(Spot.Right, -16, 0).Hidden();
        locked.SetParent(node, worldPositionStays: false);
        // A pop-up without a child named "Events" takes the button directly.
        node.SetParent(events.popUp.FindDeep("Events") ?? events.popUp, worldPositionStays: false);
        node.SetAsFirstSibling();
        var button = node.AddComponent<MainMenuTournamentButton>();
        button.grayImage = gray;
        button.lockedObj = locked;
        button.singleButtonSprite = Art.Get("menu/icon-trophy");
        press.AddListener(button.OnButtonClick);
        // Hands the button to the page's events, so other code can reach it there.
        events.tournament = button;
        Decorate(node, press);
    }

    // The tournament's own look over the half: a glow while one is offered, and a subscriber's badge.
    private static void Decorate(SceneObject node, KitButton press)
    {
        var glow = Ui.Box(0, 0).Named("TournamentGlow").Fill();
        var rim = glow.AddComponent<Image>();
        (rim.Color, rim.RaycastTarget) = (Theme.TextGold.WithAlpha(0.22f), false);
        glow.SetParent(node, worldPositionStays: false);
        glow.SetAsFirstSibling();
        var states = Ui.Box(0, 0).Named("TournamentStates").Fill();
        states.SetParent(node, worldPositionStays: false);
        // The glow moves under the states node, next to the two empty boxes, since the views that
        // the animator switches are looked up by name there.
        glow.SetParent(states, worldPositionStays: false);
        // The grey and locked states need no look of their own here; these empty boxes give their
        // triggers a view to show, so the glow goes out in both.
        Ui.Box(0, 0).Named("TournamentStateGray").SetParent(states, worldPositionStays: false);
        Ui.Box(0, 0).Named("TournamentStateLocked").SetParent(states, worldPositionStays: false);
        // The second name of each pair must match a name given above; "Yellow" is the trigger that
        // brings the glow.
        var anim = Animate.OneViewPerTrigger(states, "Gray", ("Yellow", "TournamentGlow"), ("Gray", "TournamentStateGray"), ("Locked", "TournamentStateLocked"));
        var badge = Ui.Card(Tone.Violet, Ui.Text(out var badgeText, Theme.Type.Small)).Named("TournamentSubscriberBadge").Pin(Spot.Bottom, 0, 4).Hidden();
        badge.SetParent(node, worldPositionStays: false);
        // A second behaviour on the same node, beside the MainMenuTournamentButton from FillMain:
        // that one has the click and the covers, this one the animator, badge and label.
        var button = node.AddComponent<TournamentMenuButton>();
        button.tourButton = node;
        button.tourButtonAnim = anim;
        button.SubAdditionalGO = badge;
        button.badgeText = badgeText;
        button.label = press.Label!.Object.Transform;
    }
}
