/*
 * Drives a battle room directly, without server or sockets: messages go in through Receive by
 * seat, and recorded peers show what each device was sent. Seat 0 is the master and owns the first
 * turn; RoomFixture holds the room, its clock, the peers and the outcomes, and Started gives a
 * battle already under way. Each device reports the board from its own side in synccheck, and the
 * room compares the two reports, resyncs when they differ and lets the turn's owner decide the
 * score. Time moves only when a test advances the clock, so limits are checked to the second.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

public sealed class BattleRoomTests
{
    /// <summary>
    /// Hit points of six heroes, the reporter's own three first and the rival's three after them.
    /// EvenFlipped is the same board seen from seat 1, with the halves swapped, so the two agree
    /// when sent from opposite seats.
    /// </summary>
    private static readonly double[] Even = [500, 400, 300, 600, 700, 800];
    private static readonly double[] EvenFlipped = [600, 700, 800, 500, 400, 300];

    [Fact]
    public void Both_arenas_ready_open_turn_one_and_only_the_owner_acts_or_ends_it()
    {
        var fixture = new RoomFixture();
        var room = fixture.Room;
        room.Receive(0, "arenaloaded", null);
        // One loaded arena is not enough: nothing is sent until both have loaded.
        Assert.Empty(fixture.Master.Pushes);
        room.Receive(1, "arenaloaded", null);
        Assert.Equal(["initgame", "spawnUnits"], fixture.Master.Names);
        Assert.True(fixture.Master.Last("initgame")!["isMaster"]!.GetValue<bool>());
        Assert.False(fixture.Other.Last("initgame")!["isMaster"]!.GetValue<bool>());
        Assert.Equal("Player b", fixture.Master.Last("initgame")!["EN"]!.GetValue<string>());

        room.Receive(0, "readybegin", null);
        room.Receive(1, "readybegin", null);
        Assert.Equal(1, fixture.Other.Last("turnstart")!["TN"]!.GetValue<int>());

        var action = new JsonObject { ["FP"] = 0, ["SP"] = 1, ["IE"] = true, ["AT"] = 0, ["RND"] = 7 };
        // Seat 1 does not own turn one, so its action is not relayed and its switchturn leaves the
        // turn at 1.
        room.Receive(1, "sendaction", action);
        room.Receive(1, "switchturn", null);
        Assert.DoesNotContain("simulateenemyaction", fixture.Master.Names);
        Assert.Equal(1, room.Turn);

        room.Receive(0, "sendaction", action);
        Assert.Equal(action.ToJsonString(), fixture.Other.Last("simulateenemyaction")!.ToJsonString());
        room.Receive(0, "switchturn", null);
        Assert.Equal(2, room.Turn);
        // The old turn is closed before the new one opens, and a device relies on getting the two
        // in this order.
        Assert.Equal(["turnend", "turnstart"], fixture.Other.Names.TakeLast(2));
    }

    [Fact]
    public void A_subscribers_name_is_told_to_the_rival_and_kept_in_the_battles_record()
    {
        var fixture = new RoomFixture(otherSubscribed: true).Started();
        Assert.True(fixture.Master.Last("initgame")!["enemyHasSubscribed"]!.GetValue<bool>());
        // The member is left out, not sent as false, when the rival has no subscription.
        Assert.False(fixture.Other.Last("initgame")!.ContainsKey("enemyHasSubscribed"));

        // The record is built from an outcome made by hand, so the battle need not be played to
        // its end.
        var outcome = new RoomOutcome(1, RoomEnd.Score, 1, 3, 0, 5);
        var players = ReplaySummary.Build(fixture.Room, outcome, [null, null], 0, new Dictionary<string, string>()).Players;
        Assert.Equal([false, true], players.Select(p => p.HasSubscribed));
    }

    [Theory]
    [InlineData("surrender", 1, "True|True")]
    [InlineData("leaveroom", 1, "True|True")]
    [InlineData("surrender", 0, "True|False")]
    public void A_side_that_gives_up_has_every_hero_fallen_in_the_record_the_rest_as_reported(string giveUp, int seat, string fallen)
    {
        // The expected text gives seat 0 before the bar and seat 1 after it. When seat 1 gives up,
        // both have fallen, one by report and one by giving up; when seat 0 does, seat 1's hero
        // stands, as its reported health is above zero.
        var fixture = new RoomFixture().Started();
        var room = fixture.Room;

        // The master's hero fell before a side gave up: the side that gave up has lost, whatever fell before.
        room.Receive(0, "synccheck", RoomFixture.Check(0, 0, 1, [0, 400, 300, 600, 700, 800]));
        room.Receive(seat, giveUp, null);
        var outcome = room.Outcome!;
        var players = ReplaySummary.Build(room, outcome, [null, null], 0, new Dictionary<string, string>()).Players;
        var killed = players.Select(p => string.Join(",", p.Heroes.Select(h => h.Killed)));
        Assert.Equal(fallen, string.Join("|", killed));
    }

    [Fact]
    public void A_turn_that_runs_out_is_closed_by_the_clock_after_its_grace()
    {
        var fixture = new RoomFixture().Started();
        // A turn lasts 30 seconds, yet at 31 it is still open: the grace lets a device's own
        // switchturn arrive late. At 32 the room switches by itself.
        fixture.Pass(31);
        Assert.Equal(1, fixture.Room.Turn);
        fixture.Pass(1);
        Assert.Equal(2, fixture.Room.Turn);
    }

    [Fact]
    public void Agreeing_reports_pass_and_a_planted_one_point_difference_is_caught_and_resynced()
    {
        var fixture = new RoomFixture().Started();
        var room = fixture.Room;
        room.Receive(0, "synccheck", RoomFixture.Check(0, 0, 0, Even));
        // Seat 1 swaps mana and rage as well as healths: what it reports as its enemy's 3 and 2.5
        // belongs to the master.
        room.Receive(1, "synccheck", RoomFixture.Check(0, 0, 0, EvenFlipped, mana: 0, rage: 0, enemyMana: 3, enemyRage: 2.5));
        Assert.Equal(0, room.Mismatches);

        // The other device counts one hit point more on the master's first hero.
        double[] planted = [.. EvenFlipped];
        // Index 3 in seat 1's view is the first rival hero, which is index 0 in the master's view;
        // that is why the difference is named healths[0] below.
        planted[3] += 1;
        room.Receive(0, "synccheck", RoomFixture.Check(1, 0, 0, Even));
        room.Receive(1, "synccheck", RoomFixture.Check(1, 0, 0, planted, mana: 0, rage: 0, enemyMana: 3, enemyRage: 2.5));
        Assert.Equal(1, room.Mismatches);
        Assert.Equal("check 1: healths[0]", room.LastDifference);

        // The turn's owner gives the snapshot; the other device takes it with the turn's real time left.
        Assert.Equal("reqsync", fixture.Master.Names.Last());
        fixture.Clock.Advance(TimeSpan.FromSeconds(4));
        var packet = RoomFixture.Check(1, 0, 0, Even)["sync"]!.AsObject();
        room.Receive(0, "syncpacket", packet);
        Assert.False(fixture.Other.Last("dosync")!.ContainsKey("reconnect"));
        // Four of the turn's 30 seconds have passed, which leaves 26, and the device is given 10
        // more on top.
        Assert.Equal(10 + 26, fixture.Other.Last("syncturnduration")!["timeLeft"]!.GetValue<double>());
        room.Receive(1, "syncconfirm", null);
        // A resync counts once the other device has confirmed that it took the snapshot.
        Assert.Equal(1, room.Resyncs);
    }

    [Fact]
    public void A_battle_that_keeps_drifting_is_given_up()
    {
        var fixture = new RoomFixture(new RoomRules { MaxResyncs = 1 }).Started();
        var room = fixture.Room;
        for (var index = 0; index < 2; index++)
        {
            // Both seats send the same unflipped list, which disagrees once one of them is turned
            // round, so each round is a mismatch. The first uses up the one resync allowed and the
            // second ends the battle.
            room.Receive(0, "synccheck", RoomFixture.Check(index, 0, 0, Even));
            room.Receive(1, "synccheck", RoomFixture.Check(index, 0, 0, Even));
            room.Receive(0, "syncpacket", RoomFixture.Check(index, 0, 0, Even)["sync"]!.AsObject());
            room.Receive(1, "syncconfirm", null);
        }

        Assert.Contains("desynced", fixture.Master.Names);
        Assert.Equal(RoomEnd.Desynced, Assert.Single(fixture.Outcomes).End);
    }

    /// <summary>
    /// Scores are given from the owner's side. At 3 to 3 the owner wins, so the same score means a
    /// master's win in turn one and a master's loss when seat 1 holds the turn.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 1, 1)]
    [InlineData(0, 1, 3, -1, 0)]
    [InlineData(0, 3, 3, 1, 1)]
    [InlineData(1, 3, 3, -1, 0)]
    [InlineData(1, 3, 0, -1, 0)]
    public void The_turn_owners_report_of_a_third_kill_decides(int owner, int ownScore, int enemyScore, int masterWin, int loser)
    {
        var fixture = new RoomFixture().Started();
        if (owner == 1)
        {
            // The master hands over the turn so that seat 1 becomes the owner whose report counts.
            fixture.Room.Receive(0, "switchturn", null);
        }

        // The other device's report alone decides nothing.
        fixture.Room.Receive(1 - owner, "synccheck", RoomFixture.Check(4, 3, 3, Even));
        Assert.Empty(fixture.Outcomes);
        fixture.Room.Receive(owner, "synccheck", RoomFixture.Check(5, ownScore, enemyScore, Even));

        var outcome = Assert.Single(fixture.Outcomes);
        Assert.Equal((masterWin, loser, RoomEnd.Score), (outcome.MasterWin, outcome.LoserSeat, outcome.End));
        // Even the owner's action is no longer passed on once there is an outcome.
        fixture.Room.Receive(owner, "sendaction", new JsonObject());
        Assert.DoesNotContain("simulateenemyaction", fixture[1 - owner].Names);
    }

    [Fact]
    public void A_score_check_that_rises_by_two_or_three_counts_a_double_or_triple_kill_for_that_side()
    {
        var fixture = new RoomFixture().Started();
        var room = fixture.Room;
        // The rise from 0 to 2 is one double kill for seat 0. The next check repeats the 2 and
        // adds nothing, and seat 1 going from 0 to 1 is a single kill, which is not counted here.
        room.Receive(0, "synccheck", RoomFixture.Check(0, 2, 0, Even));
        room.Receive(0, "synccheck", RoomFixture.Check(1, 2, 0, Even));
        room.Receive(0, "synccheck", RoomFixture.Check(2, 2, 1, Even));
        Assert.Equal((1, 0, 0, 0), (room.DoubleKillsOf(0), room.TripleKillsOf(0), room.DoubleKillsOf(1), room.TripleKillsOf(1)));

        var triple = new RoomFixture().Started();
        // The report comes from seat 0, but the rise is in the enemy's score, so the triple
        // belongs to seat 1; reaching three also ends the battle.
        triple.Room.Receive(0, "synccheck", RoomFixture.Check(0, 0, 3, Even));
        Assert.Equal((0, 1), (triple.Room.DoubleKillsOf(0), triple.Room.TripleKillsOf(1)));
        Assert.Single(triple.Outcomes);
    }

    [Fact]
    public void The_scores_after_the_last_turn_decide_and_a_surrender_ends_at_once()
    {
        var fixture = new RoomFixture(new RoomRules { MaxTurns = 2 }).Started();
        // With one kill to none nobody has the three that end a battle early, so the lead decides
        // only when the second and last turn is closed.
        fixture.Room.Receive(0, "synccheck", RoomFixture.Check(0, 1, 0, Even));
        fixture.Room.Receive(0, "switchturn", null);
        fixture.Room.Receive(1, "switchturn", null);
        Assert.Equal((1, RoomEnd.Score), (fixture.Outcomes.Single().MasterWin, fixture.Outcomes.Single().End));

        var surrender = new RoomFixture().Started();
        surrender.Room.Receive(1, "surrender", null);
        // A repeated surrender must not raise a second outcome; Single would throw if it did.
        surrender.Room.Receive(1, "surrender", null);
        Assert.Equal((1, 1, RoomEnd.Surrender), (surrender.Outcomes.Single().MasterWin, surrender.Outcomes.Single().LoserSeat, surrender.Outcomes.Single().End));
    }

    [Fact]
    public void A_dropped_player_rejoins_with_the_battle_and_the_other_devices_snapshot()
    {
        var fixture = new RoomFixture().Started();
        var room = fixture.Room;
        room.Disconnect(1);
        Assert.Equal("enemydisconnected", fixture.Master.Names.Last());
        room.Receive(0, "sendaction", new JsonObject { ["FP"] = 0 });

        // The returning player comes on a new link, so the room must send to this peer from now on
        // and not to the dropped one.
        var back = new RoomFixture.Peer();
        room.Rejoin(1, back);
        Assert.Equal("enemyconnected", fixture.Master.Names.Last());
        room.Receive(1, "arenaloaded", null);
        Assert.Equal(["initgame", "spawnUnits"], back.Names);
        // The device that stayed holds the current board, so it is asked for the snapshot that the
        // returning one will load.
        Assert.Equal("reqsync", fixture.Master.Names.Last());

        // While the arena reloads, its reports and readiness change nothing.
        room.Receive(1, "readybegin", null);
        room.Receive(1, "synccheck", RoomFixture.Check(9, 3, 0, Even));
        room.Receive(0, "syncpacket", RoomFixture.Check(3, 0, 0, Even)["sync"]!.AsObject());
        Assert.True(back.Last("dosync")!["reconnect"]!.GetValue<bool>());
        // The confirmation ends the rejoin; until it comes, the seat stays marked as rejoining.
        room.Receive(1, "syncconfirm", null);
        Assert.Empty(fixture.Outcomes);
        Assert.False(room.Seats[1].Rejoining);
    }

    [Fact]
    public void A_player_who_never_comes_back_loses_and_one_who_leaves_before_the_start_cancels()
    {
        var fixture = new RoomFixture(new RoomRules { RejoinSeconds = 10 }).Started();
        fixture.Room.Disconnect(0);
        fixture.Pass(5);
        Assert.Empty(fixture.Outcomes);
        // Eleven seconds in all, past the ten allowed for coming back; at five the battle was
        // still open.
        fixture.Pass(6);
        Assert.Equal((-1, RoomEnd.Left), (fixture.Outcomes.Single().MasterWin, fixture.Outcomes.Single().End));

        var early = new RoomFixture();
        early.Room.Receive(0, "arenaloaded", null);
        // Only one arena had loaded, so there is no battle to come back to: the room is cancelled
        // at once, without the wait for a rejoin.
        early.Room.Disconnect(1);
        Assert.Equal(RoomEnd.Cancelled, early.Outcomes.Single().End);
        Assert.Equal("enemydisconnected", early.Master.Names.Last());
    }
}
