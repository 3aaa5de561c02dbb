using System.Linq.Expressions;
using System.Reflection;
using Tornaby.Engine.Core;
using Tornaby.Engine.Rendering;
using Tornaby.Engine.UI;

namespace Tornaby.Engine.Animation;

/// <summary>
/// How clips reach what they animate beyond transforms and colours: named floats on components,
/// sprite setters, and the sprite look-up the game provides. Registered accessors are plain delegates;
/// a float with no registration is found once as a public property or field and compiled.
/// </summary>
public static class ClipBindings
{
    private static readonly Dictionary<(Type, string), FloatAccessor> Floats = [];
    private static readonly Dictionary<(Type, string), FloatAccessor?> Reflected = [];
    private static readonly Dictionary<Type, Action<Component, Sprite?>> SpriteSetters = [];

    static ClipBindings() => RegisterSprite<Image>(static (image, sprite) => image.Sprite = sprite);

    /// <summary>Finds a sprite by the name a clip gives; the game sets this to its art look-up.</summary>
    public static Func<string, Sprite?>? SpriteLookup { get; set; }

    public static void Register<T>(string name, Func<T, float> get, Action<T, float> set)
        where T : Component => Floats[(typeof(T), name)] = new FloatAccessor(c => get((T)c), (c, v) => set((T)c, v));

    public static void RegisterSprite<T>(Action<T, Sprite?> set)
        where T : Component => SpriteSetters[typeof(T)] = (c, s) => set((T)c, s);

    internal static Sprite? FindSprite(string name)
    {
        var sprite = SpriteLookup?.Invoke(name);
        if (sprite is null)
        {
            Strict.Fault("sprite", $"a clip asks for sprite '{name}', which is not known");
        }

        return sprite;
    }

    /// <summary>The component on <paramref name="target"/> that carries the float, and how to reach it.</summary>
    internal static (Component Component, FloatAccessor Accessor)? FindFloat(SceneObject target, string componentType, string name)
    {
        foreach (var component in target.ComponentList)
        {
            if (component.IsDestroyed || (componentType.Length > 0 && component.GetType().Name != componentType))
            {
                continue;
            }

            var accessor = AccessorFor(component.GetType(), name);
            if (accessor is not null)
            {
                return (component, accessor);
            }
        }

        return null;
    }

    internal static Action<Component, Sprite?>? SpriteSetterFor(SceneObject target, out Component? component)
    {
        foreach (var candidate in target.ComponentList)
        {
            for (var type = candidate.GetType(); type is not null; type = type.BaseType)
            {
                if (!candidate.IsDestroyed && SpriteSetters.TryGetValue(type, out var setter))
                {
                    component = candidate;
                    return setter;
                }
            }
        }

        component = null;
        return null;
    }

    private static FloatAccessor? AccessorFor(Type type, string name)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (Floats.TryGetValue((t, name), out var registered))
            {
                return registered;
            }
        }

        if (Reflected.TryGetValue((type, name), out var found))
        {
            return found;
        }

        found = Reflect(type, name);
        Reflected[(type, name)] = found;
        return found;
    }

    /// <summary>A public float property or field, compiled once into plain delegates (no boxing per frame).</summary>
    private static FloatAccessor? Reflect(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        MemberInfo? member = type.GetProperty(name, flags) is { PropertyType: var pt, CanRead: true, CanWrite: true } property && pt == typeof(float)
            ? property
            : type.GetField(name, flags) is { FieldType: var ft, IsInitOnly: false } field && ft == typeof(float) ? field : null;
        if (member is null)
        {
            return null;
        }

        var target = Expression.Parameter(typeof(Component), "component");
        var value = Expression.Parameter(typeof(float), "value");
        var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
        var get = Expression.Lambda<Func<Component, float>>(access, target).Compile();
        var set = Expression.Lambda<Action<Component, float>>(Expression.Assign(access, value), target, value).Compile();
        return new FloatAccessor(get, set);
    }

    internal sealed record FloatAccessor(Func<Component, float> Get, Action<Component, float> Set);
}
