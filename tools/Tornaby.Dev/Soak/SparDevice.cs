/*
 * Plays one opponent against a server, driven by socket events and by frames. Prepare must come
 * first: it sets up the client, registers the listeners and connects. From there "open" leads to
 * SignUp, "loggedin" to Search and "joinroom" to Join, which builds an arena; Step then drafts,
 * plays turns, and calls Leave after a result, which schedules the next search. The static fields
 * carry this state between calls, with level being null whenever no battle is held.
 */
using System.Globalization;
using Tornaby.Client;
using Tornaby.Client.Battle;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Net;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Soak;

/// <summary>
/// A windowless opponent on the real link, in its own load context: it signs up, asks for a battle,
/// turns down bots, and plays each battle it is put in with the game's own controller and heroes. The
/// driver steps it through these static members.
/// </summary>
public static class SparDevice
{
    private static readonly List<string> Errors = [];
    private static SocketIOComponent? socket;
    private static LevelController? level;
    private static SceneObject? arena;
    private static Random choices = new(0);
    /// <summary>
    /// Shown to the driver through State; within this class only SignUp decides by it, taking
    /// "connecting" to mean that no account was asked for yet.
    /// </summary>
    private static string state = "connecting";
    private static int frame;
    /// <summary>
    /// Time on the Time.Elapsed clock at which Step searches again; negative means no search is
    /// planned.
    /// </summary>
    private static float searchAgainAt = -1f;
    /// <summary>
    /// Time at which Step leaves a finished battle; negative means none is planned, which also
    /// keeps Step from setting it twice.
    /// </summary>
    private static float leaveAt = -1f;

    public static int Battles { get; private set; }

    public static int Wins { get; private set; }

    public static int Turns { get; private set; }

    /// <summary>Snapshots the server had to send to put this device back in step.</summary>
    public static int Resyncs { get; private set; }

    public static string State => state;

    public static void Prepare(int seed, string host, int port, string trust, string name, string dataFolder)
    {
        StorageFolders.OpenDefault(dataFolder);
        AutomationAgent.Prepare(1798761600000, 1280, 720);
        Strict.Enabled = false;
        CosmeticRandom.Source = new Random(seed);
        choices = new Random(seed);
        InformationAsset.Create(ConfigCache.InMemory([]));
        TC.InitFromResources();
        LanguageSwitch.Install();
        ClientScenes.RegisterAll();
        Log.Sink = (logLevel, text) =>
        {
            if (logLevel == LogLevel.Error)
            {
                Errors.Add(text);
            }
        };
        // Set before Connect, since the connection made there is the one the fingerprint has to
        // vouch for.
        WebTrust.PinnedSha256 = trust;
        socket = new SceneObject("SocketIOComponent").AddComponent<SocketIOComponent>();
        // Listeners go on before Connect, so that not even the first "open" can be missed.
        socket.On("open", _ => SignUp(seed, name));
        socket.On("loggedin", _ => Search());
        socket.On("joinroom", e => Join(e.data));
        // Either event adds one to the same count.
        socket.On("dosync", _ => Resyncs++);
        socket.On("desynced", _ => Resyncs++);
        socket.Connect(host, port, disableSSL: false);
    }

    /// <summary>One frame: plays its turn at a steady pace, leaves a finished battle and looks for the next.</summary>
    public static void Step()
    {
        frame++;
        if (level is { isBattleStarted: true, isAttackOver: false } battle && battle.IsMyTurn() && frame % 10 == 0)
        {
            SoakPlayer.Act(battle, choices);
        }

        // Before the battle starts the same pace of every tenth frame serves the draft.
        if (level is { isBattleStarted: false } picking && frame % 10 == 0)
        {
            SparDraft.Act(picking, choices);
        }

        if (level is { Result: not null } && leaveAt < 0f)
        {
            // Set once, on the first frame that sees a result. Without the test for a negative
            // value each frame would push the moment further off and the battle would never be
            // left.
            leaveAt = Time.Elapsed + 2f;
        }

        if (leaveAt >= 0f && Time.Elapsed >= leaveAt)
        {
            Leave();
        }

        if (searchAgainAt >= 0f && Time.Elapsed >= searchAgainAt)
        {
            // Cleared before searching, because the answer to Search may set a new time, which
            // clearing afterwards could wipe out.
            searchAgainAt = -1f;
            Search();
        }

        AutomationAgent.Step(1);
    }

