using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.UI;

/// <summary>
/// Turns the pointer into interface events, once a frame in the input phase: enter and exit, down, up,
/// click, drag, wheel, and the current selection. Rays hit the topmost graphic first, canvases in the
/// reverse of their draw order; masks clip rays, groups that do not block let them through.
/// </summary>
public static class EventSystem
{
    /// <summary>A press shorter than this is a tap; longer is a hold.</summary>
    public const float TapSeconds = 0.3f;

    private static readonly List<RaycastResult> Hits = [];
    private static readonly List<SceneObject> Hovered = [];
    private static readonly List<SceneObject> NextHovered = [];
    private static readonly PointerEventData Pointer = new();

    // Made with the type, not on first use: the first hover of a session must not allocate either.
    private static readonly Action<IScrollHandler> SendScroll = static h => h.OnScroll(Pointer);
    private static readonly Action<IPointerExitHandler> SendPointerExit = static h => h.OnPointerExit(Pointer);
    private static readonly Action<IPointerEnterHandler> SendPointerEnter = static h => h.OnPointerEnter(Pointer);
    private static readonly Action<IPointerDownHandler> SendPointerDown = static h => h.OnPointerDown(Pointer);
    private static readonly Action<IInitializePotentialDragHandler> SendInitializePotentialDrag = static h => h.OnInitializePotentialDrag(Pointer);
    private static readonly Action<IDragHandler> SendDrag = static h => h.OnDrag(Pointer);
    private static readonly Action<IBeginDragHandler> SendBeginDrag = static h => h.OnBeginDrag(Pointer);
    private static readonly Action<IPointerUpHandler> SendPointerUp = static h => h.OnPointerUp(Pointer);
    private static readonly Action<IPointerClickHandler> SendPointerClick = static h => h.OnPointerClick(Pointer);
    private static readonly Action<IEndDragHandler> SendEndDrag = static h => h.OnEndDrag(Pointer);

    /// <summary>How far (in pixels, times <see cref="Screen.Density"/>) a press moves before it becomes a drag.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>Switches pointer dispatch off (the selection and raycast queries still work).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>The pointer as the last frame left it.</summary>
    public static PointerEventData PointerData => Pointer;

    /// <summary>The focused object (an input field, the last pressed button), or null.</summary>
    public static SceneObject? Selected { get; private set; }

    /// <summary>The pointer went down this frame, over the interface or not; read after dispatch.</summary>
    public static bool PointerWentDown { get; private set; }

    /// <summary>Whether a ray-catching graphic is under the pointer.</summary>
    public static bool IsPointerOverUI => Hits.Count > 0;

    /// <summary>The hits of this frame's ray, topmost first.</summary>
    public static IReadOnlyList<RaycastResult> CurrentHits => Hits;

    /// <summary>Seconds the current (or the last) press has lasted.</summary>
    public static float PressDuration => Pointer.PressDuration;

    /// <summary>Every graphic under a screen point (pixels, y up), topmost first.</summary>
    public static List<RaycastResult> RaycastAll(Vector2 screenPoint)
    {
        var results = new List<RaycastResult>();
        UiRaycaster.RaycastAll(screenPoint, results);
        return results;
    }

    /// <summary>Whether this frame's topmost hit is <paramref name="target"/> or inside it (a popup asks this on an outside press).</summary>
    public static bool IsPointerOver(SceneObject target)
    {
        for (var node = Hits.Count == 0 ? null : Hits[0].Object; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a press at that point lands on <paramref name="target"/> or inside it, not on something covering it.</summary>
    public static bool IsReachable(SceneObject target, Vector2 screenPoint)
    {
        var hits = RaycastAll(screenPoint);
        for (var node = hits.Count == 0 ? null : hits[0].Object; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Moves the focus; the old one hears deselect, the new one select.</summary>
    public static void SetSelected(SceneObject? target) => SetSelected(target, null);

    /// <summary>
    /// Hands the drag from a receiver to the next drag receiver above <paramref name="from"/>, for a child
    /// that does not scroll in the direction the finger moves. Call it from a begin-drag handler.
    /// </summary>
    public static void ForwardDrag(PointerEventData data, SceneObject from) =>
        data.PointerDrag = Receivers.Find<IDragHandler>(from.Parent);

    internal static void Reset()
    {
        Hits.Clear();
        Hovered.Clear();
        NextHovered.Clear();
        Selected = null;
        PointerWentDown = false;
        Pointer.Clear();
    }

    internal static void Process()
    {
        PointerWentDown = Input.PointerDown;
        if (Selected is { } selected && !selected.ActiveInHierarchy)
        {
            Selected = null;
        }

        if (!Enabled || !Input.HasPointer)
        {
            Hits.Clear();
            return;
        }

        var position = Input.PointerPosition;
        Pointer.Delta = position - Pointer.Position;
        Pointer.Position = position;
        Pointer.ClearUse();
        UiRaycaster.RaycastAll(position, Hits);
        Pointer.CurrentRaycast = Hits.Count > 0 ? Hits[0] : null;
        var over = Hits.Count > 0 ? Hits[0].Object : null;

        UpdateHover(over);
        if (Input.PointerDown)
        {
            Press(over);
        }

        if (Pointer.IsPressed)
        {
            Drag();
        }

        if (Input.PointerUp && Pointer.IsPressed)
        {
            Release(over);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            Pointer.ScrollDelta = Input.Wheel;
            Receivers.SendUp<IScrollHandler>(over, SendScroll);
        }
        else
        {
            Pointer.ScrollDelta = Vector2.Zero;
        }
    }

    private static void UpdateHover(SceneObject? over)
    {
        if (over == Pointer.PointerEnter && Hovered.Count > 0 == (over is not null))
        {
            return;
        }

        Pointer.PointerEnter = over;
        NextHovered.Clear();
        for (var node = over; node is not null; node = node.Parent)
        {
            NextHovered.Add(node);
        }

        foreach (var old in Hovered)
        {
            if (!Holds(NextHovered, old) && !old.IsDestroyed)
            {
                Receivers.Send<IPointerExitHandler>(old, SendPointerExit);
            }
        }

        foreach (var node in NextHovered)
        {
            if (!Holds(Hovered, node))
            {
                Receivers.Send<IPointerEnterHandler>(node, SendPointerEnter);
            }
        }

        Hovered.Clear();
        Hovered.AddRange(NextHovered);
    }

    // By reference, in a loop: the list's own search makes a default comparer the first time it is asked.
    private static bool Holds(List<SceneObject> list, SceneObject node)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], node))
            {
                return true;
            }
        }

