/*
 * Checks how the arena shows what the battle model has already decided: hit numbers, health bars,
 * deaths and revivals, score stars, drawing order, speech and entrances, and that a replay sends
 * nothing to the server. The model changes inside the call, while the view catches up over later
 * frames, so tests act, step a counted number of frames and compare the two. Each test starts from
 * a fresh arena with both teams spawned and turn 1 begun. The frame counts fit 60 frames a second
 * and are tied to the length of the animations, so a change in timing there moves the checks here.
 */
using Tornaby.Client.Battle;
using Tornaby.Client.Battle.Presentation;
using Tornaby.Client.Heroes;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Tests.Battle.Arena;

[Collection("World")]
public sealed class HeroPresentationTests : IDisposable
{
    private readonly ArenaFixture arena = new();

    public HeroPresentationTests()
    {
        arena.Level.noRewardDelay = true;
        arena.Spawn();
        arena.TurnStart(1);
    }

    public void Dispose() => arena.Dispose();

    [Theory]
    [InlineData(-47f, "-47")]
    [InlineData(120f, "+120")]
    [InlineData(0f, "0")]
    public void HitNumbers_ReadAsTheChangeInHitPoints(float changed, string text)
    {
        Assert.Equal(text, HitNumber.Format(changed));
        // Only a gain may be greener than it is red; zero is held to the same rule as a loss here.
        Assert.Equal(changed > 0f, HitNumber.ColorOf(changed).G > HitNumber.ColorOf(changed).R);
    }

    [Fact]
    public void AHit_ShowsItsNumberAndBarOnlyWhenItLands_TheTrailFollowsLater()
    {
        var target = arena.Level.enemyUnits[0];
        var view = (HeroPresentation)target.View;
        // Taken before the blow, since the model's hit points drop inside the call that sends the
        // action.
        var before = target.hitPoint;

        arena.Level.SendActionToEnemy(arena.Level.ourUnits[0], target, ActionType.FirstAbility, 3);
        Assert.True(target.hitPoint < before);
        // Ten frames in, the blow has not landed: the model is already lower, but the bar is still
        // full and no number exists.
        Frames.Step(10);
        Assert.Empty(World.FindAll<HitNumber>());
        Assert.Equal(1f, view.Bar!.Fill.FillAmount);

        Frames.Step(40);
        var number = Assert.Single(World.FindAll<HitNumber>());
        Assert.Equal(HitNumber.Format(target.hitPoint - before), number.Label.Value);
        Assert.True(number.StartedAt.Y - HitNumber.HalfHeight > target.Object.Transform.Position.Y + view.BarTop, "the number starts clear of the bar it changed");
        // At the landing the fill jumps to the new share of health, while the trail and the
        // written number still hold the old value.
        Assert.Equal(target.hitPoint / target.maxHitPoint, view.Bar.Fill.FillAmount, 3);
        Assert.Equal(1f, view.Bar.Trail.FillAmount);
        // Hit points are written rounded up, so 99.2 would read as 100 and a hero with a fraction
        // left does not read as 0.
        Assert.Equal(Constants.LocalNumber((int)MathF.Ceiling(before)), view.Bar.HitPointText.Value);

        Frames.Step(60);
        Assert.Equal(view.Bar.Fill.FillAmount, view.Bar.Trail.FillAmount, 3);
        Assert.Equal(Constants.LocalNumber((int)MathF.Ceiling(target.hitPoint)), view.Bar.HitPointText.Value);

        // A resync during a trail writes the bar at once, and the trail does not put the old numbers back.
        arena.Level.SendActionToEnemy(arena.Level.ourUnits[0], target, ActionType.FirstAbility, 4);
        // Going by the first blow, 50 frames is after the landing and before the trail has caught
        // up, which is the moment the resync has to interrupt.
        Frames.Step(50);
        target.SyncHealth(target.maxHitPoint);
        Frames.Step(60);
        Assert.Equal(1f, view.Bar.Trail.FillAmount);
        Assert.Equal(Constants.LocalNumber((int)MathF.Ceiling(target.maxHitPoint)), view.Bar.HitPointText.Value);
    }

