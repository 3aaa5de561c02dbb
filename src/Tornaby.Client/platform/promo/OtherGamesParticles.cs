using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;

namespace Tornaby.Client.Promo;

/// <summary>
/// The other-games panel's two effects, in the panel's pixels: a ring of sparks bursting out from behind the
/// picture when the panel opens, and motes drifting up across the background while it is open. Their colours
/// come from the game in view; the panel sets them.
/// </summary>
public static class OtherGamesParticles
{
    /// <summary>The burst: switched off and on again to replay it.</summary>
    public static ParticleSystem Burst(SceneObject parent) =>
        ParticleEffects.RingBurst("OtherGamesBurst", parent, 300f, new FloatRange(380f, 760f), new ParticleBurst(0f, 40, 48), new ParticleBurst(0.12f, 18, 24));

    /// <summary>The motes: a steady trickle rising from the bottom of the panel.</summary>
    public static ParticleSystem Drift(SceneObject parent) =>
        ParticleEffects.RisingMotes("OtherGamesDrift", parent, new Vector2(0f, -560f), 980f, 9f, 80);
}
