using System.Globalization;

namespace Tornaby.Engine.Audio.Synth;

/// <summary>
/// Reads a track's notes: "C5:0.5 E5 G5+C6:1 r:2 x:0.25 |". A length in beats follows the colon and
/// carries over to the next notes; "r" rests, "x" strikes an instrument at its own pitch, bars are ignored.
/// </summary>
internal static class NoteLine
{
    /// <summary>Marks a strike at the instrument's own pitch.</summary>
    public const float Hit = -1f;

    private static readonly int[] Steps = [9, 11, 0, 2, 4, 5, 7];

    public static List<(float Beats, float[] Pitches)> Parse(string line)
    {
        var notes = new List<(float, float[])>();
        var beats = 1f;
        foreach (var token in line.Split((char[])[' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            var colon = token.IndexOf(':', StringComparison.Ordinal);
            var head = colon < 0 ? token : token[..colon];
            if (colon >= 0)
            {
                beats = float.Parse(token[(colon + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture);
                if (!(beats > 0))
                {
                    throw new FormatException($"note '{token}' has no length");
                }
            }

            var pitches = head switch
            {
                "r" => [],
                "x" => [Hit],
                _ => Array.ConvertAll(head.Split('+'), Frequency),
            };
            notes.Add((beats, pitches));
        }

        return notes;
    }

    /// <summary>Equal temperament from A4 = 440 Hz, e.g. "C#5" or "Bb3".</summary>
    public static float Frequency(string name)
    {
        if (name.Length < 2 || name[0] is < 'A' or > 'G')
        {
            throw new FormatException($"'{name}' is not a note");
        }

        var semitone = Steps[name[0] - 'A'];
        var at = 1;
        if (name[at] is '#' or 'b')
        {
            semitone += name[at] == '#' ? 1 : -1;
            at++;
        }

        if (!int.TryParse(name.AsSpan(at), NumberStyles.Integer, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"'{name}' has no octave");
        }

        var midi = ((octave + 1) * 12) + semitone;
        return 440f * MathF.Pow(2f, (midi - 69) / 12f);
    }
}
