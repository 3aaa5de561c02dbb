namespace Tornaby.Server.Link;

/// <summary>Thrown by a handler to refuse a request: its transaction rolls back and the sender gets the message.</summary>
public sealed class RequestRefused(string message) : Exception(message);
