/*
 * Builds a one-shot burst of flame puffs, configured in the callback given to ParticleEffects.Make
 * and sized by the caller's scale.
 */
using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Heroes.Roster;

/// <summary>The Boxer's own burst: flames licking up from his gloves.</summary>
public static class BoxerParticles
{
    public static ParticleSystem Flames(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        ParticleEffects.Make("BoxerFlames", parent, at, system =>
        {
            system.Loop = false;
            system.Duration = 0.8f;
            // At 18 a second for 0.8 seconds, a burst gives about 14 puffs at any scale.
            system.RateOverTime = 18f;
            system.Shape = EmitShape.Circle;
            // Scale multiplies radius, speed and size but not lifetime, so a larger burst keeps
            // its timing.
            system.ShapeRadius = 0.5f * scale;
            system.StartLifetime = new FloatRange(0.35f, 0.6f);
            system.StartSpeed = new FloatRange(0.5f * scale, 1.2f * scale);
            system.StartSize = new FloatRange(1f * scale, 1.6f * scale);
            system.StartColor = new ColorRange(Color.Hex("#ffdf55"), Color.Hex("#ff8a2a"));
            // Alpha holds at 1 until 70% of a puff's life, then drops to 0 so it fades out.
            system.ColorOverLife = new ColorOverLife().Color(0f, Color.Hex("#fff3a6")).Color(1f, Color.Hex("#dc3038")).Alpha(0.7f, 1f).Alpha(1f, 0f);
            system.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
            system.GravityModifier = -0.6f;
            system.Sprite = ParticleTextures.Puff;
        });
}
