/*
 * Plays throws, kisses and rockets between two mirrored teams and checks hit points, active
 * effects and the look each side is shown. xUnit builds a new instance for each case, so the arena
 * and the action counter start fresh and Dispose closes the arena afterwards. A test acts through
 * SimulateTakeAction with a chosen seed, moves turns on by calling the heroes' turn hooks itself,
 * then reads effects through Bomb, Kiss and Rocket. Tests of bluffs and duds get their seeds from
 * Seed and DudSeed, which search the same generator type for a wanted draw. Looks are read after a
 * World.Step.
 */
using System.Globalization;
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Jasem's rules from a small record: hit 100 and bombs of 200 by the shares 0.9/0.05/0.05 that go off after
/// one turn, a ball of 150 for kisses lasting 2 turns, rockets of 300 lasting 2 turns. Both teams are Jasems.
/// </summary>
[Collection("World")]
public sealed class JasemTests : IDisposable
{
    private static readonly UnitName[] Three = [UnitName.Jasem, UnitName.Jasem, UnitName.Jasem];

    /// <summary>
    /// A bluff chance of zero makes throws real by default. Tests that need another chance must
    /// dispose this arena before they assign a new one, since Dispose reaches just the arena held
    /// at the end.
    /// </summary>
    private RosterArena arena = Arena(0f);

    private int actionId = 1;

    public void Dispose() => arena.Dispose();

    private Jasem Me => arena.Mine<Jasem>(0);

    /// <summary>
    /// The invariant culture keeps 0.5 written with a point; a culture with a decimal comma would
    /// break the JSON. The doubled dollar sign leaves single braces as plain JSON and fills in the
    /// doubled ones.
    /// </summary>
    private static RosterArena Arena(float bluffChance) => new RosterArena(string.Create(CultureInfo.InvariantCulture, $$"""
        "Jasem": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_BluffChance": {{bluffChance}}, "fst_Percents": [0.9, 0.05, 0.05, 0], "fst_EffectTime": 1,
          "fst_bombDamage": 200, "sec_basedamage": 150, "sec_EffectTime": 2, "Special_basedamage": 300, "Special_EffectTime": 2}
        """)).Teams(Three, Three);

    /// <summary>
    /// Bombs and rockets are looked up on the enemy side and kisses on his own. Null means that the
    /// slot carries no such effect, which the tests use to show that one has ended.
    /// </summary>
    private AE_JasemAB1? Bomb(int slot) => arena.Hero(false, slot).ActiveEffect<AE_JasemAB1>(AEnum.AE_JasemAB1);

    private AE_JasemKiss? Kiss(int slot) => arena.Hero(true, slot).ActiveEffect<AE_JasemKiss>(AEnum.AE_JasemKiss);

    private AE_JasemRocket? Rocket(int slot) => arena.Hero(false, slot).ActiveEffect<AE_JasemRocket>(AEnum.AE_JasemRocket);

    /// <summary>The start of Jasem's next turn: the enemies' bombs and rockets count down.</summary>
    private void HisTurnStarts(int turn = 3)
    {
        foreach (var enemy in arena.Battle.Theirs)
        {
            // The hook is called on the enemies alone, not through the battle's BeginTurn, so turn
            // effects on his own team do not run here.
            enemy.OnEnemyTurnBegins(turn);
        }
    }

    // Target slot -> bombs by slot.
    [Theory]
    [InlineData(1, new[] { 10f, 180f, 10f })]
    [InlineData(0, new[] { 180f, 10f, 10f })]
    [InlineData(2, new[] { 10f, 10f, 180f })]
    public void The_bombs_share_by_distance_and_go_off_at_his_next_turn(int slot, float[] bombs)
    {
        Me.SimulateTakeAction(arena.Hero(false, slot), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(bombs, Enumerable.Range(0, 3).Select(i => Bomb(i)!.GetDamage()));
        Assert.Equal(900f, arena.Hero(false, slot).hitPoint);

        HisTurnStarts();
        // The throw's direct 100 falls on the target alone, while each slot loses its own bomb.
        // With slot 1 as target the result is 990, 720 and 990.
        Assert.Equal(bombs.Select((b, i) => 1000f - b - (i == slot ? 100f : 0f)), arena.TheirHitPoints());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(Bomb(i)));
    }

