using System.Text.Json.Serialization;

namespace Tornaby.Wire.Accounts;

/// <summary>"signup": a device without an account asks for one, or first whether it already has one.</summary>
public sealed record SignUpRequest(
    [property: JsonPropertyName("DID")] string Did,
    [property: JsonPropertyName("username")] string Username = "",
    [property: JsonPropertyName("version")] string Version = "",
    [property: JsonPropertyName("checkPlayerExists")] bool CheckPlayerExists = false,
    [property: JsonPropertyName("store")] string Store = "",
    [property: JsonPropertyName("language")] string Language = "",
    [property: JsonPropertyName("skipTut")] bool SkipTutorial = false,
    [property: JsonPropertyName("timeZone")] string? TimeZone = null,
    [property: JsonPropertyName("timeOffset")] double TimeOffset = 0);
