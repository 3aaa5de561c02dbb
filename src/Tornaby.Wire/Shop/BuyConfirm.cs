using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "buyconfirm" for a receipt credited now: the order as the device sent it, then what the item gave, which each
/// kind of sale adds in a record of its own deriving from this one.
/// </summary>
public record BuyConfirmed(
    [property: JsonPropertyName("isConfirmed")] bool IsConfirmed,
    [property: JsonPropertyName("itemType")] int ItemType,
    [property: JsonPropertyName("itemIndex")] int ItemIndex,
    [property: JsonPropertyName("productSku")] string? ProductSku,
    [property: JsonPropertyName("skuIndex")] int? SkuIndex,
    [property: JsonPropertyName("offerID")] string? OfferId,
    [property: JsonPropertyName("token")] string? Token);

/// <summary>"buyconfirm" for a receipt not credited: refused, or (with "isAdded") credited before and paid nothing now.</summary>
public sealed record BuyRefused(
    [property: JsonPropertyName("itemType")] int ItemType,
    [property: JsonPropertyName("itemIndex")] int ItemIndex,
    [property: JsonPropertyName("productSku")] string? ProductSku,
    [property: JsonPropertyName("skuIndex")] int? SkuIndex,
    [property: JsonPropertyName("offerID")] string? OfferId,
    [property: JsonPropertyName("token")] string? Token,
    [property: JsonPropertyName("isConfirmed")] bool IsConfirmed)
{
    [JsonPropertyName("isAdded"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? IsAdded { get; init; }
}

/// <summary>A gem pack credited, at the rate its gems were multiplied by.</summary>
public sealed record GemPackConfirmed : BuyConfirmed
{
    public GemPackConfirmed(BuyConfirmed order, int gemRate)
        : base(order) => GemRate = gemRate;

    [JsonPropertyName("gemRate"), JsonPropertyOrder(1)]
    public int GemRate { get; init; }
}

/// <summary>A purchase that gave a reward document (the arena bundle, the starter pack), carried as it was kept.</summary>
public sealed record RewardConfirmed : BuyConfirmed
{
    public RewardConfirmed(BuyConfirmed order, object document)
        : base(order) => RewardCollection = [document];

    [JsonPropertyName("rewardCollection"), JsonPropertyOrder(1)]
    public IReadOnlyList<object> RewardCollection { get; init; }
}

/// <summary>A subscription bought, as it now runs.</summary>
public sealed record SubscriptionConfirmed : BuyConfirmed
{
    public SubscriptionConfirmed(BuyConfirmed order, SubscriptionState state)
        : base(order) => SubscriptionState = state;

    [JsonPropertyName("subscriptionState"), JsonPropertyOrder(1)]
    public SubscriptionState SubscriptionState { get; init; }
}
