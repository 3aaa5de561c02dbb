using SkiaSharp;

namespace Tornaby.Engine.Rendering;

/// <summary>Shared paints and filters, so that drawing a frame allocates nothing.</summary>
public static class Paints
{
    private static readonly SKPaint Fill = new() { IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>A colour filter that turns a picture grey (the disabled look).</summary>
    public static readonly SKColorFilter GreyFilter = SKColorFilter.CreateColorMatrix(
    [
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0.299f, 0.587f, 0.114f, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    private static readonly Dictionary<uint, SKColorFilter> TintFilters = [];

    /// <summary>The one fill paint, reset to this colour; valid until the next call.</summary>
    public static SKPaint Solid(SKColor color, bool grey = false)
    {
        Fill.Shader = null;
        Fill.ColorFilter = grey ? GreyFilter : null;
        Fill.Color = color;
        Fill.Style = SKPaintStyle.Fill;
        return Fill;
    }

    /// <summary>A paint that multiplies a picture by a colour (tint and alpha), greyed if asked.</summary>
    public static SKPaint Picture(SKColor tint, bool grey = false)
    {
        Fill.Shader = null;
        Fill.Style = SKPaintStyle.Fill;
        Fill.Color = new SKColor(255, 255, 255, tint.Alpha);
        var rgb = (uint)tint & 0x00FFFFFF;
        SKColorFilter? filter = null;
        if (rgb != 0x00FFFFFF)
        {
            if (!TintFilters.TryGetValue(rgb, out filter))
            {
                filter = SKColorFilter.CreateBlendMode(new SKColor(rgb | 0xFF000000), SKBlendMode.Modulate);
                TintFilters[rgb] = filter;
            }
        }

        Fill.ColorFilter = grey
            ? filter is null ? GreyFilter : SKColorFilter.CreateCompose(GreyFilter, filter)
            : filter;
        return Fill;
    }
}
