/*
 * Paints one icon, chosen by Kind, from vector shapes laid out in a 100-unit square. Draw saves
 * the canvas, maps that square onto the largest centred square of the rect, runs the case for the
 * kind and restores the canvas. Simple line icons go through Lines, the globe through DrawGlobe
 * and the menu kinds through DrawMenuIcon, while the rest are drawn in place. The static paths and
 * colours are shared by all instances and are only read while drawing, so a change to one of them
 * shows in every icon that uses it.
 */
using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

/// <summary>
/// An icon drawn in a 100-unit square with ink outlines, fitted into its rect. Shapes are built once
/// and shared by every icon of a kind.
/// </summary>
public sealed partial class IconGraphic : Graphic
{
    private static readonly Color Paper = Color.Hex("#fff6e0");
    private static readonly Color Sky = Color.Hex("#5cc6ff");
    private static readonly Color Sea = Color.Hex("#2783e0");
    private static readonly Color Leaf = Color.Hex("#8fe44f");
    private static readonly Color Sand = Color.Hex("#f9a11b");
    private static readonly Color Glow = Color.Hex("#ffdf55");
    private static readonly Color Coral = Color.Hex("#e8473d");
    private static readonly Color Emerald = Color.Hex("#3fdc6a");
    private static readonly Color EmeraldDark = Color.Hex("#1f9a45");
    /// <summary>
    /// One unbroken path: along the shaft to the tip at (24, 50), out to the upper barb, back to
    /// the tip and out to the lower barb. Lines strokes the whole path in ink before any colour, so
    /// no rim cuts across the joints, as it would if each segment were rimmed and coloured in turn.
    /// </summary>
    private static readonly SKPath Arrow = Polyline(false, (78, 50), (24, 50), (46, 26), (24, 50), (46, 74));
    /// <summary>
    /// Passes through the centre (50, 50) again to get from the first diagonal to the second.
    /// </summary>
    private static readonly SKPath Cross = Polyline(false, (28, 28), (72, 72), (50, 50), (72, 28), (28, 72));
    private static readonly SKPath PlusSign = Polyline(false, (50, 24), (50, 76), (50, 50), (24, 50), (76, 50));
    private static readonly SKPath Bubble = BubblePath();
    private static readonly SKPath GemOutline = Polyline(true, (22, 38), (36, 20), (64, 20), (78, 38), (50, 82));
    /// <summary>
    /// Draws the horizontal edge at y = 38, then zigzags over the crown and drops from (50, 38) to
    /// the bottom point. Its end points lie on GemOutline, so the two must be changed together.
    /// </summary>
    private static readonly SKPath GemFacets = Polyline(false, (22, 38), (78, 38), (64, 20), (50, 38), (36, 20), (50, 38), (50, 82));
    private static readonly SKPath Tick = Polyline(false, (28, 52), (44, 68), (74, 34));
    private static readonly SKPath PlayMark = Polyline(true, (40, 32), (68, 50), (40, 68));
    /// <summary>
    /// The waist is 4 units wide, from x = 48 to 52, so the sides never cross and the outline stays
    /// a single shape.
    /// </summary>
    private static readonly SKPath Glass = Polyline(true, (30, 18), (70, 18), (52, 50), (70, 82), (30, 82), (48, 50));

    public IconKind Kind { get; set; }

