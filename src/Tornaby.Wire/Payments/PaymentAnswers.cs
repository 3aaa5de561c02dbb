using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"storeorder", answered: the order the stand-in store issued, with the product and the price it takes.</summary>
public sealed record OrderIssued(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("orderId")] string OrderId,
    [property: JsonPropertyName("productSku")] string ProductSku,
    [property: JsonPropertyName("price")] int Price);

/// <summary>"directbuy", answered: the checkout page of the order, or why nothing is for sale.</summary>
public sealed record CheckoutAnswer(
    [property: JsonPropertyName("ok")] bool Ok,
    [property: JsonPropertyName("error"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Error = null,
    [property: JsonPropertyName("link"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Link = null);

/// <summary>"storepay", answered: the order's state after the sheet's answer.</summary>
public sealed record OrderState([property: JsonPropertyName("ok")] bool Ok, [property: JsonPropertyName("state")] string State);
