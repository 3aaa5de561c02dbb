using SkiaSharp;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>A progress bar: a dark well with a glossy tone fill growing from the left.</summary>
public sealed class BarBody : Graphic
{
    private readonly Gradient fill = new();
    private float value;
    private float ghost;

    public Tone Tone { get; set; } = Tone.Gold;

    /// <summary>Filled fraction, 0..1; NaN shows empty.</summary>
    public float Value
    {
        get => value;
        set => this.value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A fainter fill behind the bar up to a second fraction (a best so far), 0..1; 0 shows none.</summary>
    public float Ghost
    {
        get => ghost;
        set => ghost = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var box = DrawContext.ToCanvas(rect);
        var radius = MathF.Min(Theme.Radius.Bar, box.Height / 2f);
        Ink.RoundRect(canvas, box, radius, Ink.Fill(context, Theme.Ink));
        var well = Ink.Inset(box, Theme.LineThin);
        Ink.RoundRect(canvas, well, radius - Theme.LineThin, Ink.Fill(context, Theme.Well, Grey));
        var inner = Ink.Inset(well, 3f);
        var minimum = MathF.Min(inner.Height, inner.Width);
        var colors = Theme.Colors(Tone);
        var r = radius - Theme.LineThin - 3f;
        if (ghost > value)
        {
            var behind = new SKRect(inner.Left, inner.Top, inner.Left + MathF.Max(minimum, inner.Width * ghost), inner.Bottom);
            Ink.RoundRect(canvas, behind, r, Ink.Fill(context, colors.Body.WithAlpha(0.4f), Grey));
        }

        if (value <= 0f)
        {
            return;
        }

        var width = MathF.Max(minimum, inner.Width * value);
        var bar = new SKRect(inner.Left, inner.Top, inner.Left + width, inner.Bottom);
        Ink.RoundRect(canvas, bar, r, Ink.Fill(context, colors.Lip, Grey));
        var top = new SKRect(bar.Left, bar.Top, bar.Right, bar.Bottom - (bar.Height * 0.22f));
        Ink.RoundRect(canvas, top, r, Ink.Shaded(context, fill.Get(top.Top, top.Bottom, colors.Light, colors.Body), Grey));
        var shine = new SKRect(bar.Left + 6, bar.Top + 3, bar.Right - 6, bar.Top + (bar.Height * 0.32f));
        if (shine.Width > 4)
        {
            Ink.RoundRect(canvas, shine, shine.Height / 2f, Ink.Fill(context, Theme.Gloss, Grey));
        }
    }
}
