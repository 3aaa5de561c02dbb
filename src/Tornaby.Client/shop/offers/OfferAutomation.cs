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

    /// <summary>
    /// Each shown pack of the starter card as "older" or "new", its reward tiles shown (and "+1" for the extra one)
    /// and its info rows shown, packs joined by commas; empty without a card.
    /// </summary>
    public static string StarterLayout() => World.FindFirst<Starter.Cards.NewStarterPackShopItem>() is { } card
        ? string.Join(',', card.offerItems.Where(v => v.Object.ActiveInHierarchy).Select(v =>
            (v.items[0].deprecatedStyle ? "older" : "new") + ":" + v.items.Count(t => t.Object.ActiveSelf).ToString(CultureInfo.InvariantCulture)
            + (v.plusItem.Object.ActiveSelf ? "+1" : "") + ":"
            + v.InfoRows(Constants.IsLanguageRTL()).Count(r => r.Object.ActiveInHierarchy).ToString(CultureInfo.InvariantCulture)))
        : "";

    /// <summary>The offer button builds its offers again, as a new shop document would have it.</summary>
    public static void Rebuild() => World.FindFirst<MenuOfferButton>()?.CheckForOffer();

    /// <summary>The offer button turns until it shows <paramref name="kind"/>; false when it has no such entry.</summary>
    public static bool ShowButton(string kind)
    {
        if (World.FindFirst<MenuOfferButton>() is not { } button)
        {
            return false;
        }

        button.CheckForOffer();
        for (var i = 0; i <= button.activeOffers.Count && button.Shown?.type.ToString() != kind; i++)
        {
            button.ShowNextOffer(-1);
        }

        return button.Shown?.type.ToString() == kind;
    }

    /// <summary>For pictures: this device holds its starter pack as the normal pack of a pair, beside a grand one.</summary>
    public static void PairForPicture()
    {
        if (PlayerProfile.GetStarterPackOffers() is not [var pack, ..]
            || StarterPackOffer.FromJson(Engine.Json.JSONObject.Parse(Engine.Json.JsonRecords.WriteText(pack))) is not { } grand)
        {
            return;
        }

        (pack.isNormalOffer, grand.isNormalOffer, grand.offerName, grand.offerID, grand.cost, grand.originalCost, grand.offPercent) =
            (true, false, "KEY_STARTER_PACK_GRAND", pack.offerID + ".grand", pack.cost * 2, pack.originalCost * 3, 75);
        // The server's pair comes in the current layout, whatever the single pack's.
        (pack.useNewStyle, grand.useNewStyle) = (true, true);
        // As the server's pair: a hero in a skin and a boost in the grand pack, daily gems after them, a chest and chest keys in the normal one.
        pack.starterPackItems.Add(new StarterPackItem { itemType = Progression.Rewards.RewardType.Chest, chestId = GameData.ChestType.Silver, amount = 1 });
        pack.starterPackItems.Add(new StarterPackItem { itemType = Progression.Rewards.RewardType.ChestKey, amount = 2 });
        grand.starterPackItems.Add(new StarterPackItem { itemType = Progression.Rewards.RewardType.HeroCardAndSkin, heroId = (GameData.UnitName)2, skinId = "shaboon_carnival", amount = 10 });
        grand.starterPackItems.Add(new StarterPackItem { itemType = Progression.Rewards.RewardType.QuestPointBoost, amount = 1, coefficient = 2, durationSeconds = 3 * 86_400 });
        grand.starterPackItemPlus = new StarterPackItem { itemType = Progression.Rewards.RewardType.DailyGem, amount = 20, coefficient = 7 };
        grand.colorConfig = new StarterPackOfferColorConfig
        {
            borderColorTop = "#ffdf55",
            borderColorBot = "#b8620c",
            backColorTop = "#8248e0",
            backColorBot = "#22143e",
            itemDayColor = "#ff7463",
            itemBackColor = "#171230",
            skinItemBackColor = "#3b2a6a",
            dashedBoxColor = "#ffdf55",
            leftCurveColor = "#c48bff",
            rightCurveColor = "#c48bff",
        };
        PlayerProfile.dualStarterPack = [pack, grand];
        PlayerProfile.starterPack = null;
    }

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
            (offer.BundleItems[0].skinId, offer.BundleItems[0].heroId, offer.BundleItems[0].freeSkin) = ("shahin_frost", (GameData.UnitName)1, true);
            PlayerProfile.CallShopReloaded();
        }
    }

    /// <summary>For pictures: this device's single pack, in the older layout, holds a reward of each kind and an extra one.</summary>
    public static void OlderForPicture()
    {
        if (PlayerProfile.GetStarterPackOffers() is not [var pack, ..])
        {
            return;
        }

        pack.useNewStyle = false;
        pack.starterPackItems =
        [
            new StarterPackItem { itemType = Progression.Rewards.RewardType.Gem, amount = 300 },
            new StarterPackItem { itemType = Progression.Rewards.RewardType.Chest, chestId = GameData.ChestType.Silver, amount = 2 },
            new StarterPackItem { itemType = Progression.Rewards.RewardType.HeroCardAndSkin, heroId = (GameData.UnitName)2, amount = 10 },
            new StarterPackItem { itemType = Progression.Rewards.RewardType.QuestPointBoost, amount = 1, coefficient = 2, durationSeconds = 3 * 86_400 },
        ];
        pack.starterPackItemPlus = new StarterPackItem { itemType = Progression.Rewards.RewardType.DailyGem, amount = 20, coefficient = 7 };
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
