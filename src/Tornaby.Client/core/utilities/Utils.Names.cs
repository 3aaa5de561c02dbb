using System.Globalization;

namespace Tornaby.Client;

public static partial class Utils
{
    /// <summary>
    /// True unless the text is one or more letters, digits, punctuation, white space and combining marks.
    /// Symbols, emoji, controls and the empty text are illegal. One pass over the characters: a
    /// backtracking pattern over these overlapping classes could take forever on a long name.
    /// </summary>
    public static bool HasIllegalCharacter(string? s)
    {
        if (string.IsNullOrEmpty(s))
        {
            return true;
        }

        foreach (var c in s)
        {
            if (!IsNameCharacter(c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsNameCharacter(char c) => char.IsWhiteSpace(c) || c == '-' || char.GetUnicodeCategory(c) switch
    {
        UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter => true,
        UnicodeCategory.DecimalDigitNumber or UnicodeCategory.LetterNumber or UnicodeCategory.OtherNumber => true,
        UnicodeCategory.ConnectorPunctuation or UnicodeCategory.DashPunctuation or UnicodeCategory.OpenPunctuation
            or UnicodeCategory.ClosePunctuation or UnicodeCategory.InitialQuotePunctuation
            or UnicodeCategory.FinalQuotePunctuation or UnicodeCategory.OtherPunctuation => true,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark => true,
        _ => false,
    };
}
