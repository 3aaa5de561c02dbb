/*
 * Appends the parts of a frame in a fixed order: transport digit, socket digit, attachment count,
 * namespace, id, JSON. Optional parts are left out when they hold their default, so the text stays
 * as short as the packet allows.
 */
using System.Globalization;
using System.Text;

namespace Tornaby.Client.Core.Link;

/// <summary>Writes a packet as one text frame.</summary>
public sealed class Encoder
{
    public string Encode(Packet packet)
    {
        try
        {
            var frame = new StringBuilder();
            frame.Append(((int)packet.enginePacketType).ToString(CultureInfo.InvariantCulture));
            if (packet.enginePacketType != EnginePacketType.MESSAGE)
            {
                return frame.ToString();
            }

            frame.Append(((int)packet.socketPacketType).ToString(CultureInfo.InvariantCulture));
            if (packet.socketPacketType is SocketPacketType.BINARY_EVENT or SocketPacketType.BINARY_ACK)
            {
                frame.Append(packet.attachments.ToString(CultureInfo.InvariantCulture)).Append('-');
            }

            if (!string.IsNullOrEmpty(packet.nsp) && packet.nsp != "/")
            {
                frame.Append(packet.nsp).Append(',');
            }

            // Zero is a real id; -1 asks for no answer. An event with id 12 gives 4, the event
            // digit, 12, then its array.
            if (packet.id >= 0)
            {
                frame.Append(packet.id.ToString(CultureInfo.InvariantCulture));
            }

            var payload = packet.json?.Print();
            if (payload is not null && payload != "null")
            {
                frame.Append(payload);
            }

            return frame.ToString();
        }
        catch (Exception exception)
        {
            // EmitPacket catches only this type, so wrapping turns a failure here into a logged,
            // unsent packet.
            throw new SocketIOException("Packet encoding failed: " + packet, exception);
        }
    }
}
