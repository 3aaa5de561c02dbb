using System.Numerics;
using SkiaSharp;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests;

/// <summary>Steps the world and draws it to a raster bitmap, as the window would.</summary>
internal static class Frames
{
    public static void Step(int frames = 1, int width = 1920, int height = 1080)
    {
        Screen.Width = width;
        Screen.Height = height;
        for (var i = 0; i < frames; i++)
        {
            World.Step(Time.FixedFrame);
        }
    }

    public static SKBitmap Render(int width, int height)
    {
        Step(1, width, height);
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        RenderPipeline.Draw(canvas, width, height);
        return bitmap;
    }

    /// <summary>
    /// Bytes this thread allocates over ten drawn 1280x720 frames after <paramref name="warmUp"/> frames have
    /// settled the scene (caches filled, animations started); a scene that draws idle for free gives what an
    /// empty world gives.
    /// </summary>
    public static long IdleBytes(int warmUp = 60)
    {
        using var bitmap = new SKBitmap(1280, 720);
        using var canvas = new SKCanvas(bitmap);
        return IdleBytes(canvas, warmUp);
    }

    public static long IdleBytes(SKCanvas canvas, int warmUp = 60)
    {
        for (var i = 0; i < warmUp; i++)
        {
            DrawFrame(canvas);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++)
        {
            DrawFrame(canvas);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void DrawFrame(SKCanvas canvas)
    {
        Step(1, 1280, 720);
        RenderPipeline.Draw(canvas, 1280, 720);
    }

    /// <summary>Presses and releases the pointer over an object's centre, a frame each.</summary>
    public static void Click(SceneObject target, int width = 1920, int height = 1080)
    {
        var canvas = target.GetComponentInParent<Canvas>()!;
        var center = target.Rect.WorldRect.Center;
        ClickAt(canvas.WorldToScreen(center), width, height);
    }

    /// <summary>Presses and releases the pointer at a screen point (pixels, y up).</summary>
    public static void ClickAt(Vector2 screen, int width = 1920, int height = 1080)
    {
        Input.FeedPointerButton(true, screen);
        Step(1, width, height);
        Input.FeedPointerButton(false, screen);
        Step(1, width, height);
    }

    public static void Press(Key key)
    {
        Input.FeedKey(key, true);
        Step();
        Input.FeedKey(key, false);
        Step();
    }

    /// <summary>Writes a picture when shots are asked for (TORNABY_SHOTS names the folder).</summary>
    public static void Save(SKBitmap bitmap, string name)
    {
        var folder = Environment.GetEnvironmentVariable("TORNABY_SHOTS");
        if (string.IsNullOrEmpty(folder))
        {
            return;
        }

        Directory.CreateDirectory(folder);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), data.ToArray());
    }

    public static Vector2 Center(this SceneObject node) => node.Rect.WorldRect.Center;
}
