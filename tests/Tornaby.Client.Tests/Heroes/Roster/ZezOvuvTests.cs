using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>ZezOvuv's rules from a small record: stone 100, pigeons 80 on each, volley shots of 100 half a second apart.</summary>
[Collection("World")]
public sealed class ZezOvuvTests : IDisposable
{
    private static readonly UnitName[] Three = [UnitName.ZezOvuv, UnitName.ZezOvuv, UnitName.ZezOvuv];

    private RosterArena? arena;

    public void Dispose() => arena?.Dispose();

    private RosterArena Arena(float shots = 3f)
    {
        var record = """
            "ZezOvuv": {"maxHitPoint": 1000, "fst_ManaCost": 3, "sec_ManaCost": 5, "special_ManaCost": 7, "specialChargeRate": 0.33,
              "fst_basedamage": 100, "sec_basedamage": 80, "Special_basedamage": 100.6, "Special_shotNumbers": SHOTS, "Special_DelayBetweenShots": 0.5}
            """.Replace("SHOTS", shots.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        arena = new RosterArena(record).Teams(Three, Three);
        return arena;
    }

    private ZezOvuv Me => arena!.Mine<ZezOvuv>(0);

    [Fact]
    public void The_pigeons_reach_the_living_in_their_own_order_of_moments()
    {
        Arena();
        var log = HitLog.On(arena!);
        Me.SimulateTakeAction(arena!.Hero(false, 2), ActionType.SecondAbility, 5, 1);
        Assert.Equal([920f, 920f, 920f], arena.TheirHitPoints());
        Assert.Equal([0.25f, 0f, 0.13f], log.Hits.Select(hit => MathF.Round(hit.Delay - Me.sec_DelayTime, 3)));
    }

    [Fact]
    public void With_the_first_enemy_dead_the_second_gets_the_first_moment()
    {
        Arena();
        arena!.Hero(false, 0).Suicide();
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        Assert.Equal([("theirs1", 0.25f), ("theirs2", 0f)], log.Hits.Select(hit => (hit.Hero, MathF.Round(hit.Delay - Me.sec_DelayTime, 3))));
    }

    // Seed 18 draws 0 every time. Shots are 100.6 each and land as 101; the running totals count the whole part, 100.
    // A at 150 takes two and leaves the list (150 < 200); B moves to position 0 with its total of 200. With 250 it
    // falls below the 300 of the third shot and leaves, so the fourth shot finds C; with 350 it stays and takes it.
    [Theory]
    [InlineData(3f, new[] { 150f, 250f, 1000f }, new[] { 0f, 149f, 1000f })]
    [InlineData(2.5f, new[] { 150f, 250f, 1000f }, new[] { 0f, 149f, 1000f })]
    [InlineData(4f, new[] { 150f, 250f, 1000f }, new[] { 0f, 149f, 899f })]
    [InlineData(4f, new[] { 150f, 350f, 1000f }, new[] { 0f, 148f, 1000f })]
    [InlineData(0f, new[] { 150f, 250f, 1000f }, new[] { 150f, 250f, 1000f })]
    public void The_volley_spares_enemies_its_totals_have_finished(float shots, float[] before, float[] after)
    {
        Arena(shots);
        for (var slot = 0; slot < 3; slot++)
        {
            arena!.Hero(false, slot).hitPoint = before[slot];
        }

        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 18, 1);
        Assert.Equal(after, arena!.TheirHitPoints());
    }

    [Fact]
    public void A_lone_enemy_takes_every_shot_half_a_second_apart()
    {
        Arena();
        arena!.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        arena.Hero(false, 1).hitPoint = 120f;
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 7, 1);
        Assert.Equal([0f, 0.5f], log.Hits.Select(hit => MathF.Round(hit.Delay - Me.special_DelayTime, 3)));
        Assert.True(arena.Hero(false, 1).isDead);
    }

    [Fact]
    public void Cards_show_the_pigeons_on_all_three()
    {
        Arena();
        Assert.Equal([0f, 100f, 0f], Me.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal([80f, 80f, 80f], Me.GetHUDDamageInfo(ActionType.SecondAbility));
    }
}
