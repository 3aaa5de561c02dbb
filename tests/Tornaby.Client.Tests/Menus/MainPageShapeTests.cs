using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MainPageShapeTests
{
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2340, 1080, 0.8205f)]
    [InlineData(2560, 1080, 0.75f)]
    public void OnWideScreens_TheSideColumnAndTheHeroesShrink_SoWhatFitsAt16By9StillClearsTheBattleButton(int width, int height, float scale)
    {
        // What the design's screen holds between the column's top and the battle button.
        float room;
        using (var design = new MenuRig())
        {
            room = Top(design.Main.SideWidgets) - Top(design.Main.Battle.Object);
        }

        using var rig = new MenuRig(width: width, height: height);
        var column = rig.Main.SideWidgets;
        Ui.Box(300, room - 2).SetParent(column, worldPositionStays: false);
        rig.Step(2, width, height);

        Assert.Equal(scale, column.Transform.LocalScale.X, 3);
        Assert.Equal(scale, rig.Main.Lineup.Transform.LocalScale.Y, 3);
        Assert.True(Bottom(column) > Top(rig.Main.Battle.Object), $"column ends at {Bottom(column)}, the button starts at {Top(rig.Main.Battle.Object)}");
        Assert.Empty(Strict.Faults);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    public void APopupAsTallAsTheDesignAllows_StaysOnScreen_WhileItsDimmerCoversIt(int width, int height)
    {
        World.Reset();
        Screen.Width = width;
        Screen.Height = height;
        Ui.Screen("Canvas", Ui.Popup("Settings", out var frame, Ui.Box(600, 860)));
        frame.Object.SetActive(true);
        frame.SetTrigger("open");
        Frames.Step(40, width, height);

        var box = frame.Object.Find("Fit")!.GetChild(0);
        Assert.InRange(Bottom(box), 0f, height);
        Assert.InRange(Top(box), 0f, height);
        var dimmer = frame.Object.Find("Dimmer")!;
        Assert.True(Bottom(dimmer) <= 0f && Top(dimmer) >= height);
        World.Reset();
    }

    private static float Top(SceneObject node) => node.Rect.GetWorldCorners().Max(c => c.Y);

    private static float Bottom(SceneObject node) => node.Rect.GetWorldCorners().Min(c => c.Y);
}
