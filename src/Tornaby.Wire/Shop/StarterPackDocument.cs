using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The single starter pack, the shop document's "starterPackOffer": its id, prices, title and discount, its end, its show rule, its colours and its items.</summary>
public sealed record StarterPackDocument(
    [property: JsonPropertyName("offerID")] string OfferId,
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("originalCost")] int OriginalCost,
    [property: JsonPropertyName("timeLimit")] bool TimeLimit,
    [property: JsonPropertyName("offerName")] string OfferName,
    [property: JsonPropertyName("isNormalOffer")] bool IsNormalOffer,
    [property: JsonPropertyName("relativeEndTimeInSec")] long RelativeEndTimeInSec,
    [property: JsonPropertyName("offPercent")] int OffPercent,
    [property: JsonPropertyName("popupShowLimit")] int PopupShowLimit,
    [property: JsonPropertyName("popupNumber")] int PopupNumber,
    [property: JsonPropertyName("popupShowRule")] int PopupShowRule,
    [property: JsonPropertyName("useNewStyle")] bool UseNewStyle,
    [property: JsonPropertyName("colorConfig")] StarterPackColorConfig ColorConfig,
    [property: JsonPropertyName("starterPackItems")] IReadOnlyList<PackItem> StarterPackItems);
