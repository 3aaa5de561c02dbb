namespace Tornaby.Wire;

/// <summary>"linkgamecenterNew": the sealed identity, with the sign-in's pass phrase.</summary>
public sealed record GameCenterLink(
    GameCenterIdentity identity,
    string? secret = null);
