/*
 * Turns plain C# values into JSON trees by mutual recursion: Obj and Arr pass each value to From,
 * and From hands sequences back to Arr, so nested lists need no wrapping.
 */
using System.Collections;
using Tornaby.Engine.Json;

namespace Tornaby.Dev.GameData;

/// <summary>Compact building of JSON trees for the generated documents.</summary>
internal static class J
{
    public static JSONObject Obj(params (string Key, object? Value)[] members)
    {
        var node = JSONObject.CreateObject();
        foreach (var (key, value) in members)
        {
            node.AddField(key, From(value));
        }

        return node;
    }

    public static JSONObject Arr(IEnumerable items)
    {
        var node = JSONObject.CreateArray();
        // A null item stays in the array as a JSON null, so positions match the source.
        foreach (var item in items)
        {
            node.Add(From(item));
        }

        return node;
    }

    /// <summary>
    /// The string arm must come before IEnumerable, because a string is also a sequence and its
    /// chars would reach the throw. A uint has no arm either, so callers cast it to long first.
    /// </summary>
    public static JSONObject From(object? value) => value switch
    {
        null => JSONObject.CreateNull(),
        JSONObject tree => tree,
        string text => JSONObject.Create(text),
        bool flag => JSONObject.Create(flag),
        int whole => JSONObject.Create(whole),
        long whole => JSONObject.Create(whole),
        float single => JSONObject.Create(single),
        double real => JSONObject.Create(real),
        Enum choice => JSONObject.Create(Convert.ToInt32(choice, System.Globalization.CultureInfo.InvariantCulture)),
        IEnumerable items => Arr(items),
        _ => throw new ArgumentException($"no JSON for {value.GetType().Name}"),
    };
}
