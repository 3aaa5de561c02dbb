using Tornaby.Engine.Core;

namespace Tornaby.Engine.Json;

/// <summary>
/// Reads JSON objects into records by field name and writes records back. Keys match member names
/// exactly (case-sensitive); a missing key leaves the member at its initial value (or its [DefaultValue]);
/// unknown keys are ignored. Enums read from a number or a name; whole-number members take numbers
/// truncated toward zero; members typed <see cref="JSONObject"/> keep the nested object as a tree.
/// Non-public fields take part when marked [JsonInclude]. A document that does not fit throws
/// <see cref="JsonRecordException"/>.
/// </summary>
public static class JsonRecords
{
    /// <summary>The record read from a tree; default for a missing tree or JSON null.</summary>
    public static T? Read<T>(JSONObject? node) => node is null ? default : (T?)RecordReader.Read(node, typeof(T));

    /// <summary>The record read from JSON text; default for empty text or null.</summary>
    public static T? Read<T>(string? json) => Read<T>(JSONObject.Parse(json));

    public static object? Read(JSONObject? node, Type type) => node is null ? null : RecordReader.Read(node, type);

    /// <summary>Reads, or gives false (and logs why) when the document does not fit.</summary>
    public static bool TryRead<T>(string? json, out T? record)
    {
        try
        {
            return TryRead(JSONObject.Parse(json), out record);
        }
        catch (Exception exception) when (exception is System.Text.Json.JsonException or FormatException)
        {
            Log.Warning($"[JsonRecords] cannot read {typeof(T).Name}: {exception.Message}");
            record = default;
            return false;
        }
    }

    /// <summary>Reads a tree, or gives false (and logs why) when it does not fit the record.</summary>
    public static bool TryRead<T>(JSONObject? node, out T? record)
    {
        try
        {
            record = Read<T>(node);
            return true;
        }
        catch (Exception exception) when (exception is JsonRecordException or System.Text.Json.JsonException or FormatException or OverflowException)
        {
            Log.Warning($"[JsonRecords] cannot read {typeof(T).Name}: {exception.Message}");
            record = default;
            return false;
        }
    }

    /// <summary>A tree of the record. Enums are written as numbers unless <paramref name="enumNames"/>.</summary>
    public static JSONObject Write(object? record, bool enumNames = false) => RecordWriter.Write(record, enumNames);

    /// <summary>The record as compact JSON text.</summary>
    public static string WriteText(object? record, bool enumNames = false) => Write(record, enumNames).Print();
}
