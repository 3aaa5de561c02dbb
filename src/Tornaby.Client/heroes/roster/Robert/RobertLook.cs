using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Robert shows: sparks where his mallet lands and a laugh when it misses, a pie flying to whoever it
/// really hits, and a spinning dizzy ball lobbed at the middle enemy that bursts into stars over them all.
/// </summary>
public sealed class RobertLook : HeroLook
{
    public const string LaughMiss = "FirstAbility_Laugh";
    public const string Laugh = "Laugh_2";

    private Robert Robert => (Robert)Hero;

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.FirstAbility && Robert.isDamageMissed ? LaughMiss : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.SecondAbility when hits.Count > 0:
                Fly(Robert.sec_pie, Robert.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(hits[0].target, PuppetSlots.HeadShot), Hero.sec_DelayTime);
                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra:
                var enemies = Hero.EnemyTeam;
                if (enemies.Count > 1)
                {
                    Fly(Robert.Specia_DizyProjectile, Robert.Props, Anchor(Hero, PuppetSlots.HandBack), Anchor(enemies[1], PuppetSlots.Head), Hero.special_DelayTime, burst: false);
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, actionType == ActionType.SecondAbility ? 0.8f : 1.1f);
            if (actionType is ActionType.SpecialAbility or ActionType.SpecialAbilityExtra)
            {
                Burst(each.target, PuppetSlots.Head, ParticleEffects.StunStars, 0.7f);
            }
            else if (actionType == ActionType.SecondAbility)
            {
                Burst(each.target, PuppetSlots.HeadShot, RobertParticles.Cream);
            }
        }
    }
}
