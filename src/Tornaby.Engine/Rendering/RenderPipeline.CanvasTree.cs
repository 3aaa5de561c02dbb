using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Rendering;

/// <summary>Drawing one canvas tree: graphics in tree order, masks clipping their children.</summary>
public static partial class RenderPipeline
{
    private static void DrawCanvasTree(SceneObject node, bool isOwnerRoot)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var ctx = context!;
        var components = node.ComponentList;
        var pushedAlpha = false;
        var layered = false;
        var clipped = false;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isOwnerRoot && (!nested.IsActiveAndEnabled || nested.OverrideSorting):
                    // Drawn apart in its own place, or switched off.
                    if (pushedAlpha)
                    {
                        ctx.PopAlpha();
                    }

                    if (layered)
                    {
                        ctx.Canvas.Restore();
                    }

                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group when group.Alpha is > 0f and < 0.999f && !group.IgnoreParentGroups:
                    // A fading group draws into one layer, so that its pieces don't show through each other.
                    LayerPaint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(group.Alpha * 255f));
                    ctx.Canvas.SaveLayer(LayerPaint);
                    CountLayer();
                    layered = true;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    ctx.PushAlpha(group.Alpha, group.IgnoreParentGroups);
                    pushedAlpha = true;
                    break;
            }
        }

        if (ctx.Alpha <= 0f)
        {
            if (pushedAlpha)
            {
                ctx.PopAlpha();
            }

            if (layered)
            {
                ctx.Canvas.Restore();
            }

            return;
        }

        var hold = ctx.RasterHold;
        if (node.GetComponent<SteadyRaster>() is { IsActiveAndEnabled: true } steady)
        {
            ctx.RasterHold = hold * steady.Hold;
        }

        var view = ctx.View;
        if (node.GetComponent<PixelSnap>() is { IsActiveAndEnabled: true })
        {
            var at = node.Transform.LocalToWorld * view;
            ctx.View = view * Matrix3x2.CreateTranslation(MathF.Round(at.M31) - at.M31, MathF.Round(at.M32) - at.M32);
        }

        var mask = node.GetComponent<Mask>();
        var maskActive = mask is { IsActiveAndEnabled: true } && node.Transform is RectTransform;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is Graphic { IsActiveAndEnabled: true } graphic && node.Transform is RectTransform rect)
            {
                if (maskActive && !mask!.ShowGraphic)
                {
                    continue;
                }

                try
                {
                    ctx.Place(rect);
                    ctx.GraphicTint = graphic.TintColor;
                    graphic.Draw(ctx, rect.LocalRect);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"drawing {graphic}");
                }

                ctx.GraphicTint = Color.White;
            }
            else if (component is Renderer { IsActiveAndEnabled: true, Visible: true } renderer)
            {
                DrawRenderer(renderer);
            }
        }

        if (maskActive)
        {
            var rect = (RectTransform)node.Transform;
            ctx.Canvas.Save();
            ctx.Place(rect);
            ctx.Canvas.ClipRect(DrawContext.ToCanvas(rect.LocalRect), SKClipOperation.Intersect, antialias: true);
            clipped = true;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawCanvasTree(children[i], false);
        }

        ctx.RasterHold = hold;
        ctx.View = view;
        if (clipped)
        {
            ctx.Canvas.Restore();
        }

        if (pushedAlpha)
        {
            ctx.PopAlpha();
        }

        if (layered)
        {
            ctx.Canvas.Restore();
        }
    }
}
