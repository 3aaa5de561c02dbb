using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Comiser shows: a sharper shot at the enemy who acted last, a seal of suspicion on every cursed hero, the
/// curse pose while a real curse is out and the snap of his fingers when it strikes, and a burning card that
/// shows which ability of the enemy his special has blocked.
/// </summary>
public sealed class ComiserLook : HeroLook
{
    public const string Props = "heroes/Comiser/props";
    public const string Boost = "FirstAbility_Boost";
    public const string Repeat = "SecondAbility_Repeat";
    public const string Freeze = "Freeze";

    /// <summary>How long the burning card stays over the blocked enemy.</summary>
    public float cardLife = 1.8f;

    private int shownPose;
    private float poseExitAt = -1f;

    private Comiser Comiser => (Comiser)Hero;

    /// <summary>The pose follows the model at once into the curse pose and after the model's delay out of it.</summary>
    protected override int Pose => shownPose;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Comiser.isBoosted => Boost,
        ActionType.SecondAbility when Comiser.curseFromPose => Repeat,
        _ => base.AbilityTrigger(actionType),
    };

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Comiser.isBoosted ? 1.5f : 1f);
                }

                break;
            case ActionType.SecondAbility:
                StartRoutine(Float(Anchor(hit.target, PuppetSlots.Head), Props, "seal", 1.4f, 0.8f));
                break;
            default:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.StunStars, 0.8f);
                    StartRoutine(BurningCard(each.target));
                }

                break;
        }
    }

    /// <summary>A real curse strikes: after <paramref name="delay"/> he snaps his fingers and the curse lands.</summary>
    public void CurseStrike(float delay, Actor cursed, float hitDelay) => StartRoutine(CurseAnim(delay, cursed, hitDelay));

    protected override void LateUpdate()
    {
        var model = Comiser.IdleState;
        if (model == 1)
        {
            shownPose = 1;
            poseExitAt = -1f;
        }
        else if (shownPose == 1 && poseExitAt < 0f)
        {
            poseExitAt = Time.Elapsed + Comiser.idleExitDelay;
        }
        else if (shownPose == 1 && Time.Elapsed >= poseExitAt)
        {
            shownPose = 0;
            poseExitAt = -1f;
        }

        base.LateUpdate();
    }

    private IEnumerator CurseAnim(float delay, Actor cursed, float hitDelay)
    {
        yield return Wait.Seconds(delay);
        SetTrigger(Freeze);
        yield return Wait.Seconds(hitDelay);
        Burst(cursed, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.4f);
        StartRoutine(Float(Anchor(cursed, PuppetSlots.Head), Props, "sealBroken", 1f, 1.2f));
    }

    /// <summary>The card of the blocked ability rises over the enemy, burns and fades.</summary>
    private IEnumerator BurningCard(Actor target)
    {
        var at = Anchor(target, PuppetSlots.Hit).Transform.Position;
        var card = new SceneObject("disabledcardParticle");
        var back = card.AddComponent<SpriteRenderer>();
        back.Sprite = SpriteLibrary.Get(Props, "card");
        back.SortingLayer = "Effects";
        var icon = new SceneObject("AbilityIcon", card).AddComponent<SpriteRenderer>();
        icon.SortingLayer = "Effects";
        icon.SortingOrder = 1;
        if (HeroRoster.Find(target.actorName) is { } template)
        {
            icon.Sprite = SpriteLibrary.Get(template.AbilityIcon(AbilityNumber(Comiser.lastDisableActionType)));
            icon.Object.Transform.LocalScale = new Vector2(0.62f, 0.62f);
        }

        var flame = new SceneObject("flame", card).AddComponent<SpriteRenderer>();
        flame.Sprite = SpriteLibrary.Get(Props, "flame");
        flame.SortingLayer = "Effects";
        flame.SortingOrder = 2;
        for (var elapsed = 0f; elapsed < cardLife; elapsed += Time.DeltaTime)
        {
            var t = elapsed / cardLife;
            card.Transform.Position = at + new Vector2(0f, 1.2f * t);
            flame.Object.Transform.LocalScale = new Vector2(1f, 0.4f + (0.9f * t));
            var alpha = t < 0.7f ? 1f : 1f - ((t - 0.7f) / 0.3f);
            back.Color = icon.Color = flame.Color = Color.White.WithAlpha(alpha);
            yield return null;
        }

        card.Destroy();
    }

    private static int AbilityNumber(ActionType kind) => kind switch
    {
        ActionType.FirstAbility => 1,
        ActionType.SecondAbility => 2,
        _ => 3,
    };
}
