using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The shop document's "specialOffer" (and its last chance): the offer's id and end, event or personal, its banner,
/// packs and popup colours, the rule that shows its popup, and its items.
/// </summary>
public sealed record SpecialOfferDocument(
    [property: JsonPropertyName("offerType")] string OfferType,
    [property: JsonPropertyName("offerID")] string OfferId,
    [property: JsonPropertyName("timeOutSeconds")] long TimeOutSeconds,
    [property: JsonPropertyName("isEvent")] bool IsEvent,
    [property: JsonPropertyName("bannerImageLink")] string BannerImageLink,
    [property: JsonPropertyName("backgroundAssetBundleLinks")] IReadOnlyList<string> BackgroundAssetBundleLinks,
    [property: JsonPropertyName("popupBackgroundAssetBundleLinks")] IReadOnlyList<string> PopupBackgroundAssetBundleLinks,
    [property: JsonPropertyName("popupTopColor")] string PopupTopColor,
    [property: JsonPropertyName("popupBotColor")] string PopupBotColor,
    [property: JsonPropertyName("popupBorderTopColor")] string PopupBorderTopColor,
    [property: JsonPropertyName("popupBorderBotColor")] string PopupBorderBotColor,
    [property: JsonPropertyName("popupShowRule")] int PopupShowRule,
    [property: JsonPropertyName("popupNumber")] int PopupNumber,
    [property: JsonPropertyName("popupShowLimit")] int PopupShowLimit,
    [property: JsonPropertyName("BundleItems")] IReadOnlyList<BundleItem> BundleItems)
{
    /// <summary>Set on the last chance of an offer.</summary>
    [JsonPropertyName("lastChance"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? LastChance { get; init; }
}

/// <summary>
/// One item of a special offer: its price in gems or money, how often it may still be bought, its gems, gold and
/// rate, and what else it gives (chests, tools, a hero's cards, a skin).
/// </summary>
public sealed record BundleItem(
    [property: JsonPropertyName("cost"), JsonPropertyOrder(0)] int Cost,
    [property: JsonPropertyName("originalcost"), JsonPropertyOrder(1)] int OriginalCost,
    [property: JsonPropertyName("costType"), JsonPropertyOrder(2)] int CostType,
    [property: JsonPropertyName("buyLimit"), JsonPropertyOrder(3)] int BuyLimit,
    [property: JsonPropertyName("maxBuyLimit"), JsonPropertyOrder(4)] int MaxBuyLimit,
    [property: JsonPropertyName("gemAmount"), JsonPropertyOrder(5)] int GemAmount,
    [property: JsonPropertyName("goldAmount"), JsonPropertyOrder(6)] int GoldAmount,
    [property: JsonPropertyName("rate"), JsonPropertyOrder(7)] string Rate,
    [property: JsonPropertyName("givenArena"), JsonPropertyOrder(8)] int GivenArena)
{
    [JsonPropertyName("chestArray"), JsonPropertyOrder(9), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<BundleChest>? ChestArray { get; init; }

    [JsonPropertyName("uspArray"), JsonPropertyOrder(10), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<BundleTool>? UspArray { get; init; }

    [JsonPropertyName("heroId"), JsonPropertyOrder(11), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? HeroId { get; init; }

    [JsonPropertyName("cardAmount"), JsonPropertyOrder(12), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? CardAmount { get; init; }

    [JsonPropertyName("skinId"), JsonPropertyOrder(13), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public string? SkinId { get; init; }

    [JsonPropertyName("freeSkin"), JsonPropertyOrder(14), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public bool? FreeSkin { get; init; }
}

/// <summary>Chests of one type in an offer item.</summary>
public sealed record BundleChest([property: JsonPropertyName("chestType")] int ChestType, [property: JsonPropertyName("count")] int Count);

/// <summary>Tools of one type in an offer item.</summary>
public sealed record BundleTool([property: JsonPropertyName("uspType")] int UspType, [property: JsonPropertyName("count")] int Count);
