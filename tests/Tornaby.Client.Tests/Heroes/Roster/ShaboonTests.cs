/*
 * Checks the targets, damage and landing times of Shaboon's thrown cleavers, and the numbers on
 * his cards. The tests throw from slot 0 at an enemy side of three. Health left shows who was hit,
 * and a HitLog attached before the throw shows when. Expected delays are built from the hero's own
 * delay and flight-time members, so retuning those does not break the tests.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Shaboon's rules from a small record: cleaver 100, pair 300 (0.67 chosen, 0.33 in front), heavy cleaver 400.</summary>
[Collection("World")]
public sealed class ShaboonTests : IDisposable
{
    private const string Record = """
        "Shaboon": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_SecondTargetDRP": 0.33, "sec_TargetDRP": 0.67, "sec_basedamage": 300, "Special_basedamage": 400}
        """;

    private static readonly UnitName[] Three = [UnitName.Shaboon, UnitName.Shaboon, UnitName.Shaboon];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// The hero registered as Shaboon is an instance of the class Butcher, so the arena must be
    /// asked for that type.
    /// </summary>
    private Butcher Shaboon => arena.Mine<Butcher>(0);

    [Fact]
    public void A_cleaver_lands_when_it_arrives()
    {
        var log = HitLog.On(arena);
        Shaboon.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1);
        Assert.Equal([1000f, 1000f, 900f], arena.TheirHitPoints());
        // Assert.Single also proves that the throw caused exactly one hit before its delay is
        // compared.
        Assert.Equal(Shaboon.fst_DelayTime + Shaboon.fst_sator.FlightTime, Assert.Single(log.Hits).Delay, 3);
    }

    // The second throw goes to the slot just before the chosen enemy, and only when someone lives there.
    [Theory]
    [InlineData(1, -1, new[] { 901f, 799f, 1000f })]
    [InlineData(0, -1, new[] { 799f, 1000f, 1000f })]
    [InlineData(2, 1, new[] { 1000f, 0f, 799f })]
    public void The_pair_hits_the_chosen_enemy_and_the_one_in_front(int chosen, int dead, float[] after)
    {
        // −1 means that nobody is killed beforehand.
        if (dead >= 0)
        {
            arena.Hero(false, dead).Suicide();
        }

        // Choosing slot 1 costs it 300 × 0.67 = 201 and slot 0 300 × 0.33 = 99. Slot 0 has nobody
        // in front. With slot 1 dead, a throw at slot 2 drops the second cleaver; it does not pass
        // on to slot 0, which stays at 1000.
        Shaboon.SimulateTakeAction(arena.Hero(false, chosen), ActionType.SecondAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
    }

    [Fact]
    public void The_throw_at_the_front_enemy_leaves_later_and_flies_its_own_time()
    {
        var log = HitLog.On(arena);
        Shaboon.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        Assert.Equal(Shaboon.sec_DelayTime + Shaboon.sec_sator.FlightTime, log.Hits[0].Delay, 3);
        // The second cleaver has its own flight time plus sec_delay1, so the two delays cannot
        // share one formula.
        Assert.Equal(Shaboon.sec_DelayTime + Shaboon.sec_sohan.FlightTime + Shaboon.sec_delay1, log.Hits[1].Delay, 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void A_lone_enemy_takes_the_heavy_cleaver_whatever_the_seed(int seed)
    {
        // One living enemy leaves the seed nothing to choose between, so all seeds must give 1000
        // − 400.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        Shaboon.SimulateTakeAction(Shaboon, ActionType.SpecialAbility, seed, 1);
        Assert.Equal([0f, 600f, 0f], arena.TheirHitPoints());
    }

    [Fact]
    public void Cards_show_the_front_share_before_the_chosen_one()
    {
        // Rounded because 300 × 0.33 and 300 × 0.67 are not exact in floating point.
        Assert.Equal([99f, 201f, 0f], Shaboon.GetHUDDamageInfo(ActionType.SecondAbility).Select(amount => MathF.Round(amount)));
        Assert.Equal([0f, 400f, 0f], Shaboon.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void A_throw_is_found_by_name_for_a_restored_flight()
    {
        Assert.Same(Shaboon.sec_sohan, Shaboon.GetProjectileByName("sec_sohan"));
        // An unknown name gives null rather than an exception.
        Assert.Null(Shaboon.GetProjectileByName("axe"));
    }
}
