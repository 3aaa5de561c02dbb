using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Afsoon's rules from a small record: blow 100 boosted by up to half against 1000 reference hit points, strike
/// 200 split 0.15/0.35/0.5 from the front, tank 400 that keeps 0.3 of itself against an enemy with less left.
/// </summary>
[Collection("World")]
public sealed class AfsoonTests : IDisposable
{
    private const string Record = """
        "Afsoon": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_boostPercent": 0.5, "fst_maxHitPoint": 1000, "sec_basedamage": 200,
          "sec_damagePercent": [0.15, 0.35, 0.5], "Special_basedamage": 400, "Special_DamagePercent": 0.3}
        """;

    private static readonly UnitName[] Three = [UnitName.Afsoon, UnitName.Afsoon, UnitName.Afsoon];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public AfsoonTests() => Afsoon.abilityDelayTimes = [0.1f, 0.2f, 0.3f];

    public void Dispose() => arena.Dispose();

    private Afsoon Afsoon => arena.Mine<Afsoon>(0);

    // r = health / 1000; the blow is 100 + r × 50 and its animation the whole part of r / 0.34. Only the knife
    // (index 0) waits for a flight; each animation brings its own delay, already for this use.
    [Theory]
    [InlineData(1000f, 2, 850f, 0.3f)]
    [InlineData(500f, 1, 375f, 0.2f)]
    [InlineData(340f, 1, 223f, 0.2f)]
    [InlineData(200f, 0, 90f, 0.1f + 0.3f)]
    [InlineData(10f, 0, -90.5f, 0.1f + 0.3f)]
    public void The_blow_grows_with_the_targets_health(float health, int anim, float after, float delay)
    {
        var target = arena.Hero(false, 1);
        target.hitPoint = health;
        var log = HitLog.On(arena);
        Afsoon.SimulateTakeAction(target, ActionType.FirstAbility, 5, 1);
        Assert.Equal(anim, Afsoon.fstAbilityAnimIndex);
        Assert.Equal(AfsoonLook.Blow + anim, HeroLook.Of(Afsoon)!.AbilityTrigger(ActionType.FirstAbility));
        Assert.Equal(Math.Max(0f, after), target.hitPoint, 2);
        Assert.Equal(delay, Assert.Single(log.Hits).Delay, 3);
    }

    [Fact]
    public void A_target_above_the_reference_takes_no_more_than_half_again()
    {
        Afsoon.Info.fst_maxHitPoint = 500f;
        Afsoon.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 1);
        Assert.Equal(850f, arena.Hero(false, 0).hitPoint);
    }

    // The strike runs from the chosen enemy to the front: 100 on it after 0.5 s, 70 on the next after 0.25 s,
    // 30 on the front-most at once. A dead hero on the way takes nothing and the strike goes on past it.
    [Theory]
    [InlineData(2, -1, new[] { 970f, 930f, 900f })]
    [InlineData(1, -1, new[] { 930f, 900f, 1000f })]
    [InlineData(0, -1, new[] { 900f, 1000f, 1000f })]
    [InlineData(2, 1, new[] { 970f, 0f, 900f })]
    [InlineData(2, 2, new[] { 970f, 930f, 0f })]
    public void The_ground_strike_runs_towards_the_front(int chosen, int dead, float[] after)
    {
        if (dead >= 0)
        {
            arena.Hero(false, dead).Suicide();
        }

        Afsoon.SimulateTakeAction(arena.Hero(false, chosen), ActionType.SecondAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
    }

    [Fact]
    public void Each_place_of_the_strike_has_its_own_delay()
    {
        var log = HitLog.On(arena);
        Afsoon.SimulateTakeAction(arena.Hero(false, 2), ActionType.SecondAbility, 5, 1);
        Assert.Equal(
            [("theirs2", 100f, Afsoon.sec_DelayTime + 0.5f), ("theirs1", 70f, Afsoon.sec_DelayTime + 0.25f), ("theirs0", 30f, Afsoon.sec_DelayTime)],
            log.Hits.Select(hit => (hit.Hero, MathF.Round(-hit.Change), hit.Delay)));
    }

    [Fact]
    public void A_strike_over_a_grave_breaks_its_totem()
    {
        var fallen = arena.Hero(false, 2);
        fallen.Suicide();
        var totem = new AE_GhabrkanTotem(3, 500f, arena.Hero(false, 0), 1);
        totem.AttachToTarget(fallen, false);
        Afsoon.SimulateTakeAction(fallen, ActionType.SecondAbility, 5, 1);
        Assert.Equal(400f, totem.GetHealAmount());
        Assert.Equal([970f, 930f, 0f], arena.TheirHitPoints());
    }

    // The tank keeps its full 400 against an enemy with 400 or more, and 0.3 of it against one with less.
    [Theory]
    [InlineData(1000f, 600f, true)]
    [InlineData(400f, 0f, true)]
    [InlineData(399.9f, 280f, false)] // hit points are kept whole
    public void The_tank_lands_softer_on_an_enemy_it_would_overkill(float health, float after, bool full)
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        arena.Hero(false, 1).hitPoint = health;
        Afsoon.SimulateTakeAction(Afsoon, ActionType.SpecialAbility, 3, 1);
        Assert.Equal(after, arena.Hero(false, 1).hitPoint, 2);
        Assert.Equal(full, Afsoon.isFullDamage);
    }

    [Fact]
    public void The_tank_has_nobody_to_land_on_when_every_enemy_is_down()
    {
        foreach (var enemy in arena.Battle.Theirs)
        {
            enemy.Suicide();
        }

        var log = HitLog.On(arena);
        Afsoon.SimulateTakeAction(Afsoon, ActionType.SpecialAbility, 3, 1);
        Assert.Empty(log.Hits);
    }

    [Fact]
    public void Cards_show_the_blows_range_the_strikes_shares_and_the_tank()
    {
        Assert.Equal([100f, 0f, 150f], Afsoon.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([30f, 70f, 100f], Afsoon.GetHUDDamageInfo(ActionType.SecondAbility).Select(amount => MathF.Round(amount, 3)));
        Assert.Equal([0f, 400f, 0f], Afsoon.GetHUDDamageInfo(ActionType.SpecialAbility));
        Assert.Same(Afsoon.fst_knife, Afsoon.GetProjectileByName("fst_knife"));
    }
}
