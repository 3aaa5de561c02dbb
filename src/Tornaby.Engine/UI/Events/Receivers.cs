using Tornaby.Engine.Core;

namespace Tornaby.Engine.UI;

/// <summary>Finds and calls the active behaviours that take an event, without allocating.</summary>
internal static class Receivers
{
    /// <summary>The nearest object at or above <paramref name="start"/> with an active receiver of <typeparamref name="T"/>.</summary>
    public static SceneObject? Find<T>(SceneObject? start)
        where T : class
    {
        for (var node = start; node is not null; node = node.Parent)
        {
            if (Has<T>(node))
            {
                return node;
            }
        }

        return null;
    }

    public static bool Has<T>(SceneObject node)
        where T : class
    {
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i] is Behaviour { IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Calls every active receiver on that object; an exception is logged, the rest still run.</summary>
    public static void Send<T>(SceneObject? target, Action<T> call)
        where T : class
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T receiver && components[i] is Behaviour { IsActiveAndEnabled: true } behaviour)
            {
                try
                {
                    call(receiver);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, $"{typeof(T).Name} on '{behaviour.Object.Name}'");
                }
            }
        }
    }

    /// <summary>Sends to the nearest receiver at or above <paramref name="start"/>; returns it.</summary>
    public static SceneObject? SendUp<T>(SceneObject? start, Action<T> call)
        where T : class
    {
        var target = Find<T>(start);
        Send(target, call);
        return target;
    }
}
