/*
 * Attaches two or more effects of one kind to the same ally and looks at what is left. The tests
 * keep a reference to the first effect, or fetch it through ActiveEffect, so they can tell a merge
 * into the held object from a replacement. Where an effect reports to its maker, the maker's Calls
 * log shows whether the second arrival was heard too.
 */
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>A second effect of a kind arriving on a hero that holds one: merged, replaced or dropped.</summary>
public sealed class EffectStackTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    private TestHero Holder => arena.Ally;

    [Fact]
    public void Stacks_add_up_and_a_joker_stack_replaces()
    {
        // Scorpions merge: 2 + 3 makes 5, worth 50 damage, and the first one's action id 1 stays.
        new AE_SaharaScorpion(1, 2, arena.Enemy, 0f, 1).AttachToTarget(Holder, false);
        new AE_SaharaScorpion(1, 3, arena.Enemy, 0f, 2).AttachToTarget(Holder, false);
        var scorpions = Holder.ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion)!;
        Assert.Equal((5, 1, 50f), (scorpions.scorpionStack, scorpions.actionID, scorpions.GetScorpionCurrrentDamage()));

        // Here the later stack wins outright: 2 followed by 1 leaves 1, not 3.
        new AE_GamblerStackSP(1, 2, 1).AttachToTarget(Holder, false);
        new AE_GamblerStackSP(1, 1, 2).AttachToTarget(Holder, false);
        Assert.Equal(1, Holder.ActiveEffect<AE_GamblerStackSP>(AEnum.AE_GamblerStackSP)!.boostStack);
    }

    [Fact]
    public void Bombs_add_their_damage_and_a_real_one_of_the_same_maker_makes_the_held_bomb_real()
    {
        new AE_JasemAB1(2, 30f, arena.Enemy, true, 1).AttachToTarget(Holder, false);
        // A real bomb from another maker adds its 20 to the held 30, but the bomb stays a bluff
        // and keeps its 2 turns.
        new AE_JasemAB1(1, 20f, arena.Hero(false, 1), false, 2).AttachToTarget(Holder, false);
        var bomb = Holder.ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1)!;
        Assert.Equal((50f, true, 2), (bomb.damage, bomb.isBluff, bomb.effectTimeLeft));

        // This one comes from the held bomb's own maker, so besides adding 5 it turns the bluff
        // real. The variable still points at the held bomb, which is changed in place.
        new AE_JasemAB1(1, 5f, arena.Enemy, false, 3).AttachToTarget(Holder, false);
        Assert.Equal((55f, false), (bomb.damage, bomb.isBluff));
    }

    [Theory]
    [InlineData(true, false)] // a bluff arriving changes nothing
    [InlineData(true, true)] // a real one makes the held bluff real
    [InlineData(false, false)] // a bluff never makes a real one a bluff
    public void A_second_kiss_or_curse_only_ever_makes_the_held_one_real(bool heldBluff, bool newReal)
    {
        var kiss = new AE_JasemKiss(2, arena.Me, heldBluff, false, 1);
        kiss.AttachToTarget(Holder, false);
        // The newcomer has 3 turns and is revealed, so the checks below would show if either value
        // leaked into the held kiss, which must keep 2 turns and stay hidden.
        new AE_JasemKiss(3, arena.Me, !newReal, true, 2).AttachToTarget(Holder, false);
        var curse = new AE_ComiserCurse(2, arena.Enemy, heldBluff, false, 1);
        curse.AttachToTarget(Holder, false);
        new AE_ComiserCurse(3, arena.Enemy, !newReal, true, 2).AttachToTarget(Holder, false);

        // Only a held bluff met by another bluff remains one.
        var bluff = heldBluff && !newReal;
        Assert.Same(kiss, Holder.GetEffectHolder(AEnum.AE_JasemKiss));
        Assert.Same(curse, Holder.GetEffectHolder(AEnum.AE_ComiserCurse));
        Assert.Equal((bluff, false, 2), (kiss.isBluff, kiss.isRevealed, kiss.effectTimeLeft));
        Assert.Equal((bluff, false, 2), (curse.isBluff, curse.isRevealed, curse.effectTimeLeft));
        // The second kiss must not report to its maker again. The curses come from the enemy, so
        // they leave no trace in this log.
        Assert.Equal(["kissRef"], arena.Me.Calls);
    }

    [Fact]
    public void A_second_robot_is_dropped_and_only_heals()
    {
        var first = new AE_MechRobot(1, arena.Me, 1);
        first.AttachToTarget(Holder, false);
        new AE_MechRobot(1, arena.Me, 2).AttachToTarget(Holder, false);
        Assert.Same(first, Holder.GetEffectHolder(AEnum.AE_MechRobot));
        // One call comes from the first robot's attach and one from the dropped robot, which still
        // reaches its maker.
        Assert.Equal(2, arena.Me.Calls.Count);
    }

    /// <summary>
    /// Columns are cost, held change, new change and expected stack, null meaning that the new
    /// change is refused. With cost 2, a change of 8 gives 10 and is kept, 9 would give 11 and -2
    /// would give 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 3, 3)]
    [InlineData(2, 0, 8, 8)] // a cost of 10 still fits
    [InlineData(2, 2, 4, 6)] // the held change is added to the new one
    [InlineData(2, 0, 9, null)] // above 10: nothing happens
    [InlineData(2, 0, -2, null)] // below 1: nothing happens
    public void A_cost_change_keeps_the_second_ability_between_one_and_ten(int cost, int held, int change, int? expected)
    {
        Holder.Cost = cost;
        Holder.Init(1, 1, 1, 1, 1, true, Holder.actorName);
        if (held != 0)
        {
            new AE_BijanStackAB2(2, held, 1).AttachToTarget(Holder, false);
            // Set again so that the second change meets the row's own cost, whatever the first
            // attach did to it.
            Holder.Cost = cost;
        }

        new AE_BijanStackAB2(2, change, 2).AttachToTarget(Holder, false);
        // After a refusal the stack is what was held before, or there is no effect at all when
        // nothing was held.
        Assert.Equal(expected ?? (held != 0 ? held : null), Holder.ActiveEffect<AE_BijanStackAB2>(AEnum.AE_BijanStackAB2)?.stack);
    }

    [Fact]
    public void A_new_poison_cover_or_late_heal_ends_the_held_one()
    {
        var poison = new AE_Poison(3, 10f, arena.Enemy, 1);
        poison.AttachToTarget(Holder, false);
        var late = new AE_HealAfterTime(3, -10f, arena.Me, 1);
        late.AttachToTarget(Holder, false);
        new AE_Poison(2, 5f, arena.Enemy, 2).AttachToTarget(Holder, false);
        new AE_HealAfterTime(2, -5f, arena.Me, 2).AttachToTarget(Holder, false);
        // The replaced effects are read through the references kept above. Their turns drop to 0
        // at once, and the late heal also tells its maker that it is gone.
        Assert.Equal((0, 0), (poison.effectTimeLeft, late.effectTimeLeft));
        Assert.Contains("blessingGone", arena.Me.Calls);
    }
}
