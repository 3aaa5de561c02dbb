namespace Tornaby.Server.Accounts;

/// <summary>What a signing-in client says about itself, and when (Unix seconds of the server's clock).</summary>
public sealed record Visit(string Store, string Language, string Version, long Time);
