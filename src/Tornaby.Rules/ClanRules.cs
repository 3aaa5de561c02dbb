namespace Tornaby.Rules;

/// <summary>What a clan's name and texts may hold and how many badges there are; the form and the server check alike.</summary>
public static class ClanRules
{
    public const int NameMinLength = 4;
    public const int NameMaxLength = 15;
    public const int DescriptionMaxLength = 150;

    /// <summary>The badges a clan can wear, numbered from 0.</summary>
    public const int BadgeCount = 12;

    /// <summary>The location a new clan starts in.</summary>
    public const string DefaultLocation = "INT";

    /// <summary>A clan name, trimmed, passes when its length fits and it holds only name characters.</summary>
    public static bool IsNameAllowed(string trimmed) =>
        trimmed.Length is >= NameMinLength and <= NameMaxLength && !PlayerNames.HasIllegalCharacter(trimmed);

    /// <summary>A required-trophy value the forms offer: a whole step, within the choices.</summary>
    public static bool IsTrophyChoice(int trophies, int step, int choices) =>
        trophies == 0 || (step > 0 && trophies > 0 && trophies % step == 0 && trophies / step < choices);
}
