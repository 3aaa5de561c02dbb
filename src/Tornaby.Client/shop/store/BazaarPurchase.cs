namespace Tornaby.Client.Shop;

/// <summary>
/// A purchase as the store reports it. The order id doubles as the purchase token and the developer payload: the
/// account id never goes to a store.
/// </summary>
public sealed record BazaarPurchase(
    string packageName,
    string orderId,
    string productId,
    string developerPayload,
    string type,
    long purchaseTime,
    int purchaseState,
    string purchaseToken,
    string signature,
    string originalJson,
    BazaarSKU skuIndex);
