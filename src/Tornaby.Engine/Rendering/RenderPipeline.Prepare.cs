using SkiaSharp;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

/// <summary>Making ready a tree that a coming frame will show, so that frame draws only what is kept.</summary>
public static partial class RenderPipeline
{
    // A host that steps without drawing never takes its queue: past a few, what went leaves it.
    private const int QueueTidiedPast = 32;

    private static readonly List<SceneObject> ToPrepare = [];
    private static SKNoDrawCanvas? nothingKept;
    private static SceneObject? preparedRoot;

    /// <summary>
    /// Makes an interface tree ready at the next frame's drawing, after every update has set its texts and sizes:
    /// drawn as that frame would draw it at its scale then and unfaded, onto a canvas that keeps nothing, so its
    /// pictures start rasterising on workers at the sizes it will be drawn at and its labels lay out. For a list's
    /// row about to scroll into sight, or a card waiting hidden to enter.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (ToPrepare.Count > QueueTidiedPast)
        {
            ToPrepare.RemoveAll(static queued => queued.IsDestroyed);
        }

        if (!ToPrepare.Contains(root))
        {
            ToPrepare.Add(root);
        }
    }

    // Before the frame is drawn; what went or was hidden meanwhile is passed over.
    private static void PrepareQueued()
    {
        for (var i = 0; i < ToPrepare.Count; i++)
        {
            if (!ToPrepare[i].IsDestroyed)
            {
                PrepareNow(ToPrepare[i]);
            }
        }

        ToPrepare.Clear();
    }

    private static void PrepareNow(SceneObject root)
    {
        if (!root.ActiveInHierarchy || root.Transform is not RectTransform || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return;
        }

        if (nothingKept is null || nothingKept.DeviceClipBounds.Width != Screen.Width || nothingKept.DeviceClipBounds.Height != Screen.Height)
        {
            nothingKept?.Dispose();
            nothingKept = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        }

        // The holds of steady rasters above the root apply as they do in a frame; the root's own is met on the way down.
        var hold = 1f;
        Canvas? rootCanvas = null;
        for (var node = root.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<SteadyRaster>() is { IsActiveAndEnabled: true } steady)
            {
                hold *= steady.Hold;
            }

            rootCanvas = node.GetComponent<Canvas>() ?? rootCanvas;
        }

        var screen = context;
        context = new DrawContext(nothingKept, Screen.Width, Screen.Height)
        {
            Preparing = true,
            RasterHold = hold,
            View = rootCanvas?.ViewMatrix ?? System.Numerics.Matrix3x2.Identity,
        };
        preparedRoot = root;
        try
        {
            DrawCanvasTree(root, true);
        }
        finally
        {
            preparedRoot = null;
            nothingKept.ResetMatrix();
            context = screen;
        }
    }
}
