namespace Tornaby.Client.GameData;

/// <summary>One ad provider's setting.</summary>
public sealed record VideoAdSettings(bool Enabled, string Name, int Priority);
