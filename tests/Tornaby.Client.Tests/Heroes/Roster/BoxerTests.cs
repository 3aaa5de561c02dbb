/*
 * Checks how the Boxer's stacks grow and are spent. His second ability, used on himself, adds
 * boost stacks that raise the card numbers and are all consumed by the special. His first ability
 * puts a separate stack of miss chance on an enemy, which is carried by an effect on that enemy.
 * The tests read the stacks, the gloves, the cards and the health around simulated actions, with a
 * fixed seed as the third argument so that random picks repeat.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// The Boxer's rules from a small record: jab 100 with a miss share of 0.25 a stack, boost punches of 20 plus 10
/// for each earlier one (20, 30, 40 …), special punch 50.
/// </summary>
[Collection("World")]
public sealed class BoxerTests : IDisposable
{
    private const string Record = """
        "Boxer": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_effectTime": 1, "fst_missPercent_1": 0.25, "fst_missPercent_2": 0.3, "fst_missPercent_3": 0.5,
          "sec_basedamage": 20, "sec_basedamage_Sec": 10, "Special_baseDamage": 50}
        """;

    private static readonly UnitName[] Three = [UnitName.Boxer, UnitName.Boxer, UnitName.Boxer];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Boxer Boxer => arena.Mine<Boxer>(0);

    /// <summary>
    /// Action numbers start at 10 to keep clear of the 1 used by the special that follows.
    /// </summary>
    private void Warm(int times)
    {
        for (var i = 0; i < times; i++)
        {
            Boxer.SimulateTakeAction(Boxer, ActionType.SecondAbility, 5, 10 + i);
        }
    }

    // Boost stacks before the special; seed 1 picks the enemy in slot 0. The special is 50, then 20, 30, 40 ….
    [Theory]
    [InlineData(0, 0, 20f, 50f, 950f)]
    [InlineData(1, 1, 30f, 70f, 930f)]
    [InlineData(3, 3, 50f, 140f, 860f)]
    [InlineData(4, 4, 60f, 190f, 810f)]
    public void Each_warm_up_adds_a_stack_and_the_special_spends_it_in_extra_punches(int warmUps, int stack, float nextCard, float specialCard, float after)
    {
        Warm(warmUps);
        Assert.Equal((stack, stack), (Boxer.BoostStack, Boxer.glovesState));
        // The card shows the punch that would come next: with three stacks, 20 + 3 × 10 = 50.
        Assert.Equal([0f, nextCard, 0f], Boxer.GetHUDDamageInfo(ActionType.SecondAbility));
        // The special adds one punch for each stack to its own 50: three stacks give 50 + 20 + 30
        // + 40 = 140, and a fourth adds 50 more for 190.
        Assert.Equal([0f, specialCard, 0f], Boxer.GetHUDDamageInfo(ActionType.SpecialAbility));

        Boxer.SimulateTakeAction(Boxer, ActionType.SpecialAbility, 1, 1);
        Assert.Equal([after, 1000f, 1000f], arena.TheirHitPoints());
        // Stack and gloves are back at zero once the special has run, so whether it was thrown
        // with gloves has to be kept in a field of its own.
        Assert.Equal((0, 0, warmUps > 0), (Boxer.BoostStack, Boxer.glovesState, Boxer.specialWithGloves));
    }

    [Fact]
    public void The_special_punches_are_a_beat_apart_and_its_length_follows_the_stack()
    {
        Warm(3);
        Boxer.SimulateTakeAction(Boxer, ActionType.SpecialAbility, 1, 1);
        Assert.Equal(2f, Boxer.totalSpecialDelay);
        Assert.False(Boxer.isFirstSecAbility);
    }

    // Jabs on one enemy before its daze runs out stack the miss chance, never above ten stacks.
    [Theory]
    [InlineData(1, 1, 0.25f)]
    [InlineData(2, 2, 0.5f)]
    [InlineData(12, 10, 2.5f)]
    public void Jabs_stack_the_targets_miss_chance(int jabs, int stack, float chance)
    {
        // Health is raised to 5000 because twelve jabs of 100 would kill a hero with 1000 before
        // the limit of ten stacks could be seen.
        var target = arena.Hero(false, 1);
        (target.maxHitPoint, target.hitPoint) = (5000f, 5000f);
        for (var i = 0; i < jabs; i++)
        {
            Boxer.SimulateTakeAction(target, ActionType.FirstAbility, 5, i + 1);
        }

        var miss = target.ActiveEffect<AE_BoxerMiss>(AEnum.AE_BoxerMiss)!;
        // The chance is the stack times 0.25, so two jabs give 0.5 and not the record's 0.3. It
        // isn't held to 1: ten stacks give 2.5.
        Assert.Equal((stack, chance), (miss.missStack, miss.MissChance));
    }

    [Fact]
    public void A_dazed_hero_misses_when_the_first_draw_is_within_its_chance_and_recovers_on_the_boxers_turn()
    {
        // Two jabs bring the chance to 0.5, which lies between the first draws of the two seeds
        // used below.
        var dazed = arena.Hero(false, 1);
        Boxer.SimulateTakeAction(dazed, ActionType.FirstAbility, 5, 1);
        Boxer.SimulateTakeAction(dazed, ActionType.FirstAbility, 5, 2);

        // Seed 1 draws 0.2487 first, within 0.5; seed 2 draws 0.7711, beyond it.
        Assert.True(dazed.IsDamageMissed(1));
        Assert.False(dazed.IsDamageMissed(2));
        // The same seed 1 goes into a real action, so the blow misses and the Boxer keeps all his
        // health.
        dazed.SimulateTakeAction(Boxer, ActionType.FirstAbility, 1, 3);
        Assert.Equal(1000f, Boxer.hitPoint);

        // The daze lasts one turn and is counted on the side that caused it, so the start of my
        // team's turn removes it.
        arena.Battle.BeginTurn(true, 4);
        Assert.False(dazed.HasBoxerMiss());
    }

    [Fact]
    public void His_death_takes_his_boost_and_gloves_and_the_gloves_travel_in_the_sync_arguments()
    {
        Warm(2);
        // The packet is a bare array holding the gloves' state, which is 2 after two warm-ups.
        Assert.Equal("[2]", Boxer.CreateActorArgsSyncPacket().ToString());
        Boxer.Suicide();
        Assert.Equal((0, false), (Boxer.glovesState, Boxer.HasBoxerBoost()));

        // The received number is taken as it is, even though his death has just set the gloves to
        // 0.
        Boxer.SyncActorArgs(JSONObject.Parse("[3]"));
        Assert.Equal(3, Boxer.glovesState);
    }
}
