/*
 * Strokes a dashed rounded outline inside its rect, reusing one paint and one dash effect until
 * destruction.
 */
using SkiaSharp;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Shop.Starter.Cards;

/// <summary>A rounded box drawn as a dashed line in its colour: where a starter pack sets its rewards apart.</summary>
public sealed class DashedBox : Graphic
{
    private readonly SKPaint paint = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private SKPathEffect? dash;

    public float LineWidth { get; set; } = 5f;

    public float CornerRadius { get; set; } = 24f;

    /// <inheritdoc/>
    public override long? Look => HashCode.Combine(LineWidth, CornerRadius);

    public override void Draw(DrawContext context, Rect rect)
    {
        ArgumentNullException.ThrowIfNull(context);
        // Round caps add half the line width to each dash end: at width 5, the 18 on and 12 off
        // show as 23 and 7.
        dash ??= SKPathEffect.CreateDash([18f, 12f], 0f);
        paint.PathEffect = dash;
        paint.StrokeWidth = LineWidth;
        paint.Color = context.Tint(Color);
        var box = DrawContext.ToCanvas(rect);
        // A stroke straddles its path, so insetting by half the width (2.5 at 5) keeps the outer
        // edge within the rect.
        box.Inflate(-LineWidth / 2, -LineWidth / 2);
        context.Canvas.DrawRoundRect(box, CornerRadius, CornerRadius, paint);
    }

    protected override void OnDestroy()
    {
        paint.Dispose();
        dash?.Dispose();
    }
}
