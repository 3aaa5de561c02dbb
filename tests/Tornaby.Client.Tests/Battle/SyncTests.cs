/*
 * Tests the snapshot that brings two devices back into step: one duel writes a packet, another
 * applies it, and the state is compared. The packet is written from the sender's side, so applying
 * it swaps the two sides. Other tests feed hand-written packets to check the turn, the scores and
 * damaged input, and the messages sent back are read from the duel's link. A duel is disposed when
 * its block ends, and the packet's text carries the state from one to the next.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle;

public sealed class SyncTests
{
    [Fact]
    public void A_snapshot_crosses_to_the_other_device_and_back_unchanged()
    {
        string written;
        // The block fills the state the packet has to carry: the hero who acted, a logged action
        // with seed 5, a shield on one hero and a death.
        using (var master = new Duel(isMaster: true))
        {
            var level = master.Level;
            master.TurnStart(1);
            level.PlayerSide.firstSActor = master.Hero(true, 0);
            level.SendActionToEnemy(master.Hero(true, 0), master.Hero(false, 1), ActionType.FirstAbility, 5);
            level.PlayerSide.OnPlayerTakeActionCB(ActionType.FirstAbility);
            new AE_Sheild(2, 70f, master.Hero(false, 2), 5).AttachToTarget(master.Hero(true, 1), false);
            master.Hero(false, 0).Die(0, master.Hero(true, 2));
            written = level.CreatSyncPacket().Print();
        }

        string reread;
        using (var other = new Duel(isMaster: false))
        {
            other.TurnStart(1);
            other.Level.MT_OnDoSync(JSONObject.Parse(written));
            // The sides are swapped on arrival: the sender's Hero(false, 0) died, which is this
            // device's own Hero(true, 0), so the point goes to the enemy's score.
            Assert.True(other.Hero(true, 0).isDead);
            Assert.Equal(1, other.Level.enemyScore);
            Assert.Same(other.Hero(true, 0), other.Level.myLastDead);
            Assert.Same(other.Hero(false, 0), other.Level.enemyLastPlay);
            Assert.Equal(900f, other.Hero(true, 1).hitPoint);
            Assert.Single(other.Link.Of("syncconfirm"));
            reread = other.Level.CreatSyncPacket().Print();
        }

        // A second crossing swaps the sides back, so a third duel on the master's side must write
        // the same packet as the first. Something lost or left unswapped on either crossing shows
        // up as a difference.
        using var back = new Duel(isMaster: true);
        back.TurnStart(1);
        back.Level.MT_OnDoSync(JSONObject.Parse(reread));
        Assert.Equal(WithoutClock(written), WithoutClock(back.Level.CreatSyncPacket().Print()));
    }

    // A device that rejoined starts with an empty log, yet restored effects name actions by the sender's ids.
    [Fact]
    public void A_rejoined_device_takes_the_senders_action_seeds_and_numbers_on_from_them()
    {
        using var master = new Duel(isMaster: true);
        master.TurnStart(1);
        // Three actions fill the log at the ids 0, 1 and 2.
        foreach (var seed in new[] { 41, 42, 43 })
        {
            master.Level.SendActionToEnemy(master.Hero(true, 0), master.Hero(false, 1), ActionType.FirstAbility, seed);
        }

        using var rejoined = new Duel(isMaster: false);
        rejoined.TurnStart(1);
        rejoined.Level.MT_OnDoSync(master.Level.CreatSyncPacket());
        // Id 3 is past the end of the log and reads as seed 0; the last used id, 2, is taken over
        // so that the next action gets 3.
        Assert.Equal([41, 42, 43, 0], Enumerable.Range(0, 4).Select(rejoined.Level.GetSeed));
        Assert.Equal(2, rejoined.Level.PAID);

        // A log that already agrees keeps its own entries, also one the sender has not heard of yet.
        var own = rejoined.Level.playersActions[0];
        // This fourth entry exists only here; the master's packet still lists three.
        rejoined.Level.AddToPlayersActions(rejoined.Hero(true, 1), rejoined.Hero(false, 0), 44, ActionType.SecondAbility, false);
        rejoined.Level.MT_OnDoSync(master.Level.CreatSyncPacket());
        Assert.Same(own, rejoined.Level.playersActions[0]);
        Assert.Equal(44, rejoined.Level.GetSeed(3));
    }

    /// <summary>
    /// The master plays odd turns, so turn 7 is the master's and turn 8 the other's. With no time
    /// left the turn counts as nobody's to play, as the second row shows.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 12f, true)]
    [InlineData(true, 7, 0f, false)]
    [InlineData(false, 7, 12f, false)]
    [InlineData(false, 8, 3f, true)]
    public void The_turn_and_its_clock_come_from_the_snapshot(bool master, int turn, float left, bool mine)
    {
        using var duel = new Duel(isMaster: master);
        duel.TurnStart(1);
        duel.Level.SyncLevelControllerArgs(Args($$"""{"TD":20,"TR":{{left}},"TN":{{turn}},"PS":0,"ES":0,"syncIndex":9}"""));

        Assert.Equal((turn, mine, 9), (duel.Level.turnNumber, duel.Level.IsMyTurn(), duel.Level.syncIndex));
        Assert.Equal(left, duel.Level.turnRemainTime, 3);
    }

    [Fact]
    public void Scores_cross_sides_and_three_ends_the_battle_behind()
    {
        using var duel = new Duel();
        var outcomes = new List<int>();
        duel.Level.OnGameOverEvent += outcomes.Add;
        duel.TurnStart(1);
        duel.Level.myLastDead = duel.Hero(true, 2);

        // PS and ES are the sender's own and enemy scores, so 3 and 1 arrive here as 1 and 3. The
        // three points belong to the enemy, hence the outcome -1. The packet names no last dead
        // hero, and the one already known is kept.
        duel.Level.SyncLevelControllerArgs(Args("""{"TD":20,"TR":5,"TN":3,"PS":3,"ES":1,"syncIndex":2}"""));

        Assert.Equal((1, 3), (duel.Level.playerScore, duel.Level.enemyScore));
        Assert.Equal([-1], outcomes);
        Assert.Same(duel.Hero(true, 2), duel.Level.myLastDead);
    }

    [Fact]
    public void A_broken_snapshot_restores_what_it_can_and_is_still_confirmed()
    {
        using var duel = new Duel();
        duel.TurnStart(1);
        duel.Level.desync = true;
        // The healths list has three numbers where a full packet has six entries, yet the rest is
        // still applied. The sender's pair [4, 2.5] lands on the enemy side and [3, 0] on the own
        // side.
        duel.Level.MT_OnDoSync(Args("""{"healths":[1,2,3],"pManaRage":[4,2.5],"eManaRage":[3,0],"syncIndex":41}"""));

        Assert.Equal((3, 0f), (duel.Level.PlayerSide.GetMana(), duel.Level.PlayerSide.playerRage));
        Assert.Equal(4, duel.Level.EnemySide.GetMana());
        Assert.False(duel.Level.desync);
        // The confirmation carries the index of the packet it answers.
        Assert.Equal(41, duel.Link.Of("syncconfirm").Single()!.GetInt("syncIndex"));
    }

    [Fact]
    public void Only_a_started_battle_answers_a_snapshot_request()
    {
        using var duel = new Duel();
        duel.Link.Push("reqsync", "{}");
        Frames.Step();
        // A frame has been stepped since the request, so an empty list means it was refused.
        Assert.Empty(duel.Link.Of("syncpacket"));

        duel.TurnStart(1);
        duel.Link.Push("reqsync", "{}");
        Frames.Step();
        var packet = duel.Link.Of("syncpacket").Single()!;
        Assert.Equal(6, packet.GetField("healths")!.Count);
        // With no projectile in flight the field is still present, as a JSON null.
        Assert.True(packet.GetField("Projectiles")!.IsNull);
    }

    [Fact]
    public void The_opponent_leaving_is_told_once_until_it_is_back()
    {
        using var duel = new Duel();
        var show = new RecordingShow();
        duel.Level.Show = show;
        duel.TurnStart(1);

        duel.Level.MT_OnEnemyDisconnected();
        duel.Level.MT_OnEnemyDisconnected();
        duel.Level.MT_OnEnemyConnected();
        duel.Level.MT_OnEnemyConnected();

        // Four calls give two toasts: a call that repeats the state already held adds none.
        Assert.Equal(2, show.Calls.Count(c => c.Contains("toast", StringComparison.Ordinal)));
        Assert.False(duel.Level.isEnemyDisconnected);
    }

    private static JSONObject Args(string json) => JSONObject.Parse(json);

    /// <summary>The turn's remaining time moves with the clock; the rest must be equal.</summary>
    private static string WithoutClock(string packet) => System.Text.RegularExpressions.Regex.Replace(packet, "\"TR\":[^,]+,", "");
}
