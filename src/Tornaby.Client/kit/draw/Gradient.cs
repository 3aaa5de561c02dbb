using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Kit.Draw;

/// <summary>
/// A vertical two-colour gradient kept between frames: it is rebuilt only when its span or colours
/// change, so an idle frame allocates nothing.
/// </summary>
internal sealed class Gradient
{
    private SKShader? shader;
    private float top = float.NaN;
    private float bottom;
    private Color from;
    private Color to;

    public SKShader Get(float top, float bottom, Color from, Color to)
    {
        if (shader is null || top != this.top || bottom != this.bottom || from != this.from || to != this.to)
        {
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(
                new SKPoint(0, top),
                new SKPoint(0, bottom),
                [from.ToSkia(), to.ToSkia()],
                SKShaderTileMode.Clamp);
            this.top = top;
            this.bottom = bottom;
            this.from = from;
            this.to = to;
        }

        return shader;
    }
}
