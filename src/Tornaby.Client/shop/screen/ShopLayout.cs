/*
 * Builds the object tree of the shop page once and wires its parts together; the cards themselves
 * come later, from NewShopManager. Build makes the masked scroll list, the shortcut bar and the
 * back button, then adds the manager to the page and hands it the scroll view, the layout group
 * and the bar. List and Shortcuts each return a node without a parent and pass their component
 * out, so Build decides the order of siblings. The bar's entries are made here for each section,
 * but stay stacked at the top until NewShopSectionShortcut.SetOrder shows and places those in use.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Shop.Packs;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Shop;

/// <summary>
/// The shop page's tree: the section shortcuts down the left under the top bar, the list of cards beside
/// them reaching the bottom of any window, and the way back at the bottom left.
/// </summary>
public static class ShopLayout
{
    public const float ShortcutWidth = 250f;
    /// <summary>
    /// NewShopSectionShortcut.Place steps by this height plus the tight space, and the bar's own
    /// height counts the same step, so entries and bar change together.
    /// </summary>
    public const float ShortcutHeight = 112f;
    public const float Top = 172f;
    private const float ListLeft = Theme.Space.Edge + ShortcutWidth + Theme.Space.Gap;
    /// <summary>
    /// The mask cuts at this width, so the gap on each side is the room a card has when it swells
    /// past its resting size.
    /// </summary>
    private const float ListWidth = ShopCardLook.Width + (2 * Theme.Space.Gap);

    public static SceneObject Build()
    {
        var page = Ui.Box(0, 0).Named("Shop").Fill();
        var list = List(out var scroll, out var vlg);
        list.SetParent(page, worldPositionStays: false);
        var bar = Shortcuts(out var shortcut);
        bar.SetParent(page, worldPositionStays: false);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("ShopBackButton").Pin(Spot.BottomLeft, Theme.Space.Edge, Theme.Space.Edge);
        back.SetParent(page, worldPositionStays: false);

        // The manager's Update and scrolling read the three references set next, so they must be
        // in place before its first frame; its Awake reads none of them.
        var shop = page.AddComponent<NewShopManager>();
        (shop.sr, shop.vlg, shop.shortcut) = (scroll, vlg, shortcut);
        backButton.AddListener(shop.OnBackClick);
        return page;
    }

    private static SceneObject List(out ScrollRect scroll, out VerticalLayoutGroup vlg)
    {
        var node = Ui.Box(ListWidth, 100).Named("ShopList").Pin(Spot.TopLeft, ListLeft, Top);

        // Down to the bottom edge in any window, so a taller one shows more of the list.
        node.Rect.AnchorMin = new Vector2(0f, 0f);
        node.Rect.AnchorMax = new Vector2(0f, 1f);
        // With the anchors stretched from bottom to top, this height is added to the page's: a
        // page 1000 high gives a list of 828 less the tight space.
        node.Rect.SizeDelta = new Vector2(ListWidth, -(Top + Theme.Space.Tight));
        node.AddComponent<Mask>();
        var content = Ui.Node("ShopContent");
        content.Rect.AnchorMin = content.Rect.AnchorMax = new Vector2(0.5f, 1f);
        // Hung by its top edge, the content grows downwards as cards are added, and an anchored Y
        // of 0 is the top of the list, which ScrollToTop relies on.
        content.Rect.Pivot = new Vector2(0.5f, 1f);
        content.Rect.SizeDelta = new Vector2(ListWidth, 100);
        content.SetParent(node, worldPositionStays: false);
        // The group only places the cards, each keeping its own size; the fitter then replaces the
        // starting height of 100 with their total.
        vlg = content.AddComponent<VerticalLayoutGroup>();
        (vlg.Spacing, vlg.ChildControlWidth, vlg.ChildControlHeight, vlg.ChildForceExpandWidth, vlg.ChildForceExpandHeight) = (48f, false, false, false, false);
        vlg.Padding = new Padding(0, 0, 34, 120);
        vlg.ChildAlignment = TextAlign.Top;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        // Scrolled by whole pixels, the cards' kept pictures stay good while the list moves.
        content.AddComponent<PixelSnap>();
        scroll = node.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.Viewport, scroll.MovementType) = (false, content.Rect, node.Rect, MovementType.Clamped);
        return node;
    }

    private static SceneObject Shortcuts(out NewShopSectionShortcut shortcut)
    {
        var sections = Enum.GetValues<ShopSection>();
        var bar = Ui.Box(ShortcutWidth, sections.Length * (ShortcutHeight + Theme.Space.Tight)).Named("ShopShortcuts").Pin(Spot.TopLeft, Theme.Space.Edge, Top + 30);
        var highlight = Ui.Picture("shop/shortcut-light", ShortcutWidth + 28, ShortcutHeight + 28).Named("ShortcutHighlight");
        AtTop(highlight);
        highlight.SetParent(bar, worldPositionStays: false);
        // Highlight and spacer are the bar's first two children; SetOrder counts on both when it
        // gives entry i the sibling index i + 2.
        var spacer = Ui.Node("ShortcutSpacer").Size(0, 0);
        spacer.SetParent(bar, worldPositionStays: false);
        var items = new ShopShortcutSectionItem[sections.Length];
        for (var i = 0; i < sections.Length; i++)
        {
            // The icon ends at 10 + 84 = 94 and the label, 250 - 108 = 142 wide and 12 from the
            // right, starts at 96, so they don't overlap. Both labels share one place, and only
            // one shows at a time.
            var entry = Ui.Box(ShortcutWidth, ShortcutHeight,
                    Ui.Picture(ShopCardLook.Ribbon(sections[i]) + "-icon", 84, 84).Pin(Spot.Left, 10, 0),
                    Ui.Label(ShopCardLook.TitleKey(sections[i]), Theme.Type.Small).Width(ShortcutWidth - 108).Ref(out var off).Pin(Spot.Right, 12, 0),
                    Ui.Label(ShopCardLook.TitleKey(sections[i]), Theme.Type.Small.WithColor(Theme.TextGold)).Width(ShortcutWidth - 108).Ref(out var on).Pin(Spot.Right, 12, 0))
                .Named("Shortcut" + sections[i]);
            entry.AddComponent<ButtonBody>().Tone = Tone.Slate;
            var button = entry.AddComponent<KitButton>();
            AtTop(entry);
            entry.SetParent(bar, worldPositionStays: false);
            on.SetActive(false);
            items[i] = new ShopShortcutSectionItem(sections[i], button, entry.Rect, off, on);
        }

        shortcut = bar.AddComponent<NewShopSectionShortcut>();
        shortcut.highlightBG = highlight.Rect;
        // The picture is 28 taller than an entry and both hang by their top edge, so raising it by
        // half of that, 14, leaves an equal rim above and below.
        shortcut.HighlightOffset = new Vector2(0, 14);
        shortcut.items = items;
        return bar;
    }

    // Entries stand from the bar's top down; the highlight takes the place of the entry it lights.
    private static void AtTop(SceneObject node)
    {
        node.Rect.AnchorMin = node.Rect.AnchorMax = node.Rect.Pivot = new Vector2(0.5f, 1f);
        node.Rect.AnchoredPosition = Vector2.Zero;
    }
}
