/*
 * Builds a demo scene that holds the menu widgets side by side, and keeps their controllers for
 * the code that fills and drives them. Register ties Build to a scene name. Build makes the
 * widgets through the Ui factories, which return a node for the layout and pass the controller out
 * separately; it then arranges the nodes under one root and adds this component there. Start, in
 * the other half of the class, fills the controllers with rows, so Build has to assign them before
 * Start runs.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Hints;
using Tornaby.Client.Menus.Widgets.Layout;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Client.Menus.Widgets.Motion;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Client.Menus.Widgets.Tabs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Menus.Widgets.Gallery;

/// <summary>
/// A screen showing every menu widget at work, for checking their looks in each language: a list of
/// ten thousand rows, tabs over a grid, a list and a strip, a carousel, pickers, a marquee and hints.
/// </summary>
public sealed partial class WidgetGallery : Behaviour
{
    /// <summary>
    /// Register files the scene under this name, and ShowHintAndFocus compares it with the active
    /// scene before it looks for a gallery.
    /// </summary>
    public const string SceneName = "WidgetGallery";
    /// <summary>
    /// The end of the served list: ServePage stops here, so a request to skip 9,990 and take 20
    /// returns ten rows, and one that starts at 10,000 returns none.
    /// </summary>
    public const int RowCount = 10_000;

    /// <summary>
    /// Null until Build assigns it, as are the controllers below; the null! only quiets the
    /// compiler, so a gallery added without Build would fail in Start.
    /// </summary>
    public LazyScrollRect<TextRow, string> Leaderboard { get; private set; } = null!;

    public TabSwitcher Tabs { get; private set; } = null!;

    public VerticalGridPoolingScrollRect Grid { get; private set; } = null!;

    public LimitedInfiniteScroll Limited { get; private set; } = null!;

    public DynamicHorizontalScroller Strip { get; private set; } = null!;

    public SnappingDotedScrollBarScrollRect Carousel { get; private set; } = null!;

    public ToggleButtons Toggles { get; private set; } = null!;

    public OptionsSwitcher Stepper { get; private set; } = null!;

    public OptimizedDropDown DropDown { get; private set; } = null!;

    public AnimatedText Marquee { get; private set; } = null!;

    public InformationController Hint { get; private set; } = null!;

    public InfoButton GoldInfo { get; private set; } = null!;

    public CenterTextAndImage Price { get; private set; } = null!;

    public CenterTwoTexts Level { get; private set; } = null!;

    /// <summary>Makes the gallery a scene of the game, for the screenshots.</summary>
    public static void Register() => Scenes.Register(SceneName, () =>
    {
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent<Camera>().Background = Theme.Ink;
        Build();
    });

    /// <summary>
    /// The locals come in pairs: the returned node goes into the layout, the out value onto the
    /// gallery. A new widget that other code must reach needs both, and a property to hold it.
    /// </summary>
    public static WidgetGallery Build()
    {
        var leaderboard = Ui.LazyList<LazyScrollRect<TextRow, string>, TextRow, string>(out var lazy, 400, 760, parent => TextRow.Build(parent, 360));
        var grid = Ui.PoolingGrid(out var pooling, 480, 560, 3, GalleryCell.Build);
        var limited = Ui.LimitedList(out var limitedList, 480, 560, 8, parent => TextRow.Build(parent, 440).Object);
        var strip = Ui.Strip(out var horizontal, 480, 160, 5, parent => TextRow.Build(parent, 200, 120).Object);
        // Ui.Tabs shares the 480 width among three buttons, which brings each down to a third of
        // what the gaps leave, well under the usual 280. The first page is the one shown.
        var tabs = Ui.Tabs(out var switcher, 480, 580,
            ("KEY_GALLERY_TAB_GRID", grid.Pin(Spot.Center)),
            ("KEY_GALLERY_TAB_LIST", limited.Pin(Spot.Center)),
            ("KEY_GALLERY_TAB_STRIP", strip.Pin(Spot.Center)));
        // ShowHintAndFocus moves the carousel to index 7, the last of these eight, so the two
        // numbers have to change together.
        var cards = new SceneObject[8];
        for (var i = 0; i < cards.Length; i++)
        {
            // Tones cycle through the values 0 to 4, so cards 5 to 7 repeat the tones of 0 to 2.
            // Even indexes get a coin and odd ones a gem: index 3 is a gem card labelled with 4.
            cards[i] = Ui.Card((Tone)(i % 5), Ui.Column(Ui.Icon(i % 2 == 0 ? IconKind.Coin : IconKind.Gem, 64), Ui.Text(out _, Theme.Type.Small, Texts.Format("KEY_GALLERY_CELL", i + 1))));
        }

        var carousel = Ui.Carousel(out var snapping, 382, new Vector2(110, 160), cards);
        var toggles = Ui.ToggleRow(out var toggleButtons, 176, "KEY_GALLERY_DAILY", "KEY_GALLERY_WEEKLY", "KEY_GALLERY_ALL");

        var stepper = Ui.Stepper(out var options);
        // Four rows make the list ask for five row views, one more than rows, which serve the 100
        // options added in Start.
        var dropDown = Ui.DropDown(out var optimized, rows: 4);
        var marquee = Ui.Marquee(out var animated, 540, Theme.Type.Body, Texts.Get("KEY_GALLERY_MARQUEE"));
        var infos = Ui.Row(
            Ui.InfoButton(IconKind.Coin, InfoTag.Gold, out var goldInfo),
            Ui.InfoButton(IconKind.Gem, InfoTag.Gem, out _),
            Ui.InfoButton(IconKind.Info, InfoTag.XP, out _));
        var hint = Ui.HintBubble(out var bubble);
        var extras = Extras(out var price, out var level);

        var root = Ui.Screen("Canvas",
            Ui.Backdrop("kit/harbour-dusk"),
            Ui.Panel(Ui.Label("KEY_GALLERY_TITLE", Theme.Type.Title)).Pin(Spot.Top, 0, 24),
            Ui.Row(
                    Ui.Panel(leaderboard),
                    Ui.Panel(tabs),
                    Ui.Panel(Ui.Column(carousel, toggles, dropDown, stepper, marquee, infos, extras).Spaced(Theme.Space.Gap)))
                .Spaced(Theme.Space.Gap)
                .Align(TextAlign.Top)
                .Pin(Spot.Center, 0, -60),
            hint);
        // The component goes on the screen's root, where ShowHintAndFocus finds it by type through
        // World.FindFirst.
        var gallery = root.AddComponent<WidgetGallery>();
        gallery.Leaderboard = lazy;
        gallery.Tabs = switcher;
        gallery.Grid = pooling;
        gallery.Limited = limitedList;
        gallery.Strip = horizontal;
        gallery.Carousel = snapping;
        gallery.Toggles = toggleButtons;
        gallery.Stepper = options;
        gallery.DropDown = optimized;
        gallery.Marquee = animated;
        // Kept for ShowHintAndFocus, which opens the bubble directly; the info buttons reach
        // theirs through InformationController.Instance instead.
        gallery.Hint = bubble;
        gallery.GoldInfo = goldInfo;
        gallery.Price = price;
        gallery.Level = level;
        return gallery;
    }

    /// <summary>A spinning coin, a price tag and a level label centred as pairs, and a locked card in grey.</summary>
    private static SceneObject Extras(out CenterTextAndImage price, out CenterTwoTexts level)
    {
        var coin = Ui.Icon(IconKind.Coin, 64);
        coin.AddComponent<Rotate>();
        var tag = Ui.Node("Price").Size(170, 64);
        // The figure is literal text and not a key, so it goes through Prepare where the labels
        // use Get.
        Ui.Text(out _, Theme.Type.Body, Texts.Prepare("1,250")).SetParent(tag, worldPositionStays: false);
        Ui.Icon(IconKind.Coin, 44).SetParent(tag, worldPositionStays: false);
        price = tag.AddComponent<CenterTextAndImage>();
        var pair = Ui.Node("Level").Size(170, 64);
        Ui.Text(out _, Theme.Type.Small, Texts.Get("KEY_LEVEL")).SetParent(pair, worldPositionStays: false);
        Ui.Text(out _, Theme.Type.Body, Texts.Prepare("12")).SetParent(pair, worldPositionStays: false);
        level = pair.AddComponent<CenterTwoTexts>();
        var locked = Ui.Card(Tone.Gold, Ui.Icon(IconKind.Gem, 48)).Named("Locked");
        // Reaches just the graphics that exist by now, so anything added to the card after this
        // loop would not get the component.
        foreach (var graphic in locked.GetComponentsInChildren<Graphic>())
        {
            graphic.Object.AddComponent<GrayScale>();
        }

        return Ui.Row(coin, Ui.Well(tag), Ui.Well(pair), locked).Spaced(Theme.Space.Tight);
    }
}
