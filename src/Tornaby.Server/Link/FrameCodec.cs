using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tornaby.Wire;

namespace Tornaby.Server.Link;

/// <summary>
/// The link's text frames: an engine type digit, then for messages a packet type digit, an optional
/// namespace ("/name,"), an optional acknowledgement id and a JSON payload. Only the root namespace is served.
/// </summary>
public static class FrameCodec
{
    public const string Connect = "40";
    public const string Pong = "3";
    public const string Close = "1";

    private static readonly JsonDocumentOptions Strict = new() { MaxDepth = 32 };

    public static Frame Decode(string text)
    {
        if (text.Length == 0 || !char.IsAsciiDigit(text[0]))
        {
            throw new FrameDecodeException("a frame starts with its type digit");
        }

        return text[0] switch
        {
            '0' => new Frame(FrameKind.Open),
            '1' => new Frame(FrameKind.Close),
            '2' => new Frame(FrameKind.Ping, Text: text[1..]),
            '3' => new Frame(FrameKind.Pong, Text: text[1..]),
            '4' => DecodeMessage(text),
            '5' => new Frame(FrameKind.Upgrade),
            '6' => new Frame(FrameKind.Noop),
            _ => throw new FrameDecodeException($"no frame type {text[0]}"),
        };
    }

    /// <summary>The engine greeting: connection id and heartbeat timing in milliseconds.</summary>
    public static string Open(string sid, int pingInterval, int pingTimeout) =>
        "0" + WireTree.Text(new LinkGreeting(sid, [], pingInterval, pingTimeout));

    /// <summary>A push: the event name and one object, or the name alone.</summary>
    public static string Event(string name, JsonObject? data)
    {
        var arguments = new JsonArray(name);
        if (data is not null)
        {
            arguments.Add(data);
        }

        return "42" + arguments.ToJsonString();
    }

    /// <summary>An acknowledgement carrying one answer object.</summary>
    public static string Ack(int id, JsonObject answer) =>
        "43" + id.ToString(CultureInfo.InvariantCulture) + new JsonArray(answer).ToJsonString();

    /// <summary>
    /// Writes in UTF-8 what <see cref="Ack"/> (an <paramref name="ackId"/> of 0 or more, with its answer) or
    /// <see cref="Event"/> (a <paramref name="name"/>) makes as text, with <paramref name="json"/> reset onto the output.
    /// </summary>
    public static void Write(IBufferWriter<byte> output, Utf8JsonWriter json, int ackId, string? name, JsonObject? data)
    {
        Start(output, json, ackId, name);
        if (name is null || data is not null)
        {
            (data ?? throw new ArgumentNullException(nameof(data), "an acknowledgement carries an answer")).WriteTo(json);
        }

        End(json);
    }

    /// <summary>As the other <c>Write</c>, with a record of the wire contract for the frame's one object.</summary>
    public static void Write(IBufferWriter<byte> output, Utf8JsonWriter json, int ackId, string? name, object record)
    {
        Start(output, json, ackId, name);
        WireTree.Write(json, record);
        End(json);
    }

    private static void Start(IBufferWriter<byte> output, Utf8JsonWriter json, int ackId, string? name)
    {
        if (name is null)
        {
            Span<byte> prefix = stackalloc byte[16];
            "43"u8.CopyTo(prefix);
            ackId.TryFormat(prefix[2..], out var digits, provider: CultureInfo.InvariantCulture);
            output.Write(prefix[..(2 + digits)]);
        }
        else
        {
            output.Write("42"u8);
        }

        json.Reset(output);
        json.WriteStartArray();
        if (name is not null)
        {
            json.WriteStringValue(name);
        }
    }

    private static void End(Utf8JsonWriter json)
    {
        json.WriteEndArray();
        json.Flush();
    }

    /// <summary>A packet-level error on the root namespace; the client's component ignores these, people reading traces do not.</summary>
    public static string Error(string message) => "44" + WireTree.Text(new LinkError(message));

    private static Frame DecodeMessage(string text)
    {
        if (text.Length < 2 || !char.IsAsciiDigit(text[1]))
        {
            throw new FrameDecodeException("a message names its packet type");
        }

        var kind = text[1] switch
        {
            '0' => FrameKind.Connect,
            '1' => FrameKind.Disconnect,
            '2' => FrameKind.Event,
            '3' => FrameKind.Ack,
            '4' => FrameKind.Error,
            '5' or '6' => FrameKind.Binary,
            _ => throw new FrameDecodeException($"no packet type {text[1]}"),
        };
        if (kind == FrameKind.Binary)
        {
            return new Frame(kind);
        }

        var position = 2;
        if (position < text.Length && text[position] == '/')
        {
            var comma = text.IndexOf(',', position);
            var space = comma < 0 ? text[position..] : text[position..comma];
            position = comma < 0 ? text.Length : comma + 1;
            if (space != "/")
            {
                return new Frame(kind, Fault: $"no namespace {space}");
            }
        }

        var id = -1;
        var digits = position;
        while (digits < text.Length && char.IsAsciiDigit(text[digits]))
        {
            digits++;
        }

        if (digits > position)
        {
            if (!int.TryParse(text.AsSpan(position, digits - position), NumberStyles.None, CultureInfo.InvariantCulture, out id))
            {
                throw new FrameDecodeException("an acknowledgement id is too long");
            }

            position = digits;
        }

        JsonElement? payload = null;
        if (position < text.Length)
        {
            try
            {
                using var document = JsonDocument.Parse(Encoding.UTF8.GetBytes(text[position..]), Strict);
                payload = document.RootElement.Clone();
            }
            catch (JsonException)
            {
                return new Frame(kind, id, Fault: "the payload is not JSON");
            }
        }

        return new Frame(kind, id, payload);
    }
}
