namespace Tornaby.Wire;

/// <summary>"linkBazaar": the store account's id, with the sign-in's pass phrase.</summary>
public sealed record BazaarLink(
    string userId,
    string? secret = null);
