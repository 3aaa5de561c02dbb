/*
 * Runs TextLint over the game's real texts and over small made-up ones. The made-up tests write
 * CSV and source files under a temporary root, run the lint on its content and src folders, and
 * compare the report with the faults planted in them. Dispose removes the root afterwards.
 */
using Tornaby.Client.Core;
using Tornaby.Dev.Lint;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Tests;

public sealed class TextLintTests : IDisposable
{
    /// <summary>
    /// A new GUID for each instance, and so for each test, keeps one test's files out of another's
    /// lint.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test of the game's own texts writes nothing here, and Directory.Delete throws when
        // the folder is missing.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheGamesOwnTexts_PassTheLint()
    {
        var content = StorageFolders.FindContent();
        // The client's source is found from the content folder, as src is expected beside it.
        var source = Path.Combine(Path.GetDirectoryName(content)!, "src", "Tornaby.Client");
        var report = TextLint.Run(content, source);
        Assert.Empty(report.Problems);
        // Without this, a lint that found no keys in the source at all would pass as well.
        Assert.True(report.KeysUsed > 20);
    }

    [Fact]
    public void EachKindOfFault_IsFoundAndNamed()
    {
        // One fault to a row: no Persian text, placeholders that differ from the English, a
        // character no font draws, and a key used a second time. The first KEY_FINE row is sound.
        Write("content/text/Localization.csv",
            "KEY,FA,EN\n" +
            "KEY_FINE,خوب {0},Fine {0}\n" +
            "KEY_NO_PERSIAN,,Only English\n" +
            "KEY_PLACES,سلام {1},Hello {0}\n" +
            "KEY_GLYPH,\u0378,Odd\n" +
            "KEY_FINE,خوب {0},Fine again {0}\n");
        Write("content/text/SmartHintsTranslations.csv", "HINT,نکته,Hint\n");
        Write("content/text/HeroInfos.csv", "Changiz_Name_Hero,چنگیز,Changiz\n");
        // KEY_FINE exists and KEY_GONE does not. The MODE_ key is only completed at run time, and
        // the count of five below shows that it is not reported.
        Write("src/Screen.cs", """var a = Texts.Get("KEY_FINE"); var b = Ui.Button(Tone.Green, "KEY_GONE", out _); var c = TC.GetUIString("MODE_" + x);""");

        var report = TextLint.Run(Path.Combine(root, "content"), Path.Combine(root, "src"));
        var problems = string.Join("\n", report.Problems);
        Assert.Contains("KEY_NO_PERSIAN lacks its English or Persian text", problems);
        Assert.Contains("KEY_PLACES in FA has placeholders {1}, English has {0}", problems);
        Assert.Contains("KEY_GLYPH in FA: no font draws U+0378", problems);
        Assert.Contains("KEY_FINE appears twice", problems);
        Assert.Contains("Screen.cs:1: key KEY_GONE is not in Localization.csv", problems);
        // Four faults from the table and one from the source; the exact count also rules out false
        // alarms.
        Assert.Equal(5, report.Problems.Count);
    }

    [Fact]
    public void EachLanguagesColumn_IsWrittenAndInItsScript()
    {
        const string Header = "KEY,FA,EN,RU,DE,ES,FR,AR,IT,PL,TR,CNS,CNT\n";
        // KEY_BRAND repeats its English text in the other columns, which must pass despite the
        // script. In KEY_SLIPPED the extra comma puts " try again" under RU, the French text under
        // AR and the Turkish under CNS. The German cell of KEY_MIXED hides a Cyrillic letter,
        // U+0430, among Latin ones.
        Write("content/text/Localization.csv",
            Header +
            "KEY_FINE,خوب,Fine,Хорошо,Gut,Bien,Bien,جيد,Bene,Dobrze,İyi,好,好\n" +
            "KEY_BRAND,گوگل,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play,Google Play\n" +
            "KEY_GAPS,خالی,Empty,,Leer,Vacío,Vide,فارغ,Vuoto,Pusty,Boş,空,\n" +
            // An unquoted comma in the English text slips every cell after it one column on.
            "KEY_SLIPPED,باز نشد،,Could not open, try again,Открыть не удалось,Ging nicht auf,No se abrió,Pas ouvert,لم يُفتح,Non aperto,Nie otwarto,Açılmadı,没打开,沒打開\n" +
            "KEY_MIXED,نام,Name,Имя,N\u0430me,Nombre,Nom,اسم,Nome,Imię,Ad,名字,名字\n");
        Write("content/text/SmartHintsTranslations.csv", Header);
        Write("content/text/HeroInfos.csv", Header);
        Directory.CreateDirectory(Path.Combine(root, "src"));

        var report = TextLint.Run(Path.Combine(root, "content"), Path.Combine(root, "src"));
        var problems = string.Join("\n", report.Problems);
        Assert.Contains("KEY_SLIPPED in RU is not in its script: \" try again\"", problems);
        Assert.Contains("KEY_SLIPPED in AR is not in its script", problems);
        Assert.Contains("KEY_SLIPPED in CNS is not in its script", problems);
        Assert.Contains("KEY_MIXED in DE is not in its script", problems);
        Assert.DoesNotContain("KEY_BRAND", problems);
        Assert.DoesNotContain("KEY_FINE", problems);
        // Empty RU and CNT cells are listed apart from the problems and counted by language,
        // whereas a missing English or Persian text is a problem.
        Assert.Equal(["Localization.csv: KEY_GAPS has no RU text", "Localization.csv: KEY_GAPS has no CNT text"], report.UntranslatedTexts);
        Assert.Equal(new Dictionary<Language, int> { [Language.RU] = 1, [Language.CNT] = 1 }, report.UntranslatedBy);
    }

    /// <summary>
    /// Takes a path relative to root and creates its folders first, since File.WriteAllText does
    /// not.
    /// </summary>
    private void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
