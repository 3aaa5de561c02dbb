/*
 * Checks Vezodez's mark, his shield and the stance that goes with it, using three of him on each
 * side. The mark is measured by the extra damage on later knife hits, the shield by the hit points
 * he keeps and by whom an enemy may then select. IdleState is 1 while the shield holds and returns
 * to 0 when it ends or he dies. It also travels between heroes as a JSON array through
 * CreateActorArgsSyncPacket and SyncActorArgs.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Vezodez's rules from a small record: knife 100, a mark of 12.5 for two turns, a shield of 200 for one turn.</summary>
[Collection("World")]
public sealed class VezodezTests : IDisposable
{
    private const string Record = """
        "Vezodez": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 12.5, "sec_EffectTime": 2, "Special_SheildAmount": 200, "Special_EffectTime": 1}
        """;

    private static readonly UnitName[] Three = [UnitName.Vezodez, UnitName.Vezodez, UnitName.Vezodez];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Vezodez Vezodez => arena.Mine<Vezodez>(0);

    private Actor Enemy(int slot) => arena.Hero(false, slot);

    // 12.5 rounds to 12 and 13.75 (level 2: 12.5 × 1.1) to 14; every hit of his side on the marked enemy adds it.
    [Theory]
    [InlineData(1, 12f, 776f)]
    [InlineData(2, 14f, 772f)]
    public void The_mark_adds_a_whole_amount_to_every_hit_his_side_lands(int level, float mark, float after)
    {
        // Only the mark's level is raised, so the knife stays at 100 in both cases.
        Vezodez.sec_level = level;
        Assert.Equal(mark, Vezodez.GetHUDDamageInfo(ActionType.SecondAbility)[1]);
        // Marking costs the enemy nothing by itself. The two knife hits, one from an ally, then
        // take 100 + 12 each: 1000 - 224 = 776, or 1000 - 228 = 772 at level 2.
        Vezodez.SimulateTakeAction(Enemy(1), ActionType.SecondAbility, 5, 1);
        Vezodez.SimulateTakeAction(Enemy(1), ActionType.FirstAbility, 5, 2);
        arena.Mine<Vezodez>(2).SimulateTakeAction(Enemy(1), ActionType.FirstAbility, 5, 3);
        Assert.Equal(after, Enemy(1).hitPoint);
    }

    [Fact]
    public void The_shield_soaks_draws_the_attacks_and_holds_his_stance_until_a_turn_start_finds_it_spent()
    {
        Vezodez.SimulateTakeAction(Vezodez, ActionType.SpecialAbility, 5, 1);
        Assert.Equal(1, Vezodez.IdleState);
        // All three of his side are alive, yet the shield narrows the choice to him.
        Assert.Equal([Vezodez], Enemy(0).SelectAbility(ActionType.FirstAbility));
        // The shield of 200 takes the whole 150 and has 50 left, so what ends it below is its one
        // turn and not the damage.
        Vezodez.TakeDamage(150f, Enemy(0), 2, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        Assert.Equal(1000f, Vezodez.hitPoint);

        arena.Battle.BeginTurn(false, 2);
        Assert.Equal(1, Vezodez.IdleState);
        arena.Battle.BeginTurn(true, 3);
        Assert.Equal(0, Vezodez.IdleState);
        Assert.False(Vezodez.HasEffect(AEnum.AE_VezodezSheild));
    }

    [Fact]
    public void Death_and_sync_arguments_set_his_stance()
    {
        Vezodez.SyncActorArgs(JSONObject.Parse("[1]"));
        Assert.Equal(1, Vezodez.IdleState);
        // A full round trip: the packet written by slot 0 puts slot 1 into the same stance.
        arena.Mine<Vezodez>(1).SyncActorArgs(JSONObject.Parse(Vezodez.CreateActorArgsSyncPacket().Print()));
        Assert.Equal(1, arena.Mine<Vezodez>(1).IdleState);

        // 5000 is far above his 1000 hit points, so he dies, and the stance must fall with him.
        Vezodez.TakeDamage(5000f, Enemy(0), 2, true, 0f, ActionType.FirstAbility, true, true, false, true, false, 0f, false, false);
        Assert.Equal((true, 0), (Vezodez.isDead, Vezodez.IdleState));
        arena.Mine<Vezodez>(1).SyncActorArgs(JSONObject.Parse("[0]"));
        Assert.Equal(0, arena.Mine<Vezodez>(1).IdleState);
    }
}
