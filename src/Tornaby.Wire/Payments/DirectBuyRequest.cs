namespace Tornaby.Wire;

/// <summary>"directbuy": the checkout link of one item; offers name theirs by <see cref="offerID"/>.</summary>
public sealed record DirectBuyRequest(int type, int itemIndex, string? offerID = null);
