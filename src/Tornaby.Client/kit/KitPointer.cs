/*
 * Runs once per frame in the input phase, after Install has registered it, and turns the pointer's
 * position into hover, held and click on kit buttons. Each run gathers the root canvases of the
 * persistent and active scenes, searches them from the top down for a graphic, then climbs from
 * that graphic to its button. The button under the pointer and the one the press began on are
 * remembered between frames, so a click needs press and release on the same button.
 */
using Tornaby.Engine;

namespace Tornaby.Client.Kit;

/// <summary>
/// Finds what the pointer is over — the last-drawn graphic that takes rays, in the top canvas — and
/// gives presses to the kit button it belongs to. A full-screen graphic (a popup's dimmer) therefore
/// keeps presses from the screen under it.
/// </summary>
internal static class KitPointer
{
    private static readonly List<Canvas> Canvases = [];
    /// <summary>
    /// Equal sorting orders fall back to the object's id, the higher counting as on top; List.Sort
    /// is not stable, so ties would otherwise have no fixed order.
    /// </summary>
    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : a.Object.Id.CompareTo(b.Object.Id);

    private static KitButton? hovered;
    private static KitButton? held;

    public static void Install() => World.AddSystem(FramePhase.Input, "kit.pointer", Run);

    /// <summary>The topmost graphic that takes rays at a screen point, or null.</summary>
    public static Graphic? Hit(System.Numerics.Vector2 point)
    {
        Canvases.Clear();
        Gather(World.PersistentScene.Roots);
        Gather(World.ActiveScene.Roots);
        Canvases.Sort(ByOrder);
        for (var i = Canvases.Count - 1; i >= 0; i--)
        {
            if (Top(Canvases[i].Object, point) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Run()
    {
        if (!Input.HasPointer)
        {
            return;
        }

        var over = Hit(Input.PointerPosition)?.Object is { } target ? ButtonOf(target) : null;
        if (over != hovered)
        {
            // Clears the old button's hover and held look, but the held field stays: sliding back
            // before release sinks the button again.
            Set(hovered, hover: false);
            hovered = over;
        }

        if (Input.PointerDown)
        {
            // Must come before Set below, which compares against held to show the press in this
            // same frame. A press on empty space stores null, so releasing over a button then
            // clicks nothing.
            held = over;
        }

        Set(over, hover: true);
        if (Input.PointerUp)
        {
            var pressed = held;
            held = null;
            if (pressed is not null)
            {
                pressed.Held = false;
                pressed.Refresh();
            }

            if (pressed is not null && pressed == over && over.Interactable)
            {
                over.Click();
            }
        }
    }

    private static void Set(KitButton? button, bool hover)
    {
        if (button is null || button.IsDestroyed)
        {
            return;
        }

        button.Hovered = hover;
        button.Held = hover && button == held && Input.PointerHeld;
        button.Refresh();
    }

    private static KitButton? ButtonOf(SceneObject node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            // A button that is enabled but not interactable still ends the climb, so its press
            // does not pass to a button further up.
            if (n.GetComponent<KitButton>() is { IsActiveAndEnabled: true } button)
            {
                return button;
            }
        }

        return null;
    }

    private static void Gather(IReadOnlyList<SceneObject> roots)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].ActiveInHierarchy && roots[i].GetComponent<Canvas>() is { IsActiveAndEnabled: true, Raycasts: true } canvas)
            {
                Canvases.Add(canvas);
            }
        }
    }

    // Depth first in draw order; a later hit covers an earlier one.
    private static Graphic? Top(SceneObject node, System.Numerics.Vector2 point)
    {
        // A group that does not block rays removes its whole subtree from the search.
        if (!node.ActiveInHierarchy || node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true, BlocksRaycasts: false })
        {
            return null;
        }

        Graphic? found = null;
        if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true, RaycastTarget: true } graphic && graphic.HitTest(point))
        {
            found = graphic;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Children are tested even where the parent's own graphic missed, so a piece hanging
            // outside its parent can still be hit.
            if (Top(children[i], point) is { } deeper)
            {
                found = deeper;
            }
        }

        return found;
    }
}
