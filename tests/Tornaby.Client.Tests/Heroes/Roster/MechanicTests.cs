/*
 * Verifies the Mechanic's slot-dependent blow, the shield he gives a teammate and the robot that
 * heals his team. Tests act through Mine and SimulateTakeAction, wear the shield down with Hit,
 * and call BeginTurn to let the robot work at its own team's turn starts. The robot's host comes
 * from the seed, so cases name the seed and slot together. Expected values follow from the small
 * record and full health of 1000, and each case has a fresh arena.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// The Mechanic's rules from a small record: blow 100 (+0.1 on the same slot), shield of 150 for two turns,
/// robot heal 100 shared 0.5 to its host and 0.25 to each other teammate.
/// </summary>
[Collection("World")]
public sealed class MechanicTests : IDisposable
{
    private const string Record = """
        "Mechanic": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_damagePercent": 0.1, "fst_basedamage": 100, "sec_basedamage": 150, "sec_EffectTime": 2,
          "Special_baseHeal": 100, "special_otherTargetsDRP": 0.25, "special_TargetDRP": 0.5}
        """;

    private static readonly UnitName[] Three = [UnitName.Mechanic, UnitName.Mechanic, UnitName.Mechanic];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Mechanic Mine(int slot) => arena.Mine<Mechanic>(slot);

    private static void Hit(Actor target, Actor causer, float damage, int id) =>
        target.TakeDamage(damage, causer, id, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);

    // The blow from each of his slots at each enemy slot: the enemy in his own slot takes 100 + 100 × 0.1.
    [Theory]
    [InlineData(0, 0, 890f, true)]
    [InlineData(0, 2, 900f, false)]
    [InlineData(1, 1, 890f, true)]
    [InlineData(2, 0, 900f, false)]
    public void The_blow_is_stronger_on_the_enemy_in_his_own_slot(int from, int at, float after, bool boosted)
    {
        var target = arena.Hero(false, at);
        Mine(from).SimulateTakeAction(target, ActionType.FirstAbility, 5, 1);
        Assert.Equal((after, boosted), (target.hitPoint, Mine(from).fst_isDamageBoosted));
        // The look takes its clip from the boost flag that the blow has just set, so the trigger
        // has to be read after the action.
        Assert.Equal(boosted ? MechanicLook.Boost : HeroClips.FirstAbility, HeroLook.Of(Mine(from))!.AbilityTrigger(ActionType.FirstAbility));
    }

    [Fact]
    public void The_shield_soaks_its_amount_and_draws_the_enemy_while_it_holds()
    {
        var bearer = arena.Hero(true, 1);
        Mine(0).SimulateTakeAction(bearer, ActionType.SecondAbility, 5, 1);
        var shield = bearer.ActiveEffect<AE_MechanicShield>(AEnum.AE_MechanicShield)!;
        Assert.Equal((2, 150f), (shield.effectTimeLeft, shield.sheildAmount));
        // The shielded hero becomes the enemy's one choice; the list grows back to three once the
        // shield is gone.
        Assert.Equal([bearer], arena.Hero(false, 0).SelectAbility(ActionType.FirstAbility));

        var enemy = arena.Hero(false, 0);
        Hit(bearer, enemy, 100f, 2);
        Assert.Equal((1000f, 50f), (bearer.hitPoint, shield.sheildAmount));
        Hit(bearer, enemy, 80f, 3);
        // The first hit leaves 50 in the shield, so 30 of these 80 reach the bearer: 1000 becomes
        // 970. A shield with nothing left is removed at once.
        Assert.Equal(970f, bearer.hitPoint);
        Assert.False(bearer.HasMechanicShield());
        Assert.Equal(3, arena.Hero(false, 0).SelectAbility(ActionType.FirstAbility).Count);
    }

    [Fact]
    public void The_shield_cannot_go_on_a_hero_nobody_can_pick()
    {
        arena.Hero(true, 2).SetEffect(AEnum.AE_CantTarget, new AE_CantTarget(2, 1));
        // He may shield himself, so slot 0 stays in the list and just the teammate with the effect
        // drops out.
        Assert.Equal([arena.Hero(true, 0), arena.Hero(true, 1)], Mine(0).SelectAbility(ActionType.SecondAbility));
    }

    // Seeds and the teammate the robot goes to (a draw below 3, from the shared seeded generator).
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 1)]
    public void The_robot_heals_the_team_at_once_and_at_each_turn_start_its_host_the_most(int seed, int host)
    {
        foreach (var member in arena.Battle.Mine)
        {
            // Starting at 500 leaves room for two rounds of healing without touching the maximum.
            member.hitPoint = 500f;
        }

        Mine(0).SimulateTakeAction(Mine(0), ActionType.SpecialAbility, seed, 1);
        Assert.True(arena.Hero(true, host).HasEffect(AEnum.AE_MechRobot));
        // The first round comes with the action itself: 100 × 0.25 = 25 for each teammate and 100
        // × 0.5 = 50 for the host.
        var once = new[] { 525f, 525f, 525f };
        once[host] = 550f;
        Assert.Equal(once, arena.Battle.Mine.Select(hero => hero.hitPoint));

        arena.Battle.BeginTurn(false, 2);
        // The enemy's turn start heals nobody, so the values stay as they were until the team's
        // own turn.
        Assert.Equal(once, arena.Battle.Mine.Select(hero => hero.hitPoint));
        arena.Battle.BeginTurn(true, 3);
        var twice = new[] { 550f, 550f, 550f };
        twice[host] = 600f;
        Assert.Equal(twice, arena.Battle.Mine.Select(hero => hero.hitPoint));
        Assert.True(arena.Hero(true, host).HasEffect(AEnum.AE_MechRobot));
    }

    [Fact]
    public void A_heal_stops_at_full_health_and_skips_the_dead()
    {
        arena.Hero(true, 0).hitPoint = 990f;
        arena.Hero(true, 1).hitPoint = 600f;
        arena.Hero(true, 2).Suicide();
        Mine(0).DoHealOverTime(arena.Hero(true, 0), 1, true);
        // The heal is called directly with slot 0 as host, without a robot on the field. Its 50 is
        // cut to 10 by the maximum, slot 1 gets its 25, and the dead hero stays at 0.
        Assert.Equal([1000f, 625f, 0f], arena.Battle.Mine.Select(hero => hero.hitPoint));
    }

    [Fact]
    public void One_robot_at_a_time_until_its_host_dies_and_it_outlives_the_mechanic()
    {
        Assert.Equal(DisableReason.None, Mine(0).IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        // Seed 2 sends the robot to slot 2, so host and Mechanic are different heroes and can die
        // one after the other below.
        Mine(0).SimulateTakeAction(Mine(0), ActionType.SpecialAbility, 2, 1);
        var host = arena.Hero(true, 2);
        Assert.True(host.HasEffect(AEnum.AE_MechRobot));
        Assert.Equal(DisableReason.Disabled, Mine(0).IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        // The robot blocks the special for another Mechanic of the team as well, not just for the
        // one who sent it.
        Assert.Equal(DisableReason.Disabled, Mine(1).IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));

        Mine(0).Suicide();
        host.hitPoint = 500f;
        arena.Battle.BeginTurn(true, 2);
        // The sender is dead, yet the host still gets its 50 at the turn start. It is the host's
        // death that removes the robot and frees the special again.
        Assert.Equal(550f, host.hitPoint);

        host.Suicide();
        Assert.False(host.HasEffect(AEnum.AE_MechRobot));
        Assert.Equal(DisableReason.None, Mine(1).IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
    }

    [Fact]
    public void Cards_show_the_plain_blow_the_shield_and_the_heal_shares()
    {
        Assert.Equal([0f, 100f, 0f], Mine(0).GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([0f, 150f, 0f], Mine(0).GetHUDDamageInfo(ActionType.SecondAbility));
        // The middle number is the host's share and the outer two are the other teammates'. The
        // blow's card above leaves out the slot bonus and stays at 100.
        Assert.Equal([25f, 50f, 25f], Mine(0).GetHUDDamageInfo(ActionType.SpecialAbility));
    }
}
