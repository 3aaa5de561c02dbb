namespace Tornaby.Engine.Json;

public sealed partial class JSONObject
{
    /// <summary>An element or member value by position.</summary>
    public JSONObject this[int index]
    {
        get => items[index];
        set => items[index] = value ?? new JSONObject();
    }

    /// <summary>A member by key: null when absent (a JSON null member is a null-kind node). Setting replaces or appends.</summary>
    public JSONObject? this[string key]
    {
        get => GetField(key);
        set => SetField(key, value);
    }

    /// <summary>The name of the member at that position.</summary>
    public string KeyAt(int index) => keys[index];

    /// <summary>True when the object has a member of that name, whatever its value (JSON null included).</summary>
    public bool HasField(string key) => IndexOf(key) >= 0;

    /// <summary>True when every name is present.</summary>
    public bool HasFields(params ReadOnlySpan<string> names)
    {
        foreach (var name in names)
        {
            if (!HasField(name))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The first member of that name, or null when absent.</summary>
    public JSONObject? GetField(string key)
    {
        var index = IndexOf(key);
        return index >= 0 ? items[index] : null;
    }

    /// <summary>A member's text, or <paramref name="fallback"/> when it is absent or not a string.</summary>
    public string GetString(string key, string fallback = "") => GetField(key)?.AsString ?? fallback;

    public int GetInt(string key, int fallback = 0) => GetField(key) is { IsNumber: true } n ? n.AsInt : fallback;

    public long GetLong(string key, long fallback = 0) => GetField(key) is { IsNumber: true } n ? n.AsLong : fallback;

    public float GetFloat(string key, float fallback = 0) => GetField(key) is { IsNumber: true } n ? n.AsFloat : fallback;

    public double GetDouble(string key, double fallback = 0) => GetField(key) is { IsNumber: true } n ? n.AsDouble : fallback;

    public bool GetBool(string key, bool fallback = false) => GetField(key) is { IsBool: true } n ? n.AsBool : fallback;

    private int IndexOf(string key)
    {
        if (Kind != JsonKind.Object)
        {
            return -1;
        }

        for (var i = 0; i < keys.Count; i++)
        {
            if (string.Equals(keys[i], key, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
