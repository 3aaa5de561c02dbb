using System.Collections;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tutorial;

/// <summary>The second battle: the deck the player built against Esi, Vezodez and Dozd; mana first, then rage.</summary>
public sealed partial class TutorialController
{
    /// <summary>Mana of the second battle by turn: the usual start, then enough for a special from the rage lesson on.</summary>
    private static readonly int[] SecondBattleMana = [3, 3, 4, 4, .. Enumerable.Repeat(8, 56)];

    /// <summary>Where the hand touches the rage lesson's special card: near its right edge, under the flame, in widths and heights.</summary>
    private const float SpecialHandReach = 0.38f;

    private const float SpecialHandHeight = 0.5f;

    private IEnumerator Step3()
    {
        yield return SetUpBattle(1, 3, [(int)UnitName.Esi, (int)UnitName.Vezodez, (int)UnitName.Dozd]);
        var level = Level;
        level.ManaPerTurn = SecondBattleMana;
        var enemies = level.GetTeam(false);
        SetEnemyHitPoints(InformationAsset.Instance.step2TutorialHP, 1f, 1f, 1f);
        var vezodez = enemies[1];
        var zezOvuv = findZezOvuv();
        ReportStep(22);
        yield return Opening(vezodez, zezOvuv, "KEY_TUT3_DLG1_VEZODEZ", "KEY_TUT3_DLG2_ZEZOVUV");

        ShowDisplay();
        var init = InitGame(true, "KEY_TUT3_PC_NAME");
        CountEndAs(2, anyEnd: true);
        StartTurn(1);
        GetBattleHudObjects();
        SetShown(turnInfo, false);
        for (var hero = 0; hero < 3; hero++)
        {
            ShowCard(hero, 2, false);
            EnableCard(hero, 0, false);
            EnableCard(hero, 1, false);
        }

        SetShown(battleTurnMessage, false);
        yield return Wait.Seconds(0.75f);

        // Mana: the panel, then a hint by the mana drop.
        yield return LessonPanel("battleManaTut", "KEY_TUT_HINT11", 2, 23, "KEY_TUT_HINT12");
        SetShown(battleTurnMessage, true);
        level.OnMyTurnEndsEvent += OnMyTurnEnds;
        level.OnGameOverEvent += OnGameOver;
        yield return Wait.Seconds(0.5f);
        for (var hero = 0; hero < 3; hero++)
        {
            EnableCard(hero, 0, true);
            EnableCard(hero, 1, true);
        }

        ShowHint("BattleHintMana", "KEY_TUT3_MANAHINT_1");
        yield return Wait.Seconds(0.5f);
        Say(zezOvuv, "KEY_TUT3_DLG26_ZEZOVUV");
        yield return Wait.Seconds(0.5f);
        var turn = 0;
        onGameOverSignal = false;
        var rageTaught = false;
        while (!onGameOverSignal)
        {
            turnEndSignal = false;
            if (turn == 2)
            {
                yield return Wait.Seconds(2f);
                HideHint("BattleHintMana");
                ShowHint("BattleHintMana", "KEY_TUT3_MANAHINT_2");
                yield return Wait.Seconds(0.5f);
                yield return Wait.Seconds(Math.Max(0f, Say(zezOvuv, "KEY_TUT3_MANAHINT") - 1f));
            }
            else if (turn >= 4 && !onGameOverSignal)
            {
                yield return RageLesson(vezodez, zezOvuv, !rageTaught);
                rageTaught = true;
            }

            while (!turnEndSignal && !onGameOverSignal)
            {
                yield return Wait.Seconds(0.5f);
            }

            if (onGameOverSignal)
            {
                break;
            }

            HideHint("BattleHintMana");
            yield return Wait.Seconds(1f);
            EndTurn(init, turn + 2);
            if (turn == 0)
            {
                yield return Wait.Seconds(1f);
                Say(vezodez, "KEY_TUT3_DLG25_VEZODEZ", 1.5f);
            }

            yield return EnemyPlays();
            if (onGameOverSignal)
            {
                break;
            }

            yield return Wait.Seconds(1f);
            EndTurn(init, turn + 3);
            turn += 2;
        }

        yield return Wait.Seconds(2.5f);
        yield return Outro(vezodez, zezOvuv, "KEY_TUT3_DLG5_VEZODEZ", "KEY_TUT3_DLG6_ZEZOVUV");
        yield return EndScreen();
        Passed(3, 26, completeEvent: true);
    }

