namespace Tornaby.Client.Menus.Pages.Topbar;

/// <summary>
/// One counter of the top bar counting from an old value to a new one: it waits, then moves linearly over its
/// duration, showing whole numbers. A new count replaces a running one.
/// </summary>
public sealed class CountUp
{
    private float wait;
    private float elapsed;

    public int From { get; private set; }

    public int To { get; private set; }

    public float Duration { get; private set; }

    public bool Running { get; private set; }

    /// <summary>Counting (after the wait), the moment the icon pulses.</summary>
    public bool Counting => Running && wait <= 0;

    /// <summary>Count duration of a gain: 0.1 s for tiny gains up to 1 s from 500 on.</summary>
    public static float DurationOf(int gain) => Lerp(0.1f, 1f, gain / 500f);

    /// <summary>Particles a second for a gain: 5 up to 30 from 500 on.</summary>
    public static float EmissionOf(int gain) => Lerp(5f, 30f, gain / 500f);

    public void Start(int from, int to, float delay)
    {
        From = from;
        To = to;
        Duration = DurationOf(to - from);
        wait = delay;
        elapsed = 0;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Advances by a frame; returns the number to show, the target once done.</summary>
    public int Step(float dt)
    {
        if (!Running)
        {
            return To;
        }

        if (wait > 0)
        {
            wait -= dt;
            return From;
        }

        if (elapsed >= Duration)
        {
            Running = false;
            return To;
        }

        var shown = (int)Lerp(From, To, elapsed / Duration);
        elapsed += dt;
        return shown;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
