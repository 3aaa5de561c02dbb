using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Mahpeykar shows: sparks where her dagger cuts, the mirror pose while her mirror holds, a blood crescent
/// flying back at whoever hits a mirrored hero, and for her swap a cloud of smoke and two blood orbs trading
/// places between her and the enemy.
/// </summary>
public sealed class MahpeykarLook : HeroLook
{
    private Mahpeykar Mahpeykar => (Mahpeykar)Hero;

    protected override int Pose => Mahpeykar.IdleState;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType is not (ActionType.SpecialAbility or ActionType.SpecialAbilityExtra) || hits.Count < 2)
        {
            return;
        }

        Burst(hits[0].target, PuppetSlots.Custom, ParticleEffects.DustPuff, 2f);
        var mine = Anchor(Hero, PuppetSlots.Head);
        var theirs = Anchor(hits[1].target, PuppetSlots.Head);
        var first = Hero.special_DelayTime;
        Fly(Mahpeykar.Special_Sunder1, Mahpeykar.Props, mine, theirs, first);
        Fly(Mahpeykar.Special_Sunder2, Mahpeykar.Props, theirs, mine, first + Mahpeykar.Special_Sunder1.FlightTime + Hero.special_DelayTime + Mahpeykar.Special_SunderDelay);
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType != ActionType.SecondAbility && hit.focused)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks, actionType == ActionType.FirstAbility ? 1f : 1.6f);
        }
    }

    /// <summary>A mirror answers: the crescent leaves her after <paramref name="delay"/> and bursts on the attacker.</summary>
    public void ReturnShot(Actor attacker, float delay) =>
        Fly(Mahpeykar.SunderSA, Mahpeykar.Props, Anchor(Hero, PuppetSlots.Hit), Anchor(attacker, PuppetSlots.Hit), delay);
}
