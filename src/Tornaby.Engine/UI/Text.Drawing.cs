/*
 * Paints lines that Layout has already prepared, so layout and EffectiveSize must be current
 * before DrawLines runs. BlockTop and LineLeft place the lines, and CaretRect uses the same two,
 * which keeps carets on the drawn text. UsePaint then sets up the shared Paint for each piece,
 * fetching the cached gradient where the label's own colour applies.
 */
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>Drawing of the prepared lines: outline first for all lines, then the fill, then strike-through.</summary>
public sealed partial class Text
{
    private SKShader? gradientShader;
    /// <summary>
    /// Three tells a missing middle from one equal to the top colour, since GradientShader puts the
    /// top colour in its place.
    /// </summary>
    private (SKColor Top, SKColor Middle, SKColor Bottom, bool Three, float Ascent, float Descent) gradientKey;

    private void DrawLines(DrawContext context, SKRect box)
    {
        var canvas = context.Canvas;
        var lines = layout.Lines;
        var size = EffectiveSize;
        var lineHeight = size * lineSpacing;
        var metrics = layout.Metrics;
        var top = BlockTop(box, out var column, out var baselineOffset);
        Paint.ColorFilter = Grey ? Paints.GreyFilter : null;
        // Without an outline the loop starts at the fill pass. Finishing all outlines first keeps
        // a line's outline from covering its neighbour's letters.
        for (var pass = OutlineWidth > 0 ? 0 : 1; pass < 2; pass++)
        {
            var outline = pass == 0;
            Paint.Style = outline ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            // A stroke is centred on the letter's edge, so half of it falls inside, under the
            // fill; a width of 3 needs a stroke of 6.
            Paint.StrokeWidth = OutlineWidth * 2;
            Paint.StrokeJoin = SKStrokeJoin.Round;
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                var x = LineLeft(box, column, line.Width);
                canvas.Save();
                // Moves the origin to the line's left end on its baseline, which the zero draw
                // position and the gradient's coordinates rely on.
                canvas.Translate(x, top + (i * lineHeight) + baselineOffset);
                foreach (var piece in line.Pieces)
                {
                    UsePaint(context, outline, piece.ColorIndex, metrics);
                    canvas.DrawText(piece.Blob, 0, 0, Paint);
                }

                if (StrikeThrough)
                {
                    // Index 0 gives the bar the label's own colour or gradient, even across pieces
                    // coloured otherwise.
                    UsePaint(context, outline, 0, metrics);
                    var thickness = MathF.Max(2f, size * 0.08f);
                    // Up is negative here: with an x-height of 20 the bar is centred 10 above the
                    // baseline.
                    var middle = -(metrics.XHeight > 0 ? metrics.XHeight : size * 0.5f) / 2;
                    canvas.DrawRect(new SKRect(0, middle - (thickness / 2), line.Width, middle + (thickness / 2)), Paint);
                }

                canvas.Restore();
            }
        }

        Paint.Shader = null;
        Paint.ColorFilter = null;
    }

    /// <summary>The top of the block of lines in canvas space (y down), its column, and the baseline's place in a line.</summary>
    private float BlockTop(SKRect box, out int column, out float baselineOffset)
    {
        var lineHeight = EffectiveSize * lineSpacing;
        var total = layout.Lines.Count * lineHeight;
        // Alignment counts row by row in threes: 5 is column 2 of row 1, middle right.
        // Right-to-left text swaps the outer columns, making it 0.
        column = (int)Alignment % 3;
        if (rightToLeft && column != 1)
        {
            column = 2 - column;
        }

        var metrics = layout.Metrics;
        // Ascent is negative. With a line height of 48, ascent -30 and descent 10, the spare 8 is
        // halved and the baseline lands at 4 + 30 = 34.
        baselineOffset = ((lineHeight - (metrics.Descent - metrics.Ascent)) / 2) - metrics.Ascent;
        return ((int)Alignment / 3) switch
        {
            0 => box.Top,
            1 => box.MidY - (total / 2),
            _ => box.Bottom - total,
        };
    }

    /// <summary>
    /// Expects the column already mirrored by BlockTop. A line wider than the box spills right,
    /// both ways or left.
    /// </summary>
    private static float LineLeft(SKRect box, int column, float width) => column switch
    {
        0 => box.Left,
        1 => box.MidX - (width / 2),
        _ => box.Right - width,
    };

    private void UsePaint(DrawContext context, bool outline, byte colorIndex, SKFontMetrics metrics)
    {
        // A shader left from the previous piece would override the plain colours set below.
        Paint.Shader = null;
        if (outline)
        {
            Paint.Color = context.Tint(OutlineColor);
            return;
        }

        if (colorIndex > 0)
        {
            Paint.Color = context.Tint(layout.Palette[colorIndex]);
            return;
        }

        Paint.Color = context.Tint(Color);
        if (UseGradient)
        {
            // The tint is already in the shader's colours, and the paint's alpha would scale them
            // again.
            Paint.Color = SKColors.White;
            Paint.Shader = GradientShader(context, metrics);
        }
    }

    /// <summary>One shader in line space (baseline at 0), rebuilt only when its colours or the size change.</summary>
    private SKShader GradientShader(DrawContext context, SKFontMetrics metrics)
    {
        var gradient = Gradient;
        var key = (context.Tint(gradient.Top), context.Tint(gradient.Middle ?? gradient.Top), context.Tint(gradient.Bottom),
            gradient.Middle.HasValue, metrics.Ascent, metrics.Descent);
        if (gradientShader is null || key != gradientKey)
        {
            gradientShader?.Dispose();
            gradientKey = key;
            SKColor[] colors = key.Item4 ? [key.Item1, key.Item2, key.Item3] : [key.Item1, key.Item3];
            // Evenly spread colours put a middle one halfway: at -10 for ascent -30 and descent
            // 10.
            gradientShader = SKShader.CreateLinearGradient(
                new SKPoint(0, metrics.Ascent), new SKPoint(0, metrics.Descent), colors, SKShaderTileMode.Clamp);
        }

        return gradientShader;
    }
}
