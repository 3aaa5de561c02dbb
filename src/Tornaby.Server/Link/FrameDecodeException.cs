namespace Tornaby.Server.Link;

/// <summary>A frame that does not follow the link's framing; the link answers it with an error or closes.</summary>
public sealed class FrameDecodeException(string message) : Exception(message);
