using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>The starter packs of the shop document: one pack alone, or a pair, and the pair's last chance.</summary>
public static partial class PlayerProfile
{
    public static StarterPackOffer? starterPack;
    public static StarterPackOffer[]? dualStarterPack;
    public static StarterPackOffer[]? dualStarterPackLastChance;

    public static StarterPackOffer? GetStarterPackOfferByOfferId(string offerId) =>
        starterPack is { } single && single.offerID == offerId ? single : Array.Find(dualStarterPack ?? [], offer => offer.offerID == offerId);

    /// <summary>The pack alone as a list of one, else the pair; null without either.</summary>
    public static StarterPackOffer[]? GetStarterPackOffers() => starterPack is { } single ? [single] : dualStarterPack;

    public static bool CanShowStarterPackPopup(PopupShowRule location) =>
        starterPack?.CanShowPopUp(location) ?? (dualStarterPack is [var first, ..] && first.CanShowPopUp(location));

    public static bool CanShowStarterPackLastChancePopup(PopupShowRule location) =>
        dualStarterPackLastChance is [var first, ..] && first.CanShowPopUpLastChance(location);

    /// <summary>A pack seen for the first time with time left is remembered, so its first showing is known.</summary>
    private static void SetStarterPacks(JSONObject shopItems)
    {
        starterPack = StarterPackOffer.FromJson(shopItems["starterPackOffer"]);
        if (starterPack is { relativeEndTimeInSec: > 10 } pack && !StarterPackStorage.HasSeen(pack.offerID))
        {
            StarterPackStorage.MarkSeen(pack.offerID);
        }

        dualStarterPack = StarterPackOffer.DualFromJson(shopItems["starterPackDualOffer"]);
        dualStarterPackLastChance = StarterPackOffer.DualFromJson(shopItems["starterPackDualOfferLastChance"]);
    }
}
