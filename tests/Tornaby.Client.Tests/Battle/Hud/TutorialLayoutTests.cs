/*
 * Checks the lookups and geometry the battle tutorial depends on, so that a moved or renamed HUD
 * node fails here. Every test builds its own HudRig, and most then reach nodes through World by
 * tag, child index or name and compare components, positions or screen rectangles. Tests that need
 * a running turn call TurnStart first, and those that wait on an animation pass time with
 * rig.Seconds before they read the result. Where Strict.Faults is asserted empty, it covers the
 * lookups and triggers that came before it.
 */
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Heroes;
using Tornaby.Client.Kit;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Automation;
using Tornaby.Engine.Content;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;
using Tornaby.Engine.UI.Widgets;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>The tags and child paths by which the tutorial finds the HUD's pieces.</summary>
[Collection("World")]
public sealed class TutorialLayoutTests
{
    /// <summary>
    /// Assert.Single fails both when a tag is missing and when two nodes carry it, so a lookup by
    /// tag has one possible answer. Case matters to the list: battleHintTut and BattleHintMana are
    /// checked as spelled.
    /// </summary>
    [Theory]
    [InlineData("battleTurnInfo")]
    [InlineData("battleEnemyRage")]
    [InlineData("battlePlayerRage")]
    [InlineData("battleTurnMessage")]
    [InlineData("battleGeneralMessage")]
    [InlineData("battleManaTut")]
    [InlineData("battleRageTut")]
    [InlineData("battleAbEffectTut")]
    [InlineData("battleHintTut")]
    [InlineData("battleHintTut_2")]
    [InlineData("BattleHintMana")]
    [InlineData("BattleHintRage")]
    [InlineData("BattleHintTime")]
    public void TaggedPieces_AreThereOnce(string tag)
    {
        using var rig = new HudRig();
        Assert.Single(World.FindAllWithTag(tag));
    }

    /// <summary>
    /// Child order in the main panel is part of the contract: heads sit at 0 to 2 and card groups
    /// at 3 to 5, both counted backwards by hero. Hero 0 has its head at 2 and its cards at 5; hero
    /// 2 has them at 0 and 3.
    /// </summary>
    [Fact]
    public void AbilityPanel_HoldsEachHerosHeadThenItsCards_InReverseHeroOrder()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var abilities = World.FindWithTag("battleAbilities")!;
        Assert.True(abilities.ChildCount >= 2);
        var main = abilities.Find("MainPanle")!;
        for (var hero = 0; hero < 3; hero++)
        {
            var group = main.GetChild(5 - hero);
            for (var i = 0; i < 3; i++)
            {
                // The node names count from 1 and the action types from 0, so Ability1 holds the
                // card of (ActionType)0.
                var card = group.Find("Ability" + (i + 1))!.GetComponent<AbilityCard>()!;
                Assert.Equal((hero, (ActionType)i), (card.charNum, card.actionType));
                // The body has to stay child 0, because the new-card marker below is attached
                // through that index and not through Parts.
                Assert.Same(card.Parts.Body, card.Object.GetChild(0));
            }

            Assert.Same(rig.Card(hero, ActionType.FirstAbility).Parts.Head, main.GetChild(2 - hero).GetComponent<Image>());
        }

        var newCard = Templates.Instantiate(HudTemplates.NewCard, rig.Card(1, ActionType.FirstAbility).Object.GetChild(0));
        Assert.NotNull(newCard);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Panel height is compared between three fillings and not against exact numbers, so fonts and
    /// paddings may change as long as more content makes a taller panel.
    /// </summary>
    [Fact]
    public void ALessonPanel_ClosesAroundItsFilledLines_FromTheTop_AndMakesRoomForItsButtonOnlyWhenShown()
    {
        using var rig = new HudRig();
        var container = World.FindWithTag("battleRageTut")!.GetChild(0);
        var lines = container.GetChild(1);
        float Fitted(bool button, params int[] filled)
        {
            for (var i = 0; i < lines.ChildCount; i++)
            {
                lines.GetChild(i).GetComponentInChildren<Text>(includeInactive: true)!.Value = filled.Contains(i) ? "line " + i : "";
            }

            // The button's state is set before Fit, which reads it to decide whether the height
            // includes the button.
            container.GetChild(2).SetActive(button);
            LessonLayout.Fit(container);
            return container.Rect.SizeDelta.Y;
        }

        var oneBare = Fitted(false, 1);
        var twoBare = Fitted(false, 2, 3);
        Assert.Equal([false, false, true, true], Enumerable.Range(0, 4).Select(i => lines.GetChild(i).ActiveSelf));
        // Y grows upwards here, so the larger value belongs to the higher line.
        Assert.True(lines.GetChild(2).Rect.AnchoredPosition.Y > lines.GetChild(3).Rect.AnchoredPosition.Y, "the lines stack downwards");
        Assert.Equal(lines.GetChild(1).Rect.AnchoredPosition, lines.GetChild(2).Rect.AnchoredPosition);
        var twoWithButton = Fitted(true, 2, 3);
        Assert.True(oneBare < twoBare && twoBare < twoWithButton, $"{oneBare} {twoBare} {twoWithButton}");
        Assert.True(twoWithButton < 520f, "a two-line lesson is no taller than the old fixed box");
    }

