using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The shop document's "skinOffer": the day's skin, its price in gems and the seconds it stays.</summary>
public sealed record SkinOfferDocument(
    [property: JsonPropertyName("offerID")] string OfferId,
    [property: JsonPropertyName("skinID")] string SkinId,
    [property: JsonPropertyName("price")] int Price,
    [property: JsonPropertyName("shopHidden")] bool ShopHidden,
    [property: JsonPropertyName("isNew")] bool IsNew,
    [property: JsonPropertyName("timeoutSeconds")] long TimeoutSeconds,
    [property: JsonPropertyName("timeInSeconds")] long TimeInSeconds);

/// <summary>The shop document's "heroUpgradeOffer": the day's hero to upgrade at a cut.</summary>
public sealed record HeroUpgradeOfferDocument(
    [property: JsonPropertyName("heroID")] int HeroId,
    [property: JsonPropertyName("timeOutSeconds")] long TimeOutSeconds,
    [property: JsonPropertyName("offRate")] float OffRate,
    [property: JsonPropertyName("heroUpgradeState")] int HeroUpgradeState);

/// <summary>The shop document's "specialOffer" of kind "NewHero": a hero not collected yet, sold with his cards.</summary>
public sealed record NewHeroOfferDocument(
    [property: JsonPropertyName("offerType")] string OfferType,
    [property: JsonPropertyName("offerID")] string OfferId,
    [property: JsonPropertyName("timeOutSeconds")] long TimeOutSeconds,
    [property: JsonPropertyName("timeInSeconds")] long TimeInSeconds,
    [property: JsonPropertyName("isEvent")] bool IsEvent,
    [property: JsonPropertyName("popupShowRule")] int PopupShowRule,
    [property: JsonPropertyName("heroItems")] IReadOnlyList<NewHeroItem> HeroItems)
{
    /// <summary>Set, after the items, where the server's offers keep to their cards.</summary>
    [JsonPropertyName("popupShowLimit"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public int? PopupShowLimit { get; init; }
}

/// <summary>The new hero for sale: price, the arena he belongs to, his cards, and the offer's look.</summary>
public sealed record NewHeroItem(
    [property: JsonPropertyName("cost")] int Cost,
    [property: JsonPropertyName("originalcost")] int OriginalCost,
    [property: JsonPropertyName("costType")] int CostType,
    [property: JsonPropertyName("buyLimit")] int BuyLimit,
    [property: JsonPropertyName("maxBuyLimit")] int MaxBuyLimit,
    [property: JsonPropertyName("heroIndex")] int HeroIndex,
    [property: JsonPropertyName("arenaIndex")] int ArenaIndex,
    [property: JsonPropertyName("ab1Count")] int Ab1Count,
    [property: JsonPropertyName("ab2Count")] int Ab2Count,
    [property: JsonPropertyName("spCount")] int SpCount,
    [property: JsonPropertyName("rate")] int Rate,
    [property: JsonPropertyName("bgLink")] string BgLink,
    [property: JsonPropertyName("bgTopColor")] string BgTopColor,
    [property: JsonPropertyName("bgBotColor")] string BgBotColor,
    [property: JsonPropertyName("marginColor")] string MarginColor,
    [property: JsonPropertyName("bannerLink")] string BannerLink);
