using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// One entry of a reward document, as the rewards menu claims it: its kind and amount, and what the kind names of
/// its own (the hero and his cards, the chest and the arena it is of, the days of daily gems, a boost's rate and
/// length, the skin that comes with a hero's cards); whether it is claimed yet comes last.
/// </summary>
public sealed record RewardEntry(
    [property: JsonPropertyName("rewardType"), JsonPropertyOrder(0)] int RewardType,
    [property: JsonPropertyName("amount"), JsonPropertyOrder(4)] long Amount)
{
    [JsonPropertyName("heroId"), JsonPropertyOrder(1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? HeroId { get; init; }

    [JsonPropertyName("cardAmount"), JsonPropertyOrder(2), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? CardAmount { get; init; }

    [JsonPropertyName("chestType"), JsonPropertyOrder(3), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ChestType { get; init; }

    [JsonPropertyName("givenArena"), JsonPropertyOrder(5), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? GivenArena { get; init; }

    [JsonPropertyName("durationInDay"), JsonPropertyOrder(6), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? DurationInDay { get; init; }

    [JsonPropertyName("coefficient"), JsonPropertyOrder(7), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Coefficient { get; init; }

    [JsonPropertyName("durationSeconds"), JsonPropertyOrder(8), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? DurationSeconds { get; init; }

    [JsonPropertyName("skinId"), JsonPropertyOrder(9), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SkinId { get; init; }

    [JsonPropertyName("claimed"), JsonPropertyOrder(10)]
    public bool Claimed { get; init; }
}

/// <summary>An offer item's hero cards, and the skin when the item has one, named after the claim as offers always did.</summary>
public sealed record OfferHeroEntry(
    [property: JsonPropertyName("rewardType")] int RewardType,
    [property: JsonPropertyName("heroId")] int HeroId,
    [property: JsonPropertyName("cardAmount")] int CardAmount,
    [property: JsonPropertyName("amount")] int Amount,
    [property: JsonPropertyName("claimed")] bool Claimed,
    [property: JsonPropertyName("skinId"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? SkinId = null);

/// <summary>The week's boost of quest points: its rate and length, and the chests it counts for.</summary>
public sealed record BoostEventEntry(
    [property: JsonPropertyName("rewardType")] int RewardType,
    [property: JsonPropertyName("coefficient")] int Coefficient,
    [property: JsonPropertyName("durationSeconds")] long DurationSeconds,
    [property: JsonPropertyName("chestList")] IReadOnlyList<int> ChestList,
    [property: JsonPropertyName("amount")] int Amount);

/// <summary>A reward document: its id, why it was given (and the words shown with it), and its entries, each carried whole.</summary>
public sealed record RewardDocument(
    [property: JsonPropertyName("rewardId"), JsonPropertyOrder(0)] string RewardId,
    [property: JsonPropertyName("reason"), JsonPropertyOrder(1)] int Reason,
    [property: JsonPropertyName("entries"), JsonPropertyOrder(3)] IReadOnlyList<object> Entries)
{
    [JsonPropertyName("customText"), JsonPropertyOrder(2), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<string>? CustomText { get; init; }
}

/// <summary>One reward of a pack as the shop document lists it: its kind and amount, and what the kind names of its own.</summary>
public sealed record PackItem(
    [property: JsonPropertyName("itemType")] int ItemType,
    [property: JsonPropertyName("amount")] long Amount)
{
    [JsonPropertyName("chestId"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? ChestId { get; init; }

    [JsonPropertyName("coefficient"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? Coefficient { get; init; }

    [JsonPropertyName("durationSeconds"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public long? DurationSeconds { get; init; }

    [JsonPropertyName("heroId"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? HeroId { get; init; }

    [JsonPropertyName("skinId"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SkinId { get; init; }
}
