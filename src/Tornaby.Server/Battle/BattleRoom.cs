using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

/// <summary>
/// One battle between two players. It starts the battle once both arenas are ready, runs the turn clock,
/// relays the turn owner's actions and voice messages, compares the devices' reports and puts a device
/// that drifts or rejoins back in step, and decides the result from the reports. Seat 0 is the master,
/// who owns the odd turns. Every entry point takes the room's lock; pushes leave in order through the seats.
/// </summary>
public sealed partial class BattleRoom
{
    private readonly Lock gate = new();
    private readonly TimeProvider clock;
    private readonly Action<BattleRoom, RoomOutcome> finished;
    private readonly double createdAt;
    private double phaseSince;

    public BattleRoom(string id, int arena, RoomSeat master, RoomSeat other, RoomRules rules, TimeProvider clock, Action<BattleRoom, RoomOutcome> finished)
    {
        Id = id;
        Arena = arena;
        Seats = [master, other];
        Rules = rules;
        this.clock = clock;
        this.finished = finished;
        createdAt = Now;
        phaseSince = createdAt;
    }

    public string Id { get; }

    public int Arena { get; }

    public IReadOnlyList<RoomSeat> Seats { get; }

    public RoomRules Rules { get; }

    public RoomPhase Phase { get; private set; } = RoomPhase.Loading;

    public int Turn { get; private set; }

    public RoomOutcome? Outcome { get; private set; }

    /// <summary>Every push of the battle, as a replay shows it.</summary>
    public List<RecordedEvent> Record { get; } = [];

    private double Now => clock.GetUtcNow().ToUnixTimeMilliseconds() / 1000.0;

    public int SeatOf(string key) => Seats[0].Key == key ? 0 : Seats[1].Key == key ? 1 : -1;

    /// <summary>A battle event from the player at <paramref name="seat"/>; events the moment does not allow are dropped.</summary>
    public void Receive(int seat, string name, JsonObject? data)
    {
        lock (gate)
        {
            if (Phase == RoomPhase.Over && name != "leaveroom")
            {
                return;
            }

            if (ReceiveDraft(seat, name, data))
            {
                return;
            }

            switch (name)
            {
                case Events.ArenaLoaded:
                    ArenaLoaded(seat);
                    break;
                case Events.ReadyBegin:
                    ReadyBegin(seat);
                    break;
                case Events.SwitchTurn:
                    SwitchTurn(seat);
                    break;
                case Events.SendAction:
                    Relay(seat, Pushes.SimulateEnemyAction, data, ownerOnly: true);
                    break;
                case Events.VcMessage:
                    Relay(seat, Pushes.SimulateVcMessage, data, ownerOnly: false);
                    break;
                case Events.SyncCheck:
                    SyncCheck(seat, data);
                    break;
                case Events.SyncPacket:
                    SyncPacket(seat, data);
                    break;
                case Events.SyncConfirm:
                    SyncConfirm(seat);
                    break;
                case Events.ActionNotAccepted:
                    Resync(Other(seat));
                    break;
                case Events.Surrender:
                    Finish(seat == 0 ? -1 : 1, RoomEnd.Surrender, seat);
                    break;
                case Events.LeaveRoom:
                    LeaveRoom(seat);
                    break;
            }
        }
    }

    /// <summary>The clock's work: turns that ran out, a start that never came, a player who never came back.</summary>
    public void Tick()
    {
        lock (gate)
        {
            var now = Now;
            if (Phase == RoomPhase.Drafting)
            {
                TickDraft(now);
                return;
            }

            if (Phase is RoomPhase.Loading or RoomPhase.Spawned && now - phaseSince > Rules.StartTimeout)
            {
                Finish(0, RoomEnd.Cancelled, -1);
                return;
            }

            for (var seat = 0; seat < 2; seat++)
            {
                if (Phase == RoomPhase.Playing && !Seats[seat].Connected && now - Seats[seat].DisconnectedAt > Rules.RejoinSeconds)
                {
                    Finish(seat == 0 ? -1 : 1, RoomEnd.Left, seat);
                    return;
                }
            }

            if (Phase == RoomPhase.Playing && now - turnStartedAt > turnDuration + Rules.TurnGrace)
            {
                EndTurn();
            }
        }
    }

    /// <summary>The player's link dropped: the other is told, and the battle waits for a rejoin.</summary>
    public void Disconnect(int seat)
    {
        lock (gate)
        {
            var player = Seats[seat];
            if (!player.Connected || player.Left)
            {
                return;
            }

            player.Connected = false;
            player.DisconnectedAt = Now;
            if (Phase == RoomPhase.Over)
            {
                return;
            }

            Seats[Other(seat)].Push(Pushes.EnemyDisconnected, null);
            if (Phase is not (RoomPhase.Playing or RoomPhase.Drafting))
            {
                Finish(0, RoomEnd.Cancelled, -1);
            }
        }
    }

    /// <summary>The player signed in again on a new link; its arena reloads and announces itself.</summary>
    public void Rejoin(int seat, IRoomPeer peer)
    {
        lock (gate)
        {
            var player = Seats[seat];
            if (!ReferenceEquals(player.Peer, peer))
            {
                (player.Peer as IDisposable)?.Dispose();
            }

            player.Peer = peer;
            player.Connected = true;
            player.Rejoining = Phase is RoomPhase.Playing or RoomPhase.Drafting;
            if (player.Rejoining)
            {
                Seats[Other(seat)].Push(Pushes.EnemyConnected, null);
            }
        }
    }

    private static int Other(int seat) => 1 - seat;

    private bool IsMaster(int seat) => seat == 0;

    private void Push(int seat, string name, JsonObject? data, bool record = true)
    {
        Seats[seat].Push(name, data);

        // A replay plays each moment once: the master's copy of what both hear, and each relayed action
        // as its receiver heard it.
        if (record && (IsMaster(seat) || name is Pushes.SimulateEnemyAction or Pushes.SimulateVcMessage))
        {
            RecordOnly(name, data, IsMaster(seat));
        }
    }

    private void Push<T>(int seat, string name, T data, bool record = true)
        where T : class => Push(seat, name, Link.WireTree.Of(data), record);

    private void RecordOnly(string name, JsonObject? data, bool master)
    {
        if (RecordedEvent.Replayed.Contains(name))
        {
            Record.Add(new RecordedEvent(Now - createdAt, name, data?.DeepClone().AsObject(), master));
        }
    }

    private void PushBoth(string name, Func<JsonObject?> data)
    {
        Push(0, name, data());
        Push(1, name, data());
    }
}
