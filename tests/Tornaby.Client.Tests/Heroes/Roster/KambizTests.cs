/*
 * Checks Kambiz's growing blow, his pair of blows and his guard by running actions in a mirrored
 * arena and comparing exact hit points. Each test sets the starting points it needs, acts through
 * SimulateTakeAction, and passes turns with BeginTurn or lands hits with TakeDamage where an
 * effect must be worn down. Ties matter in several cases, because target choice falls to the
 * earlier slot. The arena is new for each case and is disposed after it.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Kambiz's rules from a small record: blow 100 (+0.29 a repeat), pair 80 each, guard of 100 for two turns.</summary>
[Collection("World")]
public sealed class KambizTests : IDisposable
{
    private const string Record = """
        "Kambiz": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_DamagePercent": 0.29, "fst_HeadShotTriggerNumber": 4, "sec_basedamage": 80,
          "Special_damageArmor": 100, "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Kambiz, UnitName.Kambiz, UnitName.Kambiz];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Gamboo Kambiz => arena.Mine<Gamboo>(0);

    // Blows in one turn, by the enemy slot they go to; "|" is a turn start between them.
    [Theory]
    [InlineData("0 0 0", new[] { 613f, 1000f, 1000f })]
    [InlineData("0 1 0", new[] { 800f, 900f, 1000f })]
    [InlineData("0 | 0", new[] { 800f, 1000f, 1000f })]
    [InlineData("0 0 | 0 0", new[] { 542f, 1000f, 1000f })]
    public void Blows_grow_on_the_same_enemy_within_a_turn(string blows, float[] after)
    {
        // One counter numbers both blows and turns. In "0 | 0" the turn gets 2 and is his own
        // team's, in "0 0 | 0 0" it gets 3 and is the enemy's, so the cases show that either
        // side's turn start ends the streak.
        var id = 0;
        foreach (var blow in blows.Split(' '))
        {
            if (blow == "|")
            {
                arena.Battle.BeginTurn(++id % 2 == 0, id);
                continue;
            }

            Kambiz.SimulateTakeAction(arena.Hero(false, int.Parse(blow, System.Globalization.CultureInfo.InvariantCulture)), ActionType.FirstAbility, 5, ++id);
        }

        // The growth adds up and does not compound: three blows deal 100, 129 and 158, which
        // leaves 613. A blow on another enemy also starts it again, so "0 1 0" takes 100 each
        // time.
        Assert.Equal(after, arena.TheirHitPoints());
    }

    // The second blow finds the healthiest living enemy, the earlier slot on a tie; the chosen one takes both when it is that one.
    [Theory]
    [InlineData(new[] { 900f, 950f, 950f }, 2, new[] { 900f, 870f, 870f })]
    [InlineData(new[] { 900f, 950f, 950f }, 1, new[] { 900f, 790f, 950f })]
    [InlineData(new[] { 990f, 950f, 990f }, 1, new[] { 910f, 870f, 990f })]
    public void The_pair_finds_the_healthiest_enemy(float[] before, int chosen, float[] after)
    {
        for (var slot = 0; slot < 3; slot++)
        {
            arena.Hero(false, slot).hitPoint = before[slot];
        }

        // The healthiest enemy is judged on the points before the first blow. With 900, 950, 950
        // and slot 1 chosen, slot 1 wins the tie and takes 160, although slot 2 would lead once
        // the first blow had landed.
        Kambiz.SimulateTakeAction(arena.Hero(false, chosen), ActionType.SecondAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
    }

    [Fact]
    public void The_guard_goes_on_the_weakest_teammate_soaks_its_points_and_then_lets_hits_through()
    {
        // Two equal teammates make the choice a tie, which slot 1 must win.
        arena.Hero(true, 1).hitPoint = 600f;
        arena.Hero(true, 2).hitPoint = 600f;
        Kambiz.SimulateTakeAction(Kambiz, ActionType.SpecialAbility, 5, 1);
        var bearer = arena.Hero(true, 1);
        var guard = bearer.ActiveEffect<AE_Taunt>(AEnum.AE_Taunt)!;
        Assert.Same(guard, Kambiz.TauntEffectRef);
        Assert.Equal(1, Kambiz.IdleState);

        var enemy = arena.Hero(false, 0);
        bearer.TakeDamage(30f, enemy, 2, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        Assert.Equal((600f, 70f), (bearer.hitPoint, guard.damageArmor));
        // The guard has 70 points left after the first hit, so 20 of these 90 pass through and 600
        // becomes 580. Running empty removes the guard and ends his pose with it.
        bearer.TakeDamage(90f, enemy, 3, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        Assert.Equal(580f, bearer.hitPoint);
        Assert.False(bearer.HasEffect(AEnum.AE_Taunt));
        Assert.Equal(0, Kambiz.IdleState);
    }

    [Fact]
    public void His_death_takes_his_guard_and_his_pose()
    {
        // With the whole team at full health the tie gives the guard to Kambiz himself in slot 0,
        // so his death is also the bearer's death.
        Kambiz.SimulateTakeAction(Kambiz, ActionType.SpecialAbility, 5, 1);
        Assert.True(Kambiz.HasEffect(AEnum.AE_Taunt));
        Kambiz.Suicide();
        Assert.Equal(0, Kambiz.IdleState);
        Assert.All(arena.Battle.Mine, hero => Assert.False(hero.HasEffect(AEnum.AE_Taunt)));
    }

    [Fact]
    public void The_fist_stands_over_his_streak_and_leaves_when_he_falls()
    {
        var look = (KambizLook)HeroLook.Of(Kambiz)!;
        Kambiz.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        World.Step(0.1f);
        Assert.Same(arena.Hero(false, 1), look.StreakShownOn);

        Kambiz.Suicide();
        World.Step(0.1f);
        Assert.Null(look.StreakShownOn);
    }

    [Fact]
    public void Cards_show_both_blows_and_the_guard()
    {
        Assert.Equal([0f, 80f, 80f], Kambiz.GetHUDDamageInfo(ActionType.SecondAbility));
        Assert.Equal([0f, 100f, 0f], Kambiz.GetHUDDamageInfo(ActionType.SpecialAbility));
    }
}
