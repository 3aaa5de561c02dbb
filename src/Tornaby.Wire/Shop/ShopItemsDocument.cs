using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The shop document of the sign-in and of "shopitems": the seconds to the refresh, the daily offer, the first gem
/// purchase's bonus, then each offer while it is on (the arena's bundle, the fortune chest, the starter pack, the
/// offer in turn and its last chance, the starter pair or its last chance), the subscription, and what the other
/// features add after these, each in its own folder.
/// </summary>
public sealed partial record ShopItemsDocument(
    [property: JsonPropertyName("timeout")] long Timeout,
    [property: JsonPropertyName("dailyOffer")] DailyOffer DailyOffer,
    [property: JsonPropertyName("isEligibleForFirstGemPurchase")] bool IsEligibleForFirstGemPurchase)
{
    [JsonPropertyName("arenaPack"), JsonPropertyOrder(1), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public ArenaPackOffer? ArenaPack { get; init; }

    [JsonPropertyName("fortuneChestOffer"), JsonPropertyOrder(2), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public FortuneOffer? FortuneChestOffer { get; init; }

    /// <summary>The starter pack's document, as its design words it.</summary>
    [JsonPropertyName("starterPackOffer"), JsonPropertyOrder(3), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public StarterPackDocument? StarterPackOffer { get; init; }

    [JsonPropertyName("subscriptionOffer"), JsonPropertyOrder(8), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SubscriptionOffer? SubscriptionOffer { get; init; }
}
