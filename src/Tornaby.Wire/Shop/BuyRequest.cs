using System.Text.Json.Serialization;

namespace Tornaby.Wire.Shop;

/// <summary>
/// "buyitems": the shop item bought, by type and index; a purchase for money adds the store's receipt
/// (<see cref="token"/>) and product, and the starter pack its offer id.
/// </summary>
public sealed record BuyRequest(
    int itemType,
    int itemIndex,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? token = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? productSku = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? offerID = null);
