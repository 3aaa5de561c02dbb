namespace Tornaby.Engine.Audio.Synth;

public enum Wave { Sine, Square, Saw, Triangle, Noise }

public enum FilterKind { Low, High, Band }

/// <summary>
/// One oscillator with its envelopes. In a sound of its own it sounds at <see cref="Freq"/>; as an
/// instrument it sounds at the note times <see cref="Ratio"/> unless <see cref="Freq"/> pins it (drums).
/// </summary>
public sealed record SynthLayer
{
    public Wave Wave { get; init; } = Wave.Sine;
    public float? Freq { get; init; }
    public float Ratio { get; init; } = 1f;

    /// <summary>Fine tuning in cents, to thicken a sound with a detuned twin.</summary>
    public float Detune { get; init; }

    /// <summary>Seconds from the start of the sound (or note) before this layer sounds.</summary>
    public float Start { get; init; }

    /// <summary>Seconds held before release; an instrument layer takes the note's length instead.</summary>
    public float Length { get; init; } = 0.1f;

    public float Attack { get; init; } = 0.005f;
    public float Decay { get; init; } = 0.05f;
    public float Sustain { get; init; } = 1f;
    public float Release { get; init; } = 0.05f;

    public float Volume { get; init; } = 1f;
    public float Pan { get; init; }

    /// <summary>High share of a square's cycle.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Pitch offsets in semitones at times in seconds, [[0, 12], [0.1, 0]]; straight lines between.</summary>
    public IReadOnlyList<float[]> Pitch { get; init; } = [];

    /// <summary>Vibrato as [rate in Hz, depth in semitones].</summary>
    public float[]? Vibrato { get; init; }

    public SynthFm? Fm { get; init; }

    public SynthFilter? Filter { get; init; }
}

/// <summary>A sine modulating the layer's phase at <see cref="Ratio"/> times its pitch; the index fades over <see cref="Decay"/> s.</summary>
public sealed record SynthFm
{
    public float Ratio { get; init; } = 2f;
    public float Index { get; init; } = 1f;
    public float Decay { get; init; }
}

/// <summary>A resonant filter whose cutoff slides from <see cref="Cutoff"/> to <see cref="To"/> over the layer.</summary>
public sealed record SynthFilter
{
    public FilterKind Type { get; init; } = FilterKind.Low;
    public float Cutoff { get; init; } = 2000f;
    public float? To { get; init; }
    public float Q { get; init; } = 0.707f;
}
