using System.Collections;
using Tornaby.Engine;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How Shahin shows: sparks where his shots land, a crosshair with pips over the enemy he is counting on,
/// a red sight and a big burst for a headshot, the cover pose while a cover holds, and the counter-shot.
/// </summary>
public sealed class ShahinLook : HeroLook
{
    public const string Marks = "heroes/Shahin/marks";
    public const string Headshot = "FirstAbility_Headshot";

    /// <summary>Another cover placed while he already crouches in the cover pose.</summary>
    public const string Cover = "SecondAbility_Cover";

    private TargetBadge? badge;
    private Actor? badgeOn;
    private int badgeCount = -1;

    private Sniper Shahin => (Sniper)Hero;

    protected override int Pose => Shahin.IdleState;

    public override string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility when Shahin.doHeadShotAnim => Headshot,
        ActionType.SecondAbility when Shahin.coverFromPose => Cover,
        _ => base.AbilityTrigger(actionType),
    };

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility when Shahin.doHeadShotAnim:
                StartRoutine(HeadshotEffect(hit.target));
                break;
            case ActionType.FirstAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
                }

                break;
            case ActionType.SpecialAbility:
                foreach (var each in hits)
                {
                    Burst(each.target, PuppetSlots.Hit, ParticleEffects.HitSparks, 1.5f);
                }

                break;
        }
    }

    /// <summary>His sight on the enemy he keeps shooting, with one pip per shot in a row; none while it is off.</summary>
    public TargetBadge? Sight => badge;

    /// <summary>His cover answers: after <paramref name="delay"/> he fires from cover and the shot lands a moment later.</summary>
    public void CoverShot(float delay, Actor attacker)
    {
        // He rises out of cover to fire: his bar steps aside for the shot and comes back once he is down again.
        FadeBar(false, delay);
        FadeBar(true, delay + CoverBarBack);
        StartRoutine(CoverAnim(delay, attacker));
    }

    /// <summary>Seconds after the counter-shot starts that his bar comes back.</summary>
    public const float CoverBarBack = 1.5f;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        // The sight leaves a beaten enemy: it would hang over his stone to the battle's end.
        var on = Hero.isDead || Shahin.fst_LastTarget is not { isDead: false } target ? null : target;
        var count = Shahin.fst_HeadShotTriggerCount;
        if (on != badgeOn || count != badgeCount)
        {
            badgeOn = on;
            badgeCount = count;
            badge ??= new TargetBadge(Marks, "crosshair", Math.Max(1, Shahin.Info.fst_HeadShotTriggerNumber - 1), Object);
            badge.Show(count > 0 ? on : null, count);
        }

        badge?.Follow();
    }

    private IEnumerator HeadshotEffect(Actor target)
    {
        Burst(target, PuppetSlots.HeadShot, ParticleEffects.StunStars, 0.6f);
        yield return Wait.Seconds(0.12f);
        Burst(target, PuppetSlots.HeadShot, ParticleEffects.HitSparks, 2f);
    }

    private IEnumerator CoverAnim(float delay, Actor attacker)
    {
        yield return Wait.Seconds(delay);
        SetTrigger(HeroClips.SecondAbility);
        Burst(Hero, PuppetSlots.HandFront, ParticleEffects.HitSparks, 0.6f);
        yield return Wait.Seconds(Shahin.sec_DefenseDlayTime);
        Burst(attacker, PuppetSlots.Hit, ParticleEffects.HitSparks);
    }
}