    /// <summary>
    /// The container must be reachable both by name and as child 0, its labels under child 1 and
    /// the button's label under child 2.
    /// </summary>
    [Theory]
    [InlineData("battleManaTut")]
    [InlineData("battleHintTut")]
    public void LessonPanels_HaveTheirLabelsButtonAndTriggers(string tag)
    {
        using var rig = new HudRig();
        var panel = World.FindWithTag(tag)!;
        var container = panel.Find("Container")!;
        Assert.Same(container, panel.GetChild(0));
        // Switched on first because GetComponentInChildren, called without includeInactive, skips
        // objects that are off.
        container.SetActive(true);
        for (var i = 0; i < 4; i++)
        {
            Assert.NotNull(container.GetChild(1).GetChild(i).GetComponentInChildren<Text>());
        }

        Assert.NotNull(container.GetChild(2).GetComponentInChildren<Text>());
        Assert.NotNull(panel.GetComponentInChildren<Button>());
        var animator = panel.GetComponent<Animator>()!;
        // Both triggers get half a second to play, so a fault raised during the transition, and
        // not just by the SetTrigger call, is caught at the end.
        animator.SetTrigger("phase1");
        rig.Seconds(0.5f);
        animator.SetTrigger("close");
        rig.Seconds(0.5f);
        Assert.Empty(Strict.Faults);
    }

    /// <summary>
    /// Rectangles are compared in screen space because the bubble, the mana drop and the cards hang
    /// under different parents.
    /// </summary>
    [Theory]
    [InlineData("BattleHintMana")]
    [InlineData("BattleHintRage")]
    public void AHintOverTheCardRow_LeavesTheManaDrop_AndEveryLiftedCardsAmounts_InSight(string tag)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var bubble = World.FindWithTag(tag)!.GetChild(0);
        bubble.SetActive(true);
        var hint = ScreenQuery.ScreenRect(bubble.Rect);
        var mana = ScreenQuery.ScreenRect(World.FindWithTag("battleAbilities")!.Find("Mana")!.Rect);
        Assert.False(hint.Overlaps(mana), $"{tag} {hint} over the mana drop {mana}");
        var seen = 0;
        foreach (var card in rig.Hud.Cards)
        {
            // The first tap lifts the card and the wait lets it arrive, so the amounts are
            // measured at their raised place. The second tap puts it down again before the next
            // card is tried.
            rig.Tap(card);
            rig.Seconds(0.5f);

            // An ability with nothing to count (a plain shield) shows no amounts over its card.
            if (card.Parts.Numbers.ActiveInHierarchy)
            {
                seen++;
                var amounts = ScreenQuery.ScreenRect(card.Parts.Numbers.Rect);
                Assert.False(hint.Overlaps(amounts), $"{tag} {hint} over the amounts of card {card.charNum} {card.actionType} {amounts}");
            }

            rig.Tap(card);
            rig.Seconds(0.3f);
        }

        // Guards the loop against passing without having compared anything, which would happen if
        // no card showed its amounts.
        Assert.True(seen >= 3, "amounts shown over " + seen + " cards");
    }

    /// <summary>
    /// The score itself must count in both cases; only the line announcing it depends on
    /// battleTurnInfo being active.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ADeathsScoreLine_ShowsOnlyWhereTheScoreBoxesShow(bool scoreShown)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        World.FindWithTag("battleTurnInfo")!.SetActive(scoreShown);
        var dead = rig.Hero(false, 1);
        // Die records the death and its causer, and ActorPlayDie then stands for the moment the
        // death is shown, from which the wait for the score line runs.
        dead.Die(0, rig.Hero(true, 0));
        rig.Level.ActorPlayDie(dead, false);
        rig.Seconds(5.2f);
        var line = rig.Hud.ScoreLineToast;
        Assert.Equal(scoreShown, line.Visible);
        Assert.Equal(Constants.LocalNumber(1), rig.Hud.OwnScore.Value);
        // The score line is a widget of its own and must not also appear among the ordinary
        // toasts.
        Assert.Empty(rig.Toasts());
        if (scoreShown)
        {
            // The line reads as the score does: both points in their boxes, on a plate green for a point won.
            Assert.Equal((Constants.LocalNumber(1), Constants.LocalNumber(0), Tone.Green), (line.Own.Value, line.Enemy.Value, line.Plate.Tone));
            rig.Seconds(ScreenMessage.PopSeconds + ScreenMessage.StaySeconds + ScreenMessage.FadeSeconds + 0.1f);
            Assert.False(line.Visible, "the score line fades like a toast");
        }
    }

    /// <summary>
    /// The tutorial's switch has to move the animation state and the interactable flag together, in
    /// both directions.
    /// </summary>
    [Fact]
    public void TutorialSwitch_DisablesAndEnablesACard()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(1, ActionType.FirstAbility);
        card.SetButtonInteractableTut(false);
        Assert.Equal(("Disabled", false), (card.currentAnim, card.isIntractble));
        card.SetButtonInteractableTut(true);
        Assert.Equal(("Normal", true), (card.currentAnim, card.isIntractble));
    }
}
