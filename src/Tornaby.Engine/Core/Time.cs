namespace Tornaby.Engine.Core;

/// <summary>
/// Game time, advanced once per <see cref="World.Step"/>. Scaled values follow <see cref="TimeScale"/>;
/// unscaled ones follow the injected frame delta only.
/// </summary>
public static class Time
{
    /// <summary>Frame delta used when a host has no clock of its own (60 frames a second).</summary>
    public const float FixedFrame = 1f / 60f;

    // Sums are kept in double: a float total that has run for hours rounds every 1/60 s step it adds.
    private static double elapsed;
    private static double unscaledElapsed;

    public static float TimeScale { get; set; } = 1f;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float Elapsed { get; private set; }
    public static float UnscaledElapsed { get; private set; }

    /// <summary>Scaled seconds since start, at full precision, for clocks that run all session.</summary>
    public static double ElapsedPrecise => elapsed;

    public static long FrameCount { get; private set; }

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        elapsed += DeltaTime;
        unscaledElapsed += unscaledDelta;
        Elapsed = (float)elapsed;
        UnscaledElapsed = (float)unscaledElapsed;
        FrameCount++;
    }

    internal static void Reset()
    {
        TimeScale = 1f;
        DeltaTime = UnscaledDeltaTime = Elapsed = UnscaledElapsed = 0f;
        elapsed = unscaledElapsed = 0;
        FrameCount = 0;
    }
}
