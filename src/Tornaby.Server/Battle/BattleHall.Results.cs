/*
 * Settles battles that have ended. For a room of two players, Finished starts Pay on the thread
 * pool; Pay stores rewards, statistics, quests and the replay in one transaction, then pushes the
 * results. For a bot battle its player left, one PayLeft writes in the caller's transaction and
 * the other opens its own around it. Payments still running are kept in paying, which is touched
 * under the gate.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleHall
{
    /// <summary>A room ended: pay both players and store the battle in one transaction, then tell them.</summary>
    private void Finished(BattleRoom room, RoomOutcome outcome)
    {
        // The gate is held until the task is added: a payment that ends at once has its Forget
        // wait here, so it can't try to remove the task before it is in the collection.
        lock (gate)
        {
            var payment = Task.Run(() => Pay(room, outcome));
            paying.Add(payment);
            payment.ContinueWith(ended => Forget(ended), TaskScheduler.Default);
        }
    }

    private void Forget(Task payment)
    {
        lock (gate)
        {
            paying.Remove(payment);
        }
    }

    private void Pay(BattleRoom room, RoomOutcome outcome)
    {
        try
        {
            // Filled inside the transaction but pushed after it, so players hear of quest progress
            // once it is stored. An entry stays null for a friendly or cancelled battle.
            var quests = new JsonObject?[2];
            var (master, other) = server.Database.Run(data =>
            {
                var results = new BattleResultPush?[2];
                // A cancelled battle skips the loop, leaving both results null: nobody is paid,
                // yet the battle is still saved below.
                for (var seat = 0; seat < 2 && outcome.End != RoomEnd.Cancelled; seat++)
                {
                    // Seat 0 is the master, so it takes MasterScore and seat 1 takes OtherScore.
                    // With LoserSeat 1, the loser flag is true for seat 1 alone.
                    results[seat] = rewards.Pay(data, room.Seats[seat].Key, room.Arena, outcome.WinOf(seat), outcome.End, outcome.LoserSeat == seat, Now, seat == 0 ? outcome.MasterScore : outcome.OtherScore, room.Kind, room.TargetHitBy(seat), room.Id, room.Seats[seat].DeckHeroes(), room.FallenOf(seat));
                    // A friendly battle is played for its own sake: no statistics, no quest, no boost counts it.
                    if (room.Kind == BattleRewards.Friendly)
                    {
                        continue;
                    }

                    Pages.Stats.StatsStore.RecordSeat(data, room.Seats[seat].Key, outcome.WinOf(seat), seat == 0 ? outcome.MasterScore : outcome.OtherScore, room.Seats[seat].Deck, Now, room.DoubleKillsOf(seat), room.TripleKillsOf(seat));
                    quests[seat] = Quests.QuestProgress.Record(data, room.Seats[seat].Key, outcome.WinOf(seat) > 0 ? Quests.QuestDeed.Win : Quests.QuestDeed.Battle, Now);
                    if (outcome.WinOf(seat) > 0)
                    {
                        Rewards.BoostEvent.OnWin(data, room.Seats[seat].Key, Now);
                    }
                }

                var summary = ReplaySummary.Build(room, outcome, results, Now, rewards.GameData.Versions);
                // The recording is built with the master's result, which is null after a cancelled
                // battle.
                BattleStore.Save(data, room.Id, room.Arena, room.Seats[0].Hid, room.Seats[1].Hid, outcome, Now, summary, ReplaySummary.Recording(room.RecordWithResult(results[0])), room.Kind);
                return (results[0], results[1]);
            });
            room.DeliverResults(master, other);
            for (var seat = 0; seat < 2; seat++)
            {
                if (quests[seat] is { } document)
                {
                    room.Seats[seat].Peer.Push(Pushes.QuestUpdate, document);
                }
            }

            // Listeners are told after the transaction because FriendlyEnded promises them an end
            // that is already stored.
            if (room.Kind == BattleRewards.Friendly)
            {
                TellFriendlyEnded(room.Id, outcome);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            server.Options.Log($"battle {room.Id} could not be paid: {exception.GetType().Name}: {exception.Message}");
        }
    }

    /// <summary>Stores the loss of a bot battle its player left, in a transaction of the request at hand or its own.</summary>
    public JsonObject? PayLeft(SqliteTransaction data, BotRoom room, RoomOutcome outcome)
    {
        ArgumentNullException.ThrowIfNull(room);
        ArgumentNullException.ThrowIfNull(outcome);
        var key = room.Player.Key;
        // Null tells the caller there is no quest document to push.
        if (room.Kind == BattleRewards.Friendly)
        {
            return null;
        }

        rewards.Pay(data, key, room.Arena, outcome.MasterWin, outcome.End, true, Now, outcome.MasterScore, room.Kind, battleId: room.Id, deck: room.Player.DeckHeroes(), fallen: room.Fallen(outcome.MasterWin));
        Pages.Stats.StatsStore.RecordSeat(data, key, outcome.MasterWin, outcome.MasterScore, room.Player.Deck, Now, room.DoubleKills, room.TripleKills);
        // A left battle counts as played and not as won, so the deed is Battle whatever the
        // outcome says.
        return Quests.QuestProgress.Record(data, key, Quests.QuestDeed.Battle, Now);
    }

    // A closed link: paid at once, so that the player's next sign-in already shows it.
    private void PayLeft(BotRoom room, RoomOutcome outcome)
    {
        try
        {
            // The returned quest document is dropped, since the link it would be pushed to is
            // closed.
            server.Database.Run(data => PayLeft(data, room, outcome));
            if (room.Kind == BattleRewards.Friendly)
            {
                TellFriendlyEnded(room.Id, outcome);
            }
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            server.Options.Log($"bot battle {room.Id} could not be paid: {exception.GetType().Name}: {exception.Message}");
        }
    }
}
