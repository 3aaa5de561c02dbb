namespace Tornaby.Wire;

/// <summary>"addPreShopLog" and "removePreShopLog": a store purchase about to start, or withdrawn.</summary>
public sealed record PreShopLog(int itemType, int itemIndex, string? offerID = null, string? store = null);
