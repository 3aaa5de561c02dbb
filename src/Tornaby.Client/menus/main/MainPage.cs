using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Buttons;
using Tornaby.Client.Menus.Loading;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Menus.Main;

/// <summary>
/// The main page: the way to each menu page down the left, the arena and its trophies on top, the
/// deck's heroes in the middle, the battle button at the bottom right, and places for the quests,
/// chests and chest slots that their features fill.
/// </summary>
public sealed class MainPage : Behaviour
{
    public KitButton Shop { get; private set; } = null!;

    public KitButton Heroes { get; private set; } = null!;

    public KitButton Clan { get; private set; } = null!;

    public ArenaBanner Arena { get; private set; } = null!;

    public BattleMenuButton Battle { get; private set; } = null!;

    public HeroLineup Lineup { get; private set; } = null!;

    public MainMenuTopRightPanel DropDown { get; private set; } = null!;

    /// <summary>The tournament and event-league button, hidden while neither is offered.</summary>
    public MainMenuButtonManager Events { get; private set; } = null!;

    /// <summary>Where the quest widget and the free and crown chests go, down the right.</summary>
    public SceneObject SideWidgets { get; private set; } = null!;

    /// <summary>Where the four chest slots go, along the bottom.</summary>
    public SceneObject ChestSlots { get; private set; } = null!;

    public static MainPage Build(SceneObject place)
    {
        var left = Ui.Column(
                MenuTile.Build("ShopButton", "menu/icon-shop", "KEY_SHOP", out var shop),
                MenuTile.Build("HeroesButton", "menu/icon-heroes", "KEY_HEROES", out var heroes),
                MenuTile.Build("ClanButton", "menu/icon-clan", "KEY_CLAN", out var clan))
            .Spaced(Theme.Space.Gap)
            .Align(TextAlign.Top)
            .Named("Navigation")
            .Pin(Spot.TopLeft, Theme.Space.Edge - 10, 182);
        left.SetParent(place, worldPositionStays: false);

        var side = Ui.Column().Spaced(Theme.Space.Gap).Align(TextAlign.Top).Named("SideWidgets").Pin(Spot.TopRight, Theme.Space.Edge - 10, 210);
        side.SetParent(place, worldPositionStays: false);
        var slots = Ui.Row().Spaced(Theme.Space.Gap).Named("ChestSlots").Pin(Spot.BottomLeft, Theme.Space.Edge - 10, Theme.Space.Edge + 16);
        slots.SetParent(place, worldPositionStays: false);

        var lineup = HeroLineup.Build(place);
        var arena = ArenaBanner.Build(place);
        var battle = BattleMenuButton.Build(place);
        var version = Ui.Text(out _, Theme.Type.Muted, MenuVersionPrinter.Label(StartScreen.Version)).Pin(Spot.BottomLeft, 26, 8);
        version.AddComponent<MenuVersionPrinter>();
        version.SetParent(place, worldPositionStays: false);
        var events = MainMenuButtonManager.Build(place);
        var dropDown = MainMenuTopRightPanel.Build(place);

        var fit = place.AddComponent<SlotRowFit>();
        fit.Row = slots.Rect;
        fit.Battle = battle.Object.Rect;

        var page = place.AddComponent<MainPage>();
        page.Shop = shop;
        page.Heroes = heroes;
        page.Clan = clan;
        page.Arena = arena;
        page.Battle = battle;
        page.Lineup = lineup;
        page.DropDown = dropDown;
        page.Events = events;
        page.SideWidgets = side;
        page.ChestSlots = slots;
        return page;
    }

    /// <summary>Hands the buttons their ways; a page that no feature built yet keeps its button hidden.</summary>
    public void Wire(MenuManager menu)
    {
        Shop.AddListener(menu.GotoShop);
        Heroes.AddListener(menu.GotoDeckMenu);
        Clan.AddListener(menu.GotoClan);
        Arena.Button.AddListener(() => menu.GotoArena());
        Battle.Button.AddListener(menu.OnBattleButton);
        Shop.Object.SetActive(MenuPages.Has(MenuState.Shop));
        Heroes.Object.SetActive(MenuPages.Has(MenuState.Deck));
        Clan.Object.SetActive(MenuPages.Has(MenuState.Clan));
    }
}
