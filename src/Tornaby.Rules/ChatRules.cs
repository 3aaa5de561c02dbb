using System.Globalization;
using System.Text;

namespace Tornaby.Rules;

/// <summary>The clan chat's bounds, which the input line and the server keep alike.</summary>
public static class ChatRules
{
    /// <summary>The most characters a chat line holds; the server cuts anything longer.</summary>
    public const int MaxLineLength = 300;

    /// <summary>Lines one member may send within <see cref="BurstSeconds"/>; more are refused.</summary>
    public const int BurstLines = 5;

    public const int BurstSeconds = 10;

    /// <summary>Lines one member may send in a minute.</summary>
    public const int LinesPerMinute = 20;

    /// <summary>How many of the newest messages the own-clan document carries.</summary>
    public const int History = 100;

    /// <summary>
    /// A typed line as the clan sees it: control and formatting characters dropped (but the zero-width non-joiner
    /// Persian spelling needs), line breaks as spaces, cut to <see cref="MaxLineLength"/> without halving a
    /// character, trimmed.
    /// </summary>
    public static string Clean(string? text)
    {
        var kept = new StringBuilder(Math.Min(text?.Length ?? 0, MaxLineLength));
        foreach (var c in text ?? "")
        {
            if (kept.Length >= MaxLineLength)
            {
                break;
            }

            if (c is '\n' or '\r' or '\t')
            {
                kept.Append(' ');
            }
            else if (c == '\u200C' || !IsDropped(char.GetUnicodeCategory(c)))
            {
                kept.Append(c);
            }
        }

        var cut = kept.ToString();
        if (cut.Length > 0 && char.IsHighSurrogate(cut[^1]))
        {
            cut = cut[..^1];
        }

        return cut.Trim();
    }

    private static bool IsDropped(UnicodeCategory category) => category is UnicodeCategory.Control
        or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.PrivateUse;
}
