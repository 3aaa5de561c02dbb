using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Rendering;

/// <summary>Trees kept as one picture while they stand still (<see cref="HeldTree"/>).</summary>
public static partial class RenderPipeline
{
    private const int Eighths = 8;

    /// <summary>Window pixels that what is drawn after a piece drawn over a picture may reach past its rects: shadows, outlines.</summary>
    private const float PieceMargin = 4f;

    private static DrawContext? heldContext;

    // The tree whose picture is being drawn: its own fade is left to the picture, and trees under it draw themselves.
    private static HeldTree? making;

    /// <summary>Whether a kept tree's picture is being drawn: pictures of bodies under it would be kept for nothing.</summary>
    internal static bool MakingHeld => making is not null;

    /// <summary>
    /// Draws a kept tree as its picture, made anew when its look changed and stood still; false when the tree is to
    /// draw itself this frame.
    /// </summary>
    private static bool DrawHeld(SceneObject node, HeldTree held)
    {
        var ctx = context!;
        held.DrawnFrame = Time.FrameCount;
        if (making is not null || warmingAlpha is not null || ctx.Canvas.Context is not GRContext card)
        {
            return false;
        }

        var alpha = ctx.Alpha;
        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            if (group.IgnoreParentGroups)
            {
                return false;
            }

            alpha *= GroupAlpha(group);
        }

        if (alpha <= 0f)
        {
            // Nothing of it shows, as when drawn live.
            return true;
        }

        if (!Placing(node, ctx, out var rest, out var actual, out var restView) || !Signed(held, ctx, rest, out var key))
        {
            HeldTree.CountMissed();
            return false;
        }

        if (held.Pieces.Count > 0 && held.IsHeld && held.Shows(key, card.Handle) && !PiecesClear(held, ctx, restView, rest))
        {
            // A piece moved where what the tree draws after it reaches: from now on it is kept in the picture.
            held.PiecesKept = true;
            if (!Signed(held, ctx, rest, out key))
            {
                HeldTree.CountMissed();
                return false;
            }
        }

        if (!held.Shows(key, card.Handle))
        {
            // Only what is in sight is kept; one picture is made a frame.
            var ready = held.Ready(key);
            if (!ready || HeldTree.MadeFrame == Time.FrameCount || !InSight(ctx, node, actual) || !Make(node, held, ctx, card, restView, rest, key))
            {
                HeldTree.CountMissed();
                return false;
            }
        }

        if (held.Pieces.Count == 0)
        {
            DrawPicture(ctx.Canvas, held, rest, actual, alpha);
        }
        else
        {
            DrawWithPieces(node, held, ctx, rest, actual, alpha);
        }

