/*
 * Follows the Zombie through his cycle: dead in his tomb with a pool, raised by his special, and
 * back in the grave when his heart costs more than he has left. The constructor runs PostInit, so
 * each test begins with him dead and a pool of 100. His first and second abilities do different
 * things dead and alive, so the order of the SimulateTakeAction calls matters. The pool belongs to
 * the totem effect, without which the special is refused.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// The Zombie's rules from a small record: grave hands 120, spit 80, pool +40 from the grave, heart 90 on a
/// random enemy for 30 of his own, a starting pool of 100 and a multiplier of 1.5. The enemies are Changizes.
/// </summary>
[Collection("World")]
public sealed class ZombieTests : IDisposable
{
    private const string Record = """
        "Zombie": {"maxHitPoint": 400, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_aliveBasedamage": 80, "fst_deadBasedamage": 120, "sec_deadBaseHeal": 40, "sec_selfBaseDamage": 30,
          "sec_enemyBaseDamage": 90, "Special_baseHeal": 100, "Special_damageMultiplier": 1.5},
        "Changiz": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3}
        """;

    private readonly RosterArena arena = new RosterArena(Record)
        .Teams([UnitName.Zombie, UnitName.Changiz, UnitName.Changiz], [UnitName.Changiz, UnitName.Changiz, UnitName.Changiz]);

    /// <summary>
    /// Each simulated action takes the next number, so no two in a test share one.
    /// </summary>
    private int actionId = 1;

    /// <summary>
    /// Field initializers run before the constructor body, so the arena and its teams already stand
    /// when PostInit is called.
    /// </summary>
    public ZombieTests() => Zombie.PostInit();

    public void Dispose() => arena.Dispose();

    private Zombie Zombie => arena.Mine<Zombie>(0);

    [Fact]
    public void He_starts_dead_in_his_tomb_counted_at_once_with_a_pool_and_his_grave_abilities_usable()
    {
        Assert.True(Zombie.isDead);
        Assert.True(Zombie.isDeadPlayed);
        Assert.True(Zombie.noDeathStone);
        // He is named as his own killer, so the battle counts a death at the very start.
        Assert.Contains("died mine0 by mine0", arena.Battle.Notices);
        Assert.Equal(100f, Zombie.Pool);
        // A dead hero is normally refused with ActorDied; the Zombie must get None for all three
        // abilities.
        Assert.Equal(DisableReason.None, Zombie.IsAbilityEnable(ActionType.FirstAbility, 10, false, false));
        Assert.Equal(DisableReason.None, Zombie.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        Assert.Equal(DisableReason.None, Zombie.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
    }

    [Fact]
    public void From_the_grave_the_hands_hit_harder_and_the_second_ability_fills_the_pool_up_to_his_maximum()
    {
        Zombie.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(880f, arena.Hero(false, 1).hitPoint);

        Zombie.SimulateTakeAction(Zombie, ActionType.SecondAbility, 5, actionId++);
        Assert.Equal(140f, Zombie.Pool);
        // Ten more uses would bring 140 to 540, but the pool stops at his maxHitPoint of 400. A
        // full pool does not raise him; that takes the special.
        for (var i = 0; i < 10; i++)
        {
            Zombie.SimulateTakeAction(Zombie, ActionType.SecondAbility, 5, actionId++);
        }

        Assert.Equal(400f, Zombie.Pool);
        Assert.True(Zombie.isDead);
    }

    [Fact]
    public void An_enemy_attack_on_his_totem_never_leaves_less_than_one()
    {
        Zombie.SimulateTakeAction(Zombie, ActionType.SecondAbility, 5, actionId++);
        // The return value is what the pool really lost: from 140, a hit of 200 takes 139 and
        // leaves 1.
        Assert.Equal(139f, Zombie.DamageGhabrkanTotemEffect(200f, 0f));
        Assert.Equal(1f, Zombie.Pool);
    }

    // Living enemies -> each one's share of 1.5 x 100.
    [Theory]
    [InlineData(3, 50f)]
    [InlineData(2, 75f)]
    public void The_special_shares_the_pool_among_the_living_and_raises_him_with_it(int living, float share)
    {
        // Kills the slots from the given number upward, so the living are the first ones: with 2,
        // only slot 2 dies.
        for (var slot = living; slot < 3; slot++)
        {
            arena.Hero(false, slot).Suicide();
        }

        Zombie.SimulateTakeAction(Zombie, ActionType.SpecialAbility, 5, actionId++);
        Assert.False(Zombie.isDead);
        // He rises with the bare pool of 100; the multiplier of 1.5 counts only for the damage.
        Assert.Equal(100f, Zombie.hitPoint);
        Assert.Equal(0f, Zombie.Pool);
        Assert.All(Enumerable.Range(0, living), slot => Assert.Equal(1000f - share, arena.Hero(false, slot).hitPoint));
        // Mana and rage suffice, but once he is alive with an empty pool the special reports
        // NoTarget.
        Assert.Equal(DisableReason.NoTarget, Zombie.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
    }

    [Fact]
    public void Alive_he_spits_and_his_heart_can_send_him_back_to_a_fresh_pool()
    {
        Zombie.SimulateTakeAction(Zombie, ActionType.SpecialAbility, 5, actionId++);
        Zombie.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, actionId++);
        // The 50 is his share of the special that raised him; the 80 is the spit, weaker than the
        // 120 from the grave.
        Assert.Equal(1000f - 50f - 80f, arena.Hero(false, 0).hitPoint);

        // 20 is less than the 30 the heart costs him, so using it kills him.
        Zombie.hitPoint = 20f;
        // The heart picks its enemy at random, so the loss is measured on the sum of all three.
        var before = arena.TheirHitPoints().Sum();
        Zombie.SimulateTakeAction(Zombie, ActionType.SecondAbility, 5, actionId++);
        Assert.Equal(90f, before - arena.TheirHitPoints().Sum());
        Assert.True(Zombie.isDead);
        // The special had emptied the pool, so this 100 is a new one given by his death.
        Assert.Equal(100f, Zombie.Pool);
        Assert.Equal(DisableReason.None, Zombie.IsAbilityEnable(ActionType.FirstAbility, 10, false, false));
    }

    [Fact]
    public void Without_a_totem_the_special_is_refused()
    {
        // Setting the effect to null takes the totem away while he is still in the grave.
        Zombie.SetEffect(AEnum.AE_GhabrkanTotem, null);
        Assert.Equal(DisableReason.Disabled, Zombie.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
    }
}
