using System.Collections;
using System.Numerics;
using Tornaby.Client.Battle;
using Tornaby.Client.Heroes.Effects;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// How the Swat shows: his spray kicks up dust along the enemy line; he crouches while his stance holds and
/// an eye opens over every hidden effect it reveals; his flashlight finds the marked enemy and a red laser
/// dot (the mark's projectile, so a resync brings it back) stays on it until the execution, which leaves a
/// skull over a hero it finishes.
/// </summary>
public sealed class SwatLook : HeroLook
{
    public const string Crouch = "SecondAbility_Crouch";
    public const string Activate = "SpecialAbility_Activate";
    public const string Reveal = "SecondAbiliy_Reveal";

    private float lastTimeSecondAbilityReveal = float.NegativeInfinity;

    private Swat Swat => (Swat)Hero;

    protected override int Pose => Swat.IdleState;

    public override string AbilityTrigger(ActionType actionType) =>
        actionType == ActionType.SecondAbility && Swat.crouched ? Crouch : base.AbilityTrigger(actionType);

    public override void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
        switch (actionType)
        {
            case ActionType.FirstAbility:
                var last = hits.Count > 0 ? hits[^1].target : Hero.EnemyTeam.Count > 2 ? Hero.EnemyTeam[2] : null;
                for (var k = 0; k < hits.Count; k++)
                {
                    StartRoutine(Dust(hits[k].target, Hero.fst_DelayTime + Swat.fst_ExtraDelayTimes[k]));
                }

                if (last is not null)
                {
                    StartRoutine(Dust(last, Hero.fst_DelayTime + 0.6f));
                }

                break;
            case ActionType.SpecialAbility or ActionType.SpecialAbilityExtra when hits.Count > 0:
                var marked = hits[0].target;
                var head = Anchor(marked, PuppetSlots.HeadShot);
                Fly(Swat.Special_Proj_Swat_FlashLight, Swat.Props, Anchor(Hero, PuppetSlots.HandFront), head, Hero.special_DelayTime, burst: false);
                var laser = Hero.isMine ? Swat.Special_Proj_Swat_Laser : Swat.Special_Proj_Swat_Laser_Enemy;
                if (Launch<Projectile_SwatLaser>(laser, head, head, Swat.Special_Proj_Swat_FlashLight.FlightTime + Hero.special_DelayTime, marked, false,
                    attach: true, turnToExplode: Swat.Info.Special_EffectTime, moving: true, destroyOnTargetDead: true) is { } dot)
                {
                    Holds(dot);
                }

                break;
        }
    }

    public override void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
        if (actionType is ActionType.FirstAbility or ActionType.SecondAbility)
        {
            Burst(hit.target, PuppetSlots.Hit, ParticleEffects.HitSparks);
        }
    }

    /// <summary>The mark ran out: the figure fires, a skull over a finished hero.</summary>
    public void Execution(Actor target, bool executed, bool alive)
    {
        if (alive)
        {
            SetTrigger(Activate);
        }

        StartRoutine(ExecutionShown(target, executed));
    }

    /// <summary>A reveal is shown at most every 2.5 s; the eyes over the carriers are always shown.</summary>
    public void RevealAnim()
    {
        if (!Hero.HasSwatRevealAB2Effect() || Time.Elapsed - lastTimeSecondAbilityReveal <= 2.5f)
        {
            return;
        }

        lastTimeSecondAbilityReveal = Time.Elapsed + Swat.revealDelay;
        StartRoutine(Later(Swat.revealDelay, () => SetTrigger(Reveal)));
    }

    public void RevealParticle(Actor target) => StartRoutine(Later(Swat.revealDelay, () => Mark(target, PuppetSlots.Head, "eye", 1.6f)));

    /// <summary>A marked enemy with no dot on it (a restored battle whose sender drew none) gets one back.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        foreach (var enemy in Hero.EnemyTeam)
        {
            if (enemy is { isDead: false } && enemy.ActiveEffect<AE_SwatMarkAB3>(AEnum.AE_SwatMarkAB3) is { } mark && mark.effectCauser == Hero && DotOn(enemy) is null)
            {
                Restore<Projectile_SwatLaser>(Hero.isMine ? Swat.Special_Proj_Swat_Laser : Swat.Special_Proj_Swat_Laser_Enemy, enemy, PuppetSlots.HeadShot, mark.effectTimeLeft);
            }
        }
    }

    /// <summary>A laser dot lies on an enemy only while his mark holds there.</summary>
    public void Holds(Projectile dot)
    {
        var hero = Hero;
        dot.stillHeld = () => dot.GetTarget() is { isDead: false } marked && marked.ActiveEffect<AE_SwatMarkAB3>(AEnum.AE_SwatMarkAB3)?.effectCauser == hero;
    }

    /// <summary>The laser dot lying on an enemy of his, or none.</summary>
    public Projectile? DotOn(Actor enemy)
    {
        foreach (var dot in World.FindAll<Projectile_SwatLaser>())
        {
            if (!dot.isExploded && dot.owner == Hero && dot.GetTarget() == enemy)
            {
                return dot;
            }
        }

        return null;
    }

    private IEnumerator ExecutionShown(Actor target, bool executed)
    {
        yield return Wait.Seconds(Swat.Special_DamageDelay);
        Burst(target, PuppetSlots.HeadShot, ParticleEffects.HitSparks, executed ? 2f : 1.2f);
        if (executed)
        {
            Mark(target, PuppetSlots.Head, "skull", HeroLook.ParticleLife);
        }
    }

    private IEnumerator Dust(Actor target, float delay)
    {
        yield return Wait.Seconds(delay);
        Burst(target, PuppetSlots.Custom, ParticleEffects.DustPuff, 0.9f);
    }

    /// <summary>A sign over a hero's anchor for a while: an eye for a reveal, a skull for an execution.</summary>
    private static void Mark(Actor target, string slot, string picture, float seconds)
    {
        var sign = new SceneObject(picture + "Sign").AddComponent<SpriteRenderer>();
        sign.Sprite = SpriteLibrary.Get(Swat.Props, picture);
        sign.SortingLayer = "Effects";
        sign.Object.Transform.Position = Anchor(target, slot).Transform.Position + new Vector2(0f, 1.5f);
        sign.Object.Destroy(seconds);
    }
}
