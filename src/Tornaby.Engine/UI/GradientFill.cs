using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// Shades the image on its object with two or three colours, top to bottom (or left to right), multiplied
/// into the image's own colour and picture.
/// </summary>
public sealed class GradientFill : Behaviour
{
    private readonly SKPaint paint = new() { IsAntialias = true };
    private readonly SKColor[] two = new SKColor[2];
    private readonly SKColor[] three = new SKColor[3];
    private SKShader? shader;
    private SKRect shaderRect;
    private SKColor shaderStart;
    private SKColor shaderMiddle;
    private SKColor shaderEnd;

    /// <summary>Top colour (left when horizontal).</summary>
    public Color From { get; set; } = Color.White;

    /// <summary>A colour halfway, for three-colour gradients; null for two.</summary>
    public Color? Middle { get; set; }

    /// <summary>Bottom colour (right when horizontal).</summary>
    public Color To { get; set; } = Color.Black;

    public Axis Direction { get; set; } = Axis.Vertical;

    /// <summary>A paint of the gradient over <paramref name="area"/> (canvas units, y down), times the tint.</summary>
    internal SKPaint Paint(SKRect area, DrawContext context, Color tint, bool opaque = false)
    {
        var start = Shade(From, context, tint, opaque);
        var middle = Middle is { } m ? Shade(m, context, tint, opaque) : SKColors.Transparent;
        var end = Shade(To, context, tint, opaque);
        if (shader is null || area != shaderRect || start != shaderStart || middle != shaderMiddle || end != shaderEnd)
        {
            shader?.Dispose();
            var from = new SKPoint(area.Left, area.Top);
            var to = Direction == Axis.Vertical ? new SKPoint(area.Left, area.Bottom) : new SKPoint(area.Right, area.Top);
            SKColor[] colors;
            if (Middle is null)
            {
                two[0] = start;
                two[1] = end;
                colors = two;
            }
            else
            {
                three[0] = start;
                three[1] = middle;
                three[2] = end;
                colors = three;
            }

            shader = SKShader.CreateLinearGradient(from, to, colors, SKShaderTileMode.Clamp);
            shaderRect = area;
            shaderStart = start;
            shaderMiddle = middle;
            shaderEnd = end;
        }

        paint.Shader = shader;
        paint.Color = SKColors.White;
        paint.BlendMode = SKBlendMode.SrcOver;
        return paint;
    }

    /// <summary>The same gradient multiplied over what was just drawn in <paramref name="area"/>.</summary>
    internal SKPaint ModulatePaint(SKRect area, DrawContext context, Color tint)
    {
        var modulate = Paint(area, context, tint, opaque: true);
        modulate.BlendMode = SKBlendMode.Modulate;
        return modulate;
    }

    private static SKColor Shade(Color color, DrawContext context, Color tint, bool opaque)
    {
        var shaded = context.Tint(color * tint);
        return opaque ? shaded.WithAlpha(255) : shaded;
    }

    protected override void OnDestroy()
    {
        shader?.Dispose();
        paint.Dispose();
    }

}
