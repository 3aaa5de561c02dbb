using SkiaSharp;
using Tornaby.Client.Kit;
using Tornaby.Client.Kit.Draw;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// A HUD bar: an ink-rimmed well, a pale preview segment and the glossy fill, growing from the left or,
/// mirrored, from the right.
/// </summary>
public sealed class FillBar : Graphic
{
    private float value;
    private float preview;

    /// <summary>The fill's colour (its top is lighter, its lip darker).</summary>
    public Color Fill { get; set; } = Theme.TextGold;

    public bool FromRight { get; set; }

    public float Value
    {
        get => value;
        set => this.value = BarBody.Fraction(value);
    }

    /// <summary>Where the side's rage will be after its next charge; drawn pale behind the fill.</summary>
    public float Preview
    {
        get => preview;
        set => preview = BarBody.Fraction(value);
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        var canvas = context.Canvas;
        var inner = Ink.BarWell(context, DrawContext.ToCanvas(rect), Grey, out var r);
        if (preview > value)
        {
            Ink.RoundRect(canvas, Part(inner, preview), r, Ink.Fill(context, Color.White.WithAlpha(0.28f), Grey));
        }

        if (value <= 0f)
        {
            return;
        }

        var bar = Part(inner, value);
        Ink.RoundRect(canvas, bar, r, Ink.Fill(context, Shade(Fill, 0.62f), Grey));
        var top = new SKRect(bar.Left, bar.Top, bar.Right, bar.Bottom - (bar.Height * 0.25f));
        Ink.RoundRect(canvas, top, r, Ink.Fill(context, Fill, Grey));
        Ink.BarShine(context, bar, 0.3f, Grey);
    }

    private static Color Shade(Color c, float by) => new(c.R * by, c.G * by, c.B * by, c.A);

    private SKRect Part(SKRect inner, float fraction)
    {
        var width = MathF.Max(MathF.Min(inner.Height, inner.Width), inner.Width * fraction);
        return FromRight
            ? new SKRect(inner.Right - width, inner.Top, inner.Right, inner.Bottom)
            : new SKRect(inner.Left, inner.Top, inner.Left + width, inner.Bottom);
    }
}
