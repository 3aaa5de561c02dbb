/*
 * Renders a recipe in one pass: the recipe is flattened into timed notes, the buffers are sized
 * from the latest note end, and every note is rendered into the same left and right arrays. A loop
 * then has its overhang folded back before the echo runs, while a one-shot reserves room for the
 * echo and is trimmed and faded at its end. Levels are set after the echo, so the peak covers it
 * too. Bad recipes throw FormatException while the notes are built, before any audio is rendered.
 */
namespace Tornaby.Engine.Audio.Synth;

/// <summary>Turns a <see cref="SoundRecipe"/> into an <see cref="AudioClip"/>. Deterministic: the same recipe gives the same samples.</summary>
public static class Synthesizer
{
    private const int Rate = AudioOutput.SampleRate;
    private const double LongestTail = 4.0;

    public static AudioClip Render(string name, SoundRecipe recipe)
    {
        var notes = Notes(name, recipe, out var sequenceSeconds);
        double end = 0;
        foreach (var note in notes)
        {
            end = Math.Max(end, note.End);
        }

        var echoTail = EchoTail(recipe.Echo);
        // The loop length comes from the beats, not from where the last note stops ringing; at 120
        // beats a minute, 4 beats give 2 s.
        var loopFrames = recipe.Loop ? (int)Math.Round(sequenceSeconds * Rate) : 0;
        if (recipe.Loop && loopFrames <= 0)
        {
            throw new FormatException("a loop needs tracks or beats to set its length");
        }

        // A loop's buffer may outgrow the loop so release tails have somewhere to land before
        // folding; its echo needs no extra room because it runs on the folded length.
        var frames = recipe.Loop ? Math.Max(loopFrames, (int)Math.Ceiling(end * Rate) + 1) : (int)Math.Ceiling((end + echoTail) * Rate) + 1;
        var left = new float[frames];
        var right = new float[frames];
        foreach (var note in notes)
        {
            LayerRenderer.Render(note, left, right);
        }

        var length = frames;
        if (recipe.Loop)
        {
            Fold(left, loopFrames);
            Fold(right, loopFrames);
            length = loopFrames;
        }

        if (recipe.Echo is { } echo)
        {
            Echo.Apply(echo, left.AsSpan(0, length), right.AsSpan(0, length), recipe.Loop);
        }

        // A loop keeps its silent end, since trimming it would shift the beat on each pass.
        var trimmed = recipe.Loop ? length : Audible(left, right);
        Normalise(left, right, trimmed, recipe.Peak);
        if (!recipe.Loop)
        {
            FadeTail(left, right, trimmed);
        }

        return Pack(name, left, right, trimmed, Stereo(recipe, notes));
    }

    private static List<SynthNote> Notes(string name, SoundRecipe recipe, out double sequenceSeconds)
    {
        var notes = new List<SynthNote>();
        var seed = StableHash(name);
        foreach (var layer in recipe.Layers)
        {
            Check(layer);
            // Each note gets a different seed by counting up from the name's hash, so adding or
            // reordering layers or tracks changes the seeds of the notes after them.
            notes.Add(new SynthNote(layer, layer.Freq ?? 440f, 0, layer.Length, 1f, 0f, ++seed * 2654435761u));
        }

        var beat = 60.0 / recipe.Tempo;
        double longest = 0;
        foreach (var track in recipe.Tracks)
        {
            if (!recipe.Instruments.TryGetValue(track.Instrument, out var instrument))
            {
                throw new FormatException($"no instrument '{track.Instrument}'");
            }

            foreach (var layer in instrument)
            {
                Check(layer);
            }

            var line = NoteLine.Parse(track.Notes);
            var at = track.Offset * beat;
            for (var round = 0; round < Math.Max(1, track.Repeat); round++)
            {
                foreach (var (beats, pitches) in line)
                {
                    foreach (var pitch in pitches)
                    {
                        foreach (var layer in instrument)
                        {
                            var frequency = layer.Freq ?? (pitch == NoteLine.Hit ? 440f : pitch * layer.Ratio);
                            // A pinned layer struck by a hit rings for its own length; otherwise
                            // the note's beats decide. One beat at 120 with a gate of 0.9 holds
                            // for 0.45 s.
                            var gate = layer.Freq is null || pitch != NoteLine.Hit ? beats * beat * track.Gate : layer.Length;
                            notes.Add(new SynthNote(layer, frequency, at, gate, track.Volume, track.Pan, ++seed * 2654435761u));
                        }
                    }

                    // Advances once per entry, outside the pitch loop, so the notes of a chord
                    // start together.
                    at += beats * beat;
                }
            }

            longest = Math.Max(longest, at);
        }

        sequenceSeconds = recipe.Beats is { } count ? count * beat : longest;
        return notes;
    }

