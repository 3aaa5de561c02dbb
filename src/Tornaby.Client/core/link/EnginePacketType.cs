namespace Tornaby.Client.Core.Link;

/// <summary>The transport's packet kinds; the value is the first character of a frame.</summary>
public enum EnginePacketType
{
    UNKNOWN = -1,
    OPEN = 0,
    CLOSE = 1,
    PING = 2,
    PONG = 3,
    MESSAGE = 4,
    UPGRADE = 5,
    NOOP = 6,
}
