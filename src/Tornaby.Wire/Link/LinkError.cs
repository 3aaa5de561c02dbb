namespace Tornaby.Wire;

/// <summary>A packet-level error on the root namespace: what was wrong, for whoever reads the link's trace.</summary>
public sealed record LinkError(string message);
