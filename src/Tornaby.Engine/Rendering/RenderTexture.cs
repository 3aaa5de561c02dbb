using System.Numerics;
using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// A picture that a camera draws into (see <see cref="Camera.TargetTexture"/>), shown in the interface like
/// any sprite. Its pixels are redrawn each frame the camera is on; the snapshot shown is the last one made.
/// </summary>
/// <remarks>
/// In a window that draws on the graphics card the picture lives there too: drawn on the main thread into memory,
/// it would cost the figure's drawing in software and a new texture sent to the card every frame. There it takes a
/// region of a page shared with other pictures (<see cref="RenderTexturePage"/>), so that all of them are drawn in
/// one pass.
/// </remarks>
public sealed class RenderTexture : Sprite, IDisposable
{
    private readonly SKImageInfo info;
    private SKSurface? surface;
    private IntPtr card;
    private SKImage? shown;
    private RenderTexturePage? page;
    private SKRectI region;
    private bool presented;

    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    /// <summary>Whether the picture is drawn on the graphics card.</summary>
    public bool OnCard { get; private set; }

    public int Width { get; }

    public int Height { get; }

    public bool IsReleased { get; private set; }

    public override Vector2 Size => new(Width, Height);

    /// <summary>A camera draws into it: what it shows changes by itself.</summary>
    public override bool Settled => false;

    /// <summary>Pages of shared pictures alive on the graphics card; for tests.</summary>
    public static int PageCount => RenderTexturePage.Count;

    /// <summary>Whether the picture shares a page with others on the graphics card.</summary>
    public bool OnPage => page is not null;

    /// <summary>The height of the canvas that <see cref="BeginFrame"/> hands out: the page's or the picture's.</summary>
    internal int CanvasHeight => page is null ? Height : RenderTexturePage.Side;

    /// <summary>The picture's place on that canvas, in its pixels with y up: where the camera's view goes.</summary>
    internal Matrix3x2 Placement => page is null ? Matrix3x2.Identity : Matrix3x2.CreateTranslation(region.Left, RenderTexturePage.Side - region.Bottom);

    /// <summary>
    /// The canvas the camera draws this frame's picture on, y down, beside the window's canvas: on the same graphics
    /// card when the window's is on one, else in memory. The last frame's snapshot goes first, so drawing anew copies
    /// nothing.
    /// </summary>
    internal SKCanvas BeginFrame(SKCanvas window)
    {
        var onto = window.Context;
        var wanted = onto?.Handle ?? IntPtr.Zero;
        if ((surface is null && page is null) || wanted != card)
        {
            Release();
            page = onto is null ? null : RenderTexturePage.Lease(onto, Width, Height, out region);
            var onCard = page is not null || onto is null ? null : SKSurface.Create(onto, false, info);
            OnCard = page is not null || onCard is not null;
            surface = page is null ? onCard ?? SKSurface.Create(info) : null;
            card = wanted;
        }

        if (page is not null)
        {
            // Drawn into its own region only; the clip is undone by Present.
            page.BeforeDrawing();
            var canvas = page.Canvas;
            canvas.Save();
            canvas.ClipRect(SKRect.Create(region.Left, region.Top, region.Width, region.Height));
            return canvas;
        }

        shown?.Dispose();
        shown = null;
        return surface!.Canvas;
    }

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        if (page is not null && presented && !IsReleased)
        {
            canvas.DrawImage(page.Snapshot(), SKRect.Create(region.Left, region.Top, region.Width, region.Height), destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
        else if (shown is not null && !IsReleased)
        {
            canvas.DrawImage(shown, destination, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }
    }

    public override SKImage RasterFor(float pixelsPerSpritePixel, out SKRect source)
    {
        if (page is not null)
        {
            source = SKRect.Create(region.Left, region.Top, region.Width, region.Height);
            return page.Snapshot();
        }

        source = SKRect.Create(0, 0, Width, Height);
        return shown ??= Surface().Snapshot();
    }

    /// <summary>The colour at a pixel (x right, y down) of the last drawing; for tests.</summary>
    public Color PixelAt(int x, int y)
    {
        using var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (page is not null)
        {
            page.ReadPixels(region, bitmap);
        }
        else
        {
            Surface().ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        }

        var c = bitmap.GetPixel(x, y);
        return new Color(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);
    }

    /// <summary>Ends a frame's drawing: the interface shows this drawing until the next.</summary>
    internal void Present()
    {
        if (page is not null)
        {
            // The page's one snapshot is made when the window first draws from it, after every picture of the frame.
            page.Canvas.Restore();
            presented = true;
            return;
        }

        // A snapshot per drawn frame: a window drawing on the graphics card caches an image by identity.
        shown?.Dispose();
        shown = Surface().Snapshot();
    }

    public void Dispose()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        Release();
    }

    // A picture not drawn yet is an empty one in memory.
    private SKSurface Surface() => surface ??= SKSurface.Create(info);

    private void Release()
    {
        page?.Return(region);
        page = null;
        presented = false;
        shown?.Dispose();
        shown = null;
        surface?.Dispose();
        surface = null;
        card = IntPtr.Zero;
        OnCard = false;
    }
}
