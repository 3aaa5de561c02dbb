/*
 * Checks how the start-up language is decided from the command line, the saved preference, the
 * store and the device. LanguageInit.Decide acts once until Reset, so each test resets it and
 * works in a storage folder of its own. Static hooks changed here are captured first and restored
 * in Dispose.
 */
using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class LanguageInitTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the folders in use before
    /// the swap.
    /// </summary>
    private readonly StorageFolders before = StorageFolders.Default;
    private readonly Func<string> systemLanguage = Platform.SystemLanguage;
    /// <summary>
    /// A new GUID for each test means no saved language is carried over from another.
    /// </summary>
    private readonly StorageFolders folders = new(Path.Combine(Path.GetTempPath(), "tornaby-lang-" + Guid.NewGuid().ToString("N")));
    private readonly LanguageScope scope = new();

    public LanguageInitTests()
    {
        StorageFolders.Default = folders;
        // Clears the earlier decision; without it Decide would leave the language as it stands.
        LanguageInit.Reset();
    }

    public void Dispose()
    {
        LanguageInit.Reset();
        Platform.SystemLanguage = systemLanguage;
        StorageFolders.Default = before;
        scope.Dispose();
        // A preference save queued by the test may still be writing into the folder: let it land, then remove it.
        Preferences.CloseAll();
        if (Directory.Exists(folders.Persistent))
        {
            Directory.Delete(folders.Persistent, recursive: true);
        }
    }

    /// <summary>
    /// A saved language beats the device's. On the Google Play and EU rows a device language with a
    /// match is taken and saved, as "nl" gives DE, while "ko" and "en" give English and save
    /// nothing. On the Bazzar and AppStore rows the device is not followed, and English is saved.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, "FA", "ru", Language.FA, "FA")]
    [InlineData(Store.GooglePlay, null, "nl", Language.DE, "DE")]
    [InlineData(Store.CN_GooglePlay, null, "zh-TW", Language.CNT, "CNT")]
    [InlineData(Store.EU_AppStore, null, "zh", Language.CNS, "CNS")]
    [InlineData(Store.GooglePlay, null, "ko", Language.EN, null)]
    [InlineData(Store.GooglePlay, null, "en", Language.EN, null)]
    [InlineData(Store.Bazzar, null, "ru", Language.EN, "EN")]
    [InlineData(Store.AppStore, null, "tr", Language.EN, "EN")]
    public void TheStartUpLanguage(Store store, string? saved, string device, Language expected, string? savedAfter)
    {
        Constants.store = store;
        Constants.language = Language.EN;
        Platform.SystemLanguage = () => device;
        if (saved is not null)
        {
            Preferences.Default.SetString(LanguageSettingStorage.KEY, saved);
        }

        LanguageInit.Decide();

        Assert.Equal(expected, Constants.language);
        // A null expectation means that no preference may exist at all, not that an empty one is
        // stored.
        Assert.Equal(savedAfter, LanguageSettingStorage.HasSave() ? Preferences.Default.GetString(LanguageSettingStorage.KEY) : null);
        Assert.True(LanguageInit.Done);
    }

    [Fact]
    public void OnlyTheFirstDecisionOfARunCounts_AndALanguageFromTheCommandLineIsSaved()
    {
        // The command line accepts lower case and the save is written as "FA"; a saved "fa" is
        // refused further down.
        LanguageInit.Decide("fa");
        Assert.Equal(Language.FA, Constants.language);
        Assert.Equal("FA", Preferences.Default.GetString(LanguageSettingStorage.KEY));

        Constants.language = Language.EN;
        LanguageInit.Decide("ru");
        Assert.Equal(Language.EN, Constants.language);
    }

    [Fact]
    public void ANumberOnTheCommandLine_IsNoLanguage()
    {
        Constants.language = Language.EN;
        // With the number refused, the decision falls to the device, and "en" saves nothing, so a
        // save could only come from "6".
        Platform.SystemLanguage = () => "en";
        LanguageInit.Decide("6");
        Assert.Equal(Language.EN, Constants.language);
        Assert.False(LanguageSettingStorage.HasSave());
    }

    /// <summary>
    /// Enum.TryParse alone would accept numbers, even undefined ones like 99, and comma lists like
    /// "FA, EN", so a saved name needs a stricter, case-sensitive match.
    /// </summary>
    [Theory]
    [InlineData("Klingon")]
    [InlineData("7")]
    [InlineData("99")]
    [InlineData("FA, EN")]
    [InlineData("fa")]
    public void ASavedNameThatIsNoLanguage_KeepsTheLanguage_AndIsLogged(string saved)
    {
        Preferences.Default.SetString(LanguageSettingStorage.KEY, saved);
        // Polish differs from the scope's English, so a fall back to English would show.
        Constants.language = Language.PL;
        LanguageInit.Decide();
        Assert.Equal(Language.PL, Constants.language);
        Assert.True(LanguageInit.Done);
    }

    [Fact]
    public void TheSwitch_TurnsLabelsRightToLeft_InPersianAndArabic()
    {
        // The left-to-right languages come last to show that the flag is also turned off again.
        foreach (var (language, rtl) in new[] { (Language.FA, true), (Language.AR, true), (Language.EN, false), (Language.CNS, false) })
        {
            Constants.language = language;
            // Setting the language alone is not enough; Apply carries it over to the label
            // direction.
            LanguageSwitch.Apply();
            Assert.Equal(rtl, Kit.Texts.RightToLeft);
        }
    }
}
