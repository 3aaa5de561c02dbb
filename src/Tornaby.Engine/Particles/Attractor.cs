using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>
/// Pulls the particles of a system into a target (a score or rage bar) once they are
/// <see cref="Delay"/> seconds old, faster the longer they fly; those that arrive end and are counted.
/// The target may live in an interface canvas while the particles live in the world, or the other way.
/// </summary>
public sealed class Attractor : Behaviour
{
    public ParticleSystem? System { get; set; }

    public Transform? Target { get; set; }

    /// <summary>Seconds of free flight before the pull starts.</summary>
    public float Delay { get; set; } = 0.3f;

    /// <summary>How quickly the flight bends towards the target, per second.</summary>
    public float Strength { get; set; } = 6f;

    /// <summary>Top speed towards the target, in the system's units per second.</summary>
    public float Speed { get; set; } = 25f;

    /// <summary>Within this distance a particle has arrived.</summary>
    public float ArriveRadius { get; set; } = 0.4f;

    /// <summary>Particles that arrived since the attractor began.</summary>
    public int Arrived { get; private set; }

    /// <summary>Raised once per arriving particle.</summary>
    public event Action? ParticleArrived;

    protected override void Awake() => System ??= GetComponent<ParticleSystem>();

    protected internal override void LateUpdate()
    {
        if (System is not { } system || Target is not { IsDestroyed: false } target || system.ParticleCount == 0)
        {
            return;
        }

        var goal = TargetInSystemSpace(system, target);
        var dt = system.UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            var pulled = p.Age - Delay;
            if (pulled <= 0f)
            {
                continue;
            }

            // Pulled particles live until they arrive.
            p.Lifetime = MathF.Max(p.Lifetime, p.Age + 1f);
            var offset = goal - p.Position;
            var distance = offset.Length();
            if (distance <= ArriveRadius || p.Velocity.Length() * dt >= distance)
            {
                p.Kill();
                Arrived++;
                ParticleArrived?.Invoke();
                continue;
            }

            var wanted = offset / distance * Speed;
            var blend = Mathf.Clamp01(Strength * (1f + (pulled * 4f)) * dt);
            p.Velocity = Vector2.Lerp(p.Velocity, wanted, blend);
        }
    }

    /// <summary>The target's place in the space the system simulates in.</summary>
    internal static Vector2 TargetInSystemSpace(ParticleSystem system, Transform target)
    {
        var world = TargetInSystemWorld(system, target);
        return system.Space == SimulationSpace.Local ? system.Transform.InverseTransformPoint(world) : world;
    }

    /// <summary>The target's place in the world the system lives in, through the screen when one of them is on a canvas.</summary>
    public static Vector2 TargetInSystemWorld(ParticleSystem system, Transform target)
    {
        ArgumentNullException.ThrowIfNull(system);
        ArgumentNullException.ThrowIfNull(target);
        return FromScreen(system.Object, ToScreen(target.Object, target.Position));
    }

    /// <summary>Objects under an overlay or screen canvas have screen pixels for world units.</summary>
    private static bool InScreenSpace(SceneObject node) =>
        node.GetComponentInParent<Canvas>() is { } canvas && canvas.RootCanvas.Mode != CanvasMode.World;

    private static Vector2 ToScreen(SceneObject node, Vector2 world) =>
        InScreenSpace(node) || Camera.Main is not { } camera ? world : camera.WorldToScreen(world);

    private static Vector2 FromScreen(SceneObject node, Vector2 screen) =>
        InScreenSpace(node) || Camera.Main is not { } camera ? screen : camera.ScreenToWorld(screen);
}
