using System.Collections;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;
using Tornaby.Wire;

namespace Tornaby.Client.Tutorial;

/// <summary>What the tutorial's battles share: setting the arena up, the enemy's turns, lessons and the end.</summary>
public sealed partial class TutorialController
{
    /// <summary>Each hero's three cards (slots 0 to 2) and its head on the ability panel (slot 3), by team slot.</summary>
    private readonly SceneObject?[][] battleCards = [new SceneObject?[4], new SceneObject?[4], new SceneObject?[4]];

    private SceneObject? turnInfo;
    private SceneObject? battleTurnMessage;
    private SceneObject? battleGeneralMessage;
    private float countdown;

    /// <summary>The stage of the win told and not yet shown; 0 when none waits.</summary>
    private int winStage;

    /// <summary>The stage this battle's end counts for, and whether a loss counts too.</summary>
    private int endStage;
    private bool anyEndCounts;

    /// <summary>Seconds a won battle waits for the server's result before telling the win again.</summary>
    public const float ResultPatience = 8f;

    /// <summary>How often the win is told before the device shows the result itself, so the end screen always comes.</summary>
    public const int ResultTries = 3;

    private LevelController Level => LevelController.Instance!;

    /// <summary>Finds the battle display's pieces by their tags and the cards by their places on the ability panel.</summary>
    public void GetBattleHudObjects()
    {
        turnInfo = World.FindWithTag("battleTurnInfo");
        battleTurnMessage = World.FindWithTag("battleTurnMessage");
        battleGeneralMessage = World.FindWithTag("battleGeneralMessage");
        if (World.FindWithTag("battleAbilities")?.Find("MainPanle") is not { } main || main.ChildCount < 6)
        {
            return;
        }

        for (var hero = 0; hero < 3; hero++)
        {
            var group = main.GetChild(5 - hero);
            for (var i = 0; i < 3; i++)
            {
                battleCards[hero][i] = group.Find("Ability" + (i + 1));
            }

            battleCards[hero][3] = main.GetChild(2 - hero);
        }
    }

    /// <summary>A hero's card by team slot and ability (0 to 2).</summary>
    public AbilityCard? Card(int hero, int ability) => battleCards[hero][ability]?.GetComponent<AbilityCard>();

    private void ShowCard(int hero, int slot, bool shown) => battleCards[hero][slot]?.SetActive(shown);

    private void EnableCard(int hero, int ability, bool enabled) => Card(hero, ability)?.SetButtonInteractableTut(enabled);

    private static void SetShown(SceneObject? node, bool shown) => node?.SetActive(shown);

    /// <summary>The arena scene is there: loads it when needed, then spawns both teams with the step's enemies.</summary>
    private IEnumerator SetUpBattle(int battleIndex, int step, int[] enemies)
    {
        DrivesBattle = true;
        yield return Wait.Seconds(1f);
        if (gameState != GameState.Battle)
        {
            LoadBattle(battleIndex);
        }

        while (gameState != GameState.Battle || LevelController.Instance is null)
        {
            yield return null;
        }

        yield return null;
        DesignEvent(step, "Start");
        Spawn(enemies);
    }

    private void Spawn(int[] enemies)
    {
        var level = Level;
        SetShown(World.FindWithTag("battleWaitPanle"), false);
        level.SpawnTutUnits();
        level.FillEnemyUnitsProperty(enemies, [1, 1, 1], [1, 1, 1], [1, 1, 1], [1, 1, 1]);
        level.SpawnEnemyUnits();
        level.Show.SetScores(0, 0);

        // The opening plays over the bare arena; the display comes in with the first turn.
        level.Arena?.Intro.Hide();
        level.Arena?.Hud?.Object.SetActive(false);
    }

    private void ShowDisplay() => Level.Arena?.Hud?.Object.SetActive(true);

    /// <summary>The server's "initgame" as the tutorial imitates it.</summary>
    private JSONObject InitGame(bool isMaster, string enemyNameKey)
    {
        var init = JSONObject.CreateObject();
        init.AddField("isMaster", isMaster);
        init.AddField("EN", Texts.Raw(enemyNameKey));
        Level.OnInitGame(new Core.Link.SocketIOEvent("", init));
        return init;
    }

    /// <summary>The opening of a battle from the second on: turn one, the display's pieces, the turn and game-over notices.</summary>
    private void BattleStart(bool isMaster, string enemyNameKey)
    {
        ShowDisplay();
        InitGame(isMaster, enemyNameKey);
        StartTurn(1);
        GetBattleHudObjects();
        Level.OnMyTurnEndsEvent += OnMyTurnEnds;
        Level.OnGameOverEvent += OnGameOver;
        onGameOverSignal = false;
        turnEndSignal = false;
    }

