/*
 * Builds a node tree from JSON text in one forward pass of Utf8JsonReader. The string overload
 * encodes to UTF-8 and hands over to the byte overload, which reads one root value and rejects
 * anything after it. ReadValue calls itself for nested values, and bad syntax surfaces as
 * JsonException, which TryParse turns into false.
 */
using System.Text;
using System.Text.Json;

namespace Tornaby.Engine.Json;

public sealed partial class JSONObject
{
    /// <summary>
    /// Skipping comments keeps comment tokens out of ReadValue, and MaxDepth bounds its recursion:
    /// deeper nesting throws JsonException.
    /// </summary>
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>
    /// Parses JSON text. Empty or blank text (or null) gives a null document, as a never-cached
    /// configuration reads; text that is not JSON throws <see cref="JsonException"/>.
    /// </summary>
    public static JSONObject Parse(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return new JSONObject();
        }

        return Parse(Encoding.UTF8.GetBytes(json));
    }

    public static JSONObject Parse(ReadOnlySpan<byte> utf8)
    {
        // Utf8JsonReader does not accept a byte order mark, so its three UTF-8 bytes are cut off
        // first.
        if (utf8.StartsWith("\uFEFF"u8))
        {
            utf8 = utf8[3..];
        }

        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        if (!reader.Read())
        {
            return new JSONObject();
        }

        var root = ReadValue(ref reader);
        if (reader.Read())
        {
            throw new JsonException($"text after the JSON value at byte {reader.TokenStartIndex}");
        }

        return root;
    }

    /// <summary>Parses, or gives false (and a null document) for text that is not JSON.</summary>
    public static bool TryParse(string? json, out JSONObject document)
    {
        try
        {
            document = Parse(json);
            return true;
        }
        catch (JsonException)
        {
            document = new JSONObject();
            return false;
        }
    }

    /// <summary>
    /// Enters on the first token of a value and leaves on its last, so the caller's next Read lands
    /// on the sibling or the closing bracket.
    /// </summary>
    private static JSONObject ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var obj = CreateObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    reader.Read();
                    // Repeated names are all kept; for {"a":1,"a":2} Count is 2 and GetField gives
                    // 1.
                    obj.keys.Add(key);
                    obj.items.Add(ReadValue(ref reader));
                }

                return obj;
            case JsonTokenType.StartArray:
                var array = CreateArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                {
                    array.items.Add(ReadValue(ref reader));
                }

                return array;
            case JsonTokenType.String:
                return Create(reader.GetString());
            case JsonTokenType.Number:
                // Integers come first so that 9007199254740993 stays exact; 1.0 and 1e3 fail here
                // and become doubles.
                if (reader.TryGetInt64(out var whole))
                {
                    return Create(whole);
                }

                // A literal such as 1e999 can parse to infinity, which the tree could only print
                // as null.
                return reader.TryGetDouble(out var real) && double.IsFinite(real)
                    ? Create(real)
                    : throw new JsonException($"number out of range at byte {reader.TokenStartIndex}");
            case JsonTokenType.True:
                return Create(true);
            case JsonTokenType.False:
                return Create(false);
            case JsonTokenType.Null:
                return new JSONObject();
            default:
                throw new JsonException($"unexpected {reader.TokenType} at byte {reader.TokenStartIndex}");
        }
    }
}
