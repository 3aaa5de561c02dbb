using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"onBoostAdded": the quest-point boost just granted, as the profile's boost items list it, with the quest book it changed.</summary>
public sealed record QuestBoostAdded(
    [property: JsonPropertyName("boostType")] int BoostType,
    [property: JsonPropertyName("rate")] double Rate,
    [property: JsonPropertyName("durationSeconds")] long DurationSeconds,
    [property: JsonPropertyName("chestList")] IReadOnlyList<int> ChestList,
    [property: JsonPropertyName("usageLimit")] int UsageLimit,
    [property: JsonPropertyName("maxUsageLimit")] int MaxUsageLimit,
    [property: JsonPropertyName("questInfo")] object QuestInfo);
