/*
 * Follows a hit through the effects that change it, down to hit points and what the view is shown.
 * TakeDamage applies a hit, while TestTakeDamage only answers whether it would kill and must leave
 * hit points, shields and view untouched. The victim is normally arena.Enemy, whose view records
 * the hits, and the causer arena.Me. A positive amount hurts and a negative one heals.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

public sealed class DamageTests : IDisposable
{
    private readonly Arena arena = new();

    /// <summary>
    /// Field and property initializers run before the constructor body, so the arena and the view
    /// both exist here.
    /// </summary>
    public DamageTests() => arena.Enemy.View = View;

    private RecordingView View { get; } = new();

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Worked rows: 3.46 settles at 4, a mark of 15 makes 100 into 115, and a shield of 30 leaves
    /// 20 of 50. Healing stops at the maximum of 1000 and overkill at 0.
    /// </summary>
    public static TheoryData<string, float, float, bool, bool, float> Hits => new()
    {
        // case, hit points before, amount, pure, enemy causer, hit points after
        { "plain", 1000f, 100f, false, true, 900f },
        { "rounded amount", 1000f, 3.46f, false, true, 996f },
        { "below a tenth", 1000f, 0.04f, false, true, 1000f },
        { "overkill", 50f, 400f, false, true, 0f },
        { "heal", 950f, -100f, false, true, 1000f },
        { "vulnerable to an enemy", 1000f, 100f, false, true, 885f },
        { "an ally ignores vulnerability", 1000f, 100f, false, false, 900f },
        { "shield soaks 30", 1000f, 50f, false, true, 980f },
        { "pure passes the shield", 1000f, 50f, true, true, 950f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_hit_settles_through_the_adjusters(string name, float before, float amount, bool pure, bool enemyCauser, float after)
    {
        var victim = arena.Enemy;
        victim.hitPoint = before;
        // The row's name chooses the effects to attach, so renaming a row can change what it
        // tests.
        if (name.StartsWith("vulnerable", StringComparison.Ordinal) || name.StartsWith("an ally", StringComparison.Ordinal))
        {
            new AE_Rajaz(2, 15f, arena.Me, 1).AttachToTarget(victim, false);
        }

        if (name.Contains("shield", StringComparison.Ordinal))
        {
            new AE_MechanicShield(2, 30f, 1).AttachToTarget(victim, false);
        }

        var causer = enemyCauser ? arena.Me : arena.Hero(false, 1);
        victim.TakeDamage(amount, causer, 1, false, 0.5f, ActionType.FirstAbility, pure, true, false, false, false, 0f, false, false);
        Assert.Equal(after, victim.hitPoint);
        // The view gets the real change, not the amount asked for: overkill of 400 on 50 shows
        // -50.
        Assert.Equal(after - before, Assert.Single(View.Hits).changedHP);
    }

    [Fact]
    public void A_hit_that_rounds_to_nothing_still_shows_a_zero_that_is_no_hit()
    {
        arena.Enemy.TakeDamage(0.06f, arena.Me, 1, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        var shown = Assert.Single(View.Hits);
        Assert.Equal((0f, false), (shown.changedHP, shown.isHit));
    }

    [Fact]
    public void A_spent_shield_lets_the_next_hit_through_in_full()
    {
        var shield = new AE_MechanicShield(2, 30f, 1);
        shield.AttachToTarget(arena.Enemy, false);
        Hit(arena.Enemy, 50f);
        // The shield goes below zero by what it could not stop: 30 - 50 = -20, and those 20 reach
        // the hero.
        Assert.Equal((980f, -20f), (arena.Enemy.hitPoint, shield.sheildAmount));
        Assert.False(arena.Enemy.HasMechanicShield());
        Hit(arena.Enemy, 50f);
        Assert.Equal(930f, arena.Enemy.hitPoint);
    }

    [Fact]
    public void Shields_take_the_hit_in_order_each_on_what_the_last_let_through()
    {
        var victim = arena.Enemy;
        var mechanic = new AE_MechanicShield(2, 20f, 1);
        var ghobad = new AE_Sheild(2, 100f, arena.Hero(false, 1), 1);
        mechanic.AttachToTarget(victim, false);
        ghobad.AttachToTarget(victim, false);

        // 1000 less 20 and 100 leaves 880, which does not kill. Both shields keep their amounts,
        // and the second stays unrevealed.
        Assert.False(victim.TestTakeDamage(1000f, arena.Me, false, false, false, 1));
        Assert.Equal((20f, 100f, false), (mechanic.sheildAmount, ghobad.sheildAmount, ghobad.isRevealed));

        Hit(victim, 50f);
        // The first shield lets 30 through and the second takes it, 100 - 30 = 70, so no hit
        // points are lost.
        Assert.Equal((1000f, -30f, 70f, true), (victim.hitPoint, mechanic.sheildAmount, ghobad.sheildAmount, ghobad.isRevealed));
        Hit(victim, 90f);
        // Only the second shield is left: 70 - 90 = -20 passes on 20, and the spent effect is
        // removed.
        Assert.Equal((980f, -20f), (victim.hitPoint, ghobad.sheildAmount));
        Assert.False(victim.HasEffect(AEnum.AE_Sheild));
    }

    [Fact]
    public void Prevent_death_holds_at_its_threshold_and_keeps_a_hero_below_it_where_it_was()
    {
        var victim = arena.Enemy;
        new AE_PreventDeath(2, 1f, 1).AttachToTarget(victim, false);
        Hit(victim, 5000f);
        Assert.Equal((1f, false), (victim.hitPoint, victim.isDead));

        new AE_PreventDeath(2, 300f, 1).AttachToTarget(victim, false);
        Hit(victim, -100f);
        Assert.Equal(1f, victim.hitPoint); // a heal below the threshold is cancelled too

        // A pure heal is not held back by the threshold: 1 + 100 = 101.
        Hit(victim, -100f, pure: true);
        Assert.Equal(101f, victim.hitPoint);
    }

    [Fact]
    public void The_kill_test_reads_the_victims_miss_and_shields_and_changes_nothing()
    {
        var victim = arena.Enemy;
        victim.hitPoint = 100f;
        // Damage equal to the hit points left counts as a kill.
        Assert.True(victim.TestTakeDamage(100f, arena.Me, false, false, false, 7));

        var shield = new AE_VezodezSheild(2, 30f, 1);
        shield.AttachToTarget(victim, false);
        // 100 - 30 = 70 falls short of the 100 hit points, while the pure hit below skips the
        // shield.
        Assert.False(victim.TestTakeDamage(100f, arena.Me, false, false, false, 7));
        Assert.True(victim.TestTakeDamage(100f, arena.Me, false, isPure: true, false, 7));
        Assert.Equal((100f, 30f), (victim.hitPoint, shield.sheildAmount));

        new AE_DamageBoost(2, 0.5f, 1).AttachToTarget(arena.Me, false);
        // The attacker's boost is counted before the shield: 150 - 30 = 120, enough to kill.
        Assert.True(victim.TestTakeDamage(100f, arena.Me, false, false, false, 7));

        // The miss effect sits on the victim here, and with it even 1000 is answered as no kill.
        new AE_BoxerMiss(1, 10, 0.1f, 0f, 0f, null, 1).AttachToTarget(victim, false);
        Assert.False(victim.TestTakeDamage(1000f, arena.Me, false, false, false, 7));
        Assert.Empty(View.Hits);
    }

    private void Hit(Actor victim, float amount, bool pure = false) =>
        victim.TakeDamage(amount, arena.Me, 1, false, 0f, ActionType.FirstAbility, pure, true, false, false, false, 0f, false, false);

    [Fact]
    public void A_real_hit_flares_a_shield_and_a_vulnerability_mark_but_a_kill_test_shows_nothing()
    {
        var maker = arena.Ally;
        new AE_Sheild(2, 100f, maker, 1).AttachToTarget(arena.Me, false);
        new AE_Rajaz(2, 10f, maker, 2).AttachToTarget(arena.Me, false);

        arena.Me.TestTakeDamage(30f, arena.Enemy, false, false, false, 5);
        Assert.Empty(maker.Calls);

        arena.Me.TakeDamage(30f, arena.Enemy, 3, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        // The mark comes first although the shield was attached first: 30 grows to 33, and the
        // shield then takes it whole.
        Assert.Equal(["markFlare mine0", "shieldFlash mine0"], maker.Calls);
        Assert.Equal(1000f, arena.Me.hitPoint);
    }
}
