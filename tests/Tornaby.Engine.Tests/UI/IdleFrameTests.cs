/*
 * Measures the managed memory that UI frames allocate and expects widgets to add nothing to it.
 * Both tests take a baseline from Frames on a canvas without widgets, then build their widgets,
 * measure again and compare the two byte counts for equality, so the baseline must come first.
 * EnterCounter and Shuttle serve the second test, where an object moves under a pointer that stays
 * still.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Engine.Tests.UI;

[Collection("World")]
public sealed class IdleFrameTests : UiFixture
{
    [Fact]
    public void IdleFrame_WithThePointerOverWidgets_AllocatesNoMoreThanAnEmptyOne()
    {
        var empty = Frames();

        var button = With<Button>(Box("button", 100, 100, 200, 100));
        With<Image>(button.Object);
        var view = Box("view", 400, 100, 400, 400);
        With<Image>(view);
        With<Mask>(view);
        var scroll = With<ScrollRect>(view);
        var content = Box("content", 400, 0, 400, 1000, view);
        With<VerticalLayoutGroup>(content);
        scroll.Content = content.Rect;
        for (var i = 0; i < 5; i++)
        {
            With<Image>(new SceneObject($"row{i}", content, ui: true));
        }

        With<Slider>(Box("slider", 100, 300, 200, 30));
        With<Toggle>(Box("toggle", 100, 400, 50, 50));
        var field = With<InputField>(Box("field", 100, 500, 300, 60));
        field.TextComponent = new SceneObject("text", field.Object, ui: true).AddComponent<Text>();
        field.ActivateInputField();
        // The point lies inside the button, which spans x 100 to 300 and y 100 to 200, hence the
        // Highlighted state below.
        Move(150, 150);

        Assert.Equal(empty, Frames());
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void WidgetsMovingUnderAStillPointer_ChangeHoverWithoutAllocating()
    {
        // Placed before the baseline, so later hover changes come from moving objects alone.
        Move(150, 150);
        var empty = Frames();

        var under = Box("under", 100, 100, 200, 100);
        With<Image>(under);
        With<Button>(under);
        var entries = With<EnterCounter>(under);
        var over = Box("over", 100, 100, 200, 100);
        With<Image>(over);
        With<Button>(over);
        With<Shuttle>(over);

        Assert.Equal(empty, Frames());
        // Shuttle uncovers the object on every other frame, so 25 frames give about 12 entries.
        Assert.InRange(entries.Count, 10, 25);
    }

    /// <summary>Bytes allocated by 20 frames, after a few to settle.</summary>
    private static long Frames()
    {
        // Building and first layout may allocate; these frames keep that out of the count.
        Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private sealed class EnterCounter : Behaviour, IPointerEnterHandler
    {
        public int Count { get; private set; }

        public void OnPointerEnter(PointerEventData data) => Count++;
    }

    /// <summary>Moves its object off the pointer and back on, frame by frame.</summary>
    private sealed class Shuttle : Behaviour
    {
        protected internal override void Update() =>
            Rect.AnchoredPosition = new Vector2(Rect.AnchoredPosition.X == 100 ? 1000 : 100, 100);
    }
}
