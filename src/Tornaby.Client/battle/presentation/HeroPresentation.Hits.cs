using System.Collections;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Sprites;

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

    /// <summary>
    /// The fill jumps to the shown hit points; a moment later the trail follows it down and the number counts
    /// from what it showed to the new hit points.
    /// </summary>
    private void ShowBar(float hitPoint)
    {
        if (Bar is null)
        {
            return;
        }

        var bar = Bar;
        var trailFrom = bar.Trail.FillAmount;
        var shownFrom = bar.HitPoint;
        bar.SetHitPoints(hitPoint);
        var target = bar.Trail.FillAmount;
        if (target >= trailFrom && NumberOf(shownFrom) == NumberOf(hitPoint))
        {
            return;
        }

        trailFrom = Math.Max(trailFrom, target);
        bar.Trail.FillAmount = trailFrom;
        bar.HitPointText.Value = Constants.LocalNumber(NumberOf(shownFrom));
        trail?.Stop();
        trail = bar.StartRoutine(TrailTo(bar, trailFrom, target, shownFrom, hitPoint));
    }

    /// <summary>A resync writes the bar at once: a trail still running would put the old numbers back.</summary>
    private void StopTrail() => trail?.Stop();

    private static int NumberOf(float hitPoint) => (int)MathF.Ceiling(hitPoint);

    private static IEnumerator TrailTo(HealthBar bar, float trailFrom, float trailTo, float shownFrom, float shownTo)
    {
        yield return Wait.Seconds(TrailDelay);
        yield return Tween.To(bar, () => 0f, u =>
        {
            bar.Trail.FillAmount = trailFrom + ((trailTo - trailFrom) * u);
            bar.HitPointText.Value = Constants.LocalNumber(NumberOf(shownFrom + ((shownTo - shownFrom) * u)));
        }, 1f, TrailSeconds);
        bar.Trail.FillAmount = trailTo;
        bar.HitPointText.Value = Constants.LocalNumber(NumberOf(shownTo));
    }
}
