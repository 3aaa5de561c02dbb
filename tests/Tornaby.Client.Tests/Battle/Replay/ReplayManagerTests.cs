/*
 * Tests the replay player by feeding it recorded events and noting which proxy handler heard them,
 * in what order and on which frame. The constructor wires the handlers to one shared list; a test
 * then builds a player over its events, steps frames and reads the list. The player runs on the
 * engine's static clock and time scale, so the world is reset before and after a test.
 */
using Tornaby.Client.Battle.Replay;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Battle.Replay;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the world,
/// the clock and the log sink are static.
/// </summary>
[Collection("World")]
public sealed class ReplayManagerTests : IDisposable
{
    private readonly List<(long Frame, string Name, JSONObject Data)> played = [];
    private readonly ReplayEventsProxy proxy;

    public ReplayManagerTests()
    {
        World.Reset();
        proxy = new ReplayEventsProxy
        {
            InitGame = d => Heard("initgame", d),
            SpawnUnits = d => Heard("spawnUnits", d),
            TurnStart = d => Heard("turnstart", d),
            TurnEnd = d => Heard("turnend", d),
            SimulateEnemyAction = d => Heard("enemy", d),
            SimulateMyPlayerAction = d => Heard("mine", d),
            BattleResult = d => Heard("battleresult", d),
        };
    }

    public void Dispose() => World.Reset();

    [Fact]
    public void Events_before_the_first_turn_play_on_consecutive_frames_and_later_ones_when_the_clock_from_that_turn_reaches_them()
    {
        // Stamps as the server writes them: far from zero, so a clock started at the first stamp would fire everything at once.
        var player = Start(true, ("initgame", 5_000, true), ("spawnUnits", 5_000, true), ("turnstart", 9_000, true), ("turnend", 10_000, true), ("turnstart", 10_500, true));
        // Three frames are enough for the two setup events and the first turn, whatever their
        // stamps say.
        Frames.Step(3);
        Assert.Equal(["initgame", "spawnUnits", "turnstart"], played.Select(p => p.Name));
        Assert.Equal(1, played[1].Frame - played[0].Frame);

        // Frames are a sixtieth of a second and turnend is stamped 1000 ms after the first
        // turnstart, so it is due about 60 frames later: 3 + 54 = 57 is too early, and 10 more
        // pass it.
        Frames.Step(54);
        Assert.Equal(3, played.Count);
        Frames.Step(10);
        Assert.Equal("turnend", played[^1].Name);
        // The second turnstart lies 1500 ms, or 90 frames, after the first; 107 frames have now
        // been stepped.
        Frames.Step(40);
        Assert.Equal(5, played.Count);
        Assert.Equal(0, player.EventsLeft);
    }

    [Fact]
    public void The_other_sides_recording_is_read_from_the_watched_side()
    {
        var events = new List<JSONObject>
        {
            Event("spawnUnits", 0, true, JSONObject.Parse("""{"myDeck":[1],"rivalDeck":[2]}""")),
            Event("simulateenemyaction", 0, true, JSONObject.CreateObject()),
            Event("simulateenemyaction", 0, false, JSONObject.CreateObject()),
            Event("battleresult", 0, true, JSONObject.Parse("""{"win":1,"kills":3,"rivalKills":1,"gold":40,"trophy":30,"chest":{}}""")),
        };
        var player = new SceneObject("ReplayManager").AddComponent<ReplayManager>();
        // Watching as the other side mirrors the recording: an action stamped isMaster true is now
        // the enemy's own and one stamped false is the watcher's rival, the decks and kills swap
        // (3:1 becomes 1:3), win 1 becomes -1, and the rewards are dropped.
        player.Init(events, proxy, isMaster: false);
        Frames.Step(6);

        Assert.Equal("[2]", played[0].Data.GetField("myDeck")!.Print());
        Assert.Equal(["spawnUnits", "mine", "enemy", "battleresult"], played.Select(p => p.Name));
        var result = played[3].Data;
        Assert.Equal((-1, 1, 3), (result.GetInt("win"), result.GetInt("kills"), result.GetInt("rivalKills")));
        Assert.False(result.HasField("gold") || result.HasField("trophy") || result.HasField("chest"));
        Assert.True(player.IsEnded);
    }

    [Fact]
    public void Speed_steps_one_two_four_and_resumes_a_pause_while_a_pause_stops_the_clock_and_leaving_restores_normal_time()
    {
        // The far-off turnend, a minute away, keeps the replay from ending while the clock and the
        // speeds are tested.
        var player = Start(true, ("turnstart", 0, true), ("turnend", 60_000, true));
        var paused = new List<bool>();
        player.OnPauseChanged += paused.Add;
        Frames.Step(2);
        player.TogglePause();
        Assert.Equal(0f, Time.TimeScale);
        var standing = player.currentTime;
        Frames.Step(30);
        Assert.Equal(standing, player.currentTime);

        // One call does two things here: it leaves the pause and moves the speed from 1 to 2.
        player.ToggleReplaySpeed();
        Assert.Equal((2, false, 2f), (player.ReplayTimeScale, player.IsPaused, Time.TimeScale));
        player.ToggleReplaySpeed();
        Assert.Equal(4, player.ReplayTimeScale);
        player.ToggleReplaySpeed();
        Assert.Equal(1, player.ReplayTimeScale);
        Assert.Equal([true, false], paused);

        // Two more steps take the speed from 1 to 4 again.
        player.ToggleReplaySpeed();
        player.ToggleReplaySpeed();

        // The chosen speed holds from frame to frame, whatever set the time scale in between.
        Time.TimeScale = 1f;
        Frames.Step(1);
        Assert.Equal(4f, Time.TimeScale);
        // The time scale is static and would outlive the player, so its removal has to put it back
        // to 1.
        player.Object.Destroy();
        Frames.Step(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_failing_handler_drops_its_event_and_the_replay_goes_on()
    {
        proxy.TurnStart = _ => throw new InvalidOperationException("broken");
        Start(true, ("turnstart", 0, true), ("turnend", 0, true));
        // The sink is shared by the whole process, so it is kept and put back even if a step
        // throws.
        var sink = Log.Sink;
        var lines = new List<string>();
        Log.Sink = (_, line) => lines.Add(line);
        try
        {
            Frames.Step(3);
        }
        finally
        {
            Log.Sink = sink;
        }

        Assert.Equal(["turnend"], played.Select(p => p.Name));
        Assert.Contains(lines, line => line.Contains("Error Executing event:turnstart", StringComparison.Ordinal));
    }

    private ReplayManager Start(bool master, params (string Name, double At, bool Master)[] events)
    {
        var player = new SceneObject("ReplayManager").AddComponent<ReplayManager>();
        player.Init([.. events.Select(e => Event(e.Name, e.At, e.Master, JSONObject.CreateObject()))], proxy, master);
        return player;
    }

    /// <summary>
    /// Builds one event in the recorded shape: the name, its data, the side that acted and the
    /// stamp in milliseconds.
    /// </summary>
    private static JSONObject Event(string name, double at, bool master, JSONObject data) => JSONObject.CreateObject()
        .AddField("actionName", name).AddField("data", data).AddField("isMaster", master).AddField("timestamp", at);

    private void Heard(string name, JSONObject data) => played.Add((Time.FrameCount, name, data));
}
