using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Kit.Draw;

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
        set => this.value = Fraction(value);
    }

    /// <summary>A fainter fill behind the bar up to a second fraction (a best so far), 0..1; 0 shows none.</summary>
    public float Ghost
    {
        get => ghost;
        set => ghost = Fraction(value);
    }

    /// <inheritdoc/>
    public override long? Look => HashCode.Combine(Tone, value, ghost);

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var inner = Ink.BarWell(context, DrawContext.ToCanvas(rect), Grey, out var r);
        var minimum = MathF.Min(inner.Height, inner.Width);
        var colors = Theme.Colors(Tone);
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
        Ink.BarShine(context, bar, 0.32f, Grey);
    }

    /// <summary>A bar's filled fraction: clamped to 0..1, and NaN as empty.</summary>
    internal static float Fraction(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
}
