using System.CommandLine;
using Tornaby.Engine;

namespace Tornaby.Dev.Lint;

/// <summary>./dev lint: checks the content (each kind of content in a file of its own) and fails on any fault.</summary>
public static class LintCommand
{
    public static Command Create()
    {
        var content = new Option<string>("--content") { Description = "The content folder", DefaultValueFactory = _ => StorageFolders.FindContent() };
        var command = new Command("lint", "Checks content: game data references, table lengths and ranges") { content };
        command.SetAction(result => Run(result.GetValue(content)!));
        return command;
    }

    public static int Run(string content)
    {
        var figures = new Figures();
        var gameData = new GameDataLint(Path.Combine(content, "gamedata"), figures.Fail);
        gameData.Run();
        figures.Add("gamedata_checks", gameData.Checks).Add("battles_without_reward", gameData.LongestWait);
        return figures.Add("faults", figures.Failed ? 1 : 0).Report($"./dev lint --content {content}");
    }
}
