using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;

namespace Tornaby.Engine.Animation;

/// <summary>Which side something slides in from.</summary>
public enum Edge { Left, Right, Top, Bottom }

public static partial class Animate
{
    /// <summary>
    /// Breathes the root's scale for ever (state "Pulse"); "stop" holds it still, "pulse" resumes. What it holds
    /// keeps its resting rasters (<see cref="SteadyRaster"/>), so a pulsing frame makes no new pictures.
    /// </summary>
    public static Animator Pulse(SceneObject root, float amount = 0.08f, float period = 1.2f)
    {
        var controller = new AnimatorController("pulse").Trigger("pulse", "stop");
        var scale = root.Transform.LocalScale.X;
        (root.GetComponent<SteadyRaster>() ?? root.AddComponent<SteadyRaster>()).Rest = scale;
        controller.State("Pulse", new ClipBuilder("pulse", period, loop: true)
            .Scale("", (0f, scale), (period / 2f, scale * (1f + amount)), (period, scale))).To("Still").If("stop");
        controller.State("Still", new ClipBuilder("still", 0f).Scale("", (0f, scale))).To("Pulse").If("pulse");
        return Use(root, controller);
    }

    /// <summary>Fades the root's group in on "in" and out on "out". States: Hidden, Shown (and the fades).</summary>
    public static Animator Fade(SceneObject root, float seconds = 0.25f, bool visible = false)
    {
        Group(root);
        var controller = new AnimatorController("fade").Trigger("in", "out");
        controller.State("Hidden", new ClipBuilder("fade_hidden", 0f).GroupAlpha("", (0f, 0f))).To("FadingIn").If("in");
        controller.State("Shown", new ClipBuilder("fade_shown", 0f).GroupAlpha("", (0f, 1f))).To("FadingOut").If("out");
        var fadingIn = controller.State("FadingIn", new ClipBuilder("fade_in", seconds).Linear().GroupAlpha("", (0f, 0f), (seconds, 1f)));
        fadingIn.To("Shown").AfterExit();
        fadingIn.To("FadingOut").If("out");
        var fadingOut = controller.State("FadingOut", new ClipBuilder("fade_out", seconds).Linear().GroupAlpha("", (0f, 1f), (seconds, 0f)));
        fadingOut.To("Hidden").AfterExit();
        fadingOut.To("FadingIn").If("in");
        controller.Base.DefaultState = visible ? "Shown" : "Hidden";
        return Use(root, controller);
    }

    /// <summary>
    /// Slides the root in from <paramref name="edge"/> by <paramref name="distance"/> to where it stands
    /// now on "in" (and on activation), and back out on "out". States: Out, SlidingIn, In, SlidingOut.
    /// </summary>
    public static Animator SlideIn(SceneObject root, Edge edge, float distance, float seconds = 0.3f, bool inOnEnable = true)
    {
        var home = root.Transform is RectTransform rect ? rect.AnchoredPosition : root.Transform.LocalPosition;
        var away = home + (edge switch
        {
            Edge.Left => new Vector2(-distance, 0),
            Edge.Right => new Vector2(distance, 0),
            Edge.Top => new Vector2(0, distance),
            _ => new Vector2(0, -distance),
        });
        var controller = new AnimatorController("slide").Trigger("in", "out");
        controller.State("Out", Place("slide_out_hold", away, away, 0f)).To("SlidingIn").If("in");
        var sliding = controller.State("SlidingIn", Place("slide_in", away, home, seconds));
        sliding.To("In").AfterExit();
        sliding.To("SlidingOut").If("out");
        controller.State("In", Place("slide_in_hold", home, home, 0f)).To("SlidingOut").If("out");
        var leaving = controller.State("SlidingOut", Place("slide_out", home, away, seconds));
        leaving.To("Out").AfterExit();
        leaving.To("SlidingIn").If("in");
        controller.Base.DefaultState = inOnEnable ? "SlidingIn" : "Out";
        return Use(root, controller);
    }

    private static AnimationClip Place(string name, Vector2 from, Vector2 to, float seconds)
    {
        var curve = AnimationCurve.FromEase(Ease.OutCubic, 0f, 0f, MathF.Max(seconds, 1e-4f), 1f, samples: 12);
        var x = new AnimationCurve();
        var y = new AnimationCurve();
        foreach (var key in curve.Keys)
        {
            x.AddKey(Scaled(key, from.X, to.X));
            y.AddKey(Scaled(key, from.Y, to.Y));
        }

        return new AnimationClip(name, seconds)
            .AddTrack(new ClipTrack("", TrackProperty.PositionX, x))
            .AddTrack(new ClipTrack("", TrackProperty.PositionY, y));
    }

    private static Keyframe Scaled(Keyframe key, float from, float to) =>
        key with { Value = from + ((to - from) * key.Value), InTangent = key.InTangent * (to - from), OutTangent = key.OutTangent * (to - from) };
}
