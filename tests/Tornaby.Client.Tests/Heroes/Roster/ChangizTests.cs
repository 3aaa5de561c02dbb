/*
 * Plays Changiz's abilities in a two-team arena and checks the resulting health, hit delays, cards
 * and pose. Each test first calls Teams to fill the arena, may wound or kill some heroes, then
 * runs SimulateTakeAction and reads the state back. A HitLog has to be attached before the action
 * whose hits it should record. xUnit builds a new instance for each test case, so the arena field
 * is fresh each time and Dispose releases it. Classes in the "World" collection do not run in
 * parallel with one another.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Changiz's rules, worked by hand from a small record: shot 100, burst 200 (0.4 / 0.3), special 300.</summary>
[Collection("World")]
public sealed class ChangizTests : IDisposable
{
    public const string Record = """
        "Changiz": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_damagePercent": 0.1, "fst_basedamage": 100, "sec_otherTargetsDRP": 0.3, "sec_TargetDRP": 0.4, "sec_basedamage": 200,
          "Special_hitPointTreshHold": 1, "Special_baseDamage": 300, "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Changiz, UnitName.Changiz, UnitName.Changiz];

    private RosterArena arena = new(Record);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Looked up on each use, so it finds the hero in slot 0 only after Teams has run. The unit
    /// named Changiz is played by the class ThompsonMan.
    /// </summary>
    private ThompsonMan Changiz => arena.Mine<ThompsonMan>(0);

    // 127.05 settles on 127 (tenths first, halves to even); 109.99 on 110.
    [Theory]
    [InlineData(1, 1000f, 100f)]
    [InlineData(3, 1000f, 121f)]
    [InlineData(3, 500f, 127f)]
    [InlineData(1, 1f, 110f)]
    public void The_shot_grows_with_the_health_he_has_lost(int level, float hitPoints, float damage)
    {
        // Each level adds a tenth, compounding, so level 3 gives 100 × 1.1 × 1.1 = 121. Lost
        // health then adds up to fst_damagePercent: at 500 of 1000 that is 121 × (1 + 0.1 × 0.5) =
        // 127.05.
        arena.Teams(Three, Three, abilityLevel: level);
        Changiz.hitPoint = hitPoints;
        Changiz.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        Assert.Equal([1000f, 1000f - damage, 1000f], arena.TheirHitPoints());
    }

    [Fact]
    public void The_burst_hits_each_living_member_a_beat_apart_and_the_chosen_one_hardest()
    {
        arena.Teams(Three, Three);
        var log = HitLog.On(arena);
        Changiz.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        Assert.Equal([940f, 920f, 940f], arena.TheirHitPoints());
        // Delays are measured from the first hit, which leaves the ability's own lead time out and
        // shows only the 0.15 gap between targets.
        Assert.Equal([0f, 0.15f, 0.3f], log.Hits.Select(hit => MathF.Round(hit.Delay - log.Hits[0].Delay, 3)));
    }

    [Fact]
    public void A_dead_member_takes_no_shot_and_does_not_delay_the_others()
    {
        arena.Teams(Three, Three);
        arena.Hero(false, 0).Suicide();
        var log = HitLog.On(arena);
        Changiz.SimulateTakeAction(arena.Hero(false, 2), ActionType.SecondAbility, 5, 1);
        Assert.Equal([0f, 940f, 920f], arena.TheirHitPoints());
        // The first living target is hit at 0.35 and the next 0.15 later. Had the dead slot 0 used
        // up a beat, these would be 0.5 and 0.65.
        Assert.Equal([("theirs1", 0.35f), ("theirs2", 0.5f)], log.Hits.Select(hit => (hit.Hero, MathF.Round(hit.Delay, 3))));
    }

    [Fact]
    public void A_lone_survivor_takes_only_the_chosen_share_at_once()
    {
        arena.Teams(Three, Three);
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var log = HitLog.On(arena);
        Changiz.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        // The chosen share is 200 × 0.4 = 80. The two 0.3 shares of the dead are dropped, not
        // moved onto the survivor.
        Assert.Equal([0f, 920f, 0f], arena.TheirHitPoints());
        Assert.Equal(0.35f, Assert.Single(log.Hits).Delay, 3);
    }

    // The victim is draw Next(living) of the action's seed: seed 0 gives 2 of 3 and 1 of 2, seed 1 gives 0, seed 7 gives 1 of 3 and 0 of 2.
    [Theory]
    [InlineData(0, false, 2)]
    [InlineData(1, false, 0)]
    [InlineData(7, false, 1)]
    [InlineData(0, true, 2)]
    [InlineData(7, true, 1)]
    public void The_special_shoots_the_drawn_living_enemy(int seed, bool firstDead, int victim)
    {
        // The draw counts living enemies, not slots. With slot 0 dead, index 1 of 2 is slot 2 and
        // index 0 of 2 is slot 1, which is why the victim column can stay the same while the draw
        // differs.
        arena.Teams(Three, Three);
        if (firstDead)
        {
            arena.Hero(false, 0).Suicide();
        }

        Changiz.SimulateTakeAction(Changiz, ActionType.SpecialAbility, seed, 1);
        var expected = Enumerable.Range(0, 3).Select(slot => firstDead && slot == 0 ? 0f : slot == victim ? 700f : 1000f);
        Assert.Equal(expected, arena.TheirHitPoints());
    }

    [Fact]
    public void His_floor_holds_him_at_one_point_for_two_of_his_turns_then_lets_go()
    {
        arena.Teams(Three, Three);
        Changiz.SimulateTakeAction(Changiz, ActionType.SpecialAbility, 1, 1);
        Assert.Equal(1, Changiz.IdleState);

        // Seed 1 shot the enemy in slot 0; the one in slot 1 is unhurt, so his shot is 100 and his burst 80.
        var enemy = arena.Hero(false, 1);

        // The enemies are Changiz too, so the attacker's own health sets his damage. At full
        // health he deals 100 and then 200 × 0.4 = 80, leaving 820.
        enemy.SimulateTakeAction(Changiz, ActionType.FirstAbility, 3, 2);
        enemy.SimulateTakeAction(Changiz, ActionType.SecondAbility, 3, 3);
        Assert.Equal(820f, Changiz.hitPoint);
        // A shot of 100 against 50 would kill, so the result of exactly 1 can only come from the
        // floor.
        Changiz.hitPoint = 50f;
        enemy.SimulateTakeAction(Changiz, ActionType.FirstAbility, 3, 4);
        Assert.Equal((1f, false), (Changiz.hitPoint, Changiz.isDead));

        // The special was used on turn 1, so turns 3 and 5 are his side's next two. The effect
        // survives the first start and ends at the second, taking the pose with it.
        arena.Battle.BeginTurn(true, 3);
        Assert.Equal(1, Changiz.IdleState);
        arena.Battle.BeginTurn(true, 5);
        Assert.Equal(0, Changiz.IdleState);
        Assert.False(Changiz.HasEffect(AEnum.AE_PreventDeath));
        enemy.SimulateTakeAction(Changiz, ActionType.FirstAbility, 3, 5);
        Assert.True(Changiz.isDead);
    }

    [Fact]
    public void Without_a_living_enemy_the_special_plans_nothing_and_sets_no_floor()
    {
        arena.Teams(Three, Three);
        // With no enemy left to draw, the special must stop before it gives him the floor as well
        // as before it plans a hit.
        foreach (var enemy in arena.Battle.Theirs)
        {
            enemy.Suicide();
        }

        var log = HitLog.On(arena);
        Changiz.SimulateTakeAction(Changiz, ActionType.SpecialAbility, 3, 1);
        Assert.Empty(log.Hits);
        Assert.False(Changiz.HasEffect(AEnum.AE_PreventDeath));
    }

    [Fact]
    public void Cards_show_the_shot_at_present_health_the_burst_shares_and_the_special()
    {
        arena.Teams(Three, Three, abilityLevel: 2);
        Changiz.hitPoint = 500f;
        // Level 2 makes the shot 110, and half his health lost makes it 110 × 1.05 = 115.5. Cards
        // keep the fraction that a real hit settles to a whole number.
        Assert.Equal([0f, 115.5f, 0f], Changiz.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([66f, 88f, 66f], Changiz.GetHUDDamageInfo(ActionType.SecondAbility), new FloatNear());
        // The special grows with lost health as well: 300 × 1.1 × 1.05 = 346.5. The burst above
        // does not, being plain shares of 220.
        Assert.Equal([0f, 346.5f, 0f], Changiz.GetHUDDamageInfo(ActionType.SpecialAbility), new FloatNear());
        Assert.Equal(127.05f, Changiz.GetHUDDamageInfoByLvl(ActionType.FirstAbility, 3)[1], 0.001f);
        // Asking for the level 3 figure must leave the hero's own level untouched.
        Assert.Equal(2, Changiz.fst_level);
    }

    [Fact]
    public void A_restored_twin_takes_his_pose_from_the_sync_arguments()
    {
        arena.Teams(Three, Three);
        Changiz.SimulateTakeAction(Changiz, ActionType.SpecialAbility, 3, 1);
        // Printing and parsing again sends the arguments through text, so the twin gets what can
        // be rebuilt from the printed form and not the live object.
        var packet = JSONObject.Parse(Changiz.CreateActorArgsSyncPacket().Print());
        Assert.Equal("[1]", packet.Print());
        var twin = arena.Mine<ThompsonMan>(1);
        twin.SyncActorArgs(packet);
        Assert.Equal(1, twin.IdleState);
    }

    /// <summary>
    /// Compares card amounts within a thousandth, because the products of float shares are not
    /// exact.
    /// </summary>
    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 0.001f;

        /// <summary>
        /// A constant hash is needed because values that count as equal must share one, and two
        /// nearby floats would normally hash differently.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