    // The runtime's string hash changes between runs; noise must not.
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }

    private static void Check(SynthLayer layer)
    {
        foreach (var point in layer.Pitch)
        {
            if (point.Length != 2)
            {
                throw new FormatException("a pitch point is [seconds, semitones]");
            }
        }

        if (layer.Filter is { Cutoff: <= 0 } or { To: <= 0 })
        {
            throw new FormatException("a filter's cutoff is above 0 Hz");
        }
    }

    /// <summary>
    /// Seconds until the repeats fall to a hundredth of their level, plus one delay, at most
    /// LongestTail. The defaults, 0.2 s at 0.3 feedback, give about 3.8 repeats and 0.97 s. Capping
    /// feedback at 0.95 keeps the logarithm below zero; without feedback a single delay is enough.
    /// </summary>
    private static double EchoTail(SynthEcho? echo)
    {
        if (echo is null || echo.Delay <= 0 || echo.Feedback <= 0)
        {
            return echo?.Delay ?? 0;
        }

        var repeats = Math.Log(0.01) / Math.Log(Math.Min(0.95, echo.Feedback));
        return Math.Min(LongestTail, echo.Delay * (repeats + 1));
    }

    /// <summary>Adds everything past the loop's end back onto its start, in place: the seam then plays like the middle.</summary>
    private static void Fold(float[] samples, int length)
    {
        for (var i = length; i < samples.Length; i++)
        {
            // The modulo wraps a tail longer than the whole loop round as many times as it needs.
            samples[i % length] += samples[i];
        }
    }

    private static int Audible(float[] left, float[] right)
    {
        var end = left.Length;
        while (end > 0 && MathF.Abs(left[end - 1]) < 1e-5f && MathF.Abs(right[end - 1]) < 1e-5f)
        {
            end--;
        }

        return end;
    }

    /// <summary>
    /// Both channels share one scale, taken from the louder, so the stereo balance holds. Silence
    /// is left alone, which avoids dividing by zero.
    /// </summary>
    private static void Normalise(float[] left, float[] right, int frames, float target)
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
        {
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        }

        if (peak <= 0f || float.IsNaN(peak))
        {
            return;
        }

        var scale = Math.Clamp(target, 0f, 1f) / peak;
        for (var i = 0; i < frames; i++)
        {
            left[i] *= scale;
            right[i] *= scale;
        }
    }

    // Filters and echoes may still ring at the cut: the last 3 ms fall to zero.
    private static void FadeTail(float[] left, float[] right, int frames)
    {
        var fade = Math.Min(frames, Rate * 3 / 1000);
        for (var i = 0; i < fade; i++)
        {
            // Walks back from the final frame, where the gain is exactly zero.
            var at = frames - 1 - i;
            var gain = i / (float)fade;
            left[at] *= gain;
            right[at] *= gain;
        }
    }

    /// <summary>
    /// Decides whether the right channel is kept. Track and layer pan are summed, so 0.5 and -0.5
    /// cancel to the centre.
    /// </summary>
    private static bool Stereo(SoundRecipe recipe, List<SynthNote> notes)
    {
        if (recipe.Echo is { Spread: true })
        {
            return true;
        }

        foreach (var note in notes)
        {
            if (note.Pan + note.Layer.Pan != 0f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// An empty right span marks the clip as mono, leaving the left channel to stand for both.
    /// </summary>
    private static AudioClip Pack(string name, float[] left, float[] right, int frames, bool stereo) =>
        new(name, left.AsSpan(0, frames), stereo ? right.AsSpan(0, frames) : []);
}
