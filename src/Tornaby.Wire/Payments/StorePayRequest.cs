namespace Tornaby.Wire;

/// <summary>"storepay": the player's answer on the store's sheet for an order: "pay", "cancel" or "decline".</summary>
public sealed record StorePayRequest(string orderId, string action);
