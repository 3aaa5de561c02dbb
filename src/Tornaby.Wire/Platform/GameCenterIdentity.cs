namespace Tornaby.Wire;

/// <summary>The game's sign-in layer's identity: its player and bundle, and the seal over them.</summary>
public sealed record GameCenterIdentity(string publicKeyUrl, string timestamp, string signature, string salt, string playerId, string bundleId);
