/*
 * Filters one sample at a time; ic1 and ic2 carry the state from one Process call to the next,
 * while Tune replaces only the coefficients, so it must run before the first Process and may run
 * again mid-sound without resetting the state.
 */
namespace Tornaby.Engine.Audio.Synth;

/// <summary>A state-variable filter that stays stable while its cutoff moves every few samples.</summary>
internal struct SvfFilter
{
    private double ic1;
    private double ic2;
    private double a1;
    private double a2;
    private double a3;
    private double k;

    public void Tune(double cutoff, double q)
    {
        // The tangent below grows without bound as the cutoff nears half the sample rate.
        cutoff = Math.Clamp(cutoff, 20, AudioOutput.SampleRate * 0.45);
        var g = Math.Tan(Math.PI * cutoff / AudioOutput.SampleRate);
        k = 1 / Math.Max(0.1, q);
        a1 = 1 / (1 + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public double Process(double x, FilterKind kind)
    {
        var v3 = x - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        return kind switch
        {
            FilterKind.Low => v2,
            FilterKind.Band => v1,
            _ => x - (k * v1) - v2,
        };
    }
}
