using System.Diagnostics;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Monkey;

/// <summary>
/// One player clicking at random against a real server: clicks anywhere, drags, back keys and, every so
/// often, a restart. It counts the screens it saw, faults and failures (errors), states from which the
/// main page cannot be reached (stuck) and profiles that differ after signing in again (drift).
/// </summary>
public static class MonkeyRunner
{
    public const int Width = 1920;
    public const int Height = 1080;

    public static int Run(int clicks, int seed, int restartEvery = 1000, bool states = false)
    {
        var watch = Stopwatch.StartNew();
        var run = Play(clicks, seed, restartEvery);
        if (states)
        {
            foreach (var (state, count) in run.Screens.OrderBy(static s => s.Key, StringComparer.Ordinal))
            {
                Console.Error.WriteLine($"{count,7} {state}");
            }
        }

        foreach (var problem in run.Problems)
        {
            Console.Error.WriteLine(problem);
        }

        var failed = run.Errors + run.Stuck + run.Drift > 0;
        if (failed)
        {
            Console.Error.WriteLine($"reproduce: ./dev monkey --clicks {clicks} --seed {seed} --restart-every {restartEvery}");
        }

        Console.WriteLine($"seconds={watch.Elapsed.TotalSeconds:F0} clicks={run.Clicks} screens={run.Screens.Count} battles={run.Battles} chests={run.Chests} upgrades={run.Upgrades} deck_changes={run.DeckChanges} replays={run.Replays} errors={run.Errors} stuck={run.Stuck} drift={run.Drift}");
        return failed ? 1 : 0;
    }

    /// <summary>Plays the clicks against a server of its own and gives what the run found.</summary>
    public static MonkeyRun Play(int clicks, int seed, int restartEvery = 1000)
    {
        var serverFolder = Directory.CreateTempSubdirectory("tornaby-monkey-server-").FullName;
        var data = Directory.CreateTempSubdirectory("tornaby-monkey-client-").FullName;
        var run = new MonkeyRun(serverFolder, data, new Random(seed), restartEvery);
        HangWatch.Reporting += error =>
        {
            error.WriteLine($"kept: {serverFolder} {data}");
            error.WriteLine($"reproduce: ./dev monkey --clicks {clicks} --seed {seed} --restart-every {restartEvery}");
        };
        try
        {
            run.Play(clicks);
        }
        finally
        {
            run.Dispose();
            if (run.Errors + run.Stuck + run.Drift == 0)
            {
                Directory.Delete(serverFolder, recursive: true);
                Directory.Delete(data, recursive: true);
            }
            else
            {
                // A run that found something keeps the logs and accounts of both sides to read.
                Console.Error.WriteLine($"kept: {serverFolder} {data}");
            }
        }

        return run;
    }
}
