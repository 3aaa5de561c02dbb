/*
 * Builds the deck page as a tree of scene objects and wires the pieces to the DeckManager that
 * runs them. Build puts the manager on the page first, because the list, the hero panel, the
 * upgrade panel and the heads take it as an argument. The helpers return a node for the tree and
 * pass out the widgets the manager later drives, which Build then stores in the manager's fields.
 * FillDeckPage is raised last, so its handlers find those fields and the heads in place.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus;
using Tornaby.Client.Menus.Pages;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Deck;

/// <summary>
/// The deck page's tree: the hero list down the left, the three slots with their models and bars, the
/// deck's averages and the play button on the right, below them the selected hero's panel; the upgrade
/// panel with the hero's cards opens over the slots.
/// </summary>
public static class DeckLayout
{
    /// <summary>
    /// SpawnDeckActor also sizes a skin's picture from this width: 340 less 40 gives a picture 300
    /// wide.
    /// </summary>
    public const float SlotWidth = 340f;
    public const float SlotHeight = 440f;
    /// <summary>
    /// Shared top edge of the list, the slots, the averages and the upgrade panel; the play button
    /// hangs 250 below it, at 422.
    /// </summary>
    private const float Top = 172f;
    /// <summary>
    /// One gap before each column and one after the last, the same sums HeadPlace uses, so the
    /// columns fill the list's width exactly.
    /// </summary>
    private const float ListWidth = (DeckManager.HeadColumns * (ActorHeadButton.Size + DeckManager.HeadGap)) + DeckManager.HeadGap;

    /// <summary>
    /// The order is a contract with SetDeckAvgBar, which fills the bars by index: 0 rage, 1 damage,
    /// 2 tank, 3 support. AvgTones runs parallel, so move entries in both arrays and there
    /// together.
    /// </summary>
    private static readonly string[] AvgKeys = ["KEY_DECK_RAGE_BAR", "KEY_DECK_DMG_BAR", "KEY_DECK_TANK_BAR", "KEY_DECK_SUPPORT_BAR"];
    private static readonly Tone[] AvgTones = [Tone.Red, Tone.Gold, Tone.Blue, Tone.Green];

    /// <summary>Features add their parts of the deck page here: the hero panel, skins and tickets.</summary>
    public static event Action<DeckManager>? FillDeckPage;

    /// <summary>
    /// Leaves the heads unplaced and no hero selected; InitActorHeads orders them, sizes the list
    /// and makes the first selection.
    /// </summary>
    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("Deck").Fill();
        var deck = page.AddComponent<DeckManager>();

        var list = HeroList(deck, out var content, out var scroll);
        list.SetParent(page, worldPositionStays: false);

        var slots = Ui.Row().Spaced(Theme.Space.Gap).Named("DeckSlots").Pin(Spot.TopLeft, Theme.Space.Edge + ListWidth + 36, Top);
        slots.SetParent(page, worldPositionStays: false);
        // One item per slot, in slot order, because the manager uses the same index for deckItems
        // and for its deck array.
        var items = new MenuDeckItem[DeckRules.Slots];
        for (var i = 0; i < items.Length; i++)
        {
            Slot(i, out items[i]).SetParent(slots, worldPositionStays: false);
        }

        var avg = Averages(out var bars).Pin(Spot.TopRight, Theme.Space.Edge, Top);
        avg.SetParent(page, worldPositionStays: false);
        var play = Ui.Button(Tone.Gold, "KEY_BATTLE", out var playButton, 320, IconKind.Check).Named("DeckPlayButton").Pin(Spot.TopRight, Theme.Space.Edge, Top + 250);
        play.Tag = "deckPlayButton";
        play.SetParent(page, worldPositionStays: false);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("DeckBackButton").Pin(Spot.BottomLeft, Theme.Space.Edge, Theme.Space.Edge);
        back.Tag = "deckBackButton";
        back.SetParent(page, worldPositionStays: false);
        // The menu is looked up at the press, not at build time, and without one the press does
        // nothing.
        backButton.AddListener(() => MenuManager.Instance?.GotoMainMenu());

        // The same left edge as the slots. Taking it and one more edge margin from 1920 gives both
        // panels below their width.
        var rightOfList = Theme.Space.Edge + ListWidth + 36;
        var panel = HeroPanelLayout.Build(deck, 1920 - Theme.Space.Edge - rightOfList).Pin(Spot.BottomLeft, rightOfList, Theme.Space.Edge);
        panel.SetParent(page, worldPositionStays: false);
        var skins = Ui.Box(0, 0).Named("SkinPlace").Fill();
        skins.SetParent(panel, worldPositionStays: false);

        // Over the slots, the averages and Play, clear of the hero's model below, which shows each ability chosen.
        var upgrade = UpgradePanelLayout.Build(deck, 1920 - Theme.Space.Edge - rightOfList).Pin(Spot.TopLeft, rightOfList, Top);
        // Parented after the slots, the averages and the play button, since later siblings lie
        // over earlier ones.
        upgrade.SetParent(page, worldPositionStays: false);

        deck.deckItems = items;
        deck.AvgBars = bars;
        (deck.PlayButton, deck.BackButton) = (playButton, backButton);
        (deck.HeroScroll, deck.HeroContent, deck.HeroPanel, deck.SkinPlace) = (scroll, content, panel, skins);
        foreach (var hero in DeckManager.ListedHeroes)
        {
            // The count is read before the head is added, so the first head gets 0 and each number
            // matches its index in actorHeads.
            var head = ActorHeadButton.Build(deck, deck.actorHeads.Count);
            head.Object.SetParent(content, worldPositionStays: false);
            // Both anchors sit on the content's top left corner because HeadPlace measures from
            // there, with x to the right and y negative downwards.
            head.Object.Rect.AnchorMin = head.Object.Rect.AnchorMax = new Vector2(0, 1);
            head.unitName = hero;
            deck.actorHeads.Add(head);
        }

        FillDeckPage?.Invoke(deck);
        return page;
    }

    private static SceneObject HeroList(DeckManager deck, out SceneObject content, out ScrollRect scroll)
    {
        // This height holds for a page 1080 high; the anchors and size set below replace it.
        var node = Ui.Box(ListWidth, 1080 - Top - Theme.Space.Edge - 120).Named("ScrollHeroPanel").Pin(Spot.TopLeft, Theme.Space.Edge, Top);

        // Down to the back button's row whatever the window's height, so a taller window shows more heads.
        node.Rect.AnchorMin = new Vector2(0f, 0f);
        node.Rect.AnchorMax = new Vector2(0f, 1f);
        // With the anchors stretched from bottom to top, a negative height is what is taken off
        // the parent's. A page 1080 high gives 788 less the edge margin, and one 1200 high gives
        // 120 more.
        node.Rect.SizeDelta = new Vector2(ListWidth, -(Top + Theme.Space.Edge + 120));
        var well = node.AddComponent<PanelBody>();
        well.Kind = PanelKind.Well;
        well.CornerRadius = Theme.Radius.Well;
        node.AddComponent<Mask>();
        // The height of 100 is provisional; InitActorHeads sets it from the number of rows.
        content = Ui.Box(ListWidth, 100).Named("Heads");
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(0, 1);
        // Anchor and pivot at the top left make the content grow downwards when its height
        // changes, so the first row stays at the top.
        content.Rect.Pivot = new Vector2(0, 1);
        content.Rect.AnchoredPosition = Vector2.Zero;
        content.SetParent(node, worldPositionStays: false);
        scroll = node.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content.Rect;
        // The masked node is its own viewport, so heads scrolled past its edge are cut off there.
        scroll.Viewport = node.Rect;
        return node;
    }

    /// <summary>
    /// Makes the slot's nodes and passes out the item that holds their widgets. The item has no
    /// hero yet; SpawnDeckActor fills in the hero, the model and the texts.
    /// </summary>
    private static SceneObject Slot(int index, out MenuDeckItem item)
    {
        var node = Ui.Box(SlotWidth, SlotHeight).Named("DeckSlot" + Number(index));
        var body = node.AddComponent<ButtonBody>();
        body.Tone = Tone.Slate;
        body.CornerRadius = Theme.Radius.Panel;
        var button = node.AddComponent<KitButton>();
        button.GreysWhenDisabled = false;
        node.AddComponent<DeckButton>();

        // Child 0 of the stand: the portrait that stands in for a hero without a figure of its own.
        var stand = Ui.Box(SlotWidth - 20, 320).Named("Stand").Pin(Spot.Top, 0, 10);
        stand.SetParent(node, worldPositionStays: false);
        var portrait = Ui.Picture("heroes/Changiz/portrait", 200, 200).Named("StandIn").Pin(Spot.Center);
        // Must be parented before the shadow and the spawn point: SpawnDeckActor and
        // RemoveActorFromDeck reach it as child 0 of the spawn point's parent.
        portrait.SetParent(stand, worldPositionStays: false);
        // Hidden until SpawnDeckActor, which sets its sprite anew, finds no model or a skin with
        // only a picture.
        portrait.SetActive(false);
        var shadow = Ui.Picture("deck/slot", 220, 60).Named("Shadow").Pin(Spot.Bottom, 0, -14);
        shadow.SetParent(stand, worldPositionStays: false);
        var spot = Ui.Box(SlotWidth - 20, 320).Named("SpawnPoint").Fill();
        // Has to stay a direct child of the stand, or the walk from spawn point to parent to child
        // 0 would end at another node.
        spot.SetParent(stand, worldPositionStays: false);

        var name = Ui.Text(out var nameText, Theme.Type.Body).Fitted(SlotWidth - 30).Named("HeroName").Pin(Spot.Bottom, 0, 64);
        name.SetParent(node, worldPositionStays: false);
        var barNode = Ui.Bar(out var upgrade, SlotWidth - 50, Tone.Green, 36f).Named("UpgradeBar").Pin(Spot.Bottom, 0, 18);
        barNode.SetParent(node, worldPositionStays: false);
        // Lies exactly over the upgrade bar, as a later sibling. SetDeckUpdateBar shows it only
        // for the boosted hero outside the tutorial and hides it otherwise.
        var boostNode = Ui.Bar(out var boosted, SlotWidth - 50, Tone.Violet, 36f).Named("BoostedBar").Pin(Spot.Bottom, 0, 18);
        boostNode.SetParent(node, worldPositionStays: false);
        // Runs opposite to the upgrade bar: an upgrade value of 0.7 moves this one to 0.3.
        var maskNode = Ui.Bar(out var mask, SlotWidth - 50, Tone.Slate, 8f).Named("MaskBar").Pin(Spot.Bottom, 0, 8);
        maskNode.SetParent(node, worldPositionStays: false);

        // The level text lies over both bars, so the boosted bar does not cover it.
        var level = Ui.Text(out var levelText, Theme.Type.Small).Size(SlotWidth - 50, 36f).Named("HeroLevel").Pin(Spot.Bottom, 0, 18);
        level.SetParent(node, worldPositionStays: false);

        item = new MenuDeckItem
        {
            deckSpawnPoint = spot.AddComponent<MenuActorSpawner>(),
            heroNameText = nameText,
            heroLvlText = levelText,
            deckButton = button,
            deckButtonBody = body,
            upgradeBar = Motion(upgrade, "KEY_DECK_HERO_UPGRADED"),
            boostedBar = Motion(boosted, "KEY_DECK_HERO_UPGRADED"),
            maskBar = Motion(mask),
        };
        return node;
    }

    private static SceneObject Averages(out BarMotion[] bars)
    {
        // Sized from the keys, and SetDeckAvgBar does nothing with fewer than four bars, so
        // removing a key would stop all the averages.
        bars = new BarMotion[AvgKeys.Length];
        var column = Ui.Column(Ui.Label("KEY_DECK_AVG_BAR_TITLE", Theme.Type.Body)).Spaced(Theme.Space.Tight).Align(TextAlign.Top).Named("DeckAverages");
        for (var i = 0; i < AvgKeys.Length; i++)
        {
            var row = Ui.Row(Ui.Label(AvgKeys[i], Theme.Type.Small).Fitted(120).Width(120), Ui.Bar(out var bar, 190, AvgTones[i], 30f).Named("Avg" + AvgKeys[i])).Spaced(Theme.Space.Tight).Mirrored();
            row.SetParent(column, worldPositionStays: false);
            bar.Caption = "";
            bars[i] = Motion(bar);
        }

        return column;
    }

    /// <summary>
    /// Puts the motion on the bar's own object and empties the bar, so it reads 0 until a Set or
    /// MoveTo. Without a caption key the motion gets null.
    /// </summary>
    internal static BarMotion Motion(ProgressBar bar, string? captionKey = null)
    {
        var motion = bar.Object.AddComponent<BarMotion>();
        (motion.Bar, motion.CaptionKey) = (bar, captionKey);
        bar.Value = 0f;
        return motion;
    }

    /// <summary>
    /// Culture-invariant, so node names such as DeckSlot0 do not depend on the player's language
    /// settings.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