    [Theory]
    [InlineData(0.04f, false, false)] // an amount that rounds to nothing: a green zero
    [InlineData(50f, true, true)] // a hit a shield soaks whole: a red zero
    [InlineData(-30f, false, false)] // a heal on a hero already whole: a green zero
    public void AHitThatChangesNothing_StillShowsAZero_RedOnlyWhenSomethingWasSoaked(float damage, bool shielded, bool red)
    {
        var target = arena.Level.enemyUnits[0];
        if (shielded)
        {
            // A shield of 500 against a hit of 50 takes all of it, so the hit points stay as they
            // were.
            target.SetEffect(Client.Heroes.Effects.AEnum.AE_MechanicShield, new Client.Heroes.Effects.AE_MechanicShield(3, 500f, 1));
        }

        // Damage is dealt directly, without an ability's animation, so the number is there after
        // two frames. A negative amount heals.
        target.TakeDamage(damage, arena.Level.ourUnits[0], 1, false, 0f, ActionType.FirstAbility, false, true, false, false, false, 0f, false, false);
        Frames.Step(2);

        var number = Assert.Single(World.FindAll<HitNumber>());
        Assert.Equal("0", number.Label.Value);
        Assert.Equal(red, number.Label.Color.R > number.Label.Color.G);
    }

    [Fact]
    public void AMissedBlow_ShowsTheMissOnItsTargetAndStarsOverTheDazedAttacker_AndChangesNothing()
    {
        var attacker = arena.Level.ourUnits[0];
        var target = arena.Level.enemyUnits[0];
        // The miss effect sits on the attacker, not on the hero who is attacked.
        new Client.Heroes.Effects.AE_BoxerMiss(2, 1, 1f, 0f, 0f, null, 1).AttachToTarget(attacker, false);
        var before = target.hitPoint;

        arena.Level.SendActionToEnemy(attacker, target, ActionType.FirstAbility, 3);
        Frames.Step(60);

        Assert.Equal(before, target.hitPoint);
        // Markers are told apart by the names of their objects.
        var shown = World.FindAll<Marker>().Select(m => m.Object.Name).ToList();
        Assert.Contains("Marker missed", shown);
        Assert.Contains("Marker stun-star", shown);
    }

