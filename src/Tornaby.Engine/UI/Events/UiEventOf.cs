/*
 * Holds a widget's value listeners in an array that each change replaces instead of editing, so
 * Invoke can walk the array it started with while a listener adds or removes others.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>Ordered listeners taking a value; called like <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>
{
    private Action<T>[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(Action<T> listener) => listeners = [.. listeners, listener];

    public void RemoveListener(Action<T> listener)
    {
        // Takes out the first match alone: removing a from [a, b, a] leaves [b, a]. An unknown
        // listener gives -1 and changes nothing.
        var index = Array.IndexOf(listeners, listener);
        if (index >= 0)
        {
            listeners = [.. listeners[..index], .. listeners[(index + 1)..]];
        }
    }

    public void RemoveAllListeners() => listeners = [];

    public void Replace(Action<T> listener) => listeners = [listener];

    public void Invoke(T value)
    {
        var current = listeners;
        foreach (var listener in current)
        {
            try
            {
                listener(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, "interface listener");
            }
        }
    }
}
