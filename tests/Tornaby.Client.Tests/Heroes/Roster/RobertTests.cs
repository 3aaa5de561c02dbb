using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Robert's rules from a small record: a four-entry miss table (0, 1, 0.5, 0), bonk 100, pie 80, dizzy ball 60
/// for two turns.
/// </summary>
[Collection("World")]
public sealed class RobertTests : IDisposable
{
    private const string Record = """
        "Robert": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_MissChance": [0, 1, 0.5, 0], "fst_basedamage": 100, "sec_basedamage": 80, "Special_baseDamage": 60, "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Robert, UnitName.Robert, UnitName.Robert];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Robert Robert => arena.Mine<Robert>(0);

    // Seed 1 draws 0.2487… then 0.1107…; seed 2 draws 0.7711… then 0.4042…. On the first bonk the first draw × 4
    // gives the start place and the second is rolled; later bonks roll the first draw against the next place.
    [Theory]
    [InlineData(-1, 1, 1, false)] // starts at 0 (chance 0)
    [InlineData(-1, 2, 4, false)] // starts at 3 (chance 0)
    [InlineData(1, 1, 2, true)] // chance 1
    [InlineData(5, 2, 6, true)] // place 5 reads entry 1 (chance 1)
    [InlineData(6, 1, 7, true)] // entry 2: 0.2487 < 0.5
    [InlineData(6, 2, 7, false)] // entry 2: 0.7711 is not below 0.5
    [InlineData(3, 2, 4, false)] // chance 0
    public void The_bonk_misses_by_the_table_read_round_from_a_random_start(int index, int seed, int after, bool missed)
    {
        Robert.missIndex = index;
        var target = arena.Hero(false, 1);
        Robert.SimulateTakeAction(target, ActionType.FirstAbility, seed, 1);
        Assert.Equal((after, missed, missed ? 1000f : 900f), (Robert.missIndex, Robert.isDamageMissed, target.hitPoint));
        Assert.Equal(missed ? RobertLook.LaughMiss : HeroClips.FirstAbility, HeroLook.Of(Robert)!.AbilityTrigger(ActionType.FirstAbility));
    }

    [Fact]
    public void The_pie_never_hits_the_chosen_enemy_and_needs_two_alive()
    {
        for (var seed = 1; seed <= 6; seed++)
        {
            Robert.SimulateTakeAction(arena.Hero(false, 0), ActionType.SecondAbility, seed, seed);
        }

        Assert.Equal(1000f, arena.Hero(false, 0).hitPoint);
        Assert.Equal(2000f - 480f, arena.Hero(false, 1).hitPoint + arena.Hero(false, 2).hitPoint);

        arena.Hero(false, 2).Suicide();
        var left = arena.Hero(false, 1).hitPoint;
        Robert.SimulateTakeAction(arena.Hero(false, 0), ActionType.SecondAbility, 3, 9);
        Assert.Equal(left - 80f, arena.Hero(false, 1).hitPoint);
        Assert.Equal(DisableReason.None, Robert.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        arena.Hero(false, 1).Suicide();
        Assert.Equal(DisableReason.Disabled, Robert.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    [Fact]
    public void The_dizzy_ball_hurts_and_dizzies_every_living_enemy_and_wears_off_on_his_turns()
    {
        arena.Hero(false, 1).Suicide();
        Robert.SimulateTakeAction(Robert, ActionType.SpecialAbility, 5, 1);
        Assert.Equal([940f, 0f, 940f], arena.TheirHitPoints());
        Assert.Equal([true, false, true], arena.Battle.Theirs.Select(hero => hero.HasRandomTargetEffect()));

        arena.Battle.BeginTurn(true, 2);
        Assert.True(arena.Hero(false, 0).HasRandomTargetEffect());
        arena.Battle.BeginTurn(true, 3);
        Assert.False(arena.Hero(false, 0).HasRandomTargetEffect());
    }

    // Extra sync arguments: a number sets the place in the table, anything else leaves it.
    [Theory]
    [InlineData("[7]", 7)]
    [InlineData("[null]", 4)]
    [InlineData("[]", 4)]
    public void The_table_place_travels_in_the_sync_arguments(string args, int after)
    {
        Robert.missIndex = 4;
        Robert.SyncActorArgs(JSONObject.Parse(args));
        Assert.Equal(after, Robert.missIndex);
        Assert.Equal($"[{after}]", Robert.CreateActorArgsSyncPacket().ToString());
    }

    [Fact]
    public void The_special_card_shows_the_ball_on_all_three()
    {
        Assert.Equal([60f, 60f, 60f], Robert.GetHUDDamageInfo(ActionType.SpecialAbility));
        Assert.Equal([0f, 80f, 0f], Robert.GetHUDDamageInfo(ActionType.SecondAbility));
    }
}