    /// <summary>
    /// Hands over the logged errors and empties the list, so each is reported once.
    /// </summary>
    public static string[] Faults()
    {
        string[] faults = [.. Errors];
        Errors.Clear();
        return faults;
    }

    private static void SignUp(int seed, string name)
    {
        // The link may announce itself more than once; an account is made once.
        if (state != "connecting")
        {
            return;
        }

        var signup = JSONObject.CreateObject();
        signup.AddField("username", name);
        // The fresh GUID gives every run an account of its own, even when the seed is repeated.
        signup.AddField("DID", "spar-" + seed.ToString(CultureInfo.InvariantCulture) + "-" + Guid.NewGuid().ToString("N"));
        signup.AddField("version", StartScreen.Version);
        signup.AddField("store", "googleplay");
        signup.AddField("language", "en");
        signup.AddField("timeOffset", 0);
        socket!.Emit("signup", signup);
        state = "signing up";
    }

    private static void Search()
    {
        state = "searching";
        var search = JSONObject.CreateObject();
        search.AddField("isTournament", false);
        search.AddField("isWar", false);
        socket!.Emit("startbattle", search, answer =>
        {
            // The answer may be the reply itself or an array with the reply first.
            var reply = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
            // A refusal is tried again after a second, unless a battle was joined in the meantime.
            // After an "ok" nothing is planned here: "joinroom" moves things on.
            if (!reply.GetBool("ok") && level is null)
            {
                searchAgainAt = Time.Elapsed + 1f;
            }
        });
    }

    /// <summary>A person to fight: a fresh arena. A bot: no thanks, and look again.</summary>
    private static void Join(JSONObject? data)
    {
        // A new room while an old battle is still held closes the old one first, so that it is
        // counted and its listeners do not hear the new battle.
        if (level is not null)
        {
            Leave();
        }

        if (data is null || data.HasField("botName"))
        {
            socket!.Emit("botcancel");
            searchAgainAt = Time.Elapsed + 1f;
            return;
        }

        state = "fighting";
        // Room data that cannot be read falls back to the normal mode.
        Constants.battleMode = Tornaby.Client.Menus.RoomEntry.TryRead(data, out var entry) ? entry.Mode : BattleMode.Normal;
        arena = new SceneObject("Arena");
        level = new SceneObject("LevelController", arena).AddComponent<LevelController>();
        level.Link = new SocketBattleLink(socket!);
        var table = InformationAsset.Instance.manaPerTurn;
        // A table shorter than 30 turns is replaced by 2 plus half the turn, rounded down and
        // capped at 10: turn 1 gives 2, turn 5 gives 4, and turn 16 onwards gives 10.
        level.ManaPerTurn = table.Length >= 30 ? table : [.. Enumerable.Range(1, 30).Select(turn => Math.Min(10, 2 + (turn / 2)))];
        level.LeaveBattle = Leave;
        level.InitLevelController();
    }

    /// <summary>
    /// Reached from Step, from Join and through the controller's LeaveBattle; the null test makes a
    /// repeated call harmless, so a battle is counted once.
    /// </summary>
    private static void Leave()
    {
        leaveAt = -1f;
        if (level is null)
        {
            return;
        }

        Battles++;
        Turns += level.turnNumber;
        // A battle left without a result compares null with zero, which is false, so it counts as
        // played but not as won.
        Wins += level.Result?.winStat > 0 ? 1 : 0;
        level.Link?.Emit("leaveroom");
        // The socket outlives the arena, so the controller has to stop listening before it is
        // destroyed.
        level.TurnListenersOff();
        World.Destroy(arena!);
        level = null;
        arena = null;
        searchAgainAt = Time.Elapsed + 0.5f;
        state = "between battles";
    }
}
