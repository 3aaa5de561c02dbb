using Tornaby.Client.Models;
using Tornaby.Engine;

namespace Tornaby.Client;

/// <summary>
/// The special offer of the shop document and its last-chance copy: each document replaces them, a kind
/// the game does not sell is not kept, and a bought item counts down in both.
/// </summary>
public static partial class PlayerProfile
{
    public static ShopSpecialOffer? shopSpecialOffer;
    public static ShopSpecialOffer? shopSpecialOfferLastChance;
    public static ShopSkinOfferData? shopSkinOffer;
    public static SubscriptionOfferData? subscriptionOffer;

    /// <summary>The offer of a document's object by its "offerType"; null for any other kind.</summary>
    public static ShopSpecialOffer? GenerateShopSpecialOffer(JSONObject specialOfferData) =>
        Enum.TryParse<SpecialOfferType>(specialOfferData["offerType"]?.AsString, false, out var kind) ? kind switch
        {
            SpecialOfferType.Bundle => SpecialOfferBundle.FromJson(specialOfferData),
            SpecialOfferType.NewHero => SpecialOfferNewHero.FromJson(specialOfferData),
            SpecialOfferType.Boost => SpecialOfferBoost.FromJson(specialOfferData),
            _ => null,
        }
        : null;

    public static void RemoveShopSpecialOfferLastChance() => shopSpecialOfferLastChance = null;

    /// <summary>
    /// One item of an offer was bought: it counts down in the offer and in its last-chance copy, and the
    /// copy, once bought from, is gone.
    /// </summary>
    public static void ReduceSpecialOfferItem(int index, string offerID)
    {
        if (shopSpecialOffer is { } offer && offer.offerID == offerID)
        {
            offer.ReduceSpecialOfferItem(index);
            RaiseShopSpecialOfferChanged(index);
        }

        if (shopSpecialOfferLastChance is { } last && last.offerID == offerID)
        {
            last.ReduceSpecialOfferItem(index);
            RaiseShopSpecialOfferChanged(index);
            RemoveShopSpecialOfferLastChance();
        }
    }

    /// <summary>An object, or null for an absent key and a JSON null alike.</summary>
    private static JSONObject? OfferObject(JSONObject document, string key) => document[key] is { IsObject: true } value ? value : null;

    private static void SetSpecialOffer(JSONObject data)
    {
        shopSpecialOffer = GenerateShopSpecialOffer(data);
        if (shopSpecialOffer is not { } offer)
        {
            return;
        }

        if (data.HasField("new") && offer.IsAnyThingLeftToBuy() && offer.timeOutSeconds > 10)
        {
            GameAnalytics.NewDesignEvent((offer.isEvent ? "SpecialOffer:" : "PersonalOffer:") + offer.offerType + ":Give", GivenValue(offer));
        }

        LoadOfferPack(offer);
    }

    private static void SetSpecialOfferLastChance(JSONObject data)
    {
        shopSpecialOfferLastChance = GenerateShopSpecialOffer(data);
        if (data.HasField("new") && shopSpecialOfferLastChance is { } offer && offer.IsAnyThingLeftToBuy())
        {
            LoadOfferPack(offer);
        }
    }

    private static void LoadOfferPack(ShopSpecialOffer offer)
    {
        if (offer.assetBundleLinks is [{ } link, ..])
        {
            AssetBundleManager.Instance.LoadSpecialOfferAssetBundle(link);
        }
    }

    private static int GivenValue(ShopSpecialOffer offer) => offer switch
    {
        SpecialOfferNewHero => 1,
        SpecialOfferBoost => 3,
        SpecialOfferBundle bundle => bundle.BundleItems.Sum(item => item.maxBuyLimit),
        _ => 0,
    };
}
