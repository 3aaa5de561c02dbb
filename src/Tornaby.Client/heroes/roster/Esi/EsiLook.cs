/*
 * Draws Esi's actions without deciding damage. PlayInitialEffects launches a knife or starts the
 * leap, while PlayEffects and WoundBled answer a landed hit or a bleed tick with a burst of
 * particles. Anything that takes time runs as a coroutine through StartRoutine, and its waits come
 * from delays and flight times held on the hero and her projectiles, so retuning those moves the
 * visuals too.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Esi shows: each knife spins from her hand and stays stuck in its target a moment, the bleeding knife
/// leaves a red spray and a drip on each tick of its wound, and her special is a leap onto the enemy and back.
/// </summary>
public sealed class EsiLook : HeroLook
{
    /// <summary>A stuck knife stays this long in its target.</summary>
    public const float StuckTime = 1.2f;

    /// <summary>
    /// The cast throws for any other hero; EsiTemplate keeps the pair together by adding Esi and
    /// this look to the same root.
    /// </summary>
    private Esi Esi => (Esi)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        // The target is read from hits[0], so an empty list has to leave first.
        if (hits.Count == 0)
        {
            return;
        }

        var hand = Anchor(Hero, PuppetSlots.HandBack);
        var target = hits[0].target;
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Throw(Esi.fst_knife, hand, target, Hero.fst_DelayTime, Esi.fst_projectile_isattached);
                break;
            case ActionType.SecondAbility:
                Throw(Esi.sec_knife, hand, target, Hero.sec_DelayTime, Esi.sec_projectile_isattached);
                break;
            default:
                StartRoutine(Leap(target));
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.SecondAbility:
                Burst(hits[0].target, PuppetSlots.Hit, Blood, 1.3f);
                break;
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                break;
            default:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.8f);
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.4f);
                break;
        }
    }

    /// <summary>Her wound bled its holder this tick.</summary>
    public void WoundBled(Actor holder) => Burst(holder, PuppetSlots.Hit, Blood, 0.8f);

    /// <summary>A red spray: the sparks of a hit, coloured as blood and falling.</summary>
    private static ParticleSystem Blood(SceneObject? parent, Vector2 at, float scale)
    {
        var spray = ParticleEffects.HitSparks(parent, at, scale);
        spray.StartColor = new ColorRange(Color.Hex("#d0263a"), Color.Hex("#8e1426"));
        // Opaque until 60% of a particle's life, then fading to nothing at its end.
        spray.ColorOverLife = new ColorOverLife().Alpha(0.6f, 1f).Alpha(1f, 0f);
        // Gravity grows with the burst: 0.8 for a wound tick gives 2, 1.3 for the knife hit gives
        // 3.25.
        spray.GravityModifier = 2.5f * scale;
        return spray;
    }

    private void Throw(ProjectileSetting knife, SceneObject hand, Actor target, float delay, bool stick)
    {
        var slot = Anchor(target, PuppetSlots.Hit);
        Fly(knife, Esi.Props, hand, slot, delay, burst: !stick);
        if (stick)
        {
            // The stuck knife may appear only after the launch delay and the whole flight, when
            // the flying one arrives.
            StartRoutine(Stick(knife, slot, delay + knife.FlightTime));
        }
    }

    private IEnumerator Stick(ProjectileSetting knife, SceneObject slot, float delay)
    {
        yield return Wait.Seconds(delay);
        // The target's slot can be destroyed during the wait, and the knife is about to be
        // parented to it.
        if (!slot.Exists())
        {
            yield break;
        }

        var stuck = new SceneObject(knife.Name + "Stuck", slot);
        var renderer = stuck.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(Esi.Props, knife.Picture);
        renderer.SortingLayer = "Effects";
        renderer.FlipX = !Hero.isMine;
        stuck.Transform.LocalRotation = Hero.isMine ? 20f : -20f;
        stuck.Destroy(StuckTime);
    }

    /// <summary>To the enemy's side, a beat there, and back to where she stood.</summary>
    private IEnumerator Leap(Actor target)
    {
        if (Figure is not { } figure)
        {
            yield break;
        }

        var body = figure.Object.Transform;
        // Both ends are fixed before the first wait, so a target that moves later does not bend
        // the leap.
        var home = body.Position;
        var at = target.Object.Transform.Position;
        // The template sets the offset to -6: against an enemy at x = 10 your own Esi lands at 4,
        // and an opposing one attacking x = -10 lands at -4.
        var offset = Hero.isMine ? Esi.Special_xOffset : -Esi.Special_xOffset;
        var landing = new Vector2(at.X + offset, at.Y);
        yield return Wait.Seconds(Esi.Special_JumpDelay);
        yield return Glide(body, home, landing, Esi.Special_seekTime, 1.6f);
        yield return Wait.Seconds(Esi.Special_waitTime);
        yield return Glide(body, landing, home, Esi.Special_seekTime_Back, 1f);
        body.Position = home;
    }

    private static IEnumerator Glide(Transform body, Vector2 from, Vector2 to, float seconds, float arc)
    {
        // With zero seconds the loop never runs, so nothing is divided by zero and the body goes
        // straight to its end.
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            // Eases in and out while the lift peaks midway: at t = 0.25 the body has covered about
            // 0.16 of the way and risen 0.75 of arc, at t = 0.5 half the way and the full arc.
            var eased = t * t * (3f - (2f * t));
            var lift = arc * 4f * t * (1f - t);
            body.Position = new Vector2(from.X + ((to.X - from.X) * eased), from.Y + ((to.Y - from.Y) * eased) + lift);
            yield return null;
        }

        // The last looped frame has t below 1, so the exact end is set here.
        body.Position = to;
    }
}
