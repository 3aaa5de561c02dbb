using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "signin": a device signs in with its account id. The versions of the configurations it holds ("ShopInfo",
/// "HeroBalanceInfo" and the rest) are members of their own, after the ids, gathered in <see cref="Versions"/>.
/// Members travel in this order.
/// </summary>
public sealed record SignInRequest
{
    [JsonPropertyName("username")]
    public string Username { get; init; } = "";

    [JsonPropertyName("UID")]
    public required string Uid { get; init; }

    [JsonPropertyName("DID")]
    public string Did { get; init; } = "";

    [JsonExtensionData]
    public Dictionary<string, JsonElement> Versions { get; init; } = [];

    [JsonPropertyName("store")]
    public string Store { get; init; } = "";

    [JsonPropertyName("language")]
    public string Language { get; init; } = "";

    /// <summary>Development builds only: start the account past the tutorial.</summary>
    [JsonPropertyName("skipTut"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)]
    public bool SkipTutorial { get; init; }

    [JsonPropertyName("version")]
    public string Version { get; init; } = "";

    [JsonPropertyName("timeZone"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? TimeZone { get; init; }

    /// <summary>Local time minus UTC, in milliseconds.</summary>
    [JsonPropertyName("timeOffset")]
    public double TimeOffset { get; init; }

    /// <summary>The device plays quests; always true.</summary>
    [JsonPropertyName("hasQuest")]
    public bool HasQuest { get; init; } = true;

    /// <summary>The device's push-notification id, when it has one.</summary>
    [JsonPropertyName("PNID"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? PushId { get; init; }
}
