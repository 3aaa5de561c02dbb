/*
 * Drives effects through turn starts raised by the fake battle and checks the maker's log, the
 * turns left and the holder's health. BeginTurn raises the event of one side only, so a test picks
 * whose turns pass, and an effect bound to the other side stays still. The effect must be attached
 * before the first turn start. Results are read from the effect object, since a spent one may have
 * left its slot.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>What each kind does at the turn starts: when it acts, when it counts down, when it ends.</summary>
public sealed class EffectTickTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    private TestHero Holder => arena.Hero(true, 1);

    private TestHero Maker => arena.Enemy;

    /// <summary>
    /// Columns are kind, starting turns, whose turns pass (true for the holder's side), how many
    /// pass, the maker's calls joined by bars, and the turns left. Poison with 3 turns and 3 enemy
    /// turn starts thus logs three calls and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(AEnum.AE_Poison, 3, false, 3, "poison mine1|poison mine1|poison mine1", 0)] // acts n times, then spent
    [InlineData(AEnum.AE_Poison, 3, true, 2, "", 3)] // the holder's own turns leave it alone
    [InlineData(AEnum.AE_EsiZakhmi, 2, false, 2, "wound mine1|wound mine1", 0)]
    [InlineData(AEnum.AE_SamuraiZakhmi, 2, false, 1, "wound mine1", 1)]
    [InlineData(AEnum.AE_HealOverTime, 2, true, 2, "heal mine1|heal mine1", 0)]
    [InlineData(AEnum.AE_Dynamite, 2, false, 1, "", 1)] // goes off only when its last turn is spent
    [InlineData(AEnum.AE_Dynamite, 2, false, 2, "dynamite mine1", 0)]
    [InlineData(AEnum.AE_HealAfterTime, 2, true, 2, "lateHeal mine1", 0)]
    [InlineData(AEnum.AE_JasemAB1, 1, false, 1, "bomb mine1", 0)]
    [InlineData(AEnum.AE_SwatMarkAB3, 2, false, 2, "mark mine1", 0)]
    [InlineData(AEnum.AE_MechRobot, 1, true, 3, "robotNow mine1|robot mine1|robot mine1|robot mine1", 1)] // never counts down
    [InlineData(AEnum.AE_SaharaSpecial, 1, true, 2, "", 3)] // counts the turns held
    [InlineData(AEnum.AE_GhabrkanTotem, 1, true, 2, "", 1)] // never ticked
    [InlineData(AEnum.AE_Cover, 2, true, 2, "coverRef|coverTime|coverTime", 0)]
    [InlineData(AEnum.AE_JasemKiss, 2, true, 2, "kissRef|kissTime|kissTime|kissTime", -1)] // the spent kiss leaves and tells Jasem again
    [InlineData(AEnum.AE_ComiserCurse, 2, false, 2, "curseRef|curseTime|curseTime", 0)]
    [InlineData(AEnum.AE_SwatRevealAB2, 2, true, 1, "revealCheck|revealCheck", 1)]
    [InlineData(AEnum.AE_PirateAB2, 1, false, 1, "parrot mine1|parrotIdle", 0)] // the spent parrot leaves its slot
    public void Each_kind_acts_and_counts_down_at_its_sides_turns(AEnum kind, int turns, bool ownTurns, int ticks, string calls, int turnsLeft)
    {
        var effect = EffectKinds.Make(kind, Maker, arena.Me, 4, turns);
        // Half of full health leaves room for both wounds and heals.
        Holder.SyncHealth(500f);
        effect.AttachToTarget(Holder, false);
        for (var turn = 0; turn < ticks; turn++)
        {
            // Turn numbers run from 2 upwards, all for the same side.
            arena.Battle.BeginTurn(ownTurns, turn + 2);
        }

        // Calls made on attaching count too, such as coverRef or robotNow, so they come first in a
        // row's text.
        Assert.Equal(calls, string.Join('|', Maker.Calls));
        Assert.Equal(turnsLeft, effect.effectTimeLeft);
    }

    [Fact]
    public void A_poison_counts_what_it_still_has_to_deal()
    {
        new AE_Poison(3, 12f, Maker, 1).AttachToTarget(Holder, false);
        arena.Battle.BeginTurn(false, 2);
        // Three turns of 12 make 36; one has been dealt, so 24 remain and health falls from 1000
        // to 988.
        Assert.Equal(24f, Holder.GetAllPoisonDamage());
        Assert.Equal(988f, Holder.hitPoint);
    }

    [Fact]
    public void A_bluff_bomb_and_a_bomb_cleared_early_never_go_off()
    {
        new AE_JasemAB1(1, 40f, Maker, true, 1).AttachToTarget(Holder, false);
        var cleared = new AE_SwatMarkAB3(1, Maker, 2);
        cleared.AttachToTarget(arena.Ally, false);
        // Cleared while it still had its turn, the mark must stay silent. Both effects share a
        // maker, so one empty log covers the two.
        cleared.ClearEffectTime();
        arena.Battle.BeginTurn(false, 2);
        Assert.Empty(Maker.Calls);
        // The bluff still runs out and leaves its slot.
        Assert.False(Holder.HasEffect(AEnum.AE_JasemAB1));
    }

    [Theory]
    [InlineData(AEnum.AE_Poison, false)]
    [InlineData(AEnum.AE_EsiZakhmi, false)]
    [InlineData(AEnum.AE_SamuraiZakhmi, false)]
    [InlineData(AEnum.AE_SwatMarkAB3, false)]
    public void A_tick_that_kills_its_holder_leaves_the_slot_the_death_emptied(AEnum kind, bool ownTurns)
    {
        // The mark acts only when its last turn is spent, so it gets 1. The others get 3 and would
        // have turns left at the death, which must not put them back in the slot.
        var effect = EffectKinds.Make(kind, Maker, arena.Me, 4, kind == AEnum.AE_SwatMarkAB3 ? 1 : 3);
        // Less than one tick of the poison or either wound, which deal 12.5, 9 and 11.
        Holder.SyncHealth(5f);
        effect.AttachToTarget(Holder, false);
        arena.Battle.BeginTurn(ownTurns, 2);
        Assert.True(Holder.isDead);
        Assert.Null(Holder.GetEffectHolder(kind));

        // Revived, the hero carries nothing of what killed him.
        Holder.Revive(300f, 0f);
        // A tick that outlived the death would take health here, so exactly 300 shows that none
        // did.
        arena.Battle.BeginTurn(ownTurns, 4);
        Assert.Equal(300f, Holder.hitPoint);
    }
}