    [Fact]
    public void ABarFade_WaitsItsDelay_GoesOutAndComesBack_ButStaysOutOnAFallenHero()
    {
        var hero = arena.Level.ourUnits[0];
        var group = ((HeroPresentation)hero.View).Bar!.Object.GetComponent<CanvasGroup>()!;
        // False fades out and true fades in; the last number is the delay in seconds. The bar goes
        // out from 0.5 to 0.7 s, frames 30 to 42, and comes back from 1.0 to 1.2 s, frames 60 to
        // 72. The checks fall at frames 27, 33, 45 and 75, either side of those edges.
        hero.View.FadeHealthBar(hero, 0.2f, false, 0.5f);
        hero.View.FadeHealthBar(hero, 0.2f, true, 1f);

        Frames.Step(27);
        Assert.Equal(1f, group.Alpha);
        Frames.Step(6);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        Frames.Step(12);
        Assert.Equal(0f, group.Alpha);
        Frames.Step(30);
        Assert.Equal(1f, group.Alpha);

        hero.View.FadeHealthBar(hero, 0.2f, false, 0f);
        // This fade back in is already waiting when the hero falls, and must not relight the bar
        // when its delay runs out.
        hero.View.FadeHealthBar(hero, 0.2f, true, 0.5f);
        hero.Suicide();
        Frames.Step(120);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ADeath_FadesTheFigureAndBarOut_AndRaisesTheStone_ARevivalBringsThemBack()
    {
        var hero = arena.Level.enemyUnits[1];
        var view = (HeroPresentation)hero.View;

        hero.Suicide();
        Frames.Step(120);
        // Set once the death has been shown, not at the moment the hero falls.
        Assert.True(hero.isDeadPlayed);
        Assert.Equal(0f, view.Body.Alpha);
        Assert.True(view.Stone.Object.ActiveInHierarchy);
        Assert.Equal(0f, view.Bar!.Object.GetComponent<CanvasGroup>()!.Alpha);
        // An enemy's fall is worth one point to the player, and the revival below takes it back.
        Assert.Equal(1, arena.Level.playerScore);

        hero.Revive(300f, 0.2f);
        Frames.Step(90);
        Assert.False(hero.isDeadPlayed);
        Assert.Equal(1f, view.Body.Alpha);
        // The death turned the figure black, so the revival has to restore its tint as well as its
        // alpha.
        Assert.Equal(Color.White, view.Body.Tint);
        Assert.False(view.Stone.Object.ActiveInHierarchy);
        Assert.Contains(World.FindAll<HitNumber>(), n => n.Label.Value == "+300");
        Assert.Equal(0, arena.Level.playerScore);
    }

    [Fact]
    public void AShownDeath_PutsTheBarOutAtOnce_TurnsBlackAfterHalfASecond_AndFadesAwayOnlyAfterTheBlack()
    {
        var hero = arena.Level.enemyUnits[0];
        var view = (HeroPresentation)hero.View;
        hero.Suicide();

        // Counted from the fall, the checks stand at frames 18, 60, 70 and 102: bar out and figure
        // untouched, figure black but solid, still solid, then gone. The check at 70 catches a
        // fade that starts together with the blackening.
        Frames.Step(18);
        Assert.Equal(0f, view.Bar!.Object.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(Color.White, view.Body.Tint);
        Frames.Step(42);
        Assert.Equal(Color.Black, view.Body.Tint);
        Assert.Equal(1f, view.Body.Alpha);
        Frames.Step(10);
        Assert.Equal(1f, view.Body.Alpha);
        Frames.Step(32);
        Assert.Equal(0f, view.Body.Alpha);
    }

    [Fact]
    public void APoison_LightsItsIndicatorWithItsTurns_AndADeathPutsItOut()
    {
        var hero = arena.Level.enemyUnits[0];
        var bar = ((HeroPresentation)hero.View).Bar!;
        var slot = HeroIndicators.Slot(Client.Heroes.Effects.AEnum.AE_Poison);

        hero.SetEffect(Client.Heroes.Effects.AEnum.AE_Poison, new Client.Heroes.Effects.AE_Poison(3, 10f, arena.Level.ourUnits[0], 1));
        Assert.True(bar.Indicators[slot].Shown);
        Assert.Equal("3", bar.Indicators[slot].Count.Value);

        hero.Suicide();
        // No frame is stepped here: the icon goes out within the fall itself and does not wait for
        // the death to be shown.
        Assert.False(bar.Indicators[slot].Shown);
    }

    [Fact]
    public void AReplay_SendsTheServerNeitherScoreChecksNorTurnEnds_NorVoiceNorRefusals()
    {
        Frames.Step(2);
        arena.Level.isReplay = true;
        // Drops whatever the start of the battle sent, so that the empty list at the end speaks
        // only for the calls made during the replay.
        arena.Link.Sent.Clear();

        arena.Level.SendScores();
        arena.Level.SwitchTurn(true);
        arena.Level.SendVCMessageToEnemy(1, 2);
        arena.Level.MT_OnSimulateEnemyAction(JSONObject.Parse("""{"FP":5,"SP":0,"IE":true,"AT":0,"RND":1}"""));
        // Gives a send that is put off to a later frame the time to reach the link.
        Frames.Step(2);

        Assert.Empty(arena.Link.Sent);
    }

    [Fact]
    public void AFallenHerosStar_HoversOverItsStone_ThenFliesToTheScorersScore_AndIsGone()
    {
        // A show of its own over a bare view. The hero never really falls; only its place and its
        // order index are used.
        var show = new ArenaShow(new SceneObject("view").AddComponent<ArenaView>());
        var dead = arena.Level.enemyUnits[2];

        show.PlayScoreParticle(dead, scorerIsMine: true);
        Frames.Step(30);
        var orb = Assert.Single(World.FindAll<ScoreOrb>());
        Assert.Equal(dead.Transform.Position.X, orb.Transform.Position.X, 2);
        Assert.True(orb.Transform.Position.Y > dead.Transform.Position.Y + 5f);

        // A star is claimed by the scorer's side and the fallen hero's index together. This call
        // has the right index but the wrong side, so the star must stay where it is.
        show.AttractScoreParticle(scorerIsMine: false, dead.orderIndex, 40f);
        Assert.False(orb.Flying);
        show.AttractScoreParticle(scorerIsMine: true, dead.orderIndex, 40f);
        Assert.True(orb.Flying);
        Frames.Step(60);
        Assert.Empty(World.FindAll<ScoreOrb>());
    }

    [Fact]
    public void TheActingHero_DrawsOverItsNeighbours_ThenStepsBackIntoItsRow()
    {
        var hero = arena.Level.ourUnits[2];
        var view = (HeroPresentation)hero.View;
        // Read before the action, because the hero is lifted to the acting layer within the call
        // that sends it.
        var row = view.Body.SortingLayer;

        arena.Level.SendActionToEnemy(hero, arena.Level.enemyUnits[0], ActionType.FirstAbility, 9);
        Assert.Equal(HeroPresentation.ActingLayer, view.Body.SortingLayer);
        Frames.Step(150);
        Assert.Equal(row, view.Body.SortingLayer);
    }
    // Two heroes of one figure play the same idle; only the one that talks tilts its head, and only while it talks.
    [Fact]
    public void ASpeakingHero_NodsOverItsIdle_AndStopsWhenItsTimeIsUp()
    {
        // Needs a deck of its own: three of the same hero, so that two of them share one figure
        // and one idle.
        using var battle = new ArenaFixture();
        battle.Spawn(ArenaFixture.Deck(0, 0, 0), ArenaFixture.Deck(3, 4, 5));
        var (talker, quiet) = (battle.Level.ourUnits[0], battle.Level.ourUnits[1]);
        // The quiet twin is the yardstick. Subtracting its head's rotation cancels the idle they
        // share: 8 degrees against 3 leaves a nod of 5.
        var (talking, still) = (((HeroPresentation)talker.View).Body.Part("head")!, ((HeroPresentation)quiet.View).Body.Part("head")!);
        Frames.Step(2);
        talker.PlaySpeakAnim(true, 1f);
        var largest = 0f;
        for (var i = 0; i < 40; i++)
        {
            Frames.Step(1);
            // The nod swings, so one frame could catch it near zero; the largest of 40 frames, all
            // within the second of speech, is what counts.
            largest = MathF.Max(largest, MathF.Abs(talking.Transform.LocalRotation - still.Transform.LocalRotation));
        }

        // At least 2 degrees, so that the nod can be seen, and no more than its set limit, with
        // 0.01 allowed for rounding.
        Assert.InRange(largest, 2f, SpeakingMotion.NodDegrees + 0.01f);
        // 100 frames after the start the one second of speech is well over, and the two heads must
        // agree again.
        Frames.Step(60);
        Assert.False(talker.Object.GetComponent<SpeakingMotion>()!.IsSpeaking);
        Assert.Equal(still.Transform.LocalRotation, talking.Transform.LocalRotation, 3);
    }

    [Fact]
    public void AnEnteringHero_WalksInFromItsOwnSide_ToItsSpot()
    {
        var hero = arena.Level.ourUnits[0];
        var spot = hero.Transform.LocalPosition;
        hero.SetcharacterTutEnterAnim();
        Frames.Step(1);
        // After one frame he is still more than one unit to the left of his spot, the side my team
        // comes in from.
        Assert.True(hero.Transform.LocalPosition.X < spot.X - 1f);
        Frames.Step(60);
        // Compared without tolerance: the walk has to end exactly on the spot, or the hero would
        // stand out of place afterwards.
        Assert.Equal(spot, hero.Transform.LocalPosition);
    }
}
