using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Shop.Offers;

/// <summary>
/// The purchase of one offer item: a money item goes the edition's store road and is credited by the server's
/// confirmation; a gem item takes the gems at once and waits for the server's answer, which counts the item down and
/// brings what it gave. A refusal gives the gems back, since the server kept them. The wait ends after
/// <see cref="AnswerWaitSeconds"/> without an answer; one that comes later still brings the item.
/// </summary>
public static class SpecialOfferPurchases
{
    public const int ItemType = (int)Catalogue.ShopItemType.SpecialOffer;

    /// <summary>How long the box waits for the server's answer to a gem item before it closes.</summary>
    public const float AnswerWaitSeconds = 20f;

    private static int answerWait;

    /// <summary>The last offer purchase asked for, refused or not: what the shop counts as bought when its confirmation comes.</summary>
    public static AskedOffer LastAsked { get; private set; }

    public static void Buy(MenuManager menu, SpecialOfferItem item, int index, SpecialOfferType type, SpecialOfferBundleItem? sobItem, bool isFromShop, bool isEvent)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(item);
        LastAsked = new AskedOffer(sobItem, isFromShop, isEvent, type);
        if (menu.isBuyingItem || OfferHolding(item) is not { } offer)
        {
            return;
        }

        Constants.Print(DebugLevel.ciritical, "[MenuManager] BuyShopSpecialOffer, offerID: " + offer.offerID + ", OfferIndex: " + Number(index) + ", OfferType: " + type);
        switch (item.costType)
        {
            case CostType.Money:
                StorePaths.Buy(Catalogue.ShopItemType.SpecialOffer, index, offer.offerID, type, BazzarStoreHandler.GetDynamicCostSkU(item.cost));
                break;
            case CostType.Gem:
                ByGem(menu, item, offer.offerID, index, type, offer.isEvent);
                break;
            default:
                Log.Error("BuyShopSpecialBundleOffer: an offer item priced in gold is not sold");
                break;
        }
    }

    /// <summary>The shop's count of an offer item bought for money, when its purchase started from the shop.</summary>
    public static void CountBought()
    {
        var asked = LastAsked;
        if (!asked.FromShop || MenuManager.NewShopAnalytics is not { } shop)
        {
            return;
        }

        if (asked.Type == SpecialOfferType.NewHero)
        {
            shop.RegisterNewAction(NewShopAnalytics.ShopSection.NewHeroOffer, NewShopAnalytics.ShopAcition.Bought, 0, false);
            return;
        }

        var hasUSP = asked.Item is { uspArray.Count: > 0 };
        if (asked.IsEvent)
        {
            shop.RegisterNewAction(NewShopAnalytics.ShopSection.SpecialOffer, NewShopAnalytics.ShopAcition.Bought, shop.lastSPIndex, hasUSP);
        }
        else
        {
            shop.RegisterNewAction(NewShopAnalytics.ShopSection.personalOffer, NewShopAnalytics.ShopAcition.Bought, 0, hasUSP);
        }
    }

    /// <summary>
    /// The offer the item is sold from: the current offer or the last-chance copy, whichever holds it. The copy is on
    /// show while another offer is current (a personal one), and its items must go under its own id.
    /// </summary>
    public static ShopSpecialOffer? OfferHolding(SpecialOfferItem item)
    {
        var (current, copy) = (PlayerProfile.shopSpecialOffer, PlayerProfile.shopSpecialOfferLastChance);
        return Holds(current, item) ? current : Holds(copy, item) ? copy : current ?? copy;
    }

    private static bool Holds(ShopSpecialOffer? offer, SpecialOfferItem item) => offer switch
    {
        SpecialOfferBundle bundle => bundle.BundleItems.Exists(i => ReferenceEquals(i, item)),
        SpecialOfferNewHero hero => hero.heroItems.Exists(i => ReferenceEquals(i, item)),
        SpecialOfferBoost boost => boost.boostItems.Exists(i => ReferenceEquals(i, item)),
        _ => false,
    };

    public static void ByGem(MenuManager menu, SpecialOfferItem item, string offerID, int index, SpecialOfferType type, bool isEvent)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(item);
        if (PlayerProfile.gem < item.cost)
        {
            NewShopManager.Current?.FocusGem(item.cost);
            menu.Toast(Texts.Get("KEY_NOT_ENOUGH_GEM"), Constants.whiteColor);
            return;
        }

        PlayerProfile.gem -= item.cost;
        AnalyticsReporter.NewResourceEvent(FlowType.Sink, "Gem", item.cost, "Purchase", (isEvent ? "SpecialOffer." : "PersonalOffer.") + type, "Special_Offer_Buy", sourceGeneral: "Special_Offer");
        menu.popupMessage.OpenWaitMessage(Texts.Get("KEY_WAIT_PLEASE"), Texts.Get("KEY_WAITING_FOR_SERVER"));
        var mine = ++answerWait;
        menu.After(AnswerWaitSeconds, () =>
        {
            // No answer in time: the wait ends, and an answer that comes later still brings the item.
            if (mine == answerWait && menu.popupMessage.isOpen)
            {
                answerWait++;
                menu.popupMessage.CloseWaitMessage();
                menu.Toast(Texts.Get("KEY_PURCHASE_LATER"), Constants.whiteColor);
            }
        });
        var request = WirePayload.Of(new BuyRequest(ItemType, index, offerID: offerID));
        menu.EmitWithAnswer(Events.BuyItems, request, answer =>
        {
            // A late answer leaves alone a box opened since for something else.
            if (mine != answerWait)
            {
                MT_BuySpecialOfferResponse(menu, answer, item.cost, index, offerID, type, isEvent, closeWait: false);
                return;
            }

            answerWait++;
            MT_BuySpecialOfferResponse(menu, answer, item.cost, index, offerID, type, isEvent);
        });
    }

    public static void MT_BuySpecialOfferResponse(MenuManager menu, JSONObject data, int cost, int index, string offerID, SpecialOfferType type, bool isEvent, bool closeWait = true)
    {
        ArgumentNullException.ThrowIfNull(menu);
        ArgumentNullException.ThrowIfNull(data);
        if (closeWait)
        {
            menu.popupMessage.CloseWaitMessage();
        }

        if (data["ok"] is { IsBool: true, AsBool: false })
        {
            PlayerProfile.gem += cost;
            menu.Toast(Texts.Get("KEY_PURCHASE_FAILED"), Constants.redColor);
            return;
        }

        // The hero item is read before the count down, which drops a last chance bought out.
        var hero = type == SpecialOfferType.NewHero && PlayerProfile.shopSpecialOffer is SpecialOfferNewHero offer && index >= 0 && index < offer.heroItems.Count
            ? offer.heroItems[index]
            : null;
        PlayerProfile.ReduceSpecialOfferItem(index, offerID);
        switch (type)
        {
            case SpecialOfferType.NewHero when hero is not null:
                menu.AddNewHero(hero.heroIndex, hero.ab1Count, hero.ab2Count, hero.spCount, 1, MenuState.Main, null);
                break;
            case SpecialOfferType.Boost when SpecialOfferBoostItem.FromJson(data["boostItem"]) is { } boost:
                PlayerProfile.AddBoostItem(boost, true);
                break;
            case SpecialOfferType.Bundle:
                menu.MT_OnSetRewards(data);
                break;
        }

        GameAnalytics.NewDesignEvent((isEvent ? "SpecialOffer:" : "PersonalOffer:") + type + ":Buy:Gem");
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>An offer purchase as it was asked for: its bundle item, whether from the shop, whether an event's offer, its kind.</summary>
    public readonly record struct AskedOffer(SpecialOfferBundleItem? Item, bool FromShop, bool IsEvent, SpecialOfferType Type);
}
