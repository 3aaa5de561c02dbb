namespace Tornaby.Server.Link;

/// <summary>What a client's text frame is, by its engine type and, for messages, its packet type.</summary>
public enum FrameKind
{
    Open,
    Close,
    Ping,
    Pong,
    Upgrade,
    Noop,
    Connect,
    Disconnect,
    Event,
    Ack,
    Error,
    Binary,
}
