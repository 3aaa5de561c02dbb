using System.Collections;
using System.Numerics;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>
/// A hero's own presentation, on the hero's object beside its rules: its figure, the trigger of each
/// ability, and what it shows when an ability starts, when one of its hits lands and when it is hit. The
/// battle's presentation calls these; the look only reads the model and never changes it.
/// </summary>
public abstract class HeroLook : Behaviour
{
    /// <summary>Hit particles stay this long before they are removed.</summary>
    public const float ParticleLife = 5f;

    private Puppet? figure;
    private Animator? animator;
    private int shownPose = -1;

    /// <summary>The hero this look shows.</summary>
    public Actor Hero => Object.GetComponent<Actor>()!;

    /// <summary>The hero's cut-out figure, built by its template under the hero's object.</summary>
    public Puppet? Figure => figure ??= Object.GetComponentInChildren<Puppet>();

    public Animator? Animator => animator ??= Figure?.Object.GetComponent<Animator>();

    /// <summary>The hero's own grave while it lies dead, for a hero that leaves no common tombstone; else none.</summary>
    public virtual SpriteRenderer? Grave => null;

    /// <summary>The look of another hero, when it has one.</summary>
    public static HeroLook? Of(Actor actor) => actor.Object.GetComponent<HeroLook>();

    /// <summary>An anchor of a hero's figure ("HitSlot"), or the hero's own object without a figure.</summary>
    public static SceneObject Anchor(Actor actor, string slot) => Of(actor)?.Figure?.Slot(slot) ?? actor.Object;

    /// <summary>The figure's trigger for an ability.</summary>
    public virtual string AbilityTrigger(ActionType actionType) => actionType switch
    {
        ActionType.FirstAbility => HeroClips.FirstAbility,
        ActionType.SecondAbility => HeroClips.SecondAbility,
        _ => HeroClips.SpecialAbility,
    };

    /// <summary>
    /// When an ability's animation takes the health bar off the stage: out this many seconds after the
    /// animation starts and back in after the second figure (never, when it is negative); none keeps the bar.
    /// </summary>
    public virtual (float Out, float In)? BarAway(ActionType actionType) => null;

    /// <summary>The ability's animation starts after <paramref name="delay"/> seconds: the bar steps aside if it should.</summary>
    public void AbilityAnimStarting(ActionType actionType, float delay)
    {
        if (BarAway(actionType) is { } away)
        {
            FadeBar(false, delay + away.Out);
            if (away.In >= 0f)
            {
                FadeBar(true, delay + away.In);
            }
        }

        AbilityAnimStarts(actionType, delay);
    }

    /// <summary>The ability's animation starts, after the action has changed the model.</summary>
    protected virtual void AbilityAnimStarts(ActionType actionType, float delay)
    {
    }

    /// <summary>The health bar fades out or in over a fifth of a second, after <paramref name="delay"/> seconds.</summary>
    public void FadeBar(bool fadeIn, float delay) => Hero.View.FadeHealthBar(Hero, BarFadeSeconds, fadeIn, delay);

    public const float BarFadeSeconds = 0.2f;

