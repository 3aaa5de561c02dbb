/*
 * Covers effects that tie a hero to another one: the maker that placed them, or the partner at the
 * far end of a link. Hits come from arena.Enemy through the Hit helper, and the tests then read
 * hit points, the effect's own counter and the calls the maker recorded. Many of these effects
 * must also go when the maker or partner dies, so the holder's slot is read again after Die.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>Effects a hit goes through: armour, stance, counters, links, and the makers whose death ends them.</summary>
public sealed class EffectHitTests : IDisposable
{
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    private TestHero Attacker => arena.Enemy;

    [Fact]
    public void A_taunt_soaks_hits_until_its_armour_breaks_and_ends_when_its_vanguard_dies()
    {
        var vanguard = arena.Hero(true, 2);
        var taunt = new AE_Taunt(2, 70f, vanguard, 1);
        taunt.AttachToTarget(arena.Me, false);
        // The maker keeps a reference back to its taunt.
        Assert.Same(taunt, vanguard.TauntEffectRef);

        Hit(arena.Me, 30f);
        Assert.Equal((1000f, 40f), (arena.Me.hitPoint, taunt.damageArmor));
        // The 40 of armour left absorb part of the 60; the other 20 reach the hero and the taunt
        // ends.
        Hit(arena.Me, 60f);
        Assert.Equal((980f, false), (arena.Me.hitPoint, taunt.IsActive()));

        var second = new AE_Taunt(2, 70f, vanguard, 2);
        second.AttachToTarget(arena.Ally, false);
        vanguard.Die(3, Attacker);
        Assert.Null(arena.Ally.GetEffectHolder(AEnum.AE_Taunt));
    }

    [Fact]
    public void A_stance_blocks_enemy_hits_whole_and_answers_but_lets_friendly_and_uncoverable_ones_through()
    {
        var pinHead = arena.Hero(true, 2);
        new AE_PinHeadTaunt(2, pinHead, 2, 1).AttachToTarget(arena.Me, false);
        // The kill test takes the block into account, so even 5000 is no kill.
        Assert.False(arena.Me.TestTakeDamage(5000f, Attacker, false, false, false, 1));
        Hit(arena.Me, 300f);
        // The whole 300 is blocked and the attacker loses 25 to the answer.
        Assert.Equal((1000f, 975f), (arena.Me.hitPoint, Attacker.hitPoint));

        // The fourth argument is true here and false in Hit; it makes the blow uncoverable, so the
        // stance lets it pass. With the friendly 50 below, 1000 falls to 850, and neither blow is
        // answered.
        arena.Me.TakeDamage(100f, Attacker, 2, true, 0f, ActionType.FirstAbility, false, true, true, false, false, 0f, true, false);
        arena.Me.TakeDamage(50f, arena.Ally, 3, false, 0f, ActionType.FirstAbility, false, true, true, false, false, 0f, true, false);
        Assert.Equal(850f, arena.Me.hitPoint);
        Assert.Equal(["stance theirs0"], pinHead.Calls);
    }

    [Fact]
    public void A_curse_counter_strikes_on_the_hit_that_takes_it_to_zero_and_only_then()
    {
        var gypsy = Attacker;
        // The stack starts at 2 and each hit takes one, so the second hit strikes back. The third
        // finds it spent, and the holder loses 30 plus one Answer.
        var curse = new AE_GypsyCurseAB2(3, gypsy, 2, 1);
        curse.AttachToTarget(arena.Me, false);
        Hit(arena.Me, 10f);
        Assert.Equal(1, curse.randomStack);
        Hit(arena.Me, 10f);
        Hit(arena.Me, 10f);
        Assert.Equal(["counter mine0"], gypsy.Calls);
        Assert.Equal(1000f - 30f - TestHero.Answer, arena.Me.hitPoint);
    }

    /// <summary>
    /// Taking 30 from 10 returns 9, because 1 has to stay. In the last row a take of 2.5 settles at
    /// 2 and the pool ends at 10.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 0f, 1f, 9f)] // the pool never drops below 1
    [InlineData(10f, 0f, 1200f, 1000f, 0f)] // nor above the holder's maximum
    [InlineData(12.5f, 2.5f, 0f, 10f, 2f)] // amounts are battle-rounded, halves to even
    public void A_totem_pool_stays_between_one_and_the_maximum(float start, float take, float add, float pool, float taken)
    {
        var totem = new AE_GhabrkanTotem(1, start, arena.Me, 1);
        totem.AttachToTarget(arena.Ally, false);
        Assert.Equal(taken, totem.RemoveHealAmount(take));
        totem.AddHealAmount(add);
        Assert.Equal(pool, totem.GetHealAmount());
    }

    [Fact]
    public void Links_pass_a_loss_on_once_and_go_when_the_linked_hero_dies()
    {
        var chenLi = arena.Hero(true, 2);
        var link = arena.Ally;
        new AE_ChenLiSpecial(2, chenLi, link, 1).AttachToTarget(arena.Me, false);
        // The two heroes point at each other, so a passed-on loss must not be passed back: each
        // loses 40 just once.
        new AE_ChenLiSpecial(2, chenLi, arena.Me, 1).AttachToTarget(link, false);
        Hit(arena.Me, 40f);
        Assert.Equal((960f, 960f), (arena.Me.hitPoint, link.hitPoint));

        link.Die(2, Attacker);
        Assert.Null(arena.Me.GetEffectHolder(AEnum.AE_ChenLiSpecial));
        // The partner died above, so this new link is dropped on attaching.
        new AE_GypsyAB3(2, Attacker, link, 3).AttachToTarget(arena.Me, false);
        Assert.Null(arena.Me.GetEffectHolder(AEnum.AE_GypsyAB3)); // a dead end holds no link
    }

    [Theory]
    [InlineData(AEnum.AE_Cover)]
    [InlineData(AEnum.AE_JasemKiss)]
    [InlineData(AEnum.AE_ComiserCurse)]
    public void A_maker_that_dies_ends_what_it_placed(AEnum kind)
    {
        var maker = arena.Hero(true, 2);
        EffectKinds.Make(kind, maker, arena.Ally, 1, 3).AttachToTarget(arena.Me, false);
        maker.Die(2, Attacker);
        Assert.Null(arena.Me.GetEffectHolder(kind));
        // The maker also records a call ending in "Time"; only that ending is compared, for the
        // three kinds.
        Assert.Contains(maker.Calls, call => call.EndsWith("Time", StringComparison.Ordinal));
    }

    [Fact]
    public void A_maker_that_dies_leaves_alone_the_cover_that_replaced_its_own()
    {
        var first = arena.Hero(true, 2);
        new AE_Cover(3, first, false, 1).AttachToTarget(arena.Me, false);
        var second = new AE_Cover(3, arena.Ally, false, 2);
        second.AttachToTarget(arena.Me, false);
        first.Die(3, Attacker);
        // The slot now holds another maker's cover, so the first maker's death must compare the
        // effect itself and not just its kind.
        Assert.Same(second, arena.Me.ActiveEffect<AE_Cover>(AEnum.AE_Cover));
    }

    [Fact]
    public void Emptying_one_end_of_a_link_takes_the_other_end_too()
    {
        var chenLi = arena.Hero(true, 2);
        new AE_ChenLiSpecial(2, chenLi, arena.Ally, 1).AttachToTarget(arena.Me, false);
        new AE_ChenLiSpecial(2, chenLi, arena.Me, 1).AttachToTarget(arena.Ally, false);
        // Writing null into the slot has to run the link's ending, not merely empty it: the
        // partner's slot clears too, and the maker records one call per end.
        arena.Me.SetEffect(AEnum.AE_ChenLiSpecial, null);
        Assert.Null(arena.Ally.GetEffectHolder(AEnum.AE_ChenLiSpecial));
        Assert.Equal(["fans", "fans"], chenLi.Calls);
    }

    [Fact]
    public void A_heal_over_time_cleanses_on_arrival_but_not_when_rebuilt()
    {
        new AE_Poison(2, 5f, Attacker, 1).AttachToTarget(arena.Me, false);
        // The second argument marks a rebuild, which restores the effect without its arrival step,
        // so the poison stays.
        new AE_HealOverTime(2, -10f, arena.Ally, 2).AttachToTarget(arena.Me, true);
        Assert.True(arena.Me.HasEffect(AEnum.AE_Poison));
        new AE_HealOverTime(2, -10f, arena.Ally, 3).AttachToTarget(arena.Me, false);
        Assert.False(arena.Me.HasEffect(AEnum.AE_Poison));
    }

    /// <summary>
    /// An ordinary enemy hit: not pure, so armour and shields apply, and coverable, so a stance can
    /// block it.
    /// </summary>
    private void Hit(Actor target, float damage) =>
        target.TakeDamage(damage, Attacker, 9, false, 0f, ActionType.FirstAbility, false, true, true, false, false, 0f, true, false);
}
