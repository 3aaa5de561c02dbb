using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit;

/// <summary>
/// Vector art drawn through a raster cache: the picture is rasterised once for each size it is shown at.
/// One picture is often shown at several sizes in the same frame (a chest on its slot and on the battle
/// button, the menu's clouds behind a card that shows clouds too), so a few sizes are kept and the one used
/// longest ago gives way; a size drawn in this frame or the last never does, so a picture shown at more sizes
/// at once keeps them all instead of rasterising some again in every frame.
/// </summary>
public sealed class ArtSprite : Sprite
{
    public const int CachedSizes = 4;

    private readonly SKPicture picture;
    private readonly List<Entry> cache = [];
    private long uses;
    private long drawnFrame;

    public ArtSprite(SKPicture picture) => this.picture = picture;

    /// <summary>Rasterisations every such sprite has done so far, for the bench.</summary>
    public static long TotalRasterCount { get; private set; }

    /// <summary>Sizes kept now.</summary>
    public int CachedCount => cache.Count;

    /// <summary>Rasterisations this sprite has done so far.</summary>
    public int RasterCount { get; private set; }

    public override Vector2 Size => new(picture.CullRect.Width, picture.CullRect.Height);

    /// <summary>
    /// Shares of a pixel past a whole one that still count as that one when choosing the raster's size: the same
    /// card drawn at another place of the screen finds its scale off by a few millionths, and a size of 64.00001
    /// pixels would otherwise make a raster of 65 where one of 64 is kept.
    /// </summary>
    private const float SizeSlack = 0.01f;

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling((destination.Width * pixelScale) - SizeSlack)),
            Math.Max(1, (int)MathF.Ceiling((destination.Height * pixelScale) - SizeSlack)));
        drawnFrame = Time.FrameCount;
        canvas.DrawImage(RasterOf(size), destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>Drops the cached rasters when nothing drew the sprite in the last <paramref name="frames"/> frames.</summary>
    public void ReleaseRastersIdleFor(long frames)
    {
        if (Time.FrameCount - drawnFrame >= frames)
        {
            ReleaseRasters();
        }
    }

    /// <summary>Drops every cached raster (the picture stays); the next draw rasterises again.</summary>
    public void ReleaseRasters()
    {
        foreach (var entry in cache)
        {
            entry.Image.Dispose();
        }

        cache.Clear();
    }

    private SKImage RasterOf(SKSizeI size)
    {
        uses++;
        var oldest = -1;
        for (var i = 0; i < cache.Count; i++)
        {
            var entry = cache[i];
            if (entry.Size == size)
            {
                entry.LastUse = uses;
                entry.LastFrame = Time.FrameCount;
                return entry.Image;
            }

            if (oldest < 0 || entry.LastUse < cache[oldest].LastUse)
            {
                oldest = i;
            }
        }

        var raster = Rasterise(size);
        var made = new Entry(raster, size) { LastUse = uses, LastFrame = Time.FrameCount };

        // Past the usual count, the size used longest ago gives way unless it is still being shown.
        if (cache.Count < CachedSizes || cache[oldest].LastFrame >= Time.FrameCount - 1)
        {
            cache.Add(made);
        }
        else
        {
            cache[oldest].Image.Dispose();
            cache[oldest] = made;
        }

        return raster;
    }

    private SKImage Rasterise(SKSizeI size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        var bounds = picture.CullRect;
        canvas.Scale(size.Width / bounds.Width, size.Height / bounds.Height);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(picture);
        RasterCount++;
        TotalRasterCount++;
        return surface.Snapshot();
    }

    private sealed class Entry(SKImage image, SKSizeI size)
    {
        public SKImage Image { get; } = image;

        public SKSizeI Size { get; } = size;

        public long LastUse { get; set; }

        public long LastFrame { get; set; }
    }
}
