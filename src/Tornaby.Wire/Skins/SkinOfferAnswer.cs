using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>"buySkinOffer", answered: "success", or "failed" with the reason for the log.</summary>
public sealed record SkinOfferAnswer(
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("reason"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Reason = null);
