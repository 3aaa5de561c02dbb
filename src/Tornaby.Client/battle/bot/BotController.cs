using Tornaby.Client.Core;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Client.Battle.Bot;

/// <summary>
/// The opponent of a battle without a second player: it stands in for the server's battle pushes and
/// plays the other side with random legal actions at a player's pace. One lives across scene loads.
/// </summary>
public sealed partial class BotController : PersistentSingleton<BotController>
{
    public enum GameState
    {
        ConnectionScreen = 0,
        LoadingScreen = 1,
        MainMenu = 2,
        Battle = 3,
    }

    public bool isAlive;
    public GameState gameState = GameState.ConnectionScreen;

    /// <summary>Turn length in seconds by the player's arena; later arenas take the last.</summary>
    public List<int> TURNDURATION = [60, 50, 40];

    public bool endAttackMenuSignal;
    public bool turnEndSignal;
    public bool onGameOverSignal;
    public int winstat = -2;

    private Routine? mainRoutine;

    /// <summary>The one bot, made on first use.</summary>
    public static BotController Instance => Current ?? new SceneObject("BotController").AddComponent<BotController>();

    /// <summary>The bot if one exists, without making one.</summary>
    public static BotController? Existing => Current;

    /// <summary>The arena the bot plays in; the loaded battle's controller unless set.</summary>
    public IBotArena? Arena { get; set; }

    /// <summary>Starts a bot battle unless one runs; <paramref name="deck"/> names the bot's heroes, else it draws a team.</summary>
    public void Init(string enemyName, int arenaIndex, int botTrophy, DeckHero[]? deck = null)
    {
        if (isAlive)
        {
            return;
        }

        isAlive = true;
        mainRoutine = StartRoutine(MainRoutine(enemyName, arenaIndex, botTrophy, deck));
    }

    public void Kill()
    {
        isAlive = false;
        endAttackMenuSignal = false;
        turnEndSignal = false;
        onGameOverSignal = false;
        winstat = -2;
        StopAllRoutines();
        mainRoutine = null;
        Constants.Print(DebugLevel.debug, "[ BotController] Kill");
    }

    /// <summary>The player's turn length: 60, 50, then 40 seconds.</summary>
    public int GetTurnDuration()
    {
        var arena = PlayerProfile.GetArenaIndex();
        return TURNDURATION[Math.Clamp(arena, 0, TURNDURATION.Count - 1)];
    }

    public List<Actor> GetEnemyAliveTeam()
    {
        var alive = new List<Actor>(3);
        foreach (var hero in Level?.enemyUnits ?? [])
        {
            if (!hero.isDead)
            {
                alive.Add(hero);
            }
        }

        return alive;
    }

    /// <summary>Every legal action of the living bot heroes, in team order, without those the bot never plays.</summary>
    public List<GameAction> GetAllEnemyPossibleActions()
    {
        var actions = new List<GameAction>();
        foreach (var hero in GetEnemyAliveTeam())
        {
            actions.AddRange(hero.GetAllPossibleActions());
        }

        return ClearUnwantedActions(actions);
    }

    public static List<GameAction> ClearUnwantedActions(List<GameAction> actions)
    {
        for (var i = actions.Count - 1; i >= 0; i--)
        {
            if (BotDraft.IsUnwanted(actions[i].firstActor.actorName, actions[i].actionType))
            {
                actions.RemoveAt(i);
            }
        }

        return actions;
    }

    public void OnMyTurnEnds() => turnEndSignal = true;

    public void OnGameOver(int winStat)
    {
        winstat = winStat;
        onGameOverSignal = true;
    }

    public void OnEndAttackMenu(int winStat) => endAttackMenuSignal = true;

    public void OnSceneLoaded(Scene scene)
    {
        switch (scene.Name)
        {
            case "ConnectionScreen":
                gameState = GameState.ConnectionScreen;
                Kill();
                break;
            case "LoadingScreen":
                gameState = GameState.LoadingScreen;
                break;
            case "MainMenu":
                gameState = GameState.MainMenu;
                Kill();
                break;
            default:
                gameState = GameState.Battle;
                break;
        }

        Constants.Print(DebugLevel.verbose, "[ BotController]" + Object.Name + ", gameState:" + gameState);
    }

    /// <summary>Made inside an arena, the bot has missed that arena's loaded notice: it takes the scene as it finds it.</summary>
    protected override void OnAwake()
    {
        Scenes.Loaded += OnSceneLoaded;
        gameState = World.ActiveScene.Name switch
        {
            "ConnectionScreen" => GameState.ConnectionScreen,
            "LoadingScreen" => GameState.LoadingScreen,
            "MainMenu" => GameState.MainMenu,
            "" => GameState.ConnectionScreen,
            _ => GameState.Battle,
        };
    }

    protected override void OnRelease() => Scenes.Loaded -= OnSceneLoaded;

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    private static int Range(int min, int max) => CosmeticRandom.Range(min, max + 1);

    private static float Range(float min, float max) => CosmeticRandom.Range(min, max);
}
