/*
 * Tests the snapping carousel: its centring, snap target, focusing, dots and arrows. Build makes
 * one that is exactly three cells wide, so three items fit and ten have to scroll. The tests then
 * drive it through frames and read the content position, which runs negative as the carousel moves
 * to later items; dividing it by -ItemsDistance gives the index of the first visible item.
 */
using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Client.Menus.Widgets.Scrolling;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Widgets;

[Collection("World")]
public sealed class CarouselTests : WidgetFixture
{
    private static readonly Vector2 Cell = new(100, 120);

    [Fact]
    public void ItemsThatAllFit_AreCentred_WithNoDotsArrowsOrSnapping()
    {
        var carousel = Build(3);
        var grid = carousel.GetComponent<ScrollRect>()!.Content!.GetComponent<GridLayoutGroup>()!;

        // Init was called in Build, yet IsInited stays false when nothing needs to scroll. The
        // dots are still counted, but their parent is hidden.
        Assert.False(carousel.IsInited);
        Assert.Equal(3, carousel.ActiveDotCount);
        Assert.Equal(grid.Padding.Left, grid.Padding.Right);
        Assert.False(carousel.DotParent!.ActiveSelf);
        Assert.Equal(ArrowState.Closed, carousel.LeftArrowState);
        Assert.Equal(ArrowState.Closed, carousel.RightArrowState);
    }

    /// <summary>
    /// Negative velocity moves the content left, towards later items, so 2.4 goes up to 3; positive
    /// velocity takes 1.6 down to 1. At rest the nearer item wins, so 2.4 gives 2.
    /// </summary>
    [Theory]
    [InlineData(2.4f, -50f, 3)]
    [InlineData(1.6f, 50f, 1)]
    [InlineData(2.4f, 0f, 2)]
    [InlineData(0f, 50f, 0)]
    [InlineData(6.9f, -50f, 7)]
    public void TheSnapTarget_LeansTheWayTheContentMoves(float between, float velocity, int expected)
    {
        var carousel = Build(10);
        var x = -carousel.ItemsDistance * between;
        Assert.Equal(expected, carousel.NearestIndex(x, velocity));
    }

    [Fact]
    public void FocusingAVisibleItem_EndsAtOnce_AndALaterOne_MovesItToTheLastVisiblePlace()
    {
        var carousel = Build(10);
        var content = carousel.GetComponent<ScrollRect>()!.Content!;
        Assert.Equal(3, carousel.ActiveDotCount);
        var ended = 0;
        // Items 0 to 2 are in view at the start, so nothing has to move and the callback runs
        // inside the call.
        carousel.FocusOnItem(1, () => ended++);
        Assert.Equal(1, ended);

        carousel.FocusOnItem(7, () => ended++);
        Assert.Equal(1, ended);
        Frames.Step(60);
        Assert.Equal(2, ended);
        Frames.Step(60);
        // Item 7 takes the last of three places, so item 5 comes first and the content stands at
        // five item distances. Items remain hidden on both sides, hence two open arrows.
        Assert.Equal(-carousel.ItemsDistance * 5, content.AnchoredPosition.X, 0);
        Assert.Equal(5, carousel.ActiveDotMinIndex);
        Assert.Equal([false, false, false, false, false, true, true, true, false, false], carousel.Dots.Select(d => d.IsOn));
        Assert.Equal(ArrowState.Open, carousel.LeftArrowState);
        Assert.Equal(ArrowState.Open, carousel.RightArrowState);
    }

    [Fact]
    public void AFlingThatSlowsBetweenItems_SettlesOnAnItem()
    {
        var carousel = Build(10);
        var scroll = carousel.GetComponent<ScrollRect>()!;
        scroll.Content!.AnchoredPosition = new Vector2(-carousel.ItemsDistance * 2.3f, 0);
        scroll.Velocity = new Vector2(-400, 0);
        Frames.Step(240);
        // Measured in item distances, a settled position is a whole number, whichever item the
        // fling ends on.
        var settled = -scroll.Content.AnchoredPosition.X / carousel.ItemsDistance;
        Assert.Equal(MathF.Round(settled), settled, 1);
    }

    private SnappingDotedScrollBarScrollRect Build(int count)
    {
        var items = Enumerable.Range(0, count).Select(_ => Ui.Card(Tone.Blue, Ui.Icon(IconKind.Gem, 48))).ToArray();
        var width = (3 * Cell.X) + (2 * Theme.Space.Gap) + (2 * Theme.Space.Tight);
        var node = Ui.Carousel(out var carousel, width, Cell, items);
        Place(node, carousel);
        carousel.Init();
        Frames.Step(3);
        return carousel;
    }
}
