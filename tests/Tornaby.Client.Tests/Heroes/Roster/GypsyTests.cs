/*
 * Checks the Gypsy's shard, her curse and her link, whose effects fire on later hits between other
 * heroes. The curse sits on an enemy and counts down hits until it strikes; the link sits on her
 * and answers the hits she takes. Tests therefore place an effect with one action, then play
 * further hits and compare hit points after each. One test also steps frames to follow the look
 * that shows the link. The arena can be rebuilt in the middle of a test with other curse bounds,
 * and Me finds the hero in whichever arena is current.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// The Gypsy's rules from a small record: shard 100 and −60 for the ally, curse 150 after a drawn number of hits
/// within 3 turns, link hit 200 and 30 pure per hit she takes for 2 turns.
/// </summary>
[Collection("World")]
public sealed class GypsyTests : IDisposable
{
    private static readonly UnitName[] Three = [UnitName.Gypsy, UnitName.Gypsy, UnitName.Gypsy];

    /// <summary>
    /// Equal bounds of 2 fix the curse's count whatever the seed. The field is not readonly because
    /// one test swaps in arenas with other bounds; it must dispose the old one first, as Dispose
    /// reaches only the last.
    /// </summary>
    private RosterArena arena = Arena(2, 2);

    private int actionId = 1;

    public void Dispose() => arena.Dispose();

    private Gypsy Me => arena.Mine<Gypsy>(0);

    /// <summary>
    /// The doubled dollar sign makes double braces the placeholders, so the record's single braces
    /// stay plain text; the invariant culture keeps the numbers written the same on any machine.
    /// </summary>
    private static RosterArena Arena(int min, int max) => new RosterArena(string.Create(CultureInfo.InvariantCulture, $$"""
        "Gypsy": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_Allybasedamage": -60, "sec_basedamage": 150, "sec_EffectTime": 3, "sec_minStack": {{min}},
          "sec_maxStack": {{max}}, "sec_isPure": false, "Special_basedamage": 200, "Special_linkdamage": 30,
          "Special_EffectTime": 2, "Special_isPure": true}
        """)).Teams(Three, Three);

    // Target slot, the dead teammate's slot (−1 none) -> own hit points after (all start at 500).
    [Theory]
    [InlineData(1, -1, new[] { 500f, 560f, 500f })]
    [InlineData(0, -1, new[] { 560f, 500f, 500f })]
    [InlineData(2, 2, new[] { 500f, 500f, 0f })]
    public void The_shard_hits_the_target_and_mends_the_teammate_in_its_slot(int slot, int dead, float[] mine)
    {
        foreach (var hero in arena.Battle.Mine)
        {
            // Starting at half leaves room for the heal of 60 to show; at full hit points it could
            // not be seen.
            hero.hitPoint = 500f;
        }

        if (dead >= 0)
        {
            // With the teammate in the target's slot dead, the heal is lost: it neither revives
            // that hero nor moves to another slot.
            arena.Hero(true, dead).Suicide();
        }

        Me.SimulateTakeAction(arena.Hero(false, slot), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(900f, arena.Hero(false, slot).hitPoint);
        Assert.Equal(mine, arena.Battle.Mine.Select(hero => hero.hitPoint));
        Assert.Equal([-60f, 0f, 100f], Me.GetHUDDamageInfo(ActionType.FirstAbility));
    }

    [Fact]
    public void Her_card_reads_the_ally_heal_as_its_size_beside_the_hits_own_numbers()
    {
        // The record keeps the heal as −60; this reading turns it into 60 for display, while
        // GetHUDDamageInfo keeps the sign.
        Assert.Equal([60f, 0f, 100f], Me.GetShownAmounts(ActionType.FirstAbility));
        Assert.Equal([0f, 200f, 30f], Me.GetShownAmounts(ActionType.SpecialAbility));
        Assert.Equal([-60f, 0f, 100f], Me.GetHUDDamageInfo(ActionType.FirstAbility));
    }

    [Fact]
    public void The_curse_strikes_with_its_last_awaited_hit_and_not_again()
    {
        var cursed = arena.Hero(false, 1);
        Me.SimulateTakeAction(cursed, ActionType.SecondAbility, 5, actionId++);
        // Placing the curse does no damage; it only waits for two hits. Another Gypsy deals them,
        // so the count does not depend on who strikes.
        Assert.Equal(2, cursed.ActiveEffect<AE_GypsyCurseAB2>(AEnum.AE_GypsyCurseAB2)!.GetStack());
        var hitter = arena.Mine<Gypsy>(1);
        hitter.SimulateTakeAction(cursed, ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(900f, cursed.hitPoint);
        hitter.SimulateTakeAction(cursed, ActionType.FirstAbility, 5, actionId++);
        // The second shard and the curse land together: 900 − 100 − 150. The third shard costs
        // just 100, because the curse is spent.
        Assert.Equal(650f, cursed.hitPoint);
        Assert.False(cursed.HasEffect(AEnum.AE_GypsyCurseAB2));
        hitter.SimulateTakeAction(cursed, ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(550f, cursed.hitPoint);
    }

    [Fact]
    public void A_curse_placed_before_her_death_still_strikes_and_one_out_of_turns_never_does()
    {
        var cursed = arena.Hero(false, 1);
        Me.SimulateTakeAction(cursed, ActionType.SecondAbility, 5, actionId++);
        // Her death comes before the first awaited hit, and the curse's 150 must still be dealt.
        Me.Suicide();
        var hitter = arena.Mine<Gypsy>(1);
        hitter.SimulateTakeAction(cursed, ActionType.FirstAbility, 5, actionId++);
        hitter.SimulateTakeAction(cursed, ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(650f, cursed.hitPoint);

        var other = arena.Hero(false, 2);
        hitter.SimulateTakeAction(other, ActionType.SecondAbility, 5, actionId++);
        // Three turn starts use up the curse's 3 turns with no hit in between, so the next two
        // shards deal 200 and nothing more.
        for (var turn = 2; turn <= 6; turn += 2)
        {
            other.OnEnemyTurnBegins(turn);
        }

        Assert.False(other.HasEffect(AEnum.AE_GypsyCurseAB2));
        hitter.SimulateTakeAction(other, ActionType.FirstAbility, 5, actionId++);
        hitter.SimulateTakeAction(other, ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(800f, other.hitPoint);
    }

    [Fact]
    public void The_drawn_count_runs_from_the_fewest_to_the_most_hits()
    {
        arena.Dispose();
        arena = Arena(1, 3);
        var seen = new SortedSet<int>();
        for (var seed = 0; seed < 40; seed++)
        {
            // Each cast lands on the same enemy and the count read back is the new draw; if casts
            // added up, values above 3 would appear in the set.
            Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.SecondAbility, seed, actionId++);
            seen.Add(arena.Hero(false, 0).ActiveEffect<AE_GypsyCurseAB2>(AEnum.AE_GypsyCurseAB2)!.GetStack());
        }

        Assert.Equal([1, 2, 3], seen);
        // The upper bound of Range is exclusive, so a maximum of 3 is drawn as Range(1, 4);
        // comparing with a generator on the same seed ties the count to this very draw.
        Assert.Equal(new BattleRandom(7).Range(1, 4), Curse(7));

        // Crossed bounds in a record: the least count, and the battle goes on.
        arena.Dispose();
        arena = Arena(4, 2);
        Assert.Equal(4, Curse(7));
    }

    /// <summary>
    /// Works on the arena current at the time of the call, so it can be used after a swap.
    /// </summary>
    private int Curse(int seed)
    {
        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.SecondAbility, seed, actionId++);
        return arena.Hero(false, 0).ActiveEffect<AE_GypsyCurseAB2>(AEnum.AE_GypsyCurseAB2)!.GetStack();
    }

    [Fact]
    public void Each_hit_she_takes_deals_the_linked_enemy_its_fixed_pure_damage_until_she_dies()
    {
        // With one enemy alive the link has a single possible partner.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var linked = arena.Hero(false, 1);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 5, actionId++);
        Assert.Equal(800f, linked.hitPoint);
        Assert.Same(linked, Me.ActiveEffect<AE_GypsyAB3>(AEnum.AE_GypsyAB3)!.linkActor);

        linked.SimulateTakeAction(Me, ActionType.FirstAbility, 5, actionId++);
        linked.SimulateTakeAction(Me, ActionType.FirstAbility, 5, actionId++);
        // Each of the two shards she takes costs the linked enemy 30, so 800 becomes 740. A shard
        // mends the slot it was aimed at, here slot 0, whose hero on that side is dead, so no heal
        // blurs the figure.
        Assert.Equal(740f, linked.hitPoint);

        Me.Suicide();
        Assert.False(Me.HasEffect(AEnum.AE_GypsyAB3));
    }

    // The link's hit that fells its enemy ends the link at once: the shards still flash over it, then leave.
    [Fact]
    public void The_shards_flash_over_an_enemy_the_link_fells_before_they_leave()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var linked = arena.Hero(false, 1);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 5, actionId++);
        // Gives the look some frames to show the new link before it is read.
        Frames.Step(2);
        var look = (GypsyLook)HeroLook.Of(Me)!;
        Assert.True(look.ShardsShown);

        // Below the link's 30, so the enemy's own shard brings back the damage that kills it.
        linked.hitPoint = 20f;
        linked.SimulateTakeAction(Me, ActionType.FirstAbility, 5, actionId++);
        Assert.True(linked.isDead);
        // The link is over in the rules, yet two frames later the shards must still be visible for
        // their flash.
        Frames.Step(2);
        Assert.True(look.ShardsShown, "the flash comes first");
        // Enough frames for the flash to run out, after which no pulse is pending and the shards
        // are gone.
        Frames.Step(600);
        Assert.Equal(0, look.ShardsPulsesPending);
        Assert.False(look.ShardsShown);
    }

    [Fact]
    public void A_killing_special_leaves_no_link()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        // Below the special's 200, so the hit kills its target and there is nobody left to link
        // to.
        arena.Hero(false, 1).hitPoint = 150f;
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 5, actionId++);
        Assert.True(arena.Hero(false, 1).isDead);
        Assert.False(Me.HasEffect(AEnum.AE_GypsyAB3));
    }
}
