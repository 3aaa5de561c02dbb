using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

/// <summary>
/// A button's face: ink rim, a vertical gradient over a darker lip, a gloss, and a soft shadow. It sinks
/// by <see cref="Theme.Space.Drop"/> when pressed, lightens under the pointer and turns grey when disabled.
/// </summary>
public sealed class ButtonBody : Graphic
{
    private readonly Gradient face = new();
    private readonly Gradient gloss = new();
    private readonly HeldPicture held = new();
    private readonly Action<DrawContext, Rect> drawBody;

    public ButtonBody() => drawBody = DrawBody;

    public Tone Tone { get; set; } = Tone.Green;

    public bool Pressed { get; set; }

    public bool Hovered { get; set; }

    public bool Disabled { get; set; }

    public float CornerRadius { get; set; } = Theme.Radius.Button;

    /// <summary>How far the face currently sits below its resting place, for labels that sink with it.</summary>
    public float Sink => Pressed && !Disabled ? Theme.Space.Drop : 0f;

    /// <inheritdoc/>
    public override long? Look => HashCode.Combine(Tone, Pressed, Hovered, Disabled, CornerRadius, Grey);

    public override void Draw(DrawContext context, Rect rect)
    {
        // A button at rest is one kept picture; pressing or hovering it changes the look, and so the picture.
        var look = HashCode.Combine(Tone, Pressed, Hovered, Disabled, CornerRadius, Grey);
        if (!held.Draw(context, rect, look, 10f, drawBody))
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
        var colors = Theme.Colors(Disabled ? Tone.Grey : Tone);
        if (Hovered && !Disabled && !Pressed)
        {
            colors = colors.Lighter(0.1f);
        }

        var lip = Theme.Space.Lip;
        var sink = Sink;

        // Shadow on the ground, then the body that sinks towards it.
        var shadow = new SKRect(box.Left + 4, box.Top + lip, box.Right - 4, box.Bottom + 6);
        Ink.RoundRect(canvas, shadow, CornerRadius, Ink.Fill(context, Theme.Shade));
        var body = new SKRect(box.Left, box.Top + sink, box.Right, box.Bottom);
        Ink.RoundRect(canvas, body, CornerRadius, Ink.Fill(context, Theme.Ink));

        var inner = Ink.Inset(body, Theme.Line);
        var innerRadius = CornerRadius - Theme.Line;
        Ink.RoundRect(canvas, inner, innerRadius, Ink.Fill(context, colors.Lip, Grey));

        var top = new SKRect(inner.Left, inner.Top, inner.Right, inner.Bottom - (lip - sink));
        var shader = face.Get(top.Top, top.Bottom, colors.Light, colors.Body);
        Ink.RoundRect(canvas, top, innerRadius, Ink.Shaded(context, shader, Grey));

        var shine = new SKRect(top.Left + 10, top.Top + 6, top.Right - 10, top.Top + (top.Height * 0.42f));
        var glossShader = gloss.Get(shine.Top, shine.Bottom, Color.White.WithAlpha(0.5f), Color.White.WithAlpha(0.08f));
        Ink.RoundRect(canvas, shine, innerRadius - 6, Ink.Shaded(context, glossShader, Grey));
    }
}
