using System.Collections;
using Tornaby.Engine.Core;

namespace Tornaby.Engine;

/// <summary>A running routine: a stack of enumerators stepped by the world, owned by a behaviour.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private Wait? wait;
    private Routine? awaited;
    private long yieldedFrame;

    internal Routine(Behaviour? owner, IEnumerator body, string? name = null)
    {
        Owner = owner;
        Name = name;
        stack.Push(body);
    }

    public Behaviour? Owner { get; }

    /// <summary>The method name it was started by, if it was started by name.</summary>
    public string? Name { get; }

    /// <summary>Finished or stopped.</summary>
    public bool IsDone { get; private set; }

    internal bool WaitsForEndOfFrame => wait is Wait.EndOfFrameWait;

    /// <summary>Stops the routine; safe on finished ones and on the routine that is running now.</summary>
    public void Stop() => IsDone = true;

    /// <summary>Whether it may step in this phase of this frame.</summary>
    internal bool IsReady(bool endOfFrame)
    {
        if (IsDone || WaitsForEndOfFrame != endOfFrame)
        {
            return false;
        }

        if (awaited is not null)
        {
            return awaited.IsDone;
        }

        if (endOfFrame)
        {
            return true;
        }

        if (Time.FrameCount <= yieldedFrame || wait is null)
        {
            return Time.FrameCount > yieldedFrame;
        }

        // A condition is game code: one that throws ends its routine, not the frame.
        try
        {
            return wait.IsOver();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"wait of a routine of {Owner?.ToString() ?? "world"}");
            IsDone = true;
            return false;
        }
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Step()
    {
        wait = null;
        awaited = null;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"routine of {Owner?.ToString() ?? "world"}");
                IsDone = true;
                return;
            }

            if (IsDone)
            {
                return;
            }

            if (!more)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case Routine other:
                    awaited = other;
                    break;
                case Wait next:
                    wait = next;
                    next.Begin();
                    break;
            }

            yieldedFrame = Time.FrameCount;
            return;
        }

        IsDone = true;
    }
}
