using Tornaby.Engine;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Core;

/// <summary>The saved interface language, and the guess from the device's language on the editions that make one.</summary>
public static class LanguageSettingStorage
{
    public const string KEY = "language_save";

    public static bool HasSave() => Preferences.Default.HasKey(KEY);

    public static void SaveLanguage(Language lang)
    {
        Preferences.Default.SetString(KEY, lang.ToString());
        Preferences.Default.Save();
    }

    /// <summary>
    /// The saved language; else, on the world editions, the device's when the game has it; else the
    /// language as it stands. A saved name that is no language is a failure of the call.
    /// </summary>
    public static Language GetLanguage()
    {
        if (HasSave())
        {
            var saved = Preferences.Default.GetString(KEY);
            return ByName(saved) ?? throw new ArgumentException($"the saved language '{saved}' is no language");
        }

        if (GuessesFromDevice() && FromDevice(Platform.SystemLanguage()) is { } guessed)
        {
            return guessed;
        }

        return Constants.language;
    }

    /// <summary>
    /// The language of a name such as "FA" or "CNS"; numbers ("3") and lists ("FA,EN") are no names, though
    /// the enum parser would read them as languages.
    /// </summary>
    public static Language? ByName(string? name, bool ignoreCase = false)
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        foreach (var language in Enum.GetValues<Language>())
        {
            if (string.Equals(language.ToString(), name, comparison))
            {
                return language;
            }
        }

        return null;
    }

    /// <summary>Whether the device's language is one the game speaks, English aside.</summary>
    public static bool IsPhoneLanguageSupported() => FromDevice(Platform.SystemLanguage()) is not null;

    /// <summary>The game's language for a device language code ("ru", "nl", "zh-TW"); none for others and English.</summary>
    public static Language? FromDevice(string code)
    {
        var lower = code.Trim().ToLowerInvariant().Replace('_', '-');
        var primary = lower.Split('-', '.')[0];
        return primary switch
        {
            "ru" => Language.RU,
            "es" => Language.ES,
            "it" => Language.IT,
            "fr" => Language.FR,
            "pl" => Language.PL,
            "de" or "nl" or "da" => Language.DE,
            "ar" => Language.AR,
            "tr" => Language.TR,
            "zh" => IsTraditional(lower) ? Language.CNT : Language.CNS,
            _ => null,
        };
    }

    private static bool GuessesFromDevice() => Constants.store is Store.GooglePlay or Store.EU_GooglePlay or Store.EU_AppStore
        or Store.Mena_AppStore or Store.CN_AppStore or Store.CN_GooglePlay;

    private static bool IsTraditional(string code) =>
        code.Contains("hant", StringComparison.Ordinal) || code.Contains("-tw", StringComparison.Ordinal)
        || code.Contains("-hk", StringComparison.Ordinal) || code.Contains("-mo", StringComparison.Ordinal);
}
