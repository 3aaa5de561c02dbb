using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// "buyitems": the shop item bought, by type and index; a purchase for money adds the store's receipt
/// (<see cref="token"/>: the store's order id), its product by name and number, the offer id, the edition, and on the
/// cross-store path the store's own receipt and a subscription's remaining seconds.
/// </summary>
public sealed record BuyRequest(
    int itemType,
    int itemIndex,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? token = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? productSku = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? offerID = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] int? skuIndex = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? store = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? receipt = null,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? remainingTimeSec = null);
