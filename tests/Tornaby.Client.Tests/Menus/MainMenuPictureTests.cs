/*
 * Steps the main menu for thirty frames at three window shapes, saves a picture of each, and fails
 * if anything was recorded in Strict.Faults.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.MenuFrame;

[Collection("World")]
public sealed class MainMenuPictureTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    public void MainPage_DrawsWithoutFaults_AtEveryShape(int width, int height)
    {
        using var rig = new MenuRig();
        rig.Step(30, width, height);
        using var bitmap = Frames.Render(width, height);
        Frames.Save(bitmap, $"main-menu-{width}x{height}");
        Assert.Empty(Strict.Faults);
    }
}
