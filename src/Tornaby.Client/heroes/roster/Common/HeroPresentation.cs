using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// The part of a hero's battle presentation that belongs to its figure and its look: the figure faces its
/// side, plays each ability's trigger, flinches at hits, falls and rises; the hero's look adds its particles
/// and marks; the ability clips' events play its sounds and shake the camera. A battle's presentation derives from this and adds the bars,
/// numbers and fades that every hero shares.
/// </summary>
public class HeroPresentation : ActorPresentation
{
    public override void Build(Actor actor) => Face(actor, !actor.isMine);

    /// <summary>Menu figures face right, as drawn.</summary>
    public override void BuildMenu(Actor actor) => Face(actor, false);

    public override void PlayAbilityAnim(Actor actor, ActionType actionType, float delay)
    {
        if (HeroLook.Of(actor) is not { } look)
        {
            return;
        }

        var trigger = look.AbilityTrigger(actionType);
        if (delay > 0f)
        {
            actor.startActorCoroutine(Later(delay, () => look.SetTrigger(trigger)));
        }
        else
        {
            look.SetTrigger(trigger);
        }
    }

    public override void PlayInitialEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        HeroLook.Of(actor)?.PlayInitialEffects(hits, actionType);
    }

    public override IEnumerator? WaitForPlayEffects(Actor actor, IReadOnlyList<TargetDamage> hits, ActionType actionType, float delayTime, TargetDamage hit, bool isDamageMissed) =>
        HeroLook.Of(actor) is { } look ? PlayEffects(look, hits, actionType, delayTime, hit) : null;

    public override IEnumerator? PlayTakeDamage(Actor actor, HitShown hit) => ShowHit(actor, hit);

    public override void ShowDeath(Actor actor, bool noDeathAnim) => HeroLook.Of(actor)?.SetTrigger(HeroClips.Die);

    public override void ShowRevival(Actor actor, float hitPoint)
    {
        if (HeroLook.Of(actor) is { } look)
        {
            look.SetTrigger(HeroClips.Revive);
            look.Revived();
        }
    }

    /// <summary>A shown hit: the bar takes it, the figure flinches, the look reacts; an emptied bar shows the death.</summary>
    protected virtual IEnumerator ShowHit(Actor actor, HitShown hit)
    {
        if (hit.delayTime > 0f)
        {
            yield return Wait.Seconds(hit.delayTime);
        }

        actor.SetHealthBar(actor.hitPoint);
        var look = HeroLook.Of(actor);
        if (hit.isHit && hit.changedHP < 0f && !hit.noHitAnim && !actor.suppressHitAnim && !actor.isDead)
        {
            look?.SetTrigger(HeroClips.Hit);
        }

        look?.OnPlayTakeDamage(hit);
        if (actor.isDead && !actor.isDeadPlayed)
        {
            if (hit.playDieDelay > 0f)
            {
                yield return Wait.Seconds(hit.playDieDelay);
            }

            actor.PlayDie(hit.actionID, hit.noDeathAnim);
        }
    }

    private static IEnumerator PlayEffects(HeroLook look, IReadOnlyList<TargetDamage> hits, ActionType actionType, float delayTime, TargetDamage hit)
    {
        if (delayTime > 0f)
        {
            yield return Wait.Seconds(delayTime);
        }

        look.PlayEffects(hits, actionType, hit);
    }

    private static void Face(Actor actor, bool left)
    {
        if (HeroLook.Of(actor)?.Figure is { } figure)
        {
            figure.FacingLeft = left;
        }
    }

    private static IEnumerator Later(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
