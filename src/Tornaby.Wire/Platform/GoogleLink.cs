namespace Tornaby.Wire;

/// <summary>"linkaccNew": the signed-in e-mail, with the pass phrase the player gave at sign-in.</summary>
public sealed record GoogleLink(
    string userEmail,
    string? secret = null);
