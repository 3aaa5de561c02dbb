using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The first-start language question as the sign-in sees it: whether a language was ever saved, the
/// menu that asks, and saving the answer. The language menu installs itself in <see cref="OpenMenu"/>.
/// </summary>
public static class LanguageGate
{
    public const string KEY = "language_save";

    public static bool HasSave() => Preferences.Default.HasKey(KEY);

    /// <summary>Asks for a language, then runs the continuation with it. Without a menu the current language is taken.</summary>
    public static Action<Action<Language>> OpenMenu { get; set; } = then => then(Constants.language);

    public static void SaveLanguage(Language language)
    {
        Constants.language = language;
        Preferences.Default.SetString(KEY, language.ToString());
        Preferences.Default.Save();
    }
}
