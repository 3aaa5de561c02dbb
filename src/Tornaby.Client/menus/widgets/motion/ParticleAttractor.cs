using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Menus.Widgets.Motion;

/// <summary>
/// Pulls every live particle of a system straight towards its element at a steady speed. The element may sit on
/// an interface canvas while the particles fly in the world (a hero's sparks into the rage bar): its place is
/// read through the screen. A particle being pulled lives until it reaches the element, where it ends.
/// </summary>
public sealed class ParticleAttractor : Behaviour
{
    public ParticleSystem? PSys { get; set; }

    /// <summary>Units per second.</summary>
    public float Attraction { get; set; } = 2f;

    public bool WorldSpaceParticles { get; set; }

    /// <summary>Particles that reached the element since the attractor began.</summary>
    public int Arrived { get; private set; }

    protected override void LateUpdate()
    {
        if (PSys is not { IsDestroyed: false } system || Attraction <= 0f)
        {
            return;
        }

        var world = Attractor.TargetInSystemWorld(system, Transform);
        var target = WorldSpaceParticles ? world : system.Transform.InverseTransformPoint(world);
        var step = Attraction * Time.DeltaTime;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            var offset = target - p.Position;
            var distance = offset.Length();
            if (distance <= step)
            {
                p.Kill();
                Arrived++;
                continue;
            }

            p.Lifetime = MathF.Max(p.Lifetime, p.Age + 0.5f);
            p.Position += offset / distance * step;
        }
    }
}
