/*
 * Draws the game into an off-screen bitmap and saves it as a PNG when a capture is requested.
 * TakeHiResShot only raises a flag; the next LateUpdate acts on that flag or on a press of K, so
 * the drawing happens there and not in the caller. The size comes from resWidth and resHeight,
 * independent of the window.
 */
using System.Globalization;
using SkiaSharp;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core.Device;

/// <summary>
/// A development capture: "k" or <see cref="TakeHiResShot"/> renders the game at <see cref="resWidth"/> ×
/// <see cref="resHeight"/> into a PNG under the data folder's "screenshots".
/// </summary>
public sealed class ScreenShot : PersistentSingleton<ScreenShot>
{
    public const string FolderName = "screenshots";

    public int resWidth { get; set; } = 3840;

    public int resHeight { get; set; } = 2160;

    public bool takeHiResShot { get; private set; }

    /// <summary>Where the last capture went.</summary>
    public string? LastPath { get; private set; }

    public static ScreenShot? Instance
    {
        get
        {
            // Searches the scene when the held reference is gone but creates nothing, so callers
            // must handle null.
            if (!Current.Exists())
            {
                Current = World.FindFirst<ScreenShot>();
            }

            return Current.Exists() ? Current : null;
        }
    }

    /// <summary>
    /// The time stamp stops at seconds, so two captures of one size within the same second get the
    /// same path.
    /// </summary>
    public static string ScreenShotName(int width, int height) =>
        Path.Combine(StorageFolders.Default.PersistentPath(FolderName),
            string.Create(CultureInfo.InvariantCulture, $"screen_{width}x{height}_{Clock.Now:yyyy-MM-dd_HH-mm-ss}.png"));

    public void TakeHiResShot() => takeHiResShot = true;



    protected override void LateUpdate()
    {
        if (!takeHiResShot && !Input.WasPressed(Key.K))
        {
            return;
        }

        // Lowered before the work, so a capture that throws is not retried every frame; several
        // requests before one LateUpdate give one picture.
        takeHiResShot = false;
        using var bitmap = new SKBitmap(new SKImageInfo(resWidth, resHeight, SKColorType.Rgb888x, SKAlphaType.Opaque));
        using (var canvas = new SKCanvas(bitmap))
        {
            RenderPipeline.Draw(canvas, resWidth, resHeight);
        }

        var path = ScreenShotName(resWidth, resHeight);
        using (var data = bitmap.Encode(SKEncodedImageFormat.Png, 100))
        {
            AtomicFile.Write(path, data.AsSpan());
        }

        // Set only after the write returns, so a failed capture leaves the previous path.
        LastPath = path;
        Log.Info($"Took screenshot to: {path}");
    }
}
