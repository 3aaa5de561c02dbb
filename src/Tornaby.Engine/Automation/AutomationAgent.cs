using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Audio.Synth;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Automation;

/// <summary>
/// The surface a driving program uses to play the game as a player would: step frames on a manual
/// clock, find what is on screen, press where it is, take pictures. Every member takes and returns
/// plain values only, so a driver in another load context can call it.
/// </summary>
public static class AutomationAgent
{
    private static ManualClock? clock;

    /// <summary>Strict mode, a manual clock from that instant (Unix milliseconds), and a screen size.</summary>
    public static void Prepare(long unixMilliseconds, int width, int height)
    {
        Strict.Enabled = true;
        SoundBank.PreloadsAhead = false;
        clock = new ManualClock(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds));
        Clock.Provider = clock;
        Screen.Width = width;
        Screen.Height = height;
        quitAsked = false;
        Platform.Quit = static () =>
        {
            quitAsked = true;
            World.Quit();
        };
    }

    private static bool quitAsked;

    /// <summary>Whether the game asked to end the program (its quit button): a window would close now.</summary>
    public static bool QuitAsked() => quitAsked;

    /// <summary>Every log line from information up, stamped with the manual clock, appended to a file.</summary>
    public static void KeepLog(string path)
    {
        var gate = new Lock();
        Log.MinimumLevel = LogLevel.Info;
        Log.Sink = (level, text) =>
        {
            lock (gate)
            {
                File.AppendAllText(path, $"{TimeProvider.System.GetUtcNow():HH:mm:ss.fff} {Now()} {level} {text}\n");
            }
        };
    }

    /// <summary>Runs frames of 1/60 s, advancing the wall clock with them.</summary>
    public static void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            clock?.Advance(TimeSpan.FromSeconds(Time.FixedFrame));
            World.Step(Time.FixedFrame);
        }
    }

    /// <summary>Ends the game as closing its window does: links close and their threads finish.</summary>
    public static void Quit() => World.Quit();

    /// <summary>The manual clock's instant, in Unix milliseconds.</summary>
    public static long Now() => clock?.GetUtcNow().ToUnixTimeMilliseconds() ?? 0;

    /// <summary>Moves the wall clock alone (a day passes while the game is closed).</summary>
    public static void SkipWallClock(double seconds) => clock?.Advance(TimeSpan.FromSeconds(seconds));

    /// <summary>
    /// The screen rect (x, y, width, height in pixels, y up) of the first visible interface object that
    /// is named <paramref name="query"/> or shows it as its label; empty when there is none.
    /// </summary>
    public static float[] Find(string query)
    {
        var target = ScreenQuery.FindVisible(query);
        if (target?.Transform is not RectTransform rect)
        {
            return [];
        }

        var area = ScreenQuery.ScreenRect(rect);
        return [area.X, area.Y, area.Width, area.Height];
    }

    /// <summary>Every visible label's text, top to bottom.</summary>
    public static string[] VisibleTexts() => ScreenQuery.VisibleTexts();

    /// <summary>
    /// Presses and releases the pointer at the centre of the target after checking that nothing
    /// covers it there. Returns an empty string on success, otherwise why it could not.
    /// </summary>
    public static string Click(string query)
    {
        var target = ScreenQuery.FindVisible(query);
        if (target?.Transform is not RectTransform rect)
        {
            return $"'{query}' is not visible";
        }

        var point = ScreenQuery.ScreenRect(rect).Center;
        var top = ScreenQuery.TopmostAt(point);
        if (top is not null && !IsSelfOrAncestor(target, top) && !IsSelfOrAncestor(top, target))
        {
            return $"'{query}' is covered by '{ScreenQuery.PathOf(top)}'";
        }

        ClickAt(point.X, point.Y);
        return "";
    }

    /// <summary>
    /// The centres (x, y pairs in pixels, y up) of the visible objects that take a press and that nothing
    /// covers there: every place a player could tap on the screen as it stands.
    /// </summary>
    public static float[] Pressables()
    {
        var points = new List<float>();
        foreach (var node in ScreenQuery.VisibleInterfaceObjects())
        {
            if (!Receivers.Has<IPointerClickHandler>(node) && !Receivers.Has<IPointerDownHandler>(node))
            {
                continue;
            }

            var centre = ScreenQuery.ScreenRect(node.Rect).Center;
            if (centre.X < 0 || centre.Y < 0 || centre.X >= Screen.Width || centre.Y >= Screen.Height)
            {
                continue;
            }

            if (ScreenQuery.TopmostAt(centre) is { } top && IsSelfOrAncestor(node, top))
            {
                points.Add(centre.X);
                points.Add(centre.Y);
            }
        }

        return [.. points];
    }

    public static void ClickAt(float x, float y)
    {
        var point = new Vector2(x, y);
        Input.FeedPointerMove(point);
        Step(1);
        Input.FeedPointerButton(true, point);
        Step(1);
        Input.FeedPointerButton(false, point);
        Step(1);
    }

    /// <summary>Presses at one point, moves the pointer to another over some frames, and releases there.</summary>
    public static void Drag(float fromX, float fromY, float toX, float toY, int frames)
    {
        var from = new Vector2(fromX, fromY);
        var to = new Vector2(toX, toY);
        Input.FeedPointerMove(from);
        Step(1);
        Input.FeedPointerButton(true, from);
        Step(1);
        for (var i = 1; i <= frames; i++)
        {
            Input.FeedPointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Step(1);
        }

        Input.FeedPointerButton(false, to);
        Step(1);
    }

    public static void PressKey(string key)
    {
        var parsed = Enum.Parse<Key>(key);
        Input.FeedKey(parsed, true);
        Step(1);
        Input.FeedKey(parsed, false);
        Step(1);
    }

    public static void Type(string text)
    {
        Input.FeedText(text);
        Step(1);
    }

    public static string ActiveScene() => Scenes.ActiveName;

    public static string[] Faults() => [.. Strict.Faults];

    /// <summary>
    /// The median bytes this thread allocates in a frame stepped and drawn (on a raster surface), over
    /// <paramref name="frames"/> frames after as many warm-up frames: what an idle screen costs the collector.
    /// </summary>
    public static long IdleFrameBytes(int frames)
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        var bytes = new long[Math.Max(1, frames)];
        for (var i = 0; i < bytes.Length * 2; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(1);
            RenderPipeline.Draw(canvas, Screen.Width, Screen.Height);
            if (i >= bytes.Length)
            {
                bytes[i - bytes.Length] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        Array.Sort(bytes);
        return bytes[bytes.Length / 2];
    }

    /// <summary>A PNG of the current frame, drawn on a raster surface.</summary>
    public static byte[] Screenshot()
    {
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using (var canvas = new SKCanvas(bitmap))
        {
            RenderPipeline.Draw(canvas, Screen.Width, Screen.Height);
        }

        using var image = SKImage.FromBitmap(bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    private static bool IsSelfOrAncestor(SceneObject target, SceneObject hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (node == target)
            {
                return true;
            }
        }

        return false;
    }
}
