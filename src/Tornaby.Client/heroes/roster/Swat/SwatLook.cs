using System.Collections;
using System.Numerics;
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
/// dot stays on it until the execution, which leaves a skull over a hero it finishes.
/// </summary>
public sealed class SwatLook : HeroLook
{
    public const string Crouch = "SecondAbility_Crouch";
    public const string Activate = "SpecialAbility_Activate";
    public const string Reveal = "SecondAbiliy_Reveal";

    private readonly SpriteRenderer?[] laserDots = new SpriteRenderer?[3];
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
                var head = Anchor(hits[0].target, PuppetSlots.HeadShot);
                Fly(Swat.Special_Proj_Swat_FlashLight, Swat.Props, Anchor(Hero, PuppetSlots.HandFront), head, Hero.special_DelayTime, burst: false);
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

    /// <summary>A laser dot sits on every enemy he has marked, for as long as the mark holds.</summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        var enemies = Hero.EnemyTeam;
        for (var slot = 0; slot < laserDots.Length; slot++)
        {
            var enemy = slot < enemies.Count ? enemies[slot] : null;
            var marked = enemy is { isDead: false } && enemy.ActiveEffect<AE_SwatMarkAB3>(AEnum.AE_SwatMarkAB3)?.effectCauser == Hero;
            if (!marked && laserDots[slot] is null)
            {
                continue;
            }

            laserDots[slot] ??= MakeDot();
            laserDots[slot]!.Object.SetActive(marked);
            if (marked)
            {
                laserDots[slot]!.Object.Transform.Position = Anchor(enemy!, PuppetSlots.HeadShot).Transform.Position;
                laserDots[slot]!.Color = Color.White.WithAlpha(0.7f + (0.3f * MathF.Sin(Time.Elapsed * 8f)));
            }
        }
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


    private SpriteRenderer MakeDot()
    {
        var dot = new SceneObject("LaserDot", Object).AddComponent<SpriteRenderer>();
        dot.Sprite = SpriteLibrary.Get(Swat.Props, Hero.isMine ? "laser" : "laserEnemy");
        dot.SortingLayer = "Effects";
        return dot;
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
