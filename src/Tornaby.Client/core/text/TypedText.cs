using System.Globalization;
using System.Text;

namespace Tornaby.Client.Core;

/// <summary>Cleaning of text that players type, before it is shown or sent.</summary>
public static class TypedText
{
    private const char ZeroWidthNonJoiner = '\u200C';

    /// <summary>
    /// Drops line and paragraph separators, format characters (but the zero-width non-joiner Persian
    /// spelling needs), private-use characters and both halves of surrogate pairs, so emoji go too.
    /// </summary>
    public static string RemoveInvalidChars(string inputString)
    {
        var output = new StringBuilder(inputString.Length);
        foreach (var c in inputString)
        {
            if (c == ZeroWidthNonJoiner || !IsInvalid(char.GetUnicodeCategory(c)))
            {
                output.Append(c);
            }
        }

        return output.ToString();
    }

    /// <summary>
    /// A typed text as one line without double quotes, for a request. Backslashes stay as typed: the
    /// request's JSON writer escapes them, and escaping here as well would double them on the server.
    /// </summary>
    public static string Escape(string? field) =>
        (field ?? "").Replace("\r\n", "\n").Replace('\n', ' ').Replace("\"", "");

    public static string RemoveWhitespace(string str) => Keep(str, c => !char.IsWhiteSpace(c));

    public static string StripPunctuation(string s) => Keep(s, c => !char.IsPunctuation(c));

    private static bool IsInvalid(UnicodeCategory category) => category is UnicodeCategory.LineSeparator
        or UnicodeCategory.ParagraphSeparator
        or UnicodeCategory.Format
        or UnicodeCategory.Surrogate
        or UnicodeCategory.PrivateUse;

    private static string Keep(string text, Func<char, bool> keep)
    {
        var output = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (keep(c))
            {
                output.Append(c);
            }
        }

        return output.ToString();
    }
}
