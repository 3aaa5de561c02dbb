using Tornaby.Wire;

namespace Tornaby.Server.Offers;

/// <summary>
/// The show rules the shop document gives its offers: the arena bundle's own (its pop-up after three battles, once a
/// run), and none at all for a server whose offers do not pop up by themselves.
/// </summary>
public static class OfferShowRules
{
    public static ArenaPackOffer ArenaPack(ArenaPackOffer arenaPack) => arenaPack with { PopupShowRule = SpecialOfferDesign.NBattle, PopupNumber = 3, PopupShowLimit = 1 };

    /// <summary>Every offer of the document keeps to its card and the offer button: no place asks it to pop up.</summary>
    public static ShopItemsDocument Quiet(ShopItemsDocument document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var newHero = document.NewHeroOffer?.TryGetValue(SpecialOfferKey, out var held) == true && held is NewHeroOfferDocument hero
            ? new Dictionary<string, object> { [SpecialOfferKey] = hero with { PopupShowRule = 0, PopupShowLimit = 0 } }
            : document.NewHeroOffer;
        return document with
        {
            ArenaPack = document.ArenaPack is { } arena ? arena with { PopupShowRule = 0, PopupShowLimit = 0 } : null,
            SpecialOffer = document.SpecialOffer is { } special ? special with { PopupShowRule = 0, PopupShowLimit = 0 } : null,
            NewHeroOffer = newHero,
            StarterPackOffer = document.StarterPackOffer is { } single ? single with { PopupShowRule = 0, PopupShowLimit = 0 } : null,
            StarterPackDualOffer = Quiet(document.StarterPackDualOffer),
            StarterPackDualOfferLastChance = Quiet(document.StarterPackDualOfferLastChance),
        };
    }

    private static List<StarterPairPackDocument>? Quiet(IReadOnlyList<StarterPairPackDocument>? pair) =>
        pair is null ? null : [.. pair.Select(static pack => pack with { PopupShowRule = 0, PopupShowLimit = 0 })];

    /// <summary>The member the new hero's offer is written under, when no offer in turn holds it.</summary>
    public const string SpecialOfferKey = "specialOffer";
}
