using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The quest book in the sign-in profile; a running quest boost joins the profile's boost items.</summary>
public sealed partial record OwnProfile
{
    [JsonPropertyName("questInfo"), JsonPropertyOrder(3), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public QuestInfo? QuestInfo { get; init; }
}

/// <summary>
/// The quest boost as a boost item: its rate, the seconds left (counted from receipt) and the chests it speeds;
/// it has no use limit.
/// </summary>
public sealed record QuestBoostItem(
    [property: JsonPropertyName("boostType")] int BoostType,
    [property: JsonPropertyName("rate")] double Rate,
    [property: JsonPropertyName("durationSeconds")] long DurationSeconds,
    [property: JsonPropertyName("chestList")] IReadOnlyList<int> ChestList,
    [property: JsonPropertyName("usageLimit")] int UsageLimit,
    [property: JsonPropertyName("maxUsageLimit")] int MaxUsageLimit);
