/*
 * Checks Shahin's headshot count, his answering cover shots, the falling shares of his special and
 * his card numbers. The arena starts without teams, so each test calls Teams before it touches a
 * hero; the headshot theory first swaps in an arena with another trigger number. Cover tests cast
 * on an ally, then let enemies attack or turns begin, because the answers and the end of the pose
 * come from those later events. Damage is read as health lost from 1000.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Shahin's rules from a small record: shot 200 × 0.375 = 75, headshot 200, cover shot 120, special 300.</summary>
[Collection("World")]
public sealed class ShahinTests : IDisposable
{
    private static readonly UnitName[] Three = [UnitName.Shahin, UnitName.Shahin, UnitName.Shahin];

    private RosterArena arena = new(Record(4));

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Shahin's class is Sniper, and this lookup needs teams in the arena.
    /// </summary>
    private Sniper Shahin => arena.Mine<Sniper>(0);

    /// <summary>
    /// The doubled dollar sign makes {{every}} the inserted value and leaves single braces as plain
    /// JSON.
    /// </summary>
    public static string Record(int every) => $$"""
        "Shahin": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 200, "fst_damagePercent": 0.375, "fst_HeadShotPercent": 1, "fst_HeadShotTriggerNumber": {{every}},
          "sec_basedamage": 120, "sec_EffectTime": 2, "Special_basedamage": 300, "Special_damagePercent": 0.41,
          "Special_FirstDamageReductionPercent": 0.33, "Special_SecondDamageReductionPercent": 0.26}
        """;

    // Four shots in a row at one enemy: every N-th is a headshot of 200 and the count starts over.
    [Theory]
    [InlineData(4, new[] { 75f, 75f, 75f, 200f, 75f })]
    [InlineData(2, new[] { 75f, 200f, 75f, 200f, 75f })]
    [InlineData(0, new[] { 75f, 75f, 75f, 75f, 75f })]
    [InlineData(-1, new[] { 200f, 200f, 200f, 200f, 200f })]
    public void Every_nth_shot_in_a_row_is_a_headshot(int every, float[] shots)
    {
        // The arena from the field initialiser is released here, because Dispose reaches only the
        // one the field holds at the end.
        arena.Dispose();
        arena = new RosterArena(Record(every));
        arena.Teams(Three, Three);
        var enemy = arena.Hero(false, 1);
        var taken = new List<float>();
        // With 2 the shots take 75, 200, 75, 200. With −1 all four take 200, which adds up to 800,
        // so the enemy survives to show each full amount.
        for (var i = 0; i < 4; i++)
        {
            var before = enemy.hitPoint;
            Shahin.SimulateTakeAction(enemy, ActionType.FirstAbility, 5, i);
            taken.Add(before - enemy.hitPoint);
        }

        // A fifth shot goes at another enemy: a fresh count, a normal shot.
        var other = arena.Hero(false, 2);
        Shahin.SimulateTakeAction(other, ActionType.FirstAbility, 5, 9);
        taken.Add(1000f - other.hitPoint);
        Assert.Equal(shots, taken);
    }

    [Fact]
    public void Shots_that_switch_enemies_never_reach_a_headshot()
    {
        arena.Teams(Three, Three);
        for (var i = 0; i < 8; i++)
        {
            // Even shots go to slot 0 and odd ones to slot 1: four each at 75 leave 700.
            Shahin.SimulateTakeAction(arena.Hero(false, i % 2), ActionType.FirstAbility, 5, i);
        }

        Assert.Equal([700f, 700f, 1000f], arena.TheirHitPoints());
        // There is a single count for all enemies, and a change of target restarts it at 1.
        Assert.Equal(1, Shahin.fst_HeadShotTriggerCount);
    }

    [Fact]
    public void A_cover_shoots_back_at_every_enemy_that_hurts_the_ally_and_the_first_answer_shows_it()
    {
        arena.Teams(Three, Three);
        var ally = arena.Hero(true, 1);
        Shahin.SimulateTakeAction(ally, ActionType.SecondAbility, 5, 1);
        var cover = ally.ActiveEffect<AE_Cover>(AEnum.AE_Cover)!;
        Assert.False(cover.isRevealed);
        Assert.Equal(1, Shahin.IdleState);

        var log = HitLog.On(arena);
        arena.Hero(false, 0).SimulateTakeAction(ally, ActionType.FirstAbility, 5, 2);
        arena.Hero(false, 2).SimulateTakeAction(ally, ActionType.FirstAbility, 5, 3);
        // The attackers are Shahins as well, each firing a first, normal shot of 75, so the ally
        // loses 150 and each attacker takes one answer of 120.
        Assert.Equal(850f, ally.hitPoint);
        Assert.Equal([880f, 1000f, 880f], arena.TheirHitPoints());
        Assert.True(cover.isRevealed);

        // The answer lands half a second and a beat after the hit it answers.
        var (_, _, hitDelay) = log.Hits[0];
        // The log was attached after the cover was cast, so entry 0 is the first enemy shot and
        // entry 1 the answer to it.
        Assert.Equal(("theirs0", -120f), (log.Hits[1].Hero, log.Hits[1].Change));
        Assert.Equal(hitDelay + 0.5f + 0.2f, log.Hits[1].Delay, 3);
    }

    [Fact]
    public void His_cover_pose_ends_with_his_last_cover()
    {
        arena.Teams(Three, Three);
        Shahin.SimulateTakeAction(arena.Hero(true, 1), ActionType.SecondAbility, 5, 1);
        // With sec_EffectTime at 2 the cover outlasts the enemy's turn and the first turn start on
        // his own side, and ends at the second.
        arena.Battle.BeginTurn(false, 2);
        arena.Battle.BeginTurn(true, 3);
        Assert.Equal(1, Shahin.IdleState);
        arena.Battle.BeginTurn(true, 5);
        Assert.Equal(0, Shahin.IdleState);
        Assert.False(arena.Hero(true, 1).HasEffect(AEnum.AE_Cover));
    }

    [Fact]
    public void The_cover_needs_a_living_ally()
    {
        arena.Teams(Three, Three);
        Assert.Equal(DisableReason.None, Shahin.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        arena.Hero(true, 1).Suicide();
        arena.Hero(true, 2).Suicide();
        // He cannot cover himself: with both teammates dead the ability has no target, while his
        // first one stays available.
        Assert.Equal(DisableReason.NoTarget, Shahin.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        Assert.Equal(DisableReason.None, Shahin.IsAbilityEnable(ActionType.FirstAbility, 10, false, false));
    }

    // Shares 0.41, 0.33, 0.26 of 300 go to the living enemies in slot order.
    [Theory]
    [InlineData(false, new[] { 877f, 901f, 922f })]
    [InlineData(true, new[] { 0f, 877f, 901f })]
    public void The_special_goes_through_the_living_enemies_with_falling_shares(bool firstDead, float[] after)
    {
        arena.Teams(Three, Three);
        if (firstDead)
        {
            arena.Hero(false, 0).Suicide();
        }

        // Three living enemies lose 123, 99 and 78. With slot 0 dead the largest share moves to
        // slot 1, slot 2 gets 99, and the 78 goes unused.
        Shahin.SimulateTakeAction(Shahin, ActionType.SpecialAbility, 5, 1);
        Assert.Equal(after, arena.TheirHitPoints());
    }

    [Fact]
    public void Cards_show_the_shot_the_cover_shot_last_and_the_three_shares()
    {
        arena.Teams(Three, Three);
        Assert.Equal([0f, 75f, 0f], Shahin.GetHUDDamageInfo(ActionType.FirstAbility));
        // The cover shot stands in the last place, whereas the normal shot uses the middle one.
        Assert.Equal([0f, 0f, 120f], Shahin.GetHUDDamageInfo(ActionType.SecondAbility));
        Assert.Equal([123f, 99f, 78f], Shahin.GetHUDDamageInfo(ActionType.SpecialAbility).Select(amount => MathF.Round(amount)));
    }
}
