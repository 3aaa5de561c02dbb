using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleRoom
{
    private double turnStartedAt;
    private double turnDuration;

    /// <summary>The seat whose turn it is: the master's on odd turns.</summary>
    public int Owner => Turn % 2 == 1 ? 0 : 1;

    private void ArenaLoaded(int seat)
    {
        var player = Seats[seat];
        if (player.Rejoining)
        {
            if (Phase == RoomPhase.Drafting)
            {
                RejoinDraft(seat);
                return;
            }

            // The reloaded arena gets its battle again, then the other device's state.
            SendOpening(seat, record: false);
            RequestSnapshot(Other(seat), seat);
            return;
        }

        if (Phase != RoomPhase.Loading)
        {
            return;
        }

        player.ArenaLoaded = true;
        if (Seats[Other(seat)].ArenaLoaded && DraftMode.HasPicks(Mode))
        {
            StartDraft();
        }
        else if (Seats[Other(seat)].ArenaLoaded)
        {
            SendOpening(0, record: true);
            SendOpening(1, record: true);
            Phase = RoomPhase.Spawned;
            phaseSince = Now;
        }
    }

    private void SendOpening(int seat, bool record)
    {
        SendInit(seat, record);
        Push(seat, Pushes.SpawnUnits, new SpawnUnits(Seats[seat].Deck, Seats[Other(seat)].Deck), record);
    }

    private void SendInit(int seat, bool record)
    {
        var rival = Seats[Other(seat)];
        var draft = DraftMode.IsDraft(Mode);
        var init = new InitGame
        {
            IsMaster = IsMaster(seat),
            EnemyName = rival.Name,
            EnemyTrophy = rival.Trophy,
            RoomId = Id,
            EnemyHasSubscribed = rival.Subscribed ? true : null,

            // The draft offers the borrowed hero at its lent levels and keeps back the one lent out.
            BorrowedHero = Seats[seat].Borrowed,
            RentedHero = Seats[seat].Lent,
            IsFriendlyBattle = Kind == BattleRewards.Friendly ? true : null,

            // The pick screen keeps both sides' boosted heroes from bans; the levels are the players' own.
            BoostedHero = draft ? Seats[seat].Boosted : null,
            RivalBoostedHero = draft ? rival.Boosted : null,
        };
        Push(seat, Pushes.InitGame, init, record);
    }

    private void ReadyBegin(int seat)
    {
        if (Phase != RoomPhase.Spawned)
        {
            return;
        }

        Seats[seat].Ready = true;
        if (Seats[Other(seat)].Ready)
        {
            Phase = RoomPhase.Playing;
            StartTurn(1);
            GiveTargets();
        }
    }

    private void StartTurn(int turn)
    {
        Turn = turn;
        turnStartedAt = Now;
        turnDuration = Rules.TurnSeconds;
        PushBoth(Pushes.TurnStart, () => Link.WireTree.Of(new TurnStart(turn, turnDuration)));
    }

    /// <summary>Only the owner ends its turn early; the clock ends it otherwise.</summary>
    private void SwitchTurn(int seat)
    {
        if (Phase == RoomPhase.Playing && seat == Owner)
        {
            EndTurn();
        }
    }

    private void EndTurn()
    {
        PushBoth(Pushes.TurnEnd, () => null);
        if (Turn >= Rules.MaxTurns)
        {
            var (master, other) = agreedScores;
            Finish(Math.Sign(master - other), RoomEnd.Score, master < other ? 0 : master > other ? 1 : -1);
            return;
        }

        StartTurn(Turn + 1);
    }

    /// <summary>Passes a record on verbatim to the other player; actions only from the owner, in its turn.</summary>
    private void Relay(int seat, string push, JsonObject? data, bool ownerOnly)
    {
        if (Phase != RoomPhase.Playing || (ownerOnly && (seat != Owner || Seats[seat].Rejoining)))
        {
            return;
        }

        Push(Other(seat), push, data?.DeepClone().AsObject());
    }
}
