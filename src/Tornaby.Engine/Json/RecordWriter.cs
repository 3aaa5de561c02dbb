/*
 * Converts an object graph into a JSONObject tree by recursion on each value's runtime type. The
 * private Write turns simple values into leaves and passes containers to WriteMap, WriteList or
 * WriteRecord, which call it back for each child. Depth goes up by one per container, and
 * enumNames travels down unchanged.
 */
using System.Collections;
using System.Globalization;

namespace Tornaby.Engine.Json;

/// <summary>Turns records into trees: members in declaration order (base first), keys as names.</summary>
internal static class RecordWriter
{
    // Deeper than any document the game sends: a record that holds itself fails instead of overflowing the stack.
    private const int MaxDepth = 64;

    public static JSONObject Write(object? value, bool enumNames) => Write(value, enumNames, 0);

    /// <summary>
    /// The order of the cases matters: strings and dictionaries are also IEnumerable, so they must
    /// be matched before the list case. Depth 64 is still written and 65 throws. A ulong above
    /// long.MaxValue goes out as a double, which can lose its last digits, as can a decimal.
    /// </summary>
    private static JSONObject Write(object? value, bool enumNames, int depth) => depth > MaxDepth
        ? throw new JsonRecordException($"a record nests deeper than {MaxDepth} levels (does it hold itself?)")
        : value switch
        {
            null => JSONObject.CreateNull(),
            JSONObject tree => tree.Copy(),
            string text => JSONObject.Create(text),
            bool flag => JSONObject.Create(flag),
            float single => JSONObject.Create(single),
            double real => JSONObject.Create(real),
            decimal money => JSONObject.Create((double)money),
            Enum choice => enumNames ? JSONObject.Create(choice.ToString()) : JSONObject.Create(Convert.ToInt64(choice, CultureInfo.InvariantCulture)),
            int or long or short or byte or sbyte or ushort or uint => JSONObject.Create(Convert.ToInt64(value, CultureInfo.InvariantCulture)),
            ulong big => big <= long.MaxValue ? JSONObject.Create((long)big) : JSONObject.Create((double)big),
            DateTime time => JSONObject.Create(time.ToString("O", CultureInfo.InvariantCulture)),
            DateTimeOffset time => JSONObject.Create(time.ToString("O", CultureInfo.InvariantCulture)),
            IDictionary map => WriteMap(map, enumNames, depth + 1),
            IEnumerable list => WriteList(list, enumNames, depth + 1),
            _ => WriteRecord(value, enumNames, depth + 1),
        };

    private static JSONObject WriteMap(IDictionary map, bool enumNames, int depth)
    {
        var node = JSONObject.CreateObject();
        foreach (DictionaryEntry entry in map)
        {
            // Keys are always names: enum-keyed maps travel by name.
            var key = entry.Key is IFormattable formattable ? formattable.ToString(null, CultureInfo.InvariantCulture) : entry.Key.ToString()!;
            // Numeric keys are formatted the same under any culture, so 1.5 gives "1.5" even where
            // a comma is usual.
            node.AddField(key, Write(entry.Value, enumNames, depth));
        }

        return node;
    }

    /// <summary>
    /// Any enumerable that is not a string, dictionary or JSONObject lands here, so a class that
    /// implements IEnumerable is written as its items and its own members are not read. Null items
    /// become null nodes, which keeps positions.
    /// </summary>
    private static JSONObject WriteList(IEnumerable list, bool enumNames, int depth)
    {
        var node = JSONObject.CreateArray();
        foreach (var item in list)
        {
            node.Add(Write(item, enumNames, depth));
        }

        return node;
    }

    private static JSONObject WriteRecord(object record, bool enumNames, int depth)
    {
        var node = JSONObject.CreateObject();
        // The runtime type is used, so members of a derived class are written even when the value
        // was declared as its base. Null members are written as null, not left out.
        foreach (var member in RecordShape.Of(record.GetType()).Members)
        {
            node.AddField(member.Key, Write(member.Get(record), enumNames, depth));
        }

        return node;
    }
}
