using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Battle;

public sealed partial class BattleHall
{
    /// <summary>
    /// Told once a friendly room has ended and its end is stored, outside any request: the room's id and its outcome
    /// from the master's side (the offer's sender sits there).
    /// </summary>
    public event Action<string, RoomOutcome>? FriendlyEnded;

    /// <summary>A new room id.</summary>
    public static string NewRoomId() => NewId();

    /// <summary>
    /// Opens a friendly room for two clan mates at once, without a search: a normal battle in the normal mode, the
    /// offer's sender as master. False, and nothing opened, when either of them is searching or in a room by then.
    /// </summary>
    public bool OpenFriendly(string id, RoomSeat master, RoomSeat other, int arena)
    {
        ArgumentNullException.ThrowIfNull(master);
        ArgumentNullException.ThrowIfNull(other);
        lock (gate)
        {
            if (BusyHere(master.Key) || BusyHere(other.Key))
            {
                return false;
            }

            var room = new BattleRoom(id, arena, master, other, Rules, server.Clock, Finished) { Mode = DraftMode.Normal, DraftRules = DraftRules, Kind = BattleRewards.Friendly };
            rooms[master.Key] = room;
            rooms[other.Key] = room;
            foreach (var seat in room.Seats)
            {
                seat.Peer.Push(Pushes.JoinRoom, Link.WireTree.Of(new JoinRoom(seat.Deck, arena, DraftMode.Normal, IsFriendlyBattle: true)));
            }

            return true;
        }
    }

    /// <summary>
    /// A resident's friendly offer taken by a player: the device's bot plays the resident's stored deck under the
    /// resident's name. False when the player is searching or in a room by then.
    /// </summary>
    public bool OpenFriendlyBot(string id, RoomSeat player, int arena, string residentName, int residentTrophy, JsonArray residentDeck)
    {
        ArgumentNullException.ThrowIfNull(player);
        lock (gate)
        {
            if (BusyHere(player.Key))
            {
                return false;
            }

            var room = new BotRoom(id, arena, player, residentName, residentTrophy) { Kind = BattleRewards.Friendly, BotDeck = residentDeck };
            botRooms[player.Key] = room;
            player.Peer.Push(Pushes.JoinRoom, Link.WireTree.Of(room.JoinPush()));
            return true;
        }
    }

    /// <summary>Tells <see cref="FriendlyEnded"/> of a friendly room's end; a failing listener is logged, not thrown.</summary>
    public void TellFriendlyEnded(string id, RoomOutcome outcome)
    {
        try
        {
            FriendlyEnded?.Invoke(id, outcome);
        }
        catch (Exception exception) when (exception is not OutOfMemoryException)
        {
            server.Options.Log($"friendly battle {id} could not be told: {exception.GetType().Name}: {exception.Message}");
        }
    }

    // Under the gate already.
    private bool BusyHere(string key) =>
        (rooms.TryGetValue(key, out var room) && room.Phase != RoomPhase.Over)
        || (botRooms.TryGetValue(key, out var bot) && !bot.IsOver)
        || waiting.Exists(entry => entry.Seat.Key == key);
}
