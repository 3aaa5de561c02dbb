/*
 * Checks Esi's knife, cut and leap by setting an enemy's hit points or killing its teammates,
 * taking one action and comparing what is left. The amounts follow from the record below and the
 * enemy's state at the moment of the action, so hit points must be set before it. The bleeding is
 * followed by starting turns through the battle after the cut. Each test case gets its own arena
 * from xUnit and releases it in Dispose.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Esi's rules from a small record: knife 100 (+0.5 on the wounded), cut 80 bleeding 0.25 for two turns, leap 200 or 0.3 of it.</summary>
[Collection("World")]
public sealed class EsiTests : IDisposable
{
    private const string Record = """
        "Esi": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 4, "special_ManaCost": 6, "specialChargeRate": 0.35,
          "fst_basedamage": 100, "fst_boostPercent": 0.5, "sec_basedamage": 80, "sec_EffectTime": 2, "sec_damagePercent": 0.25,
          "Special_baseDamage": 200, "Special_DamagePercent": 0.3}
        """;

    private static readonly UnitName[] Three = [UnitName.Esi, UnitName.Esi, UnitName.Esi];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Esi Esi => arena.Mine<Esi>(0);

    // The knife: 100 + 50 × lost share. Unhurt 100; half 125; a quarter left 137.5, taken as 138 (hits are whole, to even).
    [Theory]
    [InlineData(1000f, 900f)]
    [InlineData(500f, 375f)]
    [InlineData(250f, 112f)]
    [InlineData(100f, 0f)]
    public void The_knife_bites_deeper_the_more_the_target_has_lost(float before, float after)
    {
        var enemy = arena.Hero(false, 1);
        // Lost share is measured against the maximum of 1000. From 100 left the knife would deal
        // 145, and the result stops at 0 instead of going below.
        enemy.hitPoint = before;
        var log = HitLog.On(arena);
        Esi.SimulateTakeAction(enemy, ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, enemy.hitPoint);
        // Assert.Single also proves that the knife is one hit; its delay is the wait before the
        // throw plus the flight, compared to four decimals because the sum is in floats.
        Assert.Equal(Esi.fst_DelayTime + Esi.fst_knife.FlightTime, Assert.Single(log.Hits).Delay, 4);
    }

    [Fact]
    public void Cards_show_the_least_and_the_most_of_the_knife_and_the_plain_amounts()
    {
        // Least is 100 on an unhurt target, most is 100 + 100 × 0.5 = 150 as the lost share nears
        // the whole. The leap's card shows its full 200, not the 60 it deals when it cannot
        // finish.
        Assert.Equal([100f, 0f, 150f], Esi.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([0f, 80f, 0f], Esi.GetHUDDamageInfo(ActionType.SecondAbility));
        Assert.Equal([0f, 200f, 0f], Esi.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void The_cut_bleeds_a_quarter_of_itself_on_the_next_two_enemy_turns()
    {
        var enemy = arena.Hero(false, 0);
        Esi.SimulateTakeAction(enemy, ActionType.SecondAbility, 5, 1);
        Assert.Equal(920f, enemy.hitPoint);
        // The tick is fixed from the cut: 80 × 0.25 = 20, owed twice.
        var wound = enemy.ActiveEffect<AE_EsiZakhmi>(AEnum.AE_EsiZakhmi)!;
        Assert.Equal((20f, 2), (wound.damage, wound.effectTimeLeft));

        var seen = new List<float>();
        // Six turn starts, alternating sides, leave room for a third tick if the wound failed to
        // end after two.
        for (var turn = 2; turn <= 7; turn++)
        {
            arena.Battle.BeginTurn(turn % 2 == 1, turn);
            seen.Add(enemy.hitPoint);
        }

        Assert.Equal(880f, enemy.hitPoint);
        Assert.False(enemy.HasEffect(AEnum.AE_EsiZakhmi));
        // Two different values below 920, namely 900 and 880, prove two ticks of 20 rather than a
        // single loss of 40.
        Assert.Equal(2, seen.Distinct().Count(hp => hp < 920f));
    }

    // With the others dead the leap can only go to slot 1: at or below 200 it takes 200, above it 60 (140.5 kept as 140).
    [Theory]
    [InlineData(200f, 0f)]
    [InlineData(150f, 0f)]
    [InlineData(200.5f, 140f)]
    [InlineData(1000f, 940f)]
    public void The_leap_strikes_in_full_only_when_it_finishes_the_enemy(float before, float after)
    {
        // Only slot 1 is left alive, so the seed does not matter and the expected figures can be
        // tied to one enemy.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var enemy = arena.Hero(false, 1);
        enemy.hitPoint = before;
        Esi.SimulateTakeAction(Esi, ActionType.SpecialAbility, 3, 1);
        Assert.Equal(after, enemy.hitPoint);
        // Comparing with exactly 0 is sound here because a finishing leap leaves 0 and not a small
        // remainder or a negative number.
        Assert.Equal(after == 0f, enemy.isDead);
    }

    // Seed 0 draws 2 of 3, seed 1 draws 0, seed 7 draws 1.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(7, 1)]
    public void The_leap_goes_to_the_drawn_living_enemy(int seed, int victim)
    {
        // Unhurt enemies stand above 200, so the drawn one loses 0.3 × 200 = 60 and the others
        // keep 1000.
        Esi.SimulateTakeAction(Esi, ActionType.SpecialAbility, seed, 1);
        Assert.Equal(Enumerable.Range(0, 3).Select(slot => slot == victim ? 940f : 1000f), arena.TheirHitPoints());
    }

    [Fact]
    public void Without_a_living_enemy_the_leap_plans_nothing()
    {
        foreach (var enemy in arena.Battle.Theirs)
        {
            enemy.Suicide();
        }

        // Created after the deaths, so that an empty log speaks of the leap alone.
        var log = HitLog.On(arena);
        Esi.SimulateTakeAction(Esi, ActionType.SpecialAbility, 3, 1);
        Assert.Empty(log.Hits);
    }
}
