using System.Collections;
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Zinat shows: sparks where her pure hit lands, hearts and a dizzy swirl over a charmed man (a plain graze on
/// a woman), and a big kiss blown over the enemy team that bursts into hearts in its middle.
/// </summary>
public sealed class ZinatLook : HeroLook
{
    public const string Men = "SecondAbility_Men";
    public const string Women = "SecondAbility_Women";

    private Zinat Zinat => (Zinat)Hero;

    /// <summary>Her kiss on a woman and her kiss on all take the bar away while she is up close.</summary>
    public override (float Out, float In)? BarAway(ActionType actionType) => actionType switch
    {
        ActionType.SecondAbility when !Zinat.targetIsMan => (0f, Zinat.sec_DelayTime + 0.5f),
        ActionType.SpecialAbility or ActionType.SpecialAbilityExtra => (0f, Zinat.special_DelayTime),
        _ => null,
    };

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.SecondAbility ? (Zinat.targetIsMan ? Men : Women) : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra && Hero.EnemyTeam.Count > 1)
        {
            Fly(Zinat.Special_KissProj, Zinat.Props, Anchor(Hero, PuppetSlots.Custom), Anchor(Hero.EnemyTeam[1], PuppetSlots.Hit), Hero.special_DelayTime, burst: false);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                break;
            case ActionType.SecondAbility when Zinat.targetIsMan:
                PlayLoveParticle(hit.target);
                break;
            case ActionType.SecondAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 0.7f);
                break;
            default:
                if (Hero.EnemyTeam.Count > 1)
                {
                    var middle = Anchor(Hero.EnemyTeam[1], PuppetSlots.Hit).Transform.Position;
                    for (var i = 0; i < 7; i++)
                    {
                        var angle = i * MathF.Tau / 7f;
                        StartRoutine(Heart(middle, new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 2.4f, 2f));
                    }
                }

                break;
        }
    }

    /// <summary>Hearts circle a charmed hero's head and a swirl shows he no longer knows whom he attacks.</summary>
    public void PlayLoveParticle(Actor target)
    {
        Burst(target, PuppetSlots.Head, ParticleEffects.StunStars, 0.7f);
        var head = Anchor(target, PuppetSlots.HeadShot).Transform.Position;
        for (var i = 0; i < 3; i++)
        {
            StartRoutine(Heart(head, new Vector2((i - 1) * 0.8f, 1.2f + (0.3f * (i % 2))), 1.4f));
        }
    }

    /// <summary>A heart that leaves a point along a drift, shrinking and fading.</summary>
    private static IEnumerator Heart(Vector2 from, Vector2 drift, float size)
    {
        var heart = new SceneObject("heart").AddComponent<SpriteRenderer>();
        heart.Sprite = SpriteLibrary.Get(Zinat.Props, "heart");
        heart.SortingLayer = "Effects";
        for (var elapsed = 0f; elapsed < 1.1f; elapsed += Time.DeltaTime)
        {
            var t = elapsed / 1.1f;
            heart.Object.Transform.Position = from + (drift * (t * (2f - t)));
            var scale = size * (t < 0.15f ? t / 0.15f : 1f - (0.4f * t));
            heart.Object.Transform.LocalScale = new Vector2(scale, scale);
            heart.Color = Color.White.WithAlpha(t < 0.7f ? 1f : (1f - t) / 0.3f);
            yield return null;
        }

        heart.Object.Destroy();
    }
}
