/*
 * Runs one of two fuzz tests and turns its outcome into the command's exit code. A positive
 * --pushes picks PushFuzzRunner, which ignores --frames and --players; otherwise FuzzRunner sends
 * frames over several links. Both paths hand failures and totals to Figures, then end in Report
 * with a command line that repeats the run.
 */
using System.CommandLine;

namespace Tornaby.Dev.Fuzz;

/// <summary>./dev fuzz: spoilt frames and requests at a real server; fails on a crash, a stall or a damaged account.</summary>
public static class FuzzCommand
{
    public static Command Create()
    {
        // Shared among the links, the first ones taking the remainder: 100,000 over 3 players
        // gives 33,334, 33,333 and 33,333.
        var frames = new Option<int>("--frames") { Description = "Frames sent in all", DefaultValueFactory = _ => 100_000 };
        // Link i uses seed + i, so the defaults give 1, 2 and 3; the seed also picks the battle
        // mode.
        var seed = new Option<int>("--seed") { Description = "Seed of the first link's frames", DefaultValueFactory = _ => 1 };
        var players = new Option<int>("--players") { Description = "Signed-in links sending at once", DefaultValueFactory = _ => 3 };
        var pushes = new Option<int>("--pushes") { Description = "Instead: this many spoilt pushes of each event at a signed-in client", DefaultValueFactory = _ => 0 };
        var command = new Command("fuzz", "Spoilt frames and requests at a real server, then checks every account") { frames, seed, players, pushes };
        command.SetAction(result =>
        {
            if (result.GetValue(pushes) > 0)
            {
                return Pushes(result.GetValue(pushes), result.GetValue(seed));
            }

            // Blocks because this action is synchronous and must return the exit code itself.
            var run = new FuzzRunner(result.GetValue(frames), result.GetValue(seed), result.GetValue(players)).RunAsync().GetAwaiter().GetResult();
            var figures = new Figures();
            foreach (var failure in run.Failures)
            {
                figures.Fail(failure);
            }

            figures.Add("frames", run.FramesSent, "0").Add("links_closed", run.LinksClosed, "0").Add("rooms", run.RoomsJoined, "0").Add("failures", run.Failures.Count, "0");
            var reproduce = $"./dev fuzz --frames {result.GetValue(frames)} --seed {result.GetValue(seed)} --players {result.GetValue(players)}";
            return figures.Report(reproduce);
        });
        return command;
    }

    private static int Pushes(int perEvent, int seed)
    {
        var run = new PushFuzzRunner(perEvent, seed).Run();
        var figures = new Figures();
        foreach (var failure in run.Failures.Distinct())
        {
            figures.Fail(failure);
        }

        // This count keeps repeats, so it can exceed the distinct failures passed on above.
        figures.Add("events", run.Events, "0").Add("pushes", run.Pushes, "0").Add("failures", run.Failures.Count, "0");
        return figures.Report($"./dev fuzz --pushes {perEvent} --seed {seed}");
    }
}
