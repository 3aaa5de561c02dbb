using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;

namespace Tornaby.Client.Battle.Presentation;

public sealed partial class HeroPresentation
{
    private Routine? trail;

    public override IEnumerator? PlayTakeDamage(Actor actor, HitShown hit) => TakeDamage(actor, hit);

    private IEnumerator TakeDamage(Actor actor, HitShown hit)
    {
        if (hit.delayTime > 0f)
        {
            yield return Wait.Seconds(hit.delayTime);
        }

        actor.visualHitPoint = Math.Clamp(actor.visualHitPoint + hit.changedHP, 0f, actor.maxHitPoint);

        // Every shown hit has its number, a zero too: red when a shield soaked it, green when it came to nothing.
        if (Bar is not null)
        {
            HitNumber.Show(NumberStart, hit.changedHP, hit.isHit);
        }

        ShowBar(actor.visualHitPoint);
        Look?.OnPlayTakeDamage(hit);
        if (hit.changedHP >= 0f)
        {
            yield break;
        }

        // A hit that empties the bar shows the death instead of a flinch.
        if (actor.visualHitPoint > 0f || !actor.isDead)
        {
            if (!hit.noHitAnim && !actor.suppressHitAnim && !actor.isDeadPlayed)
            {
                Animator.SetTrigger(PuppetAnimations.Hit);
                Body.Flash = 0.8f;
                Tween.To(actor, () => Body.Flash, v => Body.Flash = v, 0f, 0.25f);
            }
        }
        else
        {
            if (hit.playDieDelay > 0f)
            {
                yield return Wait.Seconds(hit.playDieDelay);
            }

            actor.PlayDie(hit.actionID, hit.noDeathAnim);
        }
    }

    /// <summary>The fill jumps to the shown hit points; the trail follows a moment later.</summary>
    private void ShowBar(float hitPoint)
    {
        if (Bar is null)
        {
            return;
        }

        var trailFrom = Bar.Trail.FillAmount;
        Bar.SetHitPoints(hitPoint);
        if (Bar.Trail.FillAmount >= trailFrom)
        {
            return;
        }

        var bar = Bar;
        var target = bar.Trail.FillAmount;
        bar.Trail.FillAmount = trailFrom;
        trail?.Stop();
        trail = bar.StartRoutine(TrailTo(bar, target));
    }

    private static IEnumerator TrailTo(HealthBar bar, float target)
    {
        yield return Wait.Seconds(TrailDelay);
        yield return Tween.To(bar, () => bar.Trail.FillAmount, v => bar.Trail.FillAmount = v, target, TrailSeconds);
    }
}
