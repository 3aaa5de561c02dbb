/*
 * Moves each layer's LayerRun through its states. For every layer, Step calls Advance, which adds
 * time and fires the clip events crossed, then RunTransitions, which picks a transition, consumes
 * its triggers and calls Enter. Enter and Deliver call out to subscribers and messages, which may
 * play another state or rebind the animator, so code after them has to check that its LayerRun is
 * still the one in the layers list.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Animation;

/// <summary>The state machines: time, clip events and transitions, one layer at a time.</summary>
public sealed partial class Animator
{
    /// <summary>Guards against transitions that keep each other going within one frame.</summary>
    private const int MaxTransitionsPerStep = 8;

    /// <summary>
    /// Also reached from Rebind and Play, which pass no fade. The exit event and message go out
    /// before any field changes, so they describe the state being left; the enter ones go out after
    /// all fields are set.
    /// </summary>
    private void Enter(int layerIndex, int stateIndex, float normalizedTime, float fade = 0f)
    {
        var run = layers[layerIndex];
        if (run.Entered)
        {
            StateExited?.Invoke(run.Info(layerIndex));
            if (run.Current.ExitMessage is { } exit)
            {
                Object.SendRequiredMessage(exit);
            }
        }

        // Must come before StateIndex and Time are overwritten, since it saves them for the
        // cross-fade. Without a fade, or on the layer's first entry, FromState is -1 and the
        // change is a hard cut.
        run.FromState = fade > 0f && run.Entered ? run.StateIndex : -1;
        run.FromTime = run.Time;
        run.Fade = 0f;
        run.FadeLength = fade;

        run.StateIndex = stateIndex;
        run.Entered = true;
        run.Entries++;
        // Turns a fraction into seconds: 0.5 into a state of length 2 starts at 1. EventsFrom
        // starts there too, so events before the entry point are skipped.
        run.Time = normalizedTime * run.Current.Length;
        run.EventsFrom = run.Time;
        run.IncludeStart = true;
        StateEntered?.Invoke(run.Info(layerIndex));
        if (run.Current.EnterMessage is { } enter)
        {
            Object.SendRequiredMessage(enter);
        }
    }

    private void Advance(int layerIndex, float dt)
    {
        var run = layers[layerIndex];
        if (run.FromState >= 0)
        {
            // The state being left keeps playing at its own speed while it fades.
            run.FromTime += dt * run.Layer.States[run.FromState].Speed;
            // The absolute value lets a fade finish even when a negative Speed makes dt negative.
            run.Fade += MathF.Abs(dt);
            if (run.Fade >= run.FadeLength)
            {
                run.FromState = -1;
            }
        }

        var state = run.Current;
        var from = run.Time;
        run.Time += dt * state.Speed;
        // Time running backwards fires nothing. Equality is let through so that a step with dt 0
        // right after entry can still fire an event at the entry point.
        if (state.Clip is { Events.Count: > 0 } clip && run.Time >= from)
        {
            FireEvents(layerIndex, clip, run.EventsFrom, run.Time, run.IncludeStart);
        }

        run.EventsFrom = run.Time;
        run.IncludeStart = false;
    }

    /// <summary>Fires each event once for every pass of the clip that crosses it in (from, to].</summary>
    private void FireEvents(int layerIndex, AnimationClip clip, float from, float to, bool includeStart)
    {
        var run = layers[layerIndex];
        var entries = run.Entries;
        var length = clip.Length;
        var loops = clip.Loop && length > 0f;
        // Event times are relative to one pass, so a looping clip is checked once per pass
        // touched. With length 2, from 1.5 and to 4.5, passes 0 to 2 are checked, and an event at
        // 0.5 is tried at 0.5, 2.5 and 4.5; the last two fire. A clip that does not loop has only
        // pass 0.
        var firstPass = loops ? (int)MathF.Floor(from / length) : 0;
        var lastPass = loops ? (int)MathF.Floor(to / length) : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            var offset = pass * length;
            var events = clip.Events;
            for (var i = 0; i < events.Count; i++)
            {
                var at = events[i].Time + offset;
                var after = includeStart ? at >= from : at > from;
                if (!after || at > to)
                {
                    continue;
                }

                Deliver(events[i]);

                // A receiver may have moved the state on, switched the animator off or destroyed it.
                if (!IsInitialized || !IsActiveAndEnabled || run.Entries != entries || layers.Count <= layerIndex || layers[layerIndex] != run)
                {
                    return;
                }
            }
        }
    }

    /// <summary>
    /// An EventFired subscriber counts as a receiver: the fault is raised only when no behaviour
    /// took the message and nobody is subscribed.
    /// </summary>
    private void Deliver(ClipEvent clipEvent)
    {
        EventFired?.Invoke(clipEvent);
        if (!ClipMessages.Send(Object, clipEvent) && EventFired is null)
        {
            Strict.Fault("clip event", $"'{Object.Name}' has no receiver for {clipEvent.Method}");
        }
    }

    private void RunTransitions(int layerIndex)
    {
        var run = layers[layerIndex];
        for (var taken = 0; taken < MaxTransitionsPerStep; taken++)
        {
            var transition = Choose(run);
            if (transition is null)
            {
                return;
            }

            var target = run.Layer.IndexOf(transition.Target);
            if (target < 0)
            {
                Strict.Fault("animator", $"'{controller?.Name}' has a transition to missing state '{transition.Target}'");
                return;
            }

            // Cleared before Enter, so a trigger set again by an exit or enter callback survives
            // for the next round of the loop.
            Consume(transition);
            Enter(layerIndex, target, 0f, transition.Duration);
            // A callback in Enter may have called Rebind, which replaces every LayerRun; this one
            // would then be stale.
            if (layers.Count <= layerIndex || layers[layerIndex] != run)
            {
                return;
            }

            // A state passed through within one frame still shows its first frame (pages set objects).
            Sample();
        }
    }

    /// <summary>
    /// The transition to take now: among those whose conditions hold, the one whose trigger was set
    /// earliest; transitions without triggers after, in declared order (any-state first).
    /// </summary>
    private AnimatorTransition? Choose(LayerRun run)
    {
        AnimatorTransition? best = null;
        // MaxValue is the key of a transition without triggers, so any trigger's sequence number
        // sorts before it.
        var bestKey = long.MaxValue;
        Consider(run, run.Layer.AnyStateTransitions, anyState: true, ref best, ref bestKey);
        Consider(run, run.Current.Transitions, anyState: false, ref best, ref bestKey);
        return best;
    }

    private void Consider(LayerRun run, IReadOnlyList<AnimatorTransition> transitions, bool anyState, ref AnimatorTransition? best, ref long bestKey)
    {
        for (var i = 0; i < transitions.Count; i++)
        {
            var transition = transitions[i];
            if (!Holds(run, transition, out var key))
            {
                continue;
            }

            // An any-state transition re-enters the current state only when a trigger asks for it.
            if (anyState && key == long.MaxValue && transition.Target == run.Current.Name)
            {
                continue;
            }

            // The null test is what admits a first transition without triggers, as its key is
            // never below bestKey. The strict comparison keeps the earlier one on a tie.
            if (best is null || key < bestKey)
            {
                best = transition;
                bestKey = key;
            }
        }
    }

    /// <summary>
    /// All conditions must hold. The key is the lowest sequence among the transition's triggers:
    /// triggers set 4th and 7th give 4.
    /// </summary>
    private bool Holds(LayerRun run, AnimatorTransition transition, out long key)
    {
        key = long.MaxValue;
        if (transition.HasExitTime || transition.Conditions.Count == 0)
        {
            var length = run.Current.Length;
            // Not wrapped per pass, so an ExitTime of 1.5 on a state of length 2 is reached at 3
            // seconds. A state without length counts as finished.
            var normalized = length > 0f ? run.Time / length : 1f;
            if (normalized < transition.ExitTime)
            {
                return false;
            }
        }

        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!parameters.TryGetValue(condition.Parameter, out var parameter))
            {
                return false;
            }

            if (parameter.Type == AnimatorParameterType.Trigger)
            {
                if (parameter.Sequence == 0)
                {
                    return false;
                }

                key = Math.Min(key, parameter.Sequence);
                continue;
            }

            var value = parameter.Value;
            var holds = condition.Mode switch
            {
                ConditionMode.If => value != 0f,
                ConditionMode.IfNot => value == 0f,
                ConditionMode.Greater => value > condition.Threshold,
                ConditionMode.Less => value < condition.Threshold,
                ConditionMode.Equals => value == condition.Threshold,
                ConditionMode.NotEqual => value != condition.Threshold,
                _ => false,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void Consume(AnimatorTransition transition)
    {
        foreach (var condition in transition.Conditions)
        {
            if (parameters.TryGetValue(condition.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger)
            {
                p.Sequence = 0;
            }
        }
    }

    /// <summary>
    /// One animator's progress through one layer. The AnimatorLayer is shared through the
    /// controller, so anything that changes during play belongs here.
    /// </summary>
    private sealed class LayerRun(AnimatorLayer layer)
    {
        public AnimatorLayer Layer { get; } = layer;

        /// <summary>
        /// Copied from the layer, so SetLayerWeight affects this animator only.
        /// </summary>
        public float Weight { get; set; } = layer.Weight;

        public int StateIndex { get; set; }

        public bool Entered { get; set; }

        /// <summary>Counts state entries, so a restart of the same state is noticed.</summary>
        public int Entries { get; set; }

        /// <summary>Seconds into the state, counting on past the end of each pass.</summary>
        public float Time { get; set; }

        public float EventsFrom { get; set; }

        /// <summary>The state being faded out of, or -1.</summary>
        public int FromState { get; set; } = -1;

        public float FromTime { get; set; }

        public float Fade { get; set; }

        public float FadeLength { get; set; }

        /// <summary>Events at exactly <see cref="EventsFrom"/> still fire (just entered).</summary>
        public bool IncludeStart { get; set; }

        /// <summary>
        /// Throws for a layer without states; callers test States.Count first.
        /// </summary>
        public AnimatorState Current => Layer.States[StateIndex];

        /// <summary>
        /// The normalised time grows past 1 on later passes: 3 seconds into a length of 2 reports
        /// 1.5.
        /// </summary>
        public AnimatorStateInfo Info(int index)
        {
            var state = Current;
            var length = state.Length;
            return new AnimatorStateInfo(state.Name, length > 0f ? Time / length : 1f, length, state.Clip?.Loop ?? false, index);
        }
    }
}
