using System.Numerics;
using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into (see <see cref="Camera.TargetTexture"/>), shown in the interface like
/// any sprite. Its pixels are redrawn each frame the camera is on; the snapshot shown is the last one made.
/// </summary>
public sealed class RenderTexture : Sprite, IDisposable
{
    private readonly SKSurface surface;
    private SKImage? shown;

    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; private set; }

    public override Vector2 Size => new(Width, Height);

    /// <summary>The canvas the camera draws on, y down, cleared before each frame's drawing.</summary>
    internal SKCanvas Canvas => surface.Canvas;

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        if (shown is not null && !IsReleased)
        {
            canvas.DrawImage(shown, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    public override SKImage RasterFor(float pixelsPerSpritePixel, out SKRect source)
    {
        source = SKRect.Create(0, 0, Width, Height);
        return shown ??= surface.Snapshot();
    }

    /// <summary>The colour at a pixel (x right, y down) of the last drawing; for tests.</summary>
    public Color PixelAt(int x, int y)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        var c = bitmap.GetPixel(x, y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    /// <summary>Ends a frame's drawing: the interface shows this drawing until the next.</summary>
    internal void Present()
    {
        // A snapshot per drawn frame: a window drawing on the graphics card caches an image by identity.
        shown?.Dispose();
        shown = surface.Snapshot();
    }

    public void Dispose()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        shown?.Dispose();
        shown = null;
        surface.Dispose();
    }
}
