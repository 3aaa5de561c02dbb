/*
 * Draws a sprite or a plain rectangle, optionally cut down to a fraction and shaded by an enabled
 * GradientFill on the same object. Draw settles the destination first, then clips it, then paints,
 * so the fraction is taken of the picture as fitted, not of the whole rect. Look folds the same
 * settings into one number, by which a kept picture is known to be out of date; a new setting that
 * alters the pixels in Draw belongs there too.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour where there is none) stretched over the rect. Filled images show a
/// fraction of themselves, from the origin edge: 0 left/bottom/top, 1 right/top/bottom for radial.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>For horizontal: 0 fills from the left, 1 from the right. Vertical: 0 bottom, 1 top.</summary>
    public int FillOrigin { get; set; }

    /// <summary>
    /// Read by the radial fill alone; the straight fills take their side from FillOrigin.
    /// </summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Shown fraction, clamped to 0..1; NaN counts as empty.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // Math.Clamp hands NaN back unchanged, and NaN fails both the empty and the partial test
        // in Draw, so it would show the whole image.
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the sprite's proportions, centred in the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Corner radius of a plain-colour image, in its own units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>The sprite's natural size, for layouts.</summary>
    public float PreferredWidth => Sprite?.Size.X ?? 0f;

    public float PreferredHeight => Sprite?.Size.Y ?? 0f;

    /// <inheritdoc/>
    public override long? Look
    {
        get
        {
            if (Sprite is { Settled: false })
            {
                return null;
            }

            var look = new LookHash();
            look.Add(Sprite?.Id ?? 0L);
            look.Add((int)Type);
            look.Add((int)FillMethod);
            look.Add(FillOrigin);
            look.Add(FillClockwise);
            look.Add(fillAmount);
            look.Add(PreserveAspect);
            look.Add(CornerRadius);
            // The same test as in Draw, which ignores a disabled gradient: switching one on or off
            // therefore changes the look.
            if (GetComponent<GradientFill>() is { IsActiveAndEnabled: true } gradient)
            {
                look.Add(gradient.From);
                // A missing middle is folded as negative channels, which no ordinary colour has,
                // so two colours do not hash like three with a transparent black middle.
                look.Add(gradient.Middle ?? new Color(-1f, -1f, -1f, -1f));
                look.Add(gradient.To);
                look.Add((int)gradient.Direction);
            }

            return look.Value;
        }
    }

    public override void Draw(DrawContext context, Rect rect)
    {
        var color = context.Tint(Color);
        // Leaves before any canvas state is saved. A Simple image ignores the fill amount, so only
        // a Filled one can be empty.
        if (color.Alpha == 0 || (Type == ImageType.Filled && fillAmount <= 0f))
        {
            return;
        }

        var destination = DrawContext.ToCanvas(rect);
        // Fit divides by both sides of the size, hence the test that they are above zero.
        if (PreserveAspect && Sprite is { Size: { X: > 0, Y: > 0 } size })
        {
            destination = Fit(destination, size);
        }

        var canvas = context.Canvas;
        var clipped = Type == ImageType.Filled && fillAmount < 1f;
        if (clipped)
        {
            canvas.Save();
            ClipToFill(canvas, destination);
        }

        var gradient = GetComponent<GradientFill>() is { IsActiveAndEnabled: true } fill ? fill : null;
        if (Sprite is null)
        {
            var paint = gradient is null ? Paints.Solid(color, Grey) : gradient.Paint(destination, context, Color);
            // The gradient hands out the same paint each time without touching its filter, so the
            // filter is set on every draw, null included; otherwise grey would stick.
            paint.ColorFilter = Grey ? Paints.GreyFilter : null;
            if (CornerRadius > 0)
            {
                canvas.DrawRoundRect(destination, CornerRadius, CornerRadius, paint);
            }
            else
            {
                canvas.DrawRect(destination, paint);
            }
        }
        else if (gradient is null)
        {
            Sprite.Draw(canvas, destination, Paints.Picture(color, Grey), context.PixelScale);
        }
        else
        {
            // The picture's own colours times the gradient, keeping the picture's outline.
            canvas.SaveLayer(destination, null);
            Sprite.Draw(canvas, destination, Paints.Picture(context.Tint(Color.White), Grey), context.PixelScale);
            // The modulating colours have full alpha, so the multiplication leaves the layer's own
            // transparency as it is.
            var modulate = gradient.ModulatePaint(destination, context, Color);
            modulate.ColorFilter = Grey ? Paints.GreyFilter : null;
            canvas.DrawRect(destination, modulate);
            canvas.Restore();
        }

        if (clipped)
        {
            canvas.Restore();
        }
    }

    private static SKRect Fit(SKRect area, Vector2 size)
    {
        // The smaller ratio lets both sides fit: a 50 by 50 sprite in a 200 by 100 area gets
        // min(4, 2) = 2, so it is drawn 100 by 100 with 50 free on the left and right.
        var scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        var w = size.X * scale;
        var h = size.Y * scale;
        return SKRect.Create(area.MidX - (w / 2), area.MidY - (h / 2), w, h);
    }

    private void ClipToFill(SKCanvas canvas, SKRect area)
    {
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var w = area.Width * fillAmount;
                // At 0.25 of a 200 wide area, origin 0 keeps the left 50 and any other value the
                // right 50.
                canvas.ClipRect(FillOrigin == 0
                    ? SKRect.Create(area.Left, area.Top, w, area.Height)
                    : SKRect.Create(area.Right - w, area.Top, w, area.Height));
                break;
            case FillMethod.Vertical:
                var h = area.Height * fillAmount;
                // Canvas y runs down, so filling from the bottom starts the strip at Bottom - h.
                canvas.ClipRect(FillOrigin == 0
                    ? SKRect.Create(area.Left, area.Bottom - h, area.Width, h)
                    : SKRect.Create(area.Left, area.Top, area.Width, h));
                break;
            default:
                using (var builder = new SKPathBuilder())
                {
                    // The longer side as radius reaches past the corners, which lie at most about
                    // 0.71 of it from the centre, so the arc itself never trims the rectangle.
                    var radius = MathF.Max(area.Width, area.Height);
                    var sweep = 360f * fillAmount * (FillClockwise ? 1 : -1);
                    builder.MoveTo(area.MidX, area.MidY);
                    // Angle 0 points right and positive sweeps run clockwise, so origin 0 starts
                    // at the top and each step moves a quarter turn on. A quarter filled clockwise
                    // from origin 0 runs from -90 to 0 degrees, the upper right.
                    builder.ArcTo(
                        SKRect.Create(area.MidX - radius, area.MidY - radius, radius * 2, radius * 2),
                        -90f + (FillOrigin * 90f),
                        sweep,
                        false);
                    builder.Close();
                    using var path = builder.Detach();
                    canvas.ClipPath(path, antialias: true);
                }

                break;
        }
    }
}
