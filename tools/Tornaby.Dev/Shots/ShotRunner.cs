using System.Diagnostics;
using Tornaby.Dev.Pilot;
using Tornaby.Server;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Shots;

/// <summary>Reaches every tour's screen in a fresh client and writes it as a PNG.</summary>
public static class ShotRunner
{
    /// <summary>The run's server, for tours that set a player up in its storage as a game master would.</summary>
    public static GameServer? Server { get; private set; }

    public static int Run(string folder, string language, int width, int height, string only = "", string skip = "")
    {
        Directory.CreateDirectory(folder);
        var watch = Stopwatch.StartNew();
        var failures = new List<string>();
        var written = 0;
        var unfit = 0;

        // One real server for the whole run, as a player's clients would meet it.
        var serverFolder = Directory.CreateTempSubdirectory("tornaby-shots-server-").FullName;

        // Each run keeps its clients' data apart, so two runs side by side never share a file.
        var clientsFolder = Directory.CreateTempSubdirectory("tornaby-shots-").FullName;
        // Its league is of the normal kind whatever the day; the competitive kind has a server of its own.
        var server = GameServer.StartAsync(new ServerOptions
        {
            DataFolder = serverFolder,
            ContentFolder = GameData.SeasonKindContent.Make(Tornaby.Engine.Storage.StorageFolders.FindContent(), serverFolder, GameData.SeasonKindContent.NormalKind),
            Residents = true,
        }).GetAwaiter().GetResult();
        GameServer? competitive = null;
        foreach (var tour in ShotTours.All)
        {
            if (!Chosen(tour.Name, only, skip))
            {
                continue;
            }

            // The competitive season's server is made once, the first time a tour asks for it.
            var met = tour.CompetitiveLeague ? competitive ??= Competitive(serverFolder) : server;
            Server = met;
            var data = Path.Combine(clientsFolder, tour.Name);
            using var client = new PilotClient(tour.Name, width, height, unloadOnDispose: true);
            try
            {
                client.Boot(data, met.HostPort, met.Fingerprint, tour.ChoosesLanguage ? language : null, tour.PlaysTutorial);
                if (tour.PastTutorial)
                {
                    SignInPastTutorial(client, met);
                }

                tour.Reach(client);
                client.Step(30);
                File.WriteAllBytes(Path.Combine(folder, $"{tour.Name}.png"), client.Screenshot());
                written++;
                unfit += CountUnfit(tour.Name, client.Faults);
                client.AssertNoFaults();
            }
            catch (PilotException exception)
            {
                failures.Add($"{tour.Name}: {exception.Message}");
            }
        }

        server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        competitive?.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(serverFolder, recursive: true);
        Directory.Delete(clientsFolder, recursive: true);
        foreach (var failure in failures)
        {
            Console.Error.WriteLine(failure);
        }

        if (failures.Count > 0)
        {
            Console.Error.WriteLine($"reproduce: ./dev shots {folder} --language {language} --size {width}x{height}" + (only.Length > 0 ? $" --only {only}" : ""));
        }

        Console.WriteLine($"shots={written} failed={failures.Count} unfit_labels={unfit} language={language} seconds={watch.Elapsed.TotalSeconds:F1}");
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>Whether a tour runs: its name starts with one of the comma-separated prefixes (any, when none are given) and not with the skipped one.</summary>
    public static bool Chosen(string name, string only, string skip)
    {
        var prefixes = only.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return (prefixes.Length == 0 || prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            && (skip.Length == 0 || !name.StartsWith(skip, StringComparison.Ordinal));
    }

    // A second server in the run's folder, over the content whose league is of the competitive kind.
    private static GameServer Competitive(string serverFolder) => GameServer.StartAsync(new ServerOptions
    {
        DataFolder = Directory.CreateDirectory(Path.Combine(serverFolder, "competitive")).FullName,
        ContentFolder = GameData.SeasonKindContent.Make(Tornaby.Engine.Storage.StorageFolders.FindContent(), serverFolder),
        Residents = true,
    }).GetAwaiter().GetResult();

    // A label whose text, measured at its drawn size, is wider or taller than its box ("text"), or a
    // one-line label shrunk to the smallest size and still too wide ("fit"): each reports itself the first
    // time it is laid out so, and is named here with its shot.
    // The new account is signed up on the main page, counted past the tutorial, and signed in again there.
    private static void SignInPastTutorial(PilotClient client, GameServer server)
    {
        ShotTours.MainMenu(client);
        server.Context.Database.Run(data =>
        {
            using var command = data.Connection!.CreateCommand();
            command.Transaction = data;
            command.CommandText = "UPDATE accounts SET tutorial = -1";
            return command.ExecuteNonQuery();
        });
        client.LoadScene("ConnectionScreen");
        client.WaitUntilLive(c => c.ActiveScene == "MainMenu" && c.IsVisible("BattleButton"), "the main page signed in again", 30);
        client.Step(30);
    }

    private static int CountUnfit(string shot, IReadOnlyList<string> faults)
    {
        var count = 0;
        foreach (var fault in faults)
        {
            if ((fault.StartsWith("text: ", StringComparison.Ordinal) || fault.StartsWith("fit: ", StringComparison.Ordinal))
                && fault.Contains(" does not fit ", StringComparison.Ordinal))
            {
                Console.WriteLine($"unfit {shot}: {fault}");
                count++;
            }
        }

        return count;
    }
}
