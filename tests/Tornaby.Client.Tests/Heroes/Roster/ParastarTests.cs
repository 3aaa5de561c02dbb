/*
 * Exercises Parastar's three heals: the one that comes with her razor, the care that continues
 * over turns and the blessing that pays out later. Set puts the team at chosen hit points, an
 * ability runs through SimulateTakeAction, and BeginTurn moves the delayed heals forward, with
 * true standing for her own team's turn. MyHitPoints then gives the result by slot. The razor test
 * also puts a HitLog on the heroes to read when hits are shown.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Parastar's rules from a small record: razor 100 healing half of it, care 200 then 20 for three turns, blessing 300 after two turns.</summary>
[Collection("World")]
public sealed class ParastarTests : IDisposable
{
    private const string Record = """
        "Parastar": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 4, "special_ManaCost": 6, "specialChargeRate": 0.35,
          "fst_basedamage": 100, "fst_healdamageMultiplier": 0.5, "sec_healPercent": 0.1, "sec_baseHeal": 200, "sec_effectTime": 3,
          "Special_EffectTime": 2, "Special_baseHeal": 300}
        """;

    private static readonly UnitName[] Three = [UnitName.Parastar, UnitName.Parastar, UnitName.Parastar];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Parastar Parastar => arena.Mine<Parastar>(0);

    /// <summary>
    /// The array needs one value for each of the three slots. Points are written directly, so no
    /// hit or heal runs while a test is being set up.
    /// </summary>
    private void Set(float[] mine)
    {
        for (var slot = 0; slot < 3; slot++)
        {
            arena.Hero(true, slot).hitPoint = mine[slot];
        }
    }

    private float[] MyHitPoints() => [.. arena.Battle.Mine.Select(hero => hero.hitPoint)];

    // The razor heals 50 on the living teammate with the fewest points, herself included, the earlier one on a tie.
    [Theory]
    [InlineData(new[] { 1000f, 600f, 600f }, new[] { 1000f, 650f, 600f })]
    [InlineData(new[] { 500f, 600f, 700f }, new[] { 550f, 600f, 700f })]
    [InlineData(new[] { 800f, 980f, 700f }, new[] { 800f, 980f, 750f })]
    [InlineData(new[] { 800f, 990f, 990f }, new[] { 850f, 990f, 990f })]
    public void The_razor_heals_her_weakest_teammate_by_half_of_its_damage(float[] before, float[] after)
    {
        Set(before);
        var log = HitLog.On(arena);
        Parastar.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, MyHitPoints());
        Assert.Equal([1000f, 900f, 1000f], arena.TheirHitPoints());
        // The logged hits must wait for the throw and the razor's flight together, compared to
        // four decimals because the sum is a float.
        Assert.All(log.Hits, hit => Assert.Equal(Parastar.fst_DelayTime + Parastar.fst_Razor.FlightTime, hit.Delay, 4));
    }

    [Fact]
    public void A_dead_teammate_is_never_the_weakest()
    {
        Set([900f, 1000f, 950f]);
        arena.Hero(true, 1).Suicide();
        Parastar.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 1);
        // The dead hero's 0 would be the lowest value, but the heal of 50 goes to slot 0, the
        // weakest of the living, and nobody is brought back.
        Assert.Equal([950f, 0f, 950f], MyHitPoints());
    }

    [Fact]
    public void Cards_show_the_razor_heal_first_and_its_damage_last()
    {
        Assert.Equal([50f, 0f, 100f], Parastar.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([0f, 200f, 0f], Parastar.GetHUDDamageInfo(ActionType.SecondAbility));
        Assert.Equal([0f, 300f, 0f], Parastar.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void Care_heals_at_once_cleanses_and_heals_a_tenth_on_each_own_turn()
    {
        var ally = arena.Hero(true, 2);
        ally.hitPoint = 500f;
        // The poison is put on before the care so that its removal can be seen. If it stayed, its
        // damage would also spoil the series of hit points below.
        new AE_Poison(3, 40f, arena.Hero(false, 0), 90).AttachToTarget(ally, false);
        Parastar.SimulateTakeAction(ally, ActionType.SecondAbility, 5, 1);
        Assert.Equal(700f, ally.hitPoint);
        Assert.False(ally.HasEffect(AEnum.AE_Poison));

        var seen = new List<float>();
        for (var turn = 2; turn <= 8; turn++)
        {
            arena.Battle.BeginTurn(turn % 2 == 1, turn);
            seen.Add(ally.hitPoint);
        }

        // Odd turns are her team's, so the ally gains 200 × 0.1 = 20 at turns 3, 5 and 7 and
        // nothing at the even ones. Turn 8 shows that the care has stopped after three ticks.
        Assert.Equal([700f, 720f, 720f, 740f, 740f, 760f, 760f], seen);
        Assert.False(ally.HasEffect(AEnum.AE_HealOverTime));
    }

    [Fact]
    public void The_blessing_goes_on_the_weakest_and_heals_on_the_second_own_tick()
    {
        Set([900f, 400f, 400f]);
        Parastar.SimulateTakeAction(Parastar, ActionType.SpecialAbility, 5, 1);
        var blessed = arena.Hero(true, 1);
        Assert.True(blessed.HasEffect(AEnum.AE_HealAfterTime));
        Assert.False(arena.Hero(true, 2).HasEffect(AEnum.AE_HealAfterTime));

        arena.Battle.BeginTurn(true, 3);
        // The first own tick just counts down. The whole 300 comes with the second, which also
        // removes the effect.
        Assert.Equal(400f, blessed.hitPoint);
        arena.Battle.BeginTurn(true, 5);
        Assert.Equal(700f, blessed.hitPoint);
        Assert.False(blessed.HasEffect(AEnum.AE_HealAfterTime));
    }

    [Fact]
    public void A_second_blessing_on_the_same_ally_starts_its_count_again()
    {
        Set([900f, 400f, 1000f]);
        Parastar.SimulateTakeAction(Parastar, ActionType.SpecialAbility, 5, 1);
        arena.Battle.BeginTurn(true, 3);
        // The ally in slot 1 is still the weakest, because the first blessing has not healed yet,
        // so the second lands on the same hero.
        Parastar.SimulateTakeAction(Parastar, ActionType.SpecialAbility, 5, 2);
        arena.Battle.BeginTurn(true, 5);
        Assert.Equal(400f, arena.Hero(true, 1).hitPoint);
        arena.Battle.BeginTurn(true, 7);
        // Turn 5 was the first tick of the new count and turn 7 is the second. The gain is 300 and
        // not 600, so the earlier blessing does not pay out as well.
        Assert.Equal(700f, arena.Hero(true, 1).hitPoint);
    }
}
