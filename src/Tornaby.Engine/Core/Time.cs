namespace Tornaby.Engine;

/// <summary>
/// Game time, advanced once per <see cref="World.Step"/>. Scaled values follow <see cref="TimeScale"/>;
/// unscaled ones follow the injected frame delta only.
/// </summary>
public static class Time
{
    /// <summary>Frame delta used when a host has no clock of its own (60 frames a second).</summary>
    public const float FixedFrame = 1f / 60f;

    public static float TimeScale { get; set; } = 1f;
    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float Elapsed { get; private set; }
    public static float UnscaledElapsed { get; private set; }
    public static long FrameCount { get; private set; }

    internal static void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        Elapsed += DeltaTime;
        UnscaledElapsed += unscaledDelta;
        FrameCount++;
    }

    internal static void Reset()
    {
        TimeScale = 1f;
        DeltaTime = UnscaledDeltaTime = Elapsed = UnscaledElapsed = 0f;
        FrameCount = 0;
    }
}
