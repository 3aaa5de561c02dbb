/*
 * Checks Ghabrkan's shovel, the totems he puts on fallen allies and the special that turns those
 * totems into life. The second ability adds to a pool kept in an AE_GhabrkanTotem effect on the
 * dead ally; the special reads the pools, raises their bearers and fires one shot of 100 per hero
 * who was dead. Order therefore matters in the tests: heroes fall first, totems follow, and the
 * special comes last. Pool is the common way to look at what a totem holds.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Ghabrkan's rules from a small record: pure shovel 100, totems of 30.2 (stored as 31), special shots of 100.</summary>
[Collection("World")]
public sealed class GhabrkanTests : IDisposable
{
    private const string Record = """
        "Ghabrkan": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 4, "special_ManaCost": 6, "specialChargeRate": 0.35,
          "fst_basedamage": 100, "sec_MaxHeal": 500, "sec_baseHeal": 30.2, "Special_basedamage": 100}
        """;

    private static readonly UnitName[] Three = [UnitName.Ghabrkan, UnitName.Ghabrkan, UnitName.Ghabrkan];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Ghabrkan Ghabrkan => arena.Mine<Ghabrkan>(0);

    /// <summary>
    /// Gives 0 when the hero bears no totem, so a missing effect compares as an empty pool.
    /// </summary>
    private float Pool(Actor hero) => hero.ActiveEffect<AE_GhabrkanTotem>(AEnum.AE_GhabrkanTotem)?.GetHealAmount() ?? 0f;

    [Fact]
    public void The_shovel_goes_through_a_shield_and_lands_when_it_arrives()
    {
        var enemy = arena.Hero(false, 1);
        // Were the shovel not pure, the shield would soak 50 and leave 950 instead of 900.
        new AE_Sheild(3, 50f, null, 99).AttachToTarget(enemy, false);
        var log = HitLog.On(arena);
        Ghabrkan.SimulateTakeAction(enemy, ActionType.FirstAbility, 5, 1);
        Assert.Equal(900f, enemy.hitPoint);
        Assert.Equal(Ghabrkan.fst_DelayTime + Ghabrkan.fst_shovel.FlightTime, Assert.Single(log.Hits).Delay, 4);
    }

    // Each totem stores 31 (30.2 rounded up) on top of the pool, which never passes the hero's 1000.
    [Theory]
    [InlineData(0f, 1, 31f)]
    [InlineData(0f, 2, 62f)]
    [InlineData(980f, 1, 1000f)]
    [InlineData(1000f, 1, 1000f)]
    public void Totems_on_a_fallen_ally_add_up_to_its_maximum(float pool, int totems, float after)
    {
        var ally = arena.Hero(true, 2);
        ally.Suicide();
        if (pool > 0f)
        {
            // Starts the pool near or at the limit without dozens of casts: 980 + 31 = 1011 is
            // kept as 1000, and a full pool stays at 1000.
            new AE_GhabrkanTotem(1, pool, Ghabrkan, 90).AttachToTarget(ally, false);
        }

        for (var i = 0; i < totems; i++)
        {
            Ghabrkan.SimulateTakeAction(ally, ActionType.SecondAbility, 5, i + 1);
        }

        Assert.Equal(after, Pool(ally));
        // The card shows what one totem stores, already rounded up, whatever the pool has reached.
        Assert.Equal([0f, 31f, 0f], Ghabrkan.GetHUDDamageInfo(ActionType.SecondAbility));
    }

    [Fact]
    public void Draining_a_totem_of_5_by_10_leaves_1_and_takes_4()
    {
        var ally = arena.Hero(true, 1);
        ally.Suicide();
        new AE_GhabrkanTotem(1, 5f, Ghabrkan, 90).AttachToTarget(ally, false);
        // Tuple members are evaluated from left to right, so the drain runs before Pool reads the
        // rest. Of the 10 asked, 4 are taken, since 1 stays in the totem.
        Assert.Equal((4f, 1f), (ally.DamageGhabrkanTotemEffect(10f, 0f), Pool(ally)));
    }

    [Fact]
    public void The_special_raises_the_totem_bearers_and_fires_once_per_dead_hero()
    {
        var (first, second) = (arena.Hero(true, 1), arena.Hero(true, 2));
        first.Suicide();
        second.Suicide();
        arena.Hero(false, 0).Suicide();
        // One totem on the first ally and two on the second give different pools, 31 and 62, so a
        // mix-up between them would show.
        Ghabrkan.SimulateTakeAction(first, ActionType.SecondAbility, 5, 1);
        Ghabrkan.SimulateTakeAction(second, ActionType.SecondAbility, 5, 2);
        Ghabrkan.SimulateTakeAction(second, ActionType.SecondAbility, 5, 3);
        // Three heroes are dead, two allies and one enemy, and both sides count: 3 × 100.
        Assert.Equal([0f, 300f, 0f], Ghabrkan.GetHUDDamageInfo(ActionType.SpecialAbility));

        // Seed 1 draws 0 of the two living enemies: slot 1 takes all three shots, half a second apart.
        var log = HitLog.On(arena);
        Ghabrkan.SimulateTakeAction(Ghabrkan, ActionType.SpecialAbility, 1, 4);
        // The pool becomes the raised hero's hit points, and the totem is used up. The three shots
        // still fire, so the dead are counted as they stood before the raising.
        Assert.Equal((31f, 62f), (first.hitPoint, second.hitPoint));
        Assert.False(first.isDead || second.isDead || first.HasGhabrkanTotem() || second.HasGhabrkanTotem());
        Assert.Equal([0f, 700f, 1000f], arena.TheirHitPoints());
        // Keeps the entries of the struck enemy and rounds away the float error left by
        // subtracting the common delay.
        Assert.Equal([0f, 0.5f, 1f], log.Hits.Where(hit => hit.Hero == "theirs1").Select(hit => MathF.Round(hit.Delay - Ghabrkan.special_DelayTime, 3)));
    }

    [Fact]
    public void With_only_an_enemy_dead_the_special_fires_once_and_raises_nobody()
    {
        // One dead enemy is enough for one shot, with no totem involved; seed 1 again draws the
        // first living enemy, slot 1.
        arena.Hero(false, 0).Suicide();
        Ghabrkan.SimulateTakeAction(Ghabrkan, ActionType.SpecialAbility, 1, 1);
        Assert.Equal([0f, 900f, 1000f], arena.TheirHitPoints());
    }

    [Fact]
    public void Without_a_living_enemy_the_special_raises_nobody()
    {
        var ally = arena.Hero(true, 1);
        ally.Suicide();
        Ghabrkan.SimulateTakeAction(ally, ActionType.SecondAbility, 5, 1);
        foreach (var enemy in arena.Battle.Theirs)
        {
            enemy.Suicide();
        }

        // With nobody to shoot at, the special does nothing at all: the ally stays dead and its 31
        // remain for a later use.
        Ghabrkan.SimulateTakeAction(Ghabrkan, ActionType.SpecialAbility, 1, 2);
        Assert.True(ally.isDead);
        Assert.Equal(31f, Pool(ally));
    }

    [Fact]
    public void The_totem_needs_a_fallen_ally_and_the_special_anyone_fallen()
    {
        Assert.Equal(DisableReason.NoTarget, Ghabrkan.IsAbilityEnable(ActionType.SecondAbility, 10, true, false));
        Assert.Equal(DisableReason.NoTarget, Ghabrkan.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        // A fallen enemy opens the special but not the totem, which needs a fallen hero of his own
        // side. These steps build on each other, so their order must stay.
        arena.Hero(false, 2).Suicide();
        Assert.Equal(DisableReason.NoTarget, Ghabrkan.IsAbilityEnable(ActionType.SecondAbility, 10, true, false));
        Assert.Equal(DisableReason.None, Ghabrkan.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        arena.Hero(true, 2).Suicide();
        Assert.Equal(DisableReason.None, Ghabrkan.IsAbilityEnable(ActionType.SecondAbility, 10, true, false));
    }
}
