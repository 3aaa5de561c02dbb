using SkiaSharp;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Tests;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class ScreenPictureTests : StrictWorld
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    public void StartScreen_DrawsItsArtAndPieces_WithoutFaults(int width, int height)
    {
        new SceneObject("camera").AddComponent<Camera>();
        var screen = StartScreen.Build();
        screen.Progress.Value = 0.45f;
        screen.SupportButton.Object.SetActive(true);

        using var bitmap = Frames.Render(width, height);
        Frames.Save(bitmap, $"start-{width}x{height}");

        Assert.Empty(Strict.Faults);
        AssertNotFlat(bitmap);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void MessageBox_OverTheStartScreen_DrawsWithoutFaults(int width, int height)
    {
        new SceneObject("camera").AddComponent<Camera>();
        StartScreen.Build();
        var box = PopupMessageManager.Create();
        box.ShowMessage(
            "Connection lost",
            "The connection to the server was lost. Check your network and try again.",
            "Retry", "", false, null, null, null,
            secButtonInfo: "Quit", secButtonRed: true);
        Frames.Step(20, width, height);

        using var bitmap = Frames.Render(width, height);
        Frames.Save(bitmap, $"message-{width}x{height}");

        Assert.Empty(Strict.Faults);
        AssertNotFlat(bitmap);
    }

    private static void AssertNotFlat(SKBitmap bitmap)
    {
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 37)
        {
            for (var x = 0; x < bitmap.Width; x += 41)
            {
                colours.Add(bitmap.GetPixel(x, y));
            }
        }

        Assert.True(colours.Count > 50, $"only {colours.Count} colours drawn");
    }
}
