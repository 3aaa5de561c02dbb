using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Particles;
using Tornaby.Engine.Rendering;

namespace Tornaby.Client.Menus.Pages.Topbar;

/// <summary>
/// What a gain sends to its counter on the top bar: coins, gems or experience stars spring up where the gain came from and
/// fly into the counter, more of them the bigger the gain. They fly on a screen of their own, over the screen
/// that paid them and under the gain toast.
/// </summary>
public static class GainBurst
{
    public const string ScreenName = "GainBursts";
    public const int SortingOrder = 190;
    public const float EmitSeconds = 0.6f;

    /// <summary>The gem that flies into the gem counter (gold flies as the engine's coins).</summary>
    public static Sprite? Gem => Kit.Art.Get("menu/particle-gem");

    /// <summary>The blue star that flies into the experience badge.</summary>
    public static Sprite? Xp => Kit.Art.Get("menu/particle-xp");

    /// <summary>
    /// Starts a burst from <paramref name="from"/> (a place on the interface) into <paramref name="target"/>;
    /// none when no place was given.
    /// </summary>
    public static ParticleSystem? Play(Vector2 from, SceneObject target, Sprite? sprite, int gain)
    {
        if (from == Vector2.Zero || sprite is null || gain <= 0)
        {
            return null;
        }

        var screen = Find() ?? Make();
        var local = screen.Transform.InverseTransformPoint(from);
        var burst = ParticleEffects.Make("GainBurst", screen, local, system =>
        {
            system.Loop = false;
            system.Duration = EmitSeconds;

            // As many a second as the gain earns, from 5 for small gains to 30 from 500 on.
            system.RateOverTime = CountUp.EmissionOf(gain) / EmitSeconds;
            system.Bursts.Add(new ParticleBurst(0f, 2));
            system.Shape = EmitShape.Cone;
            system.ShapeDirection = 90f;
            system.ConeAngle = 140f;
            system.ShapeRadius = 30f;
            system.StartLifetime = new FloatRange(1.4f, 1.8f);
            system.StartSpeed = new FloatRange(260f, 520f);
            system.StartSize = new FloatRange(46f, 60f);
            system.AngularVelocity = new FloatRange(-200f, 200f);
            system.Drag = 2.2f;
            system.ColorOverLife = new ColorOverLife().Alpha(0.9f, 1f).Alpha(1f, 0f);
            system.Sprite = sprite;
            system.UseUnscaledTime = true;
        });
        var pull = burst.Object.AddComponent<Attractor>();
        pull.System = burst;
        pull.Target = target.Transform;
        pull.Delay = 0.35f;
        pull.Speed = 2600f;
        pull.Strength = 5f;
        pull.ArriveRadius = 36f;
        burst.Object.Destroy(EmitSeconds + 4f);
        return burst;
    }

    private static SceneObject? Find()
    {
        foreach (var canvas in World.FindAll<Canvas>())
        {
            if (canvas.Object.Name == ScreenName)
            {
                return canvas.Object;
            }
        }

        return null;
    }

    private static SceneObject Make()
    {
        var screen = Kit.Ui.Screen(ScreenName);
        screen.GetComponent<Canvas>()!.SortingOrder = SortingOrder;

        // Sized to the window now, so the first burst's place is read in the screen's final space.
        RenderPipeline.FitCanvases();
        return screen;
    }
}
