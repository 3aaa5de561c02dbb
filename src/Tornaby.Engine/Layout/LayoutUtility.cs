/*
 * Answers size queries for one rect and one axis by ranking its sources. An enabled LayoutElement
 * comes first, and a negative value from it means "not set", so the query falls through to the
 * layout group on the same object, then to 0. Group figures are totals stored by the group's last
 * measuring pass, so children must be measured before a parent asks for them.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Layout;

/// <summary>What a layout reads of a child: its minimum, preferred and flexible size along an axis (0 x, 1 y).</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis)
    {
        // Zero counts as a set value: an element minimum of 0 hides the group's total, while -1
        // lets it through.
        if (Element(rect) is { } element && element.Min(axis) >= 0)
        {
            return element.Min(axis);
        }

        return Group(rect) is { } group ? group.TotalMin(axis) : 0f;
    }

    public static float GetPreferredSize(RectTransform rect, int axis)
    {
        // The minimum is a floor on both paths: with a minimum of 50, a preferred size of 30 comes
        // back as 50.
        var min = GetMinSize(rect, axis);
        if (Element(rect) is { } element && element.Preferred(axis) >= 0)
        {
            return MathF.Max(min, element.Preferred(axis));
        }

        // Without an element value the largest enabled source wins, so a group preferring 80
        // beside a source preferring 120 gives 120.
        var preferred = 0f;
        var components = rect.Object.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case LayoutGroup { IsActiveAndEnabled: true } group:
                    preferred = MathF.Max(preferred, group.TotalPreferred(axis));
                    break;
                case ILayoutElement source when components[i] is Behaviour { IsActiveAndEnabled: true }:
                    preferred = MathF.Max(preferred, axis == 0 ? source.PreferredWidth : source.PreferredHeight);
                    break;
            }
        }

        return MathF.Max(min, preferred);
    }

    public static float GetFlexibleSize(RectTransform rect, int axis)
    {
        if (Element(rect) is { } element && element.Flexible(axis) >= 0)
        {
            return element.Flexible(axis);
        }

        return Group(rect) is { } group ? group.TotalFlexible(axis) : 0f;
    }

    internal static bool Ignores(RectTransform rect) => Element(rect) is { IgnoreLayout: true };

    private static LayoutElement? Element(RectTransform rect) =>
        rect.Object.GetComponent<LayoutElement>() is { IsActiveAndEnabled: true } element ? element : null;

    private static LayoutGroup? Group(RectTransform rect) =>
        rect.Object.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group ? group : null;
}
