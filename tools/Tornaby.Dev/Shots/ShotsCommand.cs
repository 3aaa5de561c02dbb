using System.CommandLine;

namespace Tornaby.Dev.Shots;

/// <summary>./dev shots DIR [--language FA]: a PNG of every screen, each reached in a real client.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        var language = new Option<string>("--language") { Description = "Language of the game's text", DefaultValueFactory = _ => "en" };
        var only = new Option<string>("--only") { Description = "Only the tours whose name starts with this", DefaultValueFactory = _ => "" };
        var command = new Command("shots", "A PNG of every screen, popup and hero") { folder, language, only };
        command.SetAction(result => ShotRunner.Run(result.GetValue(folder)!, result.GetValue(language)!.ToLowerInvariant(), 1920, 1080, result.GetValue(only)!));
        return command;
    }
}
