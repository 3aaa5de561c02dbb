using System.Numerics;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>The pointer's state as handed to receivers. Positions are screen pixels, y up.</summary>
public sealed class PointerEventData
{
    private float releaseTime;

    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Unscaled time of the last press.</summary>
    public float PressTime { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Seconds the pointer has been (or, after release, was) held down.</summary>
    public float PressDuration => (IsPressed ? Time.UnscaledElapsed : releaseTime) - PressTime;

    /// <summary>Whether the press is (or was) shorter than <see cref="EventSystem.TapSeconds"/>.</summary>
    public bool IsTap => PressDuration < EventSystem.TapSeconds;

    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? PointerEnter { get; internal set; }

    /// <summary>The receiver that took the press (a down receiver, else a click receiver).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object hit on press, whether or not anything took it.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The drag receiver. A begin-drag handler may hand the drag on by setting it (<see cref="EventSystem.ForwardDrag"/>).</summary>
    public SceneObject? PointerDrag { get; set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag of another receiver took over the press: no click follows.</summary>
    public bool EligibleForClick { get; internal set; }

    public RaycastResult? CurrentRaycast { get; internal set; }

    public RaycastResult? PressRaycast { get; internal set; }

    /// <summary>Set by a receiver that consumed the event this frame.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ClearUse() => Used = false;

    internal void Press(float now)
    {
        IsPressed = true;
        PressTime = now;
        PressPosition = Position;
        EligibleForClick = true;
        Dragging = false;
    }

    internal void Release(float now)
    {
        releaseTime = now;
        IsPressed = false;
    }

    internal void Clear()
    {
        IsPressed = Dragging = EligibleForClick = Used = false;
        Position = Delta = PressPosition = ScrollDelta = Vector2.Zero;
        PressTime = releaseTime = 0;
        PointerEnter = PointerPress = RawPointerPress = PointerDrag = null;
        CurrentRaycast = PressRaycast = null;
    }
}
