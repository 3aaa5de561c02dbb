/*
 * Converts tree nodes into .NET values chosen by target type. Read fetches the type's delegate
 * from a shared cache, building it on first use, and applies it to the node. Delegates for
 * records, lists, arrays and dictionaries go back to the cache for their member, element or value
 * types, so nested data recurses through the same path. A node of the wrong kind usually raises
 * JsonRecordException, while unparsable dates and numbers too large for their member raise
 * FormatException or OverflowException.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;

namespace Tornaby.Engine.Json;

/// <summary>Turns tree nodes into typed values, with one cached reader per target type.</summary>
internal static class RecordReader
{
    /// <summary>
    /// Entries stay for the life of the process. Two threads may build the same type at once, but
    /// one delegate is stored and both get it; the delegates keep no state between reads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<JSONObject, object?>> Readers = new();

    public static object? Read(JSONObject node, Type type) => ReaderFor(type)(node);

    private static Func<JSONObject, object?> ReaderFor(Type type) => Readers.GetOrAdd(type, Build);

    /// <summary>
    /// Picks the reader by testing the type from special to general; a type that no test claims is
    /// read as a record. Apart from the type inside a Nullable, nested types are looked up when a
    /// node is read, not here, so a record that contains its own type does not make Build recurse.
    /// </summary>
    private static Func<JSONObject, object?> Build(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            var innerReader = ReaderFor(inner);
            // Null has to be caught before the inner reader, which would turn it into a default:
            // for int? it would give 0 instead of null.
            return node => node.IsNull ? null : innerReader(node);
        }

        if (type == typeof(string))
        {
            // Scalars are accepted as their printed form, so 7 reads as "7" and true as "true";
            // arrays and objects throw.
            return static node => node.Kind switch
            {
                JsonKind.Null => null,
                JsonKind.String => node.AsString,
                JsonKind.Number or JsonKind.Bool => node.ValueText,
                _ => throw Mismatch(node, typeof(string)),
            };
        }

        if (type == typeof(JSONObject))
        {
            // Anything but an object gives null here instead of a mismatch, arrays and strings
            // included.
            return static node => node.IsObject ? WithoutNulls(node) : null;
        }

        if (type == typeof(bool))
        {
            // Zero is false and other numbers are true. Text must be "true" or "false" in any
            // letter case, so the string "1" is a mismatch.
            return static node => node.Kind switch
            {
                JsonKind.Bool => node.AsBool,
                JsonKind.Number => node.AsDouble != 0,
                JsonKind.String when bool.TryParse(node.AsString, out var b) => b,
                JsonKind.Null => false,
                _ => throw Mismatch(node, typeof(bool)),
            };
        }

        if (type.IsEnum)
        {
            return node => ReadEnum(node, type);
        }

        if (type == typeof(DateTime))
        {
            // RoundtripKind keeps the kind written in the text: a trailing Z gives a UTC value
            // instead of one converted to local time.
            return static node => node.IsString
                ? DateTime.Parse(node.AsString!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
                : node.IsNull ? default(DateTime) : throw Mismatch(node, typeof(DateTime));
        }

        if (type == typeof(DateTimeOffset))
        {
            return static node => node.IsString
                ? DateTimeOffset.Parse(node.AsString!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind)
                : node.IsNull ? default(DateTimeOffset) : throw Mismatch(node, typeof(DateTimeOffset));
        }

        if (IsNumeric(type))
        {
            return node => ReadNumber(node, type);
        }

        if (type.IsArray)
        {
            var element = type.GetElementType()!;
            return node =>
            {
                // JSON null gives a null array, while [] gives an array of length zero.
                if (ReadList(node, element) is not { } list)
                {
                    return null;
                }

                var array = Array.CreateInstance(element, list.Count);
                list.CopyTo(array, 0);
                return array;
            };
        }

        if (DictionaryTypes(type) is { } dictionary)
        {
            return node => ReadDictionary(node, dictionary.Concrete, dictionary.Key, dictionary.Value);
        }

        if (ListTypes(type) is { } listTypes)
        {
            return node => ReadInto(node, listTypes.Concrete, listTypes.Element);
        }

        if (type == typeof(object))
        {
            // The copy keeps the record from sharing nodes with the source tree. Nulls inside it
            // stay, unlike in a member typed JSONObject.
            return static node => node.IsNull ? null : node.Copy();
        }

        return node => ReadRecord(node, type);
    }

    /// <summary>
    /// Walks the members of the shape, not the keys of the document, so unknown keys are never
    /// looked at and the first of several equal keys wins.
    /// </summary>
    private static object? ReadRecord(JSONObject node, Type type)
    {
        if (node.IsNull)
        {
            return type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        if (!node.IsObject)
        {
            throw Mismatch(node, type);
        }

        var shape = RecordShape.Of(type);
        var record = shape.Create();
        foreach (var member in shape.Members)
        {
            if (node.GetField(member.Key) is { } value)
            {
                // JSON null leaves a value-typed member at its default, as a missing key does.
                if (value.IsNull && member.Type.IsValueType && Nullable.GetUnderlyingType(member.Type) is null)
                {
                    // The value in member.Default is not applied on this path; the member keeps
                    // what Create gave it.
                    continue;
                }

                // An explicit null does reach reference and nullable members and overwrites their
                // initial value, which a missing key would leave alone.
                member.Set(record, ReaderFor(member.Type)(value));
            }
            else if (member.Default is { } fallback)
            {
                member.Set(record, ConvertDefault(fallback.Value, member.Type));
            }
        }

        return record;
    }

    /// <summary>
    /// The declared default may have another type than the member, such as an int 1 for a long.
    /// Nullable is unwrapped first because Convert.ChangeType cannot target it, and enums need
    /// Enum.ToObject for the same reason.
    /// </summary>
    private static object? ConvertDefault(object? value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null || target.IsInstanceOfType(value))
        {
            return value;
        }

        return target.IsEnum ? Enum.ToObject(target, value) : Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
    }

    private static object ReadEnum(JSONObject node, Type type)
    {
        switch (node.Kind)
        {
            case JsonKind.Number:
                return Enum.ToObject(type, node.AsLong);
            case JsonKind.String:
                var name = node.AsString!;
                // Exact case goes first so that names differing only in case resolve to the right
                // one. Enum.TryParse also takes digits, so "2" gives the value 2, which lets
                // numeric dictionary keys work for enums.
                if (Enum.TryParse(type, name, ignoreCase: false, out var exact))
                {
                    return exact!;
                }

                if (Enum.TryParse(type, name, ignoreCase: true, out var loose))
                {
                    return loose!;
                }

                throw new JsonRecordException($"'{name}' is no {type.Name}");
            case JsonKind.Null:
                return Activator.CreateInstance(type)!;
            default:
                throw Mismatch(node, type);
        }
    }

    private static bool IsNumeric(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(float) || type == typeof(double)
        || type == typeof(uint) || type == typeof(ulong) || type == typeof(short) || type == typeof(ushort)
        || type == typeof(byte) || type == typeof(sbyte) || type == typeof(decimal);

    /// <summary>
    /// Carries the value both as a double and as a long, so that a large id reaches a long member
    /// without rounding through double. For an int, 2.9 gives 2. Narrower targets are checked: 300
    /// for a byte throws OverflowException instead of wrapping.
    /// </summary>
    private static object ReadNumber(JSONObject node, Type type)
    {
        double real;
        long whole;
        switch (node.Kind)
        {
            case JsonKind.Number:
                real = node.AsDouble;
                whole = node.AsLong;
                break;
            case JsonKind.String when double.TryParse(node.AsString, NumberStyles.Float, CultureInfo.InvariantCulture, out real):
                // Text holding a plain integer keeps all its digits; "12.9" or "1e3" fails the
                // integer parse and is truncated from the double, to 12 and 1000.
                whole = long.TryParse(node.AsString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var exact) ? exact : (long)real;
                break;
            case JsonKind.Bool:
                real = whole = node.AsBool ? 1 : 0;
                break;
            case JsonKind.Null:
                real = whole = 0;
                break;
            default:
                throw Mismatch(node, type);
        }

        // Whole-number members take the value truncated toward zero.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.Single => (float)real,
            TypeCode.Double => real,
            TypeCode.Decimal => (decimal)real,
            TypeCode.Int64 => whole,
            TypeCode.UInt64 => (ulong)whole,
            TypeCode.Int32 => checked((int)whole),
            TypeCode.UInt32 => checked((uint)whole),
            TypeCode.Int16 => checked((short)whole),
            TypeCode.UInt16 => checked((ushort)whole),
            TypeCode.Byte => checked((byte)whole),
            _ => checked((sbyte)whole),
        };
    }

    /// <summary>
    /// Returns null for JSON null only; an empty array gives an empty list. The list is created as
    /// List of the element type, which lets ReadInto hand it out as it is.
    /// </summary>
    private static IList? ReadList(JSONObject node, Type element)
    {
        if (node.IsNull)
        {
            return null;
        }

        if (!node.IsArray)
        {
            throw Mismatch(node, element.MakeArrayType());
        }

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), node.Count)!;
        var reader = ReaderFor(element);
        foreach (var item in node)
        {
            // Null elements go through the reader too and keep their position: [1,null] gives 1
            // and 0 for int, and a null entry for string.
            list.Add(reader(item));
        }

        return list;
    }

    private static object? ReadInto(JSONObject node, Type concrete, Type element)
    {
        if (ReadList(node, element) is not { } list)
        {
            return null;
        }

        // Targets that map to List end here without a second copy.
        if (concrete.IsInstanceOfType(list))
        {
            return list;
        }

        // HashSet and other collections take the elements one by one.
        var collection = Activator.CreateInstance(concrete)!;
        // Add is found by reflection because the sets do not implement the non-generic IList.
        // Duplicates collapse: [1,1,2] gives a set of two.
        var add = concrete.GetMethod("Add", [element])!;
        foreach (var item in list)
        {
            add.Invoke(collection, [item]);
        }

        return collection;
    }

    private static object? ReadDictionary(JSONObject node, Type concrete, Type key, Type value)
    {
        if (node.IsNull)
        {
            return null;
        }

        if (!node.IsObject)
        {
            throw Mismatch(node, concrete);
        }

        var map = (IDictionary)Activator.CreateInstance(concrete)!;
        var reader = ReaderFor(value);
        for (var i = 0; i < node.Count; i++)
        {
            // The indexer overwrites, so a repeated key keeps its last value, where Add would
            // throw. For {"a":1,"a":2} a dictionary holds 2, while a record member gets 1.
            map[ReadKey(node.KeyAt(i), key)] = reader(node[i]);
        }

        return map;
    }

    /// <summary>
    /// JSON keys are text, so other key types go through a temporary string node and follow the
    /// same rules as values: "7" becomes 7 for an int key.
    /// </summary>
    private static object ReadKey(string text, Type key)
    {
        if (key == typeof(string))
        {
            return text;
        }

        return key.IsEnum ? ReadEnum(JSONObject.Create(text), key) : ReadNumber(JSONObject.Create(text), key);
    }

    /// <summary>
    /// Interfaces map to Dictionary because they cannot be instantiated; SortedDictionary is
    /// created as itself. Null means the type is not one of these definitions, and Build goes on to
    /// its next test.
    /// </summary>
    private static (Type Concrete, Type Key, Type Value)? DictionaryTypes(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var args = type.GetGenericArguments();
        if (definition == typeof(Dictionary<,>) || definition == typeof(IDictionary<,>) || definition == typeof(IReadOnlyDictionary<,>))
        {
            return (typeof(Dictionary<,>).MakeGenericType(args), args[0], args[1]);
        }

        return definition == typeof(SortedDictionary<,>) ? (type, args[0], args[1]) : null;
    }

    /// <summary>
    /// Gives the class to create and its element type. ISet becomes HashSet, the other listed
    /// interfaces become List, and the two set classes stay as they are.
    /// </summary>
    private static (Type Concrete, Type Element)? ListTypes(Type type)
    {
        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        var element = type.GetGenericArguments()[0];
        if (definition == typeof(ISet<>))
        {
            return (typeof(HashSet<>).MakeGenericType(element), element);
        }

        if (definition == typeof(List<>) || definition == typeof(IList<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IEnumerable<>) || definition == typeof(ICollection<>) || definition == typeof(IReadOnlyCollection<>))
        {
            return (typeof(List<>).MakeGenericType(element), element);
        }

        return definition == typeof(HashSet<>) || definition == typeof(SortedSet<>)
            ? (type, element)
            : null;
    }

    // A tree-typed member keeps the nested object; null members and null array elements are left out of it.
    private static JSONObject WithoutNulls(JSONObject node)
    {
        // Strip edits in place, so it must work on a copy or the caller's tree would lose its
        // nulls.
        var copy = node.Copy();
        Strip(copy);
        return copy;
    }

    private static void Strip(JSONObject node)
    {
        // Runs backwards because RemoveAt shifts later positions down: [null,null,1] would lose
        // only its first null going forwards. A container emptied this way stays, so {"a":[null]}
        // becomes {"a":[]}.
        for (var i = node.Count - 1; i >= 0; i--)
        {
            if (node[i].IsNull)
            {
                node.RemoveAt(i);
            }
            else if (node[i].IsContainer)
            {
                Strip(node[i]);
            }
        }
    }

    private static JsonRecordException Mismatch(JSONObject node, Type type) =>
        new($"a JSON {node.Kind.ToString().ToLowerInvariant()} cannot be read as {type.Name}");
}
