/*
 * Runs the battle as a chain of coroutines over a LevelController, which holds the battle's state.
 * Begin sets up both teams and opens turn 1; Open starts a turn and, when it is the bot's, hands
 * it to PlayBotTurn, which opens the next one. The player's turn passes on through
 * OnMyTurnEndsEvent instead. Since the battle may end during any pause, the turn coroutines check
 * it again after waiting. Game over leads to AwaitResult, which supplies a result when no server
 * does.
 */
using System.Collections;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Arena;

/// <summary>
/// A battle against the computer that this device runs itself: it builds the opening pushes the server
/// would send, opens the turns, plays the other side's heroes and reports the result.
/// </summary>
public sealed class LocalBotBattle : Behaviour
{
    public const float IntroSeconds = 1.5f;
    public const int OwnTurnSeconds = 60;
    public const int BotTurnSeconds = 40;
    public const float ThinkSeconds = 1.4f;
    public const float ResultWait = 5f;

    private LevelController battle = null!;
    /// <summary>
    /// Set at the first game over, so the result is sent and awaited only once.
    /// </summary>
    private bool reported;

    public string BotName { get; private set; } = "";

    /// <summary>The bot's heroes: the first three the arena lists that the player is not already fielding.</summary>
    public static int[] PickHeroes(IReadOnlyList<UnitName> arenaHeroes, IReadOnlyList<Actor> own)
    {
        var picked = new List<int>();
        foreach (var hero in arenaHeroes)
        {
            if (picked.Count < 3 && !LevelController.IsActorInTeam(hero, [.. own]))
            {
                picked.Add((int)hero);
            }
        }

        // When the arena yields fewer than three, the lowest numbers not yet picked fill the gap:
        // with 0 and 5 picked, 0 is skipped and 1 is added.
        for (var i = 0; picked.Count < 3; i++)
        {
            if (!picked.Contains(i))
            {
                picked.Add(i);
            }
        }

        return [.. picked];
    }

    public void Begin(LevelController controller, string botName, int arenaIndex)
    {
        battle = controller;
        BotName = botName;
        battle.OnMyTurnEndsEvent += OnTurnOver;
        battle.OnGameOverEvent += OnGameOver;
        battle.SpawnTutUnits();
        var arenas = InformationAsset.Instance.arenaInfo;
        // An index past the end of the list gives no heroes, which leaves PickHeroes to fill all
        // three places by number.
        var arenaHeroes = arenaIndex < arenas.Count ? arenas[arenaIndex].units : [];
        var heroes = PickHeroes(arenaHeroes, battle.ourUnits);
        // The bot matches the level of the player's first hero, never below 1, so ourUnitsToSpawn
        // must hold at least one entry. The same level goes into all four level arrays below.
        var level = Math.Max(1, battle.ourUnitsToSpawn[0].unitLevel);
        int[] levels = [level, level, level];
        battle.FillEnemyUnitsProperty(heroes, levels, levels, levels, levels);
        battle.SpawnEnemyUnits();
        var init = JSONObject.CreateObject();
        init.AddField("isMaster", true);
        init.AddField("EN", botName);
        init.AddField("enemyTrophy", Math.Max(0, PlayerProfile.trophy));
        init.AddField("botName", botName);
        // The controller's message handler is called directly, with the record built here standing
        // in for a server push.
        battle.MT_OnInitGame(init);
        StartRoutine(Open(1, IntroSeconds));
    }

    protected override void OnDestroy()
    {
        // Still null if the object is destroyed before Begin has run.
        if (battle is not null)
        {
            battle.OnMyTurnEndsEvent -= OnTurnOver;
            battle.OnGameOverEvent -= OnGameOver;
        }
    }

    protected override void Update()
    {
        // The own turn ends when its time is up; the battle itself only watches the clock of server turns.
        if (battle is { isBattleStarted: true, isAttackOver: false, isMyturn: true } && battle.NormalizedturnRemainTime <= 0f)
        {
            battle.SwitchTurn(false);
        }
    }

