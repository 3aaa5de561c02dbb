using System.Collections;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Battle.Bot;

public sealed partial class BotController
{
    private LevelController? Level => LevelController.Instance;

    private bool IsOver => Level is not { } level || level.isAttackOver;

    public void StartTurn(int turnNumber)
    {
        var push = JSONObject.CreateObject();
        push.AddField("TN", turnNumber);
        push.AddField("TD", GetTurnDuration());
        Level?.OnTurnStart(new SocketIOEvent(Pushes.TurnStart, push));
    }

    /// <summary>
    /// The whole bot battle: teams, the opening push, then the player's and the bot's turns in turn until
    /// the battle is over, the outcome reported, and the end screen reached.
    /// </summary>
    public IEnumerator MainRoutine(string enemyName, int arenaIndex, int botTrophy, DeckHero[]? deck = null)
    {
        Constants.Print(DebugLevel.debug, "[BotController] Bot MainRoutine");
        while (gameState != GameState.Battle || Level is null)
        {
            yield return null;
        }

        var level = Level;
        var arena = Arena ?? new LevelBotArena(level);
        level.isBotPlaying = true;
        SpawnTeams(arena, arenaIndex, deck);
        var init = JSONObject.CreateObject();
        init.AddField("isMaster", true);
        init.AddField("EN", enemyName);
        init.AddField("enemyTrophy", botTrophy);
        arena.InitGame(init);

        level.OnMyTurnEndsEvent += OnMyTurnEnds;
        level.OnGameOverEvent += OnGameOver;
        var turn = 1;
        turnEndSignal = false;
        onGameOverSignal = false;
        while (!IsOver)
        {
            yield return PlayerTurn(level, turn);
            if (IsOver)
            {
                break;
            }

            yield return Wait.Seconds(2f);
            yield return BotTurn(level, turn + 1);
            if (IsOver)
            {
                break;
            }

            yield return Wait.Seconds(2f);
            turn += 2;
        }

        onGameOverSignal = false;

        // The outcome goes as soon as the last score check has left, so the server counts every kill; the
        // falls play meanwhile, and the end sequence waits for them.
        while (level.HasPendingScoreCheck)
        {
            yield return null;
        }

        if (level.Link is { } link)
        {
            link.Emit(Events.BotWin, WirePayload.Of(new BotWin(winstat)));
        }
        else
        {
            var result = JSONObject.CreateObject();
            result.AddField("win", winstat);
            result.AddField("gold", 15);
            arena.BattleResult(result);
        }

        level.OnEndAttackMenuEvent += OnEndAttackMenu;
        endAttackMenuSignal = false;
        while (!endAttackMenuSignal && level.Exists())
        {
            yield return null;
        }

        level.OnMyTurnEndsEvent -= OnMyTurnEnds;
        level.OnGameOverEvent -= OnGameOver;
        level.OnEndAttackMenuEvent -= OnEndAttackMenu;
        Kill();
    }

    /// <summary>The player's turn runs until the player ends it or its time is up; the battle's end is seen at once.</summary>
    private IEnumerator PlayerTurn(LevelController level, int turn)
    {
        StartTurn(turn);
        while (!IsOver)
        {
            if (turnEndSignal)
            {
                turnEndSignal = false;
                level.OnTurnEnd(new SocketIOEvent(Pushes.TurnEnd));
                yield break;
            }

            if (level.NormalizedturnRemainTime <= 0f)
            {
                level.SwitchTurn(true);

                // A turn already closed here raises no notice; it is over all the same.
                turnEndSignal = true;
                continue;
            }

            yield return null;
        }

        turnEndSignal = false;
    }

    /// <summary>The bot acts while it has something affordable and time left, at a player's pace, looking again after every pause.</summary>
    private IEnumerator BotTurn(LevelController level, int turn)
    {
        StartTurn(turn);
        while (true)
        {
            var actions = GetAllEnemyPossibleActions();
            if (IsOver)
            {
                yield break;
            }

            // Its clock ends the bot's turn as it ends a player's: an offered move that changes nothing must not hold the battle.
            if (actions.Count == 0 || level.NormalizedturnRemainTime <= 0f)
            {
                level.OnTurnEnd(new SocketIOEvent(Pushes.TurnEnd));
                yield break;
            }

            yield return Wait.Seconds(Range(0.75f, 1.5f) + 0.5f);
            if (IsOver)
            {
                yield break;
            }

            // The pause may have changed what is legal (a death shown, a surrender).
            actions = GetAllEnemyPossibleActions();
            if (actions.Count == 0)
            {
                continue;
            }

            var choice = actions[Range(0, actions.Count - 1)];
            level.SimulateBotAction(choice);
            yield return Wait.Seconds((choice.actionType == ActionType.SpecialAbility ? 1.5f : 0f) + Range(0.25f, 0.5f));
        }
    }

    private void SpawnTeams(IBotArena arena, int arenaIndex, DeckHero[]? deck)
    {
        var store = InformationAsset.Instance;
        var player = arena.SpawnPlayerTeam();

        // A named deck plays as it stands; the battle's rules decide its levels as they do the player's.
        if (deck is { Length: 3 })
        {
            arena.SpawnBotTeam([.. deck.Select(hero => new BotHeroLevels((UnitName)hero.heroId, hero.heroLvl, hero.ab1Lvl, hero.ab2Lvl, hero.spLvl))]);
            return;
        }

        var heroes = BotDraft.DrawTeam(store.arenaInfo, arenaIndex, Range);
        int[] Levels(Func<BotHeroLevels, int> kind, CardType card, int maxOver, int difficulty) =>
            BotDraft.CalcHeroLevel(Of(player, 0, kind), Of(player, 1, kind), Of(player, 2, kind), arenaIndex, store.GetCardMaxLevel(card), maxOver, difficulty, Range);

        var heroLevels = Levels(h => h.Level, CardType.hero, Range(0, 1), Range(1, 2));
        var ab1 = Levels(h => h.Ab1, CardType.ab1, 3, Range(3, 4));
        var ab2 = Levels(h => h.Ab2, CardType.ab2, 3, Range(3, 4));
        var ab3 = Levels(h => h.Ab3, CardType.ab3, 1, Range(2, 3));
        var team = new List<BotHeroLevels>(3);
        for (var i = 0; i < heroes.Count; i++)
        {
            team.Add(new BotHeroLevels(heroes[i], heroLevels[i], ab1[i], ab2[i], ab3[i]));
        }

        arena.SpawnBotTeam(team);
    }

    private static int Of(IReadOnlyList<BotHeroLevels> team, int slot, Func<BotHeroLevels, int> kind) =>
        slot < team.Count ? kind(team[slot]) : 1;
}
