using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Packs;
using Tornaby.Client.Shop.Offers;
using Tornaby.Engine.Json;

namespace Tornaby.Client;

/// <summary>
/// The special offer of the shop document and its last-chance copy: each document replaces them, a kind the game
/// does not sell is not kept, and a bought item counts down in both.
/// </summary>
public sealed partial class ShopState
{
    /// <summary>The offer of a document's object by its "offerType"; null for any other kind.</summary>
    public static ShopSpecialOffer? ReadSpecialOffer(JSONObject specialOfferData) =>
        Enum.TryParse<SpecialOfferType>(specialOfferData["offerType"]?.AsString, false, out var kind) ? kind switch
        {
            SpecialOfferType.Bundle => SpecialOfferBundle.FromJson(specialOfferData),
            SpecialOfferType.NewHero => SpecialOfferNewHero.FromJson(specialOfferData),
            SpecialOfferType.Boost => SpecialOfferBoost.FromJson(specialOfferData),
            _ => null,
        }
        : null;

    /// <summary>
    /// One item of an offer was bought: it counts down in the offer and in its last-chance copy, and the copy, once
    /// bought from, is gone.
    /// </summary>
    public void ReduceSpecialOfferItem(int index, string offerID)
    {
        if (SpecialOffer is { } offer && offer.offerID == offerID)
        {
            offer.ReduceSpecialOfferItem(index);
            PlayerProfile.RaiseShopSpecialOfferChanged(index);
        }

        if (SpecialOfferLastChance is { } last && last.offerID == offerID)
        {
            last.ReduceSpecialOfferItem(index);
            PlayerProfile.RaiseShopSpecialOfferChanged(index);
            SpecialOfferLastChance = null;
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

    private void SetSpecialOffer(JSONObject data)
    {
        SpecialOffer = ReadSpecialOffer(data);
        if (SpecialOffer is not { } offer)
        {
            return;
        }

        if (data.HasField("new") && offer.IsAnyThingLeftToBuy() && offer.timeOutSeconds > 10)
        {
            GameAnalytics.NewDesignEvent((offer.isEvent ? "SpecialOffer:" : "PersonalOffer:") + offer.offerType + ":Give", GivenValue(offer));
        }

        LoadOfferPack(offer);
    }

    private void SetSpecialOfferLastChance(JSONObject data)
    {
        SpecialOfferLastChance = ReadSpecialOffer(data);
        if (data.HasField("new") && SpecialOfferLastChance is { } offer && offer.IsAnyThingLeftToBuy())
        {
            LoadOfferPack(offer);
        }
    }
}
