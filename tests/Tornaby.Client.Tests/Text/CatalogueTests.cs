/*
 * Feeds small CSV tables to the static text catalogue TC and reads them back through its lookups,
 * then checks the tables that ship with the game. A row holds a key, then Persian, then English,
 * then further languages. A loaded table is laid over the built-in one and its tag remembered;
 * InitFromResources brings the built-in texts back and forgets the tag. As all of this is static,
 * tests that look up or load texts first open a LanguageScope.
 */
using Tornaby.Client.Core;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests;

[Collection("World")]
public sealed class CatalogueTests
{
    /// <summary>
    /// A missing column and an empty cell are treated alike: both fall back to English. The last
    /// row shows that blanks and tabs around a key are trimmed.
    /// </summary>
    [Theory]
    [InlineData("KEY_A,Salam,Hello", Language.FA, "Salam")]
    [InlineData("KEY_A,Salam,Hello", Language.RU, "Hello")]
    [InlineData("KEY_A,,Hello", Language.FA, "Hello")]
    [InlineData("KEY_A,Salam,Hello,Privet", Language.RU, "Privet")]
    [InlineData("  KEY_A \t,Salam,Hello", Language.EN, "Hello")]
    public void ALanguageWithoutItsOwnText_ShowsEnglish(string row, Language language, string expected)
    {
        using var scope = new LanguageScope(language);
        TC.SetCSV(row, "t1");
        Assert.Equal(expected, TC.GetUIString("KEY_A"));
        Assert.Equal("t1", TC.LastLoadedHash);
    }

    [Fact]
    public void AnAbsentKey_GivesDashes_AndOneFault()
    {
        using var scope = new LanguageScope();
        Assert.Equal("--", TC.GetUIString("KEY_NOT_THERE"));
        Assert.Equal("--", TC.GetSmartHintString("HINT_NOT_THERE"));
        // Each missing key is reported once, in the order of the lookups, and the message tells UI
        // strings from hints.
        Assert.Equal(["text: ui string key KEY_NOT_THERE not found", "text: hint string key HINT_NOT_THERE not found"], Strict.Faults);
    }

    [Theory]
    [InlineData(Store.Bazzar, "iran")]
    [InlineData(Store.Tournament, "iran")]
    [InlineData(Store.GooglePlay, "world")]
    public void IranEditions_PreferTheExVariant(Store store, string expected)
    {
        using var scope = new LanguageScope(Language.EN, store);
        // Both variants are loaded, so only the edition decides. Iranian editions look for the key
        // with the EX_ prefix first; the others ignore it.
        TC.SetCSV("KEY_A,,world\nEX_KEY_A,,iran", null);
        Assert.Equal(expected, TC.GetUIString("KEY_A"));
    }

    [Fact]
    public void ADownloadedTable_LaysOverTheBuiltIn_AndKeepsWhatItLacks()
    {
        using var scope = new LanguageScope();
        // Read before the download, to compare with the text after it: a key the new table lacks
        // must keep its built-in text.
        var retry = TC.GetUIString("KEY_RETRY");
        TC.SetCSV("KEY_CANCEL,,Stop\nCLAN_LOC_IR,,Iran\nCLAN_LOC_ANY,,Anywhere\nCLAN_LOC_DE,,Germany", "tag");
        Assert.Equal("Stop", TC.GetUIString("KEY_CANCEL"));
        Assert.Equal(retry, TC.GetUIString("KEY_RETRY"));
        // The codes are the ends of the CLAN_LOC_ keys in row order, with ANY left out because it
        // stands for no single country.
        Assert.Equal(["IR", "DE"], TC.ClanLocationCodes);

        TC.InitFromResources();
        Assert.Equal("Cancel", TC.GetUIString("KEY_CANCEL"));
        Assert.Null(TC.LastLoadedHash);
    }

    [Fact]
    public void SmartHintKeys_AreTakenUntrimmed()
    {
        using var scope = new LanguageScope();
        // Unlike UI keys, hint keys keep their blanks, so these two rows are different entries and
        // neither overwrites the other.
        TC.SetSmartHintsCSV(" HINT ,,spaced\nHINT,,plain", "h");
        Assert.Equal("spaced", TC.GetSmartHint(" HINT "));
        Assert.Equal("plain", TC.GetSmartHintString("HINT"));
        Assert.Equal("h", TC.LastSmartHintLoadedHash);
    }

    [Fact]
    public void KeyBuilders_FormTheirKeys()
    {
        using var scope = new LanguageScope();
        // One row for each key builder. Roles and locations are put in upper case before the
        // lookup, as "co_leader" and "fr" show, while warnings keep their case, so "TOOMANY" is
        // not found.
        TC.SetCSV(
            "KEY_CHEST_Golden,,g\nARENA_3,,a\nCLAN_ROLE_CO_LEADER,,c\nKEY_MODE_Draft,,m\nKEY_ClanWar_GoldLeague,,l\nCLAN_WARN_tooMany,,w\nCLAN_LOC_FR,,f",
            null);
        Assert.Equal("g", TC.GetChestName(Sample.Golden));
        Assert.Equal("a", TC.GetArenaName(3));
        Assert.Equal("c", TC.GetClanRole("co_leader"));
        Assert.Equal("m", TC.GetBattleModeName(Sample.Draft));
        Assert.Equal("l", TC.GetLeague(Sample.Gold));
        Assert.Equal("w", TC.GetClanWarnMsg("tooMany"));
        Assert.Equal("f", TC.GetClanLocation("fr"));
        Assert.True(TC.HasClanWarnMsg("tooMany"));
        Assert.False(TC.HasClanWarnMsg("TOOMANY"));
    }

    [Fact]
    public void MenuPositions_MapBothWays()
    {
        Assert.Equal(Language.AR, TC.MapIndexToLanguage(2));
        Assert.Equal(7, TC.MapLanguageToIndex(Language.RU));
        // Positions outside the menu, past its end or negative, give Persian instead of throwing.
        Assert.Equal(Language.FA, TC.MapIndexToLanguage(12));
        Assert.Equal(Language.FA, TC.MapIndexToLanguage(-1));
        // Going through every language catches a new enum value that was not added to the menu or
        // to the code list, which is indexed by the enum's number.
        foreach (var language in Enum.GetValues<Language>())
        {
            Assert.Equal(language, TC.MapIndexToLanguage(TC.MapLanguageToIndex(language)));
            Assert.Equal(language.ToString().ToLowerInvariant(), TC.LanguageIsoCodes[(int)language]);
        }

        Assert.Equal(12, TC.LanguageNames.Count);
    }

    [Fact]
    public void TheBuiltInTables_HaveEnglishAndPersianForEveryKey()
    {
        foreach (var table in new[] { TC.UI_TEXTS, TC.SMARTHINTS_TEXTS })
        {
            Assert.NotEmpty(table);
            foreach (var (key, texts) in table)
            {
                // Each text column belongs to a language, so more than 12 would have no owner.
                // Column 0 is Persian and column 1 is English, the fallback for the rest, so
                // neither may be empty.
                Assert.True(texts.Count <= 12, $"{key} has {texts.Count} columns");
                Assert.True(texts[0].Length > 0 && texts[1].Length > 0, $"{key} lacks English or Persian");
            }
        }
    }

    /// <summary>
    /// The builders form their keys from the names of enum values, so this small enum can stand in
    /// for the game's own.
    /// </summary>
    private enum Sample { Golden, Draft, Gold }
}
