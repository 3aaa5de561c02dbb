/*
 * Plays Sahara's abilities in a small arena and checks damage, timing, scorpion stacks, the
 * waiting snake and her synced state. xUnit builds a new instance of the class for each test, so
 * every case starts with a fresh arena of three Saharas a side, and Dispose tears it down. The
 * tests act through SimulateTakeAction on her in slot 0, then read health, stacks or a HitLog,
 * which has to be attached before the action it should record. Sting prepares scorpions for the
 * dagger tests, and the snake tests summon first because the strike depends on that waiting state.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Sahara's rules from a small record: dagger 100, scorpion blasts 50 for the first and 30 for each further one,
/// and a snake striking for 200 per turn it waited.
/// </summary>
[Collection("World")]
public sealed class SaharaTests : IDisposable
{
    private const string Record = """
        "Sahara": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "sec_basedamage": 50, "sec_basedamage_sec": 30, "Special_basedamage": 200}
        """;

    private static readonly UnitName[] Three = [UnitName.Sahara, UnitName.Sahara, UnitName.Sahara];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Sahara Sahara => arena.Mine<Sahara>(0);

    /// <summary>
    /// An enemy without the effect reads as 0, so a spent stack and one that was never placed look
    /// the same here.
    /// </summary>
    private int Stack(int slot) => arena.Hero(false, slot).ActiveEffect<AE_SaharaScorpion>(AEnum.AE_SaharaScorpion)?.scorpionStack ?? 0;

    /// <summary>
    /// Casts the second ability the given number of times on one enemy slot. The last argument runs
    /// from 10 upwards and starts at 10 again in a later call.
    /// </summary>
    private void Sting(int slot, int times)
    {
        for (var i = 0; i < times; i++)
        {
            Sahara.SimulateTakeAction(arena.Hero(false, slot), ActionType.SecondAbility, 5, 10 + i);
        }
    }

    [Fact]
    public void An_exploding_dagger_blasts_each_scorpion_after_it_lands_and_spends_them()
    {
        Sting(1, 3);
        // The card's places are not enemy slots here: the scorpions sit on slot 1, yet the plain
        // 100 comes first and the exploding total of 210 comes last.
        Assert.Equal([100f, 0f, 100f + 50f + 30f + 30f], Sahara.GetHUDDamageInfo(ActionType.FirstAbility));
        var log = HitLog.On(arena);
        Sahara.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        // The first blast is timed from the dagger's landing, so cast delay, flight and explosion
        // delay are added up before the blasts' own offsets of 1, 1.5 and 2 seconds.
        var landed = Sahara.fst_DelayTime + Sahara.fst_ExplodingDagger.FlightTime + Sahara.fst_DelayForExplodingDagger;
        Assert.Equal([-100f, -50f, -30f, -30f], log.Hits.Select(hit => hit.Change));
        Assert.Equal([landed, landed + 1f, landed + 1.5f, landed + 2f], log.Hits.Select(hit => MathF.Round(hit.Delay, 3)));
        Assert.Equal(0, Stack(1));
        Assert.Equal(SaharaLook.Explosion, HeroLook.Of(Sahara)!.AbilityTrigger(ActionType.FirstAbility));
    }

    [Fact]
    public void A_plain_dagger_leaves_another_enemys_scorpions_alone()
    {
        Sting(0, 2);
        Sahara.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1);
        // Slot 0 is still at 1000 after two stings, so placing scorpions costs the enemy no
        // health; the 100 lost on slot 2 is the dagger alone.
        Assert.Equal([1000f, 1000f, 900f], arena.TheirHitPoints());
        Assert.Equal(2, Stack(0));
    }

    [Fact]
    public void Only_one_enemy_carries_her_scorpions()
    {
        Sting(0, 2);
        Sting(2, 1);
        // One sting on slot 2 clears the two on slot 0 and starts at 1; the old count does not
        // move over.
        Assert.Equal((0, 0, 1), (Stack(0), Stack(1), Stack(2)));
        Sting(2, 1);
        Assert.True(Sahara.shouldSummon);
        Assert.Equal(2, Stack(2));
    }

    [Fact]
    public void The_snake_grows_each_turn_it_waits_and_strikes_once()
    {
        // With slots 0 and 2 dead, the strike can land on slot 1 alone, which makes the result
        // predictable.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        Assert.Equal(ActionType.SpecialAbilityExtra, Sahara.GetAbilityCardActionType(ActionType.SpecialAbility));
        Assert.Equal(DisableReason.None, Sahara.IsAbilityEnable(ActionType.SpecialAbilityExtra, 10, false, false));

        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbilityExtra, 5, 1);
        Assert.Equal((1, false), (Sahara.IdleState, Sahara.CanTarget()));
        Assert.Equal(ActionType.SpecialAbility, Sahara.GetAbilityCardActionType(ActionType.SpecialAbilityExtra));
        // The strike is refused straight after the summon, although the same 10 was enough for the
        // summon itself.
        Assert.Equal(DisableReason.NoRage, Sahara.IsAbilityEnable(ActionType.SpecialAbility, 10, false, false));

        arena.Battle.BeginTurn(true, 2);
        arena.Battle.BeginTurn(true, 4);
        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbility, 5, 2);
        // The survivor loses 600 of 1000, which is 3 × 200 after two turn starts: the multiplier
        // is one more than the number of BeginTurn calls.
        Assert.Equal([0f, 400f, 0f], arena.TheirHitPoints());
        Assert.Equal((0, true), (Sahara.IdleState, Sahara.CanTarget()));
    }

    [Fact]
    public void Her_summon_card_wears_the_rising_snake_and_her_strike_card_the_striking_one()
    {
        // Looks up the card's action again on each call, so the same call gives another icon once
        // the snake is waiting.
        Sprite Icon() => Client.Battle.Hud.HudArt.AbilityIcon(Sahara, Sahara.GetAbilityCardActionType(ActionType.SpecialAbility));

        Assert.Same(SpriteLibrary.Get("heroes/Sahara/ability3_extra"), Icon());
        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbilityExtra, 5, 1);
        Assert.Same(SpriteLibrary.Get("heroes/Sahara/ability3"), Icon());
    }

    [Fact]
    public void Her_own_dagger_ends_the_wait_without_a_strike()
    {
        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbilityExtra, 5, 1);
        Sahara.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 2);
        Assert.Null(Sahara.Charge);
        Assert.Equal(0, Sahara.IdleState);
    }

    [Fact]
    public void Alone_on_her_side_she_cannot_summon_and_a_waiting_snake_leaves()
    {
        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbilityExtra, 5, 1);
        arena.Hero(true, 1).Suicide();
        // One living teammate is enough to keep the snake; the death of the second removes it
        // without any action of hers.
        Assert.NotNull(Sahara.Charge);
        arena.Hero(true, 2).Suicide();
        Assert.Null(Sahara.Charge);
        Assert.Equal(DisableReason.NoTarget, Sahara.IsAbilityEnable(ActionType.SpecialAbilityExtra, 10, true, false));
    }

    [Fact]
    public void The_companion_and_the_snake_ride_in_the_sync_arguments()
    {
        Sting(1, 1);
        Sahara.SimulateTakeAction(Sahara, ActionType.SpecialAbilityExtra, 5, 1);
        var args = Sahara.CreateActorArgsSyncPacket();
        Assert.Equal("[true,1]", args.ToString());
        // This Sahara has not acted, so both values checked below must come from the arguments:
        // scorpion state first, idle state second.
        var other = arena.Mine<Sahara>(1);
        other.SyncActorArgs(args);
        Assert.Equal((true, 1), (other.sec_scorpionState, other.IdleState));
    }
}