        HeldTree.CountShown();
        return true;
    }

    /// <summary>Whether each piece drawn over the picture is still clear of what the tree draws after it.</summary>
    private static bool PiecesClear(HeldTree held, DrawContext ctx, Matrix3x2 restView, SKMatrix rest)
    {
        var view = ctx.View;
        ctx.View = restView;
        var (x, y) = (MathF.Floor(rest.TransX), MathF.Floor(rest.TransY));
        var clear = true;
        for (var i = 0; clear && i < held.Pieces.Count; i++)
        {
            var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
            Measure(ctx, held.Pieces[i], ref reach);
            var box = new SKRect(reach.Left - x, reach.Top - y, reach.Right - x, reach.Bottom - y);
            foreach (var (piece, after) in held.After)
            {
                if (piece == i && after.IntersectsWith(box))
                {
                    clear = false;
                    break;
                }
            }
        }

        ctx.View = view;
        return clear;
    }

    // What the tree draws after each piece (later siblings of the piece and of the objects above it, up to the tree),
    // where it reaches at rest from the whole pixel at or before the tree's origin.
    private static void MeasureAfter(HeldTree held, DrawContext ctx, Matrix3x2 restView, SKMatrix rest)
    {
        held.After.Clear();
        var view = ctx.View;
        ctx.View = restView;
        var (x, y) = (MathF.Floor(rest.TransX), MathF.Floor(rest.TransY));
        for (var i = 0; i < held.Pieces.Count; i++)
        {
            for (var at = held.Pieces[i]; at != held.Object && at.Parent is { } parent; at = parent)
            {
                var siblings = parent.Children;
                for (var s = IndexIn(siblings, at) + 1; s < siblings.Count; s++)
                {
                    if (held.Pieces.Contains(siblings[s]))
                    {
                        continue;
                    }

                    var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
                    Measure(ctx, siblings[s], ref reach);
                    if (reach.Left <= reach.Right && reach.Top <= reach.Bottom)
                    {
                        held.After.Add((i, new SKRect(reach.Left - x - PieceMargin, reach.Top - y - PieceMargin, reach.Right - x + PieceMargin, reach.Bottom - y + PieceMargin)));
                    }
                }
            }
        }

        ctx.View = view;
    }

    private static int IndexIn(IReadOnlyList<SceneObject> list, SceneObject item)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == item)
            {
                return i;
            }
        }

        return list.Count;
    }

    // The picture, then the pieces live over it where they are now. While the tree fades, both go through one layer
    // as the tree's drawing would, so that the picture does not show through a fading piece.
    private static void DrawWithPieces(SceneObject node, HeldTree held, DrawContext ctx, SKMatrix rest, SKMatrix actual, float alpha)
    {
        var canvas = ctx.Canvas;
        var group = node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } g ? GroupAlpha(g) : 1f;
        var fading = group < 0.999f;
        if (fading)
        {
            var image = held.Image!;
            var at = new SKPoint(MathF.Floor(rest.TransX) + held.Origin.X, MathF.Floor(rest.TransY) + held.Origin.Y);
            var bounds = actual.PreConcat(rest.Invert()).MapRect(SKRect.Create(at.X, at.Y, image.Width, image.Height));
            canvas.ResetMatrix();
            LayerPaint.Color = new SKColor(255, 255, 255, (byte)MathF.Round(group * 255f));
            canvas.SaveLayer(bounds, LayerPaint);
            CountLayer();
            DrawPicture(canvas, held, rest, actual, ctx.Alpha);
        }
        else
        {
            DrawPicture(canvas, held, rest, actual, alpha);
        }

        ctx.PushAlpha(fading ? 1f : group);
        var hold = ctx.RasterHold;
        if (node.GetComponent<SteadyRaster>() is { IsActiveAndEnabled: true } steady)
        {
            ctx.RasterHold = hold * steady.Hold;
        }

        var clipped = node.GetComponent<Mask>() is { IsActiveAndEnabled: true };
        if (clipped)
        {
            var rect = (RectTransform)node.Transform;
            canvas.Save();
            ctx.Place(rect);
            canvas.ClipRect(DrawContext.ToCanvas(rect.LocalRect), SKClipOperation.Intersect, antialias: true);
        }

        foreach (var piece in held.Pieces)
        {
            DrawCanvasTree(piece, false);
        }

        if (clipped)
        {
            canvas.Restore();
        }

        ctx.RasterHold = hold;
        ctx.PopAlpha();
        if (fading)
        {
            canvas.Restore();
        }
    }

    /// <summary>
    /// Makes the picture of a tree waiting unseen, so that it comes into sight as its picture; looked at again
    /// (<paramref name="again"/>), only once its new look was found standing still.
    /// </summary>
    private static bool MakeAhead(SceneObject node, HeldTree held, GRContext card, bool again = false)
    {
        var ctx = context!;
        if (!Placing(node, ctx, out var rest, out _, out var restView) || !Signed(held, ctx, rest, out var key))
        {
            return false;
        }

        if (held.Shows(key, card.Handle))
        {
            return true;
        }

        if (again)
        {
            if (!held.Still(key))
            {
                return false;
            }
        }
        else
        {
            held.Ready(key);
        }

        var alpha = warmingAlpha;
        warmingAlpha = null;
        try
        {
            return Make(node, held, ctx, card, restView, rest, key);
        }
        finally
        {
            warmingAlpha = alpha;
        }
    }

    // The tree's matrix at rest (its own scale taken out) and as it is drawn, in the window's pixels (y down), and
    // the view that draws every object under it as if it stood at rest.
    private static bool Placing(SceneObject node, DrawContext ctx, out SKMatrix rest, out SKMatrix actual, out Matrix3x2 restView)
    {
        rest = actual = SKMatrix.Identity;
        restView = Matrix3x2.Identity;
        var scale = node.Transform.LocalScale;
        var world = node.Transform.LocalToWorld;
        if (node.Transform is not RectTransform || scale.X <= 0f || scale.Y <= 0f || !Matrix3x2.Invert(world, out var inverse))
        {
            return false;
        }

        var still = Matrix3x2.CreateScale(1f / scale.X, 1f / scale.Y) * world;
        restView = inverse * still * ctx.View;
        ctx.Place(still);
        rest = ctx.Canvas.TotalMatrix;
        ctx.Place(world);
        actual = ctx.Canvas.TotalMatrix;
        return rest.SkewX == 0 && rest.SkewY == 0 && rest.ScaleX > 0 && rest.ScaleY > 0 && rest.Persp0 == 0 && rest.Persp1 == 0
            && actual.Persp0 == 0 && actual.Persp1 == 0;
    }

    private static bool Signed(HeldTree held, DrawContext ctx, SKMatrix rest, out HeldTree.Key key)
    {
        var look = new LookHash();
        key = default;
        if (!held.Sign(ref look))
        {
            return false;
        }

        var (x, y) = (MathF.Floor(rest.TransX), MathF.Floor(rest.TransY));
        key = new HeldTree.Key(
            look.Value,
            (int)MathF.Round(rest.ScaleX * 4096f),
            (int)MathF.Round(rest.ScaleY * 4096f),
            (int)MathF.Round((rest.TransX - x) * Eighths),
            (int)MathF.Round((rest.TransY - y) * Eighths),
            (int)MathF.Round(ctx.RasterHold * 4096f));
        return true;
    }

    private static bool InSight(DrawContext ctx, SceneObject node, SKMatrix actual)
    {
        var box = DrawContext.ToCanvas(((RectTransform)node.Transform).LocalRect);
        var seen = actual.MapRect(box);
        seen.Inflate(LayerMargin, LayerMargin);
        return ctx.Canvas.DeviceClipBounds.IntersectsWith(SKRectI.Round(seen));
    }

    private static bool Make(SceneObject node, HeldTree held, DrawContext ctx, GRContext card, Matrix3x2 restView, SKMatrix rest, HeldTree.Key key)
    {
        // What the tree reaches at rest, in window pixels, with room for shadows and glows past its rects.
        var view = ctx.View;
        ctx.View = restView;
        var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
        Measure(ctx, node, ref reach);
        ctx.View = view;
        if (reach.Left > reach.Right || reach.Top > reach.Bottom)
        {
            return false;
        }

        var left = MathF.Floor(reach.Left - LayerMargin);
        var top = MathF.Floor(reach.Top - LayerMargin);
        var right = MathF.Ceiling(reach.Right + LayerMargin);
        var bottom = MathF.Ceiling(reach.Bottom + LayerMargin);

        // Sizes in steps of 16 pixels, and the surface's place kept while what the tree reaches still fits in it: a
        // piece moving by a share of a pixel changes neither, and the picture can be drawn again in part.
        var (x, y) = (MathF.Floor(rest.TransX), MathF.Floor(rest.TransY));
        var was = held.SurfaceKey;
        var size = held.SurfaceSize;
        if (held.SurfaceCard == card.Handle && held.Drawn.Count > 0 && was.ScaleX == key.ScaleX && was.ScaleY == key.ScaleY
            && was.ShareX == key.ShareX && was.ShareY == key.ShareY && was.Hold == key.Hold
            && left >= x + held.Origin.X && top >= y + held.Origin.Y && right <= x + held.Origin.X + size.Width && bottom <= y + held.Origin.Y + size.Height)
        {
            (left, top) = (x + held.Origin.X, y + held.Origin.Y);
            (right, bottom) = (left + size.Width, top + size.Height);
        }

        var width = ((int)(right - left) + 15) / 16 * 16;
        var height = ((int)(bottom - top) + 15) / 16 * 16;
        var bytes = (long)width * height * 4;
        var keptNow = held.Image is null ? 0 : (long)held.Image.Width * held.Image.Height * 4;
        if (HeldTree.KeptBytes + HeldTree.SpareBytes - keptNow + bytes > HeldTree.BudgetBytes)
        {
            HeldTree.DropSpares();
        }

        if (width <= 0 || height <= 0 || width > HeldTree.MaxSide || height > HeldTree.MaxSide
            || HeldTree.KeptBytes - keptNow + bytes > HeldTree.BudgetBytes)
        {
            return false;
        }

        MeasureAfter(held, ctx, restView, rest);
        if (held.Pieces.Count > 0 && !PiecesClear(held, ctx, restView, rest))
        {
            // Something drawn after a piece reaches where it is: the piece is kept in the picture, made next time.
            held.PiecesKept = true;
            return false;
        }

        var origin = ((int)(left - MathF.Floor(rest.TransX)), (int)(top - MathF.Floor(rest.TransY)));
        var part = PartChanged(held, ctx, card, restView, key, origin, left, top, width, height);
        if ((part is { } region ? held.BeginPart(region) : held.Begin(card, width, height)) is not { } canvas)
        {
            return false;
        }

        if (part is not null)
        {
            PartsMade++;
        }

        // Drawn at full strength, one window pixel to one picture pixel, the window's pixel grid on the picture's.
        heldContext ??= new DrawContext(canvas, width, height);
        heldContext.Retarget(canvas, width, height);
        heldContext.RasterHold = ctx.RasterHold;
        heldContext.View = restView * Matrix3x2.CreateTranslation(-left, top + height - ctx.Height);
        var screen = context;
        context = heldContext;
        making = held;
        try
        {
            DrawCanvasTree(node, true);
        }
        finally
        {
            making = null;
            context = screen;
            canvas.ResetMatrix();
            if (part is not null)
            {
                canvas.Restore();
            }
        }

        held.Keep(key, origin);
        RecordDrawn(held, ctx, restView, left, top);
        return true;
    }

    /// <summary>Pictures drawn again only where they changed, for tests and the bench.</summary>
    public static long PartsMade { get; private set; }


    // Where the picture changed since its pixels were drawn, when the surface holds them at this scale and place:
    // the objects whose own look changed, where they were and where they are. None when the whole is drawn again.
    private static SKRectI? PartChanged(HeldTree held, DrawContext ctx, GRContext card, Matrix3x2 restView, HeldTree.Key key, (int X, int Y) origin, float left, float top, int width, int height)
    {
        var was = held.SurfaceKey;
        if (held.SurfaceCard != card.Handle || held.SurfaceSize != new SKSizeI(width, height) || held.Drawn.Count == 0 || held.Origin != origin
            || was.ScaleX != key.ScaleX || was.ScaleY != key.ScaleY || was.ShareX != key.ShareX || was.ShareY != key.ShareY || was.Hold != key.Hold)
        {
            return null;
        }

        var view = ctx.View;
        ctx.View = restView;
        var region = SKRect.Empty;
        foreach (var (id, (node, look)) in held.Looks)
        {
            if (!held.Drawn.TryGetValue(id, out var drawn))
            {
                Add(ref region, Now(ctx, node, left, top));
            }
            else if (drawn.Look != look)
            {
                Add(ref region, drawn.Box);
                Add(ref region, Now(ctx, node, left, top));
            }
        }

        foreach (var (id, drawn) in held.Drawn)
        {
            if (!held.Looks.ContainsKey(id))
            {
                Add(ref region, drawn.Box);
            }
        }

        ctx.View = view;
        if (region.IsEmpty)
        {
            return null;
        }

        // As far past its rects as a fading group's layer allows a drawing to reach: shadows, outlines, glows.
        region.Inflate(LayerMargin, LayerMargin);
        var part = SKRectI.Intersect(SKRectI.Ceiling(region, true), SKRectI.Create(0, 0, width, height));

        // Most of it changed: drawn whole.
        return part.IsEmpty || (long)part.Width * part.Height * 10 > (long)width * height * 4 ? null : part;

        static void Add(ref SKRect region, SKRect box)
        {
            if (!box.IsEmpty)
            {
                region = region.IsEmpty ? box : SKRect.Union(region, box);
            }
        }
    }

    // Where an object's tree reaches now, in picture pixels; none when it is hidden.
    private static SKRect Now(DrawContext ctx, SceneObject node, float left, float top)
    {
        if (!node.ActiveInHierarchy)
        {
            return SKRect.Empty;
        }

        var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
        Measure(ctx, node, ref reach);
        return reach.Left > reach.Right || reach.Top > reach.Bottom
            ? SKRect.Empty
            : new SKRect(reach.Left - left, reach.Top - top, reach.Right - left, reach.Bottom - top);
    }

    // Each object's own look and where its tree reaches, as the picture's pixels now show them.
    private static void RecordDrawn(HeldTree held, DrawContext ctx, Matrix3x2 restView, float left, float top)
    {
        var view = ctx.View;
        ctx.View = restView;
        held.Drawn.Clear();
        foreach (var (id, (node, look)) in held.Looks)
        {
            held.Drawn[id] = (look, Now(ctx, node, left, top));
        }

        ctx.View = view;
    }

    private static void DrawPicture(SKCanvas canvas, HeldTree held, SKMatrix rest, SKMatrix actual, float alpha)
    {
        var x = MathF.Floor(rest.TransX) + held.Origin.X;
        var y = MathF.Floor(rest.TransY) + held.Origin.Y;
        canvas.Save();
        SKSamplingOptions sampling;
        if (actual == rest)
        {
            // At rest, one to one at whole pixels: the picture's pixels are the tree's own, and nothing is filtered.
            canvas.ResetMatrix();
            sampling = new SKSamplingOptions(SKFilterMode.Nearest);
        }
        else
        {
            // Growing or shrinking about its place (a card popping in): the picture scaled as the tree would be.
            canvas.SetMatrix(actual.PreConcat(rest.Invert()));
            sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        }

        canvas.DrawImage(held.Image, x, y, sampling, Paints.Picture(new SKColor(255, 255, 255, (byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f)), false));
        canvas.Restore();
    }
}
