using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// One pack of the starter pair, in "starterPackDualOffer" or its last chance's list: its id, prices, title and
/// discount, its end, whether it is the last chance, its show rule, its items and the extra item shown after them
/// (null when it has none), and its colours.
/// </summary>
public sealed record StarterPairPackDocument(
    [property: JsonPropertyName("offerID")] string OfferId,
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("originalCost")] int OriginalCost,
    [property: JsonPropertyName("timeLimit")] bool TimeLimit,
    [property: JsonPropertyName("offerName")] string OfferName,
    [property: JsonPropertyName("isNormalOffer")] bool IsNormalOffer,
    [property: JsonPropertyName("relativeEndTimeInSec")] long RelativeEndTimeInSec,
    [property: JsonPropertyName("offPercent")] int OffPercent,
    [property: JsonPropertyName("lastChance")] bool LastChance,
    [property: JsonPropertyName("popupShowLimit")] int PopupShowLimit,
    [property: JsonPropertyName("popupNumber")] int PopupNumber,
    [property: JsonPropertyName("popupShowRule")] int PopupShowRule,
    [property: JsonPropertyName("useNewStyle")] bool UseNewStyle,
    [property: JsonPropertyName("starterPackItems")] IReadOnlyList<PackItem> StarterPackItems,
    [property: JsonPropertyName("starterPackItemPlus")] PackItem? StarterPackItemPlus,
    [property: JsonPropertyName("colorConfig")] StarterPackColorConfig ColorConfig);
