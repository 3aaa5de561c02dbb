/*
 * Runs windowless opponents through SparRunner and reports how their battles went. Create declares
 * the options and an action that prints the first problems, gathers the figures, and fails them on
 * any error or resync. The report carries the command line as it was typed, so that the run can be
 * repeated.
 */
using System.CommandLine;

namespace Tornaby.Dev.Soak;

/// <summary>./dev spar [--server HOST:PORT --trust SHA256]: windowless opponents that queue and fight like players.</summary>
public static class SparCommand
{
    public static Command Create()
    {
        var server = new Option<string?>("--server") { Description = "A running server; without one, two opponents meet on a server started here" };
        var trust = new Option<string?>("--trust") { Description = "The server's certificate fingerprint (SHA-256)" };
        var battles = new Option<int>("--battles") { Description = "Battles each opponent plays", DefaultValueFactory = _ => 1 };
        var turns = new Option<int>("--turns") { Description = "Turns of a battle on the server started here", DefaultValueFactory = _ => 30 };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var mode = new Option<string>("--mode") { Description = "The battle mode of the server started here", DefaultValueFactory = _ => "Normal" };
        // Any other mode is refused while parsing, before the action starts a server.
        mode.AcceptOnlyFromAmong(Tornaby.Server.Battle.DraftMode.All);
        var command = new Command("spar", "Windowless opponents that queue and fight like players") { server, trust, battles, turns, seed, mode };
        command.SetAction(result =>
        {
            var count = result.GetValue(battles);
            // The 600.0 is multiplied by the battles asked for, so three battles pass 1800.
            var spar = SparRunner.Run(result.GetValue(server), result.GetValue(trust), count, result.GetValue(turns), 600.0 * count, result.GetValue(seed), result.GetValue(mode)!);
            foreach (var problem in spar.Problems.Take(20))
            {
                Console.Error.WriteLine(problem);
            }

            var figures = new Figures()
                .Add("battles", spar.Battles)
                .Add("turns", spar.Turns)
                .Add("wins", spar.Wins)
                .Add("resyncs", spar.Resyncs)
                .Add("errors", spar.Errors)
                .Add("seconds", spar.Seconds, "0.0");
            if (spar.Errors > 0)
            {
                figures.Fail($"{spar.Errors} problem(s)");
            }

            // A battle can finish without errors and still have drifted, so resyncs fail the run
            // by themselves.
            if (spar.Resyncs > 0)
            {
                figures.Fail($"the server resynchronised {spar.Resyncs} time(s)");
            }

            // Drops the command's own name, which the text already holds: "spar --seed 3" comes
            // back as "./dev spar --seed 3". Options left at their defaults were never typed and
            // do not appear.
            var options = result.Tokens.Where(token => token.Type != System.CommandLine.Parsing.TokenType.Command);
            return figures.Report("./dev spar" + string.Concat(options.Select(token => " " + token.Value)));
        });
        return command;
    }
}
