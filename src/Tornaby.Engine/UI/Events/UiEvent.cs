using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>
/// Ordered listeners of a widget (a click, a value change). A call runs the listeners as they were when
/// it began: one that replaces the list mid-call takes effect from the next call, and the others still run.
/// A listener's exception is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    private Action[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action listener)
    {
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    /// <summary>Drops every listener and keeps this one alone.</summary>
    public void Replace(Action listener) => listeners = [listener];

    public void Invoke()
    {
        var current = listeners;
        foreach (var listener in current)
        {
            try
            {
                listener();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "interface listener");
            }
        }
    }
}
