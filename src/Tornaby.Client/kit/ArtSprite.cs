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

    private static readonly TimeSpan WorkerLimit = TimeSpan.FromSeconds(2);

    private readonly SKPicture picture;
    private readonly List<Entry> cache = [];
    private readonly Dictionary<SKSizeI, Task<SKImage>> preparing = [];
    private long uses;
    private long drawnFrame;

    public ArtSprite(SKPicture picture) => this.picture = picture;

    /// <summary>Rasterisations every such sprite has done so far, for the bench.</summary>
    public static long TotalRasterCount { get; private set; }

    /// <summary>Of those, rasterisations the frame made itself, none being ready from a worker; for the bench.</summary>
    public static long FrameRasterCount { get; private set; }

    /// <summary>Sizes kept now.</summary>
    public int CachedCount => cache.Count;

    /// <summary>Rasterisations this sprite has done so far.</summary>
    public int RasterCount { get; private set; }

    public override Vector2 Size => new(picture.CullRect.Width, picture.CullRect.Height);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        var size = SizeOf(destination, pixelScale);
        drawnFrame = Time.FrameCount;
        canvas.DrawImage(RasterOf(size), destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    /// <summary>Starts the raster of the size such a draw takes on a worker, unless it is kept or already being made.</summary>
    public override void Prepare(SKRect destination, float pixelScale)
    {
        var size = SizeOf(destination, pixelScale);
        drawnFrame = Time.FrameCount;
        if (!preparing.ContainsKey(size) && !cache.Exists(entry => entry.Size == size))
        {
            preparing[size] = Task.Run(() => Rasterise(size));
        }
    }

    // Within a hundredth of a whole pixel counts as that whole: a card at rest and the same card held at its
    // resting size while it swings (scale times its inverse) then take the same raster.
    private static SKSizeI SizeOf(SKRect destination, float pixelScale) => new(
        Math.Max(1, (int)MathF.Ceiling((destination.Width * pixelScale) - 0.01f)),
        Math.Max(1, (int)MathF.Ceiling((destination.Height * pixelScale) - 0.01f)));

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

        foreach (var made in preparing.Values)
        {
            made.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);
        }

        cache.Clear();
        preparing.Clear();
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

        // One made ready on a worker is taken as soon as it is done, or waited for a while; never for ever.
        SKImage raster;
        if (preparing.Remove(size, out var prepared) && prepared.Wait(WorkerLimit))
        {
            raster = prepared.Result;
        }
        else
        {
            raster = Rasterise(size);
            FrameRasterCount++;
            prepared?.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);
        }

        RasterCount++;
        TotalRasterCount++;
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
