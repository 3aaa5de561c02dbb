using Tornaby.Client.Shop.Starter;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The starter packs of the shop document: one pack alone, or a pair, and the pair's last chance.</summary>
public sealed partial class ShopState
{
    public StarterPackOffer? StarterPack { get; set; }

    public StarterPackOffer[]? DualStarterPack { get; set; }

    public StarterPackOffer[]? DualStarterPackLastChance { get; set; }

    public StarterPackOffer? StarterPackByOfferId(string offerId) =>
        StarterPack is { } single && single.offerID == offerId ? single : Array.Find(DualStarterPack ?? [], offer => offer.offerID == offerId);

    /// <summary>The pack alone as a list of one, else the pair; null without either.</summary>
    public StarterPackOffer[]? StarterPackOffers() => StarterPack is { } single ? [single] : DualStarterPack;

    public bool CanShowStarterPackPopup(PopupShowRule location) =>
        StarterPack?.CanShowPopUp(location) ?? (DualStarterPack is [var first, ..] && first.CanShowPopUp(location));

    public bool CanShowStarterPackLastChancePopup(PopupShowRule location) =>
        DualStarterPackLastChance is [var first, ..] && first.CanShowPopUpLastChance(location);

    /// <summary>A pack seen for the first time with time left is remembered, so its first showing is known.</summary>
    private void SetStarterPacks(JSONObject shopItems)
    {
        StarterPack = StarterPackOffer.FromJson(shopItems["starterPackOffer"]);
        if (StarterPack is { relativeEndTimeInSec: > 10 } pack && !StarterPackStorage.HasSeen(pack.offerID))
        {
            StarterPackStorage.MarkSeen(pack.offerID);
        }

        DualStarterPack = StarterPackOffer.DualFromJson(shopItems["starterPackDualOffer"]);
        DualStarterPackLastChance = StarterPackOffer.DualFromJson(shopItems["starterPackDualOfferLastChance"]);

        // A pack with pictures has them fetched on receipt, so its card opens with them.
        foreach (var offer in (StarterPack is { } one ? [one] : Array.Empty<StarterPackOffer>()).Concat(DualStarterPack ?? []).Concat(DualStarterPackLastChance ?? []))
        {
            if (offer.bgImageLink.Length > 0)
            {
                PrefetchPictures(offer.bgImageLink, offer.charImageLink);
            }
        }
    }
}
