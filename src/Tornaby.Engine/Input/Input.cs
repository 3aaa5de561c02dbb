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
    private static Vector2? pendingPosition;
    private static readonly System.Text.StringBuilder PendingTyped = new();
    private static readonly List<Key> PendingPressed = [];
    private static readonly List<Key> PendingReleased = [];

    // Feeds held for a later frame, in arrival order: typing and a press in one frame would otherwise both
    // reach the field that the press focuses, or the press would land before the keys that came first.
    private static readonly List<Feed> LaterFeeds = [];
    private static readonly List<Feed> Replaying = [];

    private enum FeedKind
    {
        Move,
        Button,
        Wheel,
        Key,
        Text,
    }

    private readonly record struct Feed(FeedKind Kind, Vector2 Vector = default, bool Down = false, Key Key = Key.None, string Text = "");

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
        // A press is seen where it happened, not where the pointer went after it in the same frame.
        if (WaitsForLaterFrame(new Feed(FeedKind.Move, position), pendingDown || pendingUp))
        {
            return;
        }

        pendingPosition = position;
    }

    public static void FeedPointerButton(bool down, Vector2 position)
    {
        if (WaitsForLaterFrame(new Feed(FeedKind.Button, position, down), PendingTyped.Length > 0 || PendingPressed.Count > 0))
        {
            return;
        }

        pendingPosition = position;
        if (down)
        {
            pendingDown = true;
        }
        else
        {
            pendingUp = true;
        }
    }

    public static void FeedWheel(Vector2 delta)
    {
        if (!WaitsForLaterFrame(new Feed(FeedKind.Wheel, delta), conflicts: false))
        {
            pendingWheel += delta;
        }
    }

    public static void FeedKey(Key key, bool down)
    {
        if (WaitsForLaterFrame(new Feed(FeedKind.Key, Down: down, Key: key), down && (pendingDown || pendingUp)))
        {
            return;
        }

        if (down)
        {
            PendingPressed.Add(key);
        }
        else
        {
            PendingReleased.Add(key);
        }
    }

    public static void FeedText(string text)
    {
        if (!WaitsForLaterFrame(new Feed(FeedKind.Text, Text: text), pendingDown || pendingUp))
        {
            PendingTyped.Append(text);
        }
    }

    /// <summary>Holds a feed back once one is held, or when it would share a frame with what it must follow.</summary>
    private static bool WaitsForLaterFrame(Feed feed, bool conflicts)
    {
        if (LaterFeeds.Count == 0 && !conflicts)
        {
            return false;
        }

        LaterFeeds.Add(feed);
        return true;
    }

    private static void Replay(Feed feed)
    {
        switch (feed.Kind)
        {
            case FeedKind.Move:
                FeedPointerMove(feed.Vector);
                break;
            case FeedKind.Button:
                FeedPointerButton(feed.Down, feed.Vector);
                break;
            case FeedKind.Wheel:
                FeedWheel(feed.Vector);
                break;
            case FeedKind.Key:
                FeedKey(feed.Key, feed.Down);
                break;
            case FeedKind.Text:
                FeedText(feed.Text);
                break;
        }
    }

    /// <summary>Makes fed events this frame's state. Called by the world at the start of a frame.</summary>
    internal static void BeginFrame()
    {
        if (pendingPosition is { } position)
        {
            PointerPosition = position;
            HasPointer = true;
            pendingPosition = null;
        }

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

        // What was held back becomes the next frame's feed, holding back again what still conflicts.
        if (LaterFeeds.Count > 0)
        {
            Replaying.AddRange(LaterFeeds);
            LaterFeeds.Clear();
            foreach (var feed in Replaying)
            {
                Replay(feed);
            }

            Replaying.Clear();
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
        LaterFeeds.Clear();
        TypedText = "";
        pendingDown = pendingUp = false;
        PointerDown = PointerUp = false;
        pendingWheel = Wheel = Vector2.Zero;
        pendingPosition = null;
        HasPointer = false;
    }
}
