using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tornaby.Engine.Core;

/// <summary>Named messages and routines: instance methods found once per type, name and argument type.</summary>
internal static class MessageTable
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    /// <summary>
    /// Calls the method of that name. With an argument, a method taking one parameter of a fitting type
    /// is preferred; a parameterless one still receives the message.
    /// </summary>
    public static bool TryInvoke(Behaviour target, string name, object? argument = null, bool hasArgument = false)
    {
        var method = hasArgument ? FindTaking(target.GetType(), name, argument?.GetType()) : null;
        var arguments = method is null ? null : new[] { argument };
        method ??= FindParameterless(target.GetType(), name);
        if (method is null)
        {
            return false;
        }

        try
        {
            method.Invoke(target, arguments);
        }
        catch (TargetInvocationException exception) when (exception.InnerException is not null)
        {
            Log.Exception(exception.InnerException, $"{target.GetType().Name}.{name}");
        }

        return true;
    }

    /// <summary>The routine body a parameterless method of that name returns, or null when there is none.</summary>
    public static IEnumerator? RoutineBody(Behaviour target, string name)
    {
        var method = FindParameterless(target.GetType(), name);
        return method is not null && typeof(IEnumerator).IsAssignableFrom(method.ReturnType)
            ? (IEnumerator?)method.Invoke(target, null)
            : null;
    }

    private static MethodInfo? FindParameterless(Type type, string name) =>
        Methods.GetOrAdd((type, name, null), static key => Find(key.Item1, key.Item2, parameters: 0, null));

    private static MethodInfo? FindTaking(Type type, string name, Type? argumentType) =>
        Methods.GetOrAdd((type, name, argumentType ?? typeof(void)), static key => Find(key.Item1, key.Item2, parameters: 1, key.Item3));

    // Walks the base types too: a private receiver declared by a base behaviour still counts.
    private static MethodInfo? Find(Type type, string name, int parameters, Type? argument)
    {
        for (var at = type; at is not null && at != typeof(Behaviour); at = at.BaseType)
        {
            foreach (var method in at.GetMethods(Members | BindingFlags.DeclaredOnly))
            {
                if (method.Name == name && method.GetParameters() is { } found && found.Length == parameters
                    && (parameters == 0 || Accepts(found[0].ParameterType, argument)))
                {
                    return method;
                }
            }
        }

        return null;
    }

    private static bool Accepts(Type parameter, Type? argument) => argument == typeof(void)
        ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null
        : parameter.IsAssignableFrom(argument);
}
