using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;

namespace Tornaby.Engine.Rendering;

/// <summary>
/// Draws the world and its canvases. World renderers and world or screen canvases sort together by
/// (sorting layer, order, creation); overlay canvases follow by order. Reads state only.
/// </summary>
public static partial class RenderPipeline
{
    private static readonly List<DrawItem> Items = [];
    private static readonly List<DrawItem> TextureItems = [];
    private static readonly List<Camera> TextureCameras = [];
    private static readonly ItemComparer Comparer = new();

    // Sorting through an IComparer makes a delegate each call; one made once keeps frames allocation-free.
    private static readonly Comparison<DrawItem> Compare = Comparer.Compare;
    private static readonly SKPaint LayerPaint = new();
    private static DrawContext? context;
    private static DrawContext? textureContext;

    private static int layers;

    /// <summary>Items drawn in the last frame, for the bench and tests.</summary>
    public static int LastItemCount { get; private set; }

    /// <summary>
    /// Offscreen layers the last frame drew through: fading groups and faded figures. A window drawing on the
    /// graphics card keeps a layer's texture for the next one, and lets it go once a frame draws none.
    /// </summary>
    public static int LastLayerCount { get; private set; }

    public static void Draw(SKCanvas canvas, int width, int height)
    {
        Screen.Width = width;
        Screen.Height = height;
        context ??= new DrawContext(canvas, width, height);
        context.Retarget(canvas, width, height);

        var camera = Camera.Main;
        DrawWarming(canvas, width, height);
        canvas.ResetMatrix();
        canvas.Clear((camera?.Background ?? Color.Black).ToSkia());

        Items.Clear();
        layers = 0;

        // By index: a foreach over the read-only list would allocate its enumerator every frame.
        var persistent = World.PersistentScene.Roots;
        for (var i = 0; i < persistent.Count; i++)
        {
            Collect(persistent[i]);
        }

        var active = World.ActiveScene.Roots;
        for (var i = 0; i < active.Count; i++)
        {
            Collect(active[i]);
        }

        DrawTextures();
        Items.Sort(Compare);
        LastItemCount = Items.Count;
        var worldView = camera?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        foreach (var item in Items)
        {
            if (item.Canvas is { } itemCanvas)
            {
                context.View = itemCanvas.RootCanvas.Mode == CanvasMode.World ? worldView : Matrix3x2.Identity;
                DrawCanvasTree(itemCanvas.Object, true);
            }
            else if (item.Renderer is { } renderer)
            {
                context.View = worldView;
                DrawRenderer(renderer);
            }
        }

        canvas.ResetMatrix();
        Items.Clear();
        LastLayerCount = layers;
        HeldTree.Sweep();
    }

    /// <summary>Counts a layer drawn through in this frame.</summary>
    internal static void CountLayer() => layers++;

    /// <summary>Milliseconds spent so far drawing the cameras that draw into pictures; for the bench.</summary>
    public static double TextureMilliseconds { get; private set; }

    // Cameras that draw into a picture draw their own tree, before the screen shows the pictures.
    private static void DrawTextures()
    {
        var started = TextureCameras.Count > 0 ? System.Diagnostics.Stopwatch.GetTimestamp() : 0;
        for (var c = 0; c < TextureCameras.Count; c++)
        {
            var camera = TextureCameras[c];
            var texture = camera.TargetTexture!;
            if (texture.IsReleased)
            {
                continue;
            }

            TextureItems.Clear();
            CollectRenderers(camera.Object);
            TextureItems.Sort(Compare);
            var target = texture.BeginFrame(context!.Canvas);
            target.ResetMatrix();
            target.Clear(camera.Background.ToSkia());
            textureContext ??= new DrawContext(target, texture.Width, texture.CanvasHeight);
            textureContext.Retarget(target, texture.Width, texture.CanvasHeight);
            textureContext.View = camera.WorldToScreenMatrix * texture.Placement;
            var screen = context;
            context = textureContext;
            foreach (var item in TextureItems)
            {
                DrawRenderer(item.Renderer!);
            }

            context = screen;
            target.ResetMatrix();
            texture.Present();
        }

        if (started != 0)
        {
            TextureMilliseconds += System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        }

        TextureCameras.Clear();
        TextureItems.Clear();
    }

