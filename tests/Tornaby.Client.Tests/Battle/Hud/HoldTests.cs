/*
 * Drives presses that are not taps through a HudRig: a long hold on a card or hero, a press
 * dragged off a card, and a press on a card let go over the field. The tests feed the pointer,
 * step frames, then check the ability panel or hint, the chosen actor, the warnings and the
 * messages on the fake link. Two further tests call the hint and the panel directly to pin down
 * which hero is kept and where the panel opens.
 */
using System.Numerics;
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>Holding a card or a hero shows what it is and does nothing else.</summary>
[Collection("World")]
public sealed class HoldTests
{
    [Fact]
    public void HeldCard_OpensTheAbilityPanelUntilReleaseAndSelectsNothing()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(1, ActionType.SecondAbility);
        var openWhileHeld = false;

        // The panel closes on release, so its open state has to be sampled by the callback, which
        // runs while the button is still down.
        rig.Hold(rig.ScreenOf(card), 0.5f, () => openWhileHeld = rig.Hud.Info.isOpen);

        Assert.True(openWhileHeld);
        Assert.False(rig.Hud.Info.isOpen);
        Assert.Null(rig.Input.firstSActor);
        Assert.NotEqual("Highlighted", card.currentAnim);
        Assert.Empty(rig.Toasts());
    }

    /// <summary>
    /// The pointer leaves the card one frame after the press and stays away for half a second, so
    /// neither a hold nor a release on the card can be counted.
    /// </summary>
    [Fact]
    public void ShortPress_ThenDragOffTheCard_NeitherTapsNorOpens()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        var card = rig.Card(0, ActionType.FirstAbility);
        Engine.Input.FeedPointerButton(true, rig.ScreenOf(card));
        Frames.Step();
        Engine.Input.FeedPointerMove(new Vector2(960, 700));
        rig.Seconds(0.5f);
        Engine.Input.FeedPointerButton(false, new Vector2(960, 700));
        Frames.Step();

        Assert.False(rig.Hud.Info.isOpen);
        Assert.Null(rig.Input.firstSActor);
    }

    [Fact]
    public void QuickPressOnACard_ReleasedOnTheField_IsNoTapOnTheField()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        // A plain tap on the field comes first, and whatever it says becomes the baseline. If the
        // later release over the enemy hero counted as a tap, the missing ability would add a
        // warning and the count would differ.
        Frames.ClickAt(new Vector2(960, 700));
        var toasts = rig.Toasts().Count;
        Engine.Input.FeedPointerButton(true, rig.ScreenOf(rig.Card(0, ActionType.FirstAbility)));
        Frames.Step();
        Engine.Input.FeedPointerMove(HudRig.ScreenOf(rig.Hero(false, 0)));
        Frames.Step();
        Engine.Input.FeedPointerButton(false, HudRig.ScreenOf(rig.Hero(false, 0)));
        Frames.Step();

        Assert.Equal(toasts, rig.Toasts().Count);
        Assert.Null(rig.Input.firstSActor);
        Assert.Empty(rig.Link.Of("sendaction"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void HeldHero_OpensItsHintOnTheOtherHalfUntilRelease(bool mine, int turn)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        if (turn == 2)
        {
            rig.Level.MT_OnTurnEnd();
            rig.TurnStart(2);
        }

        // In turn 1 this leaves an attack chosen, so the hold happens in the middle of targeting.
        // In turn 2 the card tap only meets the enemy-turn warning.
        rig.Tap(rig.Card(0, ActionType.FirstAbility));
        var hero = rig.Hero(mine, 1);
        var shown = (Actor?)null;

        rig.Hold(HudRig.ScreenOf(hero), 0.5f, () => shown = rig.Hud.Hint.Hero);

        Assert.Same(hero, shown);
        Assert.Equal(mine, rig.Hud.Hint.Mirrored);
        Assert.False(rig.Hud.Hint.isOpen);
        Assert.Empty(rig.Link.Of("sendaction"));
    }

    [Fact]
    public void OpenHint_IgnoresASecondHeroUntilClosed()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Hud.Hint.OpenHint(rig.Hero(false, 0), false);
        rig.Hud.Hint.OpenHint(rig.Hero(true, 0), true);
        Assert.Same(rig.Hero(false, 0), rig.Hud.Hint.Hero);
        Assert.False(rig.Hud.Hint.Mirrored);
    }

    /// <summary>
    /// The pivot is the panel corner that sits on the pointer. At (300, 800), left and high, it is
    /// (0, 1), the top left corner, so the panel grows right and down; at (1500, 200) it is (1, 0),
    /// so it grows left and up.
    /// </summary>
    [Theory]
    [InlineData(300f, 800f, 0f, 1f)]
    [InlineData(1500f, 800f, 1f, 1f)]
    [InlineData(1500f, 200f, 1f, 0f)]
    public void AbilityPanel_OpensTowardsTheMiddle(float x, float y, float pivotX, float pivotY)
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Hud.Info.Pointer = () => new Vector2(x, y);
        rig.Hud.Info.SetPos();
        Assert.Equal(new Vector2(pivotX, pivotY), rig.Hud.Info.Object.Rect.Pivot);
        Assert.Equal(new Vector2(x, y), rig.Hud.Info.Object.Rect.AnchoredPosition);
    }
}
