using System.Numerics;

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
        Move(150, 150);

        Assert.Equal(empty, Frames());
        Assert.Equal(SelectionState.Highlighted, button.State);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    /// <summary>Bytes allocated by 20 frames, after a few to settle.</summary>
    private static long Frames()
    {
        Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(20);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