    /// <summary>The ability starts: ground effects, loops.</summary>
    public virtual void PlayInitialEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType)
    {
    }

    /// <summary>A focused hit of this hero's ability is being shown on its target.</summary>
    public virtual void PlayEffects(IReadOnlyList<TargetDamage> hits, ActionType actionType, TargetDamage hit)
    {
    }

    /// <summary>The hero's own hit is being shown (after its bar moved).</summary>
    public virtual void OnPlayTakeDamage(HitShown hit)
    {
    }

    /// <summary>A shown revival has finished.</summary>
    public virtual void Revived()
    {
    }

    /// <summary>The hero's lasting pose (its IdleState); the figure's "Idle" follows it.</summary>
    protected virtual int Pose => 0;

    /// <summary>The pose changed, or was restored; heroes whose pose shows more than the figure add it here.</summary>
    protected virtual void PoseChanged(int pose)
    {
    }

    /// <summary>The figure mirrors the pose the model keeps, whoever changed it: an ability, a tick, a resync.</summary>
    protected override void LateUpdate()
    {
        var pose = Pose;
        if (pose != shownPose && Animator is { } figureAnimator)
        {
            shownPose = pose;
            figureAnimator.SetInteger(HeroClips.Idle, pose);
            PoseChanged(pose);
        }
    }

    /// <summary>Plays a trigger on the figure.</summary>
    public void SetTrigger(string trigger) => Animator?.SetTrigger(trigger);

    /// <summary>Flies a hero's projectile from one anchor to another after a delay, then bursts it on arrival.</summary>
    protected void Fly(ProjectileSetting projectile, string art, SceneObject from, SceneObject to, float delay, bool burst = true) =>
        StartRoutine(ProjectileFlight.Run(projectile, SpriteLibrary.Get(art, projectile.Picture), from, to, delay, Hero.isMine, burst));

    /// <summary>
    /// Throws a projectile that may lie in the arena afterwards: a copy of the template named as the setting,
    /// flying for the setting's fixed time along its arc, mirrored for the opponent's hero. The caller gives
    /// the launch options; the copy (or none without its template) is handed back after its launch.
    /// </summary>
    protected T? Launch<T>(ProjectileSetting projectile, SceneObject from, SceneObject to, float delay, Actor? target, bool mirrored,
        bool attach = false, int turnToExplode = 0, bool twoStep = false, bool remote = false, bool moving = false, bool destroyOnTargetDead = false,
        Action<T>? before = null)
        where T : Tornaby.Client.Battle.Projectile
    {
        if (Tornaby.Client.Battle.ProjectileSync.Spawn(projectile.Name) is not T thrown)
        {
            return null;
        }

        thrown.seekTimeRef = projectile.FlightTime;
        thrown.spin = Hero.isMine ? projectile.Spin : -projectile.Spin;
        thrown.animCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, projectile.Arc), new Keyframe(1f, 0f));
        before?.Invoke(thrown);
        thrown.Init(from, to, Hero, mirrored, delay, attach, turnToExplode, twoStep, remote, true, target, moving, destroyOnTargetDead);
        return thrown;
    }

    /// <summary>
    /// Lays a projectile on a hero without a throw, as a rebuilt one lies: for an effect of this hero that holds
    /// with nothing to show it (a snapshot from a device that drew none, a battle played without its show).
    /// </summary>
    protected T? Restore<T>(ProjectileSetting projectile, Actor target, string slot, int turnsLeft)
        where T : Tornaby.Client.Battle.Projectile
    {
        if (Tornaby.Client.Battle.ProjectileSync.Spawn(projectile.Name) is not T lying)
        {
            return null;
        }

        lying.InitSync(Anchor(target, slot).Transform.Position, turnsLeft, Hero, Tornaby.Engine.Json.JSONObject.CreateObject(), target);
        return lying;
    }

    /// <summary>Runs <paramref name="then"/> after <paramref name="delay"/> seconds, as a routine of the look.</summary>
    protected static IEnumerator Later(float delay, Action then)
    {
        yield return Wait.Seconds(delay);
        then();
    }

    /// <summary>A mark of a hero's art that pops up over an anchor, drifts up and fades.</summary>
    protected static IEnumerator Float(SceneObject anchor, string art, string picture, float seconds, float size)
    {
        if (!anchor.Exists())
        {
            yield break;
        }

        var mark = new SceneObject(picture).AddComponent<SpriteRenderer>();
        mark.Sprite = SpriteLibrary.Get(art, picture);
        mark.SortingLayer = "Effects";
        var start = anchor.Transform.Position;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.DeltaTime)
        {
            var t = elapsed / seconds;
            var pop = t < 0.15f ? t / 0.15f : 1f;
            mark.Object.Transform.Position = start + new Vector2(0f, 0.6f * t);
            mark.Object.Transform.LocalScale = new Vector2(size * pop, size * pop);
            mark.Color = Color.White.WithAlpha(t < 0.75f ? 1f : 1f - ((t - 0.75f) / 0.25f));
            yield return null;
        }

        mark.Object.Destroy();
    }

    /// <summary>A burst at a hero's anchor in world space, removed after <see cref="ParticleLife"/>.</summary>
    protected static ParticleSystem Burst(Actor target, string slot, Func<SceneObject?, Vector2, float, ParticleSystem> make, float scale = 1f)
    {
        var at = Anchor(target, slot).Transform.Position;
        var system = make(null, at, scale);
        system.SortingLayer = "Effects";
        system.Object.Destroy(ParticleLife);
        return system;
    }
}
