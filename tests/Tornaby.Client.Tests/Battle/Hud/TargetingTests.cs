/*
 * Plays abilities by card and hero taps, by BattleAutomation and by replayed actions, then checks
 * four things: the message on the link, the mana paid, the markers round the targets and the
 * warnings shown. The path is the same in most tests: start a turn, tap a card so that PlayerInput
 * keeps the actor and ability and marks the targets, then tap a hero to act. The numbers rest on
 * the rig's defaults of 6 mana a turn and on a first ability that costs 2.
 */
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>Choosing an ability on a card, then a marked hero: what acts, what is paid, what is said.</summary>
[Collection("World")]
public sealed class TargetingTests
{
    [Fact]
    public void CardThenMarkedEnemy_ActsWithTheSeedPaysAndClearsTheMarks()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(0, ActionType.FirstAbility);

        rig.Tap(card);
        Assert.Equal("Highlighted", card.currentAnim);
        Assert.True(card.Parts.Numbers.ActiveSelf);
        // Shown is sorted by orderIndex before it is compared, so the order in which the markers
        // were placed does not matter.
        Assert.Equal(rig.Level.GetTeam(false), rig.Input.Markers.Shown.OrderBy(a => a.orderIndex));
        Assert.Equal(2, rig.Hud.Mana.ShownCost);

        var target = rig.Hero(false, 1);
        rig.Tap(target);

        var sent = Assert.Single(rig.Link.Of("sendaction"));
        Assert.Equal(417, sent!.GetField("RND")!.AsInt);
        Assert.Equal((int)ActionType.FirstAbility, sent.GetField("AT")!.AsInt);
        Assert.Equal(1, sent.GetField("SP")!.AsInt);
        // The turn began with 6 mana and the attack cost the 2 shown on the bar, which leaves 4.
        Assert.Equal(4, rig.Level.PlayerSide.playerMana);
        Assert.True(target.hitPoint < target.maxHitPoint);
        Assert.Empty(rig.Input.Markers.Shown);
        Assert.Null(rig.Input.firstSActor);
        Assert.Empty(rig.Toasts());

