/*
 * Checks the Doctor's strike that also heals, his damage tonic and his revival of a teammate.
 * Tests prepare health and deaths on his own side, play an ability with SimulateTakeAction and
 * compare the team's health afterwards. Deaths go through Kill, and their order matters because
 * the revival looks for the last one to die on his side. Card amounts and the availability of
 * abilities are asked of the Doctor directly. xUnit gives each test case a new instance and so a
 * new arena.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>The Doctor's rules from a small record: strike 100 healing twice that, a 20 % boost for two turns, revival with 400.</summary>
[Collection("World")]
public sealed class DoctorTests : IDisposable
{
    private const string Record = """
        "Doctor": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_HealMultiply": 2, "sec_BoostPercent": 0.2, "sec_EffectTime": 2, "Special_HealAmount": 400}
        """;

    private static readonly UnitName[] Three = [UnitName.Doctor, UnitName.Doctor, UnitName.Doctor];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Doctor Doctor => arena.Mine<Doctor>(0);

    private Actor Own(int slot) => arena.Hero(true, slot);

    /// <summary>
    /// Kills with an ordinary hit from the other team's first hero. The 5000 is far above the 1000
    /// health of this record.
    /// </summary>
    private void Kill(Actor hero) =>
        hero.TakeDamage(5000f, arena.Hero(!hero.isMine, 0), 90, true, 0f, ActionType.FirstAbility, true, false, false, true, false, 0f, false, false);

    // The heal goes to his teammate at the enemy's position: himself at his own, nobody when that one is dead.
    [Theory]
    [InlineData(1, false, new[] { 500f, 700f, 500f })]
    [InlineData(1, true, new[] { 500f, 0f, 500f })]
    [InlineData(0, false, new[] { 700f, 500f, 500f })]
    public void The_strike_heals_the_teammate_opposite_the_enemy(int enemySlot, bool oppositeDead, float[] own)
    {
        foreach (var hero in arena.Battle.Mine)
        {
            // Starting at half health leaves room for the heal to show. It is 100 × 2 = 200, so
            // 500 becomes 700.
            hero.hitPoint = 500f;
        }

        if (oppositeDead)
        {
            // Done before the log is attached, so that the killing blow is not counted among the
            // strike's hits.
            Kill(Own(enemySlot));
        }

        var log = HitLog.On(arena);
        Doctor.SimulateTakeAction(arena.Hero(false, enemySlot), ActionType.FirstAbility, 5, 1);
        Assert.Equal(900f, arena.Hero(false, enemySlot).hitPoint);
        Assert.Equal(own, arena.Battle.Mine.Select(hero => hero.hitPoint));
        // The log counts the heal as a hit too: damage and heal make two, and the damage stands
        // alone when the teammate opposite is dead.
        Assert.Equal(oppositeDead ? 1 : 2, log.Hits.Count);
    }

    [Fact]
    public void Cards_read_heal_then_damage_the_boost_in_percent_and_the_revival()
    {
        Assert.Equal([200f, 0f, 100f], Doctor.GetHUDDamageInfo(ActionType.FirstAbility));
        Assert.Equal(20f, Doctor.GetHUDDamageInfo(ActionType.SecondAbility)[1], 0.001f);
        // The boost is stored as 0.2 and shown as 20, so the card needs the percent sign beside
        // its middle figure.
        Assert.Equal(["", "%", ""], Doctor.GetAdtionalCharForAbilies(ActionType.SecondAbility));
        Assert.Equal([0f, 400f, 0f], Doctor.GetHUDDamageInfo(ActionType.SpecialAbility));
    }

    [Fact]
    public void The_tonic_raises_the_allys_damage_for_two_turns()
    {
        Doctor.SimulateTakeAction(Own(1), ActionType.SecondAbility, 5, 1);
        var boost = Own(1).ActiveEffect<AE_DamageBoost>(AEnum.AE_DamageBoost)!;
        Assert.Equal((0.2f, 2), (boost.boostPercent, boost.effectTimeLeft));
        Own(1).SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 2);
        // The ally is a Doctor too, so his strike of 100 becomes 100 × 1.2 = 120.
        Assert.Equal(880f, arena.Hero(false, 2).hitPoint);
    }

    [Theory]
    [InlineData(1000f, 400f)]
    [InlineData(300f, 300f)]
    public void The_revival_brings_back_the_last_dead_with_its_health_clamped_whatever_boost_he_carries(float maximum, float after)
    {
        Kill(Own(1));
        // The lowered maximum must limit the revival, which gives the smaller of 400 and the
        // maximum: 300 in the second case.
        Own(2).maxHitPoint = maximum;
        Kill(Own(2));
        // A 50 % damage boost on the Doctor would turn 400 into 600 if the revival counted as
        // damage.
        Doctor.SetEffect(AEnum.AE_DamageBoost, new AE_DamageBoost(2, 0.5f, 3));
        Doctor.SimulateTakeAction(Doctor, ActionType.SpecialAbility, 5, 4);
        Assert.Equal((false, after), (Own(2).isDead, Own(2).hitPoint));
        // Only the latest death is undone, so the teammate who fell first stays dead.
        Assert.True(Own(1).isDead);
    }

    [Fact]
    public void The_revival_finds_nobody_when_the_last_dead_lives_again()
    {
        // Nobody has died yet, so the revival has no target.
        Assert.Equal(DisableReason.NoTarget, Doctor.IsAbilityEnable(ActionType.SpecialAbility, 10, true, false));
        Kill(Own(1));
        Kill(Own(2));
        Own(1).Revive(100f, 0f);
        Own(2).Revive(100f, 0f);
        // The most recent death in the battle is now an enemy's. The revival must neither pick him
        // nor raise a teammate who already lives again, so the team's health stays as it was.
        Kill(arena.Hero(false, 0));
        Doctor.SimulateTakeAction(Doctor, ActionType.SpecialAbility, 5, 4);
        Assert.Equal([1000f, 100f, 100f], arena.Battle.Mine.Select(hero => hero.hitPoint));
        Assert.True(arena.Hero(false, 0).isDead);
    }

    [Fact]
    public void The_tonic_needs_a_living_ally()
    {
        Kill(Own(1));
        // One ally still lives. After the next kill only the Doctor himself is left, and he does
        // not count as a target for his own tonic.
        Assert.NotEqual(DisableReason.NoTarget, Doctor.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        Kill(Own(2));
        Assert.Equal(DisableReason.NoTarget, Doctor.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }
}
