/*
 * Tests the lists that hold a fixed number of views and move them to new items as they scroll: a
 * grid, a vertical list with a maximum of views and a strip of items of varying width. The tests
 * scroll or jump, then check which item each view shows, where it stands and that no view was
 * added. Views of the vertical list and the strip move in blocks of the view count, so a view
 * keeps its place in the order. The last test covers a list nested in a sideways pager and which
 * of the two takes a drag.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Widgets.Gallery;
using Tornaby.Client.Menus.Widgets.Lists;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class RecyclingListTests : WidgetFixture
{
    [Fact]
    public void Grid_ScrolledToTheEnd_MovesWholeCellsInItemOrder_AndStopsAtBothEnds()
    {
        // Three rows of 158 fit between boundaries 440 apart: nine cells for ten items.
        var node = Ui.PoolingGrid(out var grid, 480, 300, 3, GalleryCell.Build, margin: 70);
        Place(node, grid);
        Frames.Step();
        grid.Init(10);
        Frames.Step();
        Assert.Equal(9, grid.Items.Count);
        Assert.Equal(Enumerable.Range(0, 9), grid.Items.Select(c => c.ItemIndex));

        Scroll(grid.Scroll, new Vector2(0, 60), 20);
        // The tenth item is alone in the fourth row, so only the cell of item 0 moves, to the end
        // of the order; items 1 and 2 stay in their cells.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9], grid.Items.Select(c => c.ItemIndex));
        // The cell that showed item 0 now shows item 9, in its own column, a row below item 6.
        var moved = grid.Items[^1].Rect.AnchoredPosition;
        var above = grid.Items.First(c => c.ItemIndex == 6).Rect.AnchoredPosition;
        Assert.Equal(above.X, moved.X, 2);
        Assert.Equal(above.Y - 158, moved.Y, 2);

        Scroll(grid.Scroll, new Vector2(0, -60), 40);
        Assert.Equal(Enumerable.Range(0, 9), grid.Items.Select(c => c.ItemIndex));
        // Scrolling there and back must reuse the nine cells, so the content still has nine
        // children.
        Assert.Equal(9, grid.Scroll.Content!.Object.ChildCount);
    }

    [Fact]
    public void LimitedList_ShowsAtMostItsMaximum_MovingItsViewsAsOneBlock()
    {
        var node = Ui.LimitedList(out var list, 500, 400, 8, parent => TextRow.Build(parent, 460).Object);
        Place(node, list);
        var scroll = node.GetComponent<ScrollRect>()!;
        var shown = new Dictionary<SceneObject, int>();
        // Remembers the last index reported for each row object, to be compared with the list's
        // own record at the end.
        list.OnItemIndexChangedEvent = (index, row) => shown[row] = index;
        list.CalcContentSize(5, 0);
        Frames.Step();

        var views = scroll.Content!.Object.Children;
        // All eight views exist from the start, and those without an item are switched off rather
        // than removed.
        Assert.Equal([true, true, true, true, true, false, false, false], views.Select(v => v.ActiveSelf));
        Assert.Equal(5, list.BlockCount);
        Scroll(scroll, new Vector2(0, 300), 20);
        // With fewer items than views, scrolling must not move a view on to an item that does not
        // exist.
        Assert.All(list.ItemsIndex, index => Assert.InRange(index, 0, 4));

        // Forty rows over eight views: the views move down in blocks of eight and keep their order.
        list.CalcContentSize(40, 0);
        Frames.Step();
        Scroll(scroll, new Vector2(0, 96), 25);
        Assert.All(list.ItemsIndex, index => Assert.InRange(index, 0, 39));
        // An index of 8 or more proves that at least one view has moved on by a block, as the
        // eight views began at 0 to 7.
        Assert.Contains(list.ItemsIndex, index => index >= 8);
        Assert.Equal(list.ItemsIndex.Count, list.ItemsIndex.Distinct().Count());
        // What the event last told each row must agree with the index the list holds for it;
        // otherwise a row would show another item's data.
        Assert.All(list.Items, view => Assert.Equal(list.ItemsIndex[list.Items.ToList().IndexOf(view)], shown[view.Object]));
    }

    [Fact]
    public void LimitedList_SkipsAHeaderInAnyCase_AndAnEmptyListIsTheHeaderAlone()
    {
        var node = Ui.LimitedList(out var list, 500, 400, 3, parent => TextRow.Build(parent, 460).Object);
        var content = node.GetComponent<ScrollRect>()!.Content!;
        // The header is a child of the same content as the rows, so the list has to leave it out
        // when it gathers its views: it gets no index, is not moved and does not count as an item.
        var header = TextRow.Build(content.Object, 460, 120).Object.Named("IgnoredHeader");
        header.SiblingIndex = 0;
        Place(node, list);
        var fired = new List<int>();
        list.OnItemIndexChangedEvent = (index, _) => fired.Add(index);
        var headerAt = header.Rect.AnchoredPosition;

        list.CalcContentSize(3, 120);
        Assert.Equal([0, 1, 2], fired);
        Assert.Equal(headerAt, header.Rect.AnchoredPosition);
        Assert.Equal(3, list.Items.Count);

        list.CalcContentSize(0, 120);
        Assert.Empty(list.Items);
        var group = content.GetComponent<VerticalLayoutGroup>()!;
        // With no items, the height is that of the header plus the padding above and below, with
        // nothing added for rows.
        Assert.Equal(120 + group.Padding.Top + group.Padding.Bottom, content.Size.Y, 1);
    }

    [Fact]
    public void Strip_AfterAJumpFarRight_RebindsEveryViewInBlocksOfItsViewCount()
    {
        var node = Ui.Strip(out var strip, 600, 140, 4, parent => TextRow.Build(parent, 200, 120).Object);
        Place(node, strip);
        // The widths repeat as 150, 190 and 230, so a view moved to another item usually needs a
        // new width as well.
        var widths = Enumerable.Range(0, 20).Select(i => 150f + (i % 3 * 40)).ToArray();
        strip.CalcContentSize(widths);
        var first = strip.ItemsIndex.ToArray();
        Assert.Equal([0, 1, 2, 3], first);

        var scroll = node.GetComponent<ScrollRect>()!;
        // The jump passes far more than four items in one step, so views must be able to skip
        // several blocks at once. RefreshScroll is called directly, and no frame is stepped in
        // between.
        scroll.Content!.AnchoredPosition = new Vector2(-2400, 0);
        strip.RefreshScroll(forward: true);
        for (var i = 0; i < 4; i++)
        {
            Assert.InRange(strip.ItemsIndex[i], 0, 19);
            // A view moves in whole blocks of four, so view 1 may show item 5, 9 or 13 but not
            // item 6.
            Assert.Equal(0, (strip.ItemsIndex[i] - first[i]) % 4);
            Assert.Equal(widths[strip.ItemsIndex[i]], strip.Items[i].SizeDelta.X);
        }

        Assert.True(strip.ItemsIndex.Min() > 0);
    }

    /// <summary>
    /// Even a glide over no distance takes a tenth of a second, and at 0.5 the time is already held
    /// at the upper limit of 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f)]
    [InlineData(0.05f, 1.05f)]
    [InlineData(0.5f, 2f)]
    public void Strip_GlideTakesLongerTheFurther_UpToTwoSeconds(float distance, float seconds) =>
        Assert.Equal(seconds, DynamicHorizontalScroller.GlideSeconds(distance), 3);

    [Fact]
    public void AVerticalListInAHorizontalPager_HandsAMostlySidewaysDragToThePager()
    {
        var pager = Ui.Scroller("Pager", 1200, 700, out var outer, vertical: false);
        outer.Content!.SizeDelta = new Vector2(3600, 700);
        outer.MovementType = MovementType.Clamped;
        Place(pager, outer);
        var inner = Ui.LimitedList(out _, 600, 600, 6, parent => TextRow.Build(parent, 560).Object);
        inner.SetParent(outer.Content.Object, worldPositionStays: false);
        var list = inner.GetComponent<ScrollRect>()!;
        // The list's own forwarding is turned off, so that the SecondScrollRect added next is what
        // has to hand the drag over.
        list.ForwardCrossDrags = false;
        inner.AddComponent<SecondScrollRect>();
        // The content is taller than the list, so the list could scroll with this drag; that it
        // stays put shows that the pager took the whole of it.
        list.Content!.SizeDelta = new Vector2(600, 2000);
        Frames.Step(2);
        var pagerAt = outer.Content.AnchoredPosition;
        var listAt = list.Content.AnchoredPosition;

        var centre = inner.Rect.WorldRect.Center;
        Input.FeedPointerButton(true, centre);
        Frames.Step();
        // Each step goes 30 sideways and 8 up, nearly four times as far across as along the list,
        // and ten steps add up to 300 and 80.
        for (var i = 1; i <= 10; i++)
        {
            Input.FeedPointerMove(centre + new Vector2(-30 * i, 8 * i));
            Frames.Step();
        }

        Assert.Equal(listAt, list.Content.AnchoredPosition);
        // The pager need not follow all 300 units, as the start of a drag may be used up in
        // recognising it; 200 is enough to prove the handover.
        Assert.True(outer.Content.AnchoredPosition.X < pagerAt.X - 200);
        // Lets go of the pointer, so that no held button is carried into a later test.
        Input.FeedPointerButton(false, centre + new Vector2(-300, 80));
        Frames.Step();
    }
}
