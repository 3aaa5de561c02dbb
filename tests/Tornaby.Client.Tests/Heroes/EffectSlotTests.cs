/*
 * Checks what a hero's slot holds after effects are attached, used up or cleansed, and how one
 * effect changes ability costs. Each test attaches through AttachToTarget and then asks the hero
 * by kind, comparing references where it matters which of two objects survived. The arena is a
 * field, and xUnit builds a new test class for each case, so no hero carries effects from one case
 * to another.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

public sealed class EffectSlotTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Columns are a label for failures, the held effect, the arriving one and the stack expected.
    /// The miss stack is cut to its limit, 9 + 3 giving 10, while the gambler's 4 + 9 reaches 13.
    /// The pirate pair has 0 turns and still merges to 2.
    /// </summary>
    public static TheoryData<string, AbilityEffect, AbilityEffect, int> Stacks => new()
    {
        { "miss, bounded at 10", new AE_BoxerMiss(1, 9, 0.1f, 0f, 0f, null, 1), new AE_BoxerMiss(1, 3, 0.1f, 0f, 0f, null, 2), 10 },
        { "boost", new AE_BoxerBoost(1, 2, 15f, 1), new AE_BoxerBoost(1, 1, 15f, 2), 3 },
        { "gambler", new AE_GamblerStackAB1(1, 4, 1), new AE_GamblerStackAB1(1, 9, 2), 13 },
        { "pirate, without turns", new AE_PirateStackAB1(0, 1, 1), new AE_PirateStackAB1(0, 1, 2), 2 },
        { "grudge", new AE_SharareKine(1, 1, 1), new AE_SharareKine(1, 1, 2), 2 },
    };

    [Theory]
    [MemberData(nameof(Stacks))]
    public void A_second_stack_adds_to_the_held_effect_which_stays(string name, AbilityEffect held, AbilityEffect added, int expected)
    {
        held.AttachToTarget(arena.Enemy, false);
        added.AttachToTarget(arena.Enemy, false);
        var slot = arena.Enemy.GetEffectHolder(held.Kind);
        // The held object must be the very one still in the slot; True is used instead of Same so
        // that a failure prints the label.
        Assert.True(ReferenceEquals(held, slot), name);
        Assert.Equal(expected, ((IStackEffect)slot!).Stack);
    }

    [Fact]
    public void A_stack_arriving_on_a_spent_one_replaces_it()
    {
        // With 0 turns this one is spent although its stack is 5. Those five must not carry over,
        // so the damage below is 15, that of a single stack.
        var spent = new AE_BoxerBoost(0, 5, 15f, 1);
        spent.AttachToTarget(arena.Enemy, false);
        var fresh = new AE_BoxerBoost(1, 1, 15f, 2);
        fresh.AttachToTarget(arena.Enemy, false);
        Assert.Same(fresh, arena.Enemy.GetEffectHolder(AEnum.AE_BoxerBoost));
        Assert.Equal(15f, fresh.GetStackedDamage());
    }

    [Fact]
    public void The_grudge_is_spent_whole()
    {
        // Using a grudge that is not there gives 0; using a held one gives its full stack and
        // empties the slot.
        Assert.Equal(0, arena.Me.UseSharareKineStack());
        new AE_SharareKine(1, 3, 1).AttachToTarget(arena.Me, false);
        Assert.Equal(3, arena.Me.UseSharareKineStack());
        Assert.Null(arena.Me.GetEffectHolder(AEnum.AE_SharareKine));
    }

    [Fact]
    public void A_cleanse_takes_the_harm_and_leaves_the_help()
    {
        var hero = arena.Me;
        foreach (var kind in new[] { AEnum.AE_Poison, AEnum.AE_Rajaz, AEnum.AE_BoxerMiss, AEnum.AE_PirateAB3, AEnum.AE_DamageBoost, AEnum.AE_Sheild })
        {
            new HeldEffect(kind).AttachToTarget(hero, false);
        }

        hero.ClearBadEffects();
        // Enum.GetValues goes by number, so the expected kinds stand in that order whatever order
        // they were attached in.
        Assert.Equal(
            [AEnum.AE_DamageBoost, AEnum.AE_Sheild],
            Enum.GetValues<AEnum>().Where(hero.HasEffect));
    }

    [Fact]
    public void Costs_follow_the_octopus_and_say_so()
    {
        var changed = new List<ActionType>();
        // Subscribed before the attach, since changes announced earlier would be missed. The list
        // must then show four abilities, once each and in this order.
        arena.Me.OnAbilityManaChangedEvent += changed.Add;
        new AE_PirateAB3(1, null, 1).AttachToTarget(arena.Me, false);
        Assert.Equal(3, arena.Me.GetManaCost(ActionType.SpecialAbilityExtra, out var allMana, out var delay, out _));
        Assert.Equal((false, 0f), (allMana, delay));
        Assert.Equal([ActionType.FirstAbility, ActionType.SecondAbility, ActionType.SpecialAbility, ActionType.SpecialAbilityExtra], changed);
    }
}
