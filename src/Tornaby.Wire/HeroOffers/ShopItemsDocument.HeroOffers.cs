using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// The day's skin and hero-upgrade offers in the shop document, and the new hero's offer: it takes the "specialOffer"
/// only when no offer in turn holds it, and then comes last.
/// </summary>
public sealed partial record ShopItemsDocument
{
    [JsonPropertyName("skinOffer"), JsonPropertyOrder(9), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SkinOfferDocument? SkinOffer { get; init; }

    [JsonPropertyName("heroUpgradeOffer"), JsonPropertyOrder(10), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public HeroUpgradeOfferDocument? HeroUpgradeOffer { get; init; }

    /// <summary>The new hero's offer under "specialOffer", written after every other member.</summary>
    [JsonExtensionData]
    public IDictionary<string, object>? NewHeroOffer { get; init; }
}
