/*
 * Parses a frame from left to right: engine type, socket type for messages, optional namespace,
 * optional id, then the JSON payload. In Read, p marks the last character consumed, so each step
 * looks at p + 1. Decode wraps any failure in a SocketIOException that carries the frame, whereas
 * a payload that is not JSON only logs a warning and leaves the packet without it.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>Reads one text frame into a packet.</summary>
public sealed class Decoder
{
    public Packet Decode(string frame)
    {
        try
        {
            return Read(frame);
        }
        catch (Exception exception)
        {
            throw new SocketIOException("Packet decoding failed: " + frame, exception);
        }
    }

    private static Packet Read(string frame)
    {
        var packet = new Packet((EnginePacketType)Digit(frame[0]));
        var p = 0;
        if (packet.enginePacketType == EnginePacketType.MESSAGE && frame.Length > 1)
        {
            packet.socketPacketType = (SocketPacketType)Digit(frame[1]);
            p = 1;
        }

        if (frame.Length <= 2)
        {
            return packet;
        }

        if (p + 1 < frame.Length && frame[p + 1] == '/')
        {
            var comma = frame.IndexOf(',', p + 1);
            // Without a comma the rest of the frame is the namespace, and p = frame.Length makes
            // the later steps skip.
            var end = comma < 0 ? frame.Length : comma;
            packet.nsp = frame[(p + 1)..end];
            p = end;
        }

        if (p + 1 < frame.Length && char.IsAsciiDigit(frame[p + 1]))
        {
            var id = 0;
            while (p + 1 < frame.Length && char.IsAsciiDigit(frame[p + 1]))
            {
                // An id too large for an int throws here rather than wrapping to a different id;
                // "17" builds 1, then 1 * 10 + 7.
                id = checked((id * 10) + Digit(frame[++p]));
            }

            packet.id = id;
        }

        p++;
        // Needs at least two characters left, so a single trailing character is ignored.
        if (p < frame.Length - 1)
        {
            var payload = frame[p..];
            if (JSONObject.TryParse(payload, out var json))
            {
                packet.json = json;
            }
            else
            {
                Log.Warning($"[SocketIO] payload is not JSON: {payload}");
            }
        }

        return packet;
    }

    private static int Digit(char c) =>
        char.IsAsciiDigit(c) ? c - '0' : throw new FormatException($"'{c}' is not a packet type");
}
