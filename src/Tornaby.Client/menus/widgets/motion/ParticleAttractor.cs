using System.Numerics;
using Tornaby.Engine;

namespace Tornaby.Client.Menus.Widgets;

/// <summary>Pulls every live particle of a system straight towards its element at a steady speed.</summary>
public sealed class ParticleAttractor : Behaviour
{
    public ParticleSystem? PSys { get; set; }

    /// <summary>Units per second.</summary>
    public float Attraction { get; set; } = 2f;

    public bool WorldSpaceParticles { get; set; }

    protected override void LateUpdate()
    {
        if (PSys is not { } system)
        {
            return;
        }

        var target = WorldSpaceParticles ? Transform.Position : system.Transform.InverseTransformPoint(Transform.Position);
        var step = Attraction * Time.DeltaTime;
        var particles = system.Particles;
        for (var i = 0; i < particles.Length; i++)
        {
            ref var p = ref particles[i];
            var offset = target - p.Position;
            var distance = offset.Length();
            p.Position = distance <= step ? target : p.Position + (offset / distance * step);
        }
    }
}
