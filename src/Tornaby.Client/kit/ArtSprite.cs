using System.Numerics;
using SkiaSharp;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// Vector art drawn through a raster cache: the picture is rasterised once for the size it is shown at,
/// and again only when that size changes.
/// </summary>
public sealed class ArtSprite : Sprite
{
    private readonly SKPicture picture;
    private SKImage? cache;
    private SKSizeI cacheSize;

    public ArtSprite(SKPicture picture) => this.picture = picture;

    public override Vector2 Size => new(picture.CullRect.Width, picture.CullRect.Height);

    public override void Draw(SKCanvas canvas, SKRect destination, SKPaint paint, float pixelScale)
    {
        var size = new SKSizeI(
            Math.Max(1, (int)MathF.Ceiling(destination.Width * pixelScale)),
            Math.Max(1, (int)MathF.Ceiling(destination.Height * pixelScale)));
        if (cache is null || cacheSize != size)
        {
            cache?.Dispose();
            cache = Rasterise(size);
            cacheSize = size;
        }

        canvas.DrawImage(cache, destination, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), paint);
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
}
