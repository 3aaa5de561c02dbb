using System.Collections;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tutorial;

/// <summary>The first battle: ZezOvuv alone against Vezodez, a card and a target at a time, in the intro arena.</summary>
public sealed partial class TutorialController
{
    /// <summary>Mana of the first battle by turn: three stones in turn one, a stone and the pigeons in turn three.</summary>
    private static readonly int[] FirstBattleMana = [9, 9, 8, 8, 8, 8, 8, 8, 8, 8];

    /// <summary>Idle seconds in the first turn before the hand shows the card again.</summary>
    private const float IdleHint = 5f;

    /// <summary>The longest the opening waits for the account link the first battle asks for.</summary>
    private const float LinkWait = 5f;

    private float idleTime;

    /// <summary>
    /// The arena builds its display and the opponent's banner with the scene; the first battle opens on the bare
    /// arena, so neither may show (empty cards and a nameless rival) while the heroes are made.
    /// </summary>
    private static void HideDisplayUntilSpawn()
    {
        if (Battle.LevelController.Instance?.Arena is { } arena)
        {
            // At once: its fade would show a nameless "versus" over the opening for a moment.
            arena.Intro.Hide();
            arena.Intro.Object.SetActive(false);
            arena.Hud?.Object.SetActive(false);
        }
    }

    private IEnumerator Step1()
    {
        while (!isLoggedIn)
        {
            yield return Wait.Seconds(0.5f);
        }

        PlayerProfile.SetDeck([(int)UnitName.ZezOvuv, (int)UnitName.ZezOvuv, (int)UnitName.ZezOvuv]);
        DrivesBattle = true;
        if (gameState != GameState.Battle)
        {
            LoadBattleIntro();
        }

        while (gameState != GameState.Battle || Battle.LevelController.Instance is null)
        {
            HideDisplayUntilSpawn();
            yield return null;
        }

        // The first battle asks a new player to link the account; the linker tells when that is over.
        OnLinkAccountSignal = false;
        Linking.TutorialLinker.Place();
        HideDisplayUntilSpawn();
        yield return null;
        AppsFlyerAPI.TrackEvent("af_tutorial_start");
        FireBaseAPI.TrackEvent("fb_tutorial_start");
        DesignEvent(1, "Start");
        var level = Level;
        level.ManaPerTurn = FirstBattleMana;
        Spawn([(int)UnitName.Dozd, (int)UnitName.Vezodez, (int)UnitName.Esi]);
        var own = level.GetTeam(true);
        var enemies = level.GetTeam(false);
        own[0].isDead = true;
        own[2].isDead = true;
        foreach (var hero in own)
        {
            hero.Object.SetActive(false);
        }

        var hp = InformationAsset.Instance.step1TutorialHP;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (i < hp.Length)
            {
                enemies[i].SetHitPoint(hp[i]);
            }

            enemies[i].Object.SetActive(false);
        }

        World.FindFirst<Battle.CameraController>()?.TutZoomOut();
        for (var waited = 0f; waited < LinkWait && !OnLinkAccountSignal; waited += Time.DeltaTime)
        {
            yield return null;
        }

        var zezOvuv = own[1];
        var vezodez = enemies[1];
        // The opening: the letterbox, ZezOvuv enters, a word between the two, Vezodez enters.
        var frame = CinematicFrame();
        frame.GetChild(0).SetActive(true);
        frame.GetComponent<Animator>()?.SetTrigger("Enter");
        isClicked = false;
        yield return Wait.Seconds(0.5f);
        zezOvuv.Object.SetActive(true);
        zezOvuv.SetcharacterTutEnterAnim();
        yield return TouchWait(1.5f, null);
        ReportStep(-1);
        yield return IntroLine(zezOvuv, "KEY_TUT1_DLG_ZEZOVUV");
        vezodez.Object.SetActive(true);
        yield return TouchWait(1f, null);
        yield return IntroLine(vezodez, "KEY_TUT1_DLG_VEZODEZ");
        yield return IntroLine(zezOvuv, "KEY_TUT1_DLG3_ZEZOVUV");
        CloseDialogue(zezOvuv);
        frame.GetComponent<Animator>()?.SetTrigger("Exit");
        OpenScreenMessage("KEY_TUT1_SM_1");
        ReportStep(1);
        yield return Wait.Seconds(1f);

        // The display comes in with ZezOvuv's head alone.
        ShowDisplay();
        var init = InitGame(true, "KEY_TUT_PC_NAME");
        CountEndAs(1, anyEnd: true);
        StartTurn(1);
        level.OnMyTurnEndsEvent += OnMyTurnEnds;
        turnEndSignal = false;
        GetBattleHudObjects();
        SetShown(turnInfo, false);
        SetShown(World.FindWithTag("battlePlayerRage"), false);
        SetShown(World.FindWithTag("battleEnemyRage"), false);
        SetShown(battleTurnMessage, false);
        SetShown(battleGeneralMessage, false);
        for (var hero = 0; hero < 3; hero++)
        {
            for (var slot = 0; slot < 4; slot++)
            {
                ShowCard(hero, slot, false);
            }
        }

        ShowCard(1, 3, true);
        if (level.Arena?.Hud is { } hud)
        {
            hud.Input.OnAbilitySelectedEvent += OnAbilitySelected;
        }

        abilitySelectedSignal = false;
        yield return Wait.Seconds(2f);

