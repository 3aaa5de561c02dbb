/*
 * Checks at which side's turn a held effect loses a turn, and what becomes of it when none are
 * left. The tests attach effects to arena heroes, start a turn with Battle.BeginTurn and then read
 * the counters, slots or events. xUnit builds a new instance for each case, so every case has its
 * own arena.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

public sealed class TickTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// An effect starts with 2 turns here, so an expected 1 means one tick and an expected 2 means
    /// this turn did not touch it.
    /// </summary>
    [Theory]
    [InlineData(true, AEnum.AE_DamageBoost, true, 1)] // own list, ticked at the own side's turn
    [InlineData(true, AEnum.AE_DamageBoost, false, 2)]
    [InlineData(true, AEnum.AE_Rajaz, false, 1)] // other list, ticked at the other side's turn
    [InlineData(false, AEnum.AE_Rajaz, true, 1)] // an enemy hero's other side is this device's
    [InlineData(false, AEnum.AE_DamageBoost, false, 1)]
    [InlineData(true, AEnum.AE_SharareKine, true, 2)] // never ticked
    public void Each_kind_counts_down_at_its_sides_turn(bool heroIsMine, AEnum kind, bool turnIsMine, int turnsLeft)
    {
        var hero = arena.Hero(heroIsMine, 1);
        var effect = new HeldEffect(kind);
        effect.AttachToTarget(hero, false);
        arena.Battle.BeginTurn(turnIsMine, 2);
        Assert.Equal(turnsLeft, effect.effectTimeLeft);
    }

    [Fact]
    public void A_spent_kiss_leaves_its_slot_but_a_spent_shield_stays_inactive()
    {
        var hero = arena.Me;
        // Both effects start with one turn, so a single tick spends them. The kiss's slot then
        // reads null, while the shield's holder is still there but inactive.
        new HeldEffect(AEnum.AE_JasemKiss, 1).AttachToTarget(hero, false);
        new HeldEffect(AEnum.AE_Sheild, 1).AttachToTarget(hero, false);
        arena.Battle.BeginTurn(true, 3);
        Assert.Null(hero.GetEffectHolder(AEnum.AE_JasemKiss));
        Assert.False(hero.GetEffectHolder(AEnum.AE_Sheild)!.IsActive());
    }

    [Fact]
    public void An_idle_untargetable_slot_does_not_strip_a_later_shield_at_each_turn()
    {
        var hero = arena.Me;
        // This effect is used up by the turn that follows, before any shield exists. Its idle slot
        // must then leave the new shield alone.
        new AE_CantTarget(1, 1).AttachToTarget(hero, false);
        arena.Battle.BeginTurn(true, 1);
        new AE_MechanicShield(3, 50f, 2).AttachToTarget(hero, false);
        arena.Battle.BeginTurn(true, 3);
        Assert.True(hero.HasMechanicShield());

        // Now the untargetable effect is still running when the turn starts, and the same tick
        // does take the shield away.
        new AE_CantTarget(2, 3).AttachToTarget(hero, false);
        new AE_MechanicShield(3, 50f, 4).AttachToTarget(hero, false);
        arena.Battle.BeginTurn(true, 5);
        Assert.False(hero.HasMechanicShield());
    }

    [Fact]
    public void Dynamites_count_down_together_and_the_spent_ones_leave_in_order()
    {
        var hero = arena.Enemy;
        // The hero is dead before the dynamites are attached, which shows that they count down on
        // a dead hero too.
        hero.Die(1, null);
        var early = new HeldEffect(AEnum.AE_Dynamite, 1);
        var late = new HeldEffect(AEnum.AE_Dynamite, 2);
        arena.Me.AttachEffect(hero, early, false);
        // Two spent dynamites stand side by side. A loop that removed entries while stepping
        // forward would skip this second one and leave it in the list.
        arena.Me.AttachEffect(hero, new HeldEffect(AEnum.AE_Dynamite, 1), false);
        arena.Me.AttachEffect(hero, late, false);
        arena.Battle.BeginTurn(true, 2);
        Assert.Equal([late], hero.DynamiteEffectHolder!);
        Assert.Equal((0, 1), (early.effectTimeLeft, late.effectTimeLeft));
    }

    [Fact]
    public void Only_the_own_sides_tick_raises_the_turn_begin_event()
    {
        var raised = new List<string>();
        arena.Me.OnTurnBeginEvent += () => raised.Add("mine");
        arena.Enemy.OnTurnBeginEvent += () => raised.Add("theirs");
        // One turn for each side gives one entry each. If a side's event were also raised at the
        // other side's turn, the list would hold more than two.
        arena.Battle.BeginTurn(true, 1);
        arena.Battle.BeginTurn(false, 2);
        Assert.Equal(["mine", "theirs"], raised);
    }

    [Fact]
    public void A_hero_set_up_twice_ticks_once_a_turn()
    {
        var hero = arena.Me;
        // A second Init must not hook the hero up to the turn start again. One tick takes 3 to 2,
        // and a doubled one would leave 1.
        hero.Init(1, 1, 1, 1, 0, true, Tornaby.Client.GameData.UnitName.Changiz);
        var effect = new HeldEffect(AEnum.AE_DamageBoost, 3);
        effect.AttachToTarget(hero, false);
        arena.Battle.BeginTurn(true, 1);
        Assert.Equal(2, effect.effectTimeLeft);
    }
}
