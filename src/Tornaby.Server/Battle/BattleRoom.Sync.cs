using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleRoom
{
    private readonly Dictionary<int, JsonObject>[] checks = [[], []];
    private readonly int[] doubleKills = new int[2];
    private readonly int[] tripleKills = new int[2];
    private (int Master, int Other) agreedScores;
    private (int Seat, JsonObject Check)? agreedCheck;
    private int snapshotFrom = -1;
    private int snapshotTo = -1;

    /// <summary>Reports whose two halves disagreed.</summary>
    public int Mismatches { get; private set; }

    /// <summary>Snapshots sent to put a device back in step, rejoins included.</summary>
    public int Resyncs { get; private set; }

    /// <summary>The first difference seen, for the log of a drifting battle.</summary>
    public string? LastDifference { get; private set; }

    private void SyncCheck(int seat, JsonObject? data)
    {
        if (Phase != RoomPhase.Playing || data is null || Seats[seat].Rejoining)
        {
            return;
        }

        NoteCheck(seat, data);
        var index = JsonNumbers.Int(data["index"], -1);
        var mine = checks[seat];
        mine[index] = data;
        foreach (var old in mine.Keys.Where(k => k < index - 8).ToList())
        {
            mine.Remove(old);
        }

        var scores = SnapshotComparison.Scores(data, IsMaster(seat));
        if (checks[Other(seat)].TryGetValue(index, out var theirs))
        {
            var master = IsMaster(seat) ? data : theirs;
            var other = IsMaster(seat) ? theirs : data;
            if (SnapshotComparison.Difference(master, other) is { } difference)
            {
                Mismatches++;
                LastDifference = $"check {index}: {difference}";
                Resync(Owner == 0 ? 1 : 0);
                return;
            }

            Agree(scores);
            agreedCheck = (seat, data);
            JudgeTargets(seat, data);
        }

        // Only the turn owner's word decides: its device applied the action first.
        if (seat == Owner)
        {
            Agree(scores);
            agreedCheck = (seat, data);
            JudgeTargets(seat, data);
            if (scores.Master >= 3 || scores.Other >= 3)
            {
                var masterWin = scores.Master >= 3 && scores.Other >= 3 ? (Owner == 0 ? 1 : -1) : Math.Sign(scores.Master - scores.Other);
                Finish(masterWin, RoomEnd.Score, masterWin > 0 ? 1 : 0);
            }
        }
    }

    /// <summary>The seat's heroes dead in the last check the room went by.</summary>
    public IReadOnlyList<int> FallenOf(int seat)
    {
        lock (gate)
        {
            return agreedCheck is var (reporter, check) ? FallenHeroes.Of(check, reporter == seat, Seats[seat].DeckHeroes()) : [];
        }
    }

    /// <summary>Turns in which the seat's side killed two heroes at once (one score check rose by two).</summary>
    public int DoubleKillsOf(int seat) => doubleKills[seat];

    /// <summary>Turns in which the seat's side killed three heroes at once.</summary>
    public int TripleKillsOf(int seat) => tripleKills[seat];

    // A device reports the score once a frame, so the heroes one blow kills rise in one check.
    private void Agree((int Master, int Other) scores)
    {
        CountKills(0, scores.Master - agreedScores.Master);
        CountKills(1, scores.Other - agreedScores.Other);
        agreedScores = scores;
    }

    private void CountKills(int seat, int rise)
    {
        if (rise == 2)
        {
            doubleKills[seat]++;
        }
        else if (rise >= 3)
        {
            tripleKills[seat]++;
        }
    }

    /// <summary>Puts <paramref name="target"/> back in step from the other device's snapshot; too many give up.</summary>
    private void Resync(int target)
    {
        if (Phase != RoomPhase.Playing || snapshotTo >= 0)
        {
            return;
        }

        if (Resyncs >= Rules.MaxResyncs)
        {
            PushBoth(Pushes.Desynced, () => null);
            Finish(0, RoomEnd.Desynced, -1);
            return;
        }

        RequestSnapshot(Other(target), target);
    }

    private void RequestSnapshot(int from, int to)
    {
        snapshotFrom = from;
        snapshotTo = to;
        Seats[from].Push(Pushes.ReqSync, null);
    }

    private void SyncPacket(int seat, JsonObject? data)
    {
        if (seat != snapshotFrom || data is null || snapshotTo < 0)
        {
            return;
        }

        var target = snapshotTo;
        var packet = data.DeepClone().AsObject();
        if (Seats[target].Rejoining)
        {
            packet["reconnect"] = true;
        }

        Resyncs++;
        checks[0].Clear();
        checks[1].Clear();
        Push(target, Pushes.DoSync, packet);

        // The device's own turn clock restarts from the snapshot; tell it how long the turn really has left.
        var args = packet["LCArgs"] as JsonObject;
        var elapsed = Number(args?["TD"]) - Number(args?["TR"]);
        var left = Math.Max(0, turnDuration - (Now - turnStartedAt));
        Push(target, Pushes.SyncTurnDuration, new TurnTimeLeft(elapsed + left));
    }

    private void SyncConfirm(int seat)
    {
        if (seat != snapshotTo)
        {
            return;
        }

        var rejoined = Seats[seat].Rejoining;
        Seats[seat].Rejoining = false;
        snapshotFrom = -1;
        snapshotTo = -1;
        if (rejoined)
        {
            RetellTarget(seat);
        }
    }

    private static double Number(JsonNode? node) => JsonNumbers.Double(node);
}
