/*
 * Builds each sample from an oscillator or noise value, runs it through the optional filter,
 * scales it by the envelope and adds it to both channels. Render carries phase, filter and random
 * state from sample to sample in locals, so calls share nothing but the buffers they add to.
 * Semitones bends the pitch over time, while Envelope sets the level and ReleaseOf how long the
 * note sounds past its gate.
 */
namespace Tornaby.Engine.Audio.Synth;

/// <summary>Renders one note of one layer into a stereo pair of buffers, adding to what is there.</summary>
internal static class LayerRenderer
{
    private const int Rate = AudioOutput.SampleRate;
    private const int RetuneEvery = 32;

    /// <summary>
    /// The 2 ms floor keeps the division in Envelope away from zero and gives even a release of 0 a
    /// short fade.
    /// </summary>
    public static double ReleaseOf(SynthLayer layer) => Math.Max(0.002, layer.Release);

    public static void Render(in SynthNote note, float[] left, float[] right)
    {
        var layer = note.Layer;
        var first = (int)Math.Round((note.Start + layer.Start) * Rate);
        var gate = Math.Max(0.0, note.Gate);
        var total = gate + ReleaseOf(layer);
        // A tail past the end of the buffer is cut off; a note starting beyond it gives a count of
        // zero or less, so the loop does not run.
        var count = Math.Min((int)(total * Rate), left.Length - first);
        var pan = Math.Clamp(note.Pan + layer.Pan, -1f, 1f);
        // Centre leaves both sides at full; a pan of 0.5 gives left 0.5 and right 1.
        var toLeft = MathF.Min(1f, 1f - pan) * note.Volume * layer.Volume;
        var toRight = MathF.Min(1f, 1f + pan) * note.Volume * layer.Volume;
        var whiteNoise = layer.Wave == Wave.Noise && layer.Freq is null;
        var filter = default(SvfFilter);
        // Xorshift never leaves zero, so the low bit is forced on.
        var random = note.Seed | 1u;
        double phase = 0, modPhase = 0, noise = 0;
        var bends = layer.Pitch.Count > 0 || layer.Vibrato is not null;
        var step = note.Frequency * Math.Pow(2, Semitones(layer, 0) / 12) / Rate;
        double fmIndex = layer.Fm?.Index ?? 0;
        var fmFade = layer.Fm is { Decay: > 0 } fading ? Math.Exp(-1.0 / (fading.Decay * Rate)) : 1;

        for (var i = 0; i < count; i++)
        {
            var t = i / (double)Rate;
            if (layer.Filter is { } shape && i % RetuneEvery == 0)
            {
                var to = shape.To ?? shape.Cutoff;
                // The sweep is geometric: from 4000 to 1000 it passes 2000 halfway through the
                // note.
                filter.Tune(shape.Cutoff * Math.Pow(to / shape.Cutoff, Math.Min(1, t / total)), shape.Q);
            }

            if (bends)
            {
                step = note.Frequency * Math.Pow(2, Semitones(layer, t) / 12) / Rate;
            }

            double value;
            if (layer.Wave == Wave.Noise)
            {
                phase += step;
                // White noise draws a new value each sample; otherwise the value holds until the
                // phase completes a cycle, so the note's frequency sets how often it changes.
                if (whiteNoise || phase >= 1)
                {
                    phase = Oscillator.Frac(phase);
                    random ^= random << 13;
                    random ^= random >> 17;
                    random ^= random << 5;
                    noise = (random / (double)uint.MaxValue * 2) - 1;
                }

                value = noise;
            }
            else
            {
                var at = phase;
                if (layer.Fm is { } fm)
                {
                    at = Oscillator.Frac(phase + (fmIndex * Math.Sin(modPhase * 2 * Math.PI) / (2 * Math.PI)));
                    fmIndex *= fmFade;
                    modPhase = Oscillator.Frac(modPhase + (step * fm.Ratio));
                }

                value = Oscillator.Sample(layer.Wave, at, step, layer.Duty);
                phase = Oscillator.Frac(phase + step);
            }

            if (layer.Filter is { } kind)
            {
                value = filter.Process(value, kind.Type);
            }

            var sample = (float)(value * Envelope(layer, t, gate));
            left[first + i] += sample * toLeft;
            right[first + i] += sample * toRight;
        }
    }

    /// <summary>Attack, decay to sustain while held, then release; curved so plucks fall naturally.</summary>
    public static double Envelope(SynthLayer layer, double t, double gate)
    {
        if (t >= gate)
        {
            // The release falls from the level reached at the gate, so a note let go during its
            // attack does not jump.
            var x = Math.Min(1, (t - gate) / ReleaseOf(layer));
            var fall = 1 - x;
            return Held(layer, gate) * fall * fall;
        }

        return Held(layer, t);
    }

    private static double Held(SynthLayer layer, double t)
    {
        var attack = Math.Max(0.0005, layer.Attack);
        if (t < attack)
        {
            return t / attack;
        }

        var x = layer.Decay > 0 ? Math.Min(1, (t - attack) / layer.Decay) : 1;
        var rest = 1 - x;
        // With a sustain of 0.5, halfway through the decay gives 0.5 + 0.5 * 0.25 = 0.625.
        return layer.Sustain + ((1 - layer.Sustain) * rest * rest);
    }

    private static double Semitones(SynthLayer layer, double t)
    {
        var semitones = layer.Detune / 100.0;
        if (layer.Vibrato is [var rate, var depth, ..])
        {
            semitones += depth * Math.Sin(2 * Math.PI * rate * t);
        }

        var points = layer.Pitch;
        if (points.Count == 0)
        {
            return semitones;
        }

        if (t <= points[0][0])
        {
            return semitones + points[0][1];
        }

        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            if (t < b[0])
            {
                // Points are time and semitones: between [0, 0] and [0.1, 12], t = 0.05 gives 6.
                return semitones + a[1] + ((b[1] - a[1]) * (t - a[0]) / Math.Max(1e-9, b[0] - a[0]));
            }
        }

        return semitones + points[^1][1];
    }
}
