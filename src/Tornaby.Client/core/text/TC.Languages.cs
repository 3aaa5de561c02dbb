namespace Tornaby.Client.Core;

public static partial class TC
{
    /// <summary>The language names in menu order, each written in its own language.</summary>
    public static readonly IReadOnlyList<string> LanguageNames =
    [
        "فارسی", "English", "العربية", "Türkçe", "Deutsche", "Española",
        "Française", "Русский", "Italiano", "Polish", "汉语", "漢語",
    ];

    /// <summary>The menu position of each language.</summary>
    public static readonly IReadOnlyDictionary<Language, int> languageMapping = new Dictionary<Language, int>
    {
        [Language.FA] = 0,
        [Language.EN] = 1,
        [Language.AR] = 2,
        [Language.TR] = 3,
        [Language.DE] = 4,
        [Language.ES] = 5,
        [Language.FR] = 6,
        [Language.RU] = 7,
        [Language.IT] = 8,
        [Language.PL] = 9,
        [Language.CNS] = 10,
        [Language.CNT] = 11,
    };

    /// <summary>Short codes in <see cref="Language"/> value order.</summary>
    public static readonly IReadOnlyList<string> LanguageIsoCodes =
        ["fa", "en", "ru", "de", "es", "fr", "ar", "it", "pl", "tr", "cns", "cnt"];

    public static int MapLanguageToIndex(Language lang) => languageMapping[lang];

    /// <summary>The language at a menu position; a position no language holds gives Persian.</summary>
    public static Language MapIndexToLanguage(int index)
    {
        foreach (var (language, position) in languageMapping)
        {
            if (position == index)
            {
                return language;
            }
        }

        return Language.FA;
    }
}
