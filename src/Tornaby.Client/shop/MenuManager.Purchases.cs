using Tornaby.Client.Core;
using Tornaby.Client.Menus.Popups;
using Tornaby.Client.Shop;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Menus;

/// <summary>
/// The server's "buyconfirm" after a purchase for money: a confirmed gem pack is credited at the rate the
/// server names and ends the first-purchase bonus; a confirmed arena bundle leaves the shop, a starter pack
/// counts as bought, and their rewards open in the rewards menu; a new hero bought from its offer arrives with its cards on the new-hero screen; a subscription replaces the subscribed state and, when it now runs, is celebrated; the pass opens its pass track. Its revenue is reported once, and a purchase started from the shop is counted there as bought. A refused or repeated receipt is told in a toast and reports nothing.
/// Whatever the answer, the purchase box closes and the store's log lets the purchase go.
/// </summary>
public sealed partial class MenuManager
{
    private PopupMessageManager? _popupMessagePurchase;

    /// <summary>The box of the purchase's confirmation wait, apart from the main box.</summary>
    public PopupMessageManager popupMessagePurchase => _popupMessagePurchase ??= PopupMessageManager.Create();

    public bool isBuyingItem => StorePaths.isBuyingItem;

    /// <summary>The purchase box is up, waiting for the server's confirmation.</summary>
    public bool PurchaseBoxOpen => _popupMessagePurchase is { isOpen: true };

    public void CheckPreviousPurchases() => StorePaths.CheckPreviousPurchases();

    public void StartRestorePurchases() => StorePaths.StartRestorePurchases();

    private void OnBuyConfirm(JSONObject? data) => PostToMenu(() => MT_BuyConfirm(data ?? JSONObject.CreateObject()));

    private void MT_BuyConfirm(JSONObject data)
    {
        Constants.Print(DebugLevel.ciritical, "[MenuManager] MT_BuyConfirm:" + data.Print());
        if (!data.GetBool("isConfirmed"))
        {
            ShowPurchaseToast(data.GetBool("isAdded") ? "KEY_PURCHASE_RETRIEVED" : "KEY_PURCHASE_FAILED");
        }
        else
        {
            var offerItemCost = ConfirmedRevenue.OfferItemCost(data);
            ApplyConfirmed(data);
            ConfirmedRevenue.Report(data, offerItemCost);
        }

        StorePaths.OnServerAnswered(data);
    }

    private void ApplyConfirmed(JSONObject data)
    {
        var index = GameData.Numbers.Int(data, "itemIndex");
        switch (GameData.Numbers.Int(data, "itemType", -1))
        {
            case StorePurchases.GemPackItem when index >= 0 && index < PlayerProfile.shopGemPacks.Count:
                PlayerProfile.isEligibleForFirstGemPurchase = false;
                var rate = GameData.Numbers.Int(data, "gemRate", 1);
                PurchaseReports.GemPackBought(PlayerProfile.BuyShopGemPack(index, rate), rate);
                break;
            case StorePurchases.BundleItem:
                Shop.Offers.OfferPurchases.BundleBought(PlayerProfile.GetShopBundlePackByIndex(index));
                PlayerProfile.RemoveShopBundlePack();
                RaiseBundleBought();
                OnSetRewards(data);
                break;
            case Shop.Offers.SpecialOfferPurchases.ItemType when data.GetString("offerType") == nameof(Shop.Offers.SpecialOfferType.NewHero):
                Shop.Offers.SpecialOfferPurchases.CountBought();
                PlayerProfile.ReduceSpecialOfferItem(index, data.GetString("offerID"));
                AddNewHero(
                    (GameData.UnitName)GameData.Numbers.Int(data, "newHeroIndex"), GameData.Numbers.Int(data, "ab1Count"), GameData.Numbers.Int(data, "ab2Count"),
                    GameData.Numbers.Int(data, "spCount"), 1, MenuState.Main, null);
                break;
            case Shop.Offers.SpecialOfferPurchases.ItemType:
                Shop.Offers.SpecialOfferPurchases.CountBought();
                PlayerProfile.ReduceSpecialOfferItem(index, data.GetString("offerID"));
                OnSetRewards(data);
                break;
            case StorePurchases.SubscriptionItem:
                PlayerProfile.SetSubscriptionState(data["subscriptionState"], PlayerProfile.SubscriptionBought);
                if (PlayerProfile.isSubscribed)
                {
                    OnSubscriptionBoughtAnim();
                }

                break;
            case StorePurchases.PiggyBankItem:
                ApplyPiggyBankConfirmed(data);
                break;
            case Shop.PassCard.PassCardPurchases.ItemType:
                Shop.PassCard.PassCardPurchases.Confirmed(this, data);
                break;
            case StorePurchases.StarterPackItem:
                var starter = PlayerProfile.GetStarterPackOfferByOfferId(data.GetString("offerID"));
                starter?.isBought = true;
                Shop.Offers.OfferPurchases.StarterBought(starter);
                PlayerProfile.OnStarterPackBought();
                OnSetRewards(data);
                break;
        }
    }

    private void ShowPurchaseToast(string key) =>
        Toast(Kit.Texts.Get(key), key == "KEY_PURCHASE_RETRIEVED" ? Constants.whiteColor : Constants.redColor);
}
