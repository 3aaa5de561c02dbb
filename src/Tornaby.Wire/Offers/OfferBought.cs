using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>A special offer's item bought for money: whether its offer is an event's, its value rate, and what it gave.</summary>
public sealed record OfferConfirmed : BuyConfirmed
{
    public OfferConfirmed(BuyConfirmed order, bool isEvent, string rate, object document)
        : base(order) => (IsEvent, Rate, RewardCollection) = (isEvent, rate, [document]);

    [JsonPropertyName("offerType"), JsonPropertyOrder(1)]
    public string OfferType { get; init; } = "Bundle";

    [JsonPropertyName("isEvent"), JsonPropertyOrder(2)]
    public bool IsEvent { get; init; }

    [JsonPropertyName("rate"), JsonPropertyOrder(3)]
    public string Rate { get; init; }

    [JsonPropertyName("rewardCollection"), JsonPropertyOrder(4)]
    public IReadOnlyList<object> RewardCollection { get; init; }
}

/// <summary>The answer to a special offer's item bought for gems: the item, and the reward document it gave.</summary>
public sealed record OfferBought(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("itemType")] int ItemType,
    [property: JsonPropertyName("itemIndex")] int ItemIndex,
    [property: JsonPropertyName("offerID")] string? OfferId,
    [property: JsonPropertyName("offerType")] string OfferType,
    [property: JsonPropertyName("rewardCollection")] IReadOnlyList<object> RewardCollection);
