using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit.Draw;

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

    /// <summary>A bar's ink rim and dark well; returns the box inside the well that the fill takes, and its corner radius.</summary>
    public static SKRect BarWell(DrawContext context, SKRect box, bool grey, out float radius)
    {
        var outer = MathF.Min(Theme.Radius.Bar, box.Height / 2f);
        RoundRect(context.Canvas, box, outer, Fill(context, Theme.Ink));
        var well = Inset(box, Theme.LineThin);
        RoundRect(context.Canvas, well, outer - Theme.LineThin, Fill(context, Theme.Well, grey));
        radius = outer - Theme.LineThin - 3f;
        return Inset(well, 3f);
    }

    /// <summary>The gloss along the top of a bar's fill, <paramref name="share"/> of its height; none on a fill too short for it.</summary>
    public static void BarShine(DrawContext context, SKRect bar, float share, bool grey)
    {
        var shine = new SKRect(bar.Left + 6, bar.Top + 3, bar.Right - 6, bar.Top + (bar.Height * share));
        if (shine.Width > 4)
        {
            RoundRect(context.Canvas, shine, shine.Height / 2f, Fill(context, Theme.Gloss, grey));
        }
    }
}
