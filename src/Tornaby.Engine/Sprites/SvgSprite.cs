using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Vector art drawn as a picture rasterised once per scale bucket (quarter steps of a power of two,
/// never below the scale it is drawn at), lazily, and cached: crisp at any zoom, cheap every frame.
/// With <see cref="RastersAhead"/>, a bucket needed while another is cached is rasterised on a worker and
/// the nearest cached one stands in until it is ready, so a zoom does not stall the frame. A bucket not drawn for
/// <see cref="IdleFrames"/> frames while another is goes: a camera that zoomed in and settled keeps one raster.
/// Its rectangle is the art's drawn bounds, found once at load; a coarse coverage mask answers hit tests.
/// </summary>
public sealed class SvgSprite : Sprite
{
    private const int MaxRasterSide = 4096;
    private const int MaskSide = 256;
    private static readonly TimeSpan WorkerLimit = TimeSpan.FromSeconds(2);

    /// <summary>Frames a scale bucket may go undrawn, while the sprite is drawn at another, before its raster goes.</summary>
    public const int IdleFrames = 240;

    private readonly SKPicture picture;
    private readonly SKRect crop;
    private readonly Dictionary<int, Raster> rasters = [];
    private readonly Dictionary<int, Task<SKImage>> rastering = [];
    private readonly bool[] mask;
    private readonly int maskWidth;
    private readonly int maskHeight;
    private readonly float maskScale;
    private long idleCheckFrame;
    private long standInFrame = long.MinValue / 2;

    private SvgSprite(SKPicture picture, SKRect crop, bool[] mask, int maskWidth, int maskHeight, float maskScale)
    {
        this.picture = picture;
        this.crop = crop;
        this.mask = mask;
        this.maskWidth = maskWidth;
        this.maskHeight = maskHeight;
        this.maskScale = maskScale;
    }

    /// <summary>Art units per world unit for sprites made from SVG (a 400-unit figure stands 10 units tall).</summary>
    public static float ArtUnitsPerWorldUnit { get; set; } = 40f;

    /// <summary>
    /// Whether a new scale bucket is rasterised on a worker while a cached one stands in. The window's game sets it;
    /// tests and tools keep every picture exact from the frame it is asked for.
    /// </summary>
    public static bool RastersAhead { get; set; }

    /// <summary>Rasterisations done by every SVG sprite so far, for tests and the bench.</summary>
    public static int TotalRasterCount { get; private set; }

    public int RasterCount { get; private set; }

    public int CachedScales => rasters.Count;

    public override Vector2 Size => new(crop.Width, crop.Height);

    /// <inheritdoc/>
    public override bool Settled => Time.FrameCount - standInFrame > 1;

    /// <summary>The drawn bounds in picture pixels (y down, from the view box's corner).</summary>
    public SKRect Bounds => crop;

    /// <summary>Makes a sprite of a whole SVG text.</summary>
    public static SvgSprite FromText(string text, string name = "") => SvgArt.Parse(text, name).Whole;

    public static SvgSprite FromFile(string path) => SvgArt.Load(path).Whole;

    internal static SvgSprite FromArt(SvgArt art, string text, string name, Vector2 pivotArt)
    {
        using var svg = new SKSvg();
        svg.FromSvg(text);
        var picture = SvgPictures.Detach(svg.Picture ?? throw new FormatException($"'{name}' is not SVG"));
        var full = picture.CullRect;
        var scale = MaskSide / MathF.Max(1f, MathF.Max(full.Width, full.Height));
        var (mask, w, h, bounds) = Scan(picture, full, scale);
        var pad = 1f / scale;
        var crop = bounds.IsEmpty
            ? SKRect.Create(0, 0, 1, 1)
            : SKRect.Intersect(new SKRect(bounds.Left - pad, bounds.Top - pad, bounds.Right + pad, bounds.Bottom + pad), full);
        var pivot = art.ToPicture(pivotArt);
        return new SvgSprite(picture, crop, mask, w, h, scale)
        {
            Name = name,
            Pivot = new Vector2((pivot.X - crop.Left) / crop.Width, (crop.Bottom - pivot.Y) / crop.Height),
            PixelsPerUnit = ArtUnitsPerWorldUnit * art.PictureScale,
        };
    }

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        // The raster's bucket is at most a quarter octave above the size drawn, so plain linear filtering is as
        // smooth as mipmaps, without their texture memory (a third more per picture).
        var image = RasterFor(MathF.Abs(pixelScale * destination.Width / crop.Width), out var source);
        canvas.DrawImage(image, source, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
    }

    public override SKImage RasterFor(float pixelsPerSpritePixel, out SKRect source)
    {
        var bucket = Bucket(pixelsPerSpritePixel);
        ref var cached = ref CollectionsMarshal.GetValueRefOrNullRef(rasters, bucket);
        SKImage image;
        if (!Unsafe.IsNullRef(ref cached))
        {
            cached.DrawnFrame = Time.FrameCount;
            image = cached.Image;
        }
        else
        {
            if (rastering.Remove(bucket, out var made) && made.IsCompleted)
            {
                image = Adopt(bucket, made.Result);
            }
            else if (RastersAhead && rasters.Count > 0)
            {
                rastering[bucket] = made ?? RasteriseOnWorker(BucketScale(bucket));
                bucket = Nearest(bucket);
                image = rasters[bucket].Image;
                standInFrame = Time.FrameCount;
            }
            else
            {
                // A worker's raster not done soon (a starved pool) is made here instead: a frame never waits for ever.
                image = Adopt(bucket, made is not null && made.Wait(WorkerLimit) ? made.Result : Rasterise(BucketScale(bucket)));
                if (made is { IsCompleted: false })
                {
                    made.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);
                }
            }
        }

        if (rasters.Count > 1 && Time.FrameCount >= idleCheckFrame)
        {
            ReleaseIdleBuckets(bucket);
        }

        var scale = BucketScale(bucket);
        source = SKRect.Create(0, 0, crop.Width * scale, crop.Height * scale);
        return image;
    }

    /// <summary>Whether a point in sprite pixels (y down, from the sprite's top-left) is painted.</summary>
    public bool Covers(Vector2 spritePixel)
    {
        var x = (int)((spritePixel.X + crop.Left) * maskScale);
        var y = (int)((spritePixel.Y + crop.Top) * maskScale);
        return x >= 0 && y >= 0 && x < maskWidth && y < maskHeight && mask[(y * maskWidth) + x];
    }

    /// <summary>Drops the cached rasters (the art stays loaded); one still being made goes once it is done.</summary>
    public void ReleaseRasters()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        foreach (var made in rastering.Values)
        {
            made.ContinueWith(static done => done.Result.Dispose(), TaskScheduler.Default);
        }

        rasters.Clear();
        rastering.Clear();
    }

    // Apart from the frame's path, so that its closure is made only when a worker is asked.
    private Task<SKImage> RasteriseOnWorker(float scale) => Task.Run(() => Rasterise(scale));

    private SKImage Adopt(int bucket, SKImage image)
    {
        RasterCount++;
        TotalRasterCount++;
        rasters[bucket] = new Raster(image, Time.FrameCount);
        return image;
    }

    // Checked every quarter of IdleFrames at most; the bucket drawn now always stays.
    private void ReleaseIdleBuckets(int drawn)
    {
        idleCheckFrame = Time.FrameCount + (IdleFrames / 4);
        foreach (var (bucket, raster) in rasters)
        {
            if (bucket != drawn && Time.FrameCount - raster.DrawnFrame >= IdleFrames)
            {
                raster.Image.Dispose();
                rasters.Remove(bucket);
            }
        }
    }

    // The cached bucket that stands in for one being made: the least one above it, which stays sharp, else the largest.
    private int Nearest(int bucket)
    {
        var above = int.MaxValue;
        var below = int.MinValue;
        foreach (var cached in rasters.Keys)
        {
            if (cached > bucket)
            {
                above = Math.Min(above, cached);
            }
            else
            {
                below = Math.Max(below, cached);
            }
        }

        return above != int.MaxValue ? above : below;
    }

    private int Bucket(float scale)
    {
        var limit = MaxRasterSide / MathF.Max(1f, MathF.Max(crop.Width, crop.Height));
        scale = Math.Clamp(scale, 1f / 64f, limit);
        var bucket = (int)MathF.Ceiling(MathF.Log2(scale) * 4f - 0.001f);
        return BucketScale(bucket) > limit ? bucket - 1 : bucket;
    }

    private static float BucketScale(int bucket) => MathF.Pow(2f, bucket / 4f);

    private SKImage Rasterise(float scale)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(crop.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(crop.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(scale);
        canvas.Translate(-crop.Left, -crop.Top);
        canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private static (bool[] Mask, int Width, int Height, SKRect Bounds) Scan(SKPicture picture, SKRect full, float scale)
    {
        var w = Math.Max(1, (int)MathF.Ceiling(full.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(full.Height * scale));
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            canvas.Translate(-full.Left, -full.Top);
            canvas.DrawPicture(picture);
        }

        var pixels = bitmap.GetPixelSpan();
        var mask = new bool[w * h];
        int minX = w, minY = h, maxX = -1, maxY = -1;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                if (pixels[(y * bitmap.RowBytes) + x] > 8)
                {
                    mask[(y * w) + x] = true;
                    minX = Math.Min(minX, x);
                    maxX = Math.Max(maxX, x);
                    minY = Math.Min(minY, y);
                    maxY = Math.Max(maxY, y);
                }
            }
        }

        var bounds = maxX < 0
            ? SKRect.Empty
            : new SKRect(full.Left + (minX / scale), full.Top + (minY / scale), full.Left + ((maxX + 1) / scale), full.Top + ((maxY + 1) / scale));
        return (mask, w, h, bounds);
    }

    private struct Raster(SKImage image, long drawnFrame)
    {
        public readonly SKImage Image = image;
        public long DrawnFrame = drawnFrame;
    }
}
