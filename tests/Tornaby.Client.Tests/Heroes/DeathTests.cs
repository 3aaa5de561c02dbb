/*
 * Checks what dying and reviving do to a hero's effects, hit points and presentation. Die and
 * Revive change the state at once, while PlayDie and the delayed revival show it later, so isDead
 * and isDeadPlayed can disagree for a while. World.Step moves time on for the delays. The tests
 * compare the view's calls with the battle's notices, because an event may be announced without
 * being shown. The hero under test is arena.Enemy, named theirs0 in the notices.
 */
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.Heroes;

public sealed class DeathTests : IDisposable
{
    private readonly Arena arena = new();
    private readonly RecordingView view = new();

    public DeathTests() => arena.Enemy.View = view;

    public void Dispose() => arena.Dispose();

    private TestHero Hero => arena.Enemy;

    [Fact]
    public void A_death_clears_the_effects_but_bombs_dynamite_rocket_and_pirate_stack_outlive_it()
    {
        var survivors = new[] { AEnum.AE_JasemAB1, AEnum.AE_JasemRocket, AEnum.AE_PirateStackAB1 };
        foreach (var kind in Enum.GetValues<AEnum>())
        {
            new HeldEffect(kind).AttachToTarget(Hero, false);
        }

        Hero.Die(4, arena.Me);

        foreach (var kind in Enum.GetValues<AEnum>())
        {
            // The check reads as "is dynamite, or is a survivor exactly when still held". Dynamite
            // is left out because it has a holder of its own, checked below; the last argument
            // names the failing kind.
            Assert.True(kind == AEnum.AE_Dynamite || survivors.Contains(kind) == Hero.HasEffect(kind), kind.ToString());
        }

        Assert.Single(Hero.DynamiteEffectHolder!);
        // A clear made while syncing also removes the rocket and the pirate stack, which a death
        // leaves in place.
        Hero.ClearEffectHolder(isSyncing: true);
        Assert.False(Hero.HasEffect(AEnum.AE_JasemRocket) || Hero.HasEffect(AEnum.AE_PirateStackAB1));
    }

    [Fact]
    public void A_dead_hero_takes_only_totems_dynamite_and_bombs()
    {
        Hero.Die(1, null);
        foreach (var kind in new[] { AEnum.AE_Poison, AEnum.AE_GhabrkanTotem, AEnum.AE_JasemAB1, AEnum.AE_Dynamite })
        {
            arena.Me.AttachEffect(Hero, new HeldEffect(kind), false);
        }

        Assert.False(Hero.HasEffect(AEnum.AE_Poison));
        Assert.True(Hero.HasGhabrkanTotem() && Hero.HasEffect(AEnum.AE_JasemAB1));
        // Syncing skips the dead-hero filter, so the poison refused above is now accepted.
        arena.Me.AttachEffect(Hero, new HeldEffect(AEnum.AE_Poison), isSyncing: true);
        Assert.True(Hero.HasEffect(AEnum.AE_Poison));
    }

    [Fact]
    public void A_shown_death_then_a_revival_show_after_their_delay()
    {
        var died = 0;
        Hero.OnDieEvent += _ => died++;
        Hero.Die(1, arena.Me);
        // Dying again while dead raises no second event, and the repeated PlayDie shows nothing
        // new.
        Hero.Die(2, arena.Me);
        Hero.PlayDie(1, false);
        Hero.PlayDie(1, false);
        Assert.Equal((1, true, true), (died, Hero.isDead, Hero.isDeadPlayed));

        new HeldEffect(AEnum.AE_GhabrkanTotem).AttachToTarget(Hero, false);
        Hero.Revive(333.46f, 1f);
        // 333.46 settles at 333.5 and then 334. The hero lives at once, but isDeadPlayed stays
        // true until the revival is shown.
        Assert.Equal((334f, false, true), (Hero.hitPoint, Hero.isDead, Hero.isDeadPlayed));
        Assert.False(Hero.HasGhabrkanTotem());

        // Half a second is short of the delay of 1, so only the death has been shown; the next
        // steps pass it.
        World.Step(0.5f);
        Assert.Equal(["death"], view.Calls);
        World.Step(0.6f);
        World.Step(0.1f);
        Assert.Equal(["death", "revival +334"], view.Calls);
        Assert.False(Hero.isDeadPlayed);
        Assert.Equal(
            ["died theirs0 by mine0", "play die theirs0", "look again", "revived theirs0", "play revived theirs0"],
            arena.Battle.Notices);
    }

    [Fact]
    public void A_revival_before_the_death_was_shown_shows_nothing_and_the_late_death_only_looks_again()
    {
        Hero.Die(1, arena.Me);
        // The amount is capped at the maximum of 1000. With no shown death to undo, the revival
        // has nothing to play.
        Hero.Revive(5000f, 0f);
        Assert.Equal((1000f, false), (Hero.hitPoint, Hero.isDeadPlayed));

        Hero.PlayDie(1, false);
        World.Step(0.1f);
        Assert.Empty(view.Calls);
        Assert.Equal(["died theirs0 by mine0", "revived theirs0", "look again"], arena.Battle.Notices);
    }

    [Fact]
    public void A_death_shown_late_stops_the_pending_revival()
    {
        Hero.Die(1, null);
        Hero.PlayDie(1, false);
        Hero.Revive(100f, 1f);
        // This second death comes before the delay of 1 is over, so the steps below must not show
        // the revival.
        Hero.Die(2, null);
        World.Step(2f);
        World.Step(0.1f);
        Assert.Equal(["death"], view.Calls);
        Assert.True(Hero.isDeadPlayed);
    }

    [Fact]
    public void A_delayed_suicide_dies_at_once_and_shows_later()
    {
        // Starting the routine already runs it to its first wait: the hero is dead, hit animations
        // are held back, and the showing waits 0.5.
        var routine = Hero.StartRoutine(Hero.DelayedSuicide(3, false, 0.5f));
        Assert.True(Hero.isDead && Hero.suppressHitAnim && !Hero.isDeadPlayed);
        World.Step(0.6f);
        World.Step(0.1f);
        Assert.True(routine.IsDone && Hero.isDeadPlayed && !Hero.suppressHitAnim);
        Assert.Equal(["died theirs0 by theirs0", "play die theirs0"], arena.Battle.Notices);
    }
}
