namespace Tornaby.Server.Content;

/// <summary>One served file: its path under "/content/", where it lies, its SHA-256 (hex) and size.</summary>
public sealed record ContentFile(string Name, string Path, string Sha256, long Length, string MediaType);
