/*
 * Checks Zinat's pure hit, her kiss and her special against three enemies that are also Zinats.
 * The kiss depends on the target's isMan flag, which the tests set by hand before she acts, and it
 * decides the damage, the charm and the animation trigger. The special is checked through a HitLog
 * for targets and delays, and through the battle's notices for the emptied rage.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Zinat's rules from a small record: pure hit 100, kiss 200 (0.3 of it on a woman) charming for 2 turns, special 150 on each enemy.</summary>
[Collection("World")]
public sealed class ZinatTests : IDisposable
{
    private const string Record = """
        "Zinat": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 200, "sec_damagePercent": 0.3, "sec_EffectTime": 2, "Special_basedamage": 150}
        """;

    private static readonly UnitName[] Three = [UnitName.Zinat, UnitName.Zinat, UnitName.Zinat];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Zinat Zinat => arena.Mine<Zinat>(0);

    [Fact]
    public void Her_hit_goes_through_a_shield_that_softens_her_kiss()
    {
        // The shield is put on directly, so both abilities meet it in one test; the pure hit still
        // takes its full 100.
        var shielded = arena.Hero(false, 1);
        new AE_MechanicShield(2, 30f, 1).AttachToTarget(shielded, false);
        Zinat.SimulateTakeAction(shielded, ActionType.FirstAbility, 5, 1);
        Assert.Equal(900f, shielded.hitPoint);

        // A man takes the full 200, which would leave 700 without the shield. On a woman the kiss
        // takes only 60, so the check below would pass even if the shield did nothing.
        shielded.isMan = true;
        Zinat.SimulateTakeAction(shielded, ActionType.SecondAbility, 5, 2);
        Assert.True(shielded.hitPoint > 700f, $"the shield let the whole kiss through: {shielded.hitPoint}");
    }

    [Theory]
    [InlineData(true, 800f, ZinatLook.Men)]
    [InlineData(false, 940f, ZinatLook.Women)]
    public void The_kiss_charms_a_man_and_grazes_a_woman(bool man, float after, string trigger)
    {
        // A man loses the full 200. A woman loses 200 × 0.3 = 60 and gets no random-target effect.
        var target = arena.Hero(false, 2);
        target.isMan = man;
        Zinat.SimulateTakeAction(target, ActionType.SecondAbility, 5, 1);
        Assert.Equal(after, target.hitPoint);
        Assert.Equal(man, target.HasRandomTargetEffect());
        Assert.Equal(trigger, HeroLook.Of(Zinat)!.AbilityTrigger(ActionType.SecondAbility));
    }

    [Fact]
    public void The_special_kisses_every_living_enemy_and_empties_their_rage()
    {
        arena.Hero(false, 1).Suicide();
        var log = HitLog.On(arena);
        Zinat.SimulateTakeAction(Zinat, ActionType.SpecialAbility, 5, 1);
        Assert.Equal([850f, 0f, 850f], arena.TheirHitPoints());
        // The hit lands when the thrown kiss arrives, so its flight time is added to the ability's
        // own delay.
        Assert.All(log.Hits, hit => Assert.Equal(Zinat.special_DelayTime + Zinat.Special_KissProj.FlightTime, hit.Delay, 3));
        // The notice is compared as text, so the delay is written with at most two decimals and
        // the invariant culture's decimal point.
        var rageDelay = Zinat.Special_KissProj.FlightTime + Zinat.special_DelayTime + Zinat.Special_lostRageDelay;
        Assert.Contains($"empty their rage after {rageDelay.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture)}", arena.Battle.Notices);
    }

    [Fact]
    public void With_one_enemy_left_the_kiss_lands_on_it_alone()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 1).Suicide();
        var log = HitLog.On(arena);
        Zinat.SimulateTakeAction(Zinat, ActionType.SpecialAbility, 5, 1);
        // The kisses meant for the dead are not redirected: the survivor takes a single hit of
        // 150.
        Assert.Equal(("theirs2", -150f), (Assert.Single(log.Hits).Hero, log.Hits[0].Change));
        // The card still shows 150 for all three slots, whoever is alive.
        Assert.Equal([150f, 150f, 150f], Zinat.GetHUDDamageInfo(ActionType.SpecialAbility));
    }
}
