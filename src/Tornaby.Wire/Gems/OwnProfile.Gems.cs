using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The daily gems and the free gems (off on this server) in the sign-in profile.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("dailyGem"), JsonPropertyOrder(5), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public DailyGemOffer? DailyGem { get; init; }

    [JsonPropertyName("freeGem"), JsonPropertyOrder(6), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FreeGem? FreeGem { get; init; }
}

/// <summary>The free gems' state: whether they are on, the gems gained, and who keeps the count.</summary>
public sealed record FreeGem(
    [property: JsonPropertyName("enabled")] bool Enabled,
    [property: JsonPropertyName("gainedFreeGem")] int GainedFreeGem,
    [property: JsonPropertyName("isVirtualCurrencySelfManaged")] bool IsVirtualCurrencySelfManaged);
