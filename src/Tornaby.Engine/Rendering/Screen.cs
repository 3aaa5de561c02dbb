using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Rendering;

/// <summary>The drawable size in pixels, set by the host every frame.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;

    public static int Height { get; set; } = 1080;

    /// <summary>Pixels per logical point of the window (2 on a high-density display).</summary>
    public static float Density { get; set; } = 1f;

    /// <summary>
    /// The area free of notches and bars, in pixels, y up. On a desktop, the whole window; a host with a
    /// cut-out screen sets it, and null gives the whole window back.
    /// </summary>
    public static Rect? SafeAreaOverride { get; set; }

    public static Rect SafeArea => SafeAreaOverride ?? new(0, 0, Width, Height);

    public static float Aspect => Height == 0 ? 1f : Width / (float)Height;
}
