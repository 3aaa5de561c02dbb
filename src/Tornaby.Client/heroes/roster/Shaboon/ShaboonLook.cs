using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Shaboon shows: each cleaver flies from his hand to its target and lands with its hit; the second
/// throw of his pair sails past when nobody stands in front; the heavy cleaver bursts big.
/// </summary>
public sealed class ShaboonLook : HeroLook
{
    private Butcher Shaboon => (Butcher)Hero;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (hits.Count == 0)
        {
            return;
        }

        var front = Anchor(Hero, PuppetSlots.HandFront);
        var back = Anchor(Hero, PuppetSlots.HandBack);
        var target = Anchor(hits[0].target, PuppetSlots.Hit);
        switch (actionType)
        {
            case ActionType.FirstAbility:
                Fly(Shaboon.fst_sator, Butcher.Props, front, target, Hero.fst_DelayTime);
                break;
            case ActionType.SecondAbility:
                Fly(Shaboon.sec_sator, Butcher.Props, front, target, Hero.sec_DelayTime);
                var second = Hero.sec_DelayTime + Shaboon.sec_delay1;
                if (hits.Count > 1)
                {
                    Fly(Shaboon.sec_sohan, Butcher.Props, back, Anchor(hits[1].target, PuppetSlots.Hit), second);
                }
                else
                {
                    Fly(Shaboon.sec_missedSohan, Butcher.Props, back, Anchor(hits[0].target, PuppetSlots.Head), second, burst: false);
                }

                break;
            default:
                Fly(Shaboon.Special_sator, Butcher.Props, front, target, Hero.special_DelayTime);
                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.DustPuff, 1.8f);
        }
    }
}
