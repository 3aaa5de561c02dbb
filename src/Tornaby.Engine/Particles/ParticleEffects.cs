using System.Numerics;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Particles;

/// <summary>
/// Ready-made effects, sized for figures about ten world units tall; <c>scale</c> resizes one for
/// another space (an interface canvas is in pixels). Each returns the root system, playing.
/// </summary>
public static class ParticleEffects
{
    /// <summary>A white flash and bright streaks flying out of a hit, gone in half a second.</summary>
    public static ParticleSystem HitSparks(SceneObject? parent = null, Vector2 at = default, float scale = 1f)
    {
        var sparks = Make("HitSparks", parent, at, system =>
        {
            system.BurstOnce(0.5f, new ParticleBurst(0f, 12, 16));
            system.Shape = EmitShape.Point;
            system.StartLifetime = new FloatRange(0.18f, 0.35f);
            system.StartSpeed = new FloatRange(10f * scale, 18f * scale);
            system.StartSize = new FloatRange(1.3f * scale, 2.1f * scale);
            system.StartColor = new ColorRange(Color.Hex("#fff3a6"), Color.Hex("#ffdf55"));
            system.ColorOverLife = new ColorOverLife().Color(0f, Color.White).Color(1f, Color.Hex("#ff8a2a")).Alpha(0.6f, 1f).Alpha(1f, 0f);
            system.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
            system.Drag = 3.5f;
            system.AlignToVelocity = true;
            system.Sprite = ParticleTextures.Spark;
        });
        Make("Flash", sparks.Object, Vector2.Zero, system =>
        {
            system.BurstOnce(0.2f, new ParticleBurst(0f, 1));
            system.Shape = EmitShape.Point;
            system.StartSpeed = 0f;
            system.StartLifetime = 0.16f;
            system.StartSize = 3.6f * scale;
            system.StartColor = Color.Hex("#fff6c8");
            system.SizeOverLife = AnimationCurve.Linear(0f, 0.6f, 1f, 1.3f);
            system.ColorOverLife = ColorOverLife.Fade(1f, 0f);
        }).SortingOrder = sparks.SortingOrder - 1;
        return sparks;
    }

