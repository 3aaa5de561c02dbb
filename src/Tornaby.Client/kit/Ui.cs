using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;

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
    public static SceneObject Column(params SceneObject[] children) => Stacked("Column", true, Theme.Space.Gap, children);

    /// <summary>Children side by side, centred.</summary>
    public static SceneObject Row(params SceneObject[] children) => Stacked("Row", false, Theme.Space.Gap, children);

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

    /// <summary>Fixes the size; in a row or column, it is the size asked for.</summary>
    public static SceneObject Size(this SceneObject node, float width, float height)
    {
        node.Rect.SizeDelta = new Vector2(width, height);
        var element = Element(node);
        element.MinWidth = element.PreferredWidth = width;
        element.MinHeight = element.PreferredHeight = height;
        return node;
    }

    /// <summary>Fixes the width alone: text wraps inside it and measures its height.</summary>
    public static SceneObject Width(this SceneObject node, float width)
    {
        node.Rect.SizeDelta = new Vector2(width, node.Rect.SizeDelta.Y);
        var element = Element(node);
        element.MinWidth = element.PreferredWidth = width;
        return node;
    }

    /// <summary>Takes a share of the room left over in its row or column, and the whole cross length.</summary>
    public static SceneObject Grow(this SceneObject node, float share = 1f)
    {
        var element = Element(node);
        element.FlexibleWidth = element.FlexibleHeight = share;
        return node;
    }

    /// <summary>Pins to a spot of the parent, moved inwards by the given offset; layouts leave it there.</summary>
    public static SceneObject Pin(this SceneObject node, Spot spot, float x = 0, float y = 0)
    {
        var f = spot.Fraction();
        var rect = node.Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = f;
        rect.AnchoredPosition = new Vector2(f.X > 0.5f ? -x : x, f.Y > 0.5f ? -y : y);
        Element(node).IgnoreLayout = true;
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

    public static SceneObject Padded(this SceneObject node, float horizontal, float vertical) =>
        node.Padded(new Padding(horizontal, horizontal, vertical, vertical));

    public static SceneObject Padded(this SceneObject node, Padding padding)
    {
        if (node.GetComponent<LayoutGroup>() is { } group)
        {
            group.Padding = padding;
        }

        return node;
    }

    public static SceneObject Spaced(this SceneObject node, float spacing)
    {
        if (node.GetComponent<HorizontalOrVerticalLayoutGroup>() is { } group)
        {
            group.Spacing = spacing;
        }

        return node;
    }

    /// <summary>Where a row's or column's children sit when they leave room.</summary>
    public static SceneObject Align(this SceneObject node, TextAlign alignment)
    {
        if (node.GetComponent<LayoutGroup>() is { } group)
        {
            group.ChildAlignment = alignment;
        }

        return node;
    }

    internal static SceneObject Node(string name) => new(name, null, ui: true);

    /// <summary>
    /// Puts the children under the parent. A row or column sizes itself to its content only where no
    /// layout above it does.
    /// </summary>
    internal static SceneObject Adopt(SceneObject parent, SceneObject[] children)
    {
        var laidOut = parent.GetComponent<LayoutGroup>() is not null;
        foreach (var child in children)
        {
            child.SetParent(parent, worldPositionStays: false);
            if (laidOut && child.GetComponent<ContentSizeFitter>() is { } fitter && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true })
            {
                fitter.HorizontalFit = fitter.VerticalFit = FitMode.Unconstrained;
            }
        }

        return parent;
    }

    internal static SceneObject Stacked(string name, bool vertical, float spacing, SceneObject[] children)
    {
        var node = Node(name);
        HorizontalOrVerticalLayoutGroup group = vertical ? node.AddComponent<VerticalLayoutGroup>() : node.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = spacing;
        group.ChildAlignment = TextAlign.Center;
        group.ChildForceExpandWidth = group.ChildForceExpandHeight = false;
        var fitter = node.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = fitter.VerticalFit = FitMode.PreferredSize;
        return Adopt(node, children);
    }

    private static LayoutElement Element(SceneObject node) => node.GetComponent<LayoutElement>() ?? node.AddComponent<LayoutElement>();
}
