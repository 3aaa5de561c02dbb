using System.CommandLine;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Lint;

/// <summary>./dev lint: runs every lint pass over the content and the client's source; prints each problem, then one line of figures.</summary>
public static class LintCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder", DefaultValueFactory = _ => StorageFolders.FindContent() };
        var source = new Option<string>("--source") { Description = "The client's source folder", DefaultValueFactory = _ => FindClientSource() };
        var command = new Command("lint", "Every lint pass: text keys, placeholders, glyphs, art, sounds, game data and each feature's own checks") { content, source };
        command.SetAction(result => Run(result.GetValue(content)!, result.GetValue(source)!));
        return command;
    }

    public static int Run(string content, string source) => Run(new LintContext(content, source), LintPasses.All());

    /// <summary>Runs the passes in turn, prints each problem, the passes' notes and one line of figures.</summary>
    public static int Run(LintContext lint, IEnumerable<ILintPass> passes)
    {
        foreach (var pass in passes)
        {
            pass.Run(lint);
        }

        foreach (var line in lint.Problems.Concat(lint.Notes))
        {
            Console.WriteLine(line);
        }

        Console.WriteLine(string.Join(" ", lint.Figures.Select(figure => $"{figure.Name}={figure.Value}").Append($"problems={lint.Problems.Count}")));
        if (lint.Problems.Count == 0)
        {
            return 0;
        }

        Console.WriteLine($"reproduce: ./dev lint --content {lint.Content} --source {lint.Source}");
        return 1;
    }

    private static string FindClientSource()
    {
        var content = StorageFolders.FindContent();
        return Path.Combine(Path.GetDirectoryName(content) ?? ".", "src", "Tornaby.Client");
    }
}
