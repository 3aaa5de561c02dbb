using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Afsoon shows: the blow she picked (a thrown knife, a jab or a haymaker), a crack that runs through the
/// ground from the chosen enemy to the front with dust where it strikes, and a tank hurled from her place that
/// lands heavy or bounces off.
/// </summary>
public sealed class AfsoonLook : HeroLook
{
    /// <summary>Her blows' triggers are this followed by the animation index.</summary>
    public const string Blow = "FirstAbility_";

    /// <summary>The crack stays this long before it fades.</summary>
    public float crackLife = 1.6f;

    /// <summary>The crack's size when fully open: long enough to reach the heroes in front.</summary>
    private static readonly Vector2 CrackSize = new(1.8f, 1.4f);

    public ProjectileSetting special_Tank = new(nameof(special_Tank), "tank", 0.6f, Spin: 200f, Arc: 3.5f);

    private Afsoon Afsoon => (Afsoon)Hero;

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.FirstAbility ? Blow + Afsoon.fstAbilityAnimIndex : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility when Afsoon.fstAbilityAnimIndex == 0 && hits.Count > 0:
                Fly(Afsoon.fst_knife, Afsoon.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime, burst: false);
                break;
            case ActionType.SecondAbility:
                var enemies = Hero.EnemyTeam;
                var struck = hits.Count > 0 ? hits[0].target : enemies.Count > 0 ? enemies[0] : null;
                if (struck is not null)
                {
                    StartRoutine(Crack(struck.Object, Hero.sec_DelayTime));
                }

                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when hits.Count > 0:
                var launch = Math.Max(0f, Hero.special_DelayTime - special_Tank.FlightTime);
                Fly(special_Tank, Afsoon.Props, Anchor(Hero, PuppetSlots.Head), hits[0].target.Object, launch, burst: false);
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, Afsoon.fstAbilityAnimIndex == 2 ? 1.4f : 1f);
                }

                break;
            case ActionType.SecondAbility:
                Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.3f);
                break;
            default:
                if (Afsoon.isFullDamage)
                {
                    Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2.6f);
                    Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.8f);
                }
                else
                {
                    Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                    Burst(hit.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 1.2f);
                }

                break;
        }
    }

    /// <summary>A crack opens under the chosen enemy and runs towards the front of its team, then fades.</summary>
    private IEnumerator Crack(SceneObject under, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!under.Exists())
        {
            yield break;
        }

        var crack = new SceneObject("sec_groundHit");
        var renderer = crack.AddComponent<SpriteRenderer>();
        renderer.Sprite = SpriteLibrary.Get(Afsoon.Props, "crack");
        renderer.SortingLayer = "Effects";

        // The front of the enemy team lies towards the middle of the field, so the crack opens that way.
        renderer.FlipX = Hero.isMine;
        crack.Transform.Position = under.Transform.Position;
        const float open = 0.5f;
        for (var elapsed = 0f; elapsed < open; elapsed += Time.DeltaTime)
        {
            crack.Transform.LocalScale = new Vector2(CrackSize.X * (elapsed / open), CrackSize.Y);
            yield return null;
        }

        crack.Transform.LocalScale = CrackSize;
        yield return Wait.Seconds(crackLife);
        for (var elapsed = 0f; elapsed < 0.3f; elapsed += Time.DeltaTime)
        {
            renderer.Color = Color.White.WithAlpha(1f - (elapsed / 0.3f));
            yield return null;
        }

        crack.Destroy();
    }
}
