using System.Numerics;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Kit;

/// <summary>The recycling lists, built as wells that clip their rows.</summary>
public static partial class Ui
{
    /// <summary>
    /// A paged list in a well: <paramref name="row"/> makes a row view, and only as many as fill the view
    /// and <paramref name="margin"/> above and below it are ever made. Call <c>Init</c> on it to show a list.
    /// </summary>
    public static SceneObject LazyList<TList, TView, TData>(out TList list, float width, float height, Func<SceneObject, TView> row, int loadCount = 20, float margin = 140f)
        where TList : LazyScrollRect<TView, TData>, new()
        where TView : class, IListItem<TData>
    {
        var node = Scroller("LazyList", width, height, out var scroll, vertical: true);
        list = node.AddComponent<TList>();
        list.Scroll = scroll;
        list.Viewport = node.Rect;
        list.TopLimit = Marker(node, "TopLimit", (height / 2) + margin);
        list.BottomLimit = Marker(node, "BottomLimit", (-height / 2) - margin);
        list.RowFactory = row;
        list.LoadCount = loadCount;
        list.Spacing = Theme.Space.Tight;
        return node;
    }

    /// <summary>A grid of equal cells, <paramref name="rowSize"/> a row, keeping only the rows in view.</summary>
    public static SceneObject PoolingGrid(out VerticalGridPoolingScrollRect grid, float width, float height, int rowSize, Func<SceneObject, VerticalGridPoolingScrollRectBaseItem> cell, float margin = 200f)
    {
        var node = Scroller("Grid", width, height, out var scroll, vertical: true);
        grid = node.AddComponent<VerticalGridPoolingScrollRect>();
        grid.Scroll = scroll;
        grid.TopBoundary = Marker(node, "TopBoundary", (height / 2) + margin);
        grid.BottomBoundary = Marker(node, "BottomBoundary", (-height / 2) - margin);
        grid.RowSize = rowSize;
        grid.Spacing = new Vector2(Theme.Space.Tight, Theme.Space.Tight);
        grid.CellFactory = cell;
        return node;
    }

    /// <summary>
    /// A list over <paramref name="views"/> pre-made rows that shows any number of data rows up to its
    /// maximum; the owner fills a row when told through <c>OnItemIndexChangedEvent</c>.
    /// </summary>
    public static SceneObject LimitedList(out LimitedInfiniteScroll list, float width, float height, int views, Func<SceneObject, SceneObject> row)
    {
        var node = Scroller("LimitedList", width, height, out var scroll, vertical: true);
        var content = scroll.Content!;
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var group = content.Object.AddComponent<VerticalLayoutGroup>();
        group.Spacing = Theme.Space.Tight;
        group.Padding = Padding.All(Theme.Space.Tight);
        for (var i = 0; i < views; i++)
        {
            var view = row(content.Object);
            view.Rect.AnchorMin = view.Rect.AnchorMax = new Vector2(0.5f, 1);
            view.Rect.Pivot = new Vector2(0.5f, 0.5f);
        }

        list = node.AddComponent<LimitedInfiniteScroll>();
        return node;
    }

    /// <summary>A clipped well with a scroll view over a centred content.</summary>
    internal static SceneObject Scroller(string name, float width, float height, out ScrollRect scroll, bool vertical)
    {
        var node = Node(name).Size(width, height);
        var well = node.AddComponent<PanelBody>();
        well.Kind = PanelKind.Well;
        well.CornerRadius = Theme.Radius.Well;
        node.AddComponent<Mask>();
        var content = Node("Content");
        content.Rect.SizeDelta = new Vector2(width, height);
        content.SetParent(node, worldPositionStays: false);
        scroll = node.AddComponent<ScrollRect>();
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        scroll.Content = content.Rect;
        scroll.Viewport = node.Rect;
        return node;
    }

    private static Transform Marker(SceneObject parent, string name, float y)
    {
        var marker = Node(name);
        marker.Rect.SizeDelta = Vector2.Zero;
        marker.SetParent(parent, worldPositionStays: false);
        marker.Rect.AnchoredPosition = new Vector2(0, y);
        return marker.Transform;
    }
}
