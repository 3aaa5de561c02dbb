/*
 * Turns a handful of timed keys into a value for whatever time is asked. Keys enter through
 * AddKey, which keeps them sorted; the constructor and the Constant, Linear and FromEase factories
 * all build on it. Evaluate first brings the time inside the keyed span by the wrap modes, then
 * Interpolate finds the two keys around it and blends them by the mode of the earlier one.
 * SmoothTangents rewrites slopes in place, so it belongs after the keys are added.
 */
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Animation;

/// <summary>
/// A value over a domain (time, an aspect ratio, a progress fraction), given by keys. Between keys it
/// follows each key's mode; outside them it clamps, loops or ping-pongs.
/// </summary>
public sealed class AnimationCurve
{
    /// <summary>
    /// Strictly rising by time, with no two keys at one time. The binary search and the start and
    /// end times rely on this order.
    /// </summary>
    private readonly List<Keyframe> keys = [];

    public AnimationCurve()
    {
    }

    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        // Goes through AddKey, so the keys may come in any order and the last of several at one
        // time wins.
        foreach (var key in keys)
        {
            AddKey(key);
        }
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public CurveWrap PreWrap { get; set; } = CurveWrap.Clamp;

    public CurveWrap PostWrap { get; set; } = CurveWrap.Clamp;

    /// <summary>
    /// Number of keys, not a duration.
    /// </summary>
    public int Length => keys.Count;

    public float StartTime => keys.Count == 0 ? 0f : keys[0].Time;

    public float EndTime => keys.Count == 0 ? 0f : keys[^1].Time;

    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    public static AnimationCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        // With equal times the second key replaces the first, leaving a single key that holds
        // endValue.
        var slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new AnimationCurve(
            new Keyframe(startTime, startValue, slope, slope, KeyMode.Linear),
            new Keyframe(endTime, endValue, slope, slope, KeyMode.Linear));
    }

    /// <summary>An easing preset sampled into keys with matching slopes, from 0 to 1 over the span.</summary>
    public static AnimationCurve FromEase(Ease ease, float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f, int samples = 24)
    {
        var curve = new AnimationCurve();
        var span = endTime - startTime;
        var range = endValue - startValue;
        const float h = 1e-3f;
        for (var i = 0; i <= samples; i++)
        {
            var u = i / (float)samples;
            // Central difference over 2h; at either end the step is cut to stay within 0 to 1, and
            // the divisor shrinks with it.
            var slope = (Easing.Evaluate(ease, MathF.Min(1f, u + h)) - Easing.Evaluate(ease, MathF.Max(0f, u - h)))
                / (MathF.Min(1f, u + h) - MathF.Max(0f, u - h));
            // Rescales the slope from the unit square to value per unit of time: a range of -250
            // over a span of 0.25 multiplies it by -1000.
            var tangent = span == 0 ? 0f : slope * range / span;
            curve.AddKey(new Keyframe(startTime + (u * span), startValue + (Easing.Evaluate(ease, u) * range), tangent, tangent));
        }

        return curve;
    }

    /// <summary>Inserts a key in time order; a key at the same time replaces it. Returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        var index = 0;
        while (index < keys.Count && keys[index].Time < key.Time)
        {
            index++;
        }

        if (index < keys.Count && keys[index].Time == key.Time)
        {
            keys[index] = key;
        }
        else
        {
            keys.Insert(index, key);
        }

        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Sets every key's tangents from its neighbours; a key that is a peak or a trough gets flat
    /// tangents, so the curve never overshoots the values it was given.
    /// </summary>
    public AnimationCurve SmoothTangents()
    {
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            var slope = 0f;
            if (keys.Count >= 2)
            {
                if (i == 0)
                {
                    slope = key.Mode == KeyMode.Linear ? Slope(keys[0], keys[1]) : 0f;
                }
                else if (i == keys.Count - 1)
                {
                    // The segment before the last key is drawn by the earlier key's mode, so that
                    // mode decides here.
                    slope = keys[i - 1].Mode == KeyMode.Linear ? Slope(keys[i - 1], keys[i]) : 0f;
                }
                else
                {
                    var before = keys[i - 1].Value - key.Value;
                    var after = keys[i + 1].Value - key.Value;
                    // Equal signs mean both neighbours lie on the same side, or both level: values
                    // 0, 2, 1 give -2 and -1, hence a flat peak.
                    slope = MathF.Sign(before) == MathF.Sign(after) ? 0f : Slope(keys[i - 1], keys[i + 1]);
                }
            }

            keys[i] = key with { InTangent = slope, OutTangent = slope };
        }

        return this;
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }

        if (keys.Count == 1)
        {
            return keys[0].Value;
        }

        var start = keys[0].Time;
        var end = keys[^1].Time;
        var span = end - start;
        // A time exactly at the end is not wrapped, so even a looping curve gives its last value
        // there.
        if (time < start)
        {
            time = Wrap(PreWrap, time, start, span);
        }
        else if (time > end)
        {
            time = Wrap(PostWrap, time, start, span);
        }

        return Interpolate(time);
    }

    private static float Wrap(CurveWrap wrap, float time, float start, float span) => wrap switch
    {
        CurveWrap.Loop when span > 0 => start + Mathf.Repeat(time - start, span),
        CurveWrap.PingPong when span > 0 => start + Mathf.PingPong(time - start, span),
        _ => Math.Clamp(time, start, start + span),
    };

    private static float Slope(Keyframe a, Keyframe b) => b.Time == a.Time ? 0f : (b.Value - a.Value) / (b.Time - a.Time);

    private float Interpolate(float time)
    {
        // Binary search for the segment [lo, lo + 1] holding the time.
        int lo = 0, hi = keys.Count - 1;
        // Keeps keys[lo].Time <= time for a time within the span; a time equal to an inner key's
        // picks the segment that starts there.
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = keys[lo];
        var b = keys[hi];
        if (time >= b.Time)
        {
            return b.Value;
        }

        var dt = b.Time - a.Time;
        if (dt <= 0f)
        {
            return b.Value;
        }

        var t = (time - a.Time) / dt;
        switch (a.Mode)
        {
            case KeyMode.Constant:
                return a.Value;
            case KeyMode.Linear:
                return a.Value + ((b.Value - a.Value) * t);
            default:
                // An infinite tangent makes a step: the earlier value holds until the next key.
                // Blending it would give NaN at t = 0, where infinity meets a zero weight.
                if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
                {
                    return a.Value;
                }

                var t2 = t * t;
                var t3 = t2 * t;
                var h00 = (2 * t3) - (3 * t2) + 1;
                var h10 = t3 - (2 * t2) + t;
                var h01 = (-2 * t3) + (3 * t2);
                var h11 = t3 - t2;
                // Cubic Hermite blend. Tangents are per unit of time, so dt scales them to the
                // segment: from 0 to 1 with dt 2, OutTangent 1 and InTangent 0, t = 0.5 gives
                // 0.125 * 2 + 0.5 = 0.75.
                return (h00 * a.Value) + (h10 * dt * a.OutTangent) + (h01 * b.Value) + (h11 * dt * b.InTangent);
        }
    }
}
