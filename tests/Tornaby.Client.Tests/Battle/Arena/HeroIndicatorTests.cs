/*
 * Puts effects on heroes in a live arena and reads back the icon, number and mark on the bearer's
 * health bar. HeroIndicators.Slot turns an effect's kind into an index in the bar's Indicators,
 * while Zinat's charm and the far end of a Gypsy link have slots of their own. Effects arrive by
 * AttachToTarget, by AttachEffect or straight through SetEffect, and setting null takes one away.
 * Most checks follow the change at once, without stepping a frame; only the death and revival test
 * has to wait for the show.
 */
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;

namespace Tornaby.Client.Tests.Battle.Arena;

/// <summary>What an effect shows on its hero's health bar: which icon, which number, which mark.</summary>
[Collection("World")]
public sealed class HeroIndicatorTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so no effect is carried from
    /// one case to the next.
    /// </summary>
    private readonly ArenaFixture arena = new();

    public HeroIndicatorTests()
    {
        Client.Heroes.Roster.HeroRoster.RegisterTemplates();

        // Zinat leads the other side, so her charm can be told from anyone else's.
        arena.Spawn(rivalDeck: ArenaFixture.Deck((int)Client.GameData.UnitName.Zinat, 3, 4));
        arena.TurnStart(1);
    }

    public void Dispose() => arena.Dispose();

    /// <summary>
    /// Mine and Theirs stand in the middle of their teams. Slot 0 of the other side is kept for
    /// Zinat, and slot 2 serves as the placer or the partner.
    /// </summary>
    private Actor Mine => arena.Level.ourUnits[1];

    private Actor Theirs => arena.Level.enemyUnits[1];

    /// <summary>
    /// Always the third of the team, as seen from the given hero; with Mine or Theirs passed in, it
    /// is a different hero from the bearer.
    /// </summary>
    private static Actor AllyOf(Actor hero) => hero.OwnTeam[2];

    private static Actor EnemyOf(Actor hero) => hero.EnemyTeam[2];

    private static HealthBar Bar(Actor hero) => ((HeroPresentation)hero.View).Bar!;

    [Theory]
    [InlineData("poison", "1")] // turns left, down to the last one
    [InlineData("stance", "2")] // PinHead's stack, not its three turns
    [InlineData("counter", "3")] // Gypsy's counter, not its four turns
    [InlineData("joker", "5")]
    [InlineData("boost", "")] // a plain icon carries no number
    [InlineData("hiding", "1")] // the turns Sahara has stayed hidden
    public void An_icon_counts_turns_or_stacks_only_where_they_mean_something(string what, string number)
    {
        // Where an effect has both turns and a stack, the two differ, so the number shown tells
        // which was read: the stance has 3 turns and a stack of 2 and must show "2". The last arm
        // serves "hiding".
        AbilityEffect effect = what switch
        {
            "poison" => new AE_Poison(1, 10f, Mine, 1),
            "stance" => new AE_PinHeadTaunt(3, Mine, 2, 1),
            "counter" => new AE_GypsyCurseAB2(4, Mine, 3, 1),
            "joker" => new AE_GamblerStackSP(1, 5, 1),
            "boost" => new AE_DamageBoost(3, 0.2f, 1),
            _ => new AE_SaharaSpecial(1, 1),
        };
        effect.AttachToTarget(Theirs, false);

        var icon = Bar(Theirs).Indicators[HeroIndicators.Slot(effect.Kind)];
        Assert.True(icon.Shown);
        // A count whose object is switched off reads as empty, which is what the boost expects.
        Assert.Equal(number, icon.Count.Object.ActiveSelf ? icon.Count.Value : "");
    }

    [Theory]
    [InlineData("kiss", true, false, false, false, IndicatorMark.Real)] // the placer's side knows
    [InlineData("kiss", true, true, false, false, IndicatorMark.Fake)]
    [InlineData("kiss", false, false, false, false, IndicatorMark.Unknown)] // the other side sees a kiss, not its truth
    [InlineData("kiss", false, true, true, false, IndicatorMark.Fake)] // until it is revealed
    [InlineData("curse", false, true, false, false, IndicatorMark.Fake)] // a curse sits on the placer's enemy
    [InlineData("curse", true, false, false, false, IndicatorMark.Unknown)]
    [InlineData("rocket", true, true, false, false, IndicatorMark.Unknown)] // the victim cannot tell a bluff
    [InlineData("rocket", false, true, false, false, IndicatorMark.Fake)] // the thrower can
    [InlineData("rocket", true, true, false, true, IndicatorMark.Fake)] // a replay shows all
    [InlineData("bomb", true, true, false, false, IndicatorMark.Fake)] // a bomb's truth shows to both
    public void A_hidden_effect_shows_its_truth_only_to_whoever_may_know_it(string what, bool onMine, bool bluff, bool revealed, bool replay, IndicatorMark mark)
    {
        // The placer is derived from the bearer: a kiss comes from an ally, the other three from
        // an enemy. A curse on Theirs was therefore placed by my side, which sees Fake, while the
        // same kind of curse on Mine came from the other side and shows Unknown.
        var bearer = onMine ? Mine : Theirs;
        ((HeroPresentation)bearer.View).IsReplay = replay;
        AbilityEffect effect = what switch
        {
            "kiss" => new AE_JasemKiss(2, AllyOf(bearer), bluff, revealed, 1),
            "curse" => new AE_ComiserCurse(2, EnemyOf(bearer), bluff, revealed, 1),
            "rocket" => new AE_JasemRocket(2, 50f, EnemyOf(bearer), bluff, revealed, 1, 0f),
            _ => new AE_JasemAB1(2, 50f, EnemyOf(bearer), bluff, 1),
        };
        // The effect goes in through SetEffect and not AttachToTarget, so its owner is written by
        // hand beforehand.
        effect.owner = bearer;
        bearer.SetEffect(effect.Kind, effect);

        var icon = Bar(bearer).Indicators[HeroIndicators.Slot(effect.Kind)];
        Assert.True(icon.Shown);
        Assert.Equal(mark, icon.Marked);
        // Unknown is a drawn mark too, so the mark object is on in all of these cases.
        Assert.True(icon.Mark.Object.ActiveSelf);
    }

    [Fact]
    public void A_cover_stays_out_of_sight_of_the_other_side_until_revealed()
    {
        var cover = new AE_Cover(2, AllyOf(Theirs), false, 1) { owner = Theirs };
        Theirs.SetEffect(AEnum.AE_Cover, cover);
        var icon = Bar(Theirs).Indicators[HeroIndicators.Slot(AEnum.AE_Cover)];
        // Unlike a kiss or a curse, which shows with an Unknown mark, an unrevealed cover on the
        // other side shows no icon at all.
        Assert.False(icon.Shown);

        cover.MakeReveal();
        Assert.True(icon.Shown);
        // Once revealed it is a plain icon, with no mark for true or false.
        Assert.Equal(IndicatorMark.None, icon.Marked);
    }

    [Fact]
    public void Zinats_charm_wears_her_own_icon_in_place_of_the_plain_one()
    {
        var zinat = arena.Level.enemyUnits[0];
        // The expectations below hold only if the rival deck really put Zinat in the first slot.
        Assert.IsType<Client.Heroes.Roster.Zinat>(zinat);
        var plain = HeroIndicators.Slot(AEnum.AE_RandomTarget);
        var charmed = arena.Level.ourUnits[0];
        // The same kind of effect from two sources: Zinat charms one of my heroes and a teammate
        // of hers charms another, so only the source can decide which icon lights.
        new AE_RandomTarget(2, zinat, 1).AttachToTarget(charmed, false);
        new AE_RandomTarget(2, Theirs, 2).AttachToTarget(Mine, false);

        // Each pair reads Zinat's slot first and the plain slot second; exactly one of the two may
        // be lit.
        Assert.Equal((true, false), (Bar(charmed).Indicators[HeroIndicators.ZinatRandomTargetSlot].Shown, Bar(charmed).Indicators[plain].Shown));
        Assert.Equal((false, true), (Bar(Mine).Indicators[HeroIndicators.ZinatRandomTargetSlot].Shown, Bar(Mine).Indicators[plain].Shown));

        // The effect is removed by its kind, which both icons share, and Zinat's own icon has to
        // go out with it.
        charmed.SetEffect(AEnum.AE_RandomTarget, null);
        Assert.False(Bar(charmed).Indicators[HeroIndicators.ZinatRandomTargetSlot].Shown);
    }

    [Fact]
    public void The_far_end_of_a_Gypsy_link_wears_the_link_icon_while_the_link_holds()
    {
        var far = arena.Level.enemyUnits[2];
        // One effect, attached to Theirs alone, lights two bars: its own icon on the bearer and
        // the link icon on the partner named in it.
        new AE_GypsyAB3(2, null, far, 1).AttachToTarget(Theirs, false);
        Assert.True(Bar(far).Indicators[HeroIndicators.GypsyLinkSlot].Shown);
        Assert.False(Bar(Theirs).Indicators[HeroIndicators.GypsyLinkSlot].Shown);
        Assert.True(Bar(Theirs).Indicators[HeroIndicators.Slot(AEnum.AE_GypsyAB3)].Shown);

        // Removing it from the bearer must also clear the partner's bar, though nothing is called
        // on the partner.
        Theirs.SetEffect(AEnum.AE_GypsyAB3, null);
        Assert.False(Bar(far).Indicators[HeroIndicators.GypsyLinkSlot].Shown);
    }

    [Fact]
    public void Dynamites_light_their_one_icon_while_any_is_left()
    {
        var icon = Bar(Theirs).Indicators[HeroIndicators.Slot(AEnum.AE_Dynamite)];
        // Both dynamites share one slot: taking one away leaves one and the icon stays lit, taking
        // the second puts it out.
        Mine.AttachEffect(Theirs, new AE_Dynamite(1, 30f, null, 1), false);
        Mine.AttachEffect(Theirs, new AE_Dynamite(2, 30f, null, 2), false);
        Assert.True(icon.Shown);

        Theirs.ReduceDynamiteEffect();
        Assert.True(icon.Shown);
        Theirs.ReduceDynamiteEffect();
        Assert.False(icon.Shown);
    }

    [Fact]
    public void What_outlives_a_death_shows_again_once_the_revival_is_shown()
    {
        var bomb = HeroIndicators.Slot(AEnum.AE_JasemAB1);
        Theirs.Suicide();
        // The bomb is attached after the fall, so the hero carries it while the bar keeps it dark.
        Mine.AttachEffect(Theirs, new AE_JasemAB1(3, 40f, Mine, false, 1), false);
        Assert.False(Bar(Theirs).Indicators[bomb].Shown);

        // Lets the death play out before the revival begins; the second wait does the same for the
        // revival.
        Frames.Step(120);
        Theirs.Revive(300f, 0.1f);
        Frames.Step(120);
        Assert.True(Bar(Theirs).Indicators[bomb].Shown);
        // The mark has to come back with the icon: this bomb is no bluff, so it reads Real.
        Assert.Equal(IndicatorMark.Real, Bar(Theirs).Indicators[bomb].Marked);
    }
}
