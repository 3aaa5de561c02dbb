/*
 * Runs steps 5 to 7 of the tutorial as coroutines: a scripted battle, a menu lesson and a second
 * battle. Each battle sets up its teams, then loops over rounds: it polls turnEndSignal and
 * onGameOverSignal during the player's turn, plays the enemy's turn, and hands over with EndTurn.
 * The counter c picks the rounds that have scripted moments. Both signals are fields of the class,
 * so a step clears each once it has acted on it. Step 5 moves on without reading winstat, while
 * step 7 returns to step 6 unless it is above zero.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tutorial;

/// <summary>The third battle (effects) and the fourth (hero hints), which must be won, with the menu lesson between.</summary>
public sealed partial class TutorialController
{
    /// <summary>Where the enemy speaker's line opens from his hit slot, clear of his neighbours.</summary>
    private static readonly Vector2 EnemyLineOffset = new(-2f, 0.5f);

    private IEnumerator Step5()
    {
        // The order of the names matters: the speaker is read from index 1 of the enemy team and
        // Davood from index 2.
        yield return SetUpBattle(2, 5, [(int)UnitName.Shahin, (int)UnitName.Rodarur, (int)UnitName.Davood]);
        SetEnemyHitPoints(InformationAsset.Instance.step2TutorialHP, 1.3f, 1.15f, 1.3f);
        var enemies = Level.GetTeam(false);
        var rodarur = enemies[1];
        var zezOvuv = findZezOvuv();
        var init = JSONObject.CreateObject();
        init.AddField("isMaster", true);
        BattleStart(true, "KEY_TUT5_PC_NAME");
        CountEndAs(3, anyEnd: true);
        SetShown(turnInfo, false);
        yield return Wait.Seconds(1.75f);
        // Say returns the voice's length, so this waits the line out before the reply takes over
        // the one shared bubble.
        yield return Wait.Seconds(Say(rodarur, "KEY_TUT5_DLG1_RODARUR", 0f, EnemyLineOffset));
        Say(zezOvuv, "KEY_TUT5_DLG2_ZEZOVUV", 0.5f);
        SpecialWatch();
        // Grows by 2 a round, the player moving first: round one passes 2 and 3 to EndTurn, round
        // two 4 and 5.
        var c = 0;
        while (!onGameOverSignal)
        {
            // The player's turn.
            while (!turnEndSignal && !onGameOverSignal)
            {
                if (TookFirstSpecial())
                {
                    // Holds this loop for up to 3.75 seconds, yet a turn ended meanwhile is not
                    // lost, since turnEndSignal stays set until it is cleared below. SayPair runs
                    // as its own routine, so the loop does not wait for the talk.
                    yield return SpecialReaction(rodarur, 3.75f, () => StartRoutine(SayPair(rodarur, "KEY_TUT5_DLG24_RODARUR", zezOvuv, "KEY_TUT5_DLG25_ZEZOVUV")));
                }

                yield return null;
            }

            if (onGameOverSignal)
            {
                break;
            }

            turnEndSignal = false;
            yield return Wait.Seconds(1f);
            EndTurn(init, c + 2);

            // The enemy's turn.
            if (c == 0)
            {
                yield return Wait.Seconds(2f);
                var davood = enemies[2];
                // This round has no EnemyPlays: Davood's ability on the player's second hero is
                // the enemy's whole turn. If he is dead or that hero is missing, nobody acts, but
                // the lesson still opens.
                if (!davood.isDead && Level.GetTeam(true).Count > 1)
                {
                    davood.SimulateTakeAction(Level.GetTeam(true)[1], ActionType.SecondAbility, 0, 0);
                }

                yield return Wait.Seconds(4f);
                yield return LessonPanel("battleAbEffectTut", "KEY_TUT5_HINT_1", 1, 34);
                yield return Wait.Seconds(0.5f);
                var said = Say(rodarur, "KEY_TUT5_DLG3_RODARUR", 0f, EnemyLineOffset);
                yield return Wait.Seconds(said + 0.5f);
                Say(zezOvuv, "KEY_TUT5_DLG35_ZEZOVUV");
            }
            else if (c == 2)
            {
                yield return Wait.Seconds(1f);
                Say(rodarur, "KEY_TUT5_DLG36_RODARUR", 1.5f, EnemyLineOffset);
                yield return EnemyPlays();
            }
            else if (c == 4 && !onGameOverSignal)
            {
                yield return Wait.Seconds(2f);
                yield return RageStrike(GetEnemyAliveTeam(), 0.1f);
                Say(rodarur, "KEY_TUT5_DLG4_RODARUR", 0f, EnemyLineOffset);
            }
            else
            {
                yield return EnemyPlays();
            }

            // The enemy's turn can end the battle, and then no further turn may be started.
            if (onGameOverSignal)
            {
                break;
            }

            yield return Wait.Seconds(1f);
            EndTurn(init, c + 3);
            c += 2;
        }

        onGameOverSignal = false;
        yield return Wait.Seconds(2.5f);
        yield return Outro(rodarur, zezOvuv, "KEY_TUT5_DLG5_RODARUR", "KEY_TUT5_DLG6_ZEZOVUV");
        yield return EndScreen();
        Passed(5, 35, completeEvent: true);
    }

    private IEnumerator Step6()
    {
        yield return MenuLesson(6, "Rodarur", "KEY_TUT6_MV_1", 37, 38);
        SetHintIndex(6);
        Next(7);
    }

    private IEnumerator Step7()
    {
        yield return SetUpBattle(3, 7, [(int)UnitName.Mechanic, (int)UnitName.Rodarur, (int)UnitName.Robert]);
        // The number is the share of hit points kept, not taken: 0.65 leaves 65 of 100.
        WoundEnemies(0.65f);
        var rodarur = Level.GetTeam(false)[1];
        var zezOvuv = findZezOvuv();
        yield return Opening(rodarur, zezOvuv, "KEY_TUT7_DLG1_RODARUR", "KEY_TUT7_DLG2_ZEZOVUV");

        var init = JSONObject.CreateObject();
        BattleStart(true, "KEY_TUT7_PC_NAME");
        CountEndAs(4, anyEnd: false);
        SetShown(turnInfo, false);
        SpecialWatch();
        yield return Wait.Seconds(1.5f);
        yield return LessonPanel("battleHintTut", "KEY_TUT7_HINT_1", 1, 39);
        yield return Wait.Seconds(0.5f);
        Say(zezOvuv, "KEY_TUT7_DLG3_ZEZOVUV_HINT");
        var c = 0;
        var heroLesson = true;
        while (!onGameOverSignal)
        {
            var firstCheck = true;
            while (!turnEndSignal && !onGameOverSignal)
            {
                // c is 2 only in the player's second turn, so the hero lesson opens on that turn's
                // first pass and once a battle.
                if (c == 2 && firstCheck && heroLesson)
                {
                    heroLesson = false;
                    yield return Wait.Seconds(1.5f);
                    yield return LessonPanel("battleHintTut_2", "KEY_TUT7_HINT_Hero", 2, 40);
                }

                firstCheck = false;
                if (TookFirstSpecial())
                {
                    yield return SpecialReaction(rodarur, 3.75f, () => StartRoutine(SayPair(zezOvuv, "KEY_TUT7_DLG5_ZEZOVUV", rodarur, "KEY_TUT7_DLG6_RODARUR")));
                }

                yield return Wait.Seconds(0.5f);
            }

            if (onGameOverSignal)
            {
                break;
            }

            turnEndSignal = false;
            yield return Wait.Seconds(1f);
            EndTurn(init, c + 2);
            if (c == 2)
            {
                yield return Wait.Seconds(1.5f);
                Say(rodarur, "KEY_TUT7_DLG4_RODARUR", 0f, EnemyLineOffset);
            }

            // Of the three enemies set up above, only Rodarur can remain. The two left out are
            // heroes whose special ability IsUnwanted bars.
            var candidates = GetEnemyAliveTeam().FindAll(static hero => hero.actorName is not (UnitName.Mechanic or UnitName.Robert));
            // c is 6 in the enemy's fourth turn. With Rodarur dead the list is empty, and the
            // enemy plays an ordinary turn instead.
            if (c == 6 && !onGameOverSignal && candidates.Count > 0)
            {
                yield return RageStrike(candidates, 1.5f);
                var said = Say(rodarur, "KEY_TUT7_DLG7_RODARUR", 0f, EnemyLineOffset);
                // A dead speaker spends 1.7 seconds on his animation before his voice starts,
                // which Say's result leaves out. For a 2 second voice the delay is 2.5 seconds if
                // he lives and 4.2 if he is dead.
                Say(zezOvuv, "KEY_TUT7_DLG8_ZEZOVUV", said + 0.5f + (rodarur.isDead ? 1.7f : 0f));
            }
            else
            {
                yield return EnemyPlays();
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
            yield return Outro(rodarur, null, "KEY_TUT7_DLG91_RODARUR", "", 2.7f);
            DesignEvent(7, "Complete");
        }
        else
        {
            yield return Outro(rodarur, zezOvuv, "KEY_TUT7_DLG92_RODARUR", "KEY_TUT7_DLG10_ZEZOVUV", 2f);
            LocalResult(winstat);
            DesignEvent(7, "Faile");
        }

        yield return EndScreen();
        // Without a win the menu lesson of step 6 comes round again before the battle, and Passed
        // is not reached.
        if (!won)
        {
            Next(6);
            yield break;
        }

        Passed(7, 41, completeEvent: false);
    }

    /// <summary>A line on a special ability a moment later, dropped when the enemy speaker falls meanwhile.</summary>
    private IEnumerator SpecialReaction(Actor enemySpeaker, float seconds, Action react)
    {
        // Counted frame by frame rather than in one wait, so that a death at, say, 2 seconds ends
        // the routine at once and gives the caller's loop control back early.
        for (var t = 0f; t < seconds; t += Time.DeltaTime)
        {
            if (enemySpeaker.isDead)
            {
                yield break;
            }

            yield return null;
        }

        react();
    }

    private IEnumerator SayPair(Actor? first, string firstKey, Actor? second, string secondKey)
    {
        // Either side may speak first, so each offset follows its own speaker. A null speaker
        // fails the pattern and gets zero.
        var offsetFirst = first is { isMine: false } ? EnemyLineOffset : Vector2.Zero;
        var offsetSecond = second is { isMine: false } ? EnemyLineOffset : Vector2.Zero;
        yield return Wait.Seconds(Say(first, firstKey, 0f, offsetFirst) + 0.5f);
        Say(second, secondKey, 0f, offsetSecond);
    }
}
