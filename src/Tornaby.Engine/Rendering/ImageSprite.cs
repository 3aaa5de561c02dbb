using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Rendering;

/// <summary>A sprite from a raster image, optionally a sub-rectangle of it (y up, as atlases give it).</summary>
public sealed class ImageSprite : Sprite
{
    private readonly SKImage image;
    private readonly SKRect source;

    public ImageSprite(SKImage image, Rect? region = null)
    {
        this.image = image;
        var r = region ?? new Rect(0, 0, image.Width, image.Height);

        // Regions count from the bottom-left corner; Skia from the top left.
        source = new SKRect(r.XMin, image.Height - r.YMax, r.XMax, image.Height - r.YMin);
    }

    public SKImage Image => image;

    public override Vector2 Size => new(source.Width, source.Height);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale) =>
        canvas.DrawImage(image, source, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), paint);

    public override SKImage RasterFor(float pixelsPerSpritePixel, out SKRect source)
    {
        source = this.source;
        return image;
    }

    /// <summary>Decodes PNG or JPEG bytes; null when they are not a picture.</summary>
    public static ImageSprite? Decode(ReadOnlySpan<byte> bytes, string name = "")
    {
        using var data = SKData.CreateCopy(bytes);
        var decoded = SKImage.FromEncodedData(data);
        return decoded is null ? null : new ImageSprite(decoded) { Name = name };
    }
}
