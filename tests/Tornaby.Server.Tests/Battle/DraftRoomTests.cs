/*
 * Drives a whole battle room through its draft without a network, using recording peers and a
 * clock that moves only when told. Messages go in through Receive, time passes through Pass, and
 * the results are read from the peers' pushes and the room's phase, seats and record. Both seats
 * must report "arenaloaded" before the picks open, and both "readybegin" before the first battle
 * turn.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

public sealed class DraftRoomTests
{
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
    private readonly RoomFixture.Peer master = new();
    private readonly RoomFixture.Peer other = new();
    /// <summary>
    /// Rooms made by Room are kept here so that Pass can tick them.
    /// </summary>
    private readonly List<BattleRoom> rooms = [];

    [Fact]
    public void A_draft_room_opens_with_the_picks_spawns_from_the_final_decks_and_records_them_for_the_replay()
    {
        var room = Room("NormalDraft");
        room.Receive(0, "arenaloaded", null);
        room.Receive(1, "arenaloaded", null);
        Assert.Equal(["initgame", "startDraft", "startDraftTurn"], master.Names);
        Assert.Equal(RoomPhase.Drafting, room.Phase);

        // Nobody chooses anything: every turn runs out and the server picks.
        for (var i = 0; i < 8; i++)
        {
            Pass(25);
        }

        Assert.Equal(RoomPhase.Spawned, room.Phase);
        Assert.True(master.Last("startDraftTurn")!.ContainsKey("endDraft"));
        // The seat came in with a single hero, so three heroes show that the drafted deck replaced
        // it.
        Assert.Equal(3, room.Seats[0].Deck.Count);
        Assert.Equal(["initgame", "spawnUnits"], room.Record.Select(e => e.Name));
        room.Receive(0, "readybegin", null);
        room.Receive(1, "readybegin", null);
        Assert.Equal("turnstart", master.Names.Last());
    }

    [Fact]
    public void A_player_who_comes_back_during_the_picks_gets_the_turn_again_marked_as_a_rejoin_and_the_draft_goes_on()
    {
        var room = Room("StrictDraft");
        room.Receive(0, "arenaloaded", null);
        room.Receive(1, "arenaloaded", null);
        room.Disconnect(1);
        // Five seconds is too short to end the opening turn, which is why the rejoin below still
        // finds turn 1.
        Pass(5);
        Assert.Equal(RoomPhase.Drafting, room.Phase);
        Assert.Contains("enemydisconnected", master.Names);

        var back = new RoomFixture.Peer();
        room.Rejoin(1, back);
        room.Receive(1, "arenaloaded", null);
        // The new peer starts empty, so this is the full list of what a rejoin sends: "startDraft"
        // is not repeated.
        Assert.Equal(["initgame", "startDraftTurn"], back.Names);
        Assert.True(back.Last("startDraftTurn")!.ContainsKey("reconnectInDraft"));
        Assert.Equal(1, back.Last("startDraftTurn")!["turnNo"]!.GetValue<int>());
    }

    private BattleRoom Room(string mode)
    {
        var room = new BattleRoom("room1", 0, Seat("a", master), Seat("b", other), new RoomRules(), clock, (_, _) => { }) { Mode = mode };
        rooms.Add(room);
        return room;
    }

    private void Pass(double seconds)
    {
        // The clock moves before the ticks, so that they see the new time.
        clock.Advance(TimeSpan.FromSeconds(seconds));
        foreach (var room in rooms)
        {
            room.Tick();
        }
    }

    private static RoomSeat Seat(string key, IRoomPeer peer) => new(key, key.ToUpperInvariant(), "Player " + key, 100, [new JsonObject { ["heroId"] = 0 }], peer);
}
