using System.Text.Json;
using System.Text.Json.Serialization;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Utilities;

/// <summary>
/// Lets the JSON serialiser fill record fields typed as the JSON object tree. Only objects are read
/// (anything else gives no value); array elements are objects, numbers, texts or booleans, and nulls
/// are left out. Writing is not offered.
/// </summary>
public sealed class JSONObjectCustomConvertor : JsonConverter<JSONObject>
{
    private static readonly JsonSerializerOptions TreeOptions = new() { Converters = { new JSONObjectCustomConvertor() } };

    /// <summary>A document's member read the way a record's tree field is; none for a missing or null member.</summary>
    public static JSONObject? ReadTree(JSONObject? member) =>
        member is null ? null : JsonSerializer.Deserialize<JSONObject>(member.Print(), TreeOptions);

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(JSONObject);

    public override JSONObject? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return null;
        }

        return ReadObject(ref reader);
    }

    public override void Write(Utf8JsonWriter writer, JSONObject value, JsonSerializerOptions options) =>
        throw new NotSupportedException("JSON object trees are read from documents, not written through the serialiser");

    private static JSONObject ReadObject(ref Utf8JsonReader reader)
    {
        var node = JSONObject.CreateObject();
        var name = "";
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.EndObject:
                    return node;
                case JsonTokenType.PropertyName:
                    name = reader.GetString() ?? "";
                    break;
                case JsonTokenType.StartObject:
                    node.AddField(name, ReadObject(ref reader));
                    break;
                case JsonTokenType.StartArray:
                    node.AddField(name, ReadArray(ref reader));
                    break;
                case JsonTokenType.Null:
                    break;
                default:
                    node.AddField(name, Value(ref reader));
                    break;
            }
        }

        throw new JsonException("Unexpected end.");
    }

    private static JSONObject ReadArray(ref Utf8JsonReader reader)
    {
        var array = JSONObject.CreateArray();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.EndArray:
                    return array;
                case JsonTokenType.StartObject:
                    array.Add(ReadObject(ref reader));
                    break;
                case JsonTokenType.StartArray:
                    // Documents read this way hold no arrays within arrays; one is read as it stands.
                    array.Add(ReadArray(ref reader));
                    break;
                case JsonTokenType.Null:
                    break;
                default:
                    array.Add(Value(ref reader));
                    break;
            }
        }

        throw new JsonException("Unexpected end.");
    }

    private static JSONObject Value(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => JSONObject.Create(reader.GetDouble()),
        JsonTokenType.String => JSONObject.Create(reader.GetString()),
        JsonTokenType.True => JSONObject.Create(true),
        JsonTokenType.False => JSONObject.Create(false),
        _ => throw new JsonException($"unexpected {reader.TokenType}"),
    };
}