    /// <summary>A few soft clouds rolling out along the ground (landings, falls, steps).</summary>
    public static ParticleSystem DustPuff(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        Make("DustPuff", parent, at, system =>
        {
            system.BurstOnce(0.9f, new ParticleBurst(0f, 7, 10));
            system.Shape = EmitShape.Cone;
            system.ShapeDirection = 90f;
            system.ConeAngle = 150f;
            system.ShapeRadius = 0.9f * scale;
            system.StartLifetime = new FloatRange(0.5f, 0.85f);
            system.StartSpeed = new FloatRange(1.2f * scale, 2.8f * scale);
            system.StartSize = new FloatRange(1.6f * scale, 2.6f * scale);
            system.StartRotation = new FloatRange(0f, 360f);
            system.StartColor = new ColorRange(Color.Hex("#efe4d0"), Color.Hex("#cdb99a"));
            system.ColorOverLife = new ColorOverLife().Alpha(0f, 0.85f).Alpha(0.5f, 0.6f).Alpha(1f, 0f);
            system.SizeOverLife = AnimationCurve.Linear(0f, 0.6f, 1f, 1.5f);
            system.Drag = 2.5f;
            system.GravityModifier = -0.03f;
            system.Sprite = ParticleTextures.Puff;
        });

    /// <summary>Stars circling over a dazed head until stopped.</summary>
    public static ParticleSystem StunStars(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        Make("StunStars", parent, at, system =>
        {
            system.Loop = true;
            system.Duration = 1.2f;
            system.RateOverTime = 0;
            system.Bursts.Add(new ParticleBurst(0f, 1, 1, 3, 0.4f));
            system.Shape = EmitShape.Circle;
            system.ShapeRadius = 1.8f * scale;
            system.EmitFromEdge = true;
            system.StartSpeed = 0f;
            system.StartLifetime = 1.2f;
            system.StartSize = new FloatRange(1.1f * scale, 1.4f * scale);
            system.AngularVelocity = new FloatRange(-120f, 120f);
            system.OrbitSpeed = 200f;
            system.FlattenY = 0.4f;
            system.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.15f, 1f).Alpha(0.85f, 1f).Alpha(1f, 0f);
            system.Sprite = ParticleTextures.Star;
        });

    /// <summary>A fountain of spinning coins falling back down; add an <see cref="Attractor"/> to collect them.</summary>
    public static ParticleSystem CoinBurst(SceneObject? parent = null, Vector2 at = default, float scale = 1f) =>
        Make("CoinBurst", parent, at, system =>
        {
            system.BurstOnce(1.5f, new ParticleBurst(0f, 10, 14));
            system.Shape = EmitShape.Cone;
            system.ShapeDirection = 90f;
            system.ConeAngle = 70f;
            system.ShapeRadius = 0.3f * scale;
            system.StartLifetime = new FloatRange(1.0f, 1.4f);
            system.StartSpeed = new FloatRange(9f * scale, 14f * scale);
            system.StartSize = new FloatRange(1.0f * scale, 1.3f * scale);
            system.AngularVelocity = new FloatRange(-300f, 300f);
            system.GravityModifier = 1.4f * scale;
            system.Drag = 0.4f;
            system.ColorOverLife = new ColorOverLife().Alpha(0.85f, 1f).Alpha(1f, 0f);
            system.Sprite = ParticleTextures.Coin;
        });

    /// <summary>
    /// A panel's opening: stars bursting out of a ring of <paramref name="radius"/> pixels behind its picture, twice,
    /// slowing as they fade. In canvas pixels; switched off and on again to replay it.
    /// </summary>
    public static ParticleSystem RingBurst(string name, SceneObject parent, float radius, FloatRange speed, ParticleBurst first, ParticleBurst second) =>
        Make(name, parent, Vector2.Zero, stars =>
        {
            stars.BurstOnce(1.2f, first, second);
            stars.Shape = EmitShape.Circle;
            stars.EmitFromEdge = true;
            stars.ShapeRadius = radius;
            stars.StartLifetime = new FloatRange(0.7f, 1.1f);
            stars.StartSpeed = speed;
            stars.StartSize = new FloatRange(34f, 62f);
            stars.AngularVelocity = new FloatRange(-240f, 240f);
            stars.Drag = 2.4f;
            stars.ColorOverLife = new ColorOverLife().Alpha(0.7f, 1f).Alpha(1f, 0f);
            stars.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
            stars.Sprite = ParticleTextures.Star;
            stars.UseUnscaledTime = true;
        });

    /// <summary>
    /// Soft motes rising steadily from a line <paramref name="width"/> pixels wide at <paramref name="at"/>, behind an
    /// open panel, <paramref name="rate"/> a second. In canvas pixels, looping.
    /// </summary>
    public static ParticleSystem RisingMotes(string name, SceneObject parent, Vector2 at, float width, float rate, int max) =>
        Make(name, parent, at, motes =>
        {
            motes.Loop = true;
            motes.Duration = 4f;
            motes.RateOverTime = rate;
            motes.MaxParticles = max;
            motes.Shape = EmitShape.Cone;
            motes.ShapeDirection = 90f;
            motes.ConeAngle = 20f;
            motes.ShapeRadius = width;
            motes.StartLifetime = new FloatRange(5f, 8f);
            motes.StartSpeed = new FloatRange(90f, 200f);
            motes.StartSize = new FloatRange(14f, 34f);
            motes.ColorOverLife = new ColorOverLife().Alpha(0f, 0f).Alpha(0.15f, 0.8f).Alpha(0.8f, 0.6f).Alpha(1f, 0f);
            motes.Sprite = ParticleTextures.SoftDot;
            motes.Additive = true;
            motes.UseUnscaledTime = true;
        });

    /// <summary>An effect of one's own: a system made switched off at a spot, set up, then started among the effects.</summary>
    public static ParticleSystem Make(string name, SceneObject? parent, Vector2 at, Action<ParticleSystem> setup)
    {
        var node = new SceneObject(name, parent);
        node.SetActive(false);
        node.Transform.LocalPosition = at;
        var system = node.AddComponent<ParticleSystem>();
        system.SortingLayer = "Effects";
        setup(system);
        node.SetActive(true);
        return system;
    }
}
