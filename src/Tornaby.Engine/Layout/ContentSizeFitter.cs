/*
 * Resizes its own rect to the minimum or preferred size that LayoutUtility reports. Changing a
 * mode, enabling or disabling only marks the layout dirty; the resizing itself happens in
 * SetLayout, one axis per call.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rect to what its content asks for (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            horizontalFit = value;
            World.LayoutDirty = true;
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            verticalFit = value;
            World.LayoutDirty = true;
        }
    }

    internal void SetLayout(int axis)
    {
        var fit = axis == 0 ? horizontalFit : verticalFit;
        if (fit == FitMode.Unconstrained)
        {
            return;
        }

        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(Rect, axis) : LayoutUtility.GetPreferredSize(Rect, axis);
        // The tolerance leaves the rect untouched when it already fits: 100.0005 against 100 is no
        // change, so rounding noise does not cause another resize.
        if (MathF.Abs(Axes.Get(Rect.Size, axis) - size) > 0.001f)
        {
            Rect.SetSizeWithCurrentAnchors(axis == 0 ? Axis.Horizontal : Axis.Vertical, size);
        }
    }

    protected override void OnEnable() => World.LayoutDirty = true;

    protected override void OnDisable() => World.LayoutDirty = true;
}
