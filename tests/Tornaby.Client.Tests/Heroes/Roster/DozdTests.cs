/*
 * Plays Dozd's strikes, snatch and special in a three-against-three arena built from the record
 * below, then reads hit points, rage, stance and effects. xUnit makes a new instance for each test
 * case, so a case starts with fresh heroes, and Dispose closes its arena. The World collection
 * keeps these tests from running in parallel with others in it. A case first attaches effects or
 * takes an action to reach its starting state, creates a HitLog before the action it wants
 * recorded, and passes a fixed seed so that the drawn enemy is known.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Dozd's rules from a small record: strike 100, snatch 80 filling 2 and stealing 1, special 150 hiding him two turns.</summary>
[Collection("World")]
public sealed class DozdTests : IDisposable
{
    private const string Record = """
        "Dozd": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 4, "special_ManaCost": 6, "specialChargeRate": 0.35,
          "fst_basedamage": 100, "sec_basedamage": 80, "sec_RageStealAmount": 1, "sec_RageFillAmount": 2,
          "Special_basedamage": 150, "Special_EffectTime": 2}
        """;

    private static readonly UnitName[] Three = [UnitName.Dozd, UnitName.Dozd, UnitName.Dozd];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Dozd Dozd => arena.Mine<Dozd>(0);

    /// <summary>
    /// A pure hit and a soaked one on this enemy differ by the shield's 50, so the hit points
    /// afterwards tell which kind landed.
    /// </summary>
    private Actor Shielded(int slot)
    {
        var enemy = arena.Hero(false, slot);
        new AE_Sheild(3, 50f, null, 99).AttachToTarget(enemy, false);
        return enemy;
    }

    // Seed 0 draws 2 of 3, seed 1 draws 0, seed 7 draws 1; the strike is pure, so a shield of 50 soaks none of it.
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(7, 1)]
    public void The_special_strikes_the_drawn_enemy_through_its_shield_and_hides_him(int seed, int victim)
    {
        // The shield goes on the enemy the seed will draw: a soaked special would leave 900 there
        // instead of 850.
        Shielded(victim);
        var log = HitLog.On(arena);
        // He names himself as the target; the victim comes from the seed.
        Dozd.SimulateTakeAction(Dozd, ActionType.SpecialAbility, seed, 1);
        Assert.Equal(Enumerable.Range(0, 3).Select(slot => slot == victim ? 850f : 1000f), arena.TheirHitPoints());
        Assert.Equal((1000f, 1, 2), (Dozd.hitPoint, Dozd.IdleState, Dozd.ActiveEffect<AE_CantTarget>(AEnum.AE_CantTarget)!.effectTimeLeft));
        Assert.False(Dozd.CanTarget());
        Assert.Equal(Dozd.special_DelayTime + Dozd.Special_ExtraDamageDelay, Assert.Single(log.Hits).Delay, 4);
    }

    // Strikes at a shield of 50: hidden they go through whole, in the open the shield soaks 50.
    [Theory]
    [InlineData(ActionType.FirstAbility, false, 950f)]
    [InlineData(ActionType.FirstAbility, true, 900f)]
    [InlineData(ActionType.SecondAbility, false, 970f)]
    [InlineData(ActionType.SecondAbility, true, 920f)]
    public void His_strikes_are_pure_only_while_he_hides(ActionType ability, bool hidden, float after)
    {
        // Soaked, the 100 keeps 50 and the 80 keeps 30, hence 950 and 970; whole, they leave 900
        // and 920.
        var enemy = Shielded(1);
        if (hidden)
        {
            // The effect is attached directly because the special would also deal its 150 to a
            // drawn enemy and could spoil the expected figures.
            new AE_CantTarget(2, 98).AttachToTarget(Dozd, false);
        }

        Dozd.SimulateTakeAction(enemy, ability, 5, 1);
        Assert.Equal(after, enemy.hitPoint);
    }

    [Fact]
    public void The_stance_ends_on_the_own_tick_that_spends_the_last_hidden_turn()
    {
        Dozd.SimulateTakeAction(Dozd, ActionType.SpecialAbility, 1, 1);
        // A round of both sides' turns spends one of the two hidden turns: after turn 3 he still
        // hides, after turn 5 nothing is left and the stance falls with it.
        arena.Battle.BeginTurn(false, 2);
        arena.Battle.BeginTurn(true, 3);
        Assert.Equal((1, true), (Dozd.IdleState, Dozd.CanTarget() == false));
        arena.Battle.BeginTurn(false, 4);
        arena.Battle.BeginTurn(true, 5);
        Assert.Equal((0, true), (Dozd.IdleState, Dozd.CanTarget()));
    }

    [Fact]
    public void A_strike_after_the_hiding_is_gone_is_not_pure_and_drops_the_stance()
    {
        // Sets the stance with no AE_CantTarget behind it, so the 950 shows that a strike is pure
        // by the effect and not by IdleState.
        Dozd.IdleState = 1;
        var enemy = Shielded(0);
        Dozd.SimulateTakeAction(enemy, ActionType.FirstAbility, 5, 1);
        Assert.Equal((950f, 0), (enemy.hitPoint, Dozd.IdleState));
    }

    // The local side's Dozd fills his side by 2 and drains the other by 1; the other side's Dozd does the mirror.
    [Theory]
    [InlineData(true, 2f, -1f)]
    [InlineData(false, -1f, 2f)]
    public void The_snatch_moves_rage_from_the_other_side_to_his(bool mine, float myRage, float theirRage)
    {
        var thief = arena.Hero(mine, 0);
        // The pairs are the record's fill of 2 and steal of 1; the drained side goes down to -1
        // and does not stop at 0.
        thief.SimulateTakeAction(arena.Hero(!mine, 0), ActionType.SecondAbility, 5, 1);
        Assert.Equal((myRage, theirRage), (arena.Battle.MyRage, arena.Battle.TheirRage));
    }

    [Fact]
    public void The_stance_travels_in_the_sync_arguments_and_goes_with_death()
    {
        Dozd.SimulateTakeAction(Dozd, ActionType.SpecialAbility, 1, 1);
        Assert.Equal("[1]", Dozd.CreateActorArgsSyncPacket().ToString());
        // A second Dozd who has not acted, so his stance can come only from the packet; [0] must
        // clear it just as [1] sets it.
        var other = arena.Mine<Dozd>(1);
        other.SyncActorArgs(JSONObject.Parse("[1]"));
        Assert.Equal(1, other.IdleState);
        other.SyncActorArgs(JSONObject.Parse("[0]"));
        Assert.Equal(0, other.IdleState);
        Dozd.Suicide();
        Assert.Equal(0, Dozd.IdleState);
    }
}
