using Tornaby.Dev.Lint;
using Tornaby.Engine;

namespace Tornaby.Dev.Tests;

public sealed class TextLintTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-lint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheGamesOwnTexts_PassTheLint()
    {
        var content = StorageFolders.FindContent();
        var source = Path.Combine(Path.GetDirectoryName(content)!, "src", "Tornaby.Client");
        var report = TextLint.Run(content, source);
        Assert.Empty(report.Problems);
        Assert.True(report.KeysUsed > 20);
    }

    [Fact]
    public void EachKindOfFault_IsFoundAndNamed()
    {
        Write("content/text/Localization.csv",
            "KEY,FA,EN\n" +
            "KEY_FINE,خوب {0},Fine {0}\n" +
            "KEY_NO_PERSIAN,,Only English\n" +
            "KEY_PLACES,سلام {1},Hello {0}\n" +
            "KEY_GLYPH,\u0378,Odd\n" +
            "KEY_FINE,خوب {0},Fine again {0}\n");
        Write("content/text/SmartHintsTranslations.csv", "HINT,نکته,Hint\n");
        Write("content/text/HeroInfos.csv", "Changiz_Name_Hero,چنگیز,Changiz\n");
        Write("src/Screen.cs", """var a = Texts.Get("KEY_FINE"); var b = Ui.Button(Tone.Green, "KEY_GONE", out _); var c = TC.GetUIString("MODE_" + x);""");

        var report = TextLint.Run(Path.Combine(root, "content"), Path.Combine(root, "src"));
        var problems = string.Join("\n", report.Problems);
        Assert.Contains("KEY_NO_PERSIAN lacks its English or Persian text", problems);
        Assert.Contains("KEY_PLACES in FA has placeholders {1}, English has {0}", problems);
        Assert.Contains("KEY_GLYPH in FA: no font draws U+0378", problems);
        Assert.Contains("KEY_FINE appears twice", problems);
        Assert.Contains("Screen.cs:1: key KEY_GONE is not in Localization.csv", problems);
        Assert.Equal(5, report.Problems.Count);
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }
}
