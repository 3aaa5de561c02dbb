namespace Tornaby.Engine.Json;

public sealed partial class JSONObject
{
    /// <summary>Appends an element; a null node becomes an array first. A C# null appends JSON null.</summary>
    public JSONObject Add(JSONObject? value)
    {
        if (Kind == JsonKind.Null)
        {
            Kind = JsonKind.Array;
        }

        if (Kind != JsonKind.Array)
        {
            throw new InvalidOperationException($"cannot append to a JSON {Kind}");
        }

        items.Add(value ?? new JSONObject());
        return this;
    }

    public JSONObject Add(string? value) => Add(Create(value));

    public JSONObject Add(bool value) => Add(Create(value));

    public JSONObject Add(int value) => Add(Create(value));

    public JSONObject Add(long value) => Add(Create(value));

    public JSONObject Add(float value) => Add(Create(value));

    public JSONObject Add(double value) => Add(Create(value));

    /// <summary>Appends a member, even when one of that name exists; a null node becomes an object first.</summary>
    public JSONObject AddField(string key, JSONObject? value)
    {
        BecomeObject();
        keys.Add(key);
        items.Add(value ?? new JSONObject());
        return this;
    }

    public JSONObject AddField(string key, string? value) => AddField(key, Create(value));

    public JSONObject AddField(string key, bool value) => AddField(key, Create(value));

    public JSONObject AddField(string key, int value) => AddField(key, Create(value));

    public JSONObject AddField(string key, long value) => AddField(key, Create(value));

    public JSONObject AddField(string key, float value) => AddField(key, Create(value));

    public JSONObject AddField(string key, double value) => AddField(key, Create(value));

    /// <summary>Replaces the member of that name in place, or appends it when absent.</summary>
    public JSONObject SetField(string key, JSONObject? value)
    {
        BecomeObject();
        var index = IndexOf(key);
        if (index < 0)
        {
            return AddField(key, value);
        }

        items[index] = value ?? new JSONObject();
        return this;
    }

    public JSONObject SetField(string key, string? value) => SetField(key, Create(value));

    public JSONObject SetField(string key, bool value) => SetField(key, Create(value));

    public JSONObject SetField(string key, int value) => SetField(key, Create(value));

    public JSONObject SetField(string key, long value) => SetField(key, Create(value));

    public JSONObject SetField(string key, float value) => SetField(key, Create(value));

    public JSONObject SetField(string key, double value) => SetField(key, Create(value));

    /// <summary>Removes every member of that name; true when one was there.</summary>
    public bool RemoveField(string key)
    {
        var removed = false;
        for (var index = IndexOf(key); index >= 0; index = IndexOf(key))
        {
            keys.RemoveAt(index);
            items.RemoveAt(index);
            removed = true;
        }

        return removed;
    }

    /// <summary>Removes an element (or member) by position.</summary>
    public void RemoveAt(int index)
    {
        items.RemoveAt(index);
        if (Kind == JsonKind.Object)
        {
            keys.RemoveAt(index);
        }
    }

    /// <summary>Empties an array or object, keeping its kind.</summary>
    public void Clear()
    {
        items.Clear();
        keys.Clear();
    }

    /// <summary>A deep copy that shares nothing with this tree.</summary>
    public JSONObject Copy()
    {
        var copy = new JSONObject
        {
            Kind = Kind,
            text = text,
            flag = flag,
            number = number,
            integer = integer,
            form = form,
        };
        copy.keys.AddRange(keys);
        foreach (var item in items)
        {
            copy.items.Add(item.Copy());
        }

        return copy;
    }

    private void BecomeObject()
    {
        if (Kind == JsonKind.Null)
        {
            Kind = JsonKind.Object;
        }

        if (Kind != JsonKind.Object)
        {
            throw new InvalidOperationException($"cannot add a field to a JSON {Kind}");
        }
    }
}
