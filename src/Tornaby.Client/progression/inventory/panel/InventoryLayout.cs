/*
 * Builds the panel's object tree and wires its parts together, leaving it inactive until
 * InventoryManager opens it. Build works from the inside out: the grid, information list and
 * details pane go on the items page, the two pages go into the tabs, and the tabs and back button
 * go into the screen. The behaviours get their references at the end, when the objects they need
 * exist. Text direction is read while building, so it fixes the sides for the life of the built
 * panel.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Progression.Panel;

/// <summary>
/// The inventory panel under the top bar: a back button, the two tabs (tools and boosts), and on the tools tab
/// the grid of cards beside the details pane, with the information view in the grid's place when asked for.
/// </summary>
public static class InventoryLayout
{
    public const int SortingOrder = 18;
    public const float Top = 150f;
    /// <summary>
    /// Sets both the grid's width and its wrapping: with six columns the seventh tool starts the
    /// second row.
    /// </summary>
    private const int Columns = 6;

    // The grid's side, mirrored for right-to-left readers; the back key stays clear of the details pane.
    private static Spot UnderGrid => Texts.RightToLeft ? Spot.BottomRight : Spot.BottomLeft;

    private static float InfoInset => Texts.RightToLeft ? 200f : 130f;

    public static InventoryManager Build()
    {
        // Holds two full rows: six cards of 200 make 1200 plus five gaps, and two cards of 290
        // make 580 plus one gap. The widths of the views below derive from this box.
        var grid = Ui.Box((Columns * InventoryToolItem.Width) + ((Columns - 1) * Theme.Space.Tight), (2 * InventoryToolItem.Height) + Theme.Space.Tight).Named("ToolGrid");
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(InventoryToolItem.Width, InventoryToolItem.Height);
        layout.Spacing = new Vector2(Theme.Space.Tight, Theme.Space.Tight);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = Columns;

        // Right-to-left readers meet the first tool at the right, and the details pane on the left.
        layout.StartCorner = Texts.RightToLeft ? GridCorner.UpperRight : GridCorner.UpperLeft;

        var infoList = Ui.Column().Spaced(Theme.Space.Tight).Align(TextAlign.Top).Named("ToolInfos");
        var infoView = Ui.Well(infoList).Named("InfoView").Size(grid.Rect.SizeDelta.X + 20, 640);
        // The list may grow taller than the 640 of its well, so the well clips it and also serves
        // as the viewport of a vertical scroll.
        infoView.AddComponent<Mask>();
        var scroll = infoView.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = infoList.Rect;
        scroll.Viewport = infoView.Rect;
        var gridView = Ui.Well(grid).Named("GridView");

        var details = Ui.Box(560, 700).Named("DetailsPane");
        var pane = InventoryToolDetails.Build(details);
        var detailsPanel = Ui.Panel(details).Named("Details");

        var itemsPage = Ui.Box(1840, 800).Named("ItemsTab");
        // Both views are pinned to the same spot in one box, so swapping them leaves the details
        // pane where it is. The information view starts hidden.
        var views = Ui.Box(grid.Rect.SizeDelta.X + 20, 660, gridView.Pin(Spot.Top), infoView.Pin(Spot.Top).Hidden()).Named("Views");
        // The children's order is swapped by hand here to put the details pane on the left for
        // right-to-left readers.
        var row = (Texts.RightToLeft ? Ui.Row(detailsPanel, views) : Ui.Row(views, detailsPanel)).Spaced(Theme.Space.Gap).Align(TextAlign.Top).Pin(Spot.Top);
        row.SetParent(itemsPage, worldPositionStays: false);
        var info = Ui.IconButton(IconKind.Info, Tone.Blue, out var infoButton, Theme.Size.SmallIconButton).Named("ToolsInfoButton").Pin(UnderGrid, InfoInset, 10);
        info.SetParent(itemsPage, worldPositionStays: false);
        // Takes the very same place as the information button, which works because
        // ToggleInformation shows one of the two at a time.
        var closeInfo = Ui.IconButton(IconKind.Close, Tone.Red, out var closeInfoButton, Theme.Size.SmallIconButton).Named("ToolsCloseInfoButton").Pin(UnderGrid, InfoInset, 10).Hidden();
        closeInfo.SetParent(itemsPage, worldPositionStays: false);

        var boostsPage = Ui.Box(1840, 800).Named("BoostsTab");
        var boosts = InventoryBoosts.Build(boostsPage);

        // The order of the pages matters: InventoryManager treats tab 0 as the items and any other
        // tab as the boosts, and it opens on tab 0.
        var tabs = Ui.Tabs(out var switcher, 1840, 800, ("KEY_INVENTORY_ITEMS", itemsPage), ("KEY_INVENTORY_BOOSTS", boostsPage)).Pin(Spot.Top, 0, Top - 20);
        var back = Ui.IconButton(IconKind.Back, Tone.Blue, out var backButton).Named("InventoryBack").Pin(UnderGrid, Theme.Space.Edge, Theme.Space.Edge);
        var root = Ui.Screen("InventoryPanel", tabs, back);
        root.GetComponent<Canvas>()!.SortingOrder = SortingOrder;
        var forge = ForgeEffect.Build(root);

        var items = itemsPage.AddComponent<InventoryItems>();
        (items.Grid, items.InfoList, items.GridView, items.InfoView) = (grid, infoList, gridView, infoView);
        (items.InfoButton, items.CloseInfoButton, items.inventoryToolDetails, items.Forge) = (infoButton, closeInfoButton, pane, forge);
        // The pane was built before the items behaviour existed, so its click handler is attached
        // here; the pane looks the handler up at click time.
        pane.ActionClicked = items.OnActionClicked;
        infoButton.AddListener(items.ShowInformation);
        closeInfoButton.AddListener(items.HideInformation);

        var manager = root.AddComponent<InventoryManager>();
        (manager.Tabs, manager.Items, manager.Boosts, manager.BackButton) = (switcher, items, boosts, backButton);
        // The panel starts out of sight; InventoryManager.Instance still finds it because its
        // search includes inactive objects.
        root.SetActive(false);
        return manager;
    }
}
