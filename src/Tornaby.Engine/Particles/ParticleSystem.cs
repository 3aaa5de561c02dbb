using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

public enum SimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local,

    /// <summary>Particles stay where they were born when the object moves.</summary>
    World,
}

/// <summary>
/// Emits, moves and draws particles: a rate and bursts per cycle of <see cref="Duration"/>, start values
/// picked at birth, colour and size over life, gravity, drag and orbiting. Steps by scaled time (or
/// unscaled) times <see cref="SimulationSpeed"/>. Purely cosmetic: its randomness is <see cref="CosmeticRandom"/>.
/// Play, stop and clear act on child systems too unless told otherwise.
/// </summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Units per second squared pulling down at a gravity modifier of 1.</summary>
    public const float Gravity = 9.81f;

    private Particle[] particles = new Particle[16];
    private int count;
    private bool emitting;
    private float cycleTime;
    private float delayLeft;
    private float rateCarry;

    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; } = true;

    public float StartDelay { get; set; }

    /// <summary>Plays whenever the object becomes active (so replaying is switching it off and on).</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 1f;

    public FloatRange StartSpeed { get; set; } = 2f;

    public FloatRange StartSize { get; set; } = 0.3f;

    /// <summary>Degrees at birth, counter-clockwise.</summary>
    public FloatRange StartRotation { get; set; } = 0f;

    /// <summary>Degrees per second.</summary>
    public FloatRange AngularVelocity { get; set; } = 0f;

    public ColorRange StartColor { get; set; } = Color.White;

    public ColorOverLife? ColorOverLife { get; set; }

    /// <summary>A factor on the start size over normalised age (0..1).</summary>
    public AnimationCurve? SizeOverLife { get; set; }

    public float GravityModifier { get; set; }

    /// <summary>The fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    /// <summary>Degrees per second that particles circle the system's origin (local space).</summary>
    public float OrbitSpeed { get; set; }

    public SimulationSpace Space { get; set; } = SimulationSpace.Local;

    public float SimulationSpeed { get; set; } = 1f;

    public bool UseUnscaledTime { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    public EmitShape Shape { get; set; } = EmitShape.Cone;

    public float ShapeRadius { get; set; }

    /// <summary>The full opening of a cone, degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>The direction a cone points, degrees counter-clockwise from +x (90 is up).</summary>
    public float ShapeDirection { get; set; } = 90f;

    /// <summary>Circles emit from their edge only.</summary>
    public bool EmitFromEdge { get; set; }

    /// <summary>Turns each particle to its direction of flight (streaks, sparks).</summary>
    public bool AlignToVelocity { get; set; }

    /// <summary>Flattens where particles are drawn about the origin (an orbit seen at a slant); 1 leaves them.</summary>
    public float FlattenY { get; set; } = 1f;

    /// <summary>Adds light instead of covering (glows, sparks).</summary>
    public bool Additive { get; set; }

    /// <summary>The picture of one particle; a soft dot when none is set.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying { get; private set; }

    public bool IsEmitting => emitting;

    /// <summary>Playing, or particles still alive.</summary>
    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, to read or move (an attractor pulls them).</summary>
    public Span<Particle> Particles => particles.AsSpan(0, count);

    public void Play(bool withChildren = true)
    {
        ForEach(withChildren, static s => s.PlayOne());
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        ForEach(withChildren, clear ? static s => s.StopOne(true) : static s => s.StopOne(false));
    }

    public void Clear(bool withChildren = true) => ForEach(withChildren, static s => s.count = 0);

    /// <summary>Clears and plays from the start of the cycle.</summary>
    public void Restart(bool withChildren = true)
    {
        ForEach(withChildren, static s =>
        {
            s.StopOne(true);
            s.PlayOne();
        });
    }

    /// <summary>Makes this a single cycle of <paramref name="duration"/> that emits only its bursts.</summary>
    public void BurstOnce(float duration, params ReadOnlySpan<ParticleBurst> bursts)
    {
        Loop = false;
        Duration = duration;
        RateOverTime = 0f;
        Bursts.AddRange(bursts);
    }

    /// <summary>Emits particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            Spawn();
        }
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake)
        {
            PlayOne();
        }
    }

    protected override void OnDisable() => StopOne(true);

    protected internal override void Update() =>
        Simulate((UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * SimulationSpeed);

    private void PlayOne()
    {
        if (IsPlaying)
        {
            return;
        }

        IsPlaying = true;
        emitting = true;
        cycleTime = 0f;
        rateCarry = 0f;
        delayLeft = StartDelay;
    }

    private void StopOne(bool clear)
    {
        IsPlaying = false;
        emitting = false;
        if (clear)
        {
            count = 0;
        }
    }

    private void ForEach(bool withChildren, Action<ParticleSystem> action)
    {
        action(this);
        if (withChildren)
        {
            Visit(Object, action, this);
        }
    }

    private static void Visit(SceneObject node, Action<ParticleSystem> action, ParticleSystem skip)
    {
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            foreach (var component in child.ComponentList)
            {
                if (component is ParticleSystem system && system != skip)
                {
                    action(system);
                }
            }

            Visit(child, action, skip);
        }
    }

    private Vector2 ToSpace(Vector2 local) =>
        Space == SimulationSpace.World ? Transform.TransformPoint(local) : local;

    private Vector2 DirectionToSpace(Vector2 direction)
    {
        if (Space == SimulationSpace.Local)
        {
            return direction;
        }

        var turned = Vector2.TransformNormal(direction, Transform.LocalToWorld);
        return turned.LengthSquared() > 0f ? Vector2.Normalize(turned) : direction;
    }
}
