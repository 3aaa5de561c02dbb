/*
 * Defines the kill command, which plays one of two roles. Without --player it runs KillRunner and
 * reports the figures and failures of its ledger; with --player it is the child process that plays
 * until it ends or is killed.
 */
using System.CommandLine;

namespace Tornaby.Dev.Kill;

/// <summary>./dev kill --rounds N --seed S: the game or the server killed at random moments of play; no reward lost or paid twice.</summary>
public static class KillCommand
{
    public static Command Create()
    {
        var rounds = new Option<int>("--rounds") { Description = "How many kills", DefaultValueFactory = _ => 100 };
        var seed = new Option<int>("--seed") { Description = "Seed of the moments and the play", DefaultValueFactory = _ => 1 };

        // The run starts itself again as the player, in a process of its own that it can kill.
        var player = new Option<string?>("--player") { Hidden = true };
        var server = new Option<string?>("--server") { Hidden = true };
        var trust = new Option<string?>("--trust") { Hidden = true };
        var command = new Command("kill", "Kills the game or the server at random moments of play, then checks every reward against the server") { rounds, seed, player, server, trust };
        command.SetAction(result =>
        {
            // The player role returns here, before the log is opened or a runner starts, so a
            // child never begins a run of its own. It needs --server and --trust as well.
            if (result.GetValue(player) is { } device)
            {
                return new KillPlayer(device, result.GetValue(server)!, result.GetValue(trust)!, result.GetValue(seed)).Run();
            }

            // An unset or empty variable means no transcript, and the using below accepts null.
            // AutoFlush puts each line in the file as it is written.
            var log = Environment.GetEnvironmentVariable("TORNABY_KILL_LOG") is { Length: > 0 } path ? new StreamWriter(path) { AutoFlush = true } : null;
            using var transcript = log;
            var run = new KillRunner(result.GetValue(rounds), result.GetValue(seed)) { Transcript = log }.Run();
            var figures = new Figures();
            foreach (var failure in run.Ledger.Failures)
            {
                figures.Fail(failure);
            }

            figures.Add("rounds", run.Rounds, "0").Add("client_kills", run.ClientKills, "0").Add("server_kills", run.ServerKills, "0")
                .Add("operations", run.Ledger.Operations, "0").Add("in_flight", run.Ledger.InFlight, "0").Add("committed", run.Ledger.Committed, "0")
                .Add("gem_packs_credited", run.Credited, "0")
                .Add("failures", run.Ledger.Failures.Count, "0");
            // Repeats the rounds and seed in use, defaults included, so the same run can be
            // started again.
            return figures.Report($"./dev kill --rounds {result.GetValue(rounds)} --seed {result.GetValue(seed)}");
        });
        return command;
    }
}
