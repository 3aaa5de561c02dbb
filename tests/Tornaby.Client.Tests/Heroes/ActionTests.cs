/*
 * Runs hero actions against the six heroes of an Arena and checks the damage, effects and notices
 * they leave. A test sets Plan to the hits an action should deal, or keeps the default, which
 * takes 100 from the target, then calls SimulateTakeAction with a target, an ability, a seed and
 * an action number. Results are read from hit points, from the recording view and from the lists
 * the fakes keep. xUnit makes a new instance per case, so no hero carries state from one case to
 * the next.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

public sealed class ActionTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(false, 850f)]
    [InlineData(true, 900f)]
    public void A_damage_boost_raises_the_factor_unless_the_hit_ignores_it(bool noBoost, float expected)
    {
        // The boost of 0.5 turns 100 into 150, which leaves 850; with noBoost the plain 100 leaves
        // 900.
        new AE_DamageBoost(2, 0.5f, 1).AttachToTarget(arena.Me, false);
        arena.Me.Plan = target => [new TargetDamage(100f, target, noBoost: noBoost)];
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 3, 1);
        Assert.Equal(expected, arena.Enemy.hitPoint);
    }

    [Fact]
    public void A_missed_action_does_no_damage_but_still_attaches_its_effects()
    {
        new AE_BoxerMiss(1, 10, 0.1f, 0f, 0f, null, 1).AttachToTarget(arena.Me, false);
        var poison = new HeldEffect(AEnum.AE_Poison);
        var sure = arena.Hero(false, 1);
        // The miss drops the first hit's 100 but not the poison it carries. The second hit is
        // marked noMissDamage, so it still takes 70 from the other hero.
        arena.Me.Plan = target => [new TargetDamage(100f, target, abilityEffect: poison), new TargetDamage(70f, sure, noMissDamage: true)];

        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.SecondAbility, 3, 1);

        Assert.Equal(1000f, arena.Enemy.hitPoint);
        Assert.Same(poison, arena.Enemy.GetEffectHolder(AEnum.AE_Poison));
        Assert.Equal(930f, sure.hitPoint);
    }

    [Fact]
    public void A_random_target_draws_from_the_candidates_and_the_grudge_keeps_the_chosen_one()
    {
        var view = new RecordingView();
        arena.Me.View = view;
        new AE_RandomTarget(2, null, 1).AttachToTarget(arena.Me, false);
        arena.Enemy.Grudging = true;

        const int seed = 5;
        // Repeats the draw the action should make: the first number of a fresh generator on the
        // same seed, over the three enemies in slot order. An extra draw before it would pick
        // another hero.
        var expected = arena.Battle.Theirs[new BattleRandom(seed).Below(3)];
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, seed, 1);

        Assert.Equal(900f, expected.hitPoint);
        Assert.Equal(["random target"], view.Calls);
        // The stack grows for the hero that was ordered, wherever the strike lands; the shown flag
        // is true only if the draw hit that same hero.
        Assert.Equal(1, arena.Me.ActiveEffect<AE_SharareKine>(AEnum.AE_SharareKine)?.kineStack);
        Assert.Equal([expected == arena.Enemy], arena.Enemy.GrudgesShown);
    }

    [Fact]
    public void A_random_target_without_candidates_keeps_its_target_and_still_shows_it()
    {
        var view = new RecordingView();
        arena.Me.View = view;
        new AE_RandomTarget(2, null, 1).AttachToTarget(arena.Me, false);
        foreach (var enemy in arena.Battle.Theirs)
        {
            // With no enemy left to draw from, the action falls back on the ordered target.
            new AE_CantTarget(2, 1).AttachToTarget(enemy, false);
        }

        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 5, 1);
        Assert.Equal(900f, arena.Enemy.hitPoint);
        Assert.Equal(["random target"], view.Calls);
    }

    [Fact]
    public void A_charmed_hero_shows_its_charmers_hearts_each_time_it_strikes_at_random()
    {
        new AE_RandomTarget(2, arena.Enemy, 1).AttachToTarget(arena.Me, false);
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 5, 2);
        arena.Me.SimulateTakeAction(arena.Ally, ActionType.FirstAbility, 6, 3);
        // Two actions, one aimed at an enemy and one at an ally, leave a single hearts call on the
        // charmer, naming the charmed hero.
        Assert.Equal(["hearts mine0"], arena.Enemy.Calls);
    }

    [Fact]
    public void Grudges_stack_only_for_player_orders_against_an_enemy_bearer()
    {
        arena.Enemy.Grudging = true;
        arena.Ally.Grudging = true;
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 1, 1);
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 2, 2);
        // This strike at the same grudging enemy adds nothing, nor does the one at the ally, so
        // the stack stays at the 2 from the simulated actions.
        arena.Me.OrderTakeAction(arena.Enemy, ActionType.FirstAbility, 3, 1f, 3, 0f, -1);
        arena.Me.SimulateTakeAction(arena.Ally, ActionType.FirstAbility, 4, 4);

        Assert.Equal(2, arena.Me.ActiveEffect<AE_SharareKine>(AEnum.AE_SharareKine)?.kineStack);
        Assert.Equal([true, true], arena.Enemy.GrudgesShown);
    }

    [Fact]
    public void A_second_killing_hit_counts_no_second_kill_and_the_action_hears_of_the_death()
    {
        arena.Enemy.hitPoint = 150f;
        // Neither hit kills 150 hit points alone, but together they do; one death is announced,
        // and action 9 is told once.
        arena.Me.Plan = target => [new TargetDamage(100f, target), new TargetDamage(100f, target)];
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.FirstAbility, 1, 9);

        Assert.True(arena.Enemy.isDead);
        Assert.Equal(["died theirs0 by mine0"], arena.Battle.Notices);
        Assert.Equal([(9, true)], arena.Me.Involvements);
    }

    [Fact]
    public void A_dead_hero_acts_with_no_hits()
    {
        arena.Me.Die(1, null);
        arena.Me.SimulateTakeAction(arena.Enemy, ActionType.SpecialAbility, 1, 2);
        Assert.Equal(1000f, arena.Enemy.hitPoint);
    }
}
