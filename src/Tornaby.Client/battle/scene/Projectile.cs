using System.Collections;
using System.Numerics;
using Tornaby.Client.Heroes;
using Tornaby.Engine;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Battle;

/// <summary>
/// A thrown object: it flies from one anchor to a point near another along two curves added to the
/// straight line, in a time that grows with the distance; then it explodes, or lies where it landed
/// until its owner has begun enough turns or its target dies. Only the picture moves: the hit itself
/// is the hero model's. Heroes whose throws lie in a way of their own derive from it.
/// </summary>
public class Projectile : Behaviour
{
    public const int CopySuffixLength = 7;
    public const float DefaultFlight = 0.45f;

    private readonly List<Actor> watchedDeaths = [];
    private Actor? turnOwner;

    public AnimationCurve animCurveX = AnimationCurve.Constant(0f);
    public AnimationCurve animCurve = new(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.2f), new Keyframe(1f, 0f));
    public float offsetX;
    public float offsetY;
    public bool randomOffsetX;
    public float minOffsetX;
    public float maxOffsetX;
    public bool randomOffsetY;
    public float minOffsetY = -0.4f;
    public float maxOffsetY = 0.4f;

    public float seekTimeRef = 0.3f;
    public float distanceRef = 10f;
    public float speedMultiplier = 0.5f;
    public float seekTime;

    public SceneObject? startTransform;
    public SceneObject? targetTransform;
    public Vector2 endPos;
    public bool movingTarget;
    public bool attatchToTarget;
    public Actor? owner;
    public Actor? target;
    public bool isInit;

    /// <summary>The animator among its children, if its template has one: "Throw", "Explode" and "Idle".</summary>
    public Animator? projAnim;

    public int turnToExplode;
    public bool autoExplode = true;
    public bool twoStepExplode;
    public bool remoteExplode;
    public bool destroyOnTargetDead;
    public float explodeDelay;
    public float timeToLive = 0.15f;
    public bool isExploded;

    /// <summary>Degrees a second the picture turns while it flies; it lands upright.</summary>
    public float spin;

    /// <summary>
    /// For a projectile that stands for a hero's lasting effect: from its launch on, it goes off as soon as this
    /// no longer holds, so the picture never outlives what it shows.
    /// </summary>
    public Func<bool>? stillHeld;

    /// <summary>It lies where it landed (or was rebuilt), neither flying nor gone.</summary>
    public bool IsLying { get; private set; }

    /// <summary>Its picture, when its template has one.</summary>
    public Tornaby.Engine.Sprites.SpriteRenderer? Picture => Object.GetComponentInChildren<Tornaby.Engine.Sprites.SpriteRenderer>();

    /// <summary>A projectile that shows one picture, drawn over the heroes.</summary>
    public static Projectile Create(string art)
    {
        var node = new SceneObject("Projectile " + art[(art.LastIndexOf('/') + 1)..]);
        var picture = Presentation.Pictures.Centred(node, art);
        picture.SortingLayer = "Effects";
        return node.AddComponent<Projectile>();
    }

    /// <summary>The flight factor: 1 for a fixed time, else the distance against the reference, raised to the exponent.</summary>
    public static float SeekFactor(float distance, float distanceRef, float exponent, bool fixedSeekTime) =>
        fixedSeekTime ? 1f : MathF.Pow(distance / distanceRef, exponent);

    /// <summary>Launches once and gives the time after which its hit lands; later calls only give the time again.</summary>
    public float Init(SceneObject startPos, SceneObject endPosAnchor, Actor? owner, bool flip, float delayTime, bool attatchToTarget, int turnToExplode,
        bool twoStepExplode, bool remoteExplode, bool fixedSeekTime, Actor? target, bool movingTarget, bool destroyOnTargetDead)
    {
        if (isInit)
        {
            return GetThrowTime();
        }

        this.twoStepExplode = twoStepExplode;
        this.destroyOnTargetDead = destroyOnTargetDead;
        this.remoteExplode = remoteExplode;
        offsetX = randomOffsetX ? Mathf.Lerp(minOffsetX, maxOffsetX, CosmeticRandom.Value) : offsetX;
        offsetY = randomOffsetY ? Mathf.Lerp(minOffsetY, maxOffsetY, CosmeticRandom.Value) : offsetY;
        if (flip)
        {
            var scale = Transform.LocalScale;
            Transform.LocalScale = new Vector2(-MathF.Abs(scale.X), scale.Y);
            offsetX = -offsetX;
            animCurveX = Negated(animCurveX);
        }

        endPos = endPosAnchor.Transform.Position + new Vector2(offsetX, offsetY);
        targetTransform = endPosAnchor;
        startTransform = startPos;
        this.movingTarget = movingTarget;
        this.owner = owner;
        this.target = target;
        this.attatchToTarget = attatchToTarget;
        autoExplode = turnToExplode <= 0;
        this.turnToExplode = autoExplode ? this.turnToExplode : turnToExplode;

        var distance = Vector2.Distance(startPos.Transform.Position, endPos);
        var factor = SeekFactor(distance, distanceRef, speedMultiplier, fixedSeekTime);
        seekTime = seekTimeRef * factor;

        // Its own animation lasts as long as the flight.
        projAnim = Object.GetComponentInChildren<Animator>();
        if (projAnim is not null && factor > 0f)
        {
            projAnim.Speed = 1f / factor;
        }

        StartRoutine(Seek(delayTime));
        Hook();
        isInit = true;
        return GetThrowTime();
    }

    public float GetThrowTime() => autoExplode || twoStepExplode ? explodeDelay + seekTime : explodeDelay;

    /// <summary>One of the owner's turns began: the fuse burns down by one.</summary>
    public void OnTurnBegin()
    {
        turnToExplode -= 1;
        if (turnToExplode <= 0)
        {
            Explode();
        }
    }

    public void Explode()
    {
        if (isExploded)
        {
            return;
        }

        isExploded = true;
        IsLying = false;
        Unhook();
        if (!autoExplode)
        {
            projAnim?.SetTrigger("Explode");
        }

        StartRoutine(Burst());
    }

    public void DoDestroyOnTargetDead()
    {
        isExploded = true;
        IsLying = false;
        Unhook();
        Object.Destroy();
    }

    /// <summary>Rebuilds a projectile that lay in the arena from its sync record: it lies where it landed and counts its owner's turns.</summary>
    public virtual void InitSync(Vector2 pos, int turnToExplode, Actor owner, JSONObject record, Actor? target)
    {
        PlaceSynced(pos, turnToExplode, owner, target);
        destroyOnTargetDead = record.GetBool("destroyOnTargetDead");
        if (target is not null && ProjectileSync.IsPinHead(owner))
        {
            if (target.isDead)
            {
                Transform.Position = target.Transform.Position;
            }
            else
            {
                StickTo(target, PuppetSlots.Hit);
                remoteExplode = true;
            }

            if (target.isMine)
            {
                Mirror();
            }
        }

        isInit = true;
        Hook();
        if (remoteExplode)
        {
            CountTurns();
        }

        FinishSync();
    }

    /// <summary>The target it was thrown at; none for a throw at a spot.</summary>
    public Actor? GetTarget() => target;

    /// <summary>A remote projectile's target died: it goes off, and its owner hears of it.</summary>
    public void NotifyOwnerTargetIsDead()
    {
        Unwatch();
        if (owner is not null)
        {
            Explode();
            owner.ProjectileTargetIsDead(this, target!);
        }
    }

    /// <summary>The first step of every rebuild: it lies at the recorded spot, idle.</summary>
    protected void PlaceSynced(Vector2 pos, int turnToExplode, Actor owner, Actor? target)
    {
        Transform.Position = pos;
        endPos = pos - new Vector2(animCurveX.Evaluate(1f), animCurve.Evaluate(1f));
        this.turnToExplode = turnToExplode;
        this.owner = owner;
        this.target = target;
        projAnim = Object.GetComponentInChildren<Animator>();
        projAnim?.SetTrigger("Idle");
        autoExplode = false;
        Landed();
    }

    /// <summary>The last step of every rebuild: its owner takes it back, and it no longer goes off by itself.</summary>
    protected void FinishSync()
    {
        autoExplode = false;
        isInit = true;
        owner?.SyncProjectileRef(this);
    }

    /// <summary>Rides on an anchor of a hero, at its origin.</summary>
    protected void StickTo(Actor hero, string slot)
    {
        Object.SetParent(Presentation.HeroPresentation.Anchor(hero, slot), worldPositionStays: false);
        Transform.LocalPosition = Vector2.Zero;
    }

    /// <summary>Faces the other way: the other device sees the field mirrored.</summary>
    protected void Mirror() => Transform.LocalScale = new Vector2(-MathF.Abs(Transform.LocalScale.X), Transform.LocalScale.Y);

    /// <summary>It counts its owner's turn beginnings down to its explosion.</summary>
    protected void CountTurns()
    {
        if (owner is not null && turnOwner is null)
        {
            turnOwner = owner;
            owner.OnTurnBeginEvent += OnTurnBegin;
        }
    }

    /// <summary>It goes off, through its owner, when the target's death has been shown.</summary>
    protected void WatchDeath(Actor hero)
    {
        if (!watchedDeaths.Contains(hero))
        {
            watchedDeaths.Add(hero);
            hero.OnPlayDieEvent += OnTargetDeathPlayed;
        }
    }

    /// <summary>It has come to rest where it lies (after its flight, or rebuilt there).</summary>
    protected virtual void Landed() => IsLying = !isExploded;

    protected override void LateUpdate()
    {
        if (isInit && !isExploded && stillHeld is { } held && !held())
        {
            Explode();
        }
    }

    private void Show(bool shown)
    {
        if (Picture is { } picture)
        {
            picture.Visible = shown;
        }
    }

    /// <summary>The record a resync rebuilds it from; an empty one for a projectile that explodes by itself, which no rebuilt battle holds.</summary>
    public virtual JSONObject CreateProjSyncPacket()
    {
        if (autoExplode || owner is null)
        {
            return JSONObject.CreateObject();
        }

        var record = JSONObject.CreateObject();
        var pos = JSONObject.CreateArray();
        pos.Add(endPos.X + animCurveX.Evaluate(1f));
        pos.Add(endPos.Y + animCurve.Evaluate(1f));
        pos.Add(0);
        record.AddField("pos", pos);
        record.AddField("TTE", turnToExplode);
        record.AddField("owner", owner.GetOrderIndex());
        if (target is not null)
        {
            record.AddField("target", target.GetOrderIndex());
        }

        record.AddField("type", Object.Name);
        record.AddField("destroyOnTargetDead", destroyOnTargetDead);
        return record;
    }

    protected override void OnDestroy() => Unhook();

    private static AnimationCurve Negated(AnimationCurve curve)
    {
        var negated = new AnimationCurve();
        foreach (var key in curve.Keys)
        {
            negated.AddKey(key with { Value = -key.Value, InTangent = -key.InTangent, OutTangent = -key.OutTangent });
        }

        return negated;
    }

    private void Hook()
    {
        if (!autoExplode && owner is not null && !remoteExplode)
        {
            CountTurns();
        }

        if (target is { isDead: false } && ((!autoExplode && remoteExplode && owner is not null) || destroyOnTargetDead))
        {
            WatchDeath(target);
        }
    }

    private void Unhook()
    {
        if (turnOwner is not null)
        {
            turnOwner.OnTurnBeginEvent -= OnTurnBegin;
            turnOwner = null;
        }

        Unwatch();
    }

    private void Unwatch()
    {
        foreach (var actor in watchedDeaths)
        {
            actor.OnPlayDieEvent -= OnTargetDeathPlayed;
        }

        watchedDeaths.Clear();
    }

    private void OnTargetDeathPlayed()
    {
        if (destroyOnTargetDead)
        {
            DoDestroyOnTargetDead();
        }
        else if (remoteExplode)
        {
            NotifyOwnerTargetIsDead();
        }
        else
        {
            Explode();
        }
    }

    protected virtual IEnumerator Seek(float delay)
    {
        Transform.Position = startTransform!.Transform.Position;
        if (delay > 0f)
        {
            // Nothing waits in the thrower's hand: it shows as it leaves.
            Show(false);
            yield return Wait.Seconds(delay);
            Show(true);
        }

        projAnim?.SetTrigger("Throw");
        var start = startTransform.Transform.Position;
        var t = 0f;
        while (t < seekTime)
        {
            RefreshEnd();
            var u = t / seekTime;
            Transform.Position = new Vector2(
                Mathf.LerpUnclamped(start.X, endPos.X, u) + animCurveX.Evaluate(u),
                Mathf.LerpUnclamped(start.Y, endPos.Y, u) + animCurve.Evaluate(u));
            Transform.LocalRotation = spin * t;
            t += Time.DeltaTime;
            yield return null;
        }

        RefreshEnd();
        Transform.Position = new Vector2(endPos.X + animCurveX.Evaluate(1f), endPos.Y + animCurve.Evaluate(1f));
        Transform.LocalRotation = 0f;
        if (attatchToTarget && targetTransform is not null)
        {
            Object.SetParent(targetTransform, worldPositionStays: true);
        }

        Landed();

        if (autoExplode)
        {
            Explode();
        }
    }

    private void RefreshEnd()
    {
        if (movingTarget && targetTransform is not null)
        {
            endPos = targetTransform.Transform.Position + new Vector2(offsetX, offsetY);
        }
    }

    private IEnumerator Burst()
    {
        var start = Transform.LocalScale;
        var t = 0f;
        while (t < timeToLive)
        {
            var grow = 1f + (t / timeToLive);
            Transform.LocalScale = start * grow;
            t += Time.DeltaTime;
            yield return null;
        }

        Object.Destroy();
    }
}
