using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Automation;

/// <summary>What a player can see and touch: visible objects, their screen rects, the topmost hit.</summary>
public static class ScreenQuery
{
    /// <summary>The first visible object named so or showing that label text, in draw order.</summary>
    public static SceneObject? FindVisible(string query)
    {
        SceneObject? byText = null;
        foreach (var node in VisibleInterfaceObjects())
        {
            if (node.Name == query)
            {
                return node;
            }

            if (byText is null && node.GetComponent<Text>() is { } text && text.Value == query)
            {
                byText = node;
            }
        }

        return byText;
    }

    public static string[] VisibleTexts() =>
    [
        .. VisibleInterfaceObjects()
            .Select(node => (node, text: node.GetComponent<Text>()))
            .Where(pair => pair.text is { IsActiveAndEnabled: true, Value.Length: > 0 })
            .OrderByDescending(pair => ScreenRect(pair.node.Rect).YMax)
            .Select(pair => pair.text!.Value),
    ];

    public static Rect ScreenRect(RectTransform rect)
    {
        var canvas = rect.GetComponentInParent<Canvas>();
        var corners = rect.GetWorldCorners();
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var screen = canvas is null ? corner : canvas.WorldToScreen(corner);
            min = Vector2.Min(min, screen);
            max = Vector2.Max(max, screen);
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>The object whose graphic a pointer at that screen point would hit first.</summary>
    public static SceneObject? TopmostAt(Vector2 point)
    {
        var hits = EventSystem.RaycastAll(point);
        return hits.Count > 0 ? hits[0].Object : null;
    }

    public static string PathOf(SceneObject node)
    {
        var parts = new List<string>();
        for (var n = node; n is not null; n = n.Parent)
        {
            parts.Add(n.Name);
        }

        parts.Reverse();
        return string.Join('/', parts);
    }

    /// <summary>Interface objects that are active, not faded out, on screen and not masked away.</summary>
    public static IEnumerable<SceneObject> VisibleInterfaceObjects()
    {
        // A screen built during the last frame gets the window's size only at the next frame or picture,
        // which is what a player sees and taps: until then it would report its places from the corner.
        RenderPipeline.FitCanvases();
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        foreach (var canvas in CanvasesInDrawOrder())
        {
            foreach (var node in Visible(canvas.Object, screen, 1f, owner: true))
            {
                yield return node;
            }
        }
    }

    private static IEnumerable<SceneObject> Visible(SceneObject node, Rect clip, float alpha, bool owner = false)
    {
        if (!node.ActiveInHierarchy || node.Transform is not RectTransform rect)
        {
            yield break;
        }

        // A nested canvas that is switched off hides its tree; one with its own sorting is visited in its turn.
        if (!owner && node.GetComponent<Canvas>() is { } nested && (!nested.IsActiveAndEnabled || nested.OverrideSorting))
        {
            yield break;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }

        if (alpha <= 0.01f)
        {
            yield break;
        }

        var area = ScreenRect(rect);
        if (area.Width > 0 && area.Height > 0 && area.Overlaps(clip))
        {
            yield return node;
        }

        if (node.GetComponent<Mask>() is { IsActiveAndEnabled: true })
        {
            clip = Intersect(clip, area);
        }

        foreach (var child in node.Children)
        {
            foreach (var visible in Visible(child, clip, alpha, owner: false))
            {
                yield return visible;
            }
        }
    }

    private static List<Canvas> CanvasesInDrawOrder() =>
    [
        .. World.FindAll<Canvas>()
            .Where(canvas => canvas.DrawsApart && canvas.IsShown)
            .OrderBy(canvas => canvas.RootCanvas.Mode == CanvasMode.Overlay ? 1 : 0)
            .ThenBy(canvas => canvas.RootCanvas.Mode == CanvasMode.Overlay ? 0 : SortingLayers.IndexOf(canvas.SortingLayer))
            .ThenBy(canvas => canvas.SortingOrder)
            .ThenBy(canvas => canvas.Object.Id),
    ];

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X <= min.X || max.Y <= min.Y ? new Rect(min.X, min.Y, 0, 0) : Rect.FromMinMax(min, max);
    }
}