    /// <inheritdoc/>
    public override long? Look => (long)Kind;

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        // The shorter side sets the scale, which keeps the icon square. In a 200 by 60 box, size
        // is 60, the scale is 0.6 and 70 units stay empty at the left and right.
        var size = MathF.Min(box.Width, box.Height);
        canvas.Save();
        // The translation comes before the scale so that it is measured in canvas units; after the
        // scale, the offset itself would be multiplied by size / 100.
        canvas.Translate(box.MidX - (size / 2f), box.MidY - (size / 2f));
        canvas.Scale(size / 100f);
        switch (Kind)
        {
            case IconKind.Close:
                Lines(context, canvas, Cross, Color.White, 13f);
                break;
            case IconKind.Plus:
                Lines(context, canvas, PlusSign, Color.White, 14f);
                break;
            case IconKind.Back:
                Lines(context, canvas, Arrow, Color.White, 13f);
                break;
            case IconKind.Globe:
                DrawGlobe(context, canvas);
                break;
            case IconKind.Support:
                canvas.DrawPath(Bubble, Ink.Stroke(context, Theme.Ink, 9f, Grey));
                canvas.DrawPath(Bubble, Ink.Fill(context, Paper, Grey));
                // Three dots, centred at x = 34, 50 and 66.
                for (var i = 0; i < 3; i++)
                {
                    canvas.DrawCircle(34 + (i * 16), 46, 6, Ink.Fill(context, Theme.Ink, Grey));
                }

                break;
            case IconKind.Coin:
                canvas.DrawCircle(50, 50, 40, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawCircle(50, 50, 35, Ink.Fill(context, Sand, Grey));
                // Sits 3 units higher than the discs below it, so the sand edge is 3 units thick
                // at the top (15 to 18) and 9 at the bottom (76 to 85), which reads as the coin's
                // thickness.
                canvas.DrawCircle(50, 47, 29, Ink.Fill(context, Glow, Grey));
                canvas.DrawCircle(50, 47, 22, Ink.Stroke(context, Sand, 5f, Grey));
                canvas.DrawLine(50, 35, 50, 59, Ink.Stroke(context, Sand, 8f, Grey));
                break;
            case IconKind.Gem:
                canvas.DrawPath(GemOutline, Ink.Stroke(context, Theme.Ink, 10f, Grey));
                canvas.DrawPath(GemOutline, Ink.Fill(context, Emerald, Grey));
                canvas.DrawPath(GemFacets, Ink.Stroke(context, EmeraldDark, 3.5f, Grey));
                canvas.DrawCircle(38, 30, 4, Ink.Fill(context, Color.White.WithAlpha(0.8f), Grey));
                break;
            case IconKind.Hourglass:
                canvas.DrawPath(Glass, Ink.Stroke(context, Theme.Ink, 10f, Grey));
                canvas.DrawPath(Glass, Ink.Fill(context, Paper, Grey));
                canvas.DrawCircle(50, 72, 9, Ink.Fill(context, Sand, Grey));
                // The end plates come after the glass to cover its top and bottom edges, each with
                // sand over a wider ink line.
                canvas.DrawLine(22, 16, 78, 16, Ink.Stroke(context, Theme.Ink, 16f, Grey));
                canvas.DrawLine(22, 84, 78, 84, Ink.Stroke(context, Theme.Ink, 16f, Grey));
                canvas.DrawLine(22, 16, 78, 16, Ink.Stroke(context, Sand, 8f, Grey));
                canvas.DrawLine(22, 84, 78, 84, Ink.Stroke(context, Sand, 8f, Grey));
                break;
            case IconKind.Check:
                canvas.DrawCircle(50, 50, 40, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawCircle(50, 50, 35, Ink.Fill(context, Leaf, Grey));
                canvas.DrawPath(Tick, Ink.Stroke(context, Color.White, 11f, Grey));
                break;
            case IconKind.Play:
                // This overload takes width and height, not right and bottom: the ink spans 10 to
                // 90 across and 20 to 80 down, and the coral face sits 5 units inside it.
                canvas.DrawRoundRect(10, 20, 80, 60, 16, 16, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawRoundRect(15, 25, 70, 50, 12, 12, Ink.Fill(context, Coral, Grey));
                canvas.DrawLine(24, 33, 52, 33, Ink.Stroke(context, Color.White.WithAlpha(0.45f), 5f, Grey));
                canvas.DrawPath(PlayMark, Ink.Stroke(context, Theme.Ink, 9f, Grey));
                canvas.DrawPath(PlayMark, Ink.Fill(context, Color.White, Grey));
                break;
            // A kind needs to be listed here as well as in DrawMenuIcon; with only a case there,
            // it would fall to the default below.
            case IconKind.Battle or IconKind.Trophy or IconKind.Shield or IconKind.Quest or IconKind.Rent or IconKind.ClanWar or IconKind.Chest:
                DrawMenuIcon(context, canvas);
                break;
            // Any kind without a case gets a blue disc with a dot above a bar.
            default:
                canvas.DrawCircle(50, 50, 36, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawCircle(50, 50, 31, Ink.Fill(context, Sky, Grey));
                canvas.DrawCircle(50, 33, 6, Ink.Fill(context, Color.White, Grey));
                canvas.DrawLine(50, 48, 50, 68, Ink.Stroke(context, Color.White, 10f, Grey));
                break;
        }

        // Every case ends in break, so this is reached and the shift and scale do not carry over
        // to what is drawn next. A case that returned early would skip it.
        canvas.Restore();
    }

    private void DrawGlobe(DrawContext context, SKCanvas canvas)
    {
        canvas.DrawCircle(50, 50, 38, Ink.Fill(context, Theme.Ink, Grey));
        canvas.DrawCircle(50, 50, 33, Ink.Fill(context, Sea, Grey));
        canvas.DrawOval(new SKRect(36, 18, 64, 82), Ink.Stroke(context, Sky, 5f, Grey));
        canvas.DrawLine(18, 50, 82, 50, Ink.Stroke(context, Sky, 5f, Grey));
        canvas.DrawLine(50, 18, 50, 82, Ink.Stroke(context, Sky, 5f, Grey));
        // The land goes on last, over the grid lines.
        canvas.DrawCircle(38, 38, 7, Ink.Fill(context, Leaf, Grey));
        canvas.DrawCircle(62, 64, 8, Ink.Fill(context, Leaf, Grey));
    }

    private void Lines(DrawContext context, SKCanvas canvas, SKPath path, Color color, float width)
    {
        // Adds 5 units of ink on each side: a 13-unit cross lies on a 23-unit stroke.
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, width + 10f, Grey));
        canvas.DrawPath(path, Ink.Stroke(context, color, width, Grey));
    }

    private static SKPath Polyline(bool close, params (float X, float Y)[] points) => Ink.Polyline(close, points);

    private static SKPath BubblePath()
    {
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(new SKRoundRect(new SKRect(14, 20, 86, 70), 18));
        // The tail is a second contour, starting 4 units above the body's lower edge at y = 70 and
        // reaching down to y = 86.
        builder.MoveTo(30, 66);
        builder.LineTo(24, 86);
        builder.LineTo(48, 68);
        builder.Close();
        // Detach hands over the finished path, which outlives the builder disposed on return.
        return builder.Detach();
    }
}
