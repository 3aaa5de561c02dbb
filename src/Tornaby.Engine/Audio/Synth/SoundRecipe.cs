namespace Tornaby.Engine.Audio.Synth;

/// <summary>
/// How a sound is made, read from content/sounds/NAME.json. Either layers sounding together, or a
/// sequence of tracks playing notes on named instruments (jingles and loops), or both. The result is
/// normalised to <see cref="Peak"/>. A loop is exactly <see cref="Beats"/> long, and the tails of its
/// last notes and echoes wrap round to its start so the seam is not heard.
/// </summary>
public sealed record SoundRecipe
{
    public IReadOnlyList<SynthLayer> Layers { get; set; } = [];

    /// <summary>Instruments by name for the tracks: each is layers whose pitch follows the note.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<SynthLayer>> Instruments { get; set; } =
        new Dictionary<string, IReadOnlyList<SynthLayer>>();

    public IReadOnlyList<SynthTrack> Tracks { get; set; } = [];

    /// <summary>Beats a minute for the tracks.</summary>
    public float Tempo { get; set; } = 120f;

    /// <summary>Length of a loop in beats; by default the longest track.</summary>
    public float? Beats { get; set; }

    public bool Loop { get; set; }

    public SynthEcho? Echo { get; set; }

    /// <summary>Highest absolute sample after rendering, 0 to 1.</summary>
    public float Peak { get; set; } = 0.8f;
}

/// <summary>A feedback delay over the whole sound; <see cref="Spread"/> bounces it between the ears.</summary>
public sealed record SynthEcho
{
    public float Delay { get; set; } = 0.2f;
    public float Feedback { get; set; } = 0.3f;
    public float Mix { get; set; } = 0.3f;
    public bool Spread { get; set; }
}

/// <summary>A line of notes such as "C5:0.5 E5:0.5 G5+C6:1 r:1" (name and octave, then beats; r rests, x hits).</summary>
public sealed record SynthTrack
{
    public string Instrument { get; set; } = "";
    public string Notes { get; set; } = "";
    public int Repeat { get; set; } = 1;
    public float Volume { get; set; } = 1f;
    public float Pan { get; set; }

    /// <summary>Share of each note's beats before it is released.</summary>
    public float Gate { get; set; } = 0.9f;

    /// <summary>Beats of silence before the track starts.</summary>
    public float Offset { get; set; }
}
