/*
 * Tests how the ability cards in the battle HUD follow their hero, the side's mana and rage,
 * blocking effects, selection and replays. Each test builds a HudRig, starts a turn, acts through
 * taps, effects or the player side, and then reads the card's animation name and parts. Timed
 * behaviour is checked by letting the rig run for some seconds on either side of the expected
 * moment. The "World" collection keeps these tests from running in parallel with others that use
 * the same static world.
 */
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>How a card looks as its hero, the side's resources and blocking effects change.</summary>
[Collection("World")]
public sealed class CardTests
{
    [Fact]
    public void Looks_FollowTheHeroAndTheResources()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var special = rig.Card(0, ActionType.SpecialAbility);
        Assert.Equal("Disabled", special.currentAnim);

        // The look depends on both resources, so it is read after each change: rage alone gives
        // "NormalRage", and setting the mana to 5 then gives "Normal".
        rig.Level.PlayerSide.SetPlayerRage(10f, 0f, false, false);
        Assert.Equal("NormalRage", special.currentAnim);
        rig.Level.PlayerSide.SetPlayerMana(5, false, 0f, 0f);
        Assert.Equal("Normal", special.currentAnim);

        var dead = rig.Hero(true, 2);
        dead.isDead = true;
        dead.isDeadPlayed = true;
        // The two flags were set by hand, so the side has to be told before its cards turn over.
        rig.Level.PlayerSide.ActorPlayDeadOrRevive();
        Assert.Equal("Flip", rig.Card(2, ActionType.FirstAbility).currentAnim);
        Assert.True(rig.Card(2, ActionType.FirstAbility).Parts.Back.ActiveSelf);

