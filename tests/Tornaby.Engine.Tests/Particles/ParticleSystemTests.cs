/*
 * Checks particle systems by stepping the world or simulating them directly, then reading counts,
 * ages, colours, positions or rendered pixels. Most tests get their system from Burst, which sets
 * it up on a switched-off object and then switches the object on. Emission waits for the next
 * step, so a test may still change the start values after Burst returns, but not after that step.
 * The world and the random source are static, so both are set before a test and put back after it.
 */
using System.Numerics;
using SkiaSharp;
using Tornaby.Engine.Animation;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.Tests.Sprites;

namespace Tornaby.Engine.Tests.Particles;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which the static world, time
/// scale and random source need.
/// </summary>
[Collection("World")]
public sealed class ParticleSystemTests : IDisposable
{
    public ParticleSystemTests()
    {
        World.Reset();
        CosmeticRandom.Source = new Random(7);
    }

    public void Dispose()
    {
        World.Reset();
        CosmeticRandom.Source = Random.Shared;
    }

    /// <summary>
    /// A frame is a sixtieth of a second, so 30 frames at scale 1 add 0.5 s of age and 90 frames at
    /// half speed add 0.75 s. At double speed 30 frames use up the whole lifetime of 1 s and
    /// nothing is left; at scale 0 no age is gained however many frames pass.
    /// </summary>
    [Theory]
    [InlineData(1f, 30, 5, 0.5f)]
    [InlineData(2f, 30, 0, 0f)]
    [InlineData(0f, 120, 5, 0f)]
    [InlineData(0.5f, 90, 5, 0.75f)]
    public void Lifetimes_FollowTheTimeScale(float scale, int frames, int alive, float age)
    {
        var system = Burst(5, lifetime: 1f);
        World.Step(Time.FixedFrame);
        Assert.Equal(5, system.ParticleCount);
        // The age after the emitting step is the base, so the result does not depend on whether
        // that step already aged the particles.
        var born = system.Particles[0].Age;

        Time.TimeScale = scale;
        for (var i = 0; i < frames; i++)
        {
            World.Step(Time.FixedFrame);
        }

        Assert.Equal(alive, system.ParticleCount);
        if (alive > 0)
        {
            Assert.Equal(age, system.Particles[0].Age - born, 2);
        }
    }

