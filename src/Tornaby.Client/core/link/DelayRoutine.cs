/*
 * Implements the enumerator by hand, with a step counter that separates the wait from the call.
 */
using System.Collections;
using Tornaby.Engine;

namespace Tornaby.Client.Core.Link;

/// <summary>A two-step routine: wait some seconds of game time, then run the action.</summary>
public sealed class DelayRoutine(Action? action, float delay) : IEnumerator
{
    private int step;

    public object? Current { get; private set; }

    public bool MoveNext()
    {
        // The step advances before its case runs, so once the action has been called, even if it
        // threw, further calls only return false.
        switch (step++)
        {
            case 0:
                Current = Wait.Seconds(delay);
                return true;
            case 1:
                Current = null;
                action!();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("a delayed call runs once");
}
