using SkiaSharp;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Sprites;

/// <summary>
/// Draws a whole figure as one picture, through a layer when it is faded, so that a fading figure does
/// not show its back arm through its chest. The puppet switches it on while its alpha is below one; a
/// figure inside an interface keeps it on, since alpha groups fade it there. While on, the parts it
/// draws are hidden from the ordinary pass.
/// </summary>
public sealed class PuppetDrawing : Renderer
{
    private static readonly SKPaint LayerPaint = new();
    private readonly List<Renderer> drawn = [];

    /// <summary>The group alpha of the figure (on top of enclosing alpha groups).</summary>
    public float Alpha { get; set; } = 1f;

    internal IReadOnlyList<Renderer> Drawn => drawn;

    public override void Draw(DrawContext context)
    {
        var alpha = Math.Clamp(Alpha * context.Alpha, 0f, 1f);
        if (alpha <= 0f || drawn.Count == 0)
        {
            return;
        }

        var layered = alpha < 1f;
        if (layered)
        {
            LayerPaint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(alpha * 255f));
            context.Canvas.SaveLayer(LayerPaint);
            RenderPipeline.CountLayer();
            context.PushAlpha(1f, absolute: true);
        }

        for (var i = 0; i < drawn.Count; i++)
        {
            var renderer = drawn[i];
            if (renderer.IsActiveAndEnabled)
            {
                context.Place(renderer.Transform);
                renderer.Draw(context);
            }
        }

        if (layered)
        {
            context.PopAlpha();
            context.Canvas.Restore();
        }
    }

    /// <summary>Takes over drawing of these renderers (those that were visible), in this order.</summary>
    internal void Take(List<Renderer> renderers)
    {
        Release();
        foreach (var renderer in renderers)
        {
            if (renderer != this && renderer.Visible)
            {
                renderer.Visible = false;
                drawn.Add(renderer);
            }
        }
    }

    /// <summary>Gives the renderers back to the ordinary pass.</summary>
    internal void Release()
    {
        foreach (var renderer in drawn)
        {
            if (!renderer.IsDestroyed)
            {
                renderer.Visible = true;
            }
        }

        drawn.Clear();
    }

    protected override void OnDestroy() => Release();
}
