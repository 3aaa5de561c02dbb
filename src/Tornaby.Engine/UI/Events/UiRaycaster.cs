/*
 * Answers which graphics lie under a screen point. RaycastAll gathers the canvases that draw
 * apart, sorts them topmost first and walks each tree recursively, appending hits to the caller's
 * list in that same order, so entry 0 is the topmost. The gathering list is static and reused, so
 * one RaycastAll must not start inside another.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// Tests the active canvases against a screen point, topmost first: canvases in the reverse of the
/// order the pipeline draws them, and in a canvas later siblings before earlier ones, children before
/// their parent.
/// </summary>
internal static class UiRaycaster
{
    private static readonly List<Canvas> Canvases = [];
    private static readonly Comparison<Canvas> TopFirst = CompareTopFirst;

    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        results.Clear();
        Canvases.Clear();
        var enabled = Canvas.EnabledCanvases;
        for (var i = 0; i < enabled.Count; i++)
        {
            var canvas = enabled[i];
            if (canvas.IsActiveAndEnabled && canvas.DrawsApart && InWorld(canvas.Object) && !UnderSwitchedOffCanvas(canvas.Object))
            {
                Canvases.Add(canvas);
            }
        }

        Canvases.Sort(TopFirst);
        foreach (var canvas in Canvases)
        {
            if (canvas.Raycasts)
            {
                Walk(canvas.Object, canvas, screenPoint, results, owner: true);
            }
        }

        Canvases.Clear();
    }

    /// <summary>Whether a screen point falls inside a rect transform drawn by that canvas.</summary>
    public static bool Contains(RectTransform rect, Canvas? canvas, Vector2 screenPoint)
    {
        // Without a canvas the screen point is taken as a world point unchanged.
        var world = canvas is null ? screenPoint : canvas.ScreenToWorld(screenPoint);
        return rect.LocalRect.Contains(rect.InverseTransformPoint(world));
    }

    private static bool InWorld(SceneObject node) => node.Scene == World.ActiveScene || node.Scene == World.PersistentScene;

    // A canvas switched off hides its tree, nested canvases included.
    private static bool UnderSwitchedOffCanvas(SceneObject node)
    {
        // Starts at the parent, since the caller has already checked the canvas's own state.
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() is { IsActiveAndEnabled: false })
            {
                return true;
            }
        }

        return false;
    }

    private static void Walk(SceneObject node, Canvas canvas, Vector2 point, List<RaycastResult> results, bool owner, bool passThrough = false)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // The owner flag exempts the canvas this walk began at; without it, a root that
                // overrides sorting would end its own walk.
                case Canvas nested when !owner && (!nested.IsActiveAndEnabled || nested.OverrideSorting || !nested.Raycasts):
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    // Under a non-blocking parent, a blocking group stays passed through (true ||
                    // false), unless it ignores parents: then false, and its graphics catch rays
                    // again. The parameter is a copy, so siblings keep the parent's value.
                    passThrough = group.IgnoreParentGroups ? !group.BlocksRaycasts : passThrough || !group.BlocksRaycasts;
                    break;
                // A point outside the mask drops this node's own graphics along with its children.
                case Mask { IsActiveAndEnabled: true } when node.Transform is RectTransform rect && !Contains(rect, canvas, point):
                    return;
            }
        }

        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            Walk(children[i], canvas, point, results, owner: false, passThrough);
        }

        // Checked only after the children, because a group below may ignore its parents and still
        // block.
        if (passThrough)
        {
            return;
        }

        for (var i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } graphic
                && graphic.HitTest(point))
            {
                // The count before adding is the depth: 0 for the first hit, running on across
                // canvases.
                results.Add(new RaycastResult(graphic, canvas, results.Count));
            }
        }
    }

    private static int CompareTopFirst(Canvas a, Canvas b)
    {
        // Operands are swapped for descending order: b overlay against a not gives 1.CompareTo(0)
        // > 0, so b comes first.
        var c = Bucket(b).CompareTo(Bucket(a));
        if (c != 0)
        {
            return c;
        }

        // Buckets are equal here, so a's mode speaks for both; overlay canvases skip sorting
        // layers.
        if (a.RootCanvas.Mode != CanvasMode.Overlay)
        {
            c = SortingLayers.IndexOf(b.SortingLayer).CompareTo(SortingLayers.IndexOf(a.SortingLayer));
            if (c != 0)
            {
                return c;
            }
        }

        c = b.SortingOrder.CompareTo(a.SortingOrder);
        // The higher id wins a tie, which keeps the order fixed although List.Sort is unstable.
        return c != 0 ? c : b.Object.Id.CompareTo(a.Object.Id);
    }

    private static int Bucket(Canvas canvas) => canvas.RootCanvas.Mode == CanvasMode.Overlay ? 1 : 0;
}
