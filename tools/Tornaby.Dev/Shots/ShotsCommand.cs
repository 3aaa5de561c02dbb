using System.CommandLine;

namespace Tornaby.Dev.Shots;

/// <summary>./dev shots DIR [--language FA]: a PNG of every screen, each reached in a real client; ./dev shots --list names the tours.</summary>
public static class ShotsCommand
{
    public static Command Create()
    {
        // Optional only for --list: without it an unknown word such as "--list" was taken for the folder and every tour ran into it.
        var folder = new Argument<string>("DIR") { Description = "Folder for the pictures", Arity = ArgumentArity.ZeroOrOne };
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
        var list = new Option<bool>("--list") { Description = "Name the tours (those --only and --skip choose) and take no pictures" };
        var command = new Command("shots", "A PNG of every screen, popup and hero") { folder, language, size, only, skip, list };
        command.SetAction(result =>
        {
            if (result.GetValue(list))
            {
                foreach (var tour in ShotTours.All.Where(t => ShotRunner.Chosen(t.Name, result.GetValue(only)!, result.GetValue(skip)!)))
                {
                    Console.WriteLine(tour.Name);
                }

                return 0;
            }

            if (string.IsNullOrEmpty(result.GetValue(folder)))
            {
                Console.Error.WriteLine("shots: a folder for the pictures is needed (or --list)");
                return 2;
            }

            var parts = result.GetValue(size)!.Split('x');
            var width = int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture);
            var height = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            return ShotRunner.Run(result.GetValue(folder)!, result.GetValue(language)!.ToLowerInvariant(), width, height, result.GetValue(only)!, result.GetValue(skip)!);
        });
        return command;
    }
}
