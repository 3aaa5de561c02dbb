using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Trees drawn once ahead of being shown, unseen under the frame's own drawing, so that the graphics driver has
/// made the programs and textures their drawing needs before the frame they come into sight in.
/// </summary>
public static partial class RenderPipeline
{
    private static readonly Queue<RectTransform> Warming = [];
    private static RectTransform? rechecking;

    // While warming, every group is drawn at this alpha: once fading (through a layer, as a card entering) and
    // once whole (as it rests).
    private static float? warmingAlpha;

    /// <summary>Trees drawn ahead so far; for the bench and tests.</summary>
    public static int WarmedCount { get; private set; }

    /// <summary>Has the tree drawn ahead, unseen, at the next frame's drawing on the graphics card; one a frame.</summary>
    public static void Warm(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Warming.Enqueue(root);
    }

    /// <summary>
    /// Has a tree whose picture was made ahead looked at again at the next frame's drawing, unseen: its picture is
    /// made anew when its look changed while it waited (a piece under it hidden after the picture was made), so
    /// that it still comes into sight as its picture. Nothing is drawn for a tree that shows its look, or keeps
    /// no picture. One a frame: the last asked for.
    /// </summary>
    public static void Recheck(RectTransform root)
    {
        ArgumentNullException.ThrowIfNull(root);
        rechecking = root;
    }

    private static float GroupAlpha(UI.CanvasGroup group) => warmingAlpha ?? group.Alpha;

    // Only a window drawing on the graphics card gains: its driver makes a program the first time a drawing state
    // is used. The tree is moved into the window (drawing out of it is dropped before the driver sees it) and the
    // drawing is handed to the driver before the frame clears it away.
    private static void DrawWarming(SKCanvas canvas, int width, int height)
    {
        if (canvas.Context is GRContext driver)
        {
            WarmDriver(canvas, driver);
        }

        var looked = rechecking;
        rechecking = null;
        if (looked is not null && canvas.Context is GRContext kept && looked.Object.ActiveInHierarchy
            && looked.Object.GetComponent<HeldTree>() is { IsActiveAndEnabled: true, IsHeld: true } waiting)
        {
            context!.View = ViewOf(looked.Object);
            MakeAhead(looked.Object, waiting, kept, again: true);
            context.View = Matrix3x2.Identity;
            canvas.ResetMatrix();
        }

        if (Warming.Count == 0)
        {
            return;
        }

        var root = Warming.Dequeue();
        if (canvas.Context is not GRContext card || !root.Object.ActiveInHierarchy || root.LocalRect.Width <= 0f)
        {
            return;
        }

        // A tree kept as one picture comes into sight as that picture: it is made now, where the tree stands. It is
        // drawn live below all the same, as a tree without a picture is: the frames about its entrance still draw
        // some of it live, and the driver makes the programs of that drawing here rather than in those frames.
        var ctx = context!;
        if (root.Object.GetComponent<HeldTree>() is { IsActiveAndEnabled: true } held)
        {
            ctx.View = ViewOf(root.Object);
            MakeAhead(root.Object, held, card);
            ctx.View = Matrix3x2.Identity;
            canvas.ResetMatrix();
        }

        // Where the tree would draw in window pixels, then moved to the window's top left corner (screen y is up).
        ctx.View = Matrix3x2.Identity;
        var reach = new Reach(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue, false);
        Measure(ctx, root.Object, ref reach);
        canvas.ResetMatrix();
        if (reach.Left > reach.Right || reach.Top > reach.Bottom)
        {
            return;
        }

        ctx.View = Matrix3x2.CreateTranslation(-reach.Left, reach.Top);
        try
        {
            // A tree coming into sight is cut by the edge of the list it scrolls in: what the edge crosses is
            // drawn through the clip's own programs, so one edge, off the pixel grid, crosses the tree here too.
            var edge = new SKRect(0f, 0f, width, MathF.Floor((reach.Bottom - reach.Top) / 2f) + 0.4f);
            foreach (var alpha in (ReadOnlySpan<float>)[0.5f, 1f])
            {
                warmingAlpha = alpha;
                canvas.Save();
                canvas.ResetMatrix();
                canvas.ClipRect(edge, SKClipOperation.Intersect, antialias: true);
                DrawCanvasTree(root.Object, true);
                canvas.ResetMatrix();
                canvas.Restore();
            }
        }
        finally
        {
            warmingAlpha = null;
            ctx.View = Matrix3x2.Identity;
        }

        card.Flush();
        WarmedCount++;
    }

    // The view the frame's drawing reaches an object with: its canvas's, moved to whole pixels by the objects
    // above it that draw their trees so.
    private static Matrix3x2 ViewOf(SceneObject node)
    {
        var canvas = node.GetComponentInParent<Canvas>();
        var view = canvas?.RootCanvas.Mode == CanvasMode.World && Camera.Main is { } camera ? camera.WorldToScreenMatrix : Matrix3x2.Identity;
        var above = new Stack<SceneObject>();
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            above.Push(at);
        }

        while (above.TryPop(out var at))
        {
            if (at.GetComponent<PixelSnap>() is { IsActiveAndEnabled: true })
            {
                var m = at.Transform.LocalToWorld * view;
                view *= Matrix3x2.CreateTranslation(MathF.Round(m.M31) - m.M31, MathF.Round(m.M32) - m.M32);
            }
        }

        return view;
    }
}
