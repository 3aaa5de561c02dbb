using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client.Core.Device;

/// <summary>
/// Forces a landscape re-layout by turning the screen landscape, portrait and landscape again, telling the
/// cameras at each turn. A desktop window takes a requested orientation at once.
/// </summary>
public static class ScreenOrientationHelper
{
    private static bool isOrientationChanging;

    public static event Action? OnOrientationChanged;

    public static bool IsOrientationChanging => isOrientationChanging;

    /// <summary>The screen's orientation as the system reports it.</summary>
    public static ScreenOrientation Current { get; private set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Asks the system for an orientation; the desktop has it at once.</summary>
    public static Action<ScreenOrientation> Request { get; set; } = static orientation => Current = orientation;

    /// <summary>
    /// Takes the screen's shape as its orientation, as a window resized taller than wide turns a phone: a change
    /// is told to the cameras. A forced turn in progress reports its own.
    /// </summary>
    public static void Follow(int width, int height)
    {
        var shape = height > width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
        if (isOrientationChanging || shape == Current || width <= 0 || height <= 0)
        {
            return;
        }

        Current = shape;
        OnOrientationChanged?.Invoke();
    }

    public static IEnumerator ForceAndFixLandscape()
    {
        isOrientationChanging = true;
        var previous = ScreenOrientation.Portrait;
        for (var turn = 0; turn < 3; turn++)
        {
            Request(previous == ScreenOrientation.Portrait ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);
            var before = previous;
            yield return Wait.Until(() => Current != before);
            previous = Current;
            OnOrientationChanged?.Invoke();
            yield return Wait.Seconds(0.5f);
        }

        isOrientationChanging = false;
    }
}
