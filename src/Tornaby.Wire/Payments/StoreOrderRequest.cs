namespace Tornaby.Wire;

/// <summary>"storeorder": the stand-in store opens an order for one product of the shop; acknowledged with the order.</summary>
public sealed record StoreOrderRequest(int itemType, int itemIndex, string productSku, string? offerID = null, string? store = null);
