/*
 * Tests whose turn it is, how long it lasts and which notices it raises. The constructor
 * subscribes to the level's turn events and writes them as short lines into one list, so a test
 * can check both the order and the number of notices. Turns are started through the duel, time
 * passes by stepping frames at sixty to the second, and messages to the server are read from the
 * duel's link.
 */
using Tornaby.Client.Battle;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle;

public sealed class TurnClockTests : IDisposable
{
    private readonly Duel duel = new();
    private readonly List<string> notices = [];

    public TurnClockTests()
    {
        var level = duel.Level;
        level.OnBattleBeginsEvent += () => notices.Add("battle");
        level.OnMyTurnEarlyBeginsEvent += t => notices.Add($"my early {t}");
        level.OnMyTurnBeginsEvent += t => notices.Add($"my {t}");
        level.OnEnemyTurnBeginsEvent += t => notices.Add($"enemy {t}");
        level.OnMyTurnEndsEvent += () => notices.Add("my end");
        level.OnEnemyTurnEndsEvent += () => notices.Add("enemy end");
    }

    private LevelController Level => duel.Level;

    public void Dispose() => duel.Dispose();

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(true, 29, true)]
    [InlineData(true, 30, false)]
    [InlineData(false, 1, false)]
    [InlineData(false, 30, true)]
    public void The_master_plays_the_odd_turns(bool isMaster, int turn, bool mine)
    {
        Level.isMaster = isMaster;
        Assert.Equal(mine, Level.IsStartedTurnMine(turn));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Both_devices_tick_the_heroes_in_one_order_the_masters_side_first(int turn)
    {
        // Each device names its own heroes "mine": written from the master's side, the two orders must agree.
        string Order(bool isMaster)
        {
            // The same turn is played once as the master and once as the other device, with the
            // six heroes writing into one shared list as they tick.
            using var device = new Duel(isMaster);
            var ticks = new List<string>();
            foreach (var mine in new[] { true, false })
            {
                for (var slot = 0; slot < 3; slot++)
                {
                    device.Hero(mine, slot).Ticks = ticks;
                }
            }

            device.TurnStart(turn);
            var masterSide = isMaster ? "mine" : "theirs";
            // Rewrites a tick from the device's own view into a common one: a hero "mine" in slot
            // 0 becomes M0 on the master and O0 on the other device. The slot is the last
            // character of the first word, and the second word is kept.
            return string.Join(", ", ticks.Select(t => (t.StartsWith(masterSide, StringComparison.Ordinal) ? "M" : "O") + t.Split(' ')[0][^1..] + " " + t.Split(' ')[1]));
        }

        var master = Order(true);
        Assert.Equal(master, Order(false));
        // Turn 1 is the master's, so the master's heroes tick it as their own; turn 2 turns this
        // round, while the order of the heroes stays.
        var (masters, others) = turn == 1 ? ("own", "other") : ("other", "own");
        Assert.Equal($"M0 {masters}, M1 {masters}, M2 {masters}, O0 {others}, O1 {others}, O2 {others}", master);
    }

    [Fact]
    public void Turn_one_starts_the_battle_before_the_turn_notices()
    {
        duel.TurnStart(1);
        Assert.Equal(["battle", "my early 1", "my 1"], notices);
    }

    [Fact]
    public void An_own_turn_whose_time_runs_out_ends_once_on_the_device_without_telling_the_server()
    {
        duel.TurnStart(1, duration: 2f);
        // 110 frames are about 1.83 of the 2 seconds, which leaves 0.17 s, or 0.08 of the turn.
        Frames.Step(110);
        Assert.True(Level.IsMyTurn());
        Assert.InRange(Level.NormalizedturnRemainTime, 0.01f, 0.1f);

        Frames.Step(20);
        // Another second past the end shows that the notice is not raised again.
        Frames.Step(60);
        Assert.False(Level.IsMyTurn());
        Assert.Single(notices, "my end");
        Assert.Empty(duel.Link.Of("switchturn"));
        Assert.Equal(0f, Level.turnDiuration);

        // The device has already closed its own turn, so the server's message ends the enemy's.
        Level.MT_OnTurnEnd();
        Assert.Equal("enemy end", notices[^1]);
    }

    [Fact]
    public void Ending_the_turn_twice_sends_one_switchturn()
    {
        duel.TurnStart(1);
        Level.SwitchTurn(true);
        // The first call has ended the turn, so this one must neither send nor notify.
        Level.SwitchTurn(true);
        Assert.Single(duel.Link.Of("switchturn"));
        Assert.Single(notices, "my end");
    }

    [Fact]
    public void A_new_duration_counts_from_the_start_of_the_turn()
    {
        // Before a turn the duration is zero, and the normalized time must still read 0 rather
        // than the result of a division by zero.
        Assert.Equal(0f, Level.turnRemainTime);
        Assert.Equal(0f, Level.NormalizedturnRemainTime);

        duel.TurnStart(2, duration: 30f);
        Frames.Step(300);
        // The message's timeLeft is taken as the turn's full length: 5 of the 20 seconds have
        // passed, so 15 remain.
        Level.MT_SyncTurnDuration(JSONObject.Parse("""{"timeLeft":20}"""));
        Assert.Equal(15f, Level.turnRemainTime, 2);

        // A message without the field leaves the duration as it was.
        Level.MT_SyncTurnDuration(JSONObject.Parse("{}"));
        Assert.Equal(20f, Level.turnDiuration);
    }

    [Fact]
    public void The_end_of_turn_thirty_ends_the_battle_on_the_score()
    {
        var outcomes = new List<int>();
        Level.OnGameOverEvent += outcomes.Add;
        duel.TurnStart(29);
        Level.MT_OnTurnEnd();
        Assert.False(Level.isAttackOver);

        duel.TurnStart(30);
        Level.MT_OnTurnEnd();
        Assert.True(Level.isAttackOver);
        // Nobody has scored, so the outcome is 0, a draw.
        Assert.Equal([0], outcomes);

        // Once over, a later turn updates the clock but raises no notice.
        notices.Clear();
        duel.TurnStart(31);
        Assert.Empty(notices);
        Assert.True(Level.IsMyTurn());
    }

    /// <summary>
    /// Hours appear only from 3600 seconds on: 3725 is 1 × 3600 + 2 × 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(59, "00:59")]
    [InlineData(75, "01:15")]
    [InlineData(3725, "01:02:05")]
    [InlineData(36000, "10:00:00")]
    public void Clock_texts(int seconds, string expected) => Assert.Equal(expected, LevelController.FormatTime(seconds));
}
