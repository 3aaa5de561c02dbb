/*
 * Draws the start screen and the message box at several window sizes and checks the result by
 * faults, colour variety and geometry, not against stored pictures. Each test makes a camera
 * first, builds the screen, steps or renders frames at the given size, and ends with no entries in
 * Strict.Faults. Rendered bitmaps are also saved under a name holding their size, so that a person
 * can look at them.
 */
using SkiaSharp;
using Tornaby.Client.Core;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus.Popups;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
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
        // A part-filled bar and a visible support button bring pieces into the picture that the
        // drawing should cover too.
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
        // Twenty frames at the target size let the box open and lay itself out before the picture
        // is taken.
        Frames.Step(20, width, height);

        using var bitmap = Frames.Render(width, height);
        Frames.Save(bitmap, $"message-{width}x{height}");

        Assert.Empty(Strict.Faults);
        AssertNotFlat(bitmap);
    }

    /// <summary>
    /// The box and the logo compete for height, so the logo shrinks while the box is open and
    /// regains its scale of 1 once it has closed.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1280, 1024)]
    public void TheTermsBox_LeavesTheLogoWholeAboveIt_AndTheLogoReturnsWhenItCloses(int width, int height)
    {
        new SceneObject("camera").AddComponent<Camera>();
        var screen = StartScreen.Build();
        var box = PopupMessageManager.Create();
        box.ShowMessage("Terms of use", "To play, please accept the terms of use and the regional privacy policy.", "Accept", "", false, null, null, null, cantCancel: true);
        Frames.Step(60, width, height);

        var logo = screen.Logo.Rect.GetWorldCorners();
        var panel = box.Frame.Box!.GetWorldCorners();
        // World Y grows upwards: the logo's lowest corner must lie above the box's highest one.
        Assert.True(logo.Min(c => c.Y) > panel.Max(c => c.Y), $"the logo ends at {logo.Min(c => c.Y)}, the box reaches {panel.Max(c => c.Y)}");
        Assert.True(logo.Max(c => c.Y) <= height, "the logo leaves the screen");
        // The upper bound of 0.99 demands that the logo really shrank, and the lower one keeps it
        // from shrinking past its limit.
        Assert.InRange(screen.Logo.Transform.LocalScale.X, StartScreen.SmallestLogo, 0.99f);
        // The size a reader sees is the font size times the logo's scale, so a smaller logo may
        // need a larger font. The 0.01 allows for rounding.
        Assert.True(screen.Motto.FontSize * screen.Logo.Transform.LocalScale.X >= Shrink.Smallest - 0.01f, "the motto is drawn too small to read");

        box.CloseMessage();
        Frames.Step(60, width, height);
        Assert.Equal(1f, screen.Logo.Transform.LocalScale.X, 3);
        Assert.Equal(Theme.Type.Body.Size, screen.Motto.FontSize);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Samples a sparse grid instead of every pixel: at 1280x720 that is 32 columns by 20 rows, 640
    /// points. More than 50 distinct colours among them rules out a blank or nearly plain picture.
    /// </summary>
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
