using Tornaby.Engine.Core;
using Tornaby.Engine.Maths;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Writing the clips into the objects. Each bound property starts from its rest value, every layer
/// whose clip animates it blends its sample over that by the layer's weight (the first layer
/// counts fully), and the result is written once. A property no current clip animates is left as it is.
/// </summary>
public sealed partial class Animator
{
    private readonly Dictionary<ClipTrack, BoundTrack?> bindings = [];
    private readonly Dictionary<(SceneObject, TrackProperty, string), float> restValues = [];
    private readonly Dictionary<(SceneObject, TrackProperty, string), BoundTrack> slots = [];
    private readonly List<BoundTrack> touched = [];
    private readonly List<ClipTrack> unbound = [];
    private long sampleStamp;

    /// <summary>
    /// Until the first step after binding, missing targets are looked for again quietly: a builder may
    /// add the animator before the children its clips name.
    /// </summary>
    private bool settled;

    private void ClearBindings()
    {
        bindings.Clear();
        slots.Clear();
        settled = false;
    }

    private void Settle()
    {
        if (settled)
        {
            return;
        }

        settled = true;
        unbound.Clear();
        foreach (var (track, bound) in bindings)
        {
            if (bound is null)
            {
                unbound.Add(track);
            }
        }

        foreach (var track in unbound)
        {
            bindings.Remove(track);
        }

        unbound.Clear();
    }

    private void Sample()
    {
        sampleStamp++;
        touched.Clear();
        for (var i = 0; i < layers.Count; i++)
        {
            var run = layers[i];
            var weight = i == 0 ? 1f : run.Weight;
            if (weight <= 0f || run.Layer.States.Count == 0)
            {
                continue;
            }

            // During a cross-fade the state being left is laid down first, the new one over it.
            var blend = 1f;
            if (run.FromState >= 0 && run.Layer.States[run.FromState].Clip is { } from)
            {
                SampleClip(from, run.FromTime, weight);
                blend = run.FadeLength > 0f ? Mathf.Clamp01(run.Fade / run.FadeLength) : 1f;
            }

            if (run.Current.Clip is { } clip)
            {
                SampleClip(clip, run.Time, weight * blend);
            }
        }

        for (var i = 0; i < touched.Count; i++)
        {
            touched[i].Write();
        }

        touched.Clear();
    }

    private void SampleClip(AnimationClip clip, float stateTime, float weight)
    {
        var time = ClipTime(clip, stateTime);
        var tracks = clip.Tracks;
        for (var t = 0; t < tracks.Count; t++)
        {
            var track = tracks[t];
            var bound = Bound(track, clip);
            if (bound is null)
            {
                continue;
            }

            var first = bound.Stamp != sampleStamp;
            if (first)
            {
                bound.Stamp = sampleStamp;
                bound.Value = bound.Rest;
                bound.Sprite = null;
                touched.Add(bound);
            }

            if (track.Property == TrackProperty.Sprite)
            {
                // A sprite cannot be blended: the stronger side shows.
                if (first || weight >= 0.5f)
                {
                    bound.Sprite = track.SpriteAt(time) ?? bound.Sprite;
                }
            }
            else
            {
                var sample = track.Curve.Evaluate(time);
                if (track.Relative)
                {
                    sample = track.Property is TrackProperty.ScaleX or TrackProperty.ScaleY ? bound.Rest * sample : bound.Rest + sample;
                }

                bound.Value = Mathf.LerpUnclamped(bound.Value, sample, weight);
            }
        }
    }

    private static float ClipTime(AnimationClip clip, float time)
    {
        var length = clip.Length;
        if (length <= 0f)
        {
            return 0f;
        }

        if (!clip.Loop)
        {
            return Math.Clamp(time, 0f, length);
        }

        var wrapped = Mathf.Repeat(time, length);

        // The very end of a pass shows the last frame, not the first of the next.
        return wrapped == 0f && time > 0f ? length : wrapped;
    }

    private BoundTrack? Bound(ClipTrack track, AnimationClip clip)
    {
        if (bindings.TryGetValue(track, out var bound))
        {
            if (bound is null || bound.IsLive)
            {
                return bound;
            }
        }

        bound = BoundTrack.Bind(this, Object, track, clip.Name, report: settled);
        if (bound is not null)
        {
            // Tracks of several clips (or layers) that drive the same property share one slot.
            var key = (bound.Target, track.Property, track.Component + "." + track.Name);
            if (slots.TryGetValue(key, out var shared) && shared.IsLive)
            {
                bindings[track] = shared;
                return shared;
            }

            slots[key] = bound;

            // The rest value is what the property held before any clip first touched it.
            if (restValues.TryGetValue(key, out var rest))
            {
                bound.Rest = rest;
            }
            else
            {
                restValues[key] = bound.Rest;
            }
        }

        bindings[track] = bound;
        return bound;
    }
}
