using SkiaSharp;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>Shared paints for the kit's drawn pieces, so that a frame allocates nothing.</summary>
internal static class Ink
{
    private static readonly SKPaint FillPaint = new() { IsAntialias = true, Style = SKPaintStyle.Fill };
    private static readonly SKPaint StrokePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Fill(DrawContext context, Color color, bool grey = false)
    {
        FillPaint.Shader = null;
        FillPaint.ColorFilter = grey ? Paints.GreyFilter : null;
        FillPaint.Color = context.Tint(color);
        return FillPaint;
    }

    /// <summary>A fill with a shader; the alpha of the group still applies.</summary>
    public static SKPaint Shaded(DrawContext context, SKShader shader, bool grey = false)
    {
        FillPaint.Shader = shader;
        FillPaint.ColorFilter = grey ? Paints.GreyFilter : null;
        FillPaint.Color = context.Tint(Color.White);
        return FillPaint;
    }

    public static SKPaint Stroke(DrawContext context, Color color, float width, bool grey = false)
    {
        StrokePaint.Shader = null;
        StrokePaint.ColorFilter = grey ? Paints.GreyFilter : null;
        StrokePaint.Color = context.Tint(color);
        StrokePaint.StrokeWidth = width;
        return StrokePaint;
    }

    /// <summary>A path through the points, closed into a shape when <paramref name="close"/>.</summary>
    public static SKPath Polyline(bool close, params (float X, float Y)[] points)
    {
        using var builder = new SKPathBuilder();
        builder.MoveTo(points[0].X, points[0].Y);
        for (var i = 1; i < points.Length; i++)
        {
            builder.LineTo(points[i].X, points[i].Y);
        }

        if (close)
        {
            builder.Close();
        }

        return builder.Detach();
    }

    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);

    public static float Radius(SKRect rect, float wanted) => MathF.Max(0f, MathF.Min(wanted, MathF.Min(rect.Width, rect.Height) / 2f));

    public static void RoundRect(SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        var r = Radius(rect, radius);
        canvas.DrawRoundRect(rect, r, r, paint);
    }
}
