/*
 * Checks Comiser's boosted shot, his real and bluffed curses, and the special that blocks an
 * ability. A test sets the scene by killing heroes, naming who acted last or attaching a block,
 * then plays an ability through SimulateTakeAction and reads health, effects and pose. Hits that
 * land are read from a HitLog, while PlannedLog catches the plan handed to the presentation, which
 * also tells how a curse is shown. Both must be in place before the action. The curse tests go on
 * to let enemies act, since a curse does its damage only then.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Client.Heroes.Roster;

namespace Tornaby.Client.Tests.Heroes.Roster;

/// <summary>
/// Comiser's rules from a small record: shot 100 (×1.5 on the enemy who acted last), curse 200 lasting 2 turns,
/// special 400 with a 3-turn block. Both teams are Comisers, so a cursed enemy can act back.
/// </summary>
[Collection("World")]
public sealed class ComiserTests : IDisposable
{
    private const string Record = """
        "Comiser": {"maxHitPoint": 1000, "fst_ManaCost": 2, "sec_ManaCost": 3, "special_ManaCost": 4, "specialChargeRate": 0.3,
          "fst_basedamage": 100, "fst_damageMultiplier": 1.5, "sec_basedamage": 200, "sec_curseEffectTime": 2,
          "Special_basedamage": 400, "Special_EffectTime": 3}
        """;

    /// <summary>
    /// Comisers on both sides let the theories swap attacker and target without a second record.
    /// </summary>
    private static readonly UnitName[] Three = [UnitName.Comiser, UnitName.Comiser, UnitName.Comiser];

    private readonly RosterArena arena = new RosterArena(Record).Teams(Three, Three);

    public void Dispose() => arena.Dispose();

    private Comiser Comiser => arena.Mine<Comiser>(0);

    // Nobody has acted yet, another enemy acted last, or the target itself did.
    [Theory]
    [InlineData(-1, 900f, false)]
    [InlineData(0, 900f, false)]
    [InlineData(2, 850f, true)]
    public void The_shot_is_boosted_on_the_enemy_who_acted_last(int lastPlayed, float after, bool boosted)
    {
        // The boost looks at the battle's record of the enemy side's last actor, which is set by
        // hand so that no enemy has to act. A negative slot stands for nobody.
        arena.Battle.TheirLastPlayed = lastPlayed >= 0 ? arena.Hero(false, lastPlayed) : null;
        var log = HitLog.On(arena);
        Comiser.SimulateTakeAction(arena.Hero(false, 2), ActionType.FirstAbility, 5, 1);
        Assert.Equal(after, arena.Hero(false, 2).hitPoint);
        Assert.Equal(boosted, Comiser.isBoosted);
        // A boosted shot of 100 × 1.5 = 150 also lands later, by fst_boostExtraDelay, and plays
        // its own animation trigger. Damage, flag, delay and trigger must change together.
        Assert.Equal(Comiser.fst_DelayTime + (boosted ? Comiser.fst_boostExtraDelay : 0f), Assert.Single(log.Hits).Delay, 3);
        Assert.Equal(boosted ? ComiserLook.Boost : HeroClips.FirstAbility, HeroLook.Of(Comiser)!.AbilityTrigger(ActionType.FirstAbility));
    }

    [Fact]
    public void The_curse_is_offered_only_with_two_living_enemies()
    {
        Assert.Equal(DisableReason.None, Comiser.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        arena.Hero(false, 0).Suicide();
        // Two enemies still live here, so the curse stays on offer. The second death leaves one,
        // and a bluff needs somebody besides the real target.
        Assert.Equal(DisableReason.None, Comiser.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
        arena.Hero(false, 2).Suicide();
        Assert.Equal(DisableReason.Disabled, Comiser.IsAbilityEnable(ActionType.SecondAbility, 10, false, false));
    }

    [Fact]
    public void Every_living_enemy_is_cursed_and_only_the_chosen_one_for_real()
    {
        arena.Hero(false, 0).Suicide();
        Comiser.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        // A dead enemy gets no curse at all, not even a bluff.
        Assert.Null(Curse(0));
        Assert.False(Curse(1)!.isBluff);
        Assert.True(Curse(2)!.isBluff);
        Assert.Equal(1, Comiser.IdleState);
        // Cursing costs no health by itself. The 0 is the enemy killed at the start.
        Assert.Equal([0f, 1000f, 1000f], arena.TheirHitPoints());
    }

    // His own device shows only the real curse, staggered by its slot; the cursed side's shows all alike.
    [Theory]
    [InlineData(true, "theirs0 0 -, theirs1 0.3 focused, theirs2 0 -")]
    [InlineData(false, "mine0 0 focused, mine1 0.3 focused, mine2 0.6 focused")]
    public void Each_device_presents_the_curses_its_own_way(bool mine, string shown)
    {
        // With mine false the caster is the enemy's Comiser, so this device belongs to the cursed
        // side.
        var comiser = (Comiser)arena.Hero(mine, 0);
        var planned = new PlannedLog();
        comiser.View = planned;
        comiser.SimulateTakeAction(arena.Hero(!mine, 1), ActionType.SecondAbility, 5, 1);
        // Each entry reads as target, extra delay and focus, in slot order, with a delay of 0.3
        // per slot. For the caster only the real curse on slot 1 has a delay and focus. The cursed
        // side gets 0, 0.3 and 0.6, all focused, so nothing gives away which one is real.
        Assert.Equal(shown, string.Join(", ", planned.Hits.Select(hit => $"{hit.target.Name} {hit.extraDelayTime.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture)} {(hit.focused ? "focused" : "-")}")));
    }

    [Fact]
    public void A_real_curse_strikes_once_when_its_bearer_acts_and_a_bluff_never()
    {
        Comiser.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        var bluffed = arena.Hero(false, 0);
        // The hero in slot 0 carries a bluff, so acting costs him nothing.
        bluffed.SimulateTakeAction(arena.Hero(true, 2), ActionType.FirstAbility, 6, 2);
        Assert.Equal(1000f, bluffed.hitPoint);

        var cursed = arena.Hero(false, 1);
        cursed.SimulateTakeAction(arena.Hero(true, 2), ActionType.FirstAbility, 7, 3);
        // The real curse takes its 200 when the bearer acts, 1000 − 200 = 800. It is then used up,
        // which also takes Comiser out of his cursing pose.
        Assert.Equal(800f, cursed.hitPoint);
        Assert.Equal(0, Comiser.IdleState);

        cursed.SimulateTakeAction(arena.Hero(true, 2), ActionType.FirstAbility, 8, 4);
        Assert.Equal(800f, cursed.hitPoint);
        // Three enemy shots of 100 have landed on this hero by now, so the curse hurts its bearer
        // without stopping his action.
        Assert.Equal(700f, arena.Hero(true, 2).hitPoint);
    }

    [Fact]
    public void A_real_curse_is_harmless_once_he_is_dead()
    {
        Comiser.SimulateTakeAction(arena.Hero(false, 1), ActionType.SecondAbility, 5, 1);
        // He dies after the curse is laid and before its bearer acts, so the effect must check
        // that its owner lives when it would strike.
        Comiser.Suicide();
        arena.Hero(false, 1).SimulateTakeAction(arena.Hero(true, 2), ActionType.FirstAbility, 7, 2);
        Assert.Equal(1000f, arena.Hero(false, 1).hitPoint);
    }

    // The block's kind is the seed's own first draw below 3, moved on past kinds he has already blocked.
    [Theory]
    [InlineData(new int[0], ActionType.FirstAbility)]
    [InlineData(new[] { 0 }, ActionType.SecondAbility)]
    [InlineData(new[] { 0, 1 }, ActionType.SpecialAbility)]
    public void The_special_burns_a_card_not_yet_burned(int[] blocked, ActionType expected)
    {
        // Leaves one living enemy, so the special can pick no other target whatever the seed.
        arena.Hero(false, 0).Suicide();
        arena.Hero(false, 2).Suicide();
        var target = arena.Hero(false, 1);
        if (blocked.Length > 0)
        {
            // Puts the earlier blocks on the target before the special is played. The numbers in
            // blocked are ActionType values, one flag for each kind.
            new AE_ComiserDisableAbility(3, blocked.Contains(0), blocked.Contains(1), blocked.Contains(2), 1).AttachToTarget(target, false);
        }

        // Looks for a seed whose first draw is kind 0. With nothing blocked the special takes 0,
        // with 0 blocked it moves on to 1, and with 0 and 1 blocked to 2.
        var seed = Enumerable.Range(0, 100).First(s => new BattleRandom(s).Below(3) == 0);
        Comiser.SimulateTakeAction(Comiser, ActionType.SpecialAbility, seed, 2);
        Assert.Equal(expected, Comiser.lastDisableActionType);
        Assert.Equal(600f, target.hitPoint);
        Assert.True(target.IsAbilityDisabled(expected));
        // The new block must add to the earlier ones, not replace them.
        Assert.All(blocked, kind => Assert.True(target.IsAbilityDisabled((ActionType)kind)));
    }

    [Fact]
    public void The_pose_rides_in_the_sync_arguments()
    {
        Comiser.IdleState = 1;
        var args = Comiser.CreateActorArgsSyncPacket();
        Assert.Equal("{\"Idle\":1}", args.ToString());
        var other = arena.Mine<Comiser>(1);
        other.SyncActorArgs(args);
        // The pose is the only thing carried here, so a second Comiser who never acted ends up in
        // the same one.
        Assert.Equal(1, other.IdleState);
    }

    /// <summary>
    /// Gives null when the enemy in that slot has no active curse, which is how the tests tell an
    /// uncursed hero from a bluffed one.
    /// </summary>
    private AE_ComiserCurse? Curse(int slot) => arena.Hero(false, slot).ActiveEffect<AE_ComiserCurse>(AEnum.AE_ComiserCurse);

    /// <summary>Writes down the hits an ability planned, as its presentation receives them.</summary>
    private sealed class PlannedLog : ActorPresentation
    {
        public List<TargetDamage> Hits { get; } = [];

        /// <summary>
        /// Appends, so a log kept over several actions would hold the hits of them all.
        /// </summary>
        public override void PlayInitialEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType) => Hits.AddRange(hits);
    }
}
