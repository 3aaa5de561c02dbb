/*
 * Plays whole turns and checks the turn count, the announcements, the clock and the ways a turn or
 * battle ends. A local turn ends by the button or by a one second wait once nothing is affordable,
 * and either way a switchturn message goes out on the fake link. The tests then move the battle on
 * themselves, with MT_OnTurnEnd followed by TurnStart for the next number. In live play here odd
 * turns are the player's own and even ones the enemy's, so turn 3 is shown as the player's second.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>The turn display and the end of the local turn, by the button or by itself.</summary>
[Collection("World")]
public sealed class TurnTests
{
    [Fact]
    public void EndTurnButton_EndsTheTurn_ThenTheEnemyTurnAndTheNextOwnTurnShow()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        Assert.Equal("1/15", rig.Hud.Turn.TurnNumberText.Value);
        Assert.Contains(Kit.Texts.Get("KEY_YOUR_TURN"), rig.Toasts(rig.Hud.TurnMessages));

        Frames.Click(rig.Hud.Turn.Button.Object);
        Assert.Single(rig.Link.Of("switchturn"));
        // Both states count as out of play, since a card may still be turning over when the frame
        // is read.
        Assert.All(rig.Hud.Cards, card => Assert.Contains(card.currentAnim, new[] { "Disabled", "Flip" }));
        Assert.False(rig.Hud.Turn.Button.Interactable);

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(2);
        Assert.Equal(Kit.Texts.Get("KEY_ENEMY_TURN"), rig.Toasts(rig.Hud.TurnMessages)[^1]);
        Assert.Equal(Constants.redColor, rig.Hud.TurnMessages.Rows.OrderBy(r => r.Age).First().Text.Color);
        // The button is pressed again in the enemy's turn. The link must still hold just the one
        // switchturn from the player's own press.
        Frames.Click(rig.Hud.Turn.Button.Object);
        Assert.Single(rig.Link.Of("switchturn"));

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        Assert.Equal("2/15", rig.Hud.Turn.TurnNumberText.Value);
        Assert.True(rig.Card(0, ActionType.FirstAbility).isIntractble);
    }

    [Fact]
    public void A_tap_in_the_enemys_turn_says_so_until_the_own_turn_begins_and_other_warnings_stay()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        Frames.Click(rig.Hud.Turn.Button.Object);
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(2);
        // This warning is the control: it is raised next to the enemy-turn one and must outlive
        // it. The list comparison at the end fails if either both or neither are left.
        rig.Hud.GeneralMessages.ShowWarningsByTag(MessageTag.NoMana, Color.White);
        rig.Tap(rig.Hero(false, 0));
        Assert.Contains(Kit.Texts.Get("KEY_ENEMY_TURN"), rig.Toasts());

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        Assert.Equal([Kit.Texts.Get("KEY_NO_MANA")], rig.Toasts());
    }

    [Fact]
    public void SpendingTheLastMana_EndsTheTurnASecondLater()
    {
        // Four mana pays for exactly two attacks at 2 each, so the loop ends with an empty pool.
        using var rig = new HudRig(manaPerTurn: 4);
        rig.TurnStart(1);
        for (var i = 0; i < 2; i++)
        {
            rig.Tap(rig.Card(i, ActionType.FirstAbility));
            rig.Tap(rig.Hero(false, 0));
        }

        Assert.Equal(0, rig.Level.PlayerSide.playerMana);
        // At 0.8 seconds the turn must still be open; the next 0.4 bring the total to 1.2, past
        // the one second wait.
        rig.Seconds(0.8f);
        Assert.Empty(rig.Link.Of("switchturn"));
        rig.Seconds(0.4f);
        Assert.Single(rig.Link.Of("switchturn"));
    }

    [Fact]
    public void TurnWithNothingAffordable_EndsAfterOneSecond_AndAnAffordableResyncCancelsIt()
    {
        // One mana is less than the cheapest card costs, so the turn has nothing to offer from its
        // first frame.
        using var rig = new HudRig(manaPerTurn: 1);
        rig.TurnStart(1);
        rig.Seconds(1.1f);
        Assert.Single(rig.Link.Of("switchturn"));

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(2);
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        // The sync arrives a frame into turn 3, while the one second wait would be running. The
        // single switchturn still counted after 1.5 seconds is the one from turn 1.
        rig.Level.PlayerSide.SyncPlayerManaAndRage(5, 0f);
        rig.Seconds(1.5f);
        Assert.Single(rig.Link.Of("switchturn"));
    }

    /// <summary>
    /// The expected counts follow (turn + 1) / 2 in whole numbers: 1 gives 1, 28 gives 14 and 29
    /// gives 15. In live play turn 29 shows the final-turn words in place of the count, at font
    /// size 40; a replay keeps the number.
    /// </summary>
    [Theory]
    [InlineData(1, false, "1/15")]
    [InlineData(28, false, "14/15")]
    [InlineData(29, false, "KEY_FINAL_TURN")]
    [InlineData(29, true, "15/15")]
    public void TurnCount_ReadsOwnTurnsOutOfFifteen(int turn, bool replay, string expected)
    {
        using var rig = new HudRig();
        rig.Level.isReplay = replay;
        rig.Hud.Turn.SetTurnNumberText(turn);
        var text = expected.StartsWith("KEY_", StringComparison.Ordinal) ? Kit.Texts.Get(expected) : expected;
        Assert.Equal(text, rig.Hud.Turn.TurnNumberText.Value);
        Assert.Equal(expected.StartsWith("KEY_", StringComparison.Ordinal) ? 40f : HudLook.TurnCount.Size, rig.Hud.Turn.TurnNumberText.FontSize);
    }

    // A replay is watched from either side of the log: the HUD names both players of the record, keeps the
    // turn count between turns and shows one turn announcement at a time, however fast the turns pass.
    [Theory]
    [InlineData(true, "Nava", "Kaveh")]
    [InlineData(false, "Kaveh", "Nava")]
    public void Replay_NamesBothPlayers_KeepsTheTurnCount_AndAnnouncesOneTurnAtATime(bool master, string own, string rival)
    {
        using var rig = new HudRig();
        var log = JSONObject.Parse("""
            {"_id":"r1","roomID":"room7","players":[{"username":"Nava","trophy":420},{"username":"Kaveh","trophy":405,"clanName":"Lions","hasSubscribed":true}]}
            """);
        rig.Level.isReplay = true;
        // The flag picks the side that is watched: true makes the first player of the log, Nava,
        // the own one, false the second. Names, trophies and colours below swap with it.
        rig.Level.ReadReplayPlayers(new Tornaby.Client.Battle.Replay.ReplayContext(log, master));
        rig.TurnStart(1);
        Assert.Equal(own, rig.Hud.OwnName.Value);
        Assert.Equal(rival, rig.Hud.EnemyName.Value);

        // Kaveh subscribed: his name takes the subscriber's colours on either side, the other is plain red.
        var (subscriber, plain) = master ? (rig.Hud.EnemyName, rig.Hud.OwnName) : (rig.Hud.OwnName, rig.Hud.EnemyName);
        Assert.True(subscriber.UseGradient);
        Assert.Equal((false, Constants.redColor), (plain.UseGradient, plain.Color));
        Assert.Equal(master ? 405 : 420, rig.Level.enemyTrophy);
        Assert.Equal("room7", rig.Level.roomID);
        Assert.Equal((master ? "420" : "405", master ? "405" : "420", "room7"), (rig.Hud.OwnTrophy.Value, rig.Hud.EnemyTrophy.Value, rig.Hud.RoomId.Value));

        rig.Level.MT_OnTurnEnd();
        // A frame passes between the turns, so a display that cleared its count at the end of a
        // turn would be caught here.
        Frames.Step();
        Assert.Equal("1/15", rig.Hud.Turn.TurnNumberText.Value);
        rig.TurnStart(2);
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        Assert.Equal("2/15", rig.Hud.Turn.TurnNumberText.Value);
        // The expected text follows the level's own view of whose turn it is, so one check serves
        // both sides. Comparing the whole list proves that the earlier announcements have gone.
        var key = rig.Level.isMyturn ? "KEY_REPLAY_GREEN_TURN" : "KEY_REPLAY_RED_TURN";
        Assert.Equal([Kit.Texts.Get(key)], rig.Toasts(rig.Hud.TurnMessages));
    }

    [Fact]
    public void OutOfStep_TheNoticeStaysUp_AndTheBattleIsLeftFiveSecondsLater()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var left = 0;
        // Leaving is replaced by a counter, which shows both that it has not happened at 4.5
        // seconds and that it happened exactly once by 5.5.
        rig.Level.LeaveBattle = () => left++;
        Assert.False(rig.Hud.DesyncNotice.Object.ActiveInHierarchy);

        rig.Level.MT_OnDesynced();
        Assert.True(rig.Hud.DesyncNotice.Object.ActiveInHierarchy);
        Assert.Equal(Kit.Texts.Get("KEY_CONNECTION_PROBLEM"), rig.Hud.DesyncNotice.Value);
        rig.Seconds(4.5f);
        Assert.Equal(0, left);
        rig.Seconds(1f);
        Assert.Equal(1, left);
    }

    [Fact]
    public void Clock_BlinksFromFifteenSecondsAndAlertsOnceAtFive()
    {
        using var rig = new HudRig();
        rig.TurnStart(1, duration: 30f);
        // Of the 30 seconds about 20 are left here, above the blinking limit of 15. Six more leave
        // about 14, which blinks without the alert, and another ten leave about 4, below the alert
        // limit of 5.
        rig.Seconds(10f);
        Assert.False(rig.Hud.Turn.Blinking);
        rig.Seconds(6f);
        Assert.True(rig.Hud.Turn.Blinking);
        Assert.False(rig.Hud.Turn.AlertShown);
        rig.Seconds(10f);
        Assert.True(rig.Hud.Turn.AlertShown);

        var extend = JSONObject.CreateObject();
        extend.AddField("timeLeft", 60f);
        // More time from outside has to take the alert down again, since 60 seconds is far above
        // its limit.
        rig.Level.MT_SyncTurnDuration(extend);
        Frames.Step();
        Assert.False(rig.Hud.Turn.AlertShown);
    }

    [Theory]
    [InlineData(Language.EN)]
    [InlineData(Language.FA)]
    public void TheLastTurnsLabels_FitTheEndTurnButton(Language language)
    {
        using var rig = new HudRig(lang: language);
        rig.TurnStart(29);
        rig.TurnStart(30);
        rig.Seconds(0.5f);
        // Looks just for the fault that reports a label too large for its place, so other faults
        // do not decide this test.
        Assert.DoesNotContain(Strict.Faults, fault => fault.Contains("does not fit", StringComparison.Ordinal));
    }

    // The final turns glow round the field from the first of them until the battle is over, then the glow fades and goes.
    [Fact]
    public void TheFinalTurnsGlow_FromTheFirstOfThem_UntilTheBattleIsOver()
    {
        using var rig = new HudRig();
        var glow = LastTurnEffect.Build();
        // The test builds the effect itself and hands it to the level before the first turn, so
        // that the level can switch it on when turn 29 starts.
        rig.Level.LastTurnEffects = glow;
        rig.TurnStart(27);
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(28);
        Assert.False(glow.Object.ActiveSelf);

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(29);
        rig.Seconds(1f);
        Assert.Equal(Kit.Texts.Get("KEY_FINAL_TURN"), rig.Hud.Turn.TurnNumberText.Value);
        Assert.True(glow.Animator.IsInState("Glow"));
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(30);
        Assert.True(glow.Animator.IsInState("Glow"));

        // Turn 30 is the last, so its end closes the battle. The glow then needs its fade time,
        // with 0.2 seconds to spare, before its object is switched off.
        rig.Level.MT_OnTurnEnd();
        Assert.True(rig.Level.isAttackOver);
        rig.Seconds(LastTurnEffect.FadeOutSeconds + 0.2f);
        Assert.False(glow.Object.ActiveSelf);
    }
}
