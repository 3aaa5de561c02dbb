using System.Collections.Concurrent;
using System.Reflection;

namespace Tornaby.Engine;

/// <summary>Named messages: parameterless methods found once per type and name.</summary>
internal static class MessageTable
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static bool TryInvoke(Behaviour target, string name)
    {
        var method = Methods.GetOrAdd((target.GetType(), name), static key =>
            key.Item1.GetMethod(
                key.Item2,
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic,
                Type.EmptyTypes));
        if (method is null)
        {
            return false;
        }

        try
        {
            method.Invoke(target, null);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            Log.Exception(exception.InnerException, $"{target.GetType().Name}.{name}");
        }

        return true;
    }
}
