namespace Tornaby.Wire;

/// <summary>"linkApple": the sealed identity token and the user id it must hold, with the sign-in's pass phrase.</summary>
public sealed record AppleLink(
    string idToken,
    string userId,
    string? secret = null);
