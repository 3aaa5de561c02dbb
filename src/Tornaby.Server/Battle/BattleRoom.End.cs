using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleRoom
{
    /// <summary>Whether both players are gone from the finished room, so it can be forgotten.</summary>
    public bool IsEmpty => Phase == RoomPhase.Over && Seats.All(seat => seat.Left || !seat.Connected);

    /// <summary>Ends the battle once; the payment and the "battleresult" pushes follow outside the room.</summary>
    private void Finish(int masterWin, RoomEnd end, int loserSeat)
    {
        if (Phase == RoomPhase.Over)
        {
            return;
        }

        Phase = RoomPhase.Over;
        Outcome = new RoomOutcome(masterWin, end, loserSeat, agreedScores.Master, agreedScores.Other, Turn);
        finished(this, Outcome);
    }

    private void LeaveRoom(int seat)
    {
        if (Phase is RoomPhase.Playing)
        {
            Finish(seat == 0 ? -1 : 1, RoomEnd.Left, seat);
        }
        else if (Phase is RoomPhase.Loading or RoomPhase.Spawned)
        {
            Seats[Other(seat)].Push(Pushes.EnemyDisconnected, null);
            Finish(0, RoomEnd.Cancelled, -1);
        }

        Seats[seat].Left = true;
    }

    /// <summary>Delivers each seat's "battleresult" once the payment has been stored.</summary>
    public void DeliverResults(BattleResultPush? master, BattleResultPush? other)
    {
        lock (gate)
        {
            if (master is not null)
            {
                Push(0, Pushes.BattleResult, Link.WireTree.Of(master));
            }

            if (other is not null)
            {
                Push(1, Pushes.BattleResult, Link.WireTree.Of(other));
            }
        }
    }
}
