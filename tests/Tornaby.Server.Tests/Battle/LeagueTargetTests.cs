/*
 * Plays a league room with recording peers and a manual clock, from both arenas loading to a
 * target falling and both players reconnecting in turn. Targets are read in two ways that must
 * agree: from the room's TargetOf and TargetHitBy, and from the "eventleaguerules" push a player
 * hears. A fall counts only when both devices' reports of the same check show it. A second test
 * covers a room without the rule.
 */
using System.Text.Json.Nodes;
using Tornaby.Server.Battle;

namespace Tornaby.Server.Tests.Battle;

/// <summary>The league's targets in a room of two players: each hears his enemy hero, and only an agreed report of its fall reaches it.</summary>
public sealed class LeagueTargetTests
{
    /// <summary>
    /// Six healths as the master's device reports them: its own three heroes first, then the
    /// enemy's three.
    /// </summary>
    private static readonly double[] Even = [500, 400, 300, 600, 700, 800];

    [Fact]
    public void Each_player_is_given_an_enemy_hero_and_its_fall_in_an_agreed_report_marks_it_reached()
    {
        var master = new RoomFixture.Peer();
        var other = new RoomFixture.Peer();
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));
        var room = new BattleRoom("room1", 2, Seat("a", master, 10, 11, 12), Seat("b", other, 20, 21, 22), new RoomRules(), clock, (_, _) => { }) { LeagueTargets = true };
        foreach (var seat in new[] { 0, 1 })
        {
            room.Receive(seat, "arenaloaded", null);
        }

        // A separate loop, because both arenas must be loaded before either player is ready to
        // begin.
        foreach (var seat in new[] { 0, 1 })
        {
            room.Receive(seat, "readybegin", null);
        }

        var masterTarget = Target(master);
        var otherTarget = Target(other);
        // State 1 is a target given but not yet reached; 3, further down, is one that fell.
        Assert.Equal((room.TargetOf(0), 1), masterTarget);
        Assert.Equal((room.TargetOf(1), 1), otherTarget);
        Assert.InRange(masterTarget.Hero, 20, 22);
        Assert.InRange(otherTarget.Hero, 10, 12);

        // The other device alone says the master's target fell: nothing is decided until the master's half agrees.
        var slot = masterTarget.Hero - 20;
        // The same healths seen from the other side, with the halves swapped, so the target is at
        // slot here and at 3 + slot in the master's report.
        double[] fromOther = [600, 700, 800, 500, 400, 300];
        fromOther[slot] = 0;
        room.Receive(1, "synccheck", RoomFixture.Check(0, 0, 1, fromOther, mana: 0, rage: 0, enemyMana: 3, enemyRage: 2.5));
        Assert.False(room.TargetHitBy(0));
        // Copied, since Even is shared and is sent again for the reconnects below.
        double[] fromMaster = [.. Even];
        fromMaster[3 + slot] = 0;
        room.Receive(0, "synccheck", RoomFixture.Check(0, 1, 0, fromMaster));
        Assert.True(room.TargetHitBy(0));
        Assert.False(room.TargetHitBy(1));
        Assert.Equal((masterTarget.Hero, 3), Target(master));
        // Only the opening push: the master's success is not announced to the other player.
        Assert.Equal(1, other.Pushes.Count(p => p.Name == "eventleaguerules"));

        // A player back on a new link hears his target again once his arena is in step, and the reached one as reached.
        foreach (var (seat, heard) in new[] { (1, otherTarget), (0, (masterTarget.Hero, 3)) })
        {
            room.Disconnect(seat);
            var back = new RoomFixture.Peer();
            room.Rejoin(seat, back);
            room.Receive(seat, "arenaloaded", null);
            Assert.DoesNotContain("eventleaguerules", back.Names);
            // The player who stayed supplies the state and the returning one confirms it; only
            // then is the target repeated, which is why the check above finds none.
            room.Receive(1 - seat, "syncpacket", RoomFixture.Check(3, 0, 0, Even)["sync"]!.AsObject());
            room.Receive(seat, "syncconfirm", null);
            Assert.Equal(heard, Target(back));
        }
    }

    [Fact]
    public void A_room_without_the_rule_gives_no_targets()
    {
        var fixture = new RoomFixture().Started();
        Assert.DoesNotContain("eventleaguerules", fixture.Master.Names);
        // -1 stands for no target.
        Assert.Equal(-1, fixture.Room.TargetOf(0));
    }

    private static (int Hero, int State) Target(RoomFixture.Peer peer)
    {
        // "eventLeagueData" is a string that itself holds JSON, so it has to be parsed a second
        // time.
        var data = JsonNode.Parse(peer.Last("eventleaguerules")!["eventLeagueData"]!.GetValue<string>())!["randomTarget"]!;
        return (data["heroId"]!.GetValue<int>(), data["state"]!.GetValue<int>());
    }

    private static RoomSeat Seat(string key, IRoomPeer peer, params int[] heroes) =>
        new(key, key.ToUpperInvariant(), "Player " + key, 100, [.. heroes.Select(h => (JsonNode)new JsonObject { ["heroId"] = h })], peer) { InLeague = true };
}
