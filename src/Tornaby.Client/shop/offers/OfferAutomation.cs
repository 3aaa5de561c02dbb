using System.Globalization;
using Tornaby.Client.Shop.Popup;
using Tornaby.Client.Shop.Starter;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Shop.Offers;

/// <summary>What a driving program may read of the offers, and the few set-ups their pictures need.</summary>
public static class OfferAutomation
{
    /// <summary>The kind on show in the shop pop-up, or an empty text.</summary>
    public static string PopUp() => ShopPopUp.IsShowing ? ShopPopUp.Instance.baseItem?.Item.ToString() ?? "" : "";

    public static void ShowPopUp(string kind) => ShopPopUp.Instance.ShowPopUp(Enum.Parse<ShopItem>(kind));

    /// <summary>The kind the offer button shows, or an empty text while it is hidden.</summary>
    public static string Button() =>
        World.FindFirst<MenuOfferButton>() is { } button && button.banner.ActiveSelf ? button.Shown?.type.ToString() ?? "" : "";

    /// <summary>The kinds the offer button rotates through, in order.</summary>
    public static string ButtonEntries() => World.FindFirst<MenuOfferButton>() is { } button ? string.Join(',', button.activeOffers.Select(e => e.type)) : "";

    /// <summary>The offer as this device holds it: its id and what is left of each item; "-" for none, or one sold out.</summary>
    public static string Special() => PlayerProfile.shopSpecialOffer is SpecialOfferBundle offer && offer.IsAnyThingLeftToBuy()
        ? offer.offerID + ":" + string.Join(',', offer.BundleItems.Select(i => i.buyLimit.ToString(CultureInfo.InvariantCulture)))
        : "-";

    public static string Starter() => string.Join(',', (PlayerProfile.GetStarterPackOffers() ?? []).Select(o => o.offerID + (o.isBought ? ":bought" : "")))
        + "|" + string.Join(',', (PlayerProfile.GetStarterPackOffersLastChance() ?? []).Select(o => o.offerID));

    /// <summary>The offer button builds its offers again, as a new shop document would have it.</summary>
    public static void Rebuild() => World.FindFirst<MenuOfferButton>()?.CheckForOffer();

    /// <summary>The shop scrolls to a card kind.</summary>
    public static void MoveTo(string kind) => NewShopManager.Current?.MoveToItem(Enum.Parse<ShopItem>(kind));

    /// <summary>Each card of the shop as drawn: entered, its alpha, drawing, on.</summary>
    public static string CardStates() => NewShopManager.Current is { } shop
        ? string.Join(' ', shop.items.Select(c => c.Item + ":" + c.HasEntered + ":" + (c.canvasGroup?.Alpha ?? -1) + ":" + c.Object.ActiveInHierarchy + ":" + c.IsPopUp))
        : "none";

    public static int PopupShowCount() => ShopSpecialOffer.popupShowCount;

    /// <summary>The art pack each offer card of the shop asked for, and whether its picture shows: "kind=pack:true".</summary>
    public static string CardArt() => NewShopManager.Current is { } shop
        ? string.Join(' ', shop.items.Select(c => c switch
        {
            Cards.NewSpecialOfferShopItem special => "SpecialOffer=" + special.art.PackId + ":" + special.art.Loaded,
            Cards.NewPersonalOfferShopItem personal => "PersonalOffer=" + personal.art.PackId + ":" + personal.art.Loaded,
            Cards.NewArenaBundleShopItem arena => "ArenaBundle=" + arena.art.PackId + ":" + arena.art.Loaded,
            _ => "",
        }).Where(text => text.Length > 0))
        : "";

    /// <summary>For pictures: this device shows the bundle's last item alone as a personal offer.</summary>
    public static void PersonalForPicture()
    {
        if (PlayerProfile.shopSpecialOffer is SpecialOfferBundle offer)
        {
            offer.isEvent = false;
            offer.BundleItems = [offer.BundleItems[^1]];
            PlayerProfile.CallShopReloaded();
        }
    }

    /// <summary>For pictures: this device holds its starter pack as the last chance of a pair that ran out.</summary>
    public static void LastChanceForPicture()
    {
        if (PlayerProfile.GetStarterPackOffers() is [var pack, ..])
        {
            pack.lastChance = true;
            PlayerProfile.dualStarterPackLastChance = [pack];
            PlayerProfile.starterPack = null;
            PlayerProfile.dualStarterPack = null;
        }
    }
}
