/*
 * Passes every starter-pack read, write and question on the static profile to the shop state, so
 * nothing is stored here and both routes see the same packs.
 */
using Tornaby.Client.Shop.Starter;

namespace Tornaby.Client;

/// <summary>The starter packs under their long-standing names, each kept by <see cref="ShopState"/>.</summary>
public static partial class PlayerProfile
{
    public static StarterPackOffer? starterPack { get => Shop.StarterPack; set => Shop.StarterPack = value; }

    public static StarterPackOffer[]? dualStarterPack { get => Shop.DualStarterPack; set => Shop.DualStarterPack = value; }

    public static StarterPackOffer[]? dualStarterPackLastChance { get => Shop.DualStarterPackLastChance; set => Shop.DualStarterPackLastChance = value; }

    /// <summary>
    /// Looks at the single pack first, then the pair; last-chance packs are not searched, and no
    /// match gives null.
    /// </summary>
    public static StarterPackOffer? GetStarterPackOfferByOfferId(string offerId) => Shop.StarterPackByOfferId(offerId);

    public static StarterPackOffer[]? GetStarterPackOffers() => Shop.StarterPackOffers();

    public static StarterPackOffer[]? GetStarterPackOffersLastChance() => Shop.DualStarterPackLastChance;

    public static void RemoveStarterPackOffersLastChance() => Shop.DualStarterPackLastChance = null;

    /// <summary>
    /// Ask only when ready to show: a yes raises the shared pop-up count, and asking can reset a
    /// battle counter or turn an after-tutorial rule into login.
    /// </summary>
    public static bool CanShowStarterPackPopup(PopupShowRule location) => Shop.CanShowStarterPackPopup(location);

    public static bool CanShowStarterPackLastChancePopup(PopupShowRule location) => Shop.CanShowStarterPackLastChancePopup(location);
}
