/*
 * Runs the art lint twice, once over the game's own content and client source, which must pass,
 * and once over a small tree built in a temp folder with one planted fault of each kind. Write
 * fills that tree with pictures, sounds and C# sources, and the lint then gets the content and
 * source folders separately. Sound entries sit beside the faulty ones so that false alarms show up
 * as well as misses.
 */
using Tornaby.Dev.Lint;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Tests;

public sealed class ArtLintTests : IDisposable
{
    /// <summary>
    /// The name is unique for each instance, and xUnit makes one instance per test. The folder
    /// itself appears only with the first Write.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "tornaby-artlint-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test over the game's own content writes nothing, so there may be no folder, and
        // Directory.Delete throws on a missing one.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void TheGamesOwnArtAndSounds_PassTheLint()
    {
        var content = StorageFolders.FindContent();
        // The client source is found from the content folder's parent, so content and src must be
        // siblings.
        var report = ArtLint.Run(content, Path.Combine(Path.GetDirectoryName(content)!, "src", "Tornaby.Client"));
        Assert.Empty(report.Problems);
        // Floors, not exact counts: art can be added freely, yet a lint that scanned an empty or
        // wrong folder cannot pass by finding no problems.
        Assert.True(report.Pictures >= 5);
        Assert.True(report.Sounds >= 10);
        Assert.True(report.NamesUsed >= 4);
    }

    [Fact]
    public void EachKindOfFault_IsFoundAndNamed()
    {
        var square = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"10\" height=\"10\"><rect width=\"10\" height=\"10\"/></svg>";
        Write("content/art/kit/fine.svg", square);
        // The rect is never closed, so this fails as XML, while empty.svg below parses well and
        // fails only for having nothing to draw.
        Write("content/art/kit/broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect></svg>");
        Write("content/art/kit/empty.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0\" height=\"0\"></svg>");
        // A copy of a real game sound serves as the sound that must pass, so it keeps up with the
        // format by itself.
        Write("content/sounds/beep.json", File.ReadAllText(Path.Combine(StorageFolders.FindContent(), "sounds", "coin.json")));
        // The misspelt key makes this a fault of form; hush.json spells its keys correctly and
        // fails only because it has no layers to play.
        Write("content/sounds/typo.json", "{ \"peak\": 0.5, \"layerz\": [] }");
        Write("content/sounds/hush.json", "{ \"peak\": 0.5, \"layers\": [] }");
        // Two names resolve (kit/fine, beep) and two do not (kit/gone, boom). The last string
        // looks like an art path but is passed to no lookup, so it must raise nothing.
        Write("src/Screen.cs", """var a = Ui.Picture("kit/fine", 1, 1); var b = Ui.Backdrop("kit/gone"); var c = SoundBank.Default.Find("beep"); var d = SoundBank.Default.Get("boom"); var e = "not/art";""");
        // The name reaches Find through a constant, so the lint has to follow Loop to its text to
        // report it.
        Write("src/Sound.cs", """class S { const string Loop = "missing_loop"; void P() => SoundBank.Default.Find(Loop); }""");

        var report = ArtLint.Run(Path.Combine(root, "content"), Path.Combine(root, "src"));

        Assert.Equal(3, report.Pictures);
        Assert.Equal(3, report.Sounds);
        var problems = string.Join("\n", report.Problems);
        Assert.Contains("art/kit/broken.svg: not well-formed", problems, StringComparison.Ordinal);
        Assert.Contains("art/kit/empty.svg: draws nothing", problems, StringComparison.Ordinal);
        Assert.Contains("sounds/typo.json", problems, StringComparison.Ordinal);
        Assert.Contains("sounds/hush.json: renders silence", problems, StringComparison.Ordinal);
        Assert.Contains("Screen.cs: no picture 'kit/gone'", problems, StringComparison.Ordinal);
        Assert.Contains("Screen.cs: no sound 'boom'", problems, StringComparison.Ordinal);
        Assert.Contains("Sound.cs: no sound 'missing_loop'", problems, StringComparison.Ordinal);
        // Two pictures, two sounds and three names make seven; an eighth would be a false alarm on
        // one of the sound entries.
        Assert.Equal(7, report.Problems.Count);
    }

    private void Write(string relative, string text)
    {
        var path = Path.Combine(root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
