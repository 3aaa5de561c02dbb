/*
 * Tests the HUD's small widgets through a full HudRig: stacked messages, rounded amounts, the mana
 * drop, the rage bars with their particles, and the ability panel. Widgets are mostly driven by
 * direct calls, then rig.Seconds or Frames.Step moves time on and the visible state is read back.
 * Expected times come from the ScreenMessage constants where these exist. The tests of the bars
 * and of the particles go through the level instead, to show that game state reaches the right
 * side's widget.
 */
using System.Numerics;
using Tornaby.Client.Battle.Hud;
using Tornaby.Client.Core;
using Tornaby.Engine;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Battle.Hud;

/// <summary>The HUD's widgets on their own: toasts, numbers, the mana drop and the rage bar.</summary>
[Collection("World")]
public sealed class WidgetTests
{
    /// <summary>
    /// Three rows are reused in a ring: a new message takes the row at index, moves to the bottom
    /// in front, and pushes the older ones up.
    /// </summary>
    [Fact]
    public void Toasts_NewestInFront_OlderClimb_TheFourthTakesTheFirstRow()
    {
        using var rig = new HudRig();
        var widget = rig.Hud.TurnMessages;
        Assert.Equal(3, widget.Rows.Count);
        var step = widget.messageHeight;

        widget.ShowMessage("one", Color.White, 1f, 1f);
        widget.ShowMessage("two", Color.White, 0.7f, 1f);
        // The climb follows the scale of the new message squared: 0.7 × 0.7 = 0.49 of a row. The
        // font size takes the scale once and drops the fraction.
        Assert.Equal(0.49f * step, widget.Rows[0].Node.Rect.AnchoredPosition.Y, 3);
        Assert.Equal(MathF.Truncate(widget.orgFontSize * 0.7f), widget.Rows[1].Text.FontSize);

        widget.ShowMessage("three", Color.White, 1f, 1f);
        widget.ShowMessage("four", Color.White, 1f, 1f);
        // The fourth message wraps round to row 0, replacing "one", and leaves index at 1 for the
        // next. Row 1, still holding "two", was pushed by two messages of full scale and so stands
        // two steps up.
        Assert.Equal("four", widget.Rows[0].Text.Value);
        Assert.Equal(0f, widget.Rows[0].Node.Rect.AnchoredPosition.Y);
        Assert.Equal(2f * step, widget.Rows[1].Node.Rect.AnchoredPosition.Y, 3);
        // The last child is drawn in front, so the reused row also has to move to the end of the
        // child list.
        Assert.Equal(widget.Rows[0].Node, widget.Object.Children[^1]);
        Assert.Equal(1, widget.index);

        rig.Seconds(ScreenMessage.PopSeconds + ScreenMessage.StaySeconds + ScreenMessage.FadeSeconds + 0.1f);
        Assert.All(widget.Rows, row => Assert.False(row.Visible));
    }

    /// <summary>
    /// Repeats of the newest visible line restart it in place, which keeps fast tapping from
    /// filling the rows.
    /// </summary>
    [Fact]
    public void AWarningAskedAgainWhileItShows_PopsAgainInFront_InsteadOfStackingCopies()
    {
        using var rig = new HudRig();
        var widget = rig.Hud.GeneralMessages;
        for (var tap = 0; tap < 5; tap++)
        {
            widget.ShowWarningsByTag(MessageTag.EnemyTurn, Color.White);
            rig.Seconds(0.5f);
        }

        Assert.Equal([Kit.Texts.Get("KEY_ENEMY_TURN")], rig.Toasts());
        // The first tap was 2.5 seconds ago and the last 0.5, so an age under 1 proves that the
        // age was reset.
        Assert.True(widget.Rows.Single(row => row.Visible).Age < 1f, "the line popped again at the last tap");

        // Another line in between still stacks, and the same line after it fades shows anew.
        widget.ShowWarningsByTag(MessageTag.NoMana, Color.White);
        widget.ShowWarningsByTag(MessageTag.EnemyTurn, Color.White);
        // Only the newest line is matched: EnemyTurn is still showing, but NoMana came after it,
        // so the repeat takes a third row.
        Assert.Equal(3, rig.Toasts().Count);
        rig.Seconds(ScreenMessage.PopSeconds + ScreenMessage.StaySeconds + ScreenMessage.FadeSeconds + 0.1f);
        widget.ShowWarningsByTag(MessageTag.EnemyTurn, Color.White);
        Assert.Single(rig.Toasts());
    }

