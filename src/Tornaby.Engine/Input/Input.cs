using System.Numerics;

namespace Tornaby.Engine;

/// <summary>
/// Pointer and keys as of this frame. The host feeds events between frames; <see cref="World.Step"/>
/// sees them all at once. Positions are screen pixels with y up. The pointer is the mouse or the first
/// touch; one button is enough for the game.
/// </summary>
public static class Input
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Pressed = [];
    private static readonly HashSet<Key> Released = [];
    private static bool pendingDown;
    private static bool pendingUp;
    private static Vector2 pendingWheel;
    private static readonly System.Text.StringBuilder PendingTyped = new();
    private static readonly List<Key> PendingPressed = [];
    private static readonly List<Key> PendingReleased = [];

    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The pointer went down during this frame (over the interface or not).</summary>
    public static bool PointerDown { get; private set; }

    public static bool PointerUp { get; private set; }

    /// <summary>Wheel movement this frame; positive y scrolls content up.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Text typed this frame, already composed (IME included).</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>Whether the window has a pointer at all (false before the first move).</summary>
    public static bool HasPointer { get; private set; }

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Pressed.Contains(key);

    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool Back => Pressed.Contains(Key.Escape);

    // The host's side: called between frames, from the thread that steps the world.
    public static void FeedPointerMove(Vector2 position)
    {
        PointerPosition = position;
        HasPointer = true;
    }

    public static void FeedPointerButton(bool down, Vector2 position)
    {
        FeedPointerMove(position);
        if (down)
        {
            pendingDown = true;
        }
        else
        {
            pendingUp = true;
        }
    }

    public static void FeedWheel(Vector2 delta) => pendingWheel += delta;

    public static void FeedKey(Key key, bool down)
    {
        if (down)
        {
            PendingPressed.Add(key);
        }
        else
        {
            PendingReleased.Add(key);
        }
    }

    public static void FeedText(string text) => PendingTyped.Append(text);

    /// <summary>Makes fed events this frame's state. Called by the world at the start of a frame.</summary>
    internal static void BeginFrame()
    {
        PointerDown = pendingDown;
        PointerUp = pendingUp;
        pendingDown = pendingUp = false;
        Wheel = pendingWheel;
        pendingWheel = Vector2.Zero;

        Pressed.Clear();
        Released.Clear();
        foreach (var key in PendingPressed)
        {
            Pressed.Add(key);
            Held.Add(key);
        }

        foreach (var key in PendingReleased)
        {
            Released.Add(key);
            Held.Remove(key);
        }

        PendingPressed.Clear();
        PendingReleased.Clear();

        if (PendingTyped.Length > 0 || TypedText.Length > 0)
        {
            TypedText = PendingTyped.ToString();
            PendingTyped.Clear();
        }
    }

    internal static void Reset()
    {
        Held.Clear();
        Pressed.Clear();
        Released.Clear();
        PendingPressed.Clear();
        PendingReleased.Clear();
        PendingTyped.Clear();
        TypedText = "";
        pendingDown = pendingUp = false;
        PointerDown = PointerUp = false;
        pendingWheel = Wheel = Vector2.Zero;
        HasPointer = false;
    }
}
