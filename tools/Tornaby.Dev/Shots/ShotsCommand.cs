using System.CommandLine;

namespace Tornaby.Dev.Shots;

/// <summary>./dev shots DIR [--language FA]: a PNG of every screen, each reached in a real client.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures" };
        var codes = Enum.GetNames<Tornaby.Client.Core.Language>().Select(name => name.ToLowerInvariant()).ToArray();
        var language = new Option<string>("--language") { Description = "Language of the game's text: " + string.Join(", ", codes), DefaultValueFactory = _ => "en" };

        // A code the game does not know would fall back to the device's language without a word.
        language.Validators.Add(result =>
        {
            var code = result.GetValueOrDefault<string>()?.ToLowerInvariant();
            if (!codes.Contains(code))
            {
                result.AddError($"Unknown language '{code}'; one of: {string.Join(", ", codes)}");
            }
        });

        var only = new Option<string>("--only") { Description = "Only the tours whose name starts with one of these, comma-separated", DefaultValueFactory = _ => "" };
        var skip = new Option<string>("--skip") { Description = "Leave out the tours whose name starts with this (hero- for the text-free hero shots)", DefaultValueFactory = _ => "" };
        var size = new Option<string>("--size") { Description = "Window size WIDTHxHEIGHT, to check other screen shapes", DefaultValueFactory = _ => "1920x1080" };
        var command = new Command("shots", "A PNG of every screen, popup and hero") { folder, language, size, only, skip };
        command.SetAction(result =>
        {
            var parts = result.GetValue(size)!.Split('x');
            var width = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var height = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            return ShotRunner.Run(result.GetValue(folder)!, result.GetValue(language)!.ToLowerInvariant(), width, height, result.GetValue(only)!, result.GetValue(skip)!);
        });
        return command;
    }
}
