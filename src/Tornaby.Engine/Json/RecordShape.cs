/*
 * Finds by reflection how a type's instances are created, read and written, and keeps the answer
 * for later calls. Of is the way in: on a type's first use it runs the private constructor, which
 * picks a way to create instances and calls FindMembers. That walks the inheritance chain and
 * passes each accepted field or property through Add, which keeps keys unique. The result is a
 * list of RecordMember, whose delegates let callers get and set values without touching reflection
 * themselves.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;

namespace Tornaby.Engine.Json;

/// <summary>
/// The members a record is read and written through, found once per type: public instance fields and
/// settable properties, plus non-public fields marked [JsonInclude]. The JSON key is the member's name
/// (case-sensitive) unless [JsonPropertyName] gives another; [JsonIgnore] and [NonSerialized] leave a member out.
/// Base-class members come first.
/// </summary>
internal sealed class RecordShape
{
    /// <summary>
    /// Shared by all threads. Two threads asking for a new type at once may both build a shape, but
    /// only one is stored and both receive it.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private RecordShape(Type type)
    {
        Type = type;
        Members = FindMembers(type);
        var constructor = type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // A class with no parameterless constructor is allocated without running any constructor
        // or field initialiser, so its fields start at zero or null. A struct that declares none
        // comes out as its default value.
        Create = constructor is not null
            ? () => constructor.Invoke(null)
            : type.IsValueType ? () => Activator.CreateInstance(type)! : () => RuntimeHelpers.GetUninitializedObject(type);
    }

    public Type Type { get; }

    public IReadOnlyList<RecordMember> Members { get; }

    public Func<object> Create { get; }

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static t => new RecordShape(t));

    private static List<RecordMember> FindMembers(Type type)
    {
        // A stack hands back the last type pushed first: for C : B : A it takes in C, B, A and
        // yields A, B, C.
        var chain = new Stack<Type>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            chain.Push(t);
        }

        var members = new List<RecordMember>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // DeclaredOnly limits each level to its own members. Without it inherited members would
        // turn up again at every level below.
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var level in chain)
        {
            foreach (var field in level.GetFields(Declared))
            {
                if (field.IsDefined(typeof(CompilerGeneratedAttribute)) || Skipped(field)
                    || (!field.IsPublic && !field.IsDefined(typeof(JsonIncludeAttribute))) || field.IsDefined(typeof(NonSerializedAttribute)))
                {
                    continue;
                }

                Add(members, seen, new RecordMember(KeyOf(field), field.FieldType, field.GetValue, field.SetValue, DefaultOf(field)));
            }

            foreach (var property in level.GetProperties(Declared))
            {
                // A non-public setter counts only under [JsonInclude], while the getter may have
                // any access.
                var setter = property.GetSetMethod(nonPublic: property.IsDefined(typeof(JsonIncludeAttribute)));
                var getter = property.GetGetMethod(nonPublic: true);
                if (setter is null || getter is null || property.GetIndexParameters().Length > 0 || Skipped(property))
                {
                    continue;
                }

                Add(members, seen, new RecordMember(KeyOf(property), property.PropertyType, property.GetValue, property.SetValue, DefaultOf(property)));
            }
        }

        return members;
    }

    private static void Add(List<RecordMember> members, HashSet<string> seen, RecordMember member)
    {
        // A derived member hiding a base one of the same key wins.
        if (!seen.Add(member.Key))
        {
            // The replaced entry also loses its place: base keys A, B and a derived A give B, A.
            members.RemoveAll(m => m.Key == member.Key);
        }

        members.Add(member);
    }

    private static bool Skipped(MemberInfo member) =>
        member.GetCustomAttribute<JsonIgnoreAttribute>() is { Condition: JsonIgnoreCondition.Always };

    private static string KeyOf(MemberInfo member) => member.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? member.Name;

    private static DefaultValueAttribute? DefaultOf(MemberInfo member) => member.GetCustomAttribute<DefaultValueAttribute>();
}

/// <summary>
/// Get and Set take the record as an object. For a struct, Set changes the box it is given, so the
/// caller must keep using that same box.
/// </summary>
internal sealed record RecordMember(
    string Key,
    Type Type,
    Func<object?, object?> Get,
    Action<object?, object?> Set,
    DefaultValueAttribute? Default);
