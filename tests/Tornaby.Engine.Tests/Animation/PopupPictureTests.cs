/*
 * Opens a popup in a small scene and judges it by the pixels drawn. After each step of a sixtieth
 * of a second the scene is rendered into a new bitmap, the popup's width is counted along the
 * middle row, and its group's alpha is noted. The two lists are then compared across the sixteen
 * frames to show growth, overshoot, settling and fading in. World and Screen are static, so the
 * test belongs to the shared collection and resets the world on both sides.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Tests.Animation;

/// <summary>Draws a popup opening, frame by frame; set TORNABY_PICTURES to a folder to keep the frames.</summary>
[Collection("World")]
public sealed class PopupPictureTests : IDisposable
{
    /// <summary>
    /// The camera is cleared to this colour and SlateWidth compares pixels with it exactly, so both
    /// must use the same bytes, and nothing in the popup may have this colour.
    /// </summary>
    private static readonly SKColor Backdrop = new(0x2a, 0x22, 0x48);
    private static readonly SKColor Slate = new(0x34, 0x3a, 0x68);

    public PopupPictureTests() => World.Reset();

    public void Dispose() => World.Reset();

    [Fact]
    public void PopupOpening_GrowsAndFadesIn_ThenStandsStill()
    {
        Screen.Width = 480;
        Screen.Height = 270;
        new SceneObject("camera").AddComponent<Camera>().Background = Color.FromBytes(Backdrop.Red, Backdrop.Green, Backdrop.Blue);
        var canvas = new SceneObject("ui", ui: true);
        canvas.AddComponent<Canvas>();
        var popup = new SceneObject("popup", canvas, ui: true);
        // The popup stays hidden while it is built and animated, so that its opening starts with
        // SetActive(true) and the first step belongs to it.
        popup.SetActive(false);
        popup.Rect.SizeDelta = new Vector2(900, 560);
        var frame = popup.AddComponent<Image>();
        frame.Color = Color.FromBytes(Slate.Red, Slate.Green, Slate.Blue);
        frame.CornerRadius = 40;
        var button = new SceneObject("ok", popup, ui: true);
        button.Rect.SizeDelta = new Vector2(360, 120);
        // The button reaches from 90 to 210 units below the centre, clear of the middle row that
        // is measured.
        button.Rect.AnchoredPosition = new Vector2(0, -150);
        var gold = button.AddComponent<Image>();
        gold.Color = Color.Hex("#f9a11b");
        gold.CornerRadius = 30;
        Animate.Popup(popup);
        popup.SetActive(true);

        // Index 0 holds the state after one step, not before any, so index 1 is two frames in.
        var widths = new List<int>();
        var alphas = new List<float>();
        for (var step = 0; step <= 15; step++)
        {
            World.Step(1f / 60f);
            // Each bitmap is measured and saved before the end of the pass, where it is released.
            using var bitmap = Draw();
            widths.Add(SlateWidth(bitmap));
            alphas.Add(popup.GetComponent<CanvasGroup>()!.Alpha);
            Keep(bitmap, $"popup_open_{step:00}.png");
        }

        // It grows past its size, settles at its size (225 of 480 pixels), and ends opaque.
        Assert.True(widths[1] > 0 && widths[1] < widths[6], string.Join(",", widths));
        // The widest frame must be wider than the last, which shows the overshoot without fixing
        // the frame where it occurs. The final 225 pixels are 900 units drawn at a quarter of
        // their size, with three pixels allowed either way.
        Assert.True(widths.Max() > widths[^1]);
        Assert.InRange(widths[^1], 222, 228);
        Assert.True(alphas[1] < 0.3f);
        Assert.Equal(1f, alphas[^1]);
    }

    /// <summary>Pixels of the popup (anything but the backdrop) on the middle row.</summary>
    private static int SlateWidth(SKBitmap bitmap)
    {
        var count = 0;
        for (var x = 0; x < bitmap.Width; x++)
        {
            // The test is for any difference from the backdrop, so the popup is counted while
            // still faint.
            if (bitmap.GetPixel(x, bitmap.Height / 2) != Backdrop)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it; just the canvas used for drawing is released
    /// here.
    /// </summary>
    private static SKBitmap Draw()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, Screen.Width, Screen.Height);
        return bitmap;
    }

    private static void Keep(SKBitmap bitmap, string name)
    {
        // An unset or empty variable means that nothing is written, so an ordinary run leaves no
        // files. A later run into the same folder overwrites the frames, as their names depend on
        // the step alone.
        if (Environment.GetEnvironmentVariable("TORNABY_PICTURES") is not { Length: > 0 } folder)
        {
            return;
        }

        Directory.CreateDirectory(folder);
        using var file = File.Create(Path.Combine(folder, name));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