    /// <summary>
    /// Numbers without a warning, above the range or negative, show nothing and do not throw.
    /// </summary>
    [Theory]
    [InlineData(4, "KEY_LOW_RAGE")]
    [InlineData(0, "KEY_NO_ABILITY_CHOSEN")]
    [InlineData(10, null)]
    [InlineData(-1, null)]
    public void Warnings_ByNumber(int tag, string? key)
    {
        using var rig = new HudRig();
        rig.Hud.GeneralMessages.ShowMessageByInt(tag);
        var shown = rig.Toasts();
        if (key is null)
        {
            Assert.Empty(shown);
        }
        else
        {
            Assert.Equal(Kit.Texts.Get(key), Assert.Single(shown));
        }
    }

    /// <summary>
    /// Rounding twice matters at the edges: 24.96 becomes 25.0 and then 25, while 24.5 goes to the
    /// even 24 and 25.5 to the even 26. For 163.45 the first step has to give 163.4, since 163.5
    /// would end as 164.
    /// </summary>
    [Theory]
    [InlineData(24.96f, "25")]
    [InlineData(24.25f, "24")]
    [InlineData(24.5f, "24")]
    [InlineData(25.5f, "26")]
    [InlineData(163.45f, "163")]
    public void Amounts_RoundTenthsThenWhole_HalvesToEven(float value, string expected) =>
        Assert.Equal(expected, HeroTexts.Amount(value));

    /// <summary>
    /// The trigger depends on the old and new amounts: a rise fills, a partial drop consumes,
    /// reaching 0 empties, and the all flag selects EmptyAll. An unchanged 6 still plays Filling.
    /// </summary>
    [Fact]
    public void ManaDrop_PlaysTheLookOfEachChange()
    {
        using var rig = new HudRig();
        var mana = rig.Hud.Mana;
        var looks = new List<string>();
        void Show(int value, bool all = false)
        {
            mana.ChangeManaFillAmount(value, 10, all, 0.1f, 0.3f);
            looks.Add(mana.LastTrigger);
        }

        Show(5);
        rig.Seconds(0.2f);
        // The fill waits before it moves, so 0.2 seconds in the drop is still empty; by 0.6 it has
        // reached 5 of 10.
        Assert.Equal(0f, mana.Slider.FillAmount);
        rig.Seconds(0.4f);
        Assert.Equal(0.5f, mana.Slider.FillAmount);
        mana.SetManaAmountIndicator(3);
        Show(2);
        // A change of mana also clears the cost indicator of 3 set just before.
        Assert.Equal(0, mana.ShownCost);
        Show(0);
        Show(6);
        Show(6);
        Show(0, all: true);
        Assert.Equal(["Filling", "Consume", "Empty", "Filling", "Filling", "EmptyAll"], looks);
        Assert.Equal("0", mana.PlayerManaText.Value);
    }

    /// <summary>
    /// The end event passes on the last argument of the call, and the percent is cut and not
    /// rounded, so 0.999 reads 99% and 100% is left for a full bar.
    /// </summary>
    [Fact]
    public void RageBar_ReadyLostAndTruncatedPercent()
    {
        using var rig = new HudRig();
        var rage = rig.Hud.OwnRage;
        var ends = new List<bool>();
        rage.OnRageBarChangeEndEvent += ends.Add;

        rage.ChangeRageFillAmount(1f, 0f, false, true);
        rig.Seconds(1f);
        Assert.Equal("RageReady", rage.LastTrigger);
        Assert.Equal([true], ends);
        Assert.Equal("100%", rage.RagePercent.Value);

        rage.ChangeRageFillAmount(0f, 0f, true, false);
        rig.Seconds(0.5f);
        Assert.Equal("RageLost", rage.LastTrigger);
        // Half a second into the loss the bar must still be moving; two seconds after the call it
        // has run out.
        Assert.True(rage.Slider.Value > 0f, "a lost rage slides for 1.5 s");
        rig.Seconds(1.5f);
        Assert.Equal(0f, rage.Slider.Value);

        rage.ChangeRageFillAmount(0.999f, 0f, false, false);
        rig.Seconds(1f);
        Assert.Equal("99%", rage.RagePercent.Value);
        // A drop made without the lost flag plays Filling, not RageLost.
        rage.ChangeRageFillAmount(0.3f, 0f, false, false);
        rig.Seconds(1f);
        Assert.Equal("Filling", rage.LastTrigger);
    }

