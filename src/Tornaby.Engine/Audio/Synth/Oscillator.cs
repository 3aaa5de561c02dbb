namespace Tornaby.Engine.Audio.Synth;

/// <summary>Waveforms at a phase in cycles. Square and saw are smoothed at their jumps so high notes do not alias.</summary>
internal static class Oscillator
{
    public static float Sample(Wave wave, double phase, double step, float duty)
    {
        return wave switch
        {
            Wave.Sine => MathF.Sin((float)(phase * 2 * Math.PI)),
            Wave.Triangle => (float)(1 - (4 * Math.Abs(phase - 0.5))),
            Wave.Saw => (float)((2 * phase) - 1 - Blep(phase, step)),
            Wave.Square => (float)((phase < duty ? 1 : -1) + Blep(phase, step) - Blep(Frac(phase + 1 - duty), step)),
            _ => 0f,
        };
    }

    public static double Frac(double value) => value - Math.Floor(value);

    // The polynomial band-limited step: a two-sample correction around each discontinuity.
    private static double Blep(double t, double step)
    {
        if (step <= 0)
        {
            return 0;
        }

        if (t < step)
        {
            t /= step;
            return t + t - (t * t) - 1;
        }

        if (t > 1 - step)
        {
            t = (t - 1) / step;
            return (t * t) + t + t + 1;
        }

        return 0;
    }
}
