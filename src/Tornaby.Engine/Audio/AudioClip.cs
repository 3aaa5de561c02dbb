namespace Tornaby.Engine.Audio;

/// <summary>
/// Sound data at <see cref="AudioOutput.SampleRate"/>: mono, or stereo interleaved left then right.
/// Clips are immutable once made, so the device thread reads them without locks. Samples are kept as
/// 16-bit values (what the device plays anyway): the game keeps every sound made, long loops among them.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Clips shorter than this count as no sound at all where the game asks.</summary>
    public const float AudibleLength = 0.06f;

    public AudioClip(string name, float[] samples, int channels)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException("stereo data holds whole frames", nameof(samples));
        }

        Name = name;
        Samples = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            Samples[i] = Stored(samples[i]);
        }

        Channels = channels;
        Frames = samples.Length / channels;
    }

    /// <summary>A clip straight from separate channels (stereo when <paramref name="right"/> is given), without an interleaved copy.</summary>
    internal AudioClip(string name, ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        if (!right.IsEmpty && right.Length != left.Length)
        {
            throw new ArgumentException("both channels hold the same frames", nameof(right));
        }

        Name = name;
        Channels = right.IsEmpty ? 1 : 2;
        Frames = left.Length;
        Samples = new short[left.Length * Channels];
        for (var i = 0; i < left.Length; i++)
        {
            if (right.IsEmpty)
            {
                Samples[i] = Stored(left[i]);
            }
            else
            {
                Samples[2 * i] = Stored(left[i]);
                Samples[(2 * i) + 1] = Stored(right[i]);
            }
        }
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int Frames { get; }

    public int Frequency => AudioOutput.SampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => Frames / (float)AudioOutput.SampleRate;

    public bool IsAudible => Length >= AudibleLength;

    /// <summary>What one stored step is worth as a sample.</summary>
    internal const float Step = 1f / short.MaxValue;

    internal short[] Samples { get; }

    private static short Stored(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    /// <summary>A copy of the data, interleaved when stereo.</summary>
    public float[] GetData()
    {
        var data = new float[Samples.Length];
        for (var i = 0; i < data.Length; i++)
        {
            data[i] = Samples[i] * Step;
        }

        return data;
    }

    /// <summary>A clip of <paramref name="seconds"/> of silence, the fallback for a missing sound.</summary>
    public static AudioClip Silent(string name, float seconds = 0f) =>
        new(name, new float[(int)(seconds * AudioOutput.SampleRate)], 1);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
