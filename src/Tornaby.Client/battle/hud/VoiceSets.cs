namespace Tornaby.Client.Battle.Hud;

/// <summary>
/// The two voice sets of the battle: six kinds of message, each with its variants; a variant names its
/// voice clip and the text key of its wording. The two sets say the same words in different voices.
/// </summary>
public static class VoiceSets
{
    public static readonly string[] Kinds = ["admire", "greetings", "sorrow", "surprised", "thanks", "threaten"];

    /// <summary>The labels of the six message buttons.</summary>
    public static readonly string[] ButtonKeys = ["KEY_ADMIRE", "KEY_GREETINGS", "KEY_SORROW", "KEY_SURPRISED", "KEY_THANKS", "KEY_THREATHEN"];

    public const int Variants = 2;

    /// <summary>Variants of a kind in a set, or none for a kind outside 0..5.</summary>
    public static IReadOnlyList<VoiceLine> Lines(int set, int kind)
    {
        if (kind < 0 || kind >= Kinds.Length)
        {
            return [];
        }

        var lines = new VoiceLine[Variants];
        for (var i = 0; i < Variants; i++)
        {
            lines[i] = new VoiceLine($"vc{set}_{Kinds[kind]}_{i + 1}", $"KEY_VC_{Kinds[kind].ToUpperInvariant()}_{i + 1}");
        }

        return lines;
    }

    /// <summary>One variant: the clip that speaks it and the key of its words.</summary>
    public readonly record struct VoiceLine(string Clip, string Text);
}
