/*
 * Drives the opponents from one thread, stepping each in turn at up to about 60 rounds a second
 * until every one has played the wanted battles or the time limit has passed. The totals and
 * faults are read from the handles while they are still alive, since disposing a handle ends its
 * device. Cleanup then runs from the users inwards: devices, the server if one was started here,
 * and last its data folder.
 */
using System.Diagnostics;
using Tornaby.Server;
using Tornaby.Server.Battle;
using Tornaby.Server.Hosting;

namespace Tornaby.Dev.Soak;

/// <summary>
/// Spar opponents on the real link in real time: one against a given server, or, without one, two
/// against each other through a server started here, so a battle crosses matchmaking, the relay,
/// the comparison of reports and the payment of the result.
/// </summary>
public static class SparRunner
{
    public sealed record Result(int Battles, int Turns, int Wins, int Resyncs, int Errors, double Seconds, IReadOnlyList<string> Problems);

    /// <summary>
    /// The turn limit and mode shape only a server started here; a given one keeps its own rules.
    /// </summary>
    public static Result Run(string? server, string? trust, int battles, int maxTurns, double limitSeconds, int seed, string mode = "Normal")
    {
        GameServer? own = null;
        var folder = "";
        if (server is null)
        {
            folder = Directory.CreateTempSubdirectory("tornaby-spar-").FullName;
            own = GameServer.StartAsync(new ServerOptions
            {
                DataFolder = folder,
                ContentFolder = Tornaby.Engine.Storage.StorageFolders.FindContent(),
                BattleRules = new RoomRules { TurnSeconds = 10, MaxTurns = maxTurns },
                BattleMode = mode,
                DraftRules = new DraftRules { BanSeconds = 8, PickSeconds = 8 },
                BotAfterSeconds = 60,
            }).GetAwaiter().GetResult();
            server = own.HostPort;
            trust = own.Fingerprint;
        }

        // Splitting at the last colon keeps a host that itself contains colons whole: "[::1]:7000"
        // gives "[::1]" and 7000.
        var colon = server.LastIndexOf(':');
        var host = server[..colon];
        var port = int.Parse(server[(colon + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        var watch = Stopwatch.StartNew();
        var problems = new List<string>();
        var devices = new List<SparHandle>();
        int battlesPlayed = 0, turns = 0, wins = 0, resyncs = 0;
        try
        {
            for (var i = 0; i < (own is null ? 1 : 2); i++)
            {
                // Consecutive seeds keep two opponents from sharing one: seed 5 gives spar-a 5 and
                // spar-b 6.
                devices.Add(new SparHandle("spar-" + (char)('a' + i), seed + i, host, port, trust ?? ""));
            }

            var frame = TimeSpan.FromSeconds(1 / 60.0);
            while (devices.Any(d => d.Battles < battles) && watch.Elapsed.TotalSeconds < limitSeconds)
            {
                var started = watch.Elapsed;
                foreach (var device in devices)
                {
                    device.Step();
                }

                // Only what the steps left of the frame is slept: 5 ms of work leaves about 11.7
                // ms, and an overrun goes straight on without catching up.
                var rest = frame - (watch.Elapsed - started);
                if (rest > TimeSpan.Zero)
                {
                    Thread.Sleep(rest);
                }
            }

            // The slowest device sets the battle count, so a battle only one side has finished is
            // not counted.
            battlesPlayed = devices.Min(d => d.Battles);
            // Averaged because both sides count the turns of a shared battle; integer division
            // drops the remainder, so 41 and 42 give 41.
            turns = devices.Sum(d => d.Turns) / devices.Count;
            wins = devices.Sum(d => d.Wins);
            resyncs = devices.Sum(d => d.Resyncs);
            foreach (var device in devices)
            {
                if (device.Battles < battles)
                {
                    problems.Add($"{device.Name} played {device.Battles} of {battles} battle(s), last {device.State}");
                }

                problems.AddRange(device.Faults().Select(f => $"{device.Name}: {f}"));
            }
        }
        catch (SoakException exception)
        {
            // A throw inside the loop skips the totals, so the result then reports zeros beside
            // this problem.
            problems.Add(exception.Message);
        }
        finally
        {
            foreach (var device in devices)
            {
                device.Dispose();
            }

            own?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            if (folder.Length > 0)
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        return new Result(battlesPlayed, turns, wins, resyncs, problems.Count, watch.Elapsed.TotalSeconds, problems);
    }
}
