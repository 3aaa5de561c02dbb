using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A timed boost of the profile: its kind and rate, the seconds to its end, and how often it may be used.</summary>
public sealed record BoostItem(
    [property: JsonPropertyName("boostType")] int BoostType,
    [property: JsonPropertyName("rate")] float Rate,
    [property: JsonPropertyName("coefficient")] float Coefficient,
    [property: JsonPropertyName("durationSeconds")] long DurationSeconds,
    [property: JsonPropertyName("usageLimit")] int UsageLimit,
    [property: JsonPropertyName("maxUsageLimit")] int MaxUsageLimit);
