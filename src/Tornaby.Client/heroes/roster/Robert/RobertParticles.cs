/*
 * Builds the one-shot cream burst that RobertLook plays on the face of each target the pie hits.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>Robert's own burst: the cream of a pie splattering off a face.</summary>
public static class RobertParticles
{
    public static ParticleSystem Cream(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        ParticleEffects.Make("RobertCream", parent, at, system =>
        {
            system.BurstOnce(0.8f, new ParticleBurst(0f, 10, 14));
            system.Shape = EmitShape.Circle;
            // Radius, speed and size grow with scale but lifetime does not: at scale 2 the cream
            // starts twice as wide and fast, yet lasts no longer.
            system.ShapeRadius = 0.5f * scale;
            system.StartLifetime = new FloatRange(0.4f, 0.7f);
            system.StartSpeed = new FloatRange(6f * scale, 11f * scale);
            system.StartSize = new FloatRange(0.9f * scale, 1.6f * scale);
            system.StartColor = new ColorRange(Color.Hex("#fff8e6"), Color.Hex("#ffe3f0"));
            system.ColorOverLife = new ColorOverLife().Alpha(0.6f, 1f).Alpha(1f, 0f);
            // Gravity and drag ignore scale, so a larger burst is not an exact enlargement of a
            // smaller one.
            system.GravityModifier = 1.2f;
            system.Drag = 2f;
            system.Sprite = ParticleTextures.Dot;
        });
}
