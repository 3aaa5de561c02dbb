/*
 * Checks the Pirate's stacking shot, his parrot and his octopus, both in the rules (damage, mana
 * cost, effects, sync arguments) and in what PirateLook shows. Rule tests simulate an action and
 * read the result straight away, while look tests must also step frames, because the figures move
 * over time. Effects on an enemy are worn down by calling OnEnemyTurnBegins on the hero that
 * carries them, twice for the record's two turns. Each test gets a fresh arena, and Dispose resets
 * the world it shares with the other tests of the collection.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Roster;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>The Pirate's rules from a small record: shot 100 (+50% per stack), parrot 40 for 2 turns, octopus 200 for 2 turns.</summary>
[Collection("World")]
public sealed class PirateTests : IDisposable
{
    private const string Record = """
        "Pirate": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_damageMultiplier": 0.5, "sec_basedamage": 40, "sec_EffectTime": 2,
          "Special_basedamage": 200, "Special_EffectTime": 2, "Special_ManaAmount": 2}
        """;

    /// <summary>
    /// The enemies are Pirates too, so a host of the parrot can take its own actions with the same
    /// known numbers.
    /// </summary>
    private static readonly UnitName[] Three = [UnitName.Pirate, UnitName.Pirate, UnitName.Pirate];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    /// <summary>
    /// Counts up so that each simulated action within a test has an id of its own.
    /// </summary>
    private int actionId = 1;

    public void Dispose() => arena.Dispose();

    private Pirate Me => arena.Mine<Pirate>(0);

    // Each shot at a teammate adds a stack that only later shots use: 100, 150, 200, then 250 at an enemy.
    [Fact]
    public void Shots_at_teammates_stack_up_for_later_shots()
    {
        var mate = arena.Hero(true, 1);
        var taken = new List<float>();
        for (var i = 0; i < 3; i++)
        {
            var before = mate.hitPoint;
            Me.SimulateTakeAction(mate, ActionType.FirstAbility, 5, actionId++);
            // Measured shot by shot, because the mate's final hit points would show only the sum
            // of 450 and not the order of the growth.
            taken.Add(before - mate.hitPoint);
            Assert.True(Me.isTeamMate);
        }

        var log = HitLog.On(arena);
        Me.SimulateTakeAction(arena.Hero(false, 0), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal([100f, 150f, 200f], taken);
        // Three stacks make 100 × (1 + 3 × 0.5) = 250, so the stacks gained on a teammate count
        // against an enemy as well.
        Assert.Equal(750f, arena.Hero(false, 0).hitPoint);
        Assert.True(Me.isBoosted && !Me.isTeamMate);
        // A boosted shot lands later than a plain one by the extra delay, and it is the only hit
        // logged.
        Assert.Equal(Me.fst_DelayTime + Me.fst_boostExtraDelay, Assert.Single(log.Hits).Delay, 3);
    }

    [Fact]
    public void Stacks_survive_his_death()
    {
        Me.SimulateTakeAction(arena.Hero(true, 1), ActionType.FirstAbility, 5, actionId++);
        Me.Suicide();
        Assert.Equal(1, Me.Stacks);
    }

    [Fact]
    public void The_parrot_needs_two_living_enemies_and_a_placed_one_keeps_pecking()
    {
        var host = arena.Hero(false, 1);
        Me.SimulateTakeAction(host, ActionType.SecondAbility, 5, actionId++);
        Assert.Equal(1, Me.IdleState);
        // The parrot is placed before these two fall, since with one enemy left the ability is
        // refused.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        Assert.Equal(DisableReason.Disabled, Me.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        ((Actor)host).SimulateTakeAction(arena.Hero(true, 2), ActionType.FirstAbility, 5, actionId++);
        // The host's own action set off the peck: 1000 − 40 = 960.
        Assert.Equal(960f, host.hitPoint);
    }

    // The peck lands 0.75 s after the host's longest hit, 0.5 s more after a special, plus the swoop's 0.6 s.
    [Theory]
    [InlineData(ActionType.FirstAbility, 0f)]
    [InlineData(ActionType.SpecialAbility, 0.5f)]
    public void The_parrot_pecks_its_host_after_each_of_its_actions(ActionType action, float more)
    {
        var host = arena.Hero(false, 1);
        Me.SimulateTakeAction(host, ActionType.SecondAbility, 5, actionId++);
        var log = HitLog.On(arena);
        // The first ability is aimed at a hero of the other side, but the special is aimed at its
        // own caster.
        host.SimulateTakeAction(action == ActionType.FirstAbility ? arena.Hero(true, 2) : host, action, 5, actionId++);
        // The host's own hits fall on the other side, so leaving out hits on the host separates
        // them from the peck. The longest delay counts, as the peck follows the last of them.
        var own = log.Hits.Where(hit => hit.Hero != host.Name).Max(hit => hit.Delay);
        var peck = Assert.Single(log.Hits, hit => hit.Hero == host.Name);
        Assert.Equal(-40f, peck.Change);
        Assert.Equal(((own + 0.75f) + more) + Me.sec_CurseHitDlayTime, peck.Delay, 3);
    }

    [Fact]
    public void A_new_host_on_the_same_side_takes_the_parrot_from_the_old_one()
    {
        var first = arena.Hero(false, 0);
        var second = arena.Hero(false, 2);
        Me.SimulateTakeAction(first, ActionType.SecondAbility, 5, actionId++);
        Me.SimulateTakeAction(second, ActionType.SecondAbility, 5, actionId++);
        Assert.False(first.HasEffect(Tornaby.Client.Heroes.Effects.AEnum.AE_PirateAB2));
        Assert.True(second.HasEffect(Tornaby.Client.Heroes.Effects.AEnum.AE_PirateAB2));
        // The old host acts after the parrot has moved on, and its full health proves that no peck
        // is left behind.
        first.SimulateTakeAction(arena.Hero(true, 1), ActionType.FirstAbility, 5, actionId++);
        Assert.Equal(1000f, first.hitPoint);
    }

    [Fact]
    public void The_octopus_hits_and_raises_every_cost_by_one_for_its_turns()
    {
        // With one living enemy the octopus can only go to slot 1, so the test need not know how a
        // victim is picked.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var victim = arena.Hero(false, 1);
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 8, actionId++);
        Assert.Equal(800f, victim.hitPoint);
        // The record's costs 2, 3 and 4 each go up by 1, although its Special_ManaAmount is 2.
        Assert.Equal((3, 4, 5), (victim.GetManaCost(ActionType.FirstAbility), victim.GetManaCost(ActionType.SecondAbility), victim.GetManaCost(ActionType.SpecialAbility)));
        victim.OnEnemyTurnBegins(2);
        victim.OnEnemyTurnBegins(4);
        Assert.Equal(2, victim.GetManaCost(ActionType.FirstAbility));
    }

    [Fact]
    public void The_octopus_grows_onto_its_enemy_and_shrinks_away_when_its_turns_end()
    {
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var victim = arena.Hero(false, 1);
        var look = (PirateLook)HeroLook.Of(Me)!;
        Me.SimulateTakeAction(Me, ActionType.SpecialAbility, 8, actionId++);
        // A few frames catch the growth halfway: the octopus is active, but its scale is still
        // strictly between 0 and 1.
        Frames.Step(3);
        var octopus = look.Object.Find("Special_Octopus")!;
        Assert.True(octopus.ActiveSelf);
        Assert.InRange(octopus.Transform.LocalScale.X, 0.01f, 0.99f);
        Frames.Step(60);
        Assert.Equal(1f, octopus.Transform.LocalScale.X, 0.001f);

        victim.OnEnemyTurnBegins(2);
        victim.OnEnemyTurnBegins(4);
        // The effect has ended in the rules, but the object must stay active while it shrinks.
        // Only after the longer step below is it switched off.
        Frames.Step(3);
        Assert.True(octopus.ActiveSelf, "it lets go, not vanishes");
        Assert.InRange(octopus.Transform.LocalScale.X, 0.01f, 0.99f);
        Frames.Step(60);
        Assert.False(octopus.ActiveSelf);
    }

    [Theory]
    [InlineData(false, PirateLook.Take)]
    [InlineData(true, PirateLook.TakeDeath)]
    public void The_parrot_comes_home_to_his_arm_or_down_where_he_fell(bool fallen, string homecoming)
    {
        var host = arena.Hero(false, 1);
        var look = (PirateLook)HeroLook.Of(Me)!;
        Me.SimulateTakeAction(host, ActionType.SecondAbility, 5, actionId++);
        // Gives the look time to play the parrot's flight out before anything else happens.
        Frames.Step(30);
        if (fallen)
        {
            Me.Suicide();
            // The death must have been played to its end before the mark runs out, as that is the
            // state in which TakeDeath is expected instead of Take.
            Frames.Step(200);
            Assert.True(Me.isDeadPlayed);
        }

        host.OnEnemyTurnBegins(2);
        host.OnEnemyTurnBegins(4);
        // The homecoming is animated, so the parrot on show is hidden only after enough frames.
        Frames.Step(180);
        Assert.Equal(homecoming, look.LastHomecoming);
        Assert.False(look.Object.Find("sec_Parrot")!.ActiveSelf);
    }

    // The pose is compared between devices, so it ends with the mark itself, not when the parrot is seen home.
    [Fact]
    public void The_parrot_pose_ends_the_moment_its_last_mark_ends()
    {
        var host = arena.Hero(false, 1);
        Me.SimulateTakeAction(host, ActionType.SecondAbility, 5, actionId++);
        host.OnEnemyTurnBegins(2);
        Assert.Equal(1, Me.IdleState);
        // No frame is stepped between this call and the checks, so the pose has to change inside
        // the turn call itself.
        host.OnEnemyTurnBegins(4);
        Assert.False(host.HasEffect(Tornaby.Client.Heroes.Effects.AEnum.AE_PirateAB2));
        Assert.Equal(0, Me.IdleState);
    }

    [Fact]
    public void The_parrot_pose_travels_in_the_sync_arguments()
    {
        Me.IdleState = 1;
        var args = Me.CreateActorArgsSyncPacket();
        Assert.Equal("{\"Idle\":1}", args.ToString());
        // Cleared first, so that the 1 read below can only come from the parsed arguments.
        Me.IdleState = 0;
        Me.SyncActorArgs(JSONObject.Parse("{\"Idle\":1}"));
        Assert.Equal(1, Me.IdleState);
    }
}
