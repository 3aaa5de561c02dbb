using System.CommandLine;
using Tornaby.Engine;

namespace Tornaby.Dev.Lint;

/// <summary>./dev lint: checks the content; prints each problem, then one line of figures.</summary>
public static class LintCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder", DefaultValueFactory = _ => StorageFolders.FindContent() };
        var source = new Option<string>("--source") { Description = "The client's source folder", DefaultValueFactory = _ => FindClientSource() };
        var command = new Command("lint", "Content: text keys, placeholders, glyphs, art, sounds and game data; the wire between client and server") { content, source };
        command.SetAction(result => Run(result.GetValue(content)!, result.GetValue(source)!));
        return command;
    }

    public static int Run(string content, string source)
    {
        var texts = TextLint.Run(content, source);
        var art = ArtLint.Run(content, source);
        var problems = new List<string>(texts.Problems);
        problems.AddRange(texts.UntranslatedTexts);
        problems.AddRange(art.Problems);
        var gameData = new GameDataLint(Path.Combine(content, "gamedata"), problems.Add);
        gameData.Run();
        var wire = WireLint.Run(content, source);
        problems.AddRange(wire.Problems);
        foreach (var problem in problems)
        {
            Console.WriteLine(problem);
        }

        if (texts.UntranslatedBy.Count > 0)
        {
            Console.WriteLine("untranslated: " + string.Join(" ", texts.UntranslatedBy.Select(pair => $"{pair.Key}={pair.Value}")));
        }

        Console.WriteLine(
            $"texts={texts.Texts} untranslated={texts.UntranslatedTexts.Count} keys_used={texts.KeysUsed} pictures={art.Pictures} sounds={art.Sounds} names_used={art.NamesUsed} " +
            $"gamedata_checks={gameData.Checks} battles_without_reward={gameData.LongestWait} wire_events={wire.Events} wire_pushes={wire.Pushes} wire_fields={wire.Fields} " +
            $"problems={problems.Count}");
        if (problems.Count == 0)
        {
            return 0;
        }

        Console.WriteLine($"reproduce: ./dev lint --content {content} --source {source}");
        return 1;
    }

    private static string FindClientSource()
    {
        var content = StorageFolders.FindContent();
        return Path.Combine(Path.GetDirectoryName(content) ?? ".", "src", "Tornaby.Client");
    }
}
