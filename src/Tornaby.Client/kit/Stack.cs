using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// Lays its active children out in a column or a row, top-left first, with padding and spacing, and
/// sizes itself to them unless it is given a size. Hidden children take no room, so optional rows of a
/// layout collapse. Text measures itself; a <see cref="LayoutSize"/> fixes or stretches a child.
/// </summary>
public sealed class Stack : Behaviour
{
    private static readonly List<Stack> Live = [];

    static Stack() => World.AddSystem(FramePhase.Layout, "kit.stacks", RunLayout);

    public Axis Axis { get; set; } = Axis.Vertical;

    public float Spacing { get; set; } = Theme.Space.Gap;

    /// <summary>Left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Where children sit across the stack: 0 start (left or top), 0.5 centre, 1 end.</summary>
    public float CrossAlign { get; set; } = 0.5f;

    /// <summary>Where the content sits along the stack when it has room to spare.</summary>
    public float MainAlign { get; set; } = 0.5f;

    /// <summary>Sizes the stack to its children; otherwise it keeps the size it is given.</summary>
    public bool FitContent { get; set; } = true;

    /// <summary>Lays out this stack's tree at once (a content change that must show this frame).</summary>
    public void Rebuild()
    {
        var root = this;
        while (root.Object.Parent?.GetComponent<Stack>() is { } outer)
        {
            root = outer;
        }

        root.LayoutAsRoot();
    }

    /// <summary>The size this stack wants: its children's, plus spacing and padding.</summary>
    public Vector2 Measure()
    {
        var along = 0f;
        var across = 0f;
        var count = 0;
        foreach (var child in Object.Children)
        {
            if (Skips(child))
            {
                continue;
            }

            var size = MeasureChild(child, -1f);
            along += Main(size);
            across = MathF.Max(across, Cross(size));
            count++;
        }

        along += Spacing * Math.Max(0, count - 1);
        var pad = Padding;
        return Axis == Axis.Vertical
            ? new Vector2(across + pad.X + pad.Z, along + pad.Y + pad.W)
            : new Vector2(along + pad.X + pad.Z, across + pad.Y + pad.W);
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    protected override void OnDestroy() => Live.Remove(this);

    private void LayoutAsRoot()
    {
        var rect = Object.Rect;
        if (FitContent)
        {
            rect.SizeDelta = Measure() - ((rect.AnchorMax - rect.AnchorMin) * (rect.ParentRect?.Size ?? Vector2.Zero));
        }

        Arrange(rect.Size);
    }

    private void Arrange(Vector2 size)
    {
        var pad = Padding;
        var inner = new Vector2(size.X - pad.X - pad.Z, size.Y - pad.Y - pad.W);
        var crossRoom = Axis == Axis.Vertical ? inner.X : inner.Y;
        var used = 0f;
        var grow = 0f;
        var count = 0;
        foreach (var child in Object.Children)
        {
            if (Skips(child))
            {
                continue;
            }

            used += Main(MeasureChild(child, crossRoom));
            grow += child.GetComponent<LayoutSize>()?.Grow ?? 0f;
            count++;
        }

        used += Spacing * Math.Max(0, count - 1);
        var spare = MathF.Max(0f, Main(inner) - used);
        var cursor = grow > 0 ? 0f : spare * MainAlign;
        foreach (var child in Object.Children)
        {
            if (Skips(child) || child.Transform is not RectTransform rect)
            {
                continue;
            }

            var wanted = MeasureChild(child, crossRoom);
            var spec = child.GetComponent<LayoutSize>();
            var main = Main(wanted) + (grow > 0 && spec is { Grow: > 0 } ? spare * spec.Grow / grow : 0f);
            var cross = spec is { Stretch: true } ? crossRoom : MathF.Min(Cross(wanted), crossRoom);
            var offset = (crossRoom - cross) * CrossAlign;
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
            if (Axis == Axis.Vertical)
            {
                rect.SizeDelta = new Vector2(cross, main);
                rect.AnchoredPosition = new Vector2(pad.X + offset, -(pad.W + cursor));
            }
            else
            {
                rect.SizeDelta = new Vector2(main, cross);
                rect.AnchoredPosition = new Vector2(pad.X + cursor, -(pad.W + offset));
            }

            child.GetComponent<Stack>()?.Arrange(rect.SizeDelta);
            cursor += main + Spacing;
        }
    }

    private Vector2 MeasureChild(SceneObject child, float crossRoom)
    {
        var spec = child.GetComponent<LayoutSize>();
        var size = child.Rect.SizeDelta;
        if (child.GetComponent<Stack>() is { } stack)
        {
            size = stack.Measure();
        }
        else if (child.GetComponent<Text>() is { } text)
        {
            var width = spec is { Width: >= 0 } ? spec.Width : (spec is { Stretch: true } && Axis == Axis.Vertical && crossRoom > 0 ? crossRoom : text.PreferredWidth);
            child.Rect.SizeDelta = new Vector2(width, child.Rect.SizeDelta.Y);
            size = new Vector2(width, text.PreferredHeight);
        }

        if (spec is not null)
        {
            size = new Vector2(spec.Width >= 0 ? spec.Width : size.X, spec.Height >= 0 ? spec.Height : size.Y);
        }

        return size;
    }

    private static bool Skips(SceneObject child) =>
        !child.ActiveSelf || child.Transform is not RectTransform || child.GetComponent<LayoutSize>() is { Ignore: true };

    private float Main(Vector2 size) => Axis == Axis.Vertical ? size.Y : size.X;

    private float Cross(Vector2 size) => Axis == Axis.Vertical ? size.X : size.Y;

    private static void RunLayout()
    {
        if (!World.LayoutDirty)
        {
            return;
        }

        for (var i = 0; i < Live.Count; i++)
        {
            var stack = Live[i];
            // A stack inside a stack is laid out by it; any other stack lays out its own tree.
            if (stack.Object.Parent?.GetComponent<Stack>() is null)
            {
                stack.LayoutAsRoot();
            }
        }

        World.LayoutDirty = false;
    }
}