    private void SpecialWatch()
    {
        Level.OnPlayerTakeActionEvent += OnPlayerTakeAction;
        playerActionType = ActionType.FirstAbility;
    }

    /// <summary>Whether the first special ability of the battle was just used; only that one gets a reaction.</summary>
    private bool TookFirstSpecial()
    {
        if (playerActionType != ActionType.SpecialAbility)
        {
            return false;
        }

        playerActionType = ActionType.FirstAbility;
        Level.OnPlayerTakeActionEvent -= OnPlayerTakeAction;
        return true;
    }

    /// <summary>Counts down, ended early by a touch; a touch closes the open line at once.</summary>
    private IEnumerator TouchWait(float seconds, Actor? speaker)
    {
        countdown = seconds;
        while (countdown >= 0f && !isClicked)
        {
            yield return null;
            countdown -= Time.DeltaTime;
        }

        if (isClicked)
        {
            CloseDialogue(speaker);
        }
    }

    /// <summary>Hands the turn over: the player's ends and the next side's begins.</summary>
    private void EndTurn(JSONObject init, int nextTurn)
    {
        Level.OnTurnEnd(new Core.Link.SocketIOEvent("", init));
        StartTurn(nextTurn);
    }

    /// <summary>The enemy acts at a player's pace with what it may use, until nothing is left or the battle is over.</summary>
    private IEnumerator EnemyPlays()
    {
        while (true)
        {
            // The turn's clock ends the enemy's turn too: an offered move that changes nothing must not hold the battle.
            var actions = GetAllEnemyPossibleActions();
            if (actions.Count == 0 || onGameOverSignal || Level.NormalizedturnRemainTime <= 0f)
            {
                yield break;
            }

            yield return Wait.Seconds(Between(0.75f, 1.5f) + 0.5f);
            actions = GetAllEnemyPossibleActions();
            if (actions.Count == 0 || onGameOverSignal)
            {
                yield break;
            }

            Level.SimulateBotAction(actions[Chance.Next(0, actions.Count)]);
            yield return Wait.Seconds(Between(0.25f, 0.5f));
        }
    }

    private float Between(float min, float max) => min + ((max - min) * Chance.NextSingle());

    /// <summary>The enemy's rage fills and one of the candidates strikes with his special ability.</summary>
    private IEnumerator RageStrike(List<Actor> candidates, float wait)
    {
        Level.EnemySide.SetEnemyRage(10f, 0f, false);
        yield return Wait.Seconds(wait);
        if (candidates.Count > 0)
        {
            var hero = candidates[Chance.Next(0, candidates.Count)];
            hero.SimulateTakeAction(hero, ActionType.SpecialAbility, 0, 0);
        }

        Level.EnemySide.SetEnemyRage(0f, 0f, false);
        yield return Wait.Seconds(3.5f);
    }

    /// <summary>A lesson panel: its text and OK button, open until the button is pressed.</summary>
    private IEnumerator LessonPanel(string tag, string key, int lineSlot, int report, string? secondKey = null)
    {
        if (World.FindWithTag(tag) is not { } panel)
        {
            yield break;
        }

        var container = panel.GetChild(0);
        container.SetActive(true);
        var lines = container.GetChild(1);
        for (var i = 0; i < lines.ChildCount; i++)
        {
            var text = lines.GetChild(i).GetComponentInChildren<Text>(includeInactive: true);
            text?.Value = i == lineSlot ? Texts.Get(key) : i == lineSlot + 1 && secondKey is not null ? Texts.Get(secondKey) : "";
        }

        container.GetChild(2).SetActive(true);
        container.GetChild(2).GetComponentInChildren<Text>(includeInactive: true)?.Value = Texts.Get("KEY_DONE_OK");
        LessonLayout.Fit(container);
        panel.GetComponent<Animator>()?.SetTrigger("phase1");
        // A panel without its button would wait for good: it closes by itself after a reading time instead.
        var button = panel.GetComponentInChildren<Button>();
        onButtonClickedSignal = false;
        button?.OnClick.AddListener(OnButtonClicked);
        for (var shown = 0f; !onButtonClickedSignal && (button is not null || shown < dialogueTime * 2f); shown += Time.DeltaTime)
        {
            yield return null;
        }

        button?.OnClick.RemoveListener(OnButtonClicked);
        ReportStep(report);
        yield return ClosePanel(panel);
    }

    /// <summary>A lesson panel plays its way out and then leaves the screen.</summary>
    private static IEnumerator ClosePanel(SceneObject? panel)
    {
        if (panel is null)
        {
            yield break;
        }

        panel.GetComponent<Animator>()?.SetTrigger("close");
        yield return Wait.Seconds(Animate.PopSeconds + 0.05f);
        panel.GetChild(0).SetActive(false);
    }