        rig.Level.PlayerSide.SetPlayerMana(1, false, 0f, 0f);
        var poor = rig.Card(1, ActionType.SecondAbility);
        Assert.Equal("Disabled", poor.currentAnim);
        Assert.True(poor.Parts.Face.Grey);
        Assert.Equal(DisableReason.NoMana, poor.disableReason);
    }

    [Fact]
    public void BlockInPlay_CoversTheCardAfterItsDelay_AndLeavesWhenItEnds()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var hero = rig.Hero(true, 0);
        var card = rig.Card(0, ActionType.FirstAbility);
        var untouched = rig.Card(0, ActionType.SecondAbility);

        // The first flag blocks the first ability and the second flag the second ability, so the
        // hero's other card must stay untouched. False as the last argument of AttachToTarget
        // means the block happens in play and is animated.
        new AE_DisableAbility(2, true, false, false, 1).AttachToTarget(hero, false);
        // The overlay is due between 2 and 2.3 seconds after the block. The face stays visible
        // under it at first and is hidden within the next 0.6 seconds, once the overlay covers it.
        rig.Seconds(2f);
        Assert.Null(card.Own.Overlay);
        rig.Seconds(0.3f);
        var overlay = card.Own.Overlay!;
        Assert.Equal("Play", overlay.Trigger);
        Assert.True(card.Parts.FaceNode.ActiveSelf);
        rig.Seconds(0.6f);
        Assert.False(card.Parts.FaceNode.ActiveSelf);
        Assert.Null(untouched.Own.Overlay);

        // Clearing the effect shows the face and unmarks the card at once, while the overlay plays
        // its exit and is gone within 5.2 seconds.
        hero.SetEffect(AEnum.AE_DisableAbility, null);
        Assert.Equal("Exit", overlay.Trigger);
        Assert.True(card.Parts.FaceNode.ActiveSelf);
        Assert.False(card.Own.Marked);
        rig.Seconds(5.2f);
        Assert.False(overlay.Exists());
        Assert.Empty(Strict.Faults);
    }

    [Fact]
    public void BlockFromAResync_ShowsAtRestAtOnce()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(1, ActionType.SecondAbility);
        // True as the last argument marks a block restored from a resync: one frame later the
        // overlay is already at rest in "Idle" and the face is hidden, with no delay.
        new AE_DisableAbility(2, false, true, false, 1).AttachToTarget(rig.Hero(true, 1), true);
        Frames.Step();
        Assert.Equal("Idle", card.Own.Overlay!.Trigger);
        Assert.False(card.Parts.FaceNode.ActiveSelf);
    }

    [Fact]
    public void BlockEndingBeforeItsOverlay_LeavesTheCardFreeForTheNextBlock()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var hero = rig.Hero(true, 0);
        var card = rig.Card(0, ActionType.FirstAbility);
        new AE_DisableAbility(2, true, false, false, 1).AttachToTarget(hero, false);
        // One second falls inside the delay, so the block ends before its overlay exists. Two more
        // seconds pass the moment it was due, proving that the pending overlay was dropped.
        rig.Seconds(1f);
        hero.SetEffect(AEnum.AE_DisableAbility, null);
        Assert.False(card.Own.Marked);
        rig.Seconds(2f);
        Assert.Null(card.Own.Overlay);
        Assert.True(card.Parts.FaceNode.ActiveSelf);

        // A second block must get its own overlay, which would fail if the first one had left the
        // card marked.
        new AE_DisableAbility(2, true, false, false, 2).AttachToTarget(hero, false);
        rig.Seconds(3f);
        Assert.NotNull(card.Own.Overlay);
        Assert.False(card.Parts.FaceNode.ActiveSelf);
    }

    [Fact]
    public void SelectedCard_ShowsItsNumbers_OthersHideThem()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var chosen = rig.Card(1, ActionType.FirstAbility);
        // Another card is chosen first, so the test also sees the selection move and the earlier
        // card fall back to "Normal".
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        rig.Tap(chosen);

        Assert.True(chosen.selected);
        Assert.True(chosen.Parts.Numbers.ActiveSelf);
        Assert.Equal(["100"], chosen.Parts.DamageTexts.Where(t => t.Object.ActiveSelf).Select(t => t.Value));
        Assert.False(rig.Card(0, ActionType.FirstAbility).Parts.Numbers.ActiveSelf);
        Assert.Equal("Normal", rig.Card(0, ActionType.FirstAbility).currentAnim);
    }

    [Fact]
    public void LiftedCard_PacksItsAmounts_EachBesideTheIconOfWhatItIs()
    {
        using var rig = new HudRig();
        var hero = rig.Hero(true, 0);
        // The zero in the middle is skipped: amounts 0 and 2 keep their own text and icon slots
        // but are laid out side by side. The values are set before the turn starts, so the card
        // finds them when it is filled.
        hero.SecondAmounts = [1250f, 0f, 3400f];
        hero.SecondKinds = [AmountKind.Heal, AmountKind.Damage, AmountKind.Shield];
        rig.TurnStart(1);
        var card = rig.Card(0, ActionType.SecondAbility);
        rig.Tap(card);
        Frames.Step();
        using (var bitmap = Frames.Render(1920, 1080))
        {
            Frames.Save(bitmap, "card-amounts");
        }

        var shown = Enumerable.Range(0, 3).Where(i => card.Parts.DamageTexts[i].Object.ActiveInHierarchy).ToArray();
        Assert.Equal([0, 2], shown);
        Assert.Equal(["1250", "3400"], shown.Select(i => card.Parts.DamageTexts[i].Value));
        Assert.Same(HudArt.Amount(AmountKind.Heal), card.Parts.AmountIcons[0].Sprite);
        Assert.Same(HudArt.Amount(AmountKind.Shield), card.Parts.AmountIcons[2].Sprite);

        // Each icon stands just left of its number, nothing overlaps, and the well holds them all.
        var well = card.Parts.Numbers.Rect.WorldRect;
        // Starts below any position so that the first icon passes; afterwards it holds the right
        // edge of the previous number.
        var right = float.MinValue;
        foreach (var i in shown)
        {
            var icon = card.Parts.AmountIcons[i].Object.Rect.WorldRect;
            var number = card.Parts.DamageTexts[i].Object.Rect.WorldRect;
            Assert.True(icon.X >= right, $"amount {i} overlaps the one before it");
            Assert.InRange(number.X - (icon.X + icon.Width), 0f, 8f);
            // Half a unit of slack absorbs rounding in the layout; anything narrower would squeeze
            // the digits.
            Assert.True(number.Width >= card.Parts.DamageTexts[i].PreferredWidth - 0.5f, $"amount {i} is squeezed");
            right = number.X + number.Width;
            Assert.True(icon.X >= well.X && right <= well.X + well.Width, $"amount {i} leaves its well");
        }
    }

    [Theory]
    [InlineData("used")]
    [InlineData("switched off")]
    [InlineData("enemy turn")]
    public void ChosenCardsNumbers_LeaveWhenTheCardIsNoLongerBeingChosen(string how)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(0, ActionType.FirstAbility);
        rig.Tap(card);
        Assert.True(card.Parts.Numbers.ActiveSelf);

        switch (how)
        {
            case "used":
                // Tapping an enemy hero while a card is chosen uses that card on him.
                rig.Tap(rig.Hero(false, 1));
                break;
            case "switched off":
                card.SetButtonInteractableTut(false);
                break;
            default:
                rig.Level.MT_OnTurnEnd();
                rig.TurnStart(2);
                break;
        }

        Frames.Step();
        Assert.NotEqual("Highlighted", card.currentAnim);
        Assert.False(card.Parts.Numbers.ActiveSelf);
    }

    [Fact]
    public void Replay_EachSidesTurnShowsThatSidesHeroOnTheCards()
    {
        using var rig = new HudRig();
        rig.Level.isReplay = true;
        // Gives the enemy a cost unlike the 2 on the player's card, so the mana text alone tells
        // whose hero is shown.
        rig.Hero(false, 2).fst_ManaCost = 5;
        var card = rig.Card(0, ActionType.FirstAbility);
        rig.TurnStart(1);
        Assert.Equal("2", card.Parts.ManaText.Value);
        Assert.False(card.isIntractble);

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(2);
        // On the enemy's turn card 0 shows the hero in enemy slot 2, not slot 0.
        Assert.Same(rig.Hero(false, 2), card.CurrentHero);
        Assert.Equal("5", card.Parts.ManaText.Value);

        rig.Level.MT_OnTurnEnd();
        rig.TurnStart(3);
        Assert.Equal("2", card.Parts.ManaText.Value);
    }
}
