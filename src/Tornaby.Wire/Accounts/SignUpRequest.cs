using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"signup": a device without an account asks for one, or first whether it already has one. Members travel in this order.</summary>
public sealed record SignUpRequest
{
    [JsonPropertyName("username")]
    public string Username { get; init; } = "";

    [JsonPropertyName("DID")]
    public required string Did { get; init; }

    [JsonPropertyName("version")]
    public string Version { get; init; } = "";

    /// <summary>Asks first whether the device already has an account, which the answer names instead.</summary>
    [JsonPropertyName("checkPlayerExists")]
    public bool CheckPlayerExists { get; init; }

    [JsonPropertyName("store")]
    public string Store { get; init; } = "";

    [JsonPropertyName("language")]
    public string Language { get; init; } = "";

    /// <summary>Development builds only: start the account past the tutorial.</summary>
    [JsonPropertyName("skipTut"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool SkipTutorial { get; init; }

    [JsonPropertyName("timeZone"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? TimeZone { get; init; }

    /// <summary>Local time minus UTC, in milliseconds.</summary>
    [JsonPropertyName("timeOffset")]
    public double TimeOffset { get; init; }

    /// <summary>The device plays quests; always true.</summary>
    [JsonPropertyName("hasQuest")]
    public bool HasQuest { get; init; } = true;
}
