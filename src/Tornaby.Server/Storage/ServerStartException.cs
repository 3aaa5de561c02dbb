namespace Tornaby.Server.Storage;

/// <summary>The server cannot start; the message says why in words for the person who started it.</summary>
public sealed class ServerStartException(string message, Exception? inner = null) : Exception(message, inner);
