using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>Conversions between screen pixels (y up) and an interface object's local space.</summary>
public static class RectUtility
{
    /// <summary>A screen point in the rect's local space (relative to its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 screenPoint)
    {
        var canvas = rect.Object.GetComponentInParent<Canvas>();
        var world = canvas is null ? screenPoint : canvas.ScreenToWorld(screenPoint);
        return rect.InverseTransformPoint(world);
    }

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        rect.LocalRect.Contains(ScreenToLocal(rect, screenPoint));

    /// <summary>The rect's bounds on the screen, in pixels, y up.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        var canvas = rect.Object.GetComponentInParent<Canvas>();
        var local = rect.LocalRect;
        var matrix = rect.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = [local.Min, new(local.XMin, local.YMax), local.Max, new(local.XMax, local.YMin)];
        foreach (var corner in corners)
        {
            var world = Vector2.Transform(corner, matrix);
            var screen = canvas is null ? world : canvas.WorldToScreen(world);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        return Rect.FromMinMax(min, max);
    }
}
