using Tornaby.Client.Core.Menu;

namespace Tornaby.Client.Core.Connection;

/// <summary>
/// The first-start language question as the sign-in asks it: whether a language was ever saved, the
/// menu that asks (tests may put another in <see cref="OpenMenu"/>), and saving the answer.
/// </summary>
public static class LanguageGate
{
    public static bool HasSave() => LanguageSettingStorage.HasSave();

    /// <summary>Opens the language menu; after OK the continuation gets the chosen language.</summary>
    public static Action<Action<Language>> OpenMenu { get; set; } = then =>
    {
        var menu = LanguageMenu.Create();
        menu.SetContinueAction(() => then(Constants.language));
        menu.OpenMenu("NONE");
    };

    public static void SaveLanguage(Language language)
    {
        Constants.language = language;
        LanguageSwitch.Apply();
        LanguageSettingStorage.SaveLanguage(language);
    }
}
