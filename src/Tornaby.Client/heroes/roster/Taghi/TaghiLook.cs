using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Taghi shows: sparks where his shots land, a rattle of cover fire around the target of his second
/// ability, and dizzy stars on the enemy whose special he silences.
/// </summary>
public sealed class TaghiLook : HeroLook
{
    /// <summary>Shots of cover fire and the time between them.</summary>
    public int coverFireShots = 5;
    public float coverFireStep = 0.07f;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType == ActionType.SecondAbility)
        {
            foreach (var hit in hits)
            {
                StartRoutine(CoverFire(hit.target));
            }
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
            {
                Burst(each.target, PuppetSlots.Head, ParticleEffects.StunStars);
            }

            Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
        }
    }

    private IEnumerator CoverFire(Actor target)
    {
        yield return Wait.Seconds(Hero.sec_DelayTime * 0.5f);
        for (var shot = 0; shot < coverFireShots; shot++)
        {
            Burst(target, shot % 2 == 0 ? PuppetSlots.Custom : PuppetSlots.Head, ParticleEffects.DustPuff, 0.5f);
            yield return Wait.Seconds(coverFireStep);
        }
    }
}
