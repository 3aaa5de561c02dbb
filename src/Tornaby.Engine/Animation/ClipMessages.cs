/*
 * Delivers a clip event to an object by calling, through reflection, a method with the event's
 * name on each live behaviour. Send asks the Methods cache first; for a new key, Find walks the
 * class chain and tests one-parameter methods with Accepts. A null result is cached too, so a type
 * without a handler is not searched again. Send returns true once a behaviour has a matching
 * method, even if that method throws.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Tornaby.Engine.Core;

namespace Tornaby.Engine.Animation;

/// <summary>
/// Delivers clip events by name to the behaviours of an object: a method taking the event's argument
/// (or the <see cref="ClipEvent"/> itself) is preferred, then one without parameters.
/// </summary>
internal static class ClipMessages
{
    /// <summary>
    /// The argument's runtime type is part of the key because one name may have overloads, and an
    /// int and a string can resolve to different methods.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> Methods = new();

    public static bool Send(SceneObject target, ClipEvent clipEvent)
    {
        var delivered = false;
        var components = target.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsDestroyed: false } behaviour)
            {
                continue;
            }

            var method = Methods.GetOrAdd((behaviour.GetType(), clipEvent.Method, clipEvent.Argument?.GetType()), Find);
            if (method is null)
            {
                continue;
            }

            delivered = true;
            var parameters = method.GetParameters();
            object?[]? arguments = parameters.Length == 0 ? null
                : [parameters[0].ParameterType == typeof(ClipEvent) ? clipEvent : clipEvent.Argument];
            try
            {
                method.Invoke(behaviour, arguments);
            }
            catch (TargetInvocationException exception) when (exception.InnerException is not null)
            {
                // Invoke wraps whatever the handler throws, so the inner exception is the useful
                // one. Catching it here lets the remaining behaviours still receive the event.
                Log.Exception(exception.InnerException, $"{behaviour.GetType().Name}.{clipEvent.Method}");
            }
        }

        return delivered;
    }

    private static MethodInfo? Find((Type Type, string Name, Type? Argument) key)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? bare = null;
        // Goes from the most derived class up and stops before Behaviour, whose own methods are
        // thus out of reach. Searching level by level with DeclaredOnly also finds private methods
        // of base classes, which reflection on the derived type leaves out.
        for (var type = key.Type; type is not null && type != typeof(Behaviour); type = type.BaseType)
        {
            foreach (var method in type.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (method.Name != key.Name)
                {
                    continue;
                }

                var parameters = method.GetParameters();
                if (parameters.Length == 1 && Accepts(parameters[0].ParameterType, key.Argument))
                {
                    return method;
                }

                if (parameters.Length == 0)
                {
                    // Only remembered, not returned, since a base class may still hold a
                    // one-parameter method, which wins. The first one found is kept, so the most
                    // derived is used.
                    bare ??= method;
                }
            }
        }

        return bare;
    }

    /// <summary>
    /// A null argument fits any parameter that is not a value type. There is no numeric conversion:
    /// an int argument fits int or object, but not float.
    /// </summary>
    private static bool Accepts(Type parameter, Type? argument) =>
        parameter == typeof(ClipEvent)
        || (argument is null ? !parameter.IsValueType : parameter.IsAssignableFrom(argument));
}
