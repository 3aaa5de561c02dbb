/*
 * Builds a looping particle effect under the given parent in one call: sprites leave a cone
 * slowly, spin, and fade in and out, and the system is returned for the caller to keep.
 */
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.League.Screens;

/// <summary>The league's grains drifting up around the main menu's event button while the league is offered.</summary>
public static class LeagueButtonParticles
{
    public static ParticleSystem Drift(SceneObject parent, Sprite? grain) =>
        ParticleEffects.Make("LeagueButtonGrains", parent, new Vector2(0f, -70f), grains =>
        {
            grains.Loop = true;
            grains.Duration = 3f;
            grains.RateOverTime = 5f;
            // Five grains a second living at most 2.4 seconds make about 12 alive at once, so the
            // cap of 24 is not reached.
            grains.MaxParticles = 24;
            grains.Shape = EmitShape.Cone;
            grains.ShapeDirection = 90f;
            grains.ConeAngle = 25f;
            grains.ShapeRadius = 90f;
            grains.StartLifetime = new FloatRange(1.6f, 2.4f);
            grains.StartSpeed = new FloatRange(50f, 110f);
            grains.StartSize = new FloatRange(18f, 30f);
            grains.AngularVelocity = new FloatRange(-120f, 120f);
            grains.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.2f, 1f).Alpha(0.8f, 0.8f).Alpha(1f, 0f);
            // A null grain is allowed: the star texture is drawn in its place.
            grains.Sprite = grain ?? ParticleTextures.Star;
        });
}
