using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// The layout builder. Each call makes one piece of the kit at once and adopts the pieces passed to
/// it, so a layout reads like the tree it builds; pieces hand their behaviour over through
/// <c>out</c> arguments. Colours, sizes and fonts come from <see cref="Theme"/>.
/// </summary>
/// <example>
/// <code>
/// Ui.Popup("ERROR", out var frame,
///     Ui.Column(
///         Ui.Text(out var message, Theme.Type.Body).Width(760),
///         Ui.Row(Ui.Button(Tone.Green, "OK", out var ok))));
/// </code>
/// </example>
public static partial class Ui
{
    /// <summary>Children one above the other, centred.</summary>
    public static SceneObject Column(params SceneObject[] children) => Stacked("Column", Axis.Vertical, Theme.Space.Gap, children);

    /// <summary>Children side by side, centred.</summary>
    public static SceneObject Row(params SceneObject[] children) => Stacked("Row", Axis.Horizontal, Theme.Space.Gap, children);

    /// <summary>A piece of fixed size that holds its children where they are pinned.</summary>
    public static SceneObject Box(float width, float height, params SceneObject[] children) =>
        Adopt(Node("Box").Size(width, height), children);

    /// <summary>Empty room that takes the leftover length of a row or column.</summary>
    public static SceneObject Space(float grow = 1f) => Node("Space").Size(0, 0).Grow(grow);

    public static SceneObject Named(this SceneObject node, string name)
    {
        node.Name = name;
        return node;
    }

    /// <summary>Fixes the size; in a stack, it is the size asked for.</summary>
    public static SceneObject Size(this SceneObject node, float width, float height)
    {
        node.Rect.SizeDelta = new Vector2(width, height);
        var spec = Spec(node);
        spec.Width = width;
        spec.Height = height;
        return node;
    }

    /// <summary>Fixes the width alone: text wraps inside it and measures its height.</summary>
    public static SceneObject Width(this SceneObject node, float width)
    {
        node.Rect.SizeDelta = new Vector2(width, node.Rect.SizeDelta.Y);
        Spec(node).Width = width;
        return node;
    }

    public static SceneObject Grow(this SceneObject node, float share = 1f)
    {
        Spec(node).Grow = share;
        return node;
    }

    /// <summary>Takes the stack's whole cross length.</summary>
    public static SceneObject Stretch(this SceneObject node)
    {
        Spec(node).Stretch = true;
        return node;
    }

    /// <summary>Pins to a spot of the parent, moved inwards by the given offset.</summary>
    public static SceneObject Pin(this SceneObject node, Spot spot, float x = 0, float y = 0)
    {
        var f = spot.Fraction();
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = f;
        rect.AnchoredPosition = new Vector2(f.X > 0.5f ? -x : x, f.Y > 0.5f ? -y : y);
        Spec(node).Ignore = true;
        return node;
    }

    /// <summary>Fills the parent, inside the given margins.</summary>
    public static SceneObject Fill(this SceneObject node, float margin = 0)
    {
        node.Rect.Stretch(margin, margin, margin, margin);
        return node;
    }

    public static SceneObject Hidden(this SceneObject node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>Hands the piece itself to the behaviour.</summary>
    public static SceneObject Ref(this SceneObject node, out SceneObject reference)
    {
        reference = node;
        return node;
    }

    /// <summary>Padding inside a row or column.</summary>
    public static SceneObject Padded(this SceneObject node, float all) => node.Padded(all, all);

    public static SceneObject Padded(this SceneObject node, float horizontal, float vertical)
    {
        if (node.GetComponent<Stack>() is { } stack)
        {
            stack.Padding = new Vector4(horizontal, vertical, horizontal, vertical);
        }

        return node;
    }

    public static SceneObject Spaced(this SceneObject node, float spacing)
    {
        if (node.GetComponent<Stack>() is { } stack)
        {
            stack.Spacing = spacing;
        }

        return node;
    }

    /// <summary>Aligns a stack's children across it: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
    public static SceneObject Align(this SceneObject node, float across)
    {
        if (node.GetComponent<Stack>() is { } stack)
        {
            stack.CrossAlign = across;
        }

        return node;
    }

    internal static SceneObject Node(string name) => new(name, null, ui: true);

    internal static SceneObject Adopt(SceneObject parent, SceneObject[] children)
    {
        foreach (var child in children)
        {
            child.SetParent(parent, worldPositionStays: false);
        }

        return parent;
    }

    internal static SceneObject Stacked(string name, Axis axis, float spacing, SceneObject[] children)
    {
        var node = Node(name);
        var stack = node.AddComponent<Stack>();
        stack.Axis = axis;
        stack.Spacing = spacing;
        return Adopt(node, children);
    }

    private static LayoutSize Spec(SceneObject node) => node.GetComponent<LayoutSize>() ?? node.AddComponent<LayoutSize>();
}
