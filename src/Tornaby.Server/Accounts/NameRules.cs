using System.Globalization;
using System.Text;
using Tornaby.Rules;

namespace Tornaby.Server.Accounts;

/// <summary>
/// What the server stores as a player's name. Every path that sets one goes through here: a name the player
/// chose (the tutorial's, a priced change) must pass the game's name rules or is refused; the client's default
/// name at sign-up is cleaned instead. Beyond the game's rules, no name keeps a character that would change how
/// other players' screens lay out the text around it: controls and line breaks, direction overrides and
/// isolates, zero-width characters, private or unassigned code points.
/// </summary>
public static class NameRules
{
    /// <summary>The longest default name a sign-up may bring, in text units.</summary>
    public const int MaxDefaultLength = 24;

    /// <summary>A name the player chose, trimmed, or null when it breaks the rules.</summary>
    public static string? Chosen(string? name)
    {
        var trimmed = name?.Trim() ?? "";
        return PlayerNames.HasAllowedLength(trimmed) && !PlayerNames.HasIllegalCharacter(trimmed) && !trimmed.Any(IsUnsafe)
            ? trimmed
            : null;
    }

    /// <summary>A sign-up's default name without its unsafe characters, trimmed, or null when nothing sensible is left.</summary>
    public static string? Cleaned(string? name)
    {
        var kept = new StringBuilder(name?.Length ?? 0);
        foreach (var c in name ?? "")
        {
            if (!IsUnsafe(c))
            {
                kept.Append(c);
            }
        }

        var cleaned = kept.ToString().Trim();
        return cleaned.Length is >= 1 and <= MaxDefaultLength ? cleaned : null;
    }

    /// <summary>Characters that are never part of a stored name.</summary>
    public static bool IsUnsafe(char c) => char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
        or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse
        or UnicodeCategory.OtherNotAssigned;
}
