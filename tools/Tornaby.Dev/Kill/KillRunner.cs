using System.Globalization;
using Tornaby.Dev.Pilot;

namespace Tornaby.Dev.Kill;

/// <summary>
/// Kills the player's game or the server, without warning, at random moments of real play, then starts it
/// again and checks the profile the server sends at the next sign-in against what the player was told
/// (see <see cref="KillLedger"/>). Every few rounds, with both down, the account is topped up so that
/// chests, upgrades and purchases stay possible.
/// </summary>
public sealed class KillRunner(int rounds, int seed)
{
    private const int TopUpEvery = 10;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(150);

    private readonly Random random = new(seed);
    private readonly KillLedger ledger = new();
    private string folder = "";
    private string listen = "127.0.0.1:0";
    private string fingerprint = "";
    private ChildProcess? server;
    private ChildProcess? player;
    private int playerRuns;

    public int ClientKills { get; private set; }

    public int ServerKills { get; private set; }

    public int Rounds { get; private set; }

    public KillLedger Ledger => ledger;

    /// <summary>Where every line the player wrote goes, with its round, when a run is looked into.</summary>
    public TextWriter? Transcript { get; init; }

    public KillRunner Run()
    {
        folder = Directory.CreateTempSubdirectory("tornaby-kill-").FullName;
        try
        {
            StartServer();
            StartPlayer();
            Follow(until: "signed", "signing up");
            StopPlayer("signing up");
            StopBoth();
            TopUp();
            ledger.Restart();
            StartServer();
            StartPlayer();
            Follow(until: "signed", "the first sign-in");
            for (var round = 1; round <= rounds && ledger.Failures.Count < 10; round++)
            {
                Round(round);
                Rounds = round;
                if (round % TopUpEvery == 0 && round < rounds)
                {
                    Settle($"round {round}'s top-up");
                    StopPlayer($"round {round}'s top-up");
                    StopBoth();
                    TopUp();
                    ledger.Restart();
                    StartServer();
                    StartPlayer();
                    Follow(until: "signed", $"round {round}'s top-up");
                }
            }

            Settle("the run's end");
            StopPlayer("the run's end");
        }
        catch (KillRunException exception)
        {
            ledger.Failures.Add(exception.Message);
        }
        finally
        {
            StopBoth();
            CheckOrders();
            player?.Dispose();
            server?.Dispose();
            if (Environment.GetEnvironmentVariable("TORNABY_KILL_KEEP") is { Length: > 0 })
            {
                // Kept to look into: the server's database and the device's files of a run that failed.
                Transcript?.WriteLine("kept " + folder);
            }
            else
            {
                Directory.Delete(folder, recursive: true);
            }
        }

        return this;
    }

    private void Round(int round)
    {
        var where = $"round {round}";

        // A few operations run to their end first; the kill falls in the next one.
        for (var done = random.Next(3); done > 0; done--)
        {
            Follow(until: "acked|skip", where);
        }

        var operation = Follow(until: "begin", where);
        Thread.Sleep(Delay(operation.EndsWith("battle", StringComparison.Ordinal)));
        if (random.Next(2) == 0)
        {
            ClientKills++;
            Transcript?.WriteLine(where + " | game killed");
            player!.Kill();
            Drain(player, where);
            player.Dispose();
            StartPlayer();
            Follow(until: "signed", where + " (game killed)");
        }
        else
        {
            ServerKills++;
            Transcript?.WriteLine(where + " | server killed");
            server!.Kill();
            ledger.ServerKilled();
            server.Dispose();
            StartServer();
            Follow(until: "signed", where + " (server killed)");
        }
    }

    // The player is stopped between two operations, once what its last sign-in's recovery credited was read: a
    // purchase paid before the last kill may still reach the store's orders after that sign-in.
    private void Settle(string where) => Follow(until: "acked|skip", where);

    // The player plays on while the runner reads, often several operations ahead of it. Stopped on purpose, it ends
    // between two operations and every line it wrote up to then is read: a purchase it made after the last line read
    // still reaches the ledger, as it reached the store's orders.
    private void StopPlayer(string where)
    {
        var stop = KillPlayer.StopFile(Path.Combine(folder, "device"));
        File.WriteAllText(stop, "");
        Follow(until: "stopped", where);
        File.Delete(stop);
    }

    // Most kills land within the first moments of an operation, where its request and answer travel.
    private TimeSpan Delay(bool battle) => TimeSpan.FromMilliseconds(battle ? random.Next(25_000) : random.Next(3) switch
    {
        0 => random.Next(20),
        1 => random.Next(20, 200),
        _ => random.Next(200, 1500),
    });

    /// <summary>Reads the player's lines into the ledger up to one whose tag is among <paramref name="until"/> ("a|b").</summary>
    private string Follow(string until, string where)
    {
        var tags = until.Split('|');
        while (true)
        {
            var line = player!.ReadLine(Patience) ?? throw new KillRunException($"{where}: the player stopped or stalled: {string.Join(" / ", player.Errors)}");
            Transcript?.WriteLine(where + " | " + line);
            ledger.Read(line, where);
            var tag = line.Split(' ', 2)[0];
            if (tags.Contains(tag))
            {
                return line;
            }
        }
    }

    // What a killed player wrote before it died still counts.
    private void Drain(ChildProcess killed, string where)
    {
        while (killed.ReadLine(TimeSpan.FromSeconds(2)) is { } line)
        {
            Transcript?.WriteLine(where + " | " + line);
            try
            {
                ledger.Read(line, where);
            }
            catch (System.Text.Json.JsonException)
            {
                // The kill cut this line off as it was written: it was the last, and it never counted.
                return;
            }
        }
    }

    private void StartServer()
    {
        server = ChildProcess.Start("Tornaby", "serve", "--listen", listen, "--data", Path.Combine(folder, "server"));
        var line = server.ReadLine(TimeSpan.FromSeconds(60)) ?? throw new KillRunException($"the server did not start: {string.Join(" / ", server.Errors)}");
        var parts = line.Split(' ');
        listen = parts[1];
        fingerprint = parts[2]["sha256=".Length..];
    }

    private void StartPlayer() =>
        player = ChildProcess.Start("Tornaby.Dev", "kill", "--player", Path.Combine(folder, "device"), "--server", listen, "--trust", fingerprint,
            "--seed", (seed * 1000 + playerRuns++).ToString(CultureInfo.InvariantCulture));

    private void StopBoth()
    {
        player?.Dispose();
        server?.Dispose();
        (player, server) = (null, null);
    }

    /// <summary>
    /// Every order the store took payment for was credited, every gem pack credited was seen credited once by the
    /// player, and none was credited twice.
    /// </summary>
    private void CheckOrders()
    {
        var file = Path.Combine(folder, "server", "tornaby.db");
        if (!File.Exists(file))
        {
            return;
        }

        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM store_orders WHERE state = 'credited' AND item_type = 2";
        Credited = Convert.ToInt32(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        command.CommandText = "SELECT item_type || ' ' || product FROM store_orders WHERE state = 'paid' ORDER BY settled";
        var paid = new List<string>();
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                paid.Add(reader.GetString(0));
            }
        }

        ledger.Orders(Credited, paid);
    }

    public int Credited { get; private set; }

    // Gold, gems, trophies, cards and four chests, and an ended season owing a card step, so that every operation has
    // something to do.
    private void TopUp()
    {
        AccountTopUp.Give(Path.Combine(folder, "server"), passRoadChest: true);
        PastSeasonTopUp.Give(Path.Combine(folder, "server"));
    }

    private sealed class KillRunException(string message) : Exception(message);
}
