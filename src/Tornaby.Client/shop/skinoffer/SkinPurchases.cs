using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus;
using Tornaby.Client.Progression.Skins;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Shop.SkinOffer;

/// <summary>
/// The two ways to buy a skin for gems: at its price (paid on the device at once, the server told) and at
/// the skin offer's price (paid once the server has said "success"). An owned skin is never bought again. A card
/// shown in the shop's pop-up closes it before the offer's request, and before the gem shop when gems fall short.
/// </summary>
public static class SkinPurchases
{
    /// <summary>The offer applies to that skin while more than 10 seconds of it remain.</summary>
    public static ShopSkinOfferData? OfferFor(string? skinID) =>
        PlayerProfile.shopSkinOffer is { } offer && offer.skinID == skinID && offer.RemainingSeconds > 10 ? offer : null;

    public static void BuySkin(SkinInfo? skin, Action<SkinInfo>? callback)
    {
        if (skin is null || PlayerProfile.HasSkin(skin.skinID))
        {
            return;
        }

        if (PlayerProfile.gem < skin.price)
        {
            GameAnalytics.NewDesignEvent("HeroDeck:Skin:NotEnoughGem:" + skin.skinID, skin.price - PlayerProfile.gem);
            MenuManager.Instance?.ShowPopupForShop(skin.price);
            return;
        }

        SocketIOComponent.Instance?.Emit(Events.BuySkin, WirePayload.Of(new BuySkinRequest(skin.heroID, skin.skinID)));
        PlayerProfile.UnlockSkin(skin.skinID, skin.price, "Deck", useSkinTicket: false);
        SkinActions.Wear((UnitName)skin.heroID, skin.skinID);
        callback?.Invoke(skin);
    }

    public static void BuySkinOffer(ShopSkinOfferData? offer, SkinInfo? skin, Action<ShopSkinOfferData>? callback, bool isPopUp)
    {
        if (offer is null || skin is null || PlayerProfile.HasSkin(skin.skinID))
        {
            return;
        }

        if (PlayerProfile.gem < offer.price)
        {
            GameAnalytics.NewDesignEvent("Shop:SkinOffer:NotEnoughGem:" + skin.skinID, offer.price - PlayerProfile.gem);
            MenuManager.Instance?.ShowPopupForShop(offer.price, isPopUp ? CloseShopPopUp : null);
            return;
        }

        if (isPopUp)
        {
            CloseShopPopUp();
        }

        if (SocketIOComponent.Instance is not { } link)
        {
            return;
        }

        link.Emit(Events.BuySkinOffer, WirePayload.Of(new BuySkinOfferRequest(offer.offerID)), answer => ServerLink.Post(() =>
        {
            if (Status(answer) != "success" || PlayerProfile.HasSkin(skin.skinID))
            {
                Log.Warning("[SkinPurchases] the skin offer was not sold");
                return;
            }

            PlayerProfile.UnlockSkin(skin.skinID, offer.price, "SkinOffer", useSkinTicket: false);
            SkinActions.Wear((UnitName)skin.heroID, skin.skinID);
            EncryptedPreferences.Default.Save();
            callback?.Invoke(offer);
        }));
    }

    /// <summary>The shop's pop-up goes when the card bought from is shown in it, or when its purchase turns to the gems.</summary>
    public static void CloseShopPopUp()
    {
        if (Popup.ShopPopUp.IsShowing)
        {
            Popup.ShopPopUp.Instance.ClosePopUp(false);
        }
    }

    /// <summary>The arena index as the profile holds it, for the purchase reports.</summary>
    public static string Arena() => PlayerProfile.GetArenaIndex().ToString(CultureInfo.InvariantCulture);

    // The answer is the list of the acknowledgement's arguments; its first holds the status.
    private static string Status(JSONObject answer) =>
        answer is { IsArray: true, Count: > 0 } ? answer[0].GetString("status") : answer.GetString("status");
}
