using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Deck;

/// <summary>The burst a deck slot plays when its hero changes looks: stars and glitter rising from its feet.</summary>
public static class SkinChangeParticles
{
    /// <summary>Made once per slot, switched off; <see cref="ParticleSystem.Play"/> bursts it.</summary>
    public static ParticleSystem Make(SceneObject parent, Vector2 at, float scale) =>
        ParticleEffects.Make("SkinChangeParticles", parent, at, stars =>
        {
            // It sorts with the slot's figure, not among the arena's effects.
            stars.SortingLayer = "Default";
            stars.PlayOnAwake = false;
            stars.BurstOnce(0.9f, new ParticleBurst(0f, 14, 18), new ParticleBurst(0.15f, 8, 10));
            stars.Shape = EmitShape.Circle;
            stars.ShapeRadius = 1.4f * scale;
            stars.StartLifetime = new FloatRange(0.5f, 0.9f);
            stars.StartSpeed = new FloatRange(2f * scale, 5f * scale);
            stars.StartSize = new FloatRange(1.1f * scale, 1.8f * scale);
            stars.StartColor = new ColorRange(Color.Hex("#fff3a6"), Color.Hex("#ffd23c"));
            stars.ColorOverLife = new ColorOverLife().Color(0f, Color.White).Color(1f, Color.Hex("#d9a8ff")).Alpha(0.75f, 1f).Alpha(1f, 0f);
            stars.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.4f);
            stars.GravityModifier = -0.4f;
            stars.Drag = 1.5f;
            stars.Sprite = ParticleTextures.Star;
        });
}
