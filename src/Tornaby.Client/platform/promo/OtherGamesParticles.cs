using System.Numerics;
using Tornaby.Engine.Animation;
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
        ParticleEffects.Make("OtherGamesBurst", parent, Vector2.Zero, sparks =>
        {
            sparks.BurstOnce(1.2f, new ParticleBurst(0f, 40, 48), new ParticleBurst(0.12f, 18, 24));
            sparks.Shape = EmitShape.Circle;
            sparks.EmitFromEdge = true;
            sparks.ShapeRadius = 300f;
            sparks.StartLifetime = new FloatRange(0.7f, 1.1f);
            sparks.StartSpeed = new FloatRange(380f, 760f);
            sparks.StartSize = new FloatRange(34f, 60f);
            sparks.AngularVelocity = new FloatRange(-240f, 240f);
            sparks.Drag = 2.4f;
            sparks.ColorOverLife = new ColorOverLife().Alpha(0.7f, 1f).Alpha(1f, 0f);
            sparks.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
            sparks.Sprite = ParticleTextures.Star;
            sparks.UseUnscaledTime = true;
        });

    /// <summary>The motes: a steady trickle rising from the bottom of the panel.</summary>
    public static ParticleSystem Drift(SceneObject parent) =>
        ParticleEffects.Make("OtherGamesDrift", parent, new Vector2(0f, -560f), motes =>
        {
            motes.Loop = true;
            motes.Duration = 4f;
            motes.RateOverTime = 9f;
            motes.MaxParticles = 80;
            motes.Shape = EmitShape.Cone;
            motes.ShapeDirection = 90f;
            motes.ConeAngle = 20f;
            motes.ShapeRadius = 980f;
            motes.StartLifetime = new FloatRange(5f, 8f);
            motes.StartSpeed = new FloatRange(90f, 200f);
            motes.StartSize = new FloatRange(14f, 34f);
            motes.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.15f, 0.8f).Alpha(0.8f, 0.6f).Alpha(1f, 0f);
            motes.Sprite = ParticleTextures.SoftDot;
            motes.Additive = true;
            motes.UseUnscaledTime = true;
        });
}
