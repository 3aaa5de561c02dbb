using Tornaby.Engine.Audio;

namespace Tornaby.Client.Tutorial;

/// <summary>
/// The guides' voices: a babble of made-up syllables in each speaker's own pitch, as long as a line takes
/// to read. The same line always sounds the same; clips are made once and kept.
/// </summary>
public static class Babble
{
    /// <summary>Seconds of reading per character of a line, on top of a second to start.</summary>
    public const float SecondsPerCharacter = 0.055f;
    public const float MinSeconds = 1.4f;
    public const float MaxSeconds = 7f;

    private static readonly Dictionary<string, AudioClip> Made = [];

    /// <summary>How long a line with this many characters speaks.</summary>
    public static float SpeakingSeconds(int characters) => Math.Clamp(1f + (characters * SecondsPerCharacter), MinSeconds, MaxSeconds);

    /// <summary>The speaker's base pitch in hertz: each guide has his own.</summary>
    public static float Pitch(string speaker) => speaker switch
    {
        "ZezOvuv" => 230f,
        "Vezodez" => 140f,
        "Rodarur" => 105f,
        "Changiz" => 175f,
        _ => 190f,
    };

    public static AudioClip For(string speaker, string key, string text)
    {
        var name = speaker + "/" + key + "/" + text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (!Made.TryGetValue(name, out var clip))
        {
            clip = new AudioClip(name, Samples(Pitch(speaker), SpeakingSeconds(text.Length) - 0.4f, Seed(key)), 1);
            Made[name] = clip;
        }

        return clip;
    }

    private static float[] Samples(float pitch, float seconds, int seed)
    {
        var rate = AudioOutput.SampleRate;
        var samples = new float[(int)(seconds * rate)];
        var random = new Random(seed);
        var at = 0;
        var syllable = 0;
        while (at < samples.Length)
        {
            var length = (int)((0.07 + (random.NextDouble() * 0.07)) * rate);
            var start = pitch * (float)(0.85 + (random.NextDouble() * 0.4));
            var end = start * (float)(0.9 + (random.NextDouble() * 0.25));
            var vowel = (float)(1.5 + (random.NextDouble() * 2.5));
            Syllable(samples, at, Math.Min(length, samples.Length - at), start, end, vowel, rate);
            syllable++;
            var gap = syllable % (2 + random.Next(3)) == 0 ? 0.09 + (random.NextDouble() * 0.08) : 0.015 + (random.NextDouble() * 0.03);
            at += length + (int)(gap * rate);
        }

        return samples;
    }

    // A voiced syllable: a gliding tone with a few overtones, shaped by a quick rise and a softer fall.
    private static void Syllable(float[] samples, int at, int length, float from, float to, float vowel, int rate)
    {
        var phase = 0.0;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)length;
            var frequency = from + ((to - from) * t);
            phase += 2 * Math.PI * frequency / rate;
            var envelope = Math.Min(1f, t * 8f) * Math.Min(1f, (1f - t) * 4f);
            var tone = Math.Sin(phase) + (0.5 * Math.Sin(2 * phase)) + (0.3 * Math.Sin(vowel * phase)) + (0.15 * Math.Sin(3 * phase));
            samples[at + i] = (float)(tone * envelope * 0.18);
        }
    }

    private static int Seed(string key)
    {
        var hash = 2166136261u;
        foreach (var c in key)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return (int)(hash & 0x7fffffff);
    }
}