        // Turn one: the first card, then the target, three times.
        ShowCard(1, 0, true);
        SetShown(battleTurnMessage, true);
        SetShown(battleGeneralMessage, true);
        Shine(battleCards[1][0]);
        yield return Wait.Seconds(0.5f);
        OpenScreenMessage("KEY_TUT1_SM_2");
        OpenHandPointer("touch", battleCards[1][0]);
        yield return Wait.Until(() => abilitySelectedSignal || turnEndSignal);
        ReportStep(2);
        PointAtHero("point", vezodez);
        level.OnPlayerTakeActionEvent += OnPlayerTakeAction;
        playerTakeActionSignal = false;
        yield return Wait.Until(() => playerTakeActionSignal || turnEndSignal);
        CloseHandPointer();
        CloseScreenMessage();
        ReportStep(3);
        for (var action = 0; action < 2; action++)
        {
            abilitySelectedSignal = false;
            idleTime = 0f;
            while (!abilitySelectedSignal && !turnEndSignal)
            {
                idleTime += Time.DeltaTime;
                if (idleTime > IdleHint && !IsHandShown)
                {
                    OpenHandPointer("touch", battleCards[1][0]);
                }

                yield return null;
            }

            if (IsHandShown)
            {
                PointAtHero("point", vezodez);
            }

            playerTakeActionSignal = false;
            yield return Wait.Until(() => playerTakeActionSignal || turnEndSignal);
            CloseHandPointer();
            if (action == 0)
            {
                ReportStep(4);
                PlayVoice(Babble.For("Vezodez", "KEY_TUT_OUCH", TC.GetUIString("KEY_TUT_OUCH")), 0.5f);
            }
        }

        while (!turnEndSignal)
        {
            yield return Wait.Seconds(0.5f);
        }

        EndTurn(init, 2);
        yield return Wait.Seconds(1.5f);

        // Turn two: Vezodez answers twice.
        yield return Wait.Seconds(Say(vezodez, "KEY_TUT1_DLG4_VEZODEZ"));
        vezodez.SimulateTakeAction(zezOvuv, ActionType.FirstAbility, 0, 0);
        yield return Wait.Seconds(1.2f);
        vezodez.SimulateTakeAction(zezOvuv, ActionType.FirstAbility, 0, 0);
        yield return Wait.Seconds(1.5f);

        // Turn three: one more stone, the others come, and the pigeons end it.
        turnEndSignal = false;
        EndTurn(init, 3);
        playerTakeActionSignal = false;
        abilitySelectedSignal = false;
        OpenHandPointer("touch", battleCards[1][0]);
        yield return Wait.Until(() => abilitySelectedSignal || playerTakeActionSignal);
        PointAtHero("point", vezodez);
        yield return Wait.Until(() => playerTakeActionSignal);
        CloseHandPointer();
        EnableCard(1, 0, false);
        yield return Wait.Seconds(1.5f);
        yield return Wait.Seconds(Say(vezodez, "KEY_TUT1_DLG5_VEZODEZ") + 1f);
        enemies[0].Object.SetActive(true);
        yield return Wait.Seconds(1f);
        enemies[2].Object.SetActive(true);
        ReportStep(5);
        yield return Wait.Seconds(2f);
        ShowCard(1, 1, true);
        EnableCard(1, 1, false);
        battleCards[1][0]?.SetAsFirstSibling();
        abilitySelectedSignal = false;
        playerTakeActionSignal = false;
        Shine(battleCards[1][1]);
        yield return Wait.Seconds(Math.Max(0f, Say(zezOvuv, "KEY_TUT1_DLG55_ZEZOVUV") - 2f));
        EnableCard(1, 1, true);
        OpenScreenMessage("KEY_TUT1_SM_3");
        OpenHandPointer("touch", battleCards[1][1]);
        yield return Wait.Until(() => abilitySelectedSignal);
        ReportStep(6);
        PointAtHero("point", vezodez);
        yield return Wait.Until(() => playerTakeActionSignal);
        ReportStep(7);
        CloseHandPointer();
        CloseScreenMessage();
        yield return Wait.Seconds(3f);

        // A stone that missed leaves someone standing; the lesson ends the battle all the same.
        if (!level.isAttackOver)
        {
            level.KillAllEnemysUnit();
            yield return Wait.Seconds(2f);
        }

        // The closing words and the result.
        level.HideInGameHUD();
        yield return Wait.Seconds(0.5f);
        frame.GetComponent<Animator>()?.SetTrigger("Enter");
        isClicked = false;
        yield return TouchWait(2f, null);
        yield return OutroLine(vezodez, "KEY_TUT1_DLG6_VEZODEZ", 2.3f);
        yield return OutroLine(zezOvuv, "KEY_TUT1_DLG7_ZEZOVUV", 1f);
        CloseDialogue(zezOvuv);
        yield return EndScreen();
        Passed(1, 8, completeEvent: true);
    }

    /// <summary>A line of an opening, passed over once a touch has cut the opening short.</summary>
    private IEnumerator IntroLine(Actor speaker, string key)
    {
        if (!isClicked)
        {
            yield return TouchWait(Say(speaker, key) + 0.5f, speaker);
        }
    }

    private IEnumerator OutroLine(Actor speaker, string key, float after)
    {
        if (!isClicked && Battle.LevelController.Instance is not { Result: not null })
        {
            yield return TouchWait(Say(speaker, key) + after, speaker);
        }
    }

    /// <summary>The shine of a card the player has just been given, for five seconds.</summary>
    private static void Shine(SceneObject? card)
    {
        if (card is { ChildCount: > 0 } && Templates.Instantiate(HudTemplates.NewCard, card.GetChild(0)) is { } shine)
        {
            World.Destroy(shine, 5f);
        }
    }
}
