/*
 * Traces the order and delays in which the player's side tells its bars about rage, the preview of
 * the next charge, and mana. A RecordingBars replaces the bars before any turn starts and keeps
 * every call as text, with rage given as a fraction of 10. The three own heroes charge at rate 1,
 * so one early turn is worth 3 × 1.33 = 3.99, written 0.399.
 */
using Tornaby.Client.Heroes;

namespace Tornaby.Client.Tests.Battle;

public sealed class RagePreviewTests : IDisposable
{
    private readonly Duel duel = new();
    private readonly RecordingBars bars = new();

    public RagePreviewTests()
    {
        duel.Level.PlayerSide.Bars = bars;
        for (var slot = 0; slot < 3; slot++)
        {
            duel.Hero(true, slot).specialChargeRate = 1f;
        }
    }

    public void Dispose() => duel.Dispose();

    [Fact]
    public void The_masters_first_turn_previews_the_next_charge_then_charges_a_second_late()
    {
        duel.TurnStart(1);

        // 3 × 1.33 = 3.99, then the preview of turn 2 (own turn 1 again) from the rage before the charge.
        Assert.Equal(["preview 0.399 after 1.33", "rage 0.399 after 1", "mana 6"], bars.Calls);

        bars.Calls.Clear();
        duel.Level.PlayerSide.OnPlayerRageChangeEnd(false);
        // With the charge shown, the preview moves one charge further: 3.99 + 3.99 = 7.98.
        Assert.Equal(["preview 0.798 after 0.13"], bars.Calls);
    }

    [Fact]
    public void A_special_ability_empties_rage_and_preview_and_shows_the_next_charge_four_seconds_later()
    {
        var player = duel.Level.PlayerSide;
        player.SyncPlayerManaAndRage(5, 10f);
        player.firstSActor = duel.Hero(true, 0);
        // Cleared after the sync, whose own calls to the bars would otherwise come first in the
        // list.
        bars.Calls.Clear();

        player.OnPlayerTakeActionCB(ActionType.SpecialAbility);

        // Mana goes from 5 to 3 for the cost of 2. The old preview is emptied before the new one
        // is scheduled, and that one starts from zero rage.
        Assert.Equal(["rage 0 after 0", "preview empty", "preview 0.399 after 5", "mana 3"], bars.Calls);
    }

    [Fact]
    public void A_gain_moves_the_preview_a_third_of_a_second_after_the_bar()
    {
        duel.Level.PlayerSide.ChargeRage(2f, 0.5f, false);
        // Rage and preview both start at 0, so a gain of 2 puts both at 0.2; the preview's 0.83 is
        // the bar's 0.5 plus 0.33.
        Assert.Equal(["rage 0.2 after 0.5", "preview 0.2 after 0.83"], bars.Calls);
    }

    [Fact]
    public void The_preview_stays_empty_while_the_tutorial_has_it_off()
    {
        duel.Level.PlayerSide.RagePreviewEnabled = false;
        duel.Level.PlayerSide.SyncPreviewRage(1);
        Assert.Equal(0f, duel.Level.PlayerSide.playerPreviewRage);
    }

    // The tutorial decides by its progress, only in its own battles.
    [Theory]
    [InlineData(true, false, 0f)]
    [InlineData(true, true, 3.99f)]
    [InlineData(false, false, 3.99f)]
    public void The_tutorials_progress_decides_the_preview_in_its_battles(bool tutorial, bool tutorialShows, float preview)
    {
        // The hook is static and shared with other tests, so it is kept here and restored in the
        // finally block even if the sync throws.
        var kept = Client.Battle.BattleHooks.TutorialShowsRagePreview;
        Client.Battle.BattleHooks.TutorialShowsRagePreview = () => tutorialShows;
        duel.Level.isTutorial = tutorial;
        try
        {
            duel.Level.PlayerSide.SyncPreviewRage(1);
        }
        finally
        {
            Client.Battle.BattleHooks.TutorialShowsRagePreview = kept;
        }

        Assert.Equal(preview, duel.Level.PlayerSide.playerPreviewRage);
    }
}
