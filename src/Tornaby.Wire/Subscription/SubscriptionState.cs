using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The player's subscription as the profile, the purchase confirmation and "checkForSubscriptionRenewal" name it:
/// whether one runs, its kind and the seconds left, and how it was bought when the server knows.
/// </summary>
public sealed record SubscriptionState(
    [property: JsonPropertyName("hasSubscribed")] bool HasSubscribed,
    [property: JsonPropertyName("subscriptionType")] int SubscriptionType,
    [property: JsonPropertyName("relativeEndtimeinSec")] double RelativeEndtimeinSec,
    [property: JsonPropertyName("purchaseData"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] SubscriptionPurchase? PurchaseData = null);

/// <summary>Where and how a subscription was bought.</summary>
public sealed record SubscriptionPurchase(
    [property: JsonPropertyName("store")] string Store,
    [property: JsonPropertyName("isDirectBuy")] bool IsDirectBuy,
    [property: JsonPropertyName("pToken")] string PToken,
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("googleSubscriptionState")] int GoogleSubscriptionState);

/// <summary>The shop document's "subscriptionOffer": the month and the year, and whether the player may buy now.</summary>
public sealed record SubscriptionOffer(
    [property: JsonPropertyName("monthlySubscriptionItem")] SubscriptionItem MonthlySubscriptionItem,
    [property: JsonPropertyName("yearlySubscriptionItem")] SubscriptionItem YearlySubscriptionItem,
    [property: JsonPropertyName("isAvailable")] bool IsAvailable);

/// <summary>One subscription for sale: its price, the price it is cut from, the cut as shown, and its kind.</summary>
public sealed record SubscriptionItem(
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("originalCost")] int OriginalCost,
    [property: JsonPropertyName("offRate")] string OffRate,
    [property: JsonPropertyName("subscriptionType")] int SubscriptionType);
