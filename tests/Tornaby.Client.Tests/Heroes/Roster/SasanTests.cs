/*
 * Checks how Sasan's kill count feeds his strike, how his drain and feast take health from
 * teammates, and how the count is synced and shown. Most tests set health or kills by hand, act
 * with the Sasan in slot 0 and compare the health left on both sides. The skull test takes no
 * action: it changes his state and steps the World, since the look picks up the change there.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>Sasan's rules from a small record: strike 100 (kill bonus 1), drain 300, feast 600.</summary>
[Collection("World")]
public sealed class SasanTests : IDisposable
{
    private const string Record = """
        "Sasan": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_boosPercent": 1, "sec_basedamage": 300, "Special_basedamage": 600}
        """;

    private static readonly UnitName[] Three = [UnitName.Sasan, UnitName.Sasan, UnitName.Sasan];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Sasan Sasan => arena.Mine<Sasan>(0);

    /// <summary>
    /// Marks a hero dead by setting the two members directly. No action of Sasan's is involved, so
    /// this adds nothing to his kills.
    /// </summary>
    private static void Kill(Actor hero)
    {
        hero.hitPoint = 0f;
        hero.isDead = true;
    }

    // 100 × (1 + log base 1.9 of kills + 1): ln 2 / ln 1.9 = 1.0799, ln 3 / ln 1.9 = 1.7116.
    [Theory]
    [InlineData(0, 100f, 900f)]
    [InlineData(1, 207.99f, 792f)]
    [InlineData(2, 271.16f, 729f)]
    public void The_strike_grows_with_the_kills_counted(int kills, float strike, float after)
    {
        Sasan.numberOfKills = kills;
        // The card keeps the fraction, hence the tolerance, while health ends on a whole number:
        // 207.99 shown leaves 792 of 1000.
        Assert.Equal(strike, Sasan.GetHUDDamageInfo(ActionType.FirstAbility)[1], 0.01f);
        Sasan.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, arena.Hero(false, 1).hitPoint);
    }

    [Fact]
    public void Every_death_in_his_actions_counts_whichever_side_it_was_on()
    {
        // 50 is less than the strike of 100, so this blow is certain to kill; the 60 given to the
        // ally below is likewise less than the drain's 100.
        arena.Hero(false, 0).hitPoint = 50f;
        Sasan.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, 1);
        Assert.Equal(1, Sasan.numberOfKills);

        // The drain kills an ally: that counts too.
        arena.Hero(true, 1).hitPoint = 60f;
        Sasan.SimulateTakeAction(arena.Hero(true, 1), ActionType.SecondAbility, 5, 2);
        Assert.True(arena.Hero(true, 1).isDead);
        Assert.Equal(2, Sasan.numberOfKills);
        // The teammate in slot 2 is a Sasan too, yet his count stays 0: kills go to the one who
        // acted.
        Assert.Equal(0, arena.Mine<Sasan>(2).numberOfKills);
    }

    [Fact]
    public void The_drain_takes_a_third_from_the_ally_and_heals_him_by_the_whole_and_needs_an_ally()
    {
        // Starting at 500 leaves room for the full heal of 300, giving 800.
        Sasan.hitPoint = 500f;
        Assert.Equal([0f, 100f, 300f], Sasan.GetHUDDamageInfo(ActionType.SecondAbility));
        Sasan.SimulateTakeAction(arena.Hero(true, 2), ActionType.SecondAbility, 5, 1);
        Assert.Equal((800f, 900f), (Sasan.hitPoint, arena.Hero(true, 2).hitPoint));

        Kill(arena.Hero(true, 1));
        Kill(arena.Hero(true, 2));
        // With both teammates dead the drain has no target, so he does not count as his own ally.
        Assert.Equal(DisableReason.NoTarget, Sasan.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 1)]
    public void The_feast_hits_one_random_enemy_and_feeds_on_every_other_living_teammate(bool alone, int hits)
    {
        if (alone)
        {
            Kill(arena.Hero(true, 1));
            Kill(arena.Hero(true, 2));
        }

        var log = HitLog.On(arena);
        Sasan.SimulateTakeAction(Sasan, ActionType.SpecialAbility, 9, 1);
        // Three hits are one enemy and two teammates; alone, the enemy's hit is the only one. He
        // is not hit himself.
        Assert.Equal(hits, log.Hits.Count);
        // The sum is compared because the seed picks which enemy is hit: 3000 − 600 holds for any
        // slot.
        Assert.Equal(3000f - 600f, arena.TheirHitPoints().Sum());
        Assert.Equal(alone ? [1000f, 0f, 0f] : [1000f, 900f, 900f], arena.Battle.Mine.Select(hero => hero.hitPoint));
    }

    [Fact]
    public void The_kills_travel_in_the_sync_arguments()
    {
        Sasan.SyncActorArgs(JSONObject.Parse("[3]"));
        Assert.Equal(3, Sasan.numberOfKills);
        // Goes through printed text and back, so the count must survive as JSON and not just as an
        // object in memory.
        arena.Mine<Sasan>(1).SyncActorArgs(JSONObject.Parse(Sasan.CreateActorArgsSyncPacket().Print()));
        Assert.Equal(3, arena.Mine<Sasan>(1).numberOfKills);
    }

    [Fact]
    public void His_skulls_show_the_kills_and_leave_with_him_when_he_falls()
    {
        var look = (SasanLook)HeroLook.Of(Sasan)!;
        World.Step(0.1f);
        // No kills shows as null, not as 0.
        Assert.Null(look.KillsShown);

        Sasan.numberOfKills = 2;
        World.Step(0.1f);
        Assert.Equal(2, look.KillsShown);

        Kill(Sasan);
        World.Step(0.1f);
        // Kill leaves numberOfKills at 2, so it is his death that hides the skulls.
        Assert.Null(look.KillsShown);
    }
}
