using System.Globalization;

namespace Tornaby.Rules;

/// <summary>What a chosen player name may hold, and what changing it costs; client and server check alike.</summary>
public static class PlayerNames
{
    public const int MinLength = 4;
    public const int MaxLength = 10;

    public static bool HasAllowedLength(string name) => name.Length is >= MinLength and <= MaxLength;

    /// <summary>
    /// True unless the text is one or more letters, digits, punctuation, white space and combining marks.
    /// Symbols, emoji, controls and the empty text are illegal. One pass over the characters: a
    /// backtracking pattern over these overlapping classes could take forever on a long name.
    /// </summary>
    public static bool HasIllegalCharacter(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return true;
        }

        foreach (var c in name)
        {
            if (!IsNameCharacter(c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The gems the next change costs after <paramref name="changesMade"/> changes: the price list's entry at that
    /// count, its last entry for every later change, nothing without a list.
    /// </summary>
    public static int ChangePrice(IReadOnlyList<int> prices, int changesMade) =>
        prices.Count == 0 ? 0 : prices[Math.Clamp(changesMade, 0, prices.Count - 1)];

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
