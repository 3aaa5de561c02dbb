namespace Tornaby.Wire;

/// <summary>"generategooglelink": asks for the one-time browser page; the request carries only a placeholder member.</summary>
public sealed record LinkPageRequest(string dummy = "dummy");
