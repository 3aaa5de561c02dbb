/*
 * Tests Mahpeykar's costly cut, her mirror and her hit point swap against a mirrored team.
 * Abilities run through SimulateTakeAction, while Hit lands plain damage from a chosen attacker so
 * that the mirror's answer can be seen alone. Results are read as hit points, target lists and
 * IdleState, the pose that must follow the mirror's life and the sync arguments. Each case works
 * in its own arena.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Mahpeykar's rules from a small record: cut 100 costing her 30, mirror shots of 50 for two turns, strike 40.</summary>
[Collection("World")]
public sealed class MahpeykarTests : IDisposable
{
    private const string Record = """
        "Mahpeykar": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_basedamage_self": 30, "sec_basedamage": 50, "sec_EffectTime": 2, "Special_basedamage": 40}
        """;

    private static readonly UnitName[] Three = [UnitName.Mahpeykar, UnitName.Mahpeykar, UnitName.Mahpeykar];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Mahpeykar Her => arena.Mine<Mahpeykar>(0);

    private static void Hit(Actor target, Actor causer, float damage, int id, bool noCover = false) =>
        target.TakeDamage(damage, causer, id, noCover, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);

    [Theory]
    [InlineData(1000f, 970f, false)]
    [InlineData(30f, 0f, true)]
    [InlineData(20f, 0f, true)]
    public void The_cut_costs_her_blood_and_can_kill_her(float before, float after, bool dies)
    {
        Her.hitPoint = before;
        Her.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1);
        // Her points stop at 0 and do not go below it: 20 - 30 gives 0. A cost equal to her points
        // kills her too, and the enemy still loses 100 when she dies of the cut.
        Assert.Equal((900f, after, dies), (arena.Hero(false, 2).hitPoint, Her.hitPoint, Her.isDead));
    }

    [Fact]
    public void The_mirror_answers_enemy_hits_only_and_holds_her_pose_until_it_runs_out()
    {
        Her.SimulateTakeAction(Her, ActionType.SecondAbility, 5, 1);
        Assert.True(Her.HasDamageReturn());
        Assert.Equal(1, Her.IdleState);
        Assert.Equal(DisableReason.NoTarget, Her.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        // While the mirror is up she is the one target the enemy can pick, and she cannot raise a
        // second mirror.
        Assert.Equal([Her], arena.Hero(false, 0).SelectAbility(ActionType.FirstAbility));

        Hit(Her, arena.Hero(false, 1), 100f, 2);
        Hit(Her, arena.Hero(true, 1), 100f, 3);
        Hit(Her, arena.Hero(false, 2), 100f, 4, noCover: true);
        Assert.Equal(700f, Her.hitPoint);
        // She loses 100 to each of the three hits, but just the first is answered, with 50. The
        // hit from a teammate and the one with noCover set draw nothing.
        Assert.Equal([1000f, 950f, 1000f], arena.TheirHitPoints());

        arena.Battle.BeginTurn(true, 5);
        Assert.Equal(1, Her.IdleState);
        // The second turn start of her own team ends the mirror, and its pose must go at the same
        // moment so that the ability opens again.
        arena.Battle.BeginTurn(true, 7);
        Assert.False(Her.HasDamageReturn());
        Assert.Equal(0, Her.IdleState);
        Assert.Equal(DisableReason.None, Her.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    // Seed 1 picks the enemy in slot 0. Each takes the other's former hit points up to its own maximum, then
    // the enemy takes the strike.
    [Theory]
    [InlineData(120f, 300f, 400f, 500f, 300f, 80f)]
    [InlineData(600f, 1000f, 600f, 1000f, 600f, 560f)]
    [InlineData(900f, 1000f, 100f, 1000f, 100f, 860f)]
    public void The_swap_trades_hit_points_capped_at_each_maximum_then_strikes(float mine, float myMax, float theirs, float theirMax, float mineAfter, float theirsAfter)
    {
        var enemy = arena.Hero(false, 0);
        (Her.hitPoint, Her.maxHitPoint, enemy.hitPoint, enemy.maxHitPoint) = (mine, myMax, theirs, theirMax);
        // The first 1 is the seed that the enemy in slot 0 depends on, the second is the action
        // id. In the first case she would get 400 but stops at her maximum of 300, and the enemy
        // gets her 120 and then loses 40, leaving 80.
        Her.SimulateTakeAction(Her, ActionType.SpecialAbility, 1, 1);
        Assert.Equal((mineAfter, theirsAfter), (Her.hitPoint, enemy.hitPoint));
    }

    [Fact]
    public void The_pose_travels_in_the_sync_arguments_and_ends_on_revival()
    {
        // Her pose travels as a one-element array, and the packet she creates must print the same
        // text that she was given.
        Her.SyncActorArgs(JSONObject.Parse("[1]"));
        Assert.Equal((1, "[1]"), (Her.IdleState, Her.CreateActorArgsSyncPacket().ToString()));
        Her.Suicide();
        Her.Revive(500f, 0f);
        Assert.Equal(0, Her.IdleState);
    }

    [Fact]
    public void Her_first_card_shows_her_cost_and_the_cut()
    {
        Assert.Equal([30f, 0f, 100f], Her.GetHUDDamageInfo(ActionType.FirstAbility));
    }
}
