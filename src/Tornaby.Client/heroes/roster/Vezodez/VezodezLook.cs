using System.Collections;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Vezodez shows: a spinning knife into the enemy, a red mark burst where his mark goes on, the guard
/// stance while his shield holds, and the taunt banner over him that goes 4 s after the shield ends unless
/// the shield comes back first.
/// </summary>
public sealed class VezodezLook : HeroLook
{
    public const string Props = "heroes/Vezodez/props";

    /// <summary>The taunt banner stays this long after its shield ends.</summary>
    public float tauntExitTime = 4f;

    private SpriteRenderer? taunt;
    private Routine? hideTaunt;
    private string tauntTrigger = "";

    private Vezodez Vezodez => (Vezodez)Hero;

    protected override int Pose => Vezodez.IdleState;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType == ActionType.FirstAbility && hits.Count > 0)
        {
            Fly(Vezodez.fst_knife, Props, Anchor(Hero, PuppetSlots.HandFront), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime, burst: false);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.1f);
                break;
            case ActionType.SecondAbility when hits.Count > 0:
                Burst(hits[0].target, PuppetSlots.Head, ParticleEffects.StunStars, 0.7f);
                Burst(hits[0].target, PuppetSlots.Hit, ParticleEffects.HitSparks, 0.6f);
                break;
            default:
                Burst(Hero, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.8f);
                break;
        }
    }

    /// <summary>The banner follows the shield the model holds, whoever set or cleared it.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        SetActiveTauntEffectObject(Hero.HasEffect(AEnum.AE_VezodezSheild) && !Hero.isDead);
    }

    /// <summary>The red mark bursts again on the enemy whose hit it made worse.</summary>
    public void PlayRazajParticle(Actor target) => Burst(target, PuppetSlots.Head, ParticleEffects.StunStars, 0.5f);

    /// <summary>Shows the banner with "Enter", or lets it "Exit" and hides it after the exit time.</summary>
    public void SetActiveTauntEffectObject(bool enable)
    {
        var trigger = enable ? "Enter" : "Exit";
        if (trigger == tauntTrigger || Figure is not { } figure)
        {
            return;
        }

        tauntTrigger = trigger;
        hideTaunt?.Stop();
        if (enable)
        {
            taunt ??= MakeTaunt(figure);
            taunt.Object.SetActive(true);
            taunt.Color = Color.White;
        }
        else if (taunt is { IsDestroyed: false } shown && shown.Object.ActiveSelf)
        {
            hideTaunt = StartRoutine(HideTaunt(shown));
        }
    }

    private IEnumerator HideTaunt(SpriteRenderer banner)
    {
        for (var elapsed = 0f; elapsed < tauntExitTime; elapsed += Time.DeltaTime)
        {
            banner.Color = Color.White.WithAlpha(1f - (elapsed / tauntExitTime));
            yield return null;
        }

        banner.Object.SetActive(false);
    }

    private static SpriteRenderer MakeTaunt(Puppet figure)
    {
        var banner = new SceneObject("Taunt", figure.Body).AddComponent<SpriteRenderer>();
        banner.Sprite = SpriteLibrary.Get(Props, "taunt");
        banner.SortingLayer = figure.SortingLayer;
        banner.SortingOrder = figure.SortingOrder + 100;
        return banner;
    }
}
