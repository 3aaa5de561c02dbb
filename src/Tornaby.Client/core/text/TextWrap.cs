using System.Text;

namespace Tornaby.Client.Core;

/// <summary>Wrapping at a width in characters, for the few fixed boxes that ask for it. Lines end with "\r\n".</summary>
public static class TextWrap
{
    private const string NewLine = "\r\n";

    /// <summary>
    /// Breaks each existing line (only "\r\n" ends one) into pieces of at most <paramref name="width"/>
    /// characters, at white space where there is some; the result is trimmed. A width below 1 changes nothing.
    /// </summary>
    public static string WordWrap(string text, int width)
    {
        if (width < 1 || string.IsNullOrEmpty(text))
        {
            return text;
        }

        var output = new StringBuilder(text.Length + 16);
        var pos = 0;
        while (pos < text.Length)
        {
            var end = text.IndexOf(NewLine, pos, StringComparison.Ordinal);
            if (end < 0)
            {
                end = text.Length;
            }

            if (end == pos)
            {
                output.Append(NewLine);
            }

            while (pos < end)
            {
                var length = end - pos <= width ? end - pos : BreakLine(text, pos, width);
                output.Append(text, pos, length).Append(NewLine);
                pos += length;
                while (pos < end && char.IsWhiteSpace(text[pos]))
                {
                    pos++;
                }
            }

            pos = end + NewLine.Length;
        }

        return output.ToString().Trim();
    }

    /// <summary>
    /// How many characters from <paramref name="pos"/> go on a line of <paramref name="max"/>: up to the last
    /// run of white space within it that may end a line, or the whole width when a word is longer.
    /// </summary>
    public static int BreakLine(string text, int pos, int max)
    {
        for (var i = Math.Min(pos + max - 1, text.Length - 1); i >= pos; i--)
        {
            if (!char.IsWhiteSpace(text[i]))
            {
                continue;
            }

            var after = i + 1;
            while (i > pos && char.IsWhiteSpace(text[i - 1]))
            {
                i--;
            }

            // The space French sets inside its marks ("spécial !", "« oui ») keeps each mark on its word's line.
            if ((after < text.Length && IsHighPunctuation(text[after])) || (i > pos && text[i - 1] == '«'))
            {
                continue;
            }

            return i - pos;
        }

        return max;
    }

    private static bool IsHighPunctuation(char c) => c is '!' or '?' or ':' or ';' or '»';
}
