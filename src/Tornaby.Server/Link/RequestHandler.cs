namespace Tornaby.Server.Link;

/// <summary>Handles one request with its typed payload; throw <see cref="RequestRefused"/> to refuse it.</summary>
public delegate void RequestHandler<in T>(Request request, T payload);
