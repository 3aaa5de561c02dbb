using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// One entry of a reward document as the prizes of a league season, a league shop item, a tournament run, a war, a
/// friend's award, a page and an ended pass season write it: its kind and amount (hero cards name their hero and
/// count instead), then what the kind names of its own. One that does not say whether it is claimed is marked
/// unclaimed by the store.
/// </summary>
public sealed record PrizeEntry(
    [property: JsonPropertyName("rewardType"), JsonPropertyOrder(0)] int RewardType,
    [property: JsonPropertyName("amount"), JsonPropertyOrder(3), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] long? Amount)
{
    [JsonPropertyName("heroId"), JsonPropertyOrder(1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? HeroId { get; init; }

    [JsonPropertyName("cardAmount"), JsonPropertyOrder(2), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? CardAmount { get; init; }

    [JsonPropertyName("chestType"), JsonPropertyOrder(4), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ChestType { get; init; }

    [JsonPropertyName("durationInDay"), JsonPropertyOrder(5), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? DurationInDay { get; init; }

    [JsonPropertyName("coefficient"), JsonPropertyOrder(6), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public float? Coefficient { get; init; }

    [JsonPropertyName("durationSeconds"), JsonPropertyOrder(7), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? DurationSeconds { get; init; }

    [JsonPropertyName("claimed"), JsonPropertyOrder(8), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? Claimed { get; init; }
}
