namespace Tornaby.Engine.Audio.Synth;

public enum Wave { Sine, Square, Saw, Triangle, Noise }

public enum FilterKind { Low, High, Band }

/// <summary>
/// One oscillator with its envelopes. In a sound of its own it sounds at <see cref="Freq"/>; as an
/// instrument it sounds at the note times <see cref="Ratio"/> unless <see cref="Freq"/> pins it (drums).
/// </summary>
public sealed record SynthLayer
{
    public Wave Wave { get; set; } = Wave.Sine;
    public float? Freq { get; set; }
    public float Ratio { get; set; } = 1f;

    /// <summary>Fine tuning in cents, to thicken a sound with a detuned twin.</summary>
    public float Detune { get; set; }

    /// <summary>Seconds from the start of the sound (or note) before this layer sounds.</summary>
    public float Start { get; set; }

    /// <summary>Seconds held before release; an instrument layer takes the note's length instead.</summary>
    public float Length { get; set; } = 0.1f;

    public float Attack { get; set; } = 0.005f;
    public float Decay { get; set; } = 0.05f;
    public float Sustain { get; set; } = 1f;
    public float Release { get; set; } = 0.05f;

    public float Volume { get; set; } = 1f;
    public float Pan { get; set; }

    /// <summary>High share of a square's cycle.</summary>
    public float Duty { get; set; } = 0.5f;

    /// <summary>Pitch offsets in semitones at times in seconds, [[0, 12], [0.1, 0]]; straight lines between.</summary>
    public IReadOnlyList<float[]> Pitch { get; set; } = [];

    /// <summary>Vibrato as [rate in Hz, depth in semitones].</summary>
    public float[]? Vibrato { get; set; }

    public SynthFm? Fm { get; set; }

    public SynthFilter? Filter { get; set; }
}

/// <summary>A sine modulating the layer's phase at <see cref="Ratio"/> times its pitch; the index fades over <see cref="Decay"/> s.</summary>
public sealed record SynthFm
{
    public float Ratio { get; set; } = 2f;
    public float Index { get; set; } = 1f;
    public float Decay { get; set; }
}

/// <summary>A resonant filter whose cutoff slides from <see cref="Cutoff"/> to <see cref="To"/> over the layer.</summary>
public sealed record SynthFilter
{
    public FilterKind Type { get; set; } = FilterKind.Low;
    public float Cutoff { get; set; } = 2000f;
    public float? To { get; set; }
    public float Q { get; set; } = 0.707f;
}
