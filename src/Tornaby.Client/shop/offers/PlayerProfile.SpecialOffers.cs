/*
 * Forwards the offer members of the profile to Shop and keeps no offer state of its own.
 */
using Tornaby.Client.Shop.Offers;
using Tornaby.Client.Shop.SkinOffer;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>The special offers under their long-standing names, each kept by <see cref="ShopState"/>.</summary>
public static partial class PlayerProfile
{
    public static ShopSpecialOffer? shopSpecialOffer { get => Shop.SpecialOffer; set => Shop.SpecialOffer = value; }

    public static ShopSpecialOffer? shopSpecialOfferLastChance { get => Shop.SpecialOfferLastChance; set => Shop.SpecialOfferLastChance = value; }

    public static ShopSkinOfferData? shopSkinOffer { get => Shop.SkinOffer; set => Shop.SkinOffer = value; }

    public static SubscriptionOfferData? subscriptionOffer { get => Shop.SubscriptionOffer; set => Shop.SubscriptionOffer = value; }

    /// <summary>
    /// Only parses: the result is returned, not put into Shop.
    /// </summary>
    public static ShopSpecialOffer? GenerateShopSpecialOffer(JSONObject specialOfferData) => ShopState.ReadSpecialOffer(specialOfferData);

    public static void RemoveShopSpecialOfferLastChance() => Shop.SpecialOfferLastChance = null;

    /// <summary>
    /// Offers are matched by id, so an id that fits neither changes nothing. A matching last-chance
    /// copy is dropped after one purchase, even with items left.
    /// </summary>
    public static void ReduceSpecialOfferItem(int index, string offerID) => Shop.ReduceSpecialOfferItem(index, offerID);
}
