namespace Tornaby.Client;

/// <summary>How this client was started: folders, store edition and the server to talk to.</summary>
public sealed record ClientOptions
{
    /// <summary>Where preferences, caches and downloads live.</summary>
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "tornaby");

    public string Store { get; init; } = "GooglePlay";

    /// <summary>The server as host:port, or null for none.</summary>
    public string? Server { get; init; }

    /// <summary>SHA-256 fingerprint of the server's certificate, hex.</summary>
    public string? Trust { get; init; }

    /// <summary>A language code to start in, as if the player had chosen it ("EN", "FA"); null asks.</summary>
    public string? Language { get; init; }

    /// <summary>A deep link the game was opened with.</summary>
    public string? Link { get; init; }
}
