/*
 * Draws the Doctor's actions in two steps, both driven by the hit list that Doctor builds.
 * PlayInitialEffects sends a projectile to each target of the first two abilities, timed to arrive
 * when the ability's delay runs out, and PlayEffects then marks the targets by side and ability.
 * The revival has no projectile and shows only in the second step.
 */
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Doctor shows: a scalpel flies to the enemy and a green cross to the ally it heals, a tonic
/// syringe to the ally he boosts, and a ring of light with a cross over the teammate he brings back.
/// </summary>
public sealed class DoctorLook : HeroLook
{
    public const string Props = "heroes/Doctor/props";

    public ProjectileSetting fst_scalpel = new(nameof(fst_scalpel), "scalpel", 0.3f, Spin: -900f, Arc: 0.8f);
    public ProjectileSetting fst_cross = new(nameof(fst_cross), "cross", 0.4f, Arc: 1.5f);
    public ProjectileSetting sec_syringe = new(nameof(sec_syringe), "syringe", 0.35f, Arc: 1.2f);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var hand = Anchor(Hero, PuppetSlots.HandFront);
        foreach (var hit in hits)
        {
            var at = Anchor(hit.target, PuppetSlots.Hit);
            switch (actionType)
            {
                // Doctor marks the struck enemy as focused and the healed ally not, so this
                // guarded case must come before the plain one.
                case ActionType.FirstAbility when hit.focused:
                    // Subtracting the flight time makes scalpel and cross land together: with a
                    // delay of 0.5 they leave at 0.2 and 0.1. A delay shorter than the flight is
                    // held at zero, so the projectile leaves at once.
                    Fly(fst_scalpel, Props, hand, at, Math.Max(0f, Hero.fst_DelayTime - fst_scalpel.FlightTime), burst: false);
                    break;
                case ActionType.FirstAbility:
                    Fly(fst_cross, Props, Anchor(Hero, PuppetSlots.HandBack), at, Math.Max(0f, Hero.fst_DelayTime - fst_cross.FlightTime), burst: false);
                    break;
                case ActionType.SecondAbility:
                    Fly(sec_syringe, Props, hand, at, Math.Max(0f, Hero.sec_DelayTime - sec_syringe.FlightTime), burst: false);
                    break;
            }
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            // Tested before the ability, so an enemy gets sparks whatever the action; the branches
            // below deal with friends, and the last one is left for the revival.
            if (!each.target.Isfriendly(Hero))
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
            }
            else if (actionType == ActionType.SecondAbility)
            {
                Burst(each.target, PuppetSlots.HandFront, ParticleEffects.StunStars, 0.6f);
            }
            else if (actionType == ActionType.FirstAbility)
            {
                Burst(each.target, PuppetSlots.Head, ParticleEffects.StunStars, 0.5f);
            }
            else
            {
                Burst(each.target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2f);
                Burst(each.target, PuppetSlots.Head, ParticleEffects.StunStars, 1.2f);
            }
        }
    }
}
