/*
 * Draws a title ribbon from back to front: two notched tails, then an ink-rimmed band with a
 * gradient face and a gloss. Draw first asks the held picture to show the ribbon and calls
 * DrawBody itself when that returns false. The tails' path is kept apart from the picture and
 * rebuilt only when the box changes. A new property that alters the drawing must join the hash in
 * both Look and Draw.
 */
using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

/// <summary>A title ribbon: a toned band with folded tails at both ends.</summary>
public sealed class RibbonBody : Graphic
{
    private readonly Gradient face = new();
    private readonly HeldPicture held = new();
    private readonly Action<DrawContext, Rect> drawBody;
    private SKPath? tails;
    private SKRect tailsFor;

    public RibbonBody() => drawBody = DrawBody;

    public Tone Tone { get; set; } = Tone.Violet;

    /// <inheritdoc/>
    public override long? Look => HashCode.Combine(Tone, Grey);

    public override void Draw(DrawContext context, Rect rect)
    {
        // A still ribbon (a card's title in a scrolling list) is one kept picture.
        if (!held.Draw(context, rect, HashCode.Combine(Tone, Grey), 10f, drawBody))
        {
            DrawBody(context, rect);
        }
    }

    // A hidden ribbon keeps no picture.
    protected override void OnDisable() => held.Dispose();

    protected override void OnDestroy()
    {
        held.Dispose();
        tails?.Dispose();
    }

    private void DrawBody(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        var colors = Theme.Colors(Tone);
        var tail = box.Height * 0.55f;
        // At a height of 100 the band starts 55 in from each end and stops at 82, so the tails
        // hang below it.
        var band = new SKRect(box.Left + tail, box.Top, box.Right - tail, box.Bottom - (box.Height * 0.18f));

        var path = Tails(box, band, tail);
        // The stroke is centred on the outline; the fill drawn next covers its inner half, leaving
        // a rim one Theme.Line wide.
        canvas.DrawPath(path, Ink.Stroke(context, Theme.Ink, Theme.Line * 2));
        canvas.DrawPath(path, Ink.Fill(context, colors.Lip, Grey));

        Ink.RoundRect(canvas, band, 14, Ink.Fill(context, Theme.Ink));
        var inner = Ink.Inset(band, Theme.Line);
        Ink.RoundRect(canvas, inner, 10, Ink.Fill(context, colors.Lip, Grey));
        // Stopping 7 short of the bottom leaves a strip of the lip colour showing.
        var top = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - 7);
        Ink.RoundRect(canvas, top, 10, Ink.Shaded(context, face.Get(top.Top, top.Bottom, colors.Light, colors.Body), Grey));
        var shine = new SKRect(top.Left + 10, top.Top + 5, top.Right - 10, top.Top + (top.Height * 0.36f));
        Ink.RoundRect(canvas, shine, 6, Ink.Fill(context, Theme.Gloss, Grey));
    }

    private SKPath Tails(SKRect box, SKRect band, float tail)
    {
        // The box alone is a sufficient key, since band and tail are both computed from it.
        if (tails is not null && tailsFor == box)
        {
            return tails;
        }

        tails?.Dispose();
        tailsFor = box;
        var top = band.Top + (band.Height * 0.3f);
        var bottom = box.Bottom - 4;
        var notch = tail * 0.45f;
        using var builder = new SKPathBuilder();
        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var edge = side < 0 ? box.Left + 4 : box.Right - 4;
            // The tail reaches 18 under the band, which is drawn later and hides the join.
            var inner = side < 0 ? band.Left + 18 : band.Right - 18;
            builder.MoveTo(inner, top);
            builder.LineTo(edge, top);
            // Subtracting side times notch moves the point inwards at both ends: right on the left
            // tail, left on the right one.
            builder.LineTo(edge - (side * notch), (top + bottom) / 2f);
            builder.LineTo(edge, bottom);
            builder.LineTo(inner, bottom);
            builder.Close();
        }

        tails = builder.Detach();
        return tails;
    }
}
