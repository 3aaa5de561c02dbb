/*
 * Checks ChenLi's thorns, bamboo and link by playing them in an arena of three ChenLis a side. The
 * arena is built with link chance 1, and a test that needs another chance or untouched teams calls
 * Reset, which replaces it. The link tests go through LinkTwo, which leaves two linked enemies,
 * and then let the ChenLi in slot 1 throw bamboo at one of them. Whether the loss is passed on
 * depends on the battle's seed for that turn number, so tests steer it through Battle.Seeds. xUnit
 * creates a new instance, and so a new arena, for each test case.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>ChenLi's rules from a small record: 3 thorns of 40, bamboo 100, link 150 passing half on with the given chance.</summary>
[Collection("World")]
public sealed class ChenLiTests : IDisposable
{
    private static readonly UnitName[] Three = [UnitName.ChenLi, UnitName.ChenLi, UnitName.ChenLi];

    private RosterArena arena = Arena(1f);

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Reads through the arena field, so after Reset it gives the new arena's hero. A hero kept in
    /// a local variable from before Reset would still belong to the disposed arena.
    /// </summary>
    private ChenLi Me => arena.Mine<ChenLi>(0);

    /// <summary>
    /// The doubled dollar sign makes only double braces interpolate, so the JSON's single braces
    /// stay literal. The invariant culture writes 0.8 with a point, where some cultures would write
    /// a comma and spoil the JSON.
    /// </summary>
    private static RosterArena Arena(float chance) => new RosterArena($$"""
        "ChenLi": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 40, "fst_thornCount": 3, "sec_basedamage": 100, "Special_basedamage": 150, "Special_damagePercent": 0.5,
          "Special_ChancePercent": {{chance.ToString(CultureInfo.InvariantCulture)}}, "Special_EffectTime": 2}
        """).Teams(Three, Three);

    /// <summary>
    /// Disposes the old arena here because Dispose reaches only the one the field holds at the end
    /// of the test.
    /// </summary>
    private void Reset(float chance)
    {
        arena.Dispose();
        arena = Arena(chance);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    public void Thorns_fall_on_living_enemies_only_and_a_lone_one_takes_them_all(int seed)
    {
        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, seed, 1);
        // The seed decides who is hit by each thorn, so only the total is fixed: 3 × 40 = 120 from
        // 3000.
        Assert.Equal(3000f - 120f, arena.TheirHitPoints().Sum());

        Reset(1f);
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, seed, 1);
        // With one enemy alive the seed no longer matters, and all 120 land on slot 1.
        Assert.Equal([0f, 880f, 0f], arena.TheirHitPoints());
    }

    [Fact]
    public void A_lone_survivor_takes_the_double_hit_and_no_link()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 1).Suicide();
        Assert.Equal([300f, 0f, 0f], Me.GetHUDDamageInfo(ActionType.SpecialAbility));
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 4, 1);
        // Both hits of 150 go to the one survivor, 1000 − 300 = 700. A link needs two living
        // enemies, so none is set.
        Assert.Equal(700f, arena.Hero(false, 2).hitPoint);
        Assert.False(arena.Hero(false, 2).HasChenLiSpecialEffect());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(11)]
    public void The_special_links_two_different_enemies_to_each_other(int seed)
    {
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, seed, 1);
        var linked = arena.Battle.Theirs.Where(hero => hero.HasChenLiSpecialEffect()).ToList();
        Assert.Equal(2, linked.Count);
        Assert.All(linked, hero => Assert.Equal(850f, hero.hitPoint));
        // The partners must point at each other, since a loss on either side is passed to its
        // linkActor.
        Assert.Same(linked[1], linked[0].ActiveEffect<AE_ChenLiSpecial>(AEnum.AE_ChenLiSpecial)!.linkActor);
        Assert.Same(linked[0], linked[1].ActiveEffect<AE_ChenLiSpecial>(AEnum.AE_ChenLiSpecial)!.linkActor);
    }

    // The hit's action seed decides: its first fraction against the chance. Seed 0's first fraction is
    // 0.7262…, so 0.8 passes and 0.7 does not; 1 always passes, 0 never does.
    [Theory]
    [InlineData(1f, 50f)]
    [InlineData(0.8f, 50f)]
    [InlineData(0.7f, 0f)]
    [InlineData(0f, 0f)]
    public void A_link_passes_half_of_a_loss_on_with_its_chance(float chance, float passed)
    {
        Reset(chance);
        var (first, second) = LinkTwo();
        // Taken after linking, because the special's own 150 has already brought both down to 850.
        var before = second.hitPoint;
        // Thrown by the second ChenLi. The link's draw belongs to turn 9, for which this test
        // enters no seed, and not to the 5 handed to the ability.
        arena.Mine<ChenLi>(1).SimulateTakeAction(first, ActionType.SecondAbility, 5, 9);
        Assert.Equal(passed, before - second.hitPoint);
    }

    [Fact]
    public void Every_check_of_one_action_reads_the_same_draw()
    {
        Reset(0.5f);
        var (first, second) = LinkTwo();
        // Searches for a seed whose first fraction lies on the wanted side of 0.5, so the test
        // does not rely on a particular seed number. Turn 9 gets one that passes and turn 10 one
        // that fails.
        arena.Battle.Seeds[9] = Enumerable.Range(1, 1000).First(seed => new BattleRandom(seed).Fraction() <= 0.5);
        arena.Battle.Seeds[10] = Enumerable.Range(1, 1000).First(seed => new BattleRandom(seed).Fraction() > 0.5);
        var before = (first.hitPoint, second.hitPoint);
        arena.Mine<ChenLi>(1).SimulateTakeAction(first, ActionType.SecondAbility, 5, 9);
        arena.Mine<ChenLi>(1).SimulateTakeAction(second, ActionType.SecondAbility, 5, 9);
        // Each is hit once for 100 and receives 50 from the other. The passed 50 is not passed
        // back, or the losses would exceed 150.
        Assert.Equal((before.Item1 - 150f, before.Item2 - 150f), (first.hitPoint, second.hitPoint));
        arena.Mine<ChenLi>(1).SimulateTakeAction(second, ActionType.SecondAbility, 5, 10);
        // The third bamboo adds its own 100 to the 150 already lost.
        Assert.Equal(before.Item2 - 250f, second.hitPoint);
    }

    [Fact]
    public void A_link_outlives_chenli_and_ends_with_its_turns()
    {
        var (first, second) = LinkTwo();
        Me.Suicide();
        arena.Mine<ChenLi>(1).SimulateTakeAction(first, ActionType.SecondAbility, 5, 9);
        Assert.Equal(800f, second.hitPoint);
        // The link was set on turn 1 for two turns. The enemy side's turn 2 leaves it standing and
        // turn 4 ends it, on both partners.
        first.OnEnemyTurnBegins(2);
        second.OnEnemyTurnBegins(2);
        Assert.True(first.HasChenLiSpecialEffect() && second.HasChenLiSpecialEffect());
        first.OnEnemyTurnBegins(4);
        second.OnEnemyTurnBegins(4);
        Assert.False(first.HasChenLiSpecialEffect() || second.HasChenLiSpecialEffect());
    }

    [Fact]
    public void A_link_ends_on_both_when_a_partner_dies()
    {
        var (first, second) = LinkTwo();
        second.Suicide();
        Assert.False(first.HasChenLiSpecialEffect());
        var before = first.hitPoint;
        arena.Mine<ChenLi>(1).SimulateTakeAction(first, ActionType.SecondAbility, 5, 9);
        // Exactly 100 is lost: the bamboo still works normally on a hero whose link has gone.
        Assert.Equal(before - 100f, first.hitPoint);
    }

    [Fact]
    public void Bamboo_on_a_tombstone_without_a_totem_changes_nothing()
    {
        var dead = arena.Hero(false, 1);
        dead.Suicide();
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(dead, ActionType.SecondAbility, 5, 1);
        Assert.Empty(log.Hits);
        Assert.Equal([1000f, 0f, 1000f], arena.TheirHitPoints());
    }

    /// <summary>
    /// Kills slot 2 first so that the special can only pair slots 0 and 1, whatever its seed. Both
    /// come back linked and at 850. Call it after Reset, because the heroes belong to the current
    /// arena.
    /// </summary>
    private (Actor First, Actor Second) LinkTwo()
    {
        arena.Hero(false, 2).Suicide();
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 1, 1);
        return (arena.Hero(false, 0), arena.Hero(false, 1));
    }
}
