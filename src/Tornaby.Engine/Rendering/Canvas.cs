using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Rendering;

public enum CanvasMode
{
    /// <summary>Drawn over the world, placed on the screen.</summary>
    Overlay,

    /// <summary>Placed on the screen but sorted among world renderers by layer and order.</summary>
    Screen,

    /// <summary>Placed and sorted in the world, like a renderer (bars above heroes).</summary>
    World,
}

/// <summary>
/// The root of an interface tree. A screen canvas scales its design size (1920×1080) to fit inside
/// the window whole, and its rect reaches the window's edges: a wider window gives it more width, a
/// taller one more height, never less of either. Its units are then screen pixels, y up, origin bottom left.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 DesignSize = new(1920, 1080);

    // The canvases enabled now, so that pointer rays find them without searching the whole scene tree.
    private static readonly List<Canvas> Live = [];

    public CanvasMode Mode { get; set; } = CanvasMode.Overlay;

    private string sortingLayer = "Default";

    public string SortingLayer
    {
        get => sortingLayer;
        set => sortingLayer = SortingLayers.Checked(value);
    }

    public int SortingOrder { get; set; }

    /// <summary>A nested canvas with its own sorting draws apart from its parent canvas.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether pointer rays test this canvas's graphics.</summary>
    public bool Raycasts { get; set; } = true;

    public float ScaleFactor { get; private set; } = 1f;

    public bool IsRoot => Object.Parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Every enabled canvas of the world, in the order they were enabled.</summary>
    internal static IReadOnlyList<Canvas> EnabledCanvases => Live;

    /// <summary>Whether it is drawn and hit-tested on its own rather than inside an enclosing canvas.</summary>
    public bool DrawsApart => IsRoot || OverrideSorting;

    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var node = Object.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { } outer)
                {
                    root = outer;
                }
            }

            return root;
        }
    }

    /// <summary>Whether it is drawn: active, enabled, and no canvas above it is switched off.</summary>
    public bool IsShown
    {
        get
        {
            if (!IsActiveAndEnabled)
            {
                return false;
            }

            for (var node = Object.Parent; node is not null; node = node.Parent)
            {
                if (node.GetComponent<Canvas>() is { Enabled: false })
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The scale of a screen canvas in a window of that size: the design fits whole, so a layout made for
    /// 1920×1080 never loses room on either axis, whatever the window's shape.
    /// </summary>
    public static float ScaleFor(float width, float height) =>
        MathF.Max(float.Epsilon, MathF.Min(width / DesignSize.X, height / DesignSize.Y));

    /// <summary>Forgets every canvas: the world starts over.</summary>
    internal static void Forget() => Live.Clear();

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>Sizes a screen canvas to the window; the pipeline calls it each frame.</summary>
    internal void FitToScreen()
    {
        if (Mode == CanvasMode.World || !IsRoot || Object.Transform is not RectTransform rect)
        {
            return;
        }

        var w = Math.Max(1, Screen.Width);
        var h = Math.Max(1, Screen.Height);
        var scale = ScaleFor(w, h);
        var size = new Vector2(w / scale, h / scale);
        if (scale != ScaleFactor || rect.SizeDelta != size)
        {
            ScaleFactor = scale;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.SizeDelta = size;
            rect.AnchoredPosition = new Vector2(w / 2f, h / 2f);
            rect.LocalScale = new Vector2(scale, scale);
            World.LayoutDirty = true;
        }
    }

    /// <summary>The matrix from this canvas's world space to screen pixels.</summary>
    internal Matrix3x2 ViewMatrix =>
        RootCanvas.Mode == CanvasMode.World && Camera.Main is { } camera ? camera.WorldToScreenMatrix : Matrix3x2.Identity;

    /// <summary>A canvas-space world point to screen pixels.</summary>
    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, ViewMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        Matrix3x2.Invert(ViewMatrix, out var inverse) ? Vector2.Transform(screen, inverse) : screen;
}