    [Fact]
    public void RateAndLoopedBursts_EmitTheRightCounts()
    {
        var system = new SceneObject("fx").AddComponent<ParticleSystem>();
        // With such long lives and so high a limit nothing dies or is held back, so the count
        // equals all that was emitted.
        system.StartLifetime = 100f;
        system.MaxParticles = 1000;
        system.RateOverTime = 20f;
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0.5f, 3));
        // One particle, twice, 0.25 s apart, begun anew each second: over 2.5 s that is at 0,
        // 0.25, 1, 1.25, 2 and 2.25.
        system.Bursts.Add(new ParticleBurst(0f, 1, 1, 2, 0.25f));

        for (var i = 0; i < 160; i++)
        {
            // A 64th of a second is exact in binary, so 160 steps add up to 2.5 s without drift
            // that could push a burst over the end. At 20 a second each step adds 0.3125 of a
            // particle, so whole ones come only from carrying the fraction over.
            system.Simulate(1f / 64f);
        }

        // 2.5 s: 50 by rate, bursts of 3 at 0.5 and 1.5, two singles in each of three cycles begun.
        Assert.Equal(50 + 6 + 6, system.ParticleCount);

        system.MaxParticles = 60;
        system.Clear();
        // Ten seconds at this rate would bring 200 particles, so the count shows the limit at work
        // even within a single long step.
        system.Simulate(10f);
        Assert.Equal(60, system.ParticleCount);
    }

    [Fact]
    public void PlayStopClearRestart_ReachChildren()
    {
        var parent = Burst(4, lifetime: 5f, loop: true);
        var child = new SceneObject("child", parent.Object).AddComponent<ParticleSystem>();
        child.RateOverTime = 0;
        child.Bursts.Add(new ParticleBurst(0f, 2));
        child.StartLifetime = 5f;
        World.Step(Time.FixedFrame);
        Assert.Equal((4, 2), (parent.ParticleCount, child.ParticleCount));

        parent.Stop(withChildren: false);
        Assert.True(child.IsPlaying);
        Assert.False(parent.IsPlaying);
        // The parent no longer plays but counts as alive, because its four particles still have
        // life left.
        Assert.True(parent.IsAlive);

        // Stop reaches the child although the parent has stopped already, and the child's two
        // particles stay until Clear.
        parent.Stop();
        Assert.False(child.IsPlaying);
        Assert.Equal(2, child.ParticleCount);

        parent.Clear();
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));

        parent.Restart();
        World.Step(Time.FixedFrame);
        Assert.Equal((4, 2), (parent.ParticleCount, child.ParticleCount));

        // Switching the object off and on replays it from the start.
        parent.Object.SetActive(false);
        // Read with no step in between: switching the object off empties the system at once.
        Assert.Equal(0, parent.ParticleCount);
        parent.Object.SetActive(true);
        World.Step(Time.FixedFrame);
        Assert.Equal((4, 2), (parent.ParticleCount, child.ParticleCount));
    }

    [Fact]
    public void StartColourRange_AndColourOverLife_ShadeParticles()
    {
        var system = Burst(40, lifetime: 1f);
        system.StartColor = new ColorRange(Color.Red, Color.Blue);
        system.ColorOverLife = ColorOverLife.Fade(1f, 0f);
        system.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0f);
        system.StartSize = 2f;
        // The tiny first step emits the burst, so the next one brings all particles to about half
        // their life: alpha falls from 1 to 0.5, and size is 2 × 0.5 = 1.
        system.Simulate(0.001f);
        system.Simulate(0.5f);

        Assert.All(system.Particles.ToArray(), p =>
        {
            // Any mix of pure red and pure blue keeps R + B at 1 and has no green.
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 3);
            Assert.Equal(0f, p.StartColor.G);
            Assert.Equal(0.5f, p.Color.A, 2);
            Assert.Equal(1f, p.Size, 2);
        });
        // The mix has to be drawn for each particle; one draw for the whole burst would give a
        // single colour.
        Assert.True(system.Particles.ToArray().Select(p => p.StartColor).Distinct().Count() > 10);
    }

    [Fact]
    public void WorldSpace_LeavesParticlesBehind_LocalSpace_CarriesThem()
    {
        var local = Burst(3, lifetime: 5f);
        local.StartSpeed = 0f;
        var world = Burst(3, lifetime: 5f);
        world.StartSpeed = 0f;
        world.Space = SimulationSpace.World;
        World.Step(Time.FixedFrame);

        local.Transform.LocalPosition = new Vector2(5, 0);
        world.Transform.LocalPosition = new Vector2(5, 0);
        World.Step(Time.FixedFrame);

        // With no speed, only the move of the object can shift a particle. Local positions are
        // relative to the object and must be transformed to compare them, while world positions
        // stay at the origin, where the particles were born.
        Assert.Equal(new Vector2(5, 0), local.Transform.TransformPoint(local.Particles[0].Position));
        Assert.Equal(Vector2.Zero, world.Particles[0].Position);
    }

    [Fact]
    public void Attractor_PullsWorldParticles_IntoAnInterfaceBar()
    {
        Screen.Width = 1920;
        Screen.Height = 1080;
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 10f;
        var canvas = new SceneObject("hud", ui: true);
        canvas.AddComponent<Canvas>();
        var bar = new SceneObject("bar", canvas, ui: true);
        bar.Rect.AnchorMin = bar.Rect.AnchorMax = new Vector2(1, 1);
        bar.Rect.AnchoredPosition = new Vector2(-100, -50);

        var coins = ParticleEffects.CoinBurst();
        var attractor = coins.Object.AddComponent<Attractor>();
        attractor.Target = bar.Transform;
        var arrivals = 0;
        attractor.ParticleArrived += () => arrivals++;
        World.Step(Time.FixedFrame);
        var emitted = coins.ParticleCount;
        Assert.InRange(emitted, 10, 14);

        // Up to 240 frames, or 4 s, are allowed for the flight, and the loop ends early when no
        // coin is left.
        for (var i = 0; i < 240 && coins.ParticleCount > 0; i++)
        {
            World.Step(Time.FixedFrame);
        }

        Assert.Equal(0, coins.ParticleCount);
        // Coins that died of age would also bring the count to zero, so the counter and the event
        // must each account for every one emitted.
        Assert.Equal(emitted, attractor.Arrived);
        Assert.Equal(emitted, arrivals);

        // The bar's corner is near the top right of the view.
        var goal = Attractor.TargetInSystemSpace(coins, bar.Transform);
        // The view is 20 units high over 1080 pixels, so 54 pixels a unit. The bar sits 860 pixels
        // right of the centre and 490 above it, which gives about (15.9, 9.1).
        Assert.True(goal.X > 10f && goal.Y > 8f, $"{goal}");
    }

    [Fact]
    public void Drawing_TintsEachParticle_AndSwapsItsPicture()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.OrthographicSize = 1f;
        var system = Burst(1, lifetime: 5f);
        system.StartSpeed = 0f;
        system.StartSize = 1f;
        system.StartColor = Color.Red;
        system.Sprite = ParticleTextures.Dot;

        // Half-height 1 over 100 pixels gives 50 pixels a unit, so the dot of size 1 spans the
        // middle 50 pixels and leaves the corner to the background.
        using (var bitmap = Art.Render(100, 100))
        {
            Assert.Equal(SKColors.Red, bitmap.GetPixel(50, 50));
            Assert.Equal(SKColors.Black, bitmap.GetPixel(5, 5));
        }

        system.StartColor = Color.White;
        system.Sprite = ParticleTextures.Coin;
        // A particle takes its start colour at birth, so the white, which lets the coin's own
        // colours through, needs a new burst.
        system.Restart();
        using var coin = Art.Render(100, 100);
        var middle = coin.GetPixel(50, 60);
        Assert.True(middle.Red > 200 && middle.Green > 150 && middle.Blue < 120, $"{middle}");
    }

    /// <summary>
    /// Makes a system that emits count particles at time 0 and none by rate; when looped, it bursts
    /// again each second. The object stays off while it is set up, so that switching it on starts
    /// playback with these settings and not with the defaults.
    /// </summary>
    private static ParticleSystem Burst(int count, float lifetime, bool loop = false)
    {
        var node = new SceneObject("fx");
        node.SetActive(false);
        var system = node.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.Loop = loop;
        system.Duration = 1f;
        system.Bursts.Add(new ParticleBurst(0f, count));
        system.StartLifetime = lifetime;
        node.SetActive(true);
        return system;
    }
}
