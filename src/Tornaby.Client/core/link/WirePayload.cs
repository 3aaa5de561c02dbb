using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>
/// Reads the answers and pushes of the wire contract, and turns a request record into the tree the socket
/// component sends, member by member as the server reads it and in the record's order: a member marked to be left out when null (or at its default)
/// is left out, and the entries of an extension map stand in its place among the others.
/// </summary>
public static class WirePayload
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, (PropertyInfo Property, Rule Rule)>> Shapes = new();

    private enum Rule
    {
        LeftOutWhenNull,
        LeftOutWhenDefault,
        Spread,
    }

    public static JSONObject Of(object record)
    {
        var written = JsonRecords.Write(record);
        var shape = Shapes.GetOrAdd(record.GetType(), Shape);
        if (shape.Count == 0)
        {
            return written;
        }

        var tree = JSONObject.CreateObject();
        for (var i = 0; i < written.Count; i++)
        {
            var key = written.Keys[i];
            if (!shape.TryGetValue(key, out var special))
            {
                tree.AddField(key, written.Items[i]);
                continue;
            }

            var value = special.Property.GetValue(record);
            switch (special.Rule)
            {
                case Rule.Spread when value is IDictionary map:
                    foreach (DictionaryEntry entry in map)
                    {
                        tree.AddField((string)entry.Key, entry.Value is JsonElement element ? JSONObject.Parse(element.GetRawText()) : JsonRecords.Write(entry.Value));
                    }

                    break;
                case Rule.LeftOutWhenNull when value is not null:
                case Rule.LeftOutWhenDefault when !Equals(value, Default(special.Property.PropertyType)):
                    tree.AddField(key, written.Items[i]);
                    break;
            }
        }

        return tree;
    }

    /// <summary>
    /// An answer or push of the wire contract read from the tree the socket component heard. A tree that does not
    /// fit is logged and read as an empty object, so every member stands at its default, as a missing field would.
    /// </summary>
    public static T Read<T>(JSONObject? tree)
        where T : class =>
        JsonRecords.TryRead<T>(tree, out var record) && record is not null ? record : JsonRecords.Read<T>(JSONObject.CreateObject())!;

    private static Dictionary<string, (PropertyInfo, Rule)> Shape(Type type)
    {
        var shape = new Dictionary<string, (PropertyInfo, Rule)>(StringComparer.Ordinal);
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            var key = property.GetCustomAttribute<JsonPropertyNameAttribute>()?.Name ?? property.Name;
            if (property.IsDefined(typeof(JsonExtensionDataAttribute)))
            {
                shape[key] = (property, Rule.Spread);
            }
            else if (property.GetCustomAttribute<JsonIgnoreAttribute>()?.Condition is { } condition and (JsonIgnoreCondition.WhenWritingNull or JsonIgnoreCondition.WhenWritingDefault))
            {
                shape[key] = (property, condition == JsonIgnoreCondition.WhenWritingNull ? Rule.LeftOutWhenNull : Rule.LeftOutWhenDefault);
            }
        }

        return shape;
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
