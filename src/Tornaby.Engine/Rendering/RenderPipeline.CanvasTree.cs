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

        if (making is not null && making.Pieces.Count > 0 && making.Pieces.Contains(node))
        {
            // Drawn over the kept picture, not in it.
            return;
        }

        if (making is null && node.GetComponent<HeldTree>() is { IsActiveAndEnabled: true } held && !DrawnApart(node, isOwnerRoot) && DrawHeld(node, held))
        {
            return;
        }

        var ctx = context!;
        var holdingRoot = making is not null && making.Object == node;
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
                case CanvasGroup when holdingRoot:
                    // The picture of a kept tree is drawn at full strength; its fade goes on the picture.
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group when GroupAlpha(group) is > 0f and < 0.999f && !group.IgnoreParentGroups:
                    // A fading group draws into one layer, so that its pieces don't show through each other.
                    LayerPaint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(GroupAlpha(group) * 255f));
                    SaveLayerAround(ctx, node);
                    CountLayer();
                    layered = true;
                    break;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    ctx.PushAlpha(GroupAlpha(group), group.IgnoreParentGroups);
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
            ctx.RasterHold = hold * (holdingRoot ? steady.Rest : steady.Hold);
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

    // A nested canvas switched off, or sorted apart, is not drawn in its parent's tree.
    private static bool DrawnApart(SceneObject node, bool isOwnerRoot) =>
        !isOwnerRoot && node.GetComponent<Canvas>() is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting);

    /// <summary>Window pixels a fading group's layer reaches past the rects under it, for shadows, glows and outlines.</summary>
    private const float LayerMargin = 48f;

    private static readonly SKPoint[] Corners = new SKPoint[4];

    // A fading group's layer covers only what the group can draw: the rects under it (a card entering the shop's
    // list, not the whole list). On software drawing every layer pixel is cleared, filled and laid on again.
    // Renderers under it draw where their own transforms say; such a group keeps the whole clip.
    private static void SaveLayerAround(DrawContext ctx, SceneObject node)
    {
        var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
        Measure(ctx, node, ref reach);
        ctx.Canvas.ResetMatrix();
        if (reach.Renderers || reach.Left > reach.Right || reach.Top > reach.Bottom)
        {
            ctx.Canvas.SaveLayer(LayerPaint);
            return;
        }

        ctx.Canvas.SaveLayer(new SKRect(reach.Left - LayerMargin, reach.Top - LayerMargin, reach.Right + LayerMargin, reach.Bottom + LayerMargin), LayerPaint);
    }

    private static void Measure(DrawContext ctx, SceneObject node, ref Reach reach)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            reach.Renderers |= components[i] is Renderer { IsActiveAndEnabled: true };
        }

        if (node.Transform is RectTransform rect)
        {
            ctx.Place(rect);
            var box = DrawContext.ToCanvas(rect.LocalRect);
            Corners[0] = new SKPoint(box.Left, box.Top);
            Corners[1] = new SKPoint(box.Right, box.Top);
            Corners[2] = new SKPoint(box.Left, box.Bottom);
            Corners[3] = new SKPoint(box.Right, box.Bottom);
            ctx.Canvas.TotalMatrix.MapPoints(Corners, Corners);
            foreach (var corner in Corners)
            {
                reach.Left = MathF.Min(reach.Left, corner.X);
                reach.Top = MathF.Min(reach.Top, corner.Y);
                reach.Right = MathF.Max(reach.Right, corner.X);
                reach.Bottom = MathF.Max(reach.Bottom, corner.Y);
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Measure(ctx, children[i], ref reach);
        }
    }

    private record struct Reach(float Left, float Top, float Right, float Bottom, bool Renderers);
}
