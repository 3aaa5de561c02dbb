/*
 * Draws one of a fixed set of small menu icons from vector shapes, so no image asset is loaded
 * here. Make builds a scene node of a set size and attaches the icon; its Kind then picks the
 * branch that Draw paints. Coordinates are written for a 100 by 100 square with y running down,
 * which Draw maps onto whatever rectangle it is given. Later calls paint over earlier ones, so ink
 * goes down before colour and the order of calls within a branch is part of the picture.
 */
using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Pages;

/// <summary>An icon of the menu's pages, drawn in a 100-unit square with ink outlines like the kit's own icons.</summary>
public sealed class PageIcon : Graphic
{
    private static readonly Color Paper = Color.Hex("#fff6e0");
    private static readonly Color Steel = Color.Hex("#c9d3e6");
    private static readonly Color Wood = Color.Hex("#b8620c");
    private static readonly Color Gold = Color.Hex("#ffdf55");
    private static readonly Color Red = Color.Hex("#dc3038");
    private static readonly Color Blue = Color.Hex("#2783e0");
    private static readonly Color Violet = Color.Hex("#8248e0");
    /// <summary>
    /// The paths are built once and shared by all icons; drawing only reads them, and altering one
    /// would change each icon that uses it.
    /// </summary>
    private static readonly SKPath BladeA = Line((22, 78), (74, 22));
    private static readonly SKPath BladeB = Line((78, 78), (26, 22));
    private static readonly SKPath Cup = Shape((28, 20), (72, 20), (66, 52), (50, 60), (34, 52));
    private static readonly SKPath ShieldShape = Shape((50, 14), (80, 26), (76, 58), (50, 86), (24, 58), (20, 26));
    private static readonly SKPath Flag = Shape((34, 18), (78, 28), (34, 46));
    /// <summary>
    /// The last points run back through (70, 30), so a single open line gives both the shaft and
    /// the bar across its end.
    /// </summary>
    private static readonly SKPath Key = Line((30, 62), (70, 30), (62, 22), (70, 30), (78, 38));

    /// <summary>
    /// Read anew at each Draw; until it is set, it has the enum's first value, Battle.
    /// </summary>
    public PageIconKind Kind { get; set; }

