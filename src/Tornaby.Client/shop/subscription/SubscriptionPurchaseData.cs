/*
 * Records where and how a subscription was bought, for SubscriptionState's same-store check.
 */
namespace Tornaby.Client.Shop.Subscription;

/// <summary>How a subscription was bought.</summary>
public sealed class SubscriptionPurchaseData
{
    /// <summary>
    /// Compared with the lower-case edition name unless isDirectBuy; null or empty passes as the
    /// same store.
    /// </summary>
    public string? store;
    public bool isDirectBuy;
    public string? pToken;
    public int cost;
    public GoogleSubscriptionState googleSubscriptionState;
}