    /// <summary>
    /// The next number is worked out as the event fires, before the pause, so a later change of
    /// turnNumber does not alter which turn opens.
    /// </summary>
    private void OnTurnOver() => StartRoutine(Open(battle.turnNumber + 1, 0.6f));

    private IEnumerator Open(int turn, float delay)
    {
        yield return Wait.Seconds(delay);
        if (battle.isAttackOver)
        {
            yield break;
        }

        // Turn 1 has no turn before it to close. Closing one can itself finish the battle, hence
        // the second check. With a turnLimit of 20, the call for turn 21 closes turn 20 and stops
        // there.
        if (turn > 1)
        {
            battle.MT_OnTurnEnd();
            if (battle.isAttackOver || turn > battle.turnLimit)
            {
                yield break;
            }
        }

        var start = JSONObject.CreateObject();
        start.AddField("TN", turn);
        start.AddField("TD", battle.IsStartedTurnMine(turn) ? OwnTurnSeconds : BotTurnSeconds);
        battle.MT_OnTurnStart(start);
        // Read after MT_OnTurnStart, once the controller has taken in the new turn. On the
        // player's turn nothing more is started here; the turn-end event carries the chain on.
        if (!battle.isMyturn && !battle.isAttackOver)
        {
            StartRoutine(PlayBotTurn(turn));
        }
    }

    /// <summary>The bot acts while any of its heroes can, looking again after each pause, then hands the turn back.</summary>
    private IEnumerator PlayBotTurn(int turn)
    {
        while (true)
        {
            yield return Wait.Seconds(ThinkSeconds);
            // A different turn number means this loop belongs to a turn already over, and going on
            // would let the bot act in another turn.
            if (battle.isAttackOver || battle.turnNumber != turn)
            {
                yield break;
            }

            var action = Choose();
            if (action is null)
            {
                break;
            }

            battle.SimulateBotAction(action);
        }

        // Reached only when Choose finds nothing left to do; the early exit above opens no turn.
        StartRoutine(Open(turn + 1, 0.6f));
    }

    /// <summary>
    /// Gives null when no living hero has a possible action, which ends the bot's turn.
    /// </summary>
    private GameAction? Choose()
    {
        GameAction? best = null;
        foreach (var hero in battle.enemyUnits)
        {
            if (hero.isDead)
            {
                continue;
            }

            foreach (var action in hero.GetAllPossibleActions())
            {
                // The highest actionType wins, and among equals the target with the fewest hit
                // points. Given type 2 on 300 points, type 2 on 120 and type 1 on 10, the second
                // is chosen; a full tie keeps the first found.
                if (best is null || action.actionType > best.actionType || (action.actionType == best.actionType && action.secondActor.hitPoint < best.secondActor.hitPoint))
                {
                    best = action;
                }
            }
        }

        return best;
    }

    /// <summary>The server pays a bot battle once told who won; without a server the result stands here with no rewards.</summary>
    private void OnGameOver(int winStat)
    {
        if (reported)
        {
            return;
        }

        reported = true;
        if (battle.Link is not null)
        {
            var win = JSONObject.CreateObject();
            win.AddField("winstat", winStat);
            battle.Link.Emit("botwin", win);
        }

        StartRoutine(AwaitResult(winStat));
    }

    private IEnumerator AwaitResult(int winStat)
    {
        // With a link the server gets ResultWait seconds to answer, and a result that has arrived
        // by then stands. Without one the local result goes out at once.
        if (battle.Link is not null)
        {
            yield return Wait.Seconds(ResultWait);
            if (battle.Result is not null)
            {
                yield break;
            }

            Log.Warning("[LocalBotBattle] no battle result from the server; the battle ends without rewards");
        }

        // Carries only who won, and takes the same handler path as a battle result message.
        var result = JSONObject.CreateObject();
        result.AddField("win", winStat);
        battle.MT_OnBattleResults(result);
    }
}
