using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Menus;

/// <summary>The subscription as the menu names it: its purchase, the renewal question, the store's restore and the bought animation.</summary>
public sealed partial class MenuManager
{
    private bool hasRestoreSubscription;

    /// <summary>Buys a month or a year through the edition's store; nothing while another purchase runs.</summary>
    public void BuySubscriptionOffer(SubscriptionType type)
    {
        if (!isBuyingItem)
        {
            StorePurchases.BuySubscription(type);
        }
    }

    /// <summary>
    /// Asks the server whether the period that ended was renewed; its answer replaces the state. False without a link:
    /// the state then stays as it is until the server can answer.
    /// </summary>
    public bool RequestSubscriptionRenewal(Dictionary<string, string>? extraData)
    {
        if (socketComponent is not { } link)
        {
            return false;
        }

        var payload = WirePayload.Of(new SubscriptionRenewalRequest());
        foreach (var (key, value) in extraData ?? [])
        {
            payload.AddField(key, value);
        }

        link.Emit(Events.CheckForSubscriptionRenewal, payload, answer => PostToMenu(() => OnRenewalAnswer(answer)));
        return true;
    }

    /// <summary>A subscription the store holds with no purchase of ours waiting: sent for confirmation, once a menu.</summary>
    public void RestoreSubscription(BazaarPurchase purchase)
    {
        if (hasRestoreSubscription)
        {
            return;
        }

        hasRestoreSubscription = true;
        Constants.Print(Core.DebugLevel.ciritical, "RestoreSubscription Purchase success");
        if (purchase.skuIndex is not (BazaarSKU.PK_SUBS_MONTH or BazaarSKU.PK_SUBS_YEAR))
        {
            return;
        }

        var type = purchase.skuIndex == BazaarSKU.PK_SUBS_YEAR ? SubscriptionType.Yearly : SubscriptionType.Monthly;
        StorePaths.GetBuyConfirmeFromServer(
            purchase.orderId, purchase.skuIndex, Shop.Catalogue.ShopItemType.Subscription, (int)type, null, Shop.Offers.SpecialOfferType.Bundle, StoreManager.CrossStoreExtras(purchase));
    }

    public void OnSubscriptionBoughtAnim() =>
        SubscriptionPurchasedAnim.Show(PlayerProfile.subscriptionState?.subscriptionType ?? SubscriptionType.Monthly);

    private void OnRenewalAnswer(JSONObject answer)
    {
        PlayerProfile.SetSubscriptionState(answer is { IsObject: true } ? answer : null, PlayerProfile.SubscriptionRenewed);
        if (Constants.store is Store.GooglePlay or Store.EU_GooglePlay or Store.CN_GooglePlay
            && PlayerProfile.subscriptionState?.purchaseData?.googleSubscriptionState == GoogleSubscriptionState.onHold)
        {
            popupMessage.ShowMessage(
                Kit.Texts.Get("KEY_GR_SUB_DETAIL"), Kit.Texts.Get("key_subscription_onhold"), Kit.Texts.Get("KEY_SETTINGS"), "", false, null, null,
                () => SafeLink.Open(SubscriptionsPage), cantCancel: true, secButtonInfo: Kit.Texts.Get("KEY_CLOSE"));
        }

        if (PlayerProfile.isSubscribed && PlayerProfile.subscriptionState is { } renewed)
        {
            PurchaseRevenue.Renewed(renewed);
        }
    }

    /// <summary>The store's page of the account's subscriptions.</summary>
    public const string SubscriptionsPage = "https://play.google.com/store/account/subscriptions";
}
