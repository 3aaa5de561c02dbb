using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>The offer in turn and its last chance, and the starter pair or its last chance (each pack as its design words it), in the shop document.</summary>
public sealed partial record ShopItemsDocument
{
    [JsonPropertyName("specialOffer"), JsonPropertyOrder(4), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SpecialOfferDocument? SpecialOffer { get; init; }

    [JsonPropertyName("specialOfferLastChance"), JsonPropertyOrder(5), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public SpecialOfferDocument? SpecialOfferLastChance { get; init; }

    [JsonPropertyName("starterPackDualOffer"), JsonPropertyOrder(6), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<StarterPairPackDocument>? StarterPackDualOffer { get; init; }

    [JsonPropertyName("starterPackDualOfferLastChance"), JsonPropertyOrder(7), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public IReadOnlyList<StarterPairPackDocument>? StarterPackDualOfferLastChance { get; init; }
}
