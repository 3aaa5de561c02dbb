using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// One texture on the graphics card that holds several camera pictures side by side, each in a region of its own.
/// Every picture drawn into its own texture is a pass of its own on the card, and software OpenGL fills each pass
/// apart and waits for it before the next: five live heroes on screen cost five such waits a frame. Drawn into
/// regions of one page they are one pass, and the window draws them from one image.
/// </summary>
internal sealed class RenderTexturePage : IDisposable
{
    /// <summary>A page's side in pixels: five cards' heroes at a large window fit on one.</summary>
    public const int Side = 1024;

    /// <summary>Clear pixels between regions, so that filtering at a picture's edge never reaches its neighbour.</summary>
    public const int Gap = 2;

    private static readonly List<RenderTexturePage> Pages = [];

    private readonly List<SKRectI> free = [];
    private readonly SKSurface surface;
    private readonly IntPtr card;
    private SKImage? shown;
    private int shelfTop;
    private int shelfLeft;
    private int shelfHeight;
    private int tenants;

    private RenderTexturePage(SKSurface surface, IntPtr card)
    {
        this.surface = surface;
        this.card = card;
        surface.Canvas.Clear(SKColors.Transparent);
    }

    /// <summary>Pages alive now, for tests.</summary>
    internal static int Count => Pages.Count;

    public SKCanvas Canvas => surface.Canvas;

    /// <summary>
    /// A region of width by height on a page of this graphics card, a new page made if none has room; none when the
    /// picture is too large to share one (it then gets a texture of its own).
    /// </summary>
    public static RenderTexturePage? Lease(GRRecordingContext onto, int width, int height, out SKRectI region)
    {
        region = default;
        if (width + (2 * Gap) > Side || height + (2 * Gap) > Side)
        {
            return null;
        }

        foreach (var page in Pages)
        {
            if (page.card == onto.Handle && page.TryPlace(width, height, out region))
            {
                return page;
            }
        }

        if (Make(onto) is not { } made)
        {
            return null;
        }

        made.TryPlace(width, height, out region);
        return made;
    }

    /// <summary>
    /// Makes a page ahead on this graphics card when it has none: the card's driver fills a new page's pixels as it
    /// makes it, some milliseconds that the first picture shown would otherwise cost its frame.
    /// </summary>
    public static void Ready(GRRecordingContext onto)
    {
        if (!Pages.Exists(p => p.card == onto.Handle))
        {
            Make(onto);
        }
    }

    private static RenderTexturePage? Make(GRRecordingContext onto)
    {
        var info = new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (SKSurface.Create(onto, false, info) is not { } surface)
        {
            return null;
        }

        var made = new RenderTexturePage(surface, onto.Handle);
        Pages.Add(made);
        return made;
    }

    /// <summary>
    /// Gives a region back; its old pixels are cleared. A page with no picture left goes, but for the card's last
    /// one: that stays, empty, for the next picture shown.
    /// </summary>
    public void Return(SKRectI region)
    {
        var canvas = surface.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(region.Left, region.Top, region.Width, region.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        free.Add(region);
        if (--tenants > 0)
        {
            return;
        }

        if (Pages.Exists(p => p != this && p.card == card))
        {
            Dispose();
            return;
        }

        free.Clear();
        shelfTop = shelfLeft = shelfHeight = 0;
    }

    /// <summary>Called before a picture draws on the page: the last snapshot goes first, so drawing copies nothing.</summary>
    public void BeforeDrawing()
    {
        shown?.Dispose();
        shown = null;
    }

    /// <summary>The page as the window draws it: one snapshot for all its pictures, made when first needed.</summary>
    public SKImage Snapshot() => shown ??= surface.Snapshot();

    /// <summary>Reads a region's pixels; for tests.</summary>
    public void ReadPixels(SKRectI region, SKBitmap into) =>
        surface.ReadPixels(into.Info, into.GetPixels(), into.RowBytes, region.Left, region.Top);

    public void Dispose()
    {
        Pages.Remove(this);
        shown?.Dispose();
        shown = null;
        surface.Dispose();
    }

    // Shelves from the top: a picture goes on the current shelf, a new shelf below, or a region given back that fits.
    private bool TryPlace(int width, int height, out SKRectI region)
    {
        for (var i = 0; i < free.Count; i++)
        {
            var spot = free[i];
            if (spot.Width >= width && spot.Height >= height)
            {
                free.RemoveAt(i);
                region = SKRectI.Create(spot.Left, spot.Top, width, height);
                tenants++;
                return true;
            }
        }

        if (shelfLeft + width + Gap > Side)
        {
            shelfTop += shelfHeight + Gap;
            shelfLeft = 0;
            shelfHeight = 0;
        }

        if (shelfTop + height + (2 * Gap) > Side)
        {
            region = default;
            return false;
        }

        region = SKRectI.Create(shelfLeft + Gap, shelfTop + Gap, width, height);
        shelfLeft += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height + Gap);
        tenants++;
        return true;
    }
}
