/*
 * Plays PinHead's two axes, his stance and his special as simulated actions, then checks the hit
 * points, delays and state they leave. xUnit builds a new instance of the class for each test, so
 * each one starts with its own arena of six PinHeads at 1000 hit points. Order matters inside a
 * test: axes must be thrown before a recall can sweep, and each action carries its own id.
 * Building and disposing the arena resets the static world, so the World collection keeps these
 * tests from running beside others in it.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// PinHead's rules from a small record: axe 100, recall shares 1.5 / 1, 0.5 / 0.8, 0.4, 0.3 by the length of an
/// axe's way, counter-axe 200, special 50 per point of mana.
/// </summary>
[Collection("World")]
public sealed class PinHeadTests : IDisposable
{
    private const string Record = """
        "PinHead": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_damageMultiplier_1Enemy": 1.5, "fst_damageMultiplier_2Enemy": [1, 0.5],
          "fst_damageMultiplier_3Enemy": [0.8, 0.4, 0.3], "sec_basedamage": 200, "sec_EffectTime": 2, "Special_basedamage": 50}
        """;

    private static readonly UnitName[] Three = [UnitName.PinHead, UnitName.PinHead, UnitName.PinHead];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private PinHead PinHead => arena.Mine<PinHead>(0);

    /// <summary>
    /// Aiming the first ability at an enemy throws an axe, while aiming it at PinHead himself
    /// recalls the axes. A throw also hits for the base 100, so the totals below hold throws and
    /// recall together.
    /// </summary>
    private void Throw(int slot, int id) => PinHead.SimulateTakeAction(arena.Hero(false, slot), ActionType.FirstAbility, 5, id);

    // Both axes in slot 2 with everyone alive: 2 × (80, 40, 30) from the back of the line to the front.
    [Fact]
    public void Two_throws_and_a_recall_sweep_the_line_from_back_to_front()
    {
        Throw(2, 1);
        Throw(2, 2);
        Assert.Equal(2, PinHead.idleState);
        Assert.Equal([PinHead], PinHead.SelectAbility(ActionType.FirstAbility));
        Assert.Equal([60f, 80f, 160f], PinHead.GetHUDDamageInfo(ActionType.FirstAbility).Select(amount => MathF.Round(amount)));

        var log = HitLog.On(arena);
        PinHead.SimulateTakeAction(PinHead, ActionType.FirstAbility, 5, 3);
        Assert.Equal(
            [("theirs2", -160f, 0.5f), ("theirs1", -80f, 0.7f), ("theirs0", -60f, 0.9f)],
            log.Hits.Select(hit => (hit.Hero, hit.Change, MathF.Round(hit.Delay, 3))));
        Assert.Equal(0, PinHead.idleState);
        // Slot 2 lost 200 to the two throws before the 160 of the recall: 1000 − 200 − 160 = 640.
        Assert.Equal([940f, 920f, 640f], arena.TheirHitPoints());
    }

    // The back axe's enemy fell: its way starts at the hero in front of it. Each way of two gives 100 and 50.
    [Fact]
    public void A_recall_from_a_fallen_enemy_sweeps_from_the_heroes_in_front()
    {
        Throw(1, 1);
        Throw(2, 2);
        arena.Hero(false, 2).Suicide();
        PinHead.SimulateTakeAction(PinHead, ActionType.FirstAbility, 5, 3);
        // Slot 1 took 100 from its throw and 100 from each way, so 1000 − 300 = 700; slot 0 took
        // 50 from each way.
        Assert.Equal([900f, 700f, 0f], arena.TheirHitPoints());
    }

    [Fact]
    public void The_stance_blocks_an_enemy_hit_for_each_axe_in_hand_and_answers_it()
    {
        PinHead.SimulateTakeAction(PinHead, ActionType.SecondAbility, 5, 1);
        Assert.Equal(DisableReason.NoTarget, PinHead.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        for (var slot = 0; slot < 3; slot++)
        {
            arena.Hero(false, slot).SimulateTakeAction(PinHead, ActionType.FirstAbility, 6, 10 + slot);
        }

        // Two axes block two of the three hits, and each block costs its enemy 200. The third hit
        // finds no axe left and lands for its 100.
        Assert.Equal(900f, PinHead.hitPoint);
        Assert.Equal([800f, 800f, 1000f], arena.TheirHitPoints());
        Assert.Equal(2, PinHead.idleState);
        Assert.False(PinHead.HasPinHeadTaunt());
        Assert.Equal(DisableReason.NoTarget, PinHead.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    [Fact]
    public void A_hit_from_his_own_side_passes_the_stance()
    {
        PinHead.SimulateTakeAction(PinHead, ActionType.SecondAbility, 5, 1);
        PinHead.TakeDamage(50f, arena.Hero(true, 1), 2, false, 0f, ActionType.FirstAbility, false, false, false, false, false, 0f, false, false);
        Assert.Equal(950f, PinHead.hitPoint);
        // Still 0, so the teammate's hit used up no axe.
        Assert.Equal(0, PinHead.idleState);
    }

    [Fact]
    public void The_special_spends_all_the_mana_for_that_many_times_its_damage()
    {
        arena.Battle.MyMana = 7;
        // Only slot 2 is left alive, so the whole special must land there: 7 × 50 = 350.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 1).Suicide();
        Assert.Equal(7, PinHead.GetManaCost(ActionType.SpecialAbility, out var allMana, out _, out _));
        Assert.True(allMana);
        PinHead.SimulateTakeAction(PinHead, ActionType.SpecialAbility, 5, 1);
        Assert.Equal(650f, arena.Hero(false, 2).hitPoint);
    }

    [Fact]
    public void The_axes_ride_in_the_sync_arguments()
    {
        Throw(1, 1);
        // Read as the other device reads it: the sender's enemy in slot 1 is the reader's own hero in slot 1.
        var other = arena.Mine<PinHead>(1);
        other.SyncActorArgs(PinHead.CreateActorArgsSyncPacket());
        Assert.Equal((1, arena.Hero(true, 1), (Actor?)null), (other.idleState, other.Axe_F_Target, other.Axe_B_Target));
    }
}
