/*
 * Plays a hero's death and return to life, each either as a coroutine on the actor or as an
 * instant write of the end state. Both directions work on the same body tint and alpha, shadow,
 * stone and bar transparency, so a revival starts from what a death left: a black, transparent
 * body, a faded bar and, unless noDeathStone is set, a standing stone. Indicators are cleared when
 * a death starts and rebuilt from the actor's effects when a revival ends.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;
using Tornaby.Engine.UI;

namespace Tornaby.Client.Battle.Presentation;

public sealed partial class HeroPresentation
{
    public const float StoneSeconds = 0.35f;

    private const float DeathBarFadeSeconds = 0.2f;

    /// <summary>The health bar fades out or in as a whole.</summary>
    private CanvasGroup? BarGroup => Bar?.Object.GetComponent<CanvasGroup>();

    public override void ShowDeath(Actor actor, bool noDeathAnim) => actor.startActorCoroutine(Death(actor, noDeathAnim));

    public override void ShowInstantDeath(Actor actor)
    {
        Body.Tint = Color.Black;
        Body.Alpha = 0f;
        SetBarAlpha(0f);
        Shadow?.SetActive(false);
        ClearIndicators();
        Stone.Object.Parent!.SetActive(!actor.noDeathStone);
        Stone.Color = Color.White;
        Stone.Object.Parent!.Transform.LocalScale = new Vector2(StoneScale, StoneScale);
    }

    public override void ShowRevival(Actor actor, float hitPoint) => actor.startActorCoroutine(Revival(actor, hitPoint));

    public override void ShowInstantRevival(Actor actor)
    {
        Animator.Play(PuppetAnimations.Idle);
        Look?.Revived();
        Body.Tint = Color.White;
        Body.Alpha = 1f;
        SetBarAlpha(1f);
        Shadow?.SetActive(true);
        Stone.Object.Parent!.SetActive(false);
        RefreshIndicators(actor);
    }

    /// <summary>
    /// The bar goes out at once; the body turns black after its delay, and fades away after the black delay and
    /// its own delay together, with the stone rising in its place.
    /// </summary>
    private IEnumerator Death(Actor actor, bool noDeathAnim)
    {
        ClearIndicators();
        // Skips only the animation trigger; the blackening, the fade and the stone still run.
        if (!noDeathAnim)
        {
            Animator.SetTrigger(PuppetAnimations.Die);
        }

        FadeHealthBar(actor, DeathBarFadeSeconds, false, 0f);
        yield return Wait.Seconds(actor.fadeToBlackDelay);
        yield return Tween.To(actor, () => Body.Tint, v => Body.Tint = v, Color.Black, actor.fadeToBlackDuration);
        // Counts fadeOutDelay from the start of the blackening, which has already used part of it:
        // with a delay of 0.8 and a blackening of 0.5, 0.3 s remain. A delay shorter than the
        // blackening gives 0, so the fade never starts before the body is black.
        yield return Wait.Seconds(Math.Max(0f, actor.fadeOutDelay - actor.fadeToBlackDuration));
        if (!actor.noDeathStone)
        {
            Stone.Object.Parent!.SetActive(true);
            // An animated revival leaves the stone's colour transparent, so a second death must
            // restore it or the stone would stay invisible.
            Stone.Color = Color.White;
            var holder = Stone.Object.Parent!.Transform;
            holder.LocalScale = new Vector2(0.2f, 0.2f);
            // Not yielded, so the stone grows while the body fades below.
            Tween.Scale(actor, holder, StoneScale, StoneSeconds);
        }

        yield return Tween.To(actor, () => Body.Alpha, v => Body.Alpha = v, 0f, actor.fadeOutDuration);
        Shadow?.SetActive(false);
    }

    private IEnumerator Revival(Actor actor, float hitPoint)
    {
        if (Look is not null)
        {
            Animator.SetTrigger(Heroes.Roster.HeroClips.Revive);
        }
        else
        {
            Animator.Play(PuppetAnimations.Idle);
        }

        Body.Tint = Color.Black;
        Shadow?.SetActive(true);
        Tween.To(actor, () => Stone.Color, v => Stone.Color = v, Color.White.WithAlpha(0f), StoneSeconds);
        yield return Wait.Seconds(actor.fadeToWhiteDelay);
        Tween.To(actor, () => Body.Alpha, v => Body.Alpha = v, 1f, actor.fadeToWhiteDuration);
        yield return Tween.To(actor, () => Body.Tint, v => Body.Tint = v, Color.White, actor.fadeToWhiteDuration);
        actor.visualHitPoint = hitPoint;
        ShowBar(hitPoint);
        var group = BarGroup;
        if (group is not null)
        {
            // Starts from the group's present alpha; FadeHealthBar would restart at 0 and give up
            // while isDeadPlayed is set.
            Tween.Fade(actor, group, 1f, 0.25f);
        }

        HitNumber.Show(NumberStart, hitPoint);
        Stone.Object.Parent!.SetActive(false);
        Look?.Revived();
        RefreshIndicators(actor);
    }

    /// <summary>What outlived the death (bombs, dynamite, a rocket, Pirate's marks) shows again on the risen hero.</summary>
    private void RefreshIndicators(Actor actor)
    {
        // Walks the enum by numeric value, so a kind numbered outside these two bounds is not
        // refreshed.
        for (var kind = AEnum.AE_PreventDeath; kind <= AEnum.AE_GypsyAB3; kind++)
        {
            EffectChanged(actor, kind);
        }
    }

    private void SetBarAlpha(float alpha)
    {
        if (BarGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }

    private void ClearIndicators()
    {
        if (Bar is null)
        {
            return;
        }

        for (var i = 0; i < Bar.Indicators.Count; i++)
        {
            // The default count of 0 and mark of None also hide the icon's number and mark.
            Bar.SetIndicator(i, false);
        }
    }
}