    [Fact]
    public void Two_throws_add_into_one_bomb_a_dead_hero_gets_its_share_and_is_not_hurt()
    {
        arena.Hero(false, 0).Suicide();
        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, actionId++);
        arena.Mine<Jasem>(1).SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 6, actionId++);
        // Each throw puts 200 × 0.9 = 180 on the target and 200 × 0.05 = 10 on each neighbour, and
        // two different throwers share one bomb per slot: 360 and 20.
        Assert.Equal(360f, Bomb(1)!.GetDamage());
        Assert.Equal(20f, Bomb(0)!.GetDamage());

        HisTurnStarts();
        // The dead hero stays at 0 although his bomb held 20. The target loses two direct hits and
        // the bomb, 1000 - 200 - 360 = 440.
        Assert.Equal([0f, 1000f - 200f - 360f, 1000f - 20f], arena.TheirHitPoints());
    }

    [Fact]
    public void A_bluff_throw_leaves_bombs_that_vanish_without_damage()
    {
        arena.Dispose();
        arena = Arena(1f);
        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, 5, actionId++);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(Bomb(i)!.IsReal()));
        HisTurnStarts();
        // The direct hit of 100 is real even when the bombs are not, hence 900 in the middle.
        Assert.Equal([1000f, 900f, 1000f], arena.TheirHitPoints());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(Bomb(i)));
    }

    // His side sees a bluff for what it is; once an enemy turn begins with a real bomb out, the bombs then on the
    // field all take the real look until they go off, and a bluff thrown after them shows as a bluff again.
    [Fact]
    public void His_side_sees_his_bluff_bombs_until_a_real_one_is_out_at_an_enemy_turn()
    {
        arena.Dispose();
        arena = Arena(0.5f);
        // At a chance of 0.5 a first fraction up to and including 0.5 gives a bluff and a larger
        // one a real throw, so these two seeds let one arena produce both.
        var bluffSeed = Seed(fraction => fraction <= 0.5);
        var realSeed = Seed(fraction => fraction > 0.5);
        var look = (JasemLook)HeroLook.Of(Me)!;
        string[] Shown()
        {
            // The look has to be stepped before it is read, otherwise it would still show the
            // state before the last action.
            World.Step(0.1f);
            return [.. Enumerable.Range(0, 3).Select(slot => look.BombShown(slot) ?? "none")];
        }

        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, bluffSeed, actionId++);
        Assert.Equal(["bluffbomb", "bluffbomb", "bluffbomb"], Shown());

        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, realSeed, actionId++);
        // The second throw joins the bluff bombs already lying there, and the three slots change
        // their look at the next step, before either turn hook below has run.
        Assert.Equal(["bomb", "bomb", "bomb"], Shown());
        Me.OnEnemyTurnBegins(2);
        HisTurnStarts();
        Assert.Equal(["none", "none", "none"], Shown());

        Me.SimulateTakeAction(arena.Hero(false, 1), ActionType.FirstAbility, bluffSeed, actionId++);
        Assert.Equal(["bluffbomb", "bluffbomb", "bluffbomb"], Shown());
    }

    [Fact]
    public void The_kiss_is_refused_when_he_stands_alone_and_is_real_only_on_the_chosen()
    {
        Assert.Equal(DisableReason.None, Me.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        Me.SimulateTakeAction(arena.Hero(true, 1), ActionType.SecondAbility, 5, actionId++);
        // The unchosen teammates get a kiss too, marked as a bluff, and he is one of them here
        // because slot 1 was chosen.
        Assert.True(Kiss(0)!.isBluff);
        Assert.False(Kiss(1)!.isBluff);
        Assert.True(Kiss(2)!.isBluff);
        Assert.Equal(1, Me.IdleState);

        arena.Hero(true, 1).Suicide();
        arena.Hero(true, 2).Suicide();
        Assert.Equal(DisableReason.Disabled, Me.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    [Fact]
    public void An_enemy_hurting_the_truly_kissed_takes_his_ball_a_bluff_answers_nothing_and_an_ally_never()
    {
        Me.SimulateTakeAction(arena.Hero(true, 1), ActionType.SecondAbility, 5, actionId++);
        var attacker = arena.Mine<Jasem>(0).EnemyTeam[2];

        ((Jasem)attacker).SimulateTakeAction(arena.Hero(true, 0), ActionType.FirstAbility, 5, actionId++);
        // Hitting the bluff kiss in slot 0 uses it up without hurting the attacker. His throw also
        // leaves bombs, but no turn hook runs in this test, so they cannot disturb the hit points.
        Assert.Equal(1000f, attacker.hitPoint);
        Assert.Null(Kiss(0));

        arena.Mine<Jasem>(2).SimulateTakeAction(arena.Hero(true, 1), ActionType.FirstAbility, 5, actionId++);
        Assert.NotNull(Kiss(1));

        ((Jasem)attacker).SimulateTakeAction(arena.Hero(true, 1), ActionType.FirstAbility, 5, actionId++);
        // The real kiss answers with 150, so 1000 becomes 850. It was still there to do so because
        // the ally's hit before it did not use it up.
        Assert.Equal(850f, attacker.hitPoint);
        Assert.Null(Kiss(1));
    }

    [Fact]
    public void The_kiss_pose_ends_when_his_last_kiss_runs_out()
    {
        Me.SimulateTakeAction(arena.Hero(true, 1), ActionType.SecondAbility, 5, actionId++);
        // Two turn starts of his own team use up the two turns of the kiss. The hook must run on
        // each teammate, since each carries a kiss and the pose waits for the last one.
        foreach (var turn in new[] { 3, 5 })
        {
            foreach (var hero in arena.Battle.Mine)
            {
                hero.OnMyTurnBegins(turn);
            }
        }

        Assert.Null(Kiss(1));
        Assert.Equal(0, Me.IdleState);
        Assert.Empty(Me.KissEffectRef!);
    }

    [Fact]
    public void One_rocket_is_a_dud_and_the_carrier_who_acts_decides_for_the_whole_team()
    {
        var (dud, real) = DudSeed();
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, dud.Seed, actionId++);
        Assert.Equal(1, Enumerable.Range(0, 3).Count(i => !Rocket(i)!.IsReal()));
        // The carrier of the dud acts first, and that clears the rockets from the whole team
        // without damage, leaving the field empty for the second volley.
        var bluffCarrier = (Jasem)arena.Hero(false, dud.Slot);
        bluffCarrier.SimulateTakeAction(arena.Hero(true, 0), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal([1000f, 1000f, 1000f], arena.TheirHitPoints());
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(Rocket(i)));

        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, real.Seed, actionId++);
        // Adding one modulo 3 gives a slot other than the dud's. His action sets off 300 on each
        // teammate, the dud's carrier included, so they all end at 700.
        var realCarrier = (Jasem)arena.Hero(false, (real.Slot + 1) % 3);
        realCarrier.SimulateTakeAction(arena.Hero(true, 0), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal([700f, 700f, 700f], arena.TheirHitPoints());
    }

    // The thrower's device tells the dud from the real rockets; the carriers' device shows every rocket alike
    // with the unknown badge, until a rocket is revealed. (The enemy Jasem's special sets off the rockets he carries.)
    [Fact]
    public void His_side_sees_which_rocket_is_the_dud_and_the_carriers_see_them_all_unknown()
    {
        var (dud, _) = DudSeed();
        var mine = (JasemLook)HeroLook.Of(Me)!;
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, dud.Seed, actionId++);
        World.Step(0.1f);
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == dud.Slot ? "dud" : "rocket"), Enumerable.Range(0, 3).Select(mine.RocketShown));
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(mine.RocketUnknown(i)));

        var theirs = (Jasem)arena.Hero(false, 0);
        var seen = (JasemLook)HeroLook.Of(theirs)!;
        // This special clears the first volley from the enemy side and puts a new one on the other
        // team. The same seed draws the same slot, so dud.Slot holds for both volleys.
        theirs.SimulateTakeAction(theirs, ActionType.SpecialAbility, dud.Seed, actionId++);
        World.Step(0.1f);
        Assert.All(Enumerable.Range(0, 3), i => Assert.Null(mine.RocketShown(i)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal("rocket", seen.RocketShown(i)));
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(seen.RocketUnknown(i)));

        arena.Hero(true, dud.Slot).ActiveEffect<AE_JasemRocket>(AEnum.AE_JasemRocket)!.MakeReveal();
        World.Step(0.1f);
        Assert.Equal("dud", seen.RocketShown(dud.Slot));
        Assert.False(seen.RocketUnknown(dud.Slot));
        // Revealing one rocket must not give away the others, so the neighbouring slot keeps its
        // unknown badge.
        Assert.True(seen.RocketUnknown((dud.Slot + 1) % 3));
    }

    [Fact]
    public void A_dead_drawn_slot_makes_every_rocket_real()
    {
        var (dud, _) = DudSeed();
        arena.Hero(false, dud.Slot).Suicide();
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, dud.Seed, actionId++);
        var carriers = Enumerable.Range(0, 3).Where(i => i != dud.Slot).ToList();
        // The dud is not moved to a living hero when its slot is dead, so the two remaining
        // carriers both hold real rockets.
        Assert.All(carriers, i => Assert.True(Rocket(i)!.IsReal()));
    }

    [Fact]
    public void The_sync_packet_carries_the_kiss_pose()
    {
        Me.SyncActorArgs(JSONObject.Parse("{\"Idle\": 1}"));
        Assert.Equal(1, Me.IdleState);
        Assert.Equal("{\"Idle\":1}", Me.CreateActorArgsSyncPacket().Print());
    }

    private static int Seed(Func<double, bool> wanted)
    {
        var seed = 1;
        // Each trial starts a new generator, so the condition is tested on the first draw of a
        // seed. The condition must be one that some seed can meet, or the search goes on.
        while (!wanted(new BattleRandom(seed).Fraction()))
        {
            seed++;
        }

        return seed;
    }

    /// <summary>A seed whose draw puts the dud in slot 0, and one whose draw puts it elsewhere.</summary>
    private static ((int Seed, int Slot) Dud, (int Seed, int Slot) Real) DudSeed()
    {
        // Seed 1 serves as the first pair with whatever slot it draws, and the loop looks from 2
        // upwards for a different slot. Callers should use the returned Slot instead of assuming a
        // number.
        var first = (Seed: 1, Slot: new BattleRandom(1).Below(3));
        var seed = 2;
        while (new BattleRandom(seed).Below(3) == first.Slot)
        {
            seed++;
        }

        return (first, (seed, new BattleRandom(seed).Below(3)));
    }
}
