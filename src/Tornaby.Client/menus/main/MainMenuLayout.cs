using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Back;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// The tree of the "MainMenu" scene: the harbour backdrop, a place for every page (the main page built
/// in), the top bar's place, the overlays and the controller with its page animator.
/// </summary>
public static class MainMenuLayout
{
    public const string PagesName = "Pages";
    public const string TopBarName = "TopBar";

    /// <summary>The states whose page shows the top bar above it.</summary>
    private static readonly MenuState[] WithTopBar =
        [MenuState.Main, MenuState.Deck, MenuState.Shop, MenuState.Arena, MenuState.Upgrade, MenuState.Clan, MenuState.Tournament, MenuState.EventLeagueShop, MenuState.Reward, MenuState.BattlePass];

    /// <summary>The states that show a page of their own; the rest show only the overlays or the top bar.</summary>
    private static readonly MenuState[] Paged =
    [
        MenuState.Main, MenuState.Deck, MenuState.Shop, MenuState.Card, MenuState.Arena, MenuState.Upgrade, MenuState.Credit,
        MenuState.Clan, MenuState.Reward, MenuState.ArenaUpgrade, MenuState.XpUpgrade, MenuState.NewHero, MenuState.Tournament,
        MenuState.TropyRoadRewardCard, MenuState.BattlePassRewardCard, MenuState.EventLeagueShop, MenuState.BattlePass,
    ];

    /// <summary>Fills the top bar's place; the top bar's feature sets it.</summary>
    public static Action<SceneObject>? BuildTopBar { get; set; }

    /// <summary>Fills the main page's places (chests, quests) once it is built; each feature adds its own.</summary>
    public static event Action<MainPage>? FillMainPage;

    /// <summary>Takes the features' main-page fillers out, for a menu built without its features; <see cref="RestoreFillers"/> puts them back.</summary>
    internal static Action<MainPage>? TakeFillers()
    {
        var taken = FillMainPage;
        FillMainPage = null;
        return taken;
    }

    internal static void RestoreFillers(Action<MainPage>? taken) => FillMainPage = taken;

    public static MenuManager Build()
    {
        var root = Ui.Screen("MainMenu", Ui.Backdrop("kit/harbour-dusk"));
        HarbourLife.Build(root);
        var pages = Ui.Box(0, 0).Named(PagesName).Fill();
        pages.SetParent(root, worldPositionStays: false);
        var places = new Dictionary<MenuState, SceneObject>();
        foreach (var state in Paged)
        {
            var place = Ui.Box(0, 0).Named(state.ToString()).Fill();
            place.SetParent(pages, worldPositionStays: false);
            places[state] = place;
        }

        var main = MainPage.Build(places[MenuState.Main]);
        var topBar = Ui.Box(0, 0).Named(TopBarName).Fill();
        topBar.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        topBar.SetParent(root, worldPositionStays: false);
        BuildTopBar?.Invoke(topBar);

        var overlays = Ui.Box(0, 0).Named("Overlays").Fill();
        overlays.SetParent(root, worldPositionStays: false);

        // The toast line answers presses made in popups too (a refused gift code), so it draws over them.
        var overlayCanvas = overlays.AddComponent<Canvas>();
        overlayCanvas.OverrideSorting = true;
        overlayCanvas.SortingOrder = Pages.PageToast.SortingOrder;
        overlayCanvas.Raycasts = false;
        var toast = OnScreenMessage.Build(overlays);
        var gains = Pages.Topbar.GainToast.Build(overlays);

        Animate.Pages(root, Table(), first: nameof(MenuState.Main), motion: PageMotion.Slide);
        var pagesOn = root.AddComponent<ActiveMenuObjects>();
        foreach (var (state, place) in places)
        {
            pagesOn.SetPlace(state, place);
        }

        root.AddComponent<BackButtonController>();
        root.AddComponent<TimeCheckAgent>();
        root.AddComponent<ArenaOfferAssetBundleDownloadManager>().work = true;
        var menu = root.AddComponent<MenuManager>();
        menu.ScreenMessage = toast;
        menu.GainToast = gains;
        main.Wire(menu);
        FillMainPage?.Invoke(main);
        return menu;
    }

    private static PageTable Table()
    {
        var table = new PageTable();
        foreach (var state in Enum.GetValues<MenuState>())
        {
            if (state is MenuState.UpFrame1Enter or MenuState.UpFrame1Exit or MenuState.UpFrame3Enter or MenuState.UpFrame3Exit)
            {
                // The top bar switches its currencies itself when it sees these states.
                table.Ignore(state.ToString());
                continue;
            }

            var shown = new List<string>();
            if (Array.IndexOf(Paged, state) >= 0)
            {
                shown.Add(PagesName + "/" + state);
            }

            if (Array.IndexOf(WithTopBar, state) >= 0 || state == MenuState.EmptyWithUpFrame)
            {
                shown.Add(TopBarName);
            }

            table.Page(state.ToString(), [.. shown]);
        }

        table.Page(MenuManager.TriggerName(MenuState.Main, MenuState.Upgrade), PagesName + "/" + MenuState.Upgrade, TopBarName);
        table.Page(MenuManager.TriggerName(MenuState.Shop, MenuState.Card), PagesName + "/" + MenuState.Card);
        return table;
    }
}
