using Tornaby.Client.Kit;

namespace Tornaby.Client.Core;

/// <summary>
/// Puts the interface language into effect: the kit's labels take their texts from the catalogue,
/// through the formatter, and read right to left in Persian and Arabic. Every place that sets
/// <see cref="Constants.language"/> calls <see cref="Apply"/> right after.
/// </summary>
public static class LanguageSwitch
{
    /// <summary>Hands the kit the catalogue and the formatter; called once at boot.</summary>
    public static void Install()
    {
        Texts.Source = key => TC.HasUIString(key) ? TC.GetUIString(key) : null;
        Texts.Prepare = text => Constants.FormatString(text);
        Apply();
    }

    /// <summary>Labels made from now on follow the current language; screens made before keep theirs until rebuilt.</summary>
    public static void Apply()
    {
        Texts.RightToLeft = Constants.IsLanguageRTL();
        LanguageFonts.Apply();
    }
}