    private static void CollectRenderers(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer { IsActiveAndEnabled: true, Visible: true } renderer)
            {
                TextureItems.Add(new DrawItem(0, renderer.SortingLayerIndex, renderer.SortingOrder, node.Id, renderer, null));
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            CollectRenderers(children[i]);
        }
    }

    /// <summary>
    /// Draws one interface tree that hangs under no canvas (a picture to save or hand on) into a canvas of its
    /// own, its rectangle filling width by height; the screen's drawing is left as it was.
    /// </summary>
    public static void DrawAlone(SKCanvas canvas, RectTransform root, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(root);
        LayoutRebuilder.ForceRebuild(root);
        var size = root.LocalRect;
        if (!Matrix3x2.Invert(root.LocalToWorld, out var toLocal) || size.Width <= 0f)
        {
            return;
        }

        var screen = context;
        context = new DrawContext(canvas, width, height)
        {
            View = toLocal
                * Matrix3x2.CreateTranslation(-size.Center)
                * Matrix3x2.CreateScale(width / size.Width, height / size.Height)
                * Matrix3x2.CreateTranslation(width / 2f, height / 2f),
        };
        try
        {
            DrawCanvasTree(root.Object, true);
        }
        finally
        {
            canvas.ResetMatrix();
            context = screen;
        }
    }

    /// <summary>Screen canvases need their size before layout; the host calls this before each step.</summary>
    public static void FitCanvases()
    {
        var persistent = World.PersistentScene.Roots;
        for (var i = 0; i < persistent.Count; i++)
        {
            persistent[i].GetComponent<Canvas>()?.FitToScreen();
        }

        var active = World.ActiveScene.Roots;
        for (var i = 0; i < active.Count; i++)
        {
            active[i].GetComponent<Canvas>()?.FitToScreen();
        }
    }

    private static void Collect(SceneObject node)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { TargetTexture: not null, IsActiveAndEnabled: true } textureCamera)
            {
                TextureCameras.Add(textureCamera);
                return;
            }
        }

        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas canvas:
                    // A switched-off canvas hides everything under it, as a hidden object would.
                    if (canvas.IsActiveAndEnabled)
                    {
                        canvas.FitToScreen();
                        Items.Add(DrawItem.For(canvas, node.Id));
                        CollectNestedCanvases(node);
                    }

                    return;
                case Renderer { IsActiveAndEnabled: true, Visible: true } renderer:
                    Items.Add(new DrawItem(0, renderer.SortingLayerIndex, renderer.SortingOrder, node.Id, renderer, null));
                    break;
            }
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i]);
        }
    }

    private static void CollectNestedCanvases(SceneObject node)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveInHierarchy)
            {
                continue;
            }

            if (child.GetComponent<Canvas>() is { } nested)
            {
                if (!nested.IsActiveAndEnabled)
                {
                    continue;
                }

                if (nested.OverrideSorting)
                {
                    Items.Add(DrawItem.For(nested, child.Id));
                }
            }

            CollectNestedCanvases(child);
        }
    }

    private static void DrawRenderer(Renderer renderer)
    {
        try
        {
            context!.Place(renderer.Transform);
            renderer.Draw(context);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"drawing {renderer}");
        }
    }

    private readonly record struct DrawItem(int Bucket, int Layer, int Order, long Id, Renderer? Renderer, Canvas? Canvas)
    {
        // A nested canvas takes its root's mode: under a world or screen canvas it sorts among renderers.
        public static DrawItem For(Canvas canvas, long id) => canvas.RootCanvas.Mode == CanvasMode.Overlay
            ? new DrawItem(1, 0, canvas.SortingOrder, id, null, canvas)
            : new DrawItem(0, SortingLayers.IndexOf(canvas.SortingLayer), canvas.SortingOrder, id, null, canvas);
    }

    private sealed class ItemComparer : IComparer<DrawItem>
    {
        public int Compare(DrawItem a, DrawItem b)
        {
            var c = a.Bucket.CompareTo(b.Bucket);
            if (c != 0)
            {
                return c;
            }

            c = a.Layer.CompareTo(b.Layer);
            if (c != 0)
            {
                return c;
            }

            c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Id.CompareTo(b.Id);
        }
    }
}
