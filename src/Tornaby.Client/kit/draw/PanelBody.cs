using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

public enum PanelKind
{
    /// <summary>A raised slate panel with a lighter top band.</summary>
    Raised,

    /// <summary>A sunken dark well that holds bars, lists and amounts.</summary>
    Well,

    /// <summary>A raised panel in a tone (cards).</summary>
    Toned,
}

/// <summary>A panel, card or well: ink rim, body, and the one highlight or shadow that gives it depth.</summary>
public sealed class PanelBody : Graphic
{
    private readonly Gradient body = new();
    private readonly Gradient border = new();
    private readonly HeldPicture held = new();
    private readonly Action<DrawContext, Rect> drawBody;

    public PanelBody() => drawBody = DrawBody;

    public PanelKind Kind { get; set; } = PanelKind.Raised;

    public Tone Tone { get; set; } = Tone.Slate;

    public float CornerRadius { get; set; } = Theme.Radius.Panel;

    /// <summary>
    /// A speech bubble's tail on the top edge, pointing up at whoever speaks: where it leaves the edge, as a
    /// share of the width from the left, or none. It leans towards the nearer side.
    /// </summary>
    public float? TailAt { get; set; }

    /// <summary>How far the tail reaches above the top edge.</summary>
    public const float TailHeight = 32f;

    /// <summary>A band of two colours (top, bottom) inside the ink rim, where an offer sends its border's colours; none for the plain rim.</summary>
    public (Color Top, Color Bottom)? Border { get; set; }

    /// <summary>The face's own colours (top, bottom) in place of the tone's, where an offer sends them.</summary>
    public (Color Top, Color Bottom)? Face { get; set; }

    /// <summary>How wide the border band is.</summary>
    public const float BorderWidth = 8f;

    /// <inheritdoc/>
    public override long? Look => HashCode.Combine(Kind, Tone, CornerRadius, TailAt, Border, Face, Grey);

    public override void Draw(DrawContext context, Rect rect)
    {
        // The same panel every frame is one kept picture; the tail and the shadow reach outside the rect.
        var look = HashCode.Combine(Kind, Tone, CornerRadius, TailAt, Border, Face, Grey);
        var overhang = TailAt is null ? 12f : 12f + TailHeight + (Theme.Line * 2f);
        if (!held.Draw(context, rect, look, overhang, drawBody))
        {
            DrawBody(context, rect);
        }
    }

    // A hidden body keeps no picture: closed pop-ups and pages hold no pixels.
    protected override void OnDisable() => held.Dispose();

    protected override void OnDestroy() => held.Dispose();

    private void DrawBody(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        if (Kind == PanelKind.Well)
        {
            DrawWell(context, canvas, box);
            return;
        }

        var colors = Theme.Colors(Kind == PanelKind.Toned ? Tone : Tone.Slate);
        var shadow = new SKRect(box.Left + 6, box.Top + 10, box.Right + 2, box.Bottom + 10);
        Ink.RoundRect(canvas, shadow, CornerRadius, Ink.Fill(context, Theme.Shade));
        Ink.RoundRect(canvas, box, CornerRadius, Ink.Fill(context, Theme.Ink));
        using var tail = TailAt is { } at ? Tail(box, at) : null;
        if (tail is not null)
        {
            canvas.DrawPath(tail, Ink.Stroke(context, Theme.Ink, Theme.Line * 2f));
        }

        var inner = Ink.Inset(box, Theme.Line);
        var radius = CornerRadius - Theme.Line;
        if (Border is { } band0)
        {
            Ink.RoundRect(canvas, inner, radius, Ink.Shaded(context, border.Get(inner.Top, inner.Bottom, band0.Top, band0.Bottom), Grey));
            inner = Ink.Inset(inner, BorderWidth);
            radius = MathF.Max(2f, radius - BorderWidth);
        }

        Ink.RoundRect(canvas, inner, radius, Ink.Fill(context, colors.Lip, Grey));
        var face = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - Theme.Space.Lip);
        var (faceTop, faceBottom) = Face ?? (colors.Body, colors.Body);
        Ink.RoundRect(canvas, face, radius, Ink.Shaded(context, body.Get(face.Top, face.Bottom, faceTop, faceBottom), Grey));
        if (tail is not null)
        {
            // The tail's fill runs into the face, over the rim between them.
            canvas.DrawPath(tail, Ink.Fill(context, colors.Body, Grey));
        }

        // The lighter band along the top edge.
        var band = new SKRect(face.Left + 8, face.Top + 6, face.Right - 8, face.Top + MathF.Min(34f, face.Height * 0.3f));
        Ink.RoundRect(canvas, band, radius - 6, Ink.Fill(context, colors.Light.WithAlpha(0.55f), Grey));
    }

    /// <summary>A tail whose base sinks into the face past the rim, so the two read as one shape.</summary>
    private static SKPath Tail(SKRect box, float at)
    {
        var x = box.Left + (box.Width * at);
        var half = MathF.Min(26f, box.Width * 0.08f);
        var lean = at < 0.5f ? -half : half;
        var baseY = box.Top + Theme.Line + 2f;
        return Ink.Polyline(true, (x - half, baseY), (x + lean, box.Top - TailHeight), (x + half, baseY));
    }

    private void DrawWell(DrawContext context, SKCanvas canvas, SKRect box)
    {
        Ink.RoundRect(canvas, box, CornerRadius, Ink.Fill(context, Theme.Ink));
        var inner = Ink.Inset(box, Theme.LineThin);
        var (top, bottom) = Face ?? (Theme.Well, Theme.Well);
        Ink.RoundRect(canvas, inner, CornerRadius - Theme.LineThin, Ink.Shaded(context, body.Get(inner.Top, inner.Bottom, top, bottom), Grey));
        var rim = new SKRect(inner.Left + 4, inner.Bottom - 8, inner.Right - 4, inner.Bottom - 3);
        Ink.RoundRect(canvas, rim, 3, Ink.Fill(context, Theme.WellRim, Grey));
    }
}
