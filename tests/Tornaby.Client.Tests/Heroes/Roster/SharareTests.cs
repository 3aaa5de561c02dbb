/*
 * Checks how Sharare earns grudges from attackers and spends them on damage or rage, and how her
 * special chains from kill to kill. A grudge is an effect on the attacker, so Stack reads it from
 * the enemy and not from her. Tests build their arena first, since Me reads it, then use Grudges
 * to provoke attacks, and then act with her. Any HitLog is attached after the grudges, so it
 * records just the action under test.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Sharare's rules from a small record: shot 100 plus half the base per grudge, second shot 80 with half a
/// rage unit per grudge, special 200 then ×2 then ×3. At ability level 2 the shots grow by a tenth.
/// </summary>
[Collection("World")]
public sealed class SharareTests : IDisposable
{
    private const string Record = """
        "Sharare": {"maxHitPoint": 1000, "fst_ManaCost": 3, "sec_ManaCost": 5, "special_ManaCost": 7, "specialChargeRate": 0.33,
          "fst_damagePercent": 0.5, "fst_basedamage": 100, "sec_RageBoost": 0.5, "sec_basedamage": 80,
          "Special_baseDamage": 200, "Special_damagePercent1": 2, "Special_damagePercent2": 3}
        """;

    private static readonly UnitName[] Three = [UnitName.Sharare, UnitName.Sharare, UnitName.Sharare];

    /// <summary>
    /// Left null until a test builds it, because ability level and enemy team differ between tests;
    /// Dispose allows for null.
    /// </summary>
    private RosterArena? arena;

    public void Dispose() => arena?.Dispose();

    private RosterArena Arena(int abilityLevel = 1) => arena = new RosterArena(Record).Teams(Three, Three, abilityLevel: abilityLevel);

    private Sharare Me => arena!.Mine<Sharare>(0);

    private static int Stack(Actor hero) => hero.ActiveEffect<AE_SharareKine>(AEnum.AE_SharareKine)?.Stack ?? 0;

    /// <summary>
    /// Lets the attacker hit her count times with the first ability, then restores her health so
    /// that the provoking damage does not carry over. A count of 0 leaves the stack alone.
    /// </summary>
    private void Grudges(Actor attacker, int count)
    {
        for (var i = 0; i < count; i++)
        {
            attacker.SimulateTakeAction(Me, ActionType.FirstAbility, 5, 100 + i);
        }

        Me.hitPoint = Me.maxHitPoint;
    }

    [Fact]
    public void Each_attack_ordered_by_a_player_earns_one_grudge_and_a_teammate_order_none()
    {
        Arena();
        var enemy = arena!.Hero(false, 1);
        Grudges(enemy, 2);
        Assert.Equal(2, Stack(enemy));
        // The same attack given through OrderTakeAction leaves the stack at 2; only the two
        // SimulateTakeAction calls earned grudges.
        enemy.OrderTakeAction(Me, ActionType.FirstAbility, 5, 1f, 200, 0f, -1);
        Assert.Equal(2, Stack(enemy));
        Assert.Equal(0, Stack(arena.Hero(false, 0)));
    }

    // ChenLi's bamboo and Comiser's curse are no attacks on her; their first abilities are.
    [Theory]
    [InlineData(UnitName.ChenLi, ActionType.SecondAbility, 0)]
    [InlineData(UnitName.Comiser, ActionType.SecondAbility, 0)]
    [InlineData(UnitName.ChenLi, ActionType.FirstAbility, 1)]
    [InlineData(UnitName.Comiser, ActionType.FirstAbility, 1)]
    public void Second_abilities_of_ChenLi_and_Comiser_earn_no_grudge(UnitName attacker, ActionType ability, int stacks)
    {
        // The small record holds Sharare alone, so the shipped records are needed to field the
        // other two heroes.
        arena = new RosterArena(RosterArena.Shipped).Teams(Three, [attacker, attacker, attacker]);
        var enemy = arena.Hero(false, 1);
        enemy.SimulateTakeAction(Me, ability, 5, 100);
        Assert.Equal(stacks, Stack(enemy));
    }

    // At ability level 2 the shot is 110; each grudge adds 0.5 × the unscaled 100, not × 110.
    [Theory]
    [InlineData(0, 890f)]
    [InlineData(1, 840f)]
    [InlineData(3, 740f)]
    public void The_shot_spends_the_target_grudges_for_a_bonus_of_the_unscaled_base(int grudges, float after)
    {
        Arena(abilityLevel: 2);
        var enemy = arena!.Hero(false, 2);
        Grudges(enemy, grudges);
        // One grudge gives 110 + 50 = 160 and leaves 840; three give 110 + 150 = 260 and leave
        // 740.
        Me.SimulateTakeAction(enemy, ActionType.FirstAbility, 5, 1);
        Assert.Equal((after, 0, grudges > 0), (enemy.hitPoint, Stack(enemy), Me.stackBoost));
    }

    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(2, 1f, 1.2f)]
    public void The_second_shot_turns_grudges_into_rage_and_lands_later(int grudges, float rage, float later)
    {
        Arena();
        var enemy = arena!.Hero(false, 0);
        Grudges(enemy, grudges);
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(enemy, ActionType.SecondAbility, 5, 1);
        // Damage is 80 with or without grudges; two of them give 2 × 0.5 = 1 rage instead, and the
        // stack is spent all the same.
        Assert.Equal((920f, 0, rage), (enemy.hitPoint, Stack(enemy), arena.Battle.MyRage));
        Assert.Equal(Me.sec_DelayTime + later, log.Hits.Single(hit => hit.Hero == "theirs0").Delay, 4);
    }

    // Seed 7 draws slot 1 of three, then the second of the two left (slot 2), then the last one (slot 0).
    [Theory]
    [InlineData(new[] { 1000f, 250f, 1000f }, new[] { 1000f, 50f, 1000f }, 1)]
    [InlineData(new[] { 1000f, 150f, 1000f }, new[] { 1000f, 0f, 600f }, 2)]
    [InlineData(new[] { 1000f, 150f, 400f }, new[] { 400f, 0f, 0f }, 3)]
    [InlineData(new[] { 500f, 150f, 400f }, new[] { 0f, 0f, 0f }, 3)]
    public void The_special_fires_on_while_each_shot_would_kill(float[] before, float[] after, int shots)
    {
        Arena();
        for (var slot = 0; slot < 3; slot++)
        {
            arena!.Hero(false, slot).hitPoint = before[slot];
        }

        var log = HitLog.On(arena!);
        // The shots do 200, 400 and 600. At 250 slot 1 survives with 50 and the chain stops. At
        // 150 it dies, and slot 2 takes 400. A slot 2 with exactly 400 counts as killed, so slot 0
        // takes 600.
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 7, 1);
        Assert.Equal(after, arena!.TheirHitPoints());
        Assert.Equal(shots, Me.Special_AnimState);
        // Shots follow each other by half a second, the first landing at special_DelayTime itself.
        Assert.Equal(Enumerable.Range(0, shots).Select(k => k * 0.5f), log.Hits.Select(hit => MathF.Round(hit.Delay - Me.special_DelayTime, 3)));
    }

    [Fact]
    public void A_lone_enemy_takes_one_shot_even_when_it_kills_and_none_are_left_takes_none()
    {
        Arena();
        arena!.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        // 100 is below the first shot's 200, so the kill would call for another shot, but nobody
        // is left to take it.
        arena.Hero(false, 1).hitPoint = 100f;
        var log = HitLog.On(arena);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 7, 1);
        Assert.Single(log.Hits);
        Assert.Equal(1, Me.Special_AnimState);

        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 7, 2);
        // The log still holds the single earlier hit, so a cast with no living enemy adds none.
        Assert.Single(log.Hits);
    }

    [Fact]
    public void The_special_card_shows_all_three_shots()
    {
        Arena();
        // The places are the shots in firing order, 200 × 1, 2 and 3, and not enemy slots.
        Assert.Equal([200f, 400f, 600f], Me.GetHUDDamageInfo(ActionType.SpecialAbility));
    }
}
