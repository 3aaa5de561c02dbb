/*
 * Builds the league area once and gives the manager its references to the panels and the back
 * button. Build leaves the area switched off; OpenEventLeaguePanel turns it on and has Initialize
 * fill the list that GetPanel searches.
 */
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League.Screens;

public sealed partial class EventLeagueManager
{
    /// <summary>Over the main menu's pages and top bar, under its message boxes.</summary>
    public const int SortingOrder = 19;

    /// <summary>
    /// The panel fields and the back button properties are set by Build after the component is
    /// added, so a manager added any other way would hold nulls.
    /// </summary>
    private EventLeagueStoryPanel storyPanel = null!;
    private EventLeagueMainPanel mainPanel = null!;
    private EventLeagueShopPanel shopPanel = null!;
    private EventLeagueInfoPanel infoPanel = null!;

    public SceneObject BackButton { get; private set; } = null!;

    public Animator BackAnimator { get; private set; } = null!;

    public KitButton BackPress { get; private set; } = null!;

    /// <summary>The area with its story, main, shop and info panels.</summary>
    public static EventLeagueManager Build()
    {
        var root = Ui.Screen("EventLeague");
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var story = EventLeagueStoryPanel.Build(root);
        var main = EventLeagueMainPanel.Build(root);
        var shop = EventLeagueShopPanel.Build(root);
        var info = EventLeagueInfoPanel.Build(root);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var press).Named("LeagueBack").Pin(Spot.TopLeft, Theme.Space.Edge, Theme.Space.Edge);
        back.SetParent(root, worldPositionStays: false);
        var manager = root.AddComponent<EventLeagueManager>();
        manager.storyPanel = story;
        manager.mainPanel = main;
        manager.shopPanel = shop;
        manager.infoPanel = info;
        manager.BackButton = back;
        manager.BackPress = press;
        // These are the two triggers SetBackButtonActive sends, so the names must stay shared.
        manager.BackAnimator = LeagueMotion.Panel(back, [BACK_BUTTON_ENTER_TRIGGER], [BACK_BUTTON_EXIT_TRIGGER]);
        press.AddListener(manager.OnBackButtonClick);
        root.SetActive(false);
        return manager;
    }

    /// <summary>Makes the panel list on the first open: shop, info, main, story.</summary>
    public void Initialize()
    {
        // Initialize may be called again on later openings; without this check the four panels
        // would be added to the list twice.
        if (panels.Count == 0)
        {
            panels.AddRange([shopPanel, infoPanel, mainPanel, storyPanel]);
        }
    }
}
