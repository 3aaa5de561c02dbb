using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tornaby.Engine.Json;

public sealed partial class JSONObject
{
    // Quotes, backslashes and control characters are escaped once; other text (Persian, Arabic,
    // Chinese) stays readable. These texts go to our server and files, never into HTML.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
    };

    private static readonly JsonWriterOptions PrettyOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        SkipValidation = true,
        Indented = true,
    };

    /// <summary>Compact JSON text. A null node (the empty value) prints as null.</summary>
    public string Print(bool pretty = false) => Encoding.UTF8.GetString(PrintUtf8(pretty));

    public byte[] PrintUtf8(bool pretty = false)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, pretty ? PrettyOptions : WriterOptions))
        {
            Write(writer);
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Writes this tree into a writer that is building a larger document.</summary>
    public void Write(Utf8JsonWriter writer)
    {
        switch (Kind)
        {
            case JsonKind.Object:
                writer.WriteStartObject();
                for (var i = 0; i < items.Count; i++)
                {
                    writer.WritePropertyName(keys[i]);
                    items[i].Write(writer);
                }

                writer.WriteEndObject();
                break;
            case JsonKind.Array:
                writer.WriteStartArray();
                foreach (var item in items)
                {
                    item.Write(writer);
                }

                writer.WriteEndArray();
                break;
            case JsonKind.String:
                writer.WriteStringValue(text);
                break;
            case JsonKind.Bool:
                writer.WriteBooleanValue(flag);
                break;
            case JsonKind.Number when IsFinite:
                writer.WriteRawValue(NumberText(), skipInputValidation: true);
                break;
            default:
                // JSON has no NaN or infinity; they print as null like the empty value.
                writer.WriteNullValue();
                break;
        }
    }
}
