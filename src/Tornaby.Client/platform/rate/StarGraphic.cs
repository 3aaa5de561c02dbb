/*
 * Draws one rating star from a path built once and shared by all stars. The path lives in a square
 * of 100 units, and Draw scales it to the widget, reading IsLit and Pop afresh each time.
 */
using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Rate;

/// <summary>A five-pointed star with an ink outline: gold when lit, slate when not. It pops a little as it lights.</summary>
public sealed class StarGraphic : Graphic
{
    private static readonly Color Lit = Color.Hex("#ffd23f");
    private static readonly Color Unlit = Color.Hex("#4a3d5c");
    private static readonly SKPath Shape = StarPath();

    public bool IsLit { get; set; }

    /// <summary>Extra size while it pops, from 0 to about 0.25.</summary>
    public float Pop { get; set; }

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        // Growth is around the centre: in a 120 by 120 box a Pop of 0.25 gives 150, which reaches
        // 15 past each edge.
        var size = MathF.Min(box.Width, box.Height) * (1f + Pop);
        canvas.Save();
        canvas.Translate(box.MidX - (size / 2f), box.MidY - (size / 2f));
        canvas.Scale(size / 100f);
        // The outline goes first, so the fill covers its inner half and the ink shows only outside
        // the star.
        canvas.DrawPath(Shape, Ink.Stroke(context, Theme.Ink, 10f));
        canvas.DrawPath(Shape, Ink.Fill(context, IsLit ? Lit : Unlit));
        canvas.Restore();
    }

    private static SKPath StarPath()
    {
        var points = new (float X, float Y)[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points are tips, odd ones the notches between them, 36 degrees apart. Starting
            // at minus 90 degrees puts point 0 at (50, 6), the top, as canvas y grows downwards.
            var radius = i % 2 == 0 ? 46f : 20f;
            var angle = (MathF.PI / 5f * i) - (MathF.PI / 2f);
            var x = 50f + (radius * MathF.Cos(angle));
            var y = 52f + (radius * MathF.Sin(angle));
            points[i] = (x, y);
        }

        return Ink.Polyline(true, points);
    }
}
