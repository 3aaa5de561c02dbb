/*
 * Builds the root command from the subcommands that the other classes create, parses the arguments
 * and runs the one they name.
 */
using System.CommandLine;
using Tornaby.Dev.GameData;
using Tornaby.Dev.Lint;
using Tornaby.Dev.Shots;

namespace Tornaby.Dev;

/// <summary>The developer's commands, run by ./dev. Each ends with one line of name=value figures.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var root = new RootCommand("Tornaby's development commands")
        {
            BenchCommand.Create(),
            GameDataCommand.Create(),
            ShotsCommand.Create(),
            LintCommand.Create(),
            Soak.SoakCommand.Create(),
            Monkey.MonkeyCommand.Create(),
            Soak.SparCommand.Create(),
            Fuzz.FuzzCommand.Create(),
            Kill.KillCommand.Create(),
            Load.LoadCommand.Create(),
        };
        // The number Invoke returns becomes the process's exit code, so a script can tell failure
        // from success.
        return root.Parse(args).Invoke();
    }
}
