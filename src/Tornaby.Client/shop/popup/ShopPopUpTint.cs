/*
 * Chooses the colour set for a card kind by trying settings from the player's profile or the
 * information asset, then falling back to ShopPopUpColors.Defaults. For relies on FromSettings
 * giving null for anything but an object, so missing data at any step leads to Default and the
 * result is never null.
 */
using Tornaby.Client.GameData;
using Tornaby.Client.Shop.Offers;

namespace Tornaby.Client.Shop.Popup;

/// <summary>Where the pop-up's colours come from for each kind: the offer's own settings where it has them, else the design's.</summary>
public static class ShopPopUpTint
{
    /// <summary>
    /// Own settings replace the default set as a whole: a key missing from the object turns
    /// transparent and does not take the design's colour.
    /// </summary>
    public static ShopPopUpColors For(ShopItem kind)
    {
        var own = kind switch
        {
            ShopItem.SpecialOffer or ShopItem.SpecialOfferPopUP =>
                ShopPopUpColors.FromSettings(kind, PlayerProfile.shopSpecialOffer?.shopPopUpColorSettings)
                ?? ShopPopUpColors.FromSettings(kind, PlayerProfile.shopSpecialOfferLastChance?.shopPopUpColorSettings),
            ShopItem.ArenaBundle => ShopPopUpColors.FromSettings(kind, PlayerProfile.shopBundlePack?.shopPopUpColorSettings),
            ShopItem.PersonalOffer => Personal(kind),
            ShopItem.BattlePass => ShopPopUpColors.FromSettings(kind, InformationAsset.Instance.BattlePassConfig?.Info?.shopPopUpColorSettings),
            ShopItem.HeroSkinOffer => ShopPopUpColors.FromSettings(kind, Progression.Skins.SkinManager.GetSKinInfo(PlayerProfile.shopSkinOffer?.skinID)?.shopPopUpColorSettings),
            ShopItem.CompetitiveEL => ShopPopUpColors.FromSettings(kind, InformationAsset.Instance.eventLeagueConfig?.competitiveConfig?.shopPopUpColorSettings),
            _ => null,
        };
        return own ?? Default(kind);
    }

    /// <summary>
    /// A kind without a row, such as BattlePass, gets the first row, so the returned item can
    /// differ from the kind asked for.
    /// </summary>
    public static ShopPopUpColors Default(ShopItem kind) =>
        ShopPopUpColors.Defaults.FirstOrDefault(c => c.item == kind) ?? ShopPopUpColors.Defaults[0];

    /// <summary>
    /// Needs an offer with at least one bundle item and a non-empty list of asset bundles;
    /// otherwise null sends For to the default.
    /// </summary>
    private static ShopPopUpColors? Personal(ShopItem kind)
    {
        if (PlayerProfile.shopSpecialOffer is not SpecialOfferBundle { BundleItems: [var item, ..] } offer
            || InformationAsset.Instance.GetShopInfo()["personalOfferAssetBundles"] is not { IsArray: true, Count: > 0 } list)
        {
            return null;
        }

        // The offer's ID and its first item's bundle index select the entry whose colours are
        // used.
        var index = PersonalOfferArt.GetBundleIndex(list, offer.offerID, item.assetBundleIndex);
        return ShopPopUpColors.FromSettings(kind, list[index]["shopPopUpColorSettings"]);
    }
}
