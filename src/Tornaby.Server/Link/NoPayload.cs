namespace Tornaby.Server.Link;

/// <summary>The payload type of events that carry nothing after their name.</summary>
public readonly record struct NoPayload;
