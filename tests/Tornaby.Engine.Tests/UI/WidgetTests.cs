/*
 * Drives toggles, sliders, scroll views and scrollbars with simulated pointer and wheel input,
 * then checks the values, layout and events that result. Tests build a scene with Box and With,
 * feed input through helpers such as Click, Drag or Input.FeedWheel, and call Step before reading
 * positions that need time to settle. Y grows upward, so dragging to a larger Y moves list content
 * up and shows what lies below. The scroll tests start from List, whose 1000-high content in a
 * 400-high view leaves 600 units of travel, and their expected positions are worked out from that
 * distance.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with each other, so these tests
/// never overlap with others in "World".
/// </summary>
[Collection("World")]
public sealed class WidgetTests : UiFixture
{
    /// <summary>
    /// The order of the recorded changes matters as much as the final state: the old toggle reports
    /// False before the new one reports True. The click at x = 150 lands in tab1, which spans 100
    /// to 200.
    /// </summary>
    [Fact]
    public void ToggleGroup_KeepsOneOn_AndRaisesChanges()
    {
        var group = With<ToggleGroup>(Box("tabs", 0, 0, 300, 100));
        var toggles = new Toggle[3];
        var changes = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var box = Box($"tab{i}", i * 100, 0, 100, 100, group.Object);
            With<Image>(box);
            toggles[i] = With<Toggle>(box);
            toggles[i].Graphic = With<Image>(Box("check", i * 100, 0, 20, 20, box));
            toggles[i].Group = group;
            // The lambda needs its own copy, because a for loop has one i for all its passes and
            // every listener would later read 3.
            var name = $"tab{i}";
            toggles[i].OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
        }

        toggles[0].IsOn = true;
        Click(150, 50);
        Assert.Equal([false, true, false], toggles.Select(t => t.IsOn));
        Assert.Equal(["tab0=True", "tab0=False", "tab1=True"], changes);
        Assert.False(toggles[0].Graphic!.Enabled);
        Assert.True(toggles[1].Graphic!.Enabled);

        // Without switch-off, pressing the one that is on keeps it on.
        Click(150, 50);
        Assert.True(toggles[1].IsOn);
        group.AllowSwitchOff = true;
        Click(150, 50);
        Assert.False(group.AnyTogglesOn());
    }

    /// <summary>
    /// The track runs from x = 100 to 500 for values 0 to 10, so the start at x = 200 is 2.5, which
    /// rounds to 2. Three even steps to 430 pass through about 4.4, 6.3 and 8.25, giving 4, 6 and
    /// 8.
    /// </summary>
    [Fact]
    public void Slider_FollowsThePointer_RoundsWholeNumbers_AndMovesFillAndHandle()
    {
        var track = Box("slider", 100, 100, 400, 40);
        With<Image>(track);
        var slider = With<Slider>(track);
        var fill = Box("fill", 100, 100, 0, 40, track);
        var handle = Box("handle", 100, 100, 20, 40, track);
        slider.FillRect = fill.Rect;
        slider.HandleRect = handle.Rect;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        Drag(new Vector2(200, 120), new Vector2(430, 120), steps: 3);

        Assert.Equal([2f, 4f, 6f, 8f], values);
        Assert.Equal(8f, slider.Value);
        // Fill and handle are placed by anchors, as a fraction of the track: 8 of 10 is 0.8.
        Assert.Equal(0.8f, fill.Rect.AnchorMax.X, 4);
        Assert.Equal(0.8f, handle.Rect.AnchorMin.X, 4);

        // A NaN must not stick in the slider: the next assignment still has to clamp 99 to 10 and
        // notify the listeners.
        slider.SetValueWithoutNotify(float.NaN);
        slider.Value = 99;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(10f, values[^1]);
    }

    [Fact]
    public void ScrollView_StartsAtTheTop_DragsWithThePointer_AndReportsChanges()
    {
        // Inertia is off so that the content stops exactly where the drag leaves it.
        var (scroll, content) = List(MovementType.Clamped, inertia: false);
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        Step();
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        Drag(new Vector2(300, 200), new Vector2(300, 500));
        Step(60);
        // The pointer rises 300, and so does the content. That is half of the 600 units of travel,
        // and since 1 means top and 0 means bottom, the position reads 0.5.
        Assert.Equal(300f, content.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 3);
        Assert.NotEmpty(reported);

        // Clamped: a long drag stops at the bottom end.
        Drag(new Vector2(300, 150), new Vector2(300, 1000));
        Step(60);
        Assert.Equal(600f, content.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);

        scroll.VerticalNormalizedPosition = 1;
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ElasticScrollView_StretchesPastTheTop_AndSpringsBack()
    {
        var (scroll, content) = List(MovementType.Elastic);
        // The pointer goes down 300 from the top end and stays pressed, so the stretch can be
        // measured before the spring takes over. Undamped, the content would sit at -300.
        Drag(new Vector2(300, 450), new Vector2(300, 150), release: false);
        var stretched = content.Rect.AnchoredPosition.Y;
        Assert.InRange(stretched, -300f, -20f);
        Assert.True(stretched > -300f, "elastic stretch is damped");

        Up(300, 150);
        Step(90);
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Fling_GlidesAfterRelease_SlowsDown_AndAPressStopsIt()
    {
        var (scroll, content) = List(MovementType.Clamped);
        // The 150 units dragged leave 450 of the 600 free, so the glide has room before the clamp
        // could end it.
        Drag(new Vector2(300, 150), new Vector2(300, 300), steps: 3);
        var released = content.Rect.AnchoredPosition.Y;
        // Read before any further Step, since the speed falls as the view glides.
        var speed = scroll.Velocity.Y;
        Assert.True(speed > 100, $"speed {speed}");

        Step(5);
        Assert.True(content.Rect.AnchoredPosition.Y > released);
        Assert.True(scroll.Velocity.Y < speed);

        // The press alone must clear the velocity at once; the steps that follow show that no
        // movement is left over.
        Down(300, 300);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        var held = content.Rect.AnchoredPosition.Y;
        Step(5);
        Assert.Equal(held, content.Rect.AnchoredPosition.Y);
        Up(300, 300);
    }

    [Fact]
    public void Wheel_ScrollsTheViewUnderThePointer()
    {
        var (scroll, content) = List(MovementType.Clamped);
        // The pointer has to be over the view first, as the wheel goes to whatever lies beneath
        // it.
        Move(300, 300);
        Input.FeedWheel(new Vector2(0, -2));
        Step();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.Rect.AnchoredPosition.Y, 1);

        // Far more than the distance scrolled so far, so the content has to stop at the top
        // instead of passing it.
        Input.FeedWheel(new Vector2(0, 10));
        Step();
        Assert.Equal(0f, content.Rect.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Both drags begin on the row, so only their direction can decide which of the two nested
    /// views moves.
    /// </summary>
    [Fact]
    public void RowInsideAList_HandsVerticalDragsToTheList_AndKeepsHorizontalOnes()
    {
        var (list, content) = List(MovementType.Clamped, inertia: false);
        var row = Box("row", 100, 300, 400, 200, content);
        With<Image>(row);
        var rowScroll = With<ScrollRect>(row);
        rowScroll.Vertical = false;
        rowScroll.MovementType = MovementType.Clamped;
        rowScroll.Inertia = false;
        var strip = Box("strip", 100, 300, 1200, 200, row);
        rowScroll.Content = strip.Rect;
        Step();

        Drag(new Vector2(300, 350), new Vector2(300, 450));
        Step(60);
        Assert.Equal(100f, content.Rect.AnchoredPosition.Y, 1);
        Assert.Equal(0f, strip.Rect.AnchoredPosition.X, 1);

        // The list has moved up by 100, which puts the row at y = 400 to 600. A press at y = 450
        // therefore still hits the part of it inside the view, which ends at 500.
        Drag(new Vector2(400, 450), new Vector2(250, 450));
        Step(60);
        Assert.Equal(-150f, strip.Rect.AnchoredPosition.X, 1);
        Assert.Equal(100f, content.Rect.AnchoredPosition.Y, 1);
        Assert.NotNull(list);
    }

    [Fact]
    public void Scrollbar_ShowsTheVisibleFraction_AndDraggingItScrollsTheView()
    {
        var (scroll, content) = List(MovementType.Clamped, inertia: false);
        var track = Box("bar", 520, 100, 20, 400);
        With<Image>(track);
        var handle = new SceneObject("handle", track, ui: true);
        // With no size of its own, the handle takes its extent from the anchors that the scrollbar
        // sets.
        handle.Rect.SizeDelta = Vector2.Zero;
        With<Image>(handle);
        var bar = With<Scrollbar>(track);
        bar.Direction = SliderDirection.BottomToTop;
        bar.HandleRect = handle.Rect;
        scroll.VerticalScrollbar = bar;
        Step();

        // The view shows 400 of 1000, hence 0.4. On the 400-high track that makes a handle of 160,
        // and at the top it covers y = 340 to 500.
        Assert.Equal(0.4f, bar.Size, 3);
        Assert.Equal(1f, bar.Value, 2);
        Assert.Equal(new Rect(520, 340, 20, 160), Round(handle.Rect.WorldRect));

        // The handle can travel 400 - 160 = 240, so pulling it down 120 moves the value from 1 to
        // 0.5 and the content by half of 600.
        Drag(new Vector2(530, 420), new Vector2(530, 300));
        Step();
        Assert.Equal(0.5f, bar.Value, 3);
        Assert.Equal(300f, content.Rect.AnchoredPosition.Y, 1);
    }

    /// <summary>
    /// Layout is computed in floats, so whole units are compared to keep tiny errors from failing
    /// an exact Rect match.
    /// </summary>
    private static Rect Round(Rect r) => new(MathF.Round(r.X), MathF.Round(r.Y), MathF.Round(r.Width), MathF.Round(r.Height));

    /// <summary>A 400×400 masked view at (100, 100) over a 400×1000 list anchored to its top.</summary>
    private (ScrollRect Scroll, SceneObject Content) List(MovementType movement, bool inertia = true)
    {
        var view = Box("view", 100, 100, 400, 400);
        With<Image>(view);
        With<Mask>(view);
        var scroll = With<ScrollRect>(view);
        scroll.Horizontal = false;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        var content = new SceneObject("content", view, ui: true);
        // The anchors span the view's width but meet at its top edge, so SizeDelta adds nothing to
        // the width and is the full height. With the pivot at the top as well, AnchoredPosition.Y
        // is the distance scrolled, 0 at the top.
        content.Rect.AnchorMin = new Vector2(0, 1);
        content.Rect.AnchorMax = new Vector2(1, 1);
        content.Rect.Pivot = new Vector2(0, 1);
        content.Rect.SizeDelta = new Vector2(0, 1000);
        content.Rect.AnchoredPosition = Vector2.Zero;
        scroll.Content = content.Rect;
        Step();
        return (scroll, content);
    }
}
