using System.Collections;
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>The world's routine and delayed-call scheduler.</summary>
public static class Routines
{
    private static readonly List<Routine> Running = [];
    private static readonly List<Routine> Snapshot = [];
    private static readonly List<DelayedCall> DueCalls = [];
    private static readonly List<DelayedCall> Calls = [];

    /// <summary>Routines alive now, for tests and tools.</summary>
    public static int Count => Running.Count;

    /// <summary>Starts a routine owned by no object: it survives scene loads and ends only when stopped.</summary>
    public static Routine StartDetached(IEnumerator body) => Begin(new Routine(null, body));

    internal static Routine Start(Behaviour owner, IEnumerator body, string? name = null)
    {
        var routine = new Routine(owner, body, name);
        if (owner.IsDestroyed || !owner.Object.ActiveInHierarchy)
        {
            Strict.Fault("routine", $"cannot start a routine on inactive '{owner}'");
            routine.Stop();
            return routine;
        }

        return Begin(routine);
    }

    /// <summary>Stops the owner's routines; with a name, only those started by that name.</summary>
    internal static void StopAll(Behaviour owner, string? name = null)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].Owner == owner && (name is null || Running[i].Name == name))
            {
                Running[i].Stop();
            }
        }
    }

    /// <summary>A routine that has already ended, for a start that could not happen.</summary>
    internal static Routine Ended(Behaviour owner)
    {
        var routine = new Routine(owner, Array.Empty<object>().GetEnumerator());
        routine.Stop();
        return routine;
    }

    internal static void Invoke(Behaviour owner, Action method, float seconds, float interval)
    {
        if (!owner.Object.ActiveInHierarchy)
        {
            Strict.Fault("invoke", $"cannot invoke {method.Method.Name} on inactive '{owner}'");
            return;
        }

        Calls.Add(new DelayedCall(owner, method, Time.Elapsed + Math.Max(0, seconds), interval, Time.FrameCount));
    }

    internal static void CancelInvoke(Behaviour owner, string? name)
    {
        Calls.RemoveAll(call => call.Owner == owner && (name is null || call.Method.Method.Name == name));
    }

    internal static bool IsInvoking(Behaviour owner, string name) =>
        Calls.Exists(call => call.Owner == owner && call.Method.Method.Name == name);

    /// <summary>Steps every routine whose wait is over, then due delayed calls.</summary>
    internal static void RunFrame()
    {
        StepAll(endOfFrame: false);
        RunCalls();
    }

    internal static void RunEndOfFrame() => StepAll(endOfFrame: true);

    internal static void Reset()
    {
        Running.Clear();
        Calls.Clear();
    }

    private static Routine Begin(Routine routine)
    {
        Running.Add(routine);
        routine.Step();
        if (routine.IsDone)
        {
            Running.Remove(routine);
        }

        return routine;
    }

    private static void StepAll(bool endOfFrame)
    {
        // By index: a condition being asked may start another routine.
        Snapshot.Clear();
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i].IsReady(endOfFrame))
            {
                Snapshot.Add(Running[i]);
            }
        }

        foreach (var routine in Snapshot)
        {
            if (!routine.IsDone)
            {
                routine.Step();
            }
        }

        Snapshot.Clear();
        Running.RemoveAll(static routine => routine.IsDone);
    }

    private static void RunCalls()
    {
        if (Calls.Count == 0)
        {
            return;
        }

        // A loop into a reused list: a lambda capturing the time would allocate on every frame.
        var now = Time.Elapsed;
        DueCalls.Clear();
        foreach (var call in Calls)
        {
            if (call.Due <= now && call.Frame < Time.FrameCount)
            {
                DueCalls.Add(call);
            }
        }

        foreach (var call in DueCalls)
        {
            if (!Calls.Remove(call) || call.Owner.IsDestroyed)
            {
                continue;
            }

            if (call.Interval >= 0)
            {
                Calls.Add(call with { Due = call.Due + Math.Max(call.Interval, Time.FixedFrame) });
            }

            World.Guard(call.Owner, call.Method);
        }

        DueCalls.Clear();
    }

    private sealed record DelayedCall(Behaviour Owner, Action Method, float Due, float Interval, long Frame);
}
