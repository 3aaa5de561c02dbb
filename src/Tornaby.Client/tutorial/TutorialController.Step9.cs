using System.Collections;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tutorial;

/// <summary>The last battle, where the enemy begins and the turn clock runs, and the name that ends the tutorial.</summary>
public sealed partial class TutorialController
{
    /// <summary>Seconds left of a turn at which ZezOvuv warns of the clock, once a battle.</summary>
    public const float TimeWarning = 10f;

    /// <summary>
    /// The share of their hit points the last battle's enemies keep. They move first and their guards strike
    /// with a special in the fourth turn: at three quarters a player who spent every turn well still lost
    /// about one battle in three; at six tenths one who only ever played his cheapest card on the healthiest
    /// enemy still lost one in four, by a few points. At half, the battle that must be won before the tutorial
    /// ends is won by both, the weaker by a hero or so.
    /// </summary>
    public const float LastBattleHitPoints = 0.5f;

    private IEnumerator Step8()
    {
        yield return MenuLesson(8, "Changiz", "KEY_TUT8_MV_1", 43, 44);
        SetHintIndex(8);
        Next(9);
    }

    private IEnumerator Step9()
    {
        var flank = Chance.Next(0, 2) == 0;
        int[] team = [(int)(flank ? UnitName.Sharare : UnitName.Sasan), (int)UnitName.Changiz, (int)(flank ? UnitName.Sasan : UnitName.Sharare)];
        yield return SetUpBattle(4, 9, team);
        WoundEnemies(LastBattleHitPoints);
        var changiz = Level.GetTeam(false)[1];
        var zezOvuv = findZezOvuv();
        yield return Opening(changiz, zezOvuv, "KEY_TUT9_DLG1_CHANGIZ", "KEY_TUT9_DLG2_ZEZOVUV");

        var init = JSONObject.CreateObject();
        BattleStart(false, "KEY_TUT9_PC_NAME");
        CountEndAs(5, anyEnd: false);
        SpecialWatch();
        var c = 0;
        var timeAlarm = false;
        while (!onGameOverSignal)
        {
            // The enemy's turn.
            if (c == 0)
            {
                yield return Wait.Seconds(1.5f);
                Say(changiz, "KEY_TUT9_DLG3_CHANGIZ");
                yield return Wait.Seconds(1f);
                ShowHint("BattleHintTime", "KEY_TUT9_HINT_TIME");
            }
            else if (c == 2)
            {
                yield return Wait.Seconds(1f);
                Say(changiz, "KEY_TUT9_DLG4_CHANGIZ", 0.5f);
            }

            if (c == 6 && !onGameOverSignal)
            {
                yield return Wait.Seconds(2f);
                var flankers = GetEnemyAliveTeam().FindAll(static hero => hero.actorName != UnitName.Changiz);
                if (flankers.Count > 0)
                {
                    yield return RageStrike(flankers, 0.1f);
                    yield return Wait.Seconds(Say(changiz, "KEY_TUT9_DLG5_CHANGIZ") + 0.5f + (changiz.isDead ? 1.7f : 0f));
                    Say(zezOvuv, "KEY_TUT9_DLG6_ZEZOVUV");
                }
                else
                {
                    Level.EnemySide.SetEnemyRage(10f, 0f, false);
                }
            }
            else
            {
                yield return EnemyPlays();
            }

            if (onGameOverSignal)
            {
                break;
            }

            if (c == 8)
            {
                yield return Wait.Seconds(1f);
                yield return Wait.Seconds(Say(changiz, "KEY_TUT9_DLG8_CHANGIZ") + 0.5f);
            }

            yield return Wait.Seconds(1f);
            HideHint("BattleHintTime");

            // The player's turn, under the clock; a turn played out during the words below still counts.
            turnEndSignal = false;
            EndTurn(init, c + 2);
            if (c == 0)
            {
                yield return Wait.Seconds(2f);
                OpenScreenMessage("KEY_TUT_9_HINT_SM");
            }

            while (!turnEndSignal && !onGameOverSignal)
            {
                if (Level.turnRemainTime <= TimeWarning && !timeAlarm)
                {
                    timeAlarm = true;
                    Say(zezOvuv, "KEY_TUT_9_HINT_2");
                }

                if (Level.NormalizedturnRemainTime <= 0f && Level.IsMyTurn())
                {
                    Level.SwitchTurn(true);
                    turnEndSignal = true;
                }

                if (TookFirstSpecial())
                {
                    Say(changiz, "KEY_TUT9_DLG7_CHANGIZ", 4f);
                }

                yield return Wait.Seconds(0.5f);
            }

            if (onGameOverSignal)
            {
                break;
            }

            yield return Wait.Seconds(1f);
            EndTurn(init, c + 3);
            c += 2;
        }

        onGameOverSignal = false;
        yield return Wait.Seconds(2f);
        var won = winstat > 0;
        if (won)
        {
            yield return Outro(changiz, zezOvuv, "KEY_TUT9_DLG91_CHANGIZ", "KEY_TUT9_DLG101_ZEZOVUV");
            DesignEvent(9, "Complete");
        }
        else
        {
            yield return Outro(changiz, zezOvuv, "KEY_TUT9_DLG92_CHANGIZ", "KEY_TUT9_DLG102_ZEZOVUV", 0.5f, 2.7f);
            LocalResult(winstat);
            DesignEvent(9, "Faile");
        }

        yield return EndScreen();
        if (!won)
        {
            Next(8);
            yield break;
        }

        Passed(9, 45, completeEvent: false);
    }

    private IEnumerator Step10()
    {
        yield return ToMainMenu();
        StartRoutine(LerpTutProgressBar());
        var panel = NamePanel.Open();
        panel.Submit.AddListener(ChangeName);
        ReportStep(47);
        SignUpEvent("show_from");
        changeNameSignal = false;
        PlayMenuVoice("ZezOvuv", "KEY_TUT10_MV_1", 1.9f);
        while (!changeNameSignal)
        {
            yield return null;
        }

        panel.Close();
        SignUpEvent("click_sumbit");
        ReportStep(48);
        TutorialProgress.Hide();
        World.FindFirst<Menus.Pages.Topbar.UpFrameManager>()?.SetPlayerName();
        StoreStatus(0);
        AppsFlyerAPI.TrackEvent("af_tutorial_completion");
        FireBaseAPI.TrackEvent("fb_tutorial_completion");

        // The shop holds more past the tutorial: it is asked for again.
        Menus.MenuManager.Instance?.ReloadShop();
        Progression.Skins.SkinManager.OnTutorialEnded();
        Menus.MenuManager.Instance?.OnTutorialFinish();
        StartCounting();
    }

    /// <summary>The player's own counts begin after the tutorial: level 1 with what the player holds, every tally at zero.</summary>
    private static void StartCounting()
    {
        DevToDevAPI.LevelUp(1, new Dictionary<string, long>(StringComparer.Ordinal) { ["Gold"] = PlayerProfile.gold, ["Gem"] = PlayerProfile.gem });
        foreach (var key in (string[])["gems_spent", "gold_spent", "battles_played", "total_wins", "total_losses", "total_draws", "Battles_Surrender", "cards_received"])
        {
            DevToDevAPI.SetUserData(key, 0);
        }
    }

    // The name panel's funnel: shown, then its name sent.
    private static void SignUpEvent(string step) =>
        FlurryAPI.LogEvent("scr_signup", new Dictionary<string, string>(StringComparer.Ordinal) { [step] = "0" });
}