    /// <summary>A hint bubble on the battle display: its first child shown with one line.</summary>
    private static void ShowHint(string tag, string key)
    {
        if (World.FindWithTag(tag) is { } hint && hint.ChildCount > 0)
        {
            var bubble = hint.GetChild(0);
            bubble.SetActive(true);
            bubble.GetComponentInChildren<Text>(includeInactive: true)?.Value = Texts.Get(key);
        }
    }

    private static void HideHint(string tag)
    {
        if (World.FindWithTag(tag) is { } hint && hint.ChildCount > 0)
        {
            hint.GetChild(0).SetActive(false);
        }
    }

    /// <summary>
    /// A battle step passed: the analytics hear the <paramref name="reported"/> step, the level and the stored
    /// status move past it, the hints go on from it, and the next step starts.
    /// </summary>
    private void Passed(int step, int reported, bool completeEvent)
    {
        ReportStep(reported);
        Battle.LevelController.TutorialStep = reported + 1;
        StoreStatus(step + 1);
        SetHintIndex(step);
        if (completeEvent)
        {
            DesignEvent(step, "Complete");
        }

        Next(step + 1);
    }

    /// <summary>The end screen: waits for it to open, then lets the letterbox go and drops the battle's notices.</summary>
    private IEnumerator EndScreen()
    {
        var level = Level;
        level.OnEndAttackMenuEvent += OnEndAttackMenu;
        endAttackMenuSignal = false;

        // The win was told when the battle ended (an end its notice missed is told now); its result opens the
        // end once the closing words are said.
        if (winStage == 0 && endStage > 0 && (winstat > 0 || anyEndCounts))
        {
            TellWin(endStage);
        }

        endStage = 0;
        if (winStage > 0 && socketComponent is null)
        {
            winStage = 0;
            LocalResult(1);
        }
        else if (winStage > 0)
        {
            level.ReleaseResult();
        }

        var waited = 0f;
        var told = 1;
        while (!endAttackMenuSignal && level.Exists())
        {
            // A result that never comes would leave the player under the letterbox for good.
            waited += Time.DeltaTime;
            if (winStage > 0 && waited >= ResultPatience)
            {
                waited = 0f;
                if (++told <= ResultTries)
                {
                    EmitWin(winStage);
                }
                else
                {
                    Log.Warning("[Tutorial] no result from the server for stage " + winStage.ToString(System.Globalization.CultureInfo.InvariantCulture) + "; shown from the device");
                    winStage = 0;
                    LocalResult(1);
                }
            }

            yield return null;
        }

        winStage = 0;

        yield return Wait.Seconds(0.5f);
        CinematicFrame().GetComponent<Animator>()?.SetTrigger("Exit");
        level.OnEndAttackMenuEvent -= OnEndAttackMenu;
        level.OnMyTurnEndsEvent -= OnMyTurnEnds;
        level.OnGameOverEvent -= OnGameOver;
        level.OnPlayerTakeActionEvent -= OnPlayerTakeAction;
        level.OnGameOverEvent -= OnBattleEnds;
        DrivesBattle = false;
        ResetVars();
    }

    /// <summary>
    /// The battle's end reaches the server in the frame it comes, before the closing words: a link cut or a
    /// quit while they are said then finds the stage counted, and the next start goes on from there.
    /// </summary>
    private void CountEndAs(int stage, bool anyEnd)
    {
        endStage = stage;
        anyEndCounts = anyEnd;
        Level.OnGameOverEvent -= OnBattleEnds;
        Level.OnGameOverEvent += OnBattleEnds;
    }

    private void OnBattleEnds(int winStat)
    {
        Level.OnGameOverEvent -= OnBattleEnds;
        if (winStage == 0 && (winStat > 0 || anyEndCounts))
        {
            TellWin(endStage);
        }
    }

    /// <summary>Tells the server the battle is won; its answer is kept until the end screen is due.</summary>
    private void TellWin(int stage)
    {
        var level = Level;
        level.noRewardDelay = true;

        // The first two wins make the guide the player's own on the server; the first chest then holds his card.
        if (stage <= 2)
        {
            PlayerProfile.OwnHero(UnitName.ZezOvuv);
        }

        winStage = stage;
        if (socketComponent is not null)
        {
            level.HoldsResult = true;
            EmitWin(stage);
        }
    }

    /// <summary>"tutwin": the server counts a stage once and answers every report with the result.</summary>
    private void EmitWin(int stage)
    {
        socketComponent?.Emit(Events.TutWin, WirePayload.Of(new TutorialWin(stage)));
    }

    /// <summary>The battle's result from the device itself, for a battle the server hears nothing of.</summary>
    private void LocalResult(int win)
    {
        Level.noRewardDelay = true;
        var result = JSONObject.CreateObject();
        result.AddField("win", win);
        Level.OnBattleResults(new Core.Link.SocketIOEvent("", result));
    }
}
