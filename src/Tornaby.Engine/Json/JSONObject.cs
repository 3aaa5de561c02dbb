using System.Collections;

namespace Tornaby.Engine.Json;

/// <summary>
/// A mutable JSON tree: null, bool, number, string, array or object. Object members keep the order
/// they were added in and are reached by position as well as by key. An absent member (the lookup
/// gives C# null) differs from a member whose value is JSON null (a node of kind <see cref="JsonKind.Null"/>).
/// Strings are held unescaped; the printer escapes them exactly once.
/// </summary>
public sealed partial class JSONObject : IEnumerable<JSONObject>
{
    private readonly List<JSONObject> items = [];
    private readonly List<string> keys = [];
    private string? text;
    private bool flag;
    private double number;
    private long integer;
    private NumberForm form;

    /// <summary>A JSON null, the "empty value": it prints as null and becomes an array or object when filled.</summary>
    public JSONObject()
    {
    }

    private enum NumberForm
    {
        Integer,
        Single,
        Double,
    }

    public JsonKind Kind { get; private set; }

    public bool IsNull => Kind == JsonKind.Null;

    public bool IsBool => Kind == JsonKind.Bool;

    public bool IsNumber => Kind == JsonKind.Number;

    public bool IsString => Kind == JsonKind.String;

    public bool IsArray => Kind == JsonKind.Array;

    public bool IsObject => Kind == JsonKind.Object;

    public bool IsContainer => Kind is JsonKind.Array or JsonKind.Object;

    /// <summary>Elements of an array or members of an object; 0 for anything else.</summary>
    public int Count => items.Count;

    /// <summary>Member names in order (empty unless an object).</summary>
    public IReadOnlyList<string> Keys => keys;

    /// <summary>Array elements or member values in order.</summary>
    public IReadOnlyList<JSONObject> Items => items;

    public static JSONObject CreateNull() => new();

    public static JSONObject CreateObject() => new() { Kind = JsonKind.Object };

    public static JSONObject CreateArray() => new() { Kind = JsonKind.Array };

    /// <summary>A string node; pass the text as typed, never pre-escaped.</summary>
    public static JSONObject Create(string? value) =>
        value is null ? new() : new() { Kind = JsonKind.String, text = value };

    public static JSONObject Create(bool value) => new() { Kind = JsonKind.Bool, flag = value };

    public static JSONObject Create(int value) => Create((long)value);

    public static JSONObject Create(long value) =>
        new() { Kind = JsonKind.Number, integer = value, number = value, form = NumberForm.Integer };

    /// <summary>An unsigned number; above the 64-bit signed range it is held as a double.</summary>
    public static JSONObject Create(ulong value) => value <= long.MaxValue ? Create((long)value) : Create((double)value);

    /// <summary>A single-precision number; it prints with the fewest digits that read back as the same float.</summary>
    public static JSONObject Create(float value) =>
        new() { Kind = JsonKind.Number, number = value, integer = Truncate(value), form = NumberForm.Single };

    public static JSONObject Create(double value) =>
        new() { Kind = JsonKind.Number, number = value, integer = Truncate(value), form = NumberForm.Double };

    /// <summary>An array of the given values.</summary>
    public static JSONObject CreateArray(IEnumerable<JSONObject?> values)
    {
        var array = CreateArray();
        foreach (var value in values)
        {
            array.Add(value);
        }

        return array;
    }

    /// <summary>Elements or member values in order; a struct enumerator, so a loop allocates nothing.</summary>
    public List<JSONObject>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<JSONObject> IEnumerable<JSONObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Print();

    private static long Truncate(double value) =>
        double.IsNaN(value) ? 0 : value >= long.MaxValue ? long.MaxValue : value <= long.MinValue ? long.MinValue : (long)value;
}
