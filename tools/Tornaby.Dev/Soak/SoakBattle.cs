using System.Globalization;
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Dev.Soak;

/// <summary>
/// One battle of the soak: two devices and a real battle room between them on one stepped clock. At
/// every turn start it lays the devices' whole models side by side; in some battles it cuts the second
/// device's link, reloads its arena and lets it rejoin.
/// </summary>
internal sealed class SoakBattle(SoakDeviceHandle first, SoakDeviceHandle second, int seed, bool rejoin, bool plant, bool friendly = false)
{
    private const double Frame = 1 / 60.0;
    private const int MaxFrames = 60 * 60 * 25;

    private readonly SoakDeviceHandle[] devices = [first, second];
    private readonly SoakPeer[] peers = [new(), new()];
    private readonly SoakClock clock = new();
    private readonly Random random = new(seed);
    private readonly List<string> problems = [];
    private readonly int[][] decks = [[], []];
    private BattleRoom? room;
    private int comparedTurn;
    private int cutAtTurn = -1;
    private int cutTurn = -1;
    private int offlineFrames;
    private bool offline;
    private bool differed;
    private bool awaitingRejoin;

    public int Turns { get; private set; }

    /// <summary>The room was a friendly battle's.</summary>
    public bool Friendly => friendly;

    public bool Desynced { get; private set; }

    public int Rejoins { get; private set; }

    public IReadOnlyList<string> Problems => problems;

    /// <summary>The abilities the devices sent, as hero id and ability (0 first, 1 second, 2 special).</summary>
    public HashSet<(int Hero, int Ability)> Abilities { get; } = [];

    /// <summary>The effect kinds the models held at a turn start.</summary>
    public HashSet<int> Effects { get; } = [];

    /// <summary>Each seat's heroes, by hero id.</summary>
    public IReadOnlyList<int[]> Decks => decks;

    /// <summary>How the room ended the battle, when it did.</summary>
    public RoomOutcome? Outcome => room?.Outcome;

    public void Run()
    {
        // A friendly room is a normal room of its own kind; both devices then play every hero at the friendly levels.
        room = new BattleRoom("soak" + seed.ToString(CultureInfo.InvariantCulture), 0, Seat("a", 0), Seat("b", 1), new RoomRules { TurnSeconds = 20 }, clock, Finished)
        {
            Kind = friendly ? BattleRewards.Friendly : "normal",
        };
        devices[0].Begin(seed * 2, friendly);
        devices[1].Begin((seed * 2) + 1, friendly);
        if (rejoin)
        {
            cutAtTurn = random.Next(3, 12);
            cutTurn = cutAtTurn;
        }

        var plantTurn = plant ? random.Next(2, 6) : -1;
        var frames = 0;
        var overFrames = 0;
        while (overFrames < 30)
        {
            if (++frames > MaxFrames)
            {
                problems.Add($"the battle did not end: {devices[0].Status()} | {devices[1].Status()}");
                break;
            }

            for (var seat = 0; seat < 2; seat++)
            {
                if (seat == 1 && offline)
                {
                    continue;
                }

                while (peers[seat].Waiting.TryDequeue(out var push))
                {
                    devices[seat].Deliver(push.Name, push.Json);
                }

                devices[seat].Step();
                Forward(seat);
            }

            clock.Advance(Frame);
            room.Tick();
            Watch(plantTurn);
            if (room.Phase == RoomPhase.Over && devices[0].IsOver && (offline || devices[1].IsOver))
            {
                overFrames++;
            }
        }

        Turns = room.Turn;
        if (awaitingRejoin && room.Outcome?.End != RoomEnd.Score)
        {
            problems.Add("the dropped device never got back into the battle");
        }

        Desynced = differed || room.Mismatches > 0;
        if (room.Mismatches > 0)
        {
            problems.Add($"the room saw {room.Mismatches} mismatch(es), last {room.LastDifference}");
        }

        if (room.Outcome is { End: RoomEnd.Desynced or RoomEnd.Cancelled } outcome)
        {
            problems.Add($"the battle ended {outcome.End}");
        }

        foreach (var device in devices)
        {
            problems.AddRange(device.Faults().Select(fault => $"{device.Name}: {fault}"));
        }
    }

    private RoomSeat Seat(string key, int seat)
    {
        var deck = new JsonArray();

        // Both sides fight at the same levels, drawn once a battle, so that a hero's wins tell its balance.
        var levels = new Random(seed);
        int heroLevel = levels.Next(1, 4), first = levels.Next(4, 12), second = levels.Next(4, 12), special = levels.Next(2, 8);
        // Mostly heroes whose rules are written, now and then one that fights by its balance record alone.
        var heroes = Enumerable.Range(0, Enum.GetValues<Tornaby.Client.GameData.UnitName>().Length).OrderBy(hero => (Tornaby.Client.Heroes.Roster.HeroRoster.Find((Tornaby.Client.GameData.UnitName)hero) is not null ? 0 : 30) + random.Next(40)).Take(3);
        foreach (var hero in heroes)
        {
            decks[seat] = [.. decks[seat], hero];
            deck.Add(new JsonObject
            {
                ["heroId"] = hero,
                // Sturdy heroes with sharp abilities, so that battles often end in kills, deaths and revivals.
                ["heroLvl"] = heroLevel,
                ["ab1Lvl"] = first,
                ["ab2Lvl"] = second,
                ["spLvl"] = special,
            });
        }

        return new RoomSeat(key, key.ToUpperInvariant(), "Soak " + key, 100, deck, peers[seat]);
    }

