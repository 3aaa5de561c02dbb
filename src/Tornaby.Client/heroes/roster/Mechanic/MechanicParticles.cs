/*
 * Builds two one-shot particle bursts, each passing ParticleEffects.Make a callback that sets up
 * the system. Scale multiplies radius, speed and size but not lifetime, gravity or drag, so a
 * larger burst spreads wider within the same time.
 */
using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Sprites;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Mechanic's own bursts: cogs flying off a new shield, green crosses rising from a robot heal.</summary>
public static class MechanicParticles
{
    public static ParticleSystem Cogs(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        ParticleEffects.Make("MechanicCogs", parent, at, system =>
        {
            system.BurstOnce(1f, new ParticleBurst(0f, 6, 8));
            system.Shape = EmitShape.Circle;
            system.ShapeRadius = 0.6f * scale;
            system.StartLifetime = new FloatRange(0.6f, 0.9f);
            system.StartSpeed = new FloatRange(5f * scale, 8f * scale);
            system.StartSize = new FloatRange(1.2f * scale, 1.8f * scale);
            system.AngularVelocity = new FloatRange(-360f, 360f);
            // Positive gravity pulls the cogs back down while drag eats their launch speed.
            system.GravityModifier = 0.8f;
            system.Drag = 1.5f;
            // Alpha holds full until 70% of life, so a cog living 0.9 seconds starts to fade at
            // 0.63.
            system.ColorOverLife = new ColorOverLife().Alpha(0.7f, 1f).Alpha(1f, 0f);
            system.Sprite = SpriteLibrary.Get(MechanicLook.Marks, "cog");
        });

    public static ParticleSystem HealCrosses(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        ParticleEffects.Make("MechanicHeal", parent, at, system =>
        {
            // The second, smaller burst comes 0.3 seconds after the first, while the first crosses
            // still live.
            system.BurstOnce(1.2f, new ParticleBurst(0f, 5, 7), new ParticleBurst(0.3f, 3, 5));
            system.Shape = EmitShape.Circle;
            system.ShapeRadius = 1.8f * scale;
            system.ShapeDirection = 90f;
            system.StartLifetime = new FloatRange(0.8f, 1.2f);
            system.StartSpeed = new FloatRange(0.5f * scale, 1.5f * scale);
            system.StartSize = new FloatRange(1f * scale, 1.6f * scale);
            // Negative gravity keeps lifting the crosses, whose start speed is low.
            system.GravityModifier = -0.25f;
            system.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.2f, 1f).Alpha(0.8f, 1f).Alpha(1f, 0f);
            // At scale 1, a cross born at size 1.6 grows from 0.96 to 1.76.
            system.SizeOverLife = AnimationCurve.Linear(0f, 0.6f, 1f, 1.1f);
            system.Sprite = SpriteLibrary.Get(MechanicLook.Marks, "cross");
        });
}
