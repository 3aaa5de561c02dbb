using Tornaby.Engine.Core;

namespace Tornaby.Engine.State;

/// <summary>
/// A value that screens follow. A screen binds to it with its owner (a behaviour or a scene object): the action
/// runs at each change for as long as the owner exists, whether it is shown or not, and the binding goes by itself
/// when the owner is destroyed, so nothing is unsubscribed by hand. Plain handlers without an owner
/// (<see cref="Listen"/>) are what the named change events of older code forward to.
/// </summary>
public sealed class Watched<T>(T initial)
{
    private readonly List<Watch> watches = [];
    private T value = initial;

    public Watched()
        : this(default!)
    {
    }

    /// <summary>The value; setting a different one tells every binding.</summary>
    public T Value
    {
        get => value;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(this.value, value))
            {
                Set(value);
            }
        }
    }

    /// <summary>How many bindings and handlers are live.</summary>
    public int Count => watches.Count;

    /// <summary>Stores the value and tells every binding, even when it is the same one (a record changed in place).</summary>
    public void Set(T next)
    {
        value = next;
        Changed();
    }

    /// <summary>
    /// Stores the value without telling anyone: for a store whose change is announced later by <see cref="Changed"/>,
    /// once the value is complete, or one that its followers are not meant to hear of.
    /// </summary>
    public void Hold(T next) => value = next;

    /// <summary>Tells every binding of the current value, in the order they were made.</summary>
    public void Changed()
    {
        // A binding made during a change hears from the next one; one ended during it hears no more.
        foreach (var watch in watches.ToArray())
        {
            if (watch.Live)
            {
                watch.Call(value);
            }
        }
    }

    /// <summary>
    /// Runs <paramref name="action"/> at each change while <paramref name="owner"/> exists, and at once with the
    /// current value when <paramref name="now"/> is set. Disposing the result ends the binding early.
    /// </summary>
    public IDisposable Bind(Component owner, Action<T> action, bool now)
    {
        if (owner.IsDestroyed)
        {
            return Watch.Ended;
        }

        var watch = Add(new Watch(this, action, owner.GetType().Name + " on '" + owner.Name + "'"));
        owner.WhenDestroyed(watch.Dispose);
        return Begin(watch, now);
    }

    /// <inheritdoc cref="Bind(Component, Action{T}, bool)"/>
    public IDisposable Bind(Component owner, Action action, bool now) => Bind(owner, _ => action(), now);

    /// <inheritdoc cref="Bind(Component, Action{T}, bool)"/>
    public IDisposable Bind(SceneObject owner, Action<T> action, bool now)
    {
        if (owner.IsDestroyed)
        {
            return Watch.Ended;
        }

        var watch = Add(new Watch(this, action, "'" + owner.Name + "'"));
        owner.WhenDestroyed(watch.Dispose);
        return Begin(watch, now);
    }

    /// <inheritdoc cref="Bind(Component, Action{T}, bool)"/>
    public IDisposable Bind(SceneObject owner, Action action, bool now) => Bind(owner, _ => action(), now);

    /// <summary>Adds a handler without an owner; it stays until <see cref="Unlisten"/> takes it off. Null adds nothing.</summary>
    public void Listen(Action? handler)
    {
        if (handler is not null)
        {
            Add(new Watch(this, _ => handler(), null) { Handler = handler });
        }
    }

    /// <summary>Takes off the last handler added as that one, as an event's remove does; an unknown one is ignored.</summary>
    public void Unlisten(Action? handler)
    {
        var index = watches.FindLastIndex(watch => watch.Handler is { } known && known == handler);
        if (index >= 0)
        {
            watches[index].Dispose();
        }
    }

    private Watch Add(Watch watch)
    {
        watches.Add(watch);
        return watch;
    }

    private IDisposable Begin(Watch watch, bool now)
    {
        if (now)
        {
            watch.Call(value);
        }

        return watch;
    }

    private sealed class Watch(Watched<T>? source, Action<T> action, string? owner) : IDisposable
    {
        public static readonly Watch Ended = new(null, _ => { }, null);

        private Watched<T>? source = source;

        public Action? Handler { get; init; }

        public bool Live => source is not null;

        public void Call(T value)
        {
            if (owner is null)
            {
                action(value);
                return;
            }

            // One screen's failure is its own: the others still hear of the change.
            try
            {
                action(value);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, owner);
            }
        }

        public void Dispose()
        {
            source?.watches.Remove(this);
            source = null;
        }
    }
}
