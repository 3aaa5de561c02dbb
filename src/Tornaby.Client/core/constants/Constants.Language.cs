using Tornaby.Client.Core;

namespace Tornaby.Client;

/// <summary>The build's edition and the interface language, and the questions every screen asks of them.</summary>
public static partial class Constants
{
    /// <summary>The edition this build serves.</summary>
    public static Store store = Store.GooglePlay;

    /// <summary>The interface language: decided at start-up, changed by the language menu and the settings.</summary>
    public static Language language = Language.EN;

    /// <summary>Set once the server allows Persian on an edition that hides it; never set back.</summary>
    public static bool isShowPersian;

    public static bool IsIranBuild() => store is Store.Bazzar or Store.Myket or Store.Sibapp or Store.Tournament;

    public static bool IsEUBuild() => store is Store.EU_GooglePlay or Store.EU_AppStore;

    public static bool IsCNBuild() => store is Store.CN_AppStore or Store.CN_GooglePlay;

    /// <summary>Persian is offered everywhere but on the Middle East store, where the server may allow it.</summary>
    public static bool IsShowPersian() => store != Store.Mena_AppStore || isShowPersian;

    public static bool IsLanguageRTL() => language is Language.FA or Language.AR;

    public static bool IsLanguageFarsi() => language == Language.FA;

    public static bool IsLanguageCN() => language is Language.CNS or Language.CNT;

    /// <summary>The fallback column of every text lookup.</summary>
    public static Language GetDefualtLanguage() => Language.EN;

    /// <summary>The application's version cut to major.minor ("2.14.3" gives "2.14").</summary>
    public static string GetShortApplicationVersion()
    {
        var parts = StartScreen.Version.Split('.');
        return parts.Length >= 2 ? parts[0] + "." + parts[1] : parts[0];
    }
}
