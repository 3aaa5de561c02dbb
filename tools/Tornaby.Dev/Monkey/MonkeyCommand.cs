/*
 * Builds the monkey subcommand, whose parsed options go to MonkeyRunner.Run once it is invoked.
 */
using System.CommandLine;

namespace Tornaby.Dev.Monkey;

/// <summary>./dev monkey --clicks N --seed S: random clicks, drags, keys and restarts over the game.</summary>
public static class MonkeyCommand
{
    public static Command Create()
    {
        var clicks = new Option<int>("--clicks") { Description = "How many random actions", DefaultValueFactory = _ => 5000 };
        var seed = new Option<int>("--seed") { Description = "Seed of the random actions", DefaultValueFactory = _ => 1 };
        // With the defaults, restarts come after 1000, 2000, 3000 and 4000 actions; at 5000 the
        // closing check does the restart instead.
        var restartEvery = new Option<int>("--restart-every") { Description = "Restart client and server after this many actions", DefaultValueFactory = _ => 1000 };
        var states = new Option<bool>("--states") { Description = "List the distinct states the play reached, with how often each was seen" };
        var command = new Command("monkey", "Random clicks, drags, keys and restarts over the whole game") { clicks, seed, restartEvery, states };
        // Run's result becomes the exit code: 1 when the play counted an error, a stuck state or
        // drift, otherwise 0.
        command.SetAction(result => MonkeyRunner.Run(result.GetValue(clicks), result.GetValue(seed), result.GetValue(restartEvery), result.GetValue(states)));
        return command;
    }
}