    /// <summary>
    /// Rage: the bar fills and only the specials may be played. The first time it is taught with the hand and
    /// the panel; in the turns after, the bar fills again so that the battle can always be finished.
    /// </summary>
    private IEnumerator RageLesson(Actor vezodez, Actor? zezOvuv, bool first)
    {
        var level = Level;
        SetShown(battleTurnMessage, false);
        level.PlayerSide.SetPlayerRage(level.PlayerSide.maxPlayerRage, 0f, false, true);
        for (var hero = 0; hero < 3; hero++)
        {
            ShowCard(hero, 2, true);
            for (var ability = 2; ability >= 0; ability--)
            {
                EnableCard(hero, ability, false);
            }
        }

        level.OnPlayerTakeActionEvent += OnPlayerTakeAction;
        if (level.Arena?.Hud is { } hud && first)
        {
            hud.Input.OnAbilitySelectedEvent += OnAbilitySelected;
        }

        playerTakeActionSignal = false;
        abilitySelectedSignal = false;
        yield return Wait.Seconds(0.75f);
        for (var hero = 0; hero < 3; hero++)
        {
            EnableCard(hero, 2, true);
        }

        SetShown(battleTurnMessage, true);
        if (!first)
        {
            yield break;
        }

        // The third card is the last of the row: the hand comes from its free side, off its neighbour's cost, and
        // touches its edge under the rage flame in its top corner.
        if (battleCards[2][2] is { } special)
        {
            OpenHandPointerBeside("touch", special, SpecialHandReach, SpecialHandHeight);
        }
        yield return LessonPanelOpen("battleRageTut", "KEY_TUT3_HINT2");
        yield return Wait.Seconds(0.5f);
        Say(zezOvuv, "KEY_TUT3_DLG_RAGEHINT");
        while (!playerTakeActionSignal && !onGameOverSignal)
        {
            if (abilitySelectedSignal)
            {
                ReportStep(24);
                abilitySelectedSignal = false;
                StartRoutine(ClosePanel(World.FindWithTag("battleRageTut")));
                if (abilityButtonController is { } card && card.charNum < level.GetTeam(true).Count)
                {
                    PointAtHero("point", level.GetTeam(true)[card.charNum], flip: true);
                }

                yield return Wait.Seconds(0.5f);
                ShowHint("BattleHintRage", "KEY_TUT3_RAGEHINT");
            }

            yield return null;
        }

        ReportStep(25);
        CloseHandPointer();
        HideHint("BattleHintRage");
        for (var t = 0f; t < 2.5f && !vezodez.isDead; t += Time.DeltaTime)
        {
            yield return null;
        }

        if (!vezodez.isDead)
        {
            yield return Wait.Seconds(Say(vezodez, "KEY_TUT3_DLG3_VEZODEZ") + 0.5f);
            Say(zezOvuv, "KEY_TUT3_DLG4_ZEZOVUV");
        }
    }

    /// <summary>A lesson panel that opens and lets the battle go on; choosing a card closes it.</summary>
    private static IEnumerator LessonPanelOpen(string tag, string key)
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
            lines.GetChild(i).GetComponentInChildren<Text>(includeInactive: true)?.Value = i == 1 ? Texts.Get(key) : "";
        }

        container.GetChild(2).SetActive(false);
        LessonLayout.Fit(container);
        panel.GetComponent<Animator>()?.SetTrigger("phase1");
    }

    /// <summary>The closing words of a battle under the letterbox; a touch passes them over.</summary>
    private IEnumerator Outro(Actor enemy, Actor? guide, string enemyKey, string guideKey, float enemyAfter = 2.3f, float guideAfter = 1f)
    {
        Level.HideInGameHUD();
        yield return Wait.Seconds(0.5f);
        var frame = CinematicFrame();
        frame.GetComponent<Animator>()?.SetTrigger("Enter");
        FadeBars(false);
        isClicked = false;
        yield return TouchWait(2f, null);
        yield return OutroLine(enemy, enemyKey, enemyAfter);
        if (guide is not null)
        {
            yield return OutroLine(guide, guideKey, guideAfter + (guide.isDead ? 1.7f : 0f));
        }

        CloseDialogue(guide);
    }

    /// <summary>Each enemy's hit points from the table (or its own when the table is short), times its factor.</summary>
    private void SetEnemyHitPoints(int[] table, params float[] factors)
    {
        var enemies = Level.GetTeam(false);
        for (var i = 0; i < enemies.Count; i++)
        {
            var basis = i < table.Length ? table[i] : enemies[i].maxHitPoint;
            enemies[i].SetHitPoint(MathF.Round(basis * (i < factors.Length ? factors[i] : 1f)));
        }
    }
}
