using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Ghobad shows: a syringe flying into the enemy and a green cloud when it lands and at every tick of
/// its poison, a shield flash on an ally that only its own side sees, and a syringe volley that bursts
/// green on every poisoned enemy.
/// </summary>
public sealed class GhobadLook : HeroLook
{
    public const string Props = "heroes/Ghobad/props";

    private static readonly ColorRange Venom = new(Color.Hex("#9be36a"), Color.Hex("#3f8a3a"));

    private Ghobad Ghobad => (Ghobad)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        var hand = Anchor(Hero, PuppetSlots.HandBack);
        switch (actionType)
        {
            case ActionType.FirstAbility when hits.Count > 0:
                Fly(Ghobad.fst_syringe, Props, hand, Anchor(hits[0].target, PuppetSlots.Hit), Hero.fst_DelayTime, burst: false);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when Hero.EnemyTeam.Count > 1:
                var middle = Anchor(Hero.EnemyTeam[1], PuppetSlots.Hit);
                Fly(Ghobad.Special_syringe, Props, hand, middle, Hero.special_DelayTime, burst: false);
                foreach (var hit in hits)
                {
                    if (!hit.focused)
                    {
                        Fly(Ghobad.fst_syringe, Props, hand, Anchor(hit.target, PuppetSlots.Hit), Hero.special_DelayTime + Ghobad.Special_syringe.FlightTime - Ghobad.fst_syringe.FlightTime, burst: true);
                    }
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                GreenCloud(hit.target, PuppetSlots.Hit, 0.8f);
                break;
            case ActionType.SecondAbility:
                foreach (var each in hits)
                {
                    // The opponent's device does not see the shield go on.
                    if (each.focused && each.target.isMine)
                    {
                        PlaySheildParticle(each.target);
                    }
                }

                break;
            default:
                foreach (var each in hits)
                {
                    if (each.focused)
                    {
                        GreenCloud(each.target, PuppetSlots.Hit, 1.8f);
                        Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.3f);
                    }
                }

                break;
        }
    }

    /// <summary>A tick of his poison on its bearer.</summary>
    public void PoisonTick(Actor bearer) => GreenCloud(bearer, PuppetSlots.Custom, 0.9f);

    public void PlaySheildParticle(Actor target) => Burst(target, PuppetSlots.Head, ParticleEffects.StunStars, 0.8f);

    private static void GreenCloud(Actor target, string slot, float scale)
    {
        var cloud = ParticleEffects.DustPuff(null, Anchor(target, slot).Transform.Position, scale);
        cloud.StartColor = Venom;
        cloud.SortingLayer = "Effects";
        cloud.Object.Destroy(ParticleLife);
    }
}