        // The played card sinks back with its numbers: they belong to the chosen card only.
        Assert.NotEqual("Highlighted", card.currentAnim);
        Assert.False(card.Parts.Numbers.ActiveSelf);
    }

    [Fact]
    public void AnAutomatedPlay_IsHeldToTheTurnAndTheManaAndPaysAsACardAndATapWould()
    {
        using var rig = new HudRig();
        // No turn has started yet, so the play is refused. The single message expected after the
        // next play also proves that this one sent nothing.
        Assert.False(BattleAutomation.Play(0, 1, (int)ActionType.FirstAbility));
        rig.TurnStart(1);

        Assert.True(BattleAutomation.Play(0, 1, (int)ActionType.FirstAbility));
        Assert.Equal(1, Assert.Single(rig.Link.Of("sendaction"))!.GetField("SP")!.AsInt);
        Assert.Equal(4, rig.Level.PlayerSide.playerMana);

        // Two more attacks spend the rest; a fourth is refused and the turn ends by itself.
        Assert.True(BattleAutomation.Play(1, 1, (int)ActionType.FirstAbility));
        Assert.True(BattleAutomation.Play(2, 1, (int)ActionType.FirstAbility));
        // Three attacks at 2 mana have taken the pool from 6 to 4, 2 and 0, so this one cannot be
        // paid. With nothing left to afford, the turn ends by itself within the wait below.
        Assert.False(BattleAutomation.Play(0, 1, (int)ActionType.FirstAbility));
        Assert.Equal(3, rig.Link.Of("sendaction").Count());
        rig.Seconds(1.5f);
        Assert.False(rig.Level.isMyturn);
        Assert.Single(rig.Link.Of("switchturn"));
    }

    [Fact]
    public void CardsSwitchedOffByALesson_CountAsUnusable_SoTheTurnStillEndsByItself_WhileAFilledRageKeepsIt()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        // The special cards stay switched on, so rage alone decides whether the player still has
        // something to do.
        foreach (var card in rig.Hud.Cards.Where(c => c.actionType != ActionType.SpecialAbility))
        {
            card.SetButtonInteractableTut(false);
        }

        // One special spends the rage; the mana left would pay for a switched-off card, and the turn ends.
        rig.Level.PlayerSide.SetPlayerRage(10f, 0f, false, false);
        Assert.True(BattleAutomation.Play(0, 1, (int)ActionType.SpecialAbility));
        // Two mana would buy a first ability. This shows that the turn ends because the cards are
        // switched off and not because the mana has run out.
        Assert.True(rig.Level.PlayerSide.playerMana >= 2);
        rig.Seconds(1.5f);
        Assert.False(rig.Level.isMyturn);
        Assert.Single(rig.Link.Of("switchturn"));

        // The next own turn opens with only specials and no rage, so it is done, until the lesson fills the bar.
        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        // Half a second is shorter than the one second after which an idle turn ends, so the rage
        // arrives while that wait is still running. Being still in the turn 1.5 seconds later
        // shows that the wait was called off.
        rig.Seconds(0.5f);
        rig.Level.PlayerSide.SetPlayerRage(10f, 0f, false, false);
        rig.Seconds(1.5f);
        Assert.True(rig.Level.isMyturn);
    }

    [Fact]
    public void ATapPressedAndReleasedWithinOneFrame_StillActs()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        rig.Seconds(1f);

        // A touchpad tap: both edges arrive before the next frame.
        var at = HudRig.ScreenOf(rig.Hero(false, 1));
        Engine.Input.FeedPointerButton(true, at);
        Engine.Input.FeedPointerButton(false, at);
        Frames.Step();

        Assert.Single(rig.Link.Of("sendaction"));
    }

    /// <summary>
    /// The first value names the tap and must match a case label in WrongTaps_SayWhyInRedAndActNot.
    /// The second is the text key of the expected warning, or null when the tap must stay silent
    /// and keep the choice.
    /// </summary>
    public static TheoryData<string, string?> WrongTaps => new()
    {
        { "nothing chosen, enemy tapped", "KEY_NO_ABILITY_CHOSEN" },
        { "attack chosen, own hero tapped", "KEY_WRONG_TARGET" },
        { "attack chosen, empty ground tapped", null },
        { "card too dear", "KEY_NO_MANA" },
        { "special without rage", "KEY_LOW_RAGE" },
        { "enemy's turn, enemy tapped", "KEY_ENEMY_TURN" },
        { "enemy's turn, card tapped", "KEY_ENEMY_TURN" },
    };

    [Theory]
    [MemberData(nameof(WrongTaps))]
    public void WrongTaps_SayWhyInRedAndActNot(string tap, string? key)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var attack = rig.Card(0, ActionType.FirstAbility);
        switch (tap)
        {
            case "nothing chosen, enemy tapped":
                rig.Tap(rig.Hero(false, 0));
                break;
            case "attack chosen, own hero tapped":
                rig.Tap(attack);
                rig.Tap(rig.Hero(true, 1));
                break;
            case "attack chosen, empty ground tapped":
                rig.Tap(attack);
                Frames.ClickAt(new Vector2(960, 700));
                break;
            case "card too dear":
                // One mana is below the attack's price of 2, so tapping the card itself raises the
                // warning and no hero need be tapped.
                rig.Level.PlayerSide.SetPlayerMana(1, false, 0f, 0f);
                rig.Tap(attack);
                break;
            case "special without rage":
                rig.Tap(rig.Card(0, ActionType.SpecialAbility));
                break;
            case "enemy's turn, enemy tapped":
                rig.TurnStart(2);
                rig.Tap(rig.Hero(false, 0));
                break;
            // Serves the last row, the card tapped in the enemy's turn. A new row without a case
            // of its own would land here too and test the wrong tap.
            default:
                rig.TurnStart(2);
                rig.Tap(attack);
                break;
        }

        Assert.Empty(rig.Link.Of("sendaction"));
        var toasts = rig.Toasts();
        if (key is null)
        {
            Assert.Empty(toasts);
            // A tap on empty ground is no refusal: the chosen actor is still there, so the player
            // can go on to tap a target.
            Assert.NotNull(rig.Input.firstSActor);
            return;
        }

        // Assert.Single also holds the HUD to exactly one warning for a wrong tap.
        Assert.Equal(Kit.Texts.Get(key), Assert.Single(toasts));
        Assert.Equal(HudLook.Warning, rig.Hud.GeneralMessages.Rows.Single(r => r.Visible).Text.Color);
    }

    [Fact]
    public void Replay_TapsSayNothing()
    {
        using var rig = new HudRig();
        // The replay flag is set before the turn starts, so the cards come up disabled when the
        // turn opens.
        rig.Level.isReplay = true;
        rig.TurnStart(1);
        rig.Tap(rig.Hero(false, 0));
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        Assert.Empty(rig.Toasts());
        Assert.Equal("Disabled", rig.Card(0, ActionType.FirstAbility).currentAnim);
    }

    /// <summary>
    /// A replayed own action takes the same 2 mana as a played one, 6 down to 4, but must not be
    /// sent out again.
    /// </summary>
    [Fact]
    public void Replay_PaysForEachReplayedOwnAction()
    {
        using var rig = new HudRig();
        rig.Level.isReplay = true;
        rig.TurnStart(1);
        rig.Level.MT_OnSimulateMyPlayerAction(Duel.Relayed(1, 0, ActionType.FirstAbility, 5));
        Assert.Equal(4, rig.Level.PlayerSide.playerMana);
        Assert.Empty(rig.Link.Of("sendaction"));
    }

    [Fact]
    public void Special_NeedsFullRage_ThenMarksWithTheSpecialRing()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var hero = rig.Hero(true, 0);
        // Just under the limit of 10, so a check that rounded the rage would wrongly let the
        // special through. SelectAbility is called directly because the test is after the input's
        // own refusal, apart from the card's state.
        rig.Level.PlayerSide.SetPlayerRage(9.99f, 0f, false, false);
        rig.Input.SelectAbility(hero, ActionType.SpecialAbility, null);
        Assert.Empty(rig.Input.PossibleTargets);
        Assert.Null(rig.Input.firstSActor);

        rig.Level.PlayerSide.SetPlayerRage(10f, 0f, false, false);
        // The card takes up the new rage on the next frame, so one has to pass before it is read
        // and tapped.
        Frames.Step();
        var card = rig.Card(0, ActionType.SpecialAbility);
        Assert.True(card.isIntractble);
        rig.Tap(card);
        Assert.Equal(hero, rig.Input.firstSActor);
        Assert.Equal(ActionType.SpecialAbility, rig.Input.SelectedAbility);
        var ring = World.FindAll<SpriteRenderer>().First(r => r.Object.Name == TargetMarkers.MarkerName && r.Object.ActiveSelf);
        Assert.Same(SpriteLibrary.Get(BattleArt.TargetSpecial), ring.Sprite);
    }

    [Fact]
    public void AnAbilityOnTombstones_RingsOnlyTheFallenWithTheTombstoneRing_AndTheLivingKeepTheirOwn()
    {
        using var rig = new HudRig();
        var healer = rig.Hero(true, 0);
        healer.sec_AbilityTarget = AbilityTarget.AllyTombstone;
        var fallen = rig.Hero(true, 2);
        // The hero falls before the turn starts and the card is tapped, so the tombstone already
        // exists when the targets are worked out.
        fallen.Suicide();
        rig.TurnStart(1);

        rig.Tap(rig.Card(0, ActionType.SecondAbility));
        Assert.Equal([fallen], rig.Input.Markers.Shown);
        Assert.Same(SpriteLibrary.Get(BattleArt.TargetDead), Ring().Sprite);

        // The same hero's attack rings the living enemies in red again.
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        Assert.Equal(rig.Level.GetTeam(false), rig.Input.Markers.Shown.OrderBy(a => a.orderIndex));
        Assert.All(Rings(), r => Assert.Same(SpriteLibrary.Get(BattleArt.TargetEnemy), r.Sprite));
    }

    /// <summary>
    /// Searches the world anew whenever it is enumerated, so it reflects the markers of the moment.
    /// Hidden marker objects are left out by ActiveSelf.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Rings() =>
        World.FindAll<SpriteRenderer>().Where(r => r.Object.Name == TargetMarkers.MarkerName && r.Object.ActiveSelf);

    private static SpriteRenderer Ring() => Assert.Single(Rings());

    [Fact]
    public void DeathOfAHero_ClearsTheMarksButKeepsTheChoice()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        // Calls the side's own handler without killing a hero, so the test covers just its effect
        // on the markers and the choice.
        rig.Level.PlayerSide.ActorDeadOrRevive();
        Assert.Empty(rig.Input.Markers.Shown);
        Assert.NotNull(rig.Input.firstSActor);
    }
}
