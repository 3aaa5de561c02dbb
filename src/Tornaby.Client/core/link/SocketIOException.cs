namespace Tornaby.Client.Core.Link;

/// <summary>A frame that could not be encoded, decoded or read as an event.</summary>
public sealed class SocketIOException(string message, Exception? innerException = null) : Exception(message, innerException);
