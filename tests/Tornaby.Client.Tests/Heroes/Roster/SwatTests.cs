/*
 * Plays a Swat in slot 0 against three enemies and checks his abilities by the hit points, hit
 * delays and effects they leave. SimulateTakeAction carries out an ability; the tests then call
 * OnMyTurnBegins or OnEnemyTurnBegins by hand to run the stance and the mark down. xUnit builds
 * the class anew for each test case, so the cases share no arena and Dispose closes the one just
 * used.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>The Swat's rules from a small record: spray 100, shot 80 with a 2-turn stance, execution 200 (else 50) after 2 turns.</summary>
[Collection("World")]
public sealed class SwatTests : IDisposable
{
    private const string Record = """
        "Swat": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 80, "sec_EffectTime": 2, "Special_basedamage": 200, "Special_basedamageMiss": 50,
          "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Swat, UnitName.Swat, UnitName.Swat];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Swat Me => arena.Mine<Swat>(0);

    // The extra delays go by place among the living, not by slot.
    [Theory]
    [InlineData(-1, new[] { 900f, 900f, 900f }, new[] { 0f, 0.25f, 0.5f })]
    [InlineData(0, new[] { 0f, 900f, 900f }, new[] { 0f, 0.25f })]
    [InlineData(1, new[] { 900f, 0f, 900f }, new[] { 0f, 0.25f })]
    public void The_spray_hits_every_living_enemy_a_beat_apart(int dead, float[] after, float[] delays)
    {
        // A value of -1 leaves all three enemies alive.
        if (dead >= 0)
        {
            arena.Hero(false, dead).Suicide();
        }

        // The log starts after the death above, so it holds the spray's hits alone.
        var log = HitLog.On(arena);
        // Slot 2 is only the nominal target. With slot 0 dead the hits are slot 1 at 0 and slot 2
        // at 0.25, on top of fst_DelayTime.
        Me.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
        Assert.Equal(delays.Select(delay => MathF.Round(Me.fst_DelayTime + delay, 3)), log.Hits.Select(hit => MathF.Round(hit.Delay, 3)));
    }

    // Hit points when the mark runs out -> after. At or below 200 the execution is pure and kills; above, 50.
    [Theory]
    [InlineData(200f, 0f)]
    [InlineData(120f, 0f)]
    [InlineData(201f, 151f)]
    [InlineData(1000f, 950f)]
    public void The_mark_executes_at_or_below_its_damage_and_grazes_above(float hitPoints, float after)
    {
        var marked = MarkLoneEnemy();
        // Set after the marking, because MarkLoneEnemy asserts that the enemy still has 1000.
        marked.hitPoint = hitPoints;
        RunMarkOut(marked);
        Assert.Equal(after, marked.hitPoint);
    }

    [Fact]
    public void The_threshold_reads_the_hit_points_when_the_mark_runs_out_even_with_the_swat_dead()
    {
        // 300 is above the threshold of 200, so a mark judged any earlier would only graze. The
        // first turn start uses one of its two turns, the spray brings 300 down to exactly 200,
        // and the second turn start executes.
        var marked = MarkLoneEnemy();
        marked.hitPoint = 300f;
        marked.OnEnemyTurnBegins(2);
        Me.SimulateTakeAction(marked, ActionType.FirstAbility, 5, 7);
        Assert.Equal(200f, marked.hitPoint);
        Me.Suicide();
        marked.OnEnemyTurnBegins(4);
        Assert.Equal(0f, marked.hitPoint);
        Assert.False(marked.HasSwatMarkAB3Effect());
    }

    [Fact]
    public void The_stance_crouches_him_renews_on_a_second_use_and_ends_with_its_turns()
    {
        var enemy = arena.Hero(false, 0);
        Me.SimulateTakeAction(enemy, ActionType.SecondAbility, 5, 1);
        Assert.Equal((1, false), (Me.IdleState, Me.crouched));
        Assert.Equal(920f, enemy.hitPoint);
        // One of the two turns is used up here. The second use starts the count again, so the
        // stance survives turn 4 and ends at turn 6; without the renewal it would end at turn 4.
        Me.OnMyTurnBegins(2);
        Me.SimulateTakeAction(enemy, ActionType.SecondAbility, 5, 2);
        Assert.Equal((1, true), (Me.IdleState, Me.crouched));
        Me.OnMyTurnBegins(4);
        Assert.Equal(1, Me.IdleState);
        Me.OnMyTurnBegins(6);
        Assert.Equal(0, Me.IdleState);
    }

    [Fact]
    public void A_restored_laser_takes_the_other_side_s_laser()
    {
        // Each laser's name returns the opposite laser, while the flashlight returns itself and an
        // unknown name gives null.
        Assert.Same(Me.Special_Proj_Swat_Laser_Enemy, Me.GetProjectileByName(nameof(Swat.Special_Proj_Swat_Laser)));
        Assert.Same(Me.Special_Proj_Swat_Laser, Me.GetProjectileByName(nameof(Swat.Special_Proj_Swat_Laser_Enemy)));
        Assert.Same(Me.Special_Proj_Swat_FlashLight, Me.GetProjectileByName(nameof(Swat.Special_Proj_Swat_FlashLight)));
        Assert.Null(Me.GetProjectileByName("rocket"));
    }

    /// <summary>
    /// Leaves slot 1 as the only living enemy, so the special must mark it whatever the seed. The
    /// mark itself costs no hit points, which the check for 1000 confirms.
    /// </summary>
    private Actor MarkLoneEnemy()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var marked = arena.Hero(false, 1);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 3, 5);
        Assert.True(marked.HasSwatMarkAB3Effect());
        Assert.Equal(1000f, marked.hitPoint);
        return marked;
    }

    // The mark counts down at the start of each turn of the Swat's side, which is the other side for its bearer.
    private static void RunMarkOut(Actor marked)
    {
        // Special_EffectTime is 2, so the second call is the one that ends the mark.
        marked.OnEnemyTurnBegins(2);
        marked.OnEnemyTurnBegins(4);
    }
}
