/*
 * Draws seven of the icon kinds: six by name, and the chest as the fallback. Draw calls
 * DrawMenuIcon with the canvas already moved and scaled, so the coordinates here are plain numbers
 * in the 100-unit square. Shapes are layered from back to front, ink first and colour over it,
 * which makes the order of calls part of the picture. Bar rims an open path and Filled a closed
 * one.
 */
using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit.Draw;

/// <summary>The menu's category icons (a banner's kind of news) and the chest, in the kit's 100-unit square.</summary>
public sealed partial class IconGraphic
{
    /// <summary>
    /// C# does not define the order in which static fields are initialised across the files of a
    /// partial class. These are built from literals alone; Glow, Sea and Paper, declared in the
    /// other file, are read only while drawing.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#c9d3e6");
    private static readonly Color Wood = Color.Hex("#b8620c");
    private static readonly Color Red = Color.Hex("#dc3038");
    private static readonly Color Violet = Color.Hex("#8248e0");
    private static readonly SKPath BladeA = Polyline(false, (22, 78), (74, 22));
    private static readonly SKPath BladeB = Polyline(false, (78, 78), (26, 22));
    private static readonly SKPath Cup = Polyline(true, (28, 20), (72, 20), (66, 52), (50, 60), (34, 52));
    private static readonly SKPath ShieldShape = Polyline(true, (50, 14), (80, 26), (76, 58), (50, 86), (24, 58), (20, 26));
    private static readonly SKPath Flag = Polyline(true, (34, 18), (78, 28), (34, 46));
    /// <summary>
    /// The shaft runs up to (70, 30), then the path steps to (62, 22), back, and on to (78, 38),
    /// giving a crosspiece without a second path.
    /// </summary>
    private static readonly SKPath Key = Polyline(false, (30, 62), (70, 30), (62, 22), (70, 30), (78, 38));

    private void DrawMenuIcon(DrawContext context, SKCanvas canvas)
    {
        switch (Kind)
        {
            case IconKind.Battle:
                Bar(context, canvas, BladeA, Steel, 11f);
                Bar(context, canvas, BladeB, Steel, 11f);
                canvas.DrawLine(30, 60, 42, 72, Ink.Stroke(context, Wood, 9f, Grey));
                canvas.DrawLine(70, 60, 58, 72, Ink.Stroke(context, Wood, 9f, Grey));
                break;
            case IconKind.Trophy:
                Filled(context, canvas, Cup, Glow);
                canvas.DrawLine(50, 60, 50, 76, Ink.Stroke(context, Theme.Ink, 14f, Grey));
                canvas.DrawLine(32, 80, 68, 80, Ink.Stroke(context, Theme.Ink, 16f, Grey));
                // The 8-unit line over the 16-unit ink line leaves 4 units of ink above and below
                // it.
                canvas.DrawLine(34, 80, 66, 80, Ink.Stroke(context, Glow, 8f, Grey));
                break;
            case IconKind.Shield:
                Filled(context, canvas, ShieldShape, Sea);
                canvas.DrawLine(50, 24, 50, 76, Ink.Stroke(context, Glow, 7f, Grey));
                break;
            case IconKind.Quest:
                Ink.RoundRect(canvas, new SKRect(24, 16, 76, 84), 10, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(29, 21, 71, 79), 7, Ink.Fill(context, Paper, Grey));
                // Runs for y = 34, 50 and 66: three ruled lines on the page.
                for (var y = 34; y <= 66; y += 16)
                {
                    canvas.DrawLine(37, y, 63, y, Ink.Stroke(context, Theme.Ink, 5f, Grey));
                }

                break;
            case IconKind.Rent:
                canvas.DrawCircle(30, 66, 16, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawCircle(30, 66, 10, Ink.Fill(context, Glow, Grey));
                Bar(context, canvas, Key, Glow, 8f);
                break;
            case IconKind.ClanWar:
                canvas.DrawLine(34, 14, 34, 86, Ink.Stroke(context, Theme.Ink, 12f, Grey));
                Filled(context, canvas, Flag, Red);
                break;
            // Of the kinds Draw sends here, only Chest lacks a case. Another kind routed here
            // without its own case would also appear as a chest.
            default:
                Ink.RoundRect(canvas, new SKRect(16, 30, 84, 80), 10, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(21, 35, 79, 75), 7, Ink.Fill(context, Wood, Grey));
                canvas.DrawLine(21, 50, 79, 50, Ink.Stroke(context, Theme.Ink, 5f, Grey));
                Ink.RoundRect(canvas, new SKRect(42, 44, 58, 60), 4, Ink.Fill(context, Glow, Grey));
                break;
        }
    }

    // A thick coloured bar in a thinner ink rim than the kit's line icons have.
    private void Bar(DrawContext context, SKCanvas canvas, SKPath path, Color color, float width)
    {
        // The extra 9 units show as 4.5 on either side: an 11-unit blade lies on a 20-unit ink
        // stroke.
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, width + 9f, Grey));
        canvas.DrawPath(path, Ink.Stroke(context, color, width, Grey));
    }

    private void Filled(DrawContext context, SKCanvas canvas, SKPath path, Color color)
    {
        // The stroke straddles the outline; the fill then hides its inner half, leaving about 4.5
        // units of rim outside.
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, 9f, Grey));
        canvas.DrawPath(path, Ink.Fill(context, color, Grey));
    }
}