    public static SceneObject Make(PageIconKind kind, out PageIcon icon, float size = Theme.Size.Icon)
    {
        var node = new SceneObject("PageIcon " + kind, null, ui: true);
        node.Rect.SizeDelta = new System.Numerics.Vector2(size, size);
        var element = node.AddComponent<LayoutElement>();
        // Minimum and preferred size are equal, so a layout group that honours them does not
        // squeeze the icon below its size.
        element.MinWidth = element.PreferredWidth = element.MinHeight = element.PreferredHeight = size;
        icon = node.AddComponent<PageIcon>();
        icon.Kind = kind;
        // Keeps the icon from taking presses meant for the control it decorates.
        icon.RaycastTarget = false;
        return node;
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        // The shorter side sets the scale and the drawing is centred: a 60 by 40 box gives size
        // 40, scale 0.4 and 10 units free at left and right.
        var size = MathF.Min(box.Width, box.Height);
        canvas.Save();
        // Moving comes before scaling because the offset is in canvas units, not icon units.
        canvas.Translate(box.MidX - (size / 2f), box.MidY - (size / 2f));
        canvas.Scale(size / 100f);
        switch (Kind)
        {
            case PageIconKind.Battle:
                Stroke(context, canvas, BladeA, Steel, 11f);
                Stroke(context, canvas, BladeB, Steel, 11f);
                canvas.DrawLine(30, 60, 42, 72, Ink.Stroke(context, Wood, 9f, Grey));
                canvas.DrawLine(70, 60, 58, 72, Ink.Stroke(context, Wood, 9f, Grey));
                break;
            case PageIconKind.Trophy:
                Filled(context, canvas, Cup, Gold);
                canvas.DrawLine(50, 60, 50, 76, Ink.Stroke(context, Theme.Ink, 14f, Grey));
                canvas.DrawLine(32, 80, 68, 80, Ink.Stroke(context, Theme.Ink, 16f, Grey));
                canvas.DrawLine(34, 80, 66, 80, Ink.Stroke(context, Gold, 8f, Grey));
                break;
            case PageIconKind.Shield:
                Filled(context, canvas, ShieldShape, Blue);
                canvas.DrawLine(50, 24, 50, 76, Ink.Stroke(context, Gold, 7f, Grey));
                break;
            case PageIconKind.Quest:
                Ink.RoundRect(canvas, new SKRect(24, 16, 76, 84), 10, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(29, 21, 71, 79), 7, Ink.Fill(context, Paper, Grey));
                // Gives three lines of writing, at y 34, 50 and 66.
                for (var y = 34; y <= 66; y += 16)
                {
                    canvas.DrawLine(37, y, 63, y, Ink.Stroke(context, Theme.Ink, 5f, Grey));
                }

                break;
            case PageIconKind.Rent:
                canvas.DrawCircle(30, 66, 16, Ink.Fill(context, Theme.Ink, Grey));
                canvas.DrawCircle(30, 66, 10, Ink.Fill(context, Gold, Grey));
                // The shaft starts inside the gold disc and is drawn after it, which joins the
                // two.
                Stroke(context, canvas, Key, Gold, 8f);
                break;
            case PageIconKind.ClanWar:
                canvas.DrawLine(34, 14, 34, 86, Ink.Stroke(context, Theme.Ink, 12f, Grey));
                Filled(context, canvas, Flag, Red);
                break;
            case PageIconKind.Chest:
                Ink.RoundRect(canvas, new SKRect(16, 30, 84, 80), 10, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(21, 35, 79, 75), 7, Ink.Fill(context, Wood, Grey));
                canvas.DrawLine(21, 50, 79, 50, Ink.Stroke(context, Theme.Ink, 5f, Grey));
                Ink.RoundRect(canvas, new SKRect(42, 44, 58, 60), 4, Ink.Fill(context, Gold, Grey));
                break;
            // Copy lands here, as does any value without a case: two sheets, the violet one
            // overlapping the paper one.
            default:
                Ink.RoundRect(canvas, new SKRect(34, 16, 80, 68), 8, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(39, 21, 75, 63), 5, Ink.Fill(context, Paper, Grey));
                Ink.RoundRect(canvas, new SKRect(20, 32, 66, 84), 8, Ink.Fill(context, Theme.Ink, Grey));
                Ink.RoundRect(canvas, new SKRect(25, 37, 61, 79), 5, Ink.Fill(context, Violet, Grey));
                break;
        }

        // Undoes the move and scale, which would otherwise carry over to whatever is drawn next on
        // this canvas.
        canvas.Restore();
    }

    /// <summary>
    /// Lays a wider ink line under the coloured one, leaving 4.5 units of outline on each side:
    /// width 11 sits on ink 20 wide.
    /// </summary>
    private void Stroke(DrawContext context, SKCanvas canvas, SKPath path, Color color, float width)
    {
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, width + 9f, Grey));
        canvas.DrawPath(path, Ink.Stroke(context, color, width, Grey));
    }

    /// <summary>
    /// The ink line straddles the edge and the fill then hides its inner half, so about 4.5 of its
    /// 9 units remain outside.
    /// </summary>
    private void Filled(DrawContext context, SKCanvas canvas, SKPath path, Color color)
    {
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, 9f, Grey));
        canvas.DrawPath(path, Ink.Fill(context, color, Grey));
    }

    private static SKPath Line(params (float X, float Y)[] points) => Path(false, points);

    private static SKPath Shape(params (float X, float Y)[] points) => Path(true, points);

    private static SKPath Path(bool close, (float X, float Y)[] points) => Ink.Polyline(close, points);
}
