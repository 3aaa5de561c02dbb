namespace Tornaby.Engine.Json;

/// <summary>What a <see cref="JSONObject"/> node holds.</summary>
public enum JsonKind
{
    Null,
    Bool,
    Number,
    String,
    Array,
    Object,
}
