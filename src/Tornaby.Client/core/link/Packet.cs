using Tornaby.Engine.Json;

namespace Tornaby.Client.Core.Link;

/// <summary>One frame of the link, read or to be written.</summary>
public sealed class Packet
{
    public EnginePacketType enginePacketType = EnginePacketType.UNKNOWN;
    public SocketPacketType socketPacketType = SocketPacketType.UNKNOWN;
    public int attachments = -1;
    public string nsp = "/";
    public int id = -1;

    /// <summary>The handshake object of OPEN, the argument array of EVENT and ACK.</summary>
    public JSONObject? json;

    public Packet()
    {
    }

    public Packet(EnginePacketType enginePacketType) => this.enginePacketType = enginePacketType;

    public Packet(EnginePacketType enginePacketType, SocketPacketType socketPacketType, int attachments, string nsp, int id, JSONObject? json)
    {
        this.enginePacketType = enginePacketType;
        this.socketPacketType = socketPacketType;
        this.attachments = attachments;
        this.nsp = nsp;
        this.id = id;
        this.json = json;
    }

    public override string ToString() =>
        $"[Packet: enginePacketType={enginePacketType}, socketPacketType={socketPacketType}, attachments={attachments}, nsp={nsp}, id={id}, json={json}]";
}
