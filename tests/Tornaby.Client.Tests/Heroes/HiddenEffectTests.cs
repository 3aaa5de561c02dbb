/*
 * Runs hidden and bluffed effects through a small arena of test heroes and checks what becomes
 * visible, what disappears and what the caster was asked to do. Each test attaches effects
 * straight to heroes, sets one off with a hit, an action or a reveal, then reads three things: the
 * caster's Calls log, the effect's isRevealed and whether the holder still has it. Names in the
 * log such as "theirs0" are a side and a slot. The attach steps come before the trigger, since
 * deduction works on what is on the team at that moment.
 */
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Heroes;

/// <summary>Hidden and bluffed effects: what a use, a deduction or a reveal ability shows or removes.</summary>
public sealed class HiddenEffectTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no effect or log entry
    /// carries over between rows.
    /// </summary>
    private readonly Arena arena = new();

    public void Dispose() => arena.Dispose();

    private TestHero Jasem => arena.Hero(true, 2);

    private TestHero Attacker => arena.Enemy;

    [Theory]
    [InlineData(false, false, false, "kiss theirs0")] // real kisses: the other is shown at once
    [InlineData(false, true, false, "kiss theirs0")] // real and bluff: only the bluff is left hidden, so it goes
    [InlineData(true, false, false, "")] // a bluff makes no attack; only the real one is left, so it shows
    public void A_triggered_kiss_leaves_and_the_rest_are_deduced(bool firstBluff, bool secondBluff, bool secondHidden, string attack)
    {
        // The two kisses differ in their bluff flag and in the last argument, 1 and 2, and sit on
        // different heroes, so one can be set off while the other only waits.
        var first = new AE_JasemKiss(3, Jasem, firstBluff, false, 1);
        var second = new AE_JasemKiss(3, Jasem, secondBluff, false, 2);
        first.AttachToTarget(arena.Me, false);
        second.AttachToTarget(arena.Ally, false);

        Hit(arena.Me, 100f);

        // Only entries starting with "kiss " count, so other calls logged by the caster don't
        // disturb the comparison. A bluff must leave this joined string empty.
        Assert.Equal(attack, string.Join('|', Jasem.Calls.Where(call => call.StartsWith("kiss ", StringComparison.Ordinal))));
        Assert.Null(arena.Me.GetEffectHolder(AEnum.AE_JasemKiss));
        // With one kiss gone a single one is left, and its nature is no longer in doubt, so it is
        // revealed in all three rows. Being shown doesn't remove a real kiss, but a bluff ends
        // with it.
        Assert.Equal(!secondHidden, second.isRevealed);
        Assert.Equal(secondBluff ? null : second, arena.Ally.GetEffectHolder(AEnum.AE_JasemKiss));
    }

    [Fact]
    public void Three_hidden_kisses_of_both_sorts_stay_hidden_after_one_triggers()
    {
        // The first kiss is the one that triggers. The two left are one real and one bluff, so the
        // player still can't tell which is which and neither may be revealed.
        new AE_JasemKiss(3, Jasem, false, false, 1).AttachToTarget(arena.Me, false);
        var real = new AE_JasemKiss(3, Jasem, false, false, 2);
        var bluff = new AE_JasemKiss(3, Jasem, true, false, 3);
        real.AttachToTarget(arena.Ally, false);
        bluff.AttachToTarget(Jasem, false);
        Hit(arena.Me, 100f);
        Assert.False(real.isRevealed || bluff.isRevealed);
    }

    [Fact]
    public void A_triggered_cover_shoots_back_and_shows_but_a_test_hit_on_a_shield_keeps_it_hidden()
    {
        var sniper = arena.Hero(true, 2);
        var cover = new AE_Cover(2, sniper, false, 1);
        cover.AttachToTarget(arena.Me, false);
        var shield = new AE_Sheild(2, 50f, sniper, 1);
        shield.AttachToTarget(arena.Ally, false);

        // A test hit of 30 against a shield of 50 only asks what would happen: it answers false,
        // and the last assertion finds the shield still at 50 and still hidden.
        Assert.False(arena.Ally.TestTakeDamage(30f, Attacker, false, false, false, 1));
        Hit(arena.Me, 100f);

        Assert.Contains("cover theirs0", sniper.Calls);
        // The attacker starts at 1000, so the cover's answer took 25 from it.
        Assert.Equal(975f, Attacker.hitPoint);
        Assert.Equal((true, false, 50f), (cover.isRevealed, shield.isRevealed, shield.sheildAmount));
    }

    [Fact]
    public void A_reveal_shows_the_other_sides_hiddens_and_the_curses_on_its_own()
    {
        var swat = arena.Hero(false, 2);
        var kiss = new AE_JasemKiss(3, Jasem, true, false, 1);
        kiss.AttachToTarget(arena.Me, false);
        var cover = new AE_Cover(3, Jasem, false, 1);
        cover.AttachToTarget(arena.Ally, false);
        // The curse goes the other way from the kiss and the cover: it is cast by my hero and sits
        // on an enemy in slot 1, the revealer's own side.
        var curse = new AE_ComiserCurse(3, arena.Me, false, false, 1);
        curse.AttachToTarget(arena.Hero(false, 1), false);

        // Asked before the reveal effect exists, so the true answer further down can only come
        // from attaching it.
        Assert.False(Jasem.IsHiddenAbilityRevealed(null));
        new AE_SwatRevealAB2(2, swat, 1).AttachToTarget(swat, false);

        Assert.Null(arena.Me.GetEffectHolder(AEnum.AE_JasemKiss)); // a revealed bluff goes
        Assert.True(cover.isRevealed && curse.isRevealed);
        // The whole log is compared in order: the cover on mine1, the curse on theirs1, then the
        // check. The bluffed kiss on my first hero adds no entry of its own.
        Assert.Equal(["revealed mine1", "revealed theirs1", "revealCheck"], swat.Calls);
        Assert.True(Jasem.IsHiddenAbilityRevealed(arena.Ally));
        // The first three entries are the ones compared above, so skipping them proves that the
        // question on the line before logged a reveal again.
        Assert.Contains("revealed mine1", swat.Calls.Skip(3));
    }

    [Theory]
    [InlineData(true, "", 1)] // a bluff curse does nothing and goes once shown
    [InlineData(false, "curse theirs1", 0)]
    public void A_curse_strikes_once_its_holder_has_acted(bool bluff, string strike, int hitsOnHolder)
    {
        var comiser = arena.Me;
        var holder = arena.Hero(false, 1);
        new AE_ComiserCurse(3, comiser, bluff, false, 1).AttachToTarget(holder, false);
        // The planned hit is marked as focused on the target, which lets the target answer back
        // and gives the health check below something to measure.
        holder.Plan = target => [new TargetDamage(10f, target, focused: true)];
        holder.SimulateTakeAction(arena.Ally, ActionType.FirstAbility, 1, 2);

        Assert.Equal(strike, string.Join('|', comiser.Calls.Where(call => call.StartsWith("curse ", StringComparison.Ordinal))));
        // The last parameter switches the loss off rather than counting hits: 1 makes the product
        // zero and the holder must keep 1000, while 0 makes it lose the whole of TestHero.Answer.
        Assert.Equal(1000f - (TestHero.Answer * (1 - hitsOnHolder)), holder.hitPoint);
        Assert.Null(holder.GetEffectHolder(AEnum.AE_ComiserCurse));
    }

    [Fact]
    public void Once_a_real_curse_has_struck_a_lone_bluff_left_on_the_team_is_shown_and_goes()
    {
        var comiser = arena.Me;
        var real = arena.Hero(false, 1);
        new AE_ComiserCurse(3, comiser, false, false, 1).AttachToTarget(real, false);
        var bluff = new AE_ComiserCurse(3, comiser, true, false, 2);
        bluff.AttachToTarget(arena.Hero(false, 2), false);
        // An empty plan deals no damage, so it is the acting itself that sets off the curse, not a
        // hit landing.
        real.Plan = _ => [];
        real.SimulateTakeAction(arena.Ally, ActionType.FirstAbility, 1, 3);

        Assert.True(bluff.isRevealed);
        Assert.Null(arena.Hero(false, 2).GetEffectHolder(AEnum.AE_ComiserCurse));
        // Entries ending in "Time" are dropped and the rest must match exactly. The single strike
        // is on theirs1, so the bluff on theirs2 went without striking.
        Assert.Equal(["curseRef", "curseRef", "curse theirs1"], comiser.Calls.Where(call => !call.EndsWith("Time", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "rocket theirs0|rocket theirs1", "")]
    [InlineData(true, "", "fizzle|fizzle")]
    public void When_a_rocket_holder_acts_every_rocket_on_its_team_ends_alike(bool actingBluff, string explosions, string fizzles)
    {
        var thrower = Jasem;
        // The two rockets always get opposite bluff flags. The acting holder's rocket decides for
        // both: if it is real the bluff explodes too, and if it is a bluff the real one fizzles
        // with it.
        new AE_JasemRocket(3, 40f, thrower, actingBluff, false, 1, 0f).AttachToTarget(arena.Enemy, false);
        new AE_JasemRocket(3, 40f, thrower, !actingBluff, false, 2, 0f).AttachToTarget(arena.Hero(false, 1), false);
        arena.Enemy.Plan = _ => [];
        arena.Enemy.SimulateTakeAction(arena.Me, ActionType.FirstAbility, 1, 3);

        Assert.Equal(explosions, string.Join('|', thrower.Calls.Where(call => call.StartsWith("rocket", StringComparison.Ordinal))));
        Assert.Equal(fizzles, string.Join('|', thrower.Calls.Where(call => call == "fizzle")));
        Assert.False(arena.Enemy.HasEffect(AEnum.AE_JasemRocket) || arena.Hero(false, 1).HasEffect(AEnum.AE_JasemRocket));
    }

    /// <summary>
    /// Uses the real damage path, unlike TestTakeDamage, so effects on the target trigger. The
    /// source is always the first enemy, which is why answers in the logs name "theirs0".
    /// </summary>
    private void Hit(Actor target, float damage) =>
        target.TakeDamage(damage, Attacker, 9, false, 0f, ActionType.FirstAbility, false, true, true, false, false, 0f, true, false);
}