    /// <summary>
    /// Going through the level proves the wiring: the sides hold the HUD's own bars, and a rage of
    /// 5 out of 10 reaches the enemy bar as 50%.
    /// </summary>
    [Fact]
    public void Bars_FollowTheSides()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Seconds(1f);
        Assert.Equal("6", rig.Hud.Mana.PlayerManaText.Value);
        Assert.Same(rig.Hud.PlayerBars, rig.Level.PlayerSide.Bars);
        Assert.Same(rig.Hud.EnemyBars, rig.Level.EnemySide.Bars);
        rig.Level.EnemySide.SetEnemyRage(5f, 0f, false);
        rig.Seconds(1f);
        Assert.Equal("50%", rig.Hud.EnemyRage.RagePercent.Value);
    }

    [Fact]
    public void A_heros_rage_particles_fly_from_the_field_into_their_sides_bar_and_end_there()
    {
        using var rig = new HudRig();
        rig.TurnStart(1);
        rig.Seconds(1f);
        var hero = rig.Hero(true, 0);
        var coins = ParticleEffects.CoinBurst(null, hero.Transform.Position, 0.5f);
        ((Client.Heroes.IBattleField)rig.Level).ChargeRage(true, 2f, 0.5f, false, coins);
        // A few frames let the burst emit, so the count taken is the number that must arrive.
        Frames.Step(3);
        var emitted = coins.ParticleCount;
        Assert.True(emitted > 0);

        rig.Seconds(2f);
        var own = rig.Hud.OwnRage.particleAttractor!;
        // Arrivals equal to the emitted count, with none left in the system, mean that no particle
        // was lost on the way or ended at the enemy's bar.
        Assert.Equal(emitted, own.Arrived);
        Assert.Equal(0, coins.ParticleCount);
        Assert.Equal(0, rig.Hud.EnemyRage.particleAttractor!.Arrived);

        // Where they ended is the bar on the screen, read back into the arena.
        var bar = Camera.Main!.WorldToScreen(Attractor.TargetInSystemWorld(coins, own.Transform));
        Assert.InRange(Vector2.Distance(bar, rig.Hud.OwnRage.Slider.Object.Center()), 0f, 2f);
    }

    /// <summary>
    /// The side comes from the language the rig is built with: Persian reads from the right.
    /// </summary>
    [Theory]
    [InlineData(Language.EN, TextAlign.TopLeft)]
    [InlineData(Language.FA, TextAlign.TopRight)]
    public void The_ability_description_keeps_to_the_reading_side_of_the_language(Language language, TextAlign side)
    {
        using var rig = new HudRig(lang: language);
        Assert.Equal(side, rig.Hud.Info.AbilityInfoText.Alignment);
    }

    [Fact]
    public void The_ability_panel_packs_its_shown_amounts_each_beside_the_icon_of_what_it_is()
    {
        using var rig = new HudRig();
        var info = rig.Hud.Info;
        var ability = SpriteLibrary.Get(HudArt.Generic(Tornaby.Client.Heroes.ActionType.FirstAbility));
        var icon = HudArt.Amount(Tornaby.Client.Heroes.AmountKind.Heal);
        // Only the third amount is above zero, so the first two texts and their icons must be
        // hidden together.
        info.OpenInfo(ability, "text", [0f, 0f, 248f], 1, "5", ["", "", ""], [Tornaby.Client.Heroes.AmountKind.Damage, Tornaby.Client.Heroes.AmountKind.Damage, Tornaby.Client.Heroes.AmountKind.Heal]);
        Frames.Step(1);

        var shown = info.DamageInoText[2];
        Assert.Equal("248", shown.Value);
        Assert.False(info.DamageInoText[0].Object.ActiveInHierarchy);
        Assert.Same(icon, info.AmountIcons[2].Sprite);
        Assert.True(info.AmountIcons[2].Object.ActiveInHierarchy);
        Assert.False(info.AmountIcons[0].Object.ActiveInHierarchy);

        // Alone, it takes the first place of the row; its icon stands just left of it.
        var row = shown.Object.Parent!.Rect.WorldRect;
        var iconRect = info.AmountIcons[2].Object.Rect.WorldRect;
        // Measured against the row's left edge: the hidden amounts must give up their space, or
        // the icon would stand two places further right.
        Assert.InRange(iconRect.X - row.X, -1f, 1f);
        Assert.InRange(shown.Object.Rect.WorldRect.X - (iconRect.X + iconRect.Width), 0f, 10f);
    }
}