    private void Finished(BattleRoom finished, RoomOutcome outcome)
    {
        var results = new Tornaby.Wire.BattleResultPush?[2];
        for (var seat = 0; seat < 2; seat++)
        {
            results[seat] = outcome.End == RoomEnd.Cancelled ? null : new Tornaby.Wire.BattleResultPush { Win = outcome.WinOf(seat) };
        }

        finished.DeliverResults(results[0], results[1]);
    }

    private void Forward(int seat)
    {
        var sent = devices[seat].TakeSent();
        for (var i = 0; i + 1 < sent.Length; i += 2)
        {
            var data = sent[i + 1].Length == 0 ? null : JsonNode.Parse(sent[i + 1]) as JsonObject;
            if (sent[i] == "sendaction" && data?["FP"]?.GetValue<int>() is { } slot && slot >= 0 && slot < decks[seat].Length
                && data["AT"]?.GetValue<int>() is { } ability)
            {
                Abilities.Add((decks[seat][slot], Math.Min(ability, 2)));
            }

            room!.Receive(seat, sent[i], data);
        }
    }

    /// <summary>Compares at each turn start, cuts and brings back the second device, plants the fault.</summary>
    private void Watch(int plantTurn)
    {
        var turn = room!.Turn;
        if (offline)
        {
            // A battle that ended while the device was away has nothing to rejoin: it stays away.
            if (--offlineFrames <= 0 && room.Phase != RoomPhase.Over)
            {
                // Back on a new link: the arena reloads and announces itself.
                offline = false;
                devices[1].Begin((seed * 2) + 7, friendly);
                room.Rejoin(1, peers[1]);
                awaitingRejoin = true;
                Forward(1);
            }

            return;
        }

        if (room.Phase != RoomPhase.Playing || room.Seats[1].Rejoining)
        {
            return;
        }

        if (awaitingRejoin)
        {
            awaitingRejoin = false;
            Rejoins++;
        }

        if (turn == cutAtTurn)
        {
            cutAtTurn = -1;
            Cut();
            return;
        }

        if (turn > comparedTurn && devices[0].Turn == turn && devices[1].Turn == turn)
        {
            comparedTurn = turn;
            Compare(turn);
            if (turn == plantTurn)
            {
                devices[1].Plant();
            }
        }
    }

    private void Cut()
    {
        room!.Disconnect(1);
        peers[1].Waiting.Clear();
        offline = true;
        offlineFrames = random.Next(30, 240);
    }

    // "heroN effects: [{...,"type":13,...}]": every kind a model holds.
    private void NoteEffects(string[] lines)
    {
        foreach (var line in lines)
        {
            var at = line.IndexOf(" effects: ", StringComparison.Ordinal);
            if (at < 0)
            {
                continue;
            }

            for (var i = line.IndexOf("\"type\":", at, StringComparison.Ordinal); i >= 0; i = line.IndexOf("\"type\":", i + 7, StringComparison.Ordinal))
            {
                var start = i + 7;
                var end = start;
                while (end < line.Length && char.IsAsciiDigit(line[end]))
                {
                    end++;
                }

                if (end > start)
                {
                    Effects.Add(int.Parse(line.AsSpan(start, end - start), CultureInfo.InvariantCulture));
                }
            }
        }
    }

    private void Compare(int turn)
    {
        var a = devices[0].TurnModel(turn).Split('\n');
        var b = devices[1].TurnModel(turn).Split('\n');
        NoteEffects(a);
        if (a.Length <= 1 || b.Length <= 1)
        {
            // A device that rejoined within this turn opened it from the snapshot, not from the push.
            return;
        }

        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var left = i < a.Length ? a[i] : "(none)";
            var right = i < b.Length ? b[i] : "(none)";
            if (left != right)
            {
                // The first difference also names the heroes and the cut, to start looking from.
                var setting = differed ? ""
                    : $" ({string.Join(",", decks[0].Select(hero => (Tornaby.Client.GameData.UnitName)hero))} against {string.Join(",", decks[1].Select(hero => (Tornaby.Client.GameData.UnitName)hero))}, cut at turn {cutTurn})";
                differed = true;
                problems.Add($"turn {turn}: master has '{left}', other has '{right}'{setting}");
                return;
            }
        }
    }
}
