using System.Numerics;
using Tornaby.Client.Kit;
using Tornaby.Engine.Core;
using Tornaby.Engine.Layout;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>
/// Where a toast stands: of a few places, the first that covers no button and no title the player can see
/// now, or else the one that covers fewest. What a popup's shade already hides does not count.
/// </summary>
public static class ToastPlace
{
    /// <summary>The box of a button or a title that a toast standing in <paramref name="box"/> would cover, if any.</summary>
    public static IEnumerable<SceneObject> Covered(Engine.Maths.Rect box, SceneObject toast)
    {
        // With a popup up, only what it shows counts: the page behind is shaded and out of reach.
        var scope = TopPopup();
        foreach (var button in World.FindAll<Button>())
        {
            if (button.Object.ActiveInHierarchy && !IsShade(button.Object) && InScope(button.Object, scope, toast) && Crosses(button.Object, box, toast))
            {
                yield return button.Object;
            }
        }

        foreach (var text in World.FindAll<Text>())
        {
            if (text.Object.ActiveInHierarchy && IsTitle(text) && text.Value.Length > 0
                && InScope(text.Object, scope, toast) && Crosses(text.Object, box, toast))
            {
                yield return text.Object;
            }
        }
    }

    /// <summary>
    /// Moves <paramref name="rect"/> to the best of <paramref name="places"/> (anchored positions, the usual one
    /// first) and returns it.
    /// </summary>
    public static Vector2 Choose(RectTransform rect, IReadOnlyList<Vector2> places)
    {
        LayoutRebuilder.ForceRebuild(rect);
        var best = places[0];
        var fewest = int.MaxValue;
        foreach (var place in places)
        {
            rect.AnchoredPosition = place;
            var count = Covered(rect.WorldRect, rect.Object).Count();
            if (count < fewest)
            {
                (best, fewest) = (place, count);
                if (count == 0)
                {
                    break;
                }
            }
        }

        rect.AnchoredPosition = best;
        return best;
    }

    /// <summary>
    /// Keeps a toast on show clear: when something now stands under its <paramref name="place"/> (a box opened
    /// or slid in after it was placed), it takes the best of <paramref name="places"/> again. Returns its place;
    /// the toast keeps its offset from it.
    /// </summary>
    public static Vector2 Keep(RectTransform rect, Vector2 place, IReadOnlyList<Vector2> places)
    {
        var offset = rect.AnchoredPosition - place;
        rect.AnchoredPosition = place;
        var best = Covered(rect.WorldRect, rect.Object).Any() ? Choose(rect, places) : place;
        rect.AnchoredPosition = best + offset;
        return best;
    }

    // A title's size is the title style's, or was before a narrow ribbon shrank it to fit.
    private static bool IsTitle(Text text) =>
        MathF.Max(text.FontSize, text.Object.GetComponent<Shrink>()?.Largest ?? 0f) >= Theme.Type.Title.Size;

    // A press anywhere around a popup closes it: that shade is no button a toast could hide.
    private static bool IsShade(SceneObject button)
    {
        if (button.Transform is not RectTransform rect || ScreenOf(button)?.Object.Transform is not RectTransform screen)
        {
            return false;
        }

        var (own, all) = (rect.WorldRect, screen.WorldRect);
        return own.Width >= all.Width * 0.8f && own.Height >= all.Height * 0.8f;
    }

    private static bool InScope(SceneObject element, SceneObject? scope, SceneObject toast) =>
        !IsInside(element, toast) && (scope is null || IsInside(element, scope));

    // The screen of the open popup drawn in front, or null when none is open.
    private static SceneObject? TopPopup()
    {
        SceneObject? top = null;
        var order = int.MinValue;
        foreach (var frame in World.FindAll<PopupFrame>())
        {
            if (!frame.Object.ActiveInHierarchy || frame.Object.GetComponentInParent<Canvas>() is not { } canvas)
            {
                continue;
            }

            var sorting = ScreenOf(frame.Object)?.SortingOrder ?? 0;
            if (top is null || sorting >= order)
            {
                (top, order) = (canvas.Object, sorting);
            }
        }

        return top;
    }

    private static Canvas? ScreenOf(SceneObject node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<Canvas>() is { } canvas && (canvas.IsRoot || canvas.OverrideSorting))
            {
                return canvas;
            }
        }

        return null;
    }

    private static bool Crosses(SceneObject element, Engine.Maths.Rect box, SceneObject toast)
    {
        if (element.Transform is not RectTransform rect || !rect.WorldRect.Overlaps(box))
        {
            return false;
        }

        return Seen(element, rect, toast);
    }

    // Seen when the topmost thing under its middle is the element, a part of it or what it stands on;
    // a popup or its shade over it hides it.
    private static bool Seen(SceneObject element, RectTransform rect, SceneObject toast)
    {
        if (element.GetComponentInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        var hits = EventSystem.RaycastAll(canvas.WorldToScreen(rect.WorldRect.Center)).Where(hit => !IsInside(hit.Object, toast)).ToList();
        if (hits.Count == 0)
        {
            return true;
        }

        var top = hits[0].Object;
        return IsInside(top, element) || IsInside(element, top);
    }

    private static bool IsInside(SceneObject node, SceneObject root)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == root)
            {
                return true;
            }
        }

        return false;
    }
}