        return false;
    }

    private static void Press(SceneObject? over)
    {
        Pointer.Press(Time.UnscaledElapsed);
        Pointer.PressRaycast = Pointer.CurrentRaycast;
        Pointer.RawPointerPress = over;
        SetSelected(Receivers.Find<ISelectHandler>(over), Pointer);

        var pressed = Receivers.SendUp<IPointerDownHandler>(over, SendPointerDown)
            ?? Receivers.Find<IPointerClickHandler>(over);
        Pointer.PointerPress = pressed;
        Pointer.PointerDrag = Receivers.Find<IDragHandler>(over);
        Receivers.Send<IInitializePotentialDragHandler>(
            Pointer.PointerDrag, SendInitializePotentialDrag);
    }

    private static void Drag()
    {
        if (Pointer.PointerDrag is null)
        {
            return;
        }

        if (!Pointer.Dragging)
        {
            var moved = (Pointer.Position - Pointer.PressPosition).Length();
            if (moved < DragThreshold * Screen.Density)
            {
                return;
            }

            BeginDrag();
        }

        if (Pointer.Dragging && Pointer.Delta != Vector2.Zero)
        {
            Receivers.Send<IDragHandler>(Pointer.PointerDrag, SendDrag);
        }
    }

    private static void BeginDrag()
    {
        // A begin-drag handler may hand the drag on to a parent; follow it a few steps.
        for (var hops = 0; hops < 8 && Pointer.PointerDrag is { } target; hops++)
        {
            Receivers.Send<IBeginDragHandler>(target, SendBeginDrag);
            if (Pointer.PointerDrag == target)
            {
                break;
            }
        }

        if (Pointer.PointerDrag is null)
        {
            return;
        }

        Pointer.Dragging = true;
        if (Pointer.PointerPress != Pointer.PointerDrag)
        {
            Receivers.Send<IPointerUpHandler>(Pointer.PointerPress, SendPointerUp);
            Pointer.EligibleForClick = false;
            Pointer.PointerPress = null;
            Pointer.RawPointerPress = null;
        }
    }

    private static void Release(SceneObject? over)
    {
        Pointer.Release(Time.UnscaledElapsed);
        var pressed = Pointer.PointerPress;
        Receivers.Send<IPointerUpHandler>(pressed, SendPointerUp);
        var clicked = Receivers.Find<IPointerClickHandler>(over);
        if (pressed is not null && pressed == clicked && Pointer.EligibleForClick)
        {
            Receivers.Send<IPointerClickHandler>(clicked, SendPointerClick);
        }

        if (Pointer.Dragging)
        {
            Receivers.Send<IEndDragHandler>(Pointer.PointerDrag, SendEndDrag);
        }

        Pointer.PointerPress = null;
        Pointer.RawPointerPress = null;
        Pointer.PointerDrag = null;
        Pointer.Dragging = false;
    }

    private static void SetSelected(SceneObject? target, PointerEventData? data)
    {
        if (target == Selected)
        {
            return;
        }

        var old = Selected;
        Selected = target;
        if (old is { IsDestroyed: false })
        {
            Receivers.Send<IDeselectHandler>(old, h => h.OnDeselect(data));
        }

        if (target is not null && Selected == target)
        {
            Receivers.Send<ISelectHandler>(target, h => h.OnSelect(data));
        }
    }
}
