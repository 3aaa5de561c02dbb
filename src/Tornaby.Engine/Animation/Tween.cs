/*
 * Moves a value to a target over time, with every public method ending in the Run iterator, which
 * the owner drives as a routine. The float overload hands its accessors straight to Run; the
 * vector and colour overloads let Run drive a progress from 0 to 1 and interpolate in their
 * setter. Scale and Fade only choose the accessors and a default easing.
 */
using System.Collections;
using System.Numerics;
using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Code tweens: routines owned by a behaviour (they stop with it) that move a value from where it
/// is to a target over some seconds along an easing. The first value is set at once.
/// </summary>
public static class Tween
{
    /// <summary>
    /// An iterator's body waits for its first step, so the start value is read then and not during
    /// this call, unlike in the other two overloads.
    /// </summary>
    public static Routine To(Behaviour owner, Func<float> get, Action<float> set, float target, float seconds, Ease ease = Ease.OutQuad, bool unscaled = false) =>
        owner.StartRoutine(Run(get, set, target, seconds, ease, unscaled));

    public static Routine To(Behaviour owner, Func<Vector2> get, Action<Vector2> set, Vector2 target, float seconds, Ease ease = Ease.OutQuad, bool unscaled = false)
    {
        // Read once and captured: calling get inside the setter would interpolate from a value
        // that has already moved. Vector2.Lerp does not clamp, so OutBack can overshoot here.
        var from = get();
        return owner.StartRoutine(Run(() => 0f, u => set(Vector2.Lerp(from, target, u)), 1f, seconds, ease, unscaled));
    }

    public static Routine To(Behaviour owner, Func<Color> get, Action<Color> set, Color target, float seconds, Ease ease = Ease.Linear, bool unscaled = false)
    {
        var from = get();
        return owner.StartRoutine(Run(() => 0f, u => set(Color.Lerp(from, target, u)), 1f, seconds, ease, unscaled));
    }

    /// <summary>Scales a transform uniformly.</summary>
    public static Routine Scale(Behaviour owner, Transform transform, float target, float seconds, Ease ease = Ease.OutBack) =>
        To(owner, () => transform.LocalScale, v => transform.LocalScale = v, new Vector2(target), seconds, ease);

    public static Routine Fade(Behaviour owner, CanvasGroup group, float target, float seconds, Ease ease = Ease.Linear) =>
        To(owner, () => group.Alpha, v => group.Alpha = v, target, seconds, ease);

    private static IEnumerator Run(Func<float> get, Action<float> set, float target, float seconds, Ease ease, bool unscaled)
    {
        var from = get();
        var elapsed = 0f;
        set(from);
        // With zero or negative seconds the loop is skipped, and the start and then the target are
        // set in the same step.
        while (elapsed < seconds)
        {
            // Waiting comes before counting, so the step that sets the start value adds no time.
            yield return null;
            elapsed += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            // Easing clamps an elapsed time beyond the end. From 0 to 10 over 0.5 s with OutQuad,
            // 0.25 s elapsed gives u = 0.75 and sets 7.5.
            var u = Easing.Evaluate(ease, seconds <= 0f ? 1f : elapsed / seconds);
            set(Mathf.LerpUnclamped(from, target, u));
        }

        set(target);
    }
}
