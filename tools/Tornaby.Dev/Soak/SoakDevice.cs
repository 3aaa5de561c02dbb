using Tornaby.Client.Battle;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Storage;

namespace Tornaby.Dev.Soak;

/// <summary>
/// One device of the soak, living in its own load context: a windowless battle controller whose player
/// picks random affordable actions. The driver reaches it through these static members, which take and
/// give plain values only.
/// </summary>
public static class SoakDevice
{
    private static readonly List<string> Errors = [];
    private static LevelController? level;
    private static SoakLink? link;
    private static Random choices = new(0);
    private static int frame;
    private static Dictionary<int, string> turnModels = [];

    /// <summary>A strict windowless game on a manual clock, its choices and looks seeded, keeping its files in <paramref name="dataFolder"/>.</summary>
    public static void Prepare(int seed, string dataFolder)
    {
        StorageFolders.OpenDefault(dataFolder);
        AutomationAgent.Prepare(1798761600000, 1280, 720);
        CosmeticRandom.Source = new Random(seed);
        InformationAsset.Create(ConfigCache.InMemory([]));
        TC.InitFromResources();
        LanguageSwitch.Install();
        Log.Sink = (logLevel, text) =>
        {
            if (logLevel == LogLevel.Error)
            {
                Errors.Add(text);
            }
        };
    }

    /// <summary>A fresh arena: the controller listens and announces itself with "arenaloaded"; a friendly one plays the friendly levels.</summary>
    public static void Begin(int seed, bool friendly)
    {
        World.Reset();
        Client.Constants.battleType = friendly ? BattleType.Friendly : BattleType.Normal;
        ClientScenes.RegisterAll();
        choices = new Random(seed);
        frame = 0;
        link = new SoakLink();
        level = new SceneObject("arena").AddComponent<LevelController>();
        level.Link = link;
        var table = InformationAsset.Instance.manaPerTurn;
        level.ManaPerTurn = table.Length >= 30 ? table : [.. Enumerable.Range(1, 30).Select(turn => Math.Min(10, 2 + (turn / 2)))];
        level.InitLevelController();

        // Heard after the controller's own handler, so the picture is taken once the turn has opened.
        turnModels = [];
        link.On("turnstart", _ => Post(() => turnModels[level.turnNumber] = SoakModel.Write(level)));
    }

    public static void Deliver(string ev, string json) => link?.Push(ev, json);

    /// <summary>One frame: the player acts at a steady pace in its own turn, then the world steps.</summary>
    public static void Step()
    {
        frame++;
        if (level is { isBattleStarted: true, isAttackOver: false } battle && battle.IsMyTurn() && frame % 6 == 0)
        {
            SoakPlayer.Act(battle, choices);
        }

        AutomationAgent.Step(1);
    }

    public static string[] TakeSent()
    {
        if (link is null)
        {
            return [];
        }

        string[] sent = [.. link.Sent];
        link.Sent.Clear();
        return sent;
    }

    /// <summary>The whole battle model as the master sees it, one fact a line.</summary>
    public static string Model() => level is null ? "" : SoakModel.Write(level);

    /// <summary>The model as it stood right after the turn opened on this device; empty if it never did.</summary>
    public static string TurnModel(int turn) => turnModels.GetValueOrDefault(turn, "");

    public static string Status() => level is null ? "none"
        : $"turn={level.turnNumber} started={level.isBattleStarted} over={level.isAttackOver} master={level.isMaster} scores={level.playerScore}:{level.enemyScore}";

    public static int Turn => level?.turnNumber ?? 0;

    public static bool IsOver => level?.isAttackOver ?? false;

    /// <summary>The planted fault: one hit point more on this device's first living hero.</summary>
    public static void Plant()
    {
        if (level?.ourUnits.Find(hero => !hero.isDead) is { } hero)
        {
            hero.hitPoint += 1f;
        }
    }

    public static string[] Faults()
    {
        string[] faults = [.. Strict.Faults, .. Errors];
        Strict.Clear();
        Errors.Clear();
        return faults;
    }

    private static void Post(Action work) => DoOnMainThread.Instance.RunOnMainThread(work);
}
