using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Kambiz shows: a fist with pips over the enemy of his streak, a flare on a repeated blow, sparks
/// where his blows land, the guard pose while his guard holds, and a flash each time the guard soaks a hit.
/// </summary>
public sealed class KambizLook : HeroLook
{
    public const string Marks = "heroes/Kambiz/marks";

    private TargetBadge? badge;
    private Actor? badgeOn;
    private int badgeCount = -1;

    private Gamboo Kambiz => (Gamboo)Hero;

    /// <summary>The enemy the fist stands over, or null while it is hidden.</summary>
    public Actor? StreakShownOn => badge?.Bearer;

    protected override int Pose => Kambiz.IdleState;

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        if (actionType == ActionType.FirstAbility && Kambiz.fst_AddedDamageCount > 0)
        {
            Burst(Hero, PuppetSlots.HandFront, ParticleEffects.DustPuff, 0.8f);
            Object.GetComponentInChildren<AnimationEventHelper>()?.PlayAudioRandomFromScript(0);
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        foreach (var each in hits)
        {
            if (actionType == ActionType.SpecialAbility)
            {
                GuardAbsorbed(each.target);
            }
            else
            {
                Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.2f);
            }
        }
    }

    /// <summary>The guard took a hit on its bearer.</summary>
    public void GuardAbsorbed(Actor bearer) => Burst(bearer, PuppetSlots.Head, ParticleEffects.StunStars, 0.7f);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The fist goes with him when he falls: his streak ends there.
        var on = !Hero.isDead && Kambiz.fst_LastTarget is { isDead: false } target ? target : null;
        var count = Kambiz.fst_AddedDamageCount;
        if (on != badgeOn || count != badgeCount)
        {
            badgeOn = on;
            badgeCount = count;
            badge ??= new TargetBadge(Marks, "fist", 3, Object);
            badge.Show(on, Math.Min(count + 1, 3));
        }

        badge?.Follow();
    }
}
