using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.Menus;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Shop;

/// <summary>
/// The road of a purchase for money, by the running edition: direct buy through a checkout link, the Cafe Bazaar
/// and Myket paths, the cross-store path, the web checkout's wait, or the "not available" toast. One purchase runs
/// at a time. Every wait ends: the store's after <see cref="StoreWaitSeconds"/>, the server's confirmation after
/// <see cref="ConfirmWaitSeconds"/>, each keeping the log entry for the recovery.
/// </summary>
public static class StorePaths
{
    public const float StoreWaitSeconds = 30f;
    public const float ConfirmWaitSeconds = 20f;
    private static int storeWait;
    private static int confirmWait;

    public static bool isBuyingItem { get; private set; }

    public static bool CanBuyItem() => !isBuyingItem;

    private static MenuManager? Menu => MenuManager.Instance;

    public static void SetbuyingItem(bool inState, string skuName, int errorCode)
    {
        isBuyingItem = inState;
        Constants.NoDisconnectDialog = inState;
        if (inState)
        {
            GameAnalytics.NewDesignEvent("IAP:Started:" + skuName);
        }
        else if (errorCode != 0)
        {
            GameAnalytics.NewDesignEvent("IAP:Failed:" + errorCode.ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + skuName);
        }
    }

    /// <summary>
    /// Starts the purchase of one item by the edition's road; false when nothing started (a purchase runs, or the
    /// edition does not sell it). <paramref name="toastWhenUnavailable"/> is off for what the test builds say nothing about.
    /// </summary>
    public static bool Buy(Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, BazaarSKU sku, bool toastWhenUnavailable = true)
    {
        if (isBuyingItem || Menu is not { } menu)
        {
            return false;
        }

        if (Constants.IsDirectBuyAvailable())
        {
            menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("CONNECTING_TO_PURCHASE"));
            DirectBuy(type, index, offerID);
            return true;
        }

        switch (Constants.store)
        {
            case Store.Bazzar:
                SendPreShopLog(type, index, offerID);
                BuyItemsFromBazzar(sku, type, index, offerID, offerType, () => RemovePreShopLog(type, index, offerID));
                return true;
            case Store.Myket:
                SendPreShopLog(type, index, offerID);
                BuyItemsFromMyket(sku, type, index, offerID, offerType, () => RemovePreShopLog(type, index, offerID));
                return true;
            case Store.TestFlight or Store.Tournament:
                if (toastWhenUnavailable)
                {
                    menu.Toast(Text("KEY_BUY_NOT_AVAILABLE"), Constants.whiteColor);
                }

                return false;
            case Store.EU_GooglePlay or Store.EU_AppStore when Constants.IsXsollaBuyAvailable():
                // Paid on the server's checkout page; its own wait ends on the confirmation, the resume or a time-out.
                CheckoutWait.StartXsolla(menu, sku.ToString());
                DirectBuy(type, index, offerID);
                return true;
            case Store.EU_GooglePlay or Store.EU_AppStore or Store.CN_AppStore or Store.CN_GooglePlay or Store.GooglePlay or Store.Mena_AppStore:
                SendPreShopLog(type, index, offerID);
                BuyItemsFromStoreManager(sku, type, index, offerID, offerType, () => RemovePreShopLog(type, index, offerID));
                return true;
            default:
                return false;
        }
    }

    public static void SendPreShopLog(Catalogue.ShopItemType type, int index, string? offerID) =>
        SocketIOComponent.Instance?.Emit(Events.AddPreShopLog, WirePayload.Of(new PreShopLog((int)type, index, offerID ?? "", StoreName)));

    public static void RemovePreShopLog(Catalogue.ShopItemType type, int index, string? offerID) =>
        SocketIOComponent.Instance?.Emit(Events.RemovePreShopLog, WirePayload.Of(new PreShopLog((int)type, index, offerID ?? "", StoreName)));

    public static void BuyItemsFromBazzar(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Action? failure)
    {
        if (Constants.store != Store.Bazzar)
        {
            return;
        }

        SetbuyingItem(true, sku.ToString(), 0);
        var wait = OpenStoreWait(sku);
        BazzarStoreHandler.BuyAndConsume(sku, type, index, offerID, offerType, (record, error, code) =>
        {
            if (wait != storeWait)
            {
                return;
            }

            EndStoreWait();
            SetbuyingItem(false, sku.ToString(), code);
            if (code == 0 && record is not null)
            {
                GetBuyConfirmeFromServer(record.purchaseToken, record.skuIndex, type, index, offerID, offerType);
                return;
            }

            failure?.Invoke();
            ShowPurchaseError(error);
        });
    }

    /// <summary>The Myket path: the store's sheet, then the receipt to the server; a failure frees the pre-shop log and shows the store's error.</summary>
    public static void BuyItemsFromMyket(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Action? failure)
    {
        SetbuyingItem(true, sku.ToString(), 0);
        var wait = OpenStoreWait(sku);
        MyketStoreHandler.Buy(sku, type, index, offerID, (purchase, error, code) =>
        {
            if (wait != storeWait)
            {
                return;
            }

            EndStoreWait();
            SetbuyingItem(false, sku.ToString(), code);
            if (code == 0 && purchase is not null)
            {
                GetBuyConfirmeFromServer(purchase.purchaseToken, purchase.skuIndex, type, index, offerID, offerType);
                return;
            }

            failure?.Invoke();
            ShowPurchaseError(error);
        });
    }

    public static void BuyItemsFromStoreManager(BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Action? failure)
    {
        SetbuyingItem(true, sku.ToString(), 0);
        var wait = OpenStoreWait(sku);
        StoreManager.purchase(sku, type, index, offerID, offerType, (ok, purchase, reason) =>
        {
            if (wait != storeWait)
            {
                return;
            }

            EndStoreWait();
            SetbuyingItem(false, sku.ToString(), ok ? 0 : 1);
            if (ok && purchase is not null)
            {
                GetBuyConfirmeFromServer(purchase.orderId, sku, type, index, offerID, offerType, StoreManager.CrossStoreExtras(purchase));
                return;
            }

            failure?.Invoke();

            // The shop funnel hears of the purchase that did not happen: the item's kind and index, a gem pack's by its size.
            var item = type + "_" + (type == Catalogue.ShopItemType.Gem ? ((GameData.GemPackType)index).ToString() : index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Analytics.Services.FlurryAPI.LogEvent("scr_shop", new Dictionary<string, string> { [item] = "0" });
            switch (reason)
            {
                case StoreFailure.UserCancelled:
                    break;
                case StoreFailure.PendingInit:
                    ShowPurchaseError(TC.GetUIString("KEY_PURCHASE_ERROR_PENDING_INIT"));
                    break;
                case StoreFailure.ExistingPurchasePending:
                    ShowPurchaseError(TC.GetUIString("KEY_PURCHASE_PENDING"));
                    break;
                default:
                    ShowPurchaseError(reason.ToString());
                    break;
            }
        });
    }

    /// <summary>Sends the store's receipt to the server and waits, boundedly, for its "buyconfirm".</summary>
    public static void GetBuyConfirmeFromServer(string token, BazaarSKU sku, Catalogue.ShopItemType type, int index, string? offerID, Offers.SpecialOfferType offerType, Dictionary<string, string>? extra = null)
    {
        _ = offerType;
        GameAnalytics.NewDesignEvent("IAP:Success:" + sku);
        if (Menu is not { } menu)
        {
            return;
        }

        menu.popupMessagePurchase.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("KEY_PROCESSING_PURCHASE"));
        var mine = ++confirmWait;
        menu.After(ConfirmWaitSeconds, () =>
        {
            if (mine == confirmWait && menu.popupMessagePurchase.isOpen)
            {
                menu.popupMessagePurchase.CloseWaitMessage();
                menu.Toast(Text("KEY_PURCHASE_LATER"), Constants.whiteColor);
            }
        });
        var request = new BuyRequest(
            (int)type, index, token, sku.ToString(), offerID ?? "", (int)sku, StoreName,
            extra?.GetValueOrDefault("receipt"), extra?.GetValueOrDefault("remainingTimeSec"));
        SocketIOComponent.Instance?.Emit(Events.BuyItems, WirePayload.Of(request));
    }

    /// <summary>After every "buyconfirm", confirmed or not: the wait closes and the store's log lets the purchase go.</summary>
    public static void OnServerAnswered(JSONObject data)
    {
        confirmWait++;
        CheckoutWait.TerminateXsolla(false);

        // The player is back from the checkout: a lost link shows its box again.
        if (!isBuyingItem)
        {
            Constants.NoDisconnectDialog = false;
        }

        if (Menu is { } menu && menu.popupMessagePurchase.isOpen)
        {
            menu.popupMessagePurchase.CloseWaitMessage();
        }

        if (Constants.IsDirectBuyAvailable() || GameData.Numbers.Int(data, "skuIndex", -1) is not (>= 0 and var value) || !Enum.IsDefined((BazaarSKU)value))
        {
            return;
        }

        var sku = (BazaarSKU)value;
        var token = data.GetString("token");
        switch (Constants.store)
        {
            case Store.Bazzar:
                BazzarStoreHandler.ServerConfirmedPurchase(sku, token);
                break;
            case Store.Myket:
                MyketStoreHandler.ServerConfirmedPurchase(sku, token);
                break;
            case Store.EU_GooglePlay or Store.EU_AppStore or Store.CN_AppStore or Store.CN_GooglePlay when !Constants.IsXsollaBuyAvailable():
            case Store.GooglePlay or Store.Mena_AppStore:
                StoreManager.ServerConfirmedPurchase(sku, token);
                break;
        }
    }

    /// <summary>The recovery, at every main-menu start and from the purchase error box: a purchase still held in a log goes to the server again.</summary>
    public static void CheckPreviousPurchases() => StandInBilling.Resume(Recover);

    private static void Recover()
    {
        if (Menu is not { } menu)
        {
            return;
        }

        if (Constants.store == Store.Bazzar && (BazzarStoreHandler.Log.Entries.Count > 0 || StandInBilling.Unconsumed().Count > 0))
        {
            menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("KEY_RETRIEVE_PURCHASE"));
            BazzarStoreHandler.CheckPreviousPurchases(() => menu.popupMessage.CloseWaitMessage());
        }

        if (Constants.store == Store.Myket && MyketStoreHandler.HasUnsettled())
        {
            menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("KEY_RETRIEVE_PURCHASE"));
            MyketStoreHandler.CheckPreviousPurchases(() => menu.popupMessage.CloseWaitMessage());
        }

        if (UsingStoreManager)
        {
            StoreManager.TryconsumePurchases();
        }
    }

    /// <summary>The App Store restore: the store hands its unfinished purchases out again and the recovery takes them.</summary>
    public static void StartRestorePurchases()
    {
        if (!UsingStoreManager || Menu is not { } menu)
        {
            return;
        }

        menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text("KEY_CONNECTING_STORE"));
        StoreManager.RestorePurchases(ok =>
        {
            menu.popupMessage.CloseWaitMessage();
            Constants.Print(DebugLevel.ciritical, ok ? "[StartRestorePurchases] restoration process succeeded" : "[StartRestorePurchases] Restoration failed");
        });
    }

    /// <summary>A new sign-in reads the logs of the account signed in, and no wait of the last one is still counted.</summary>
    public static void Reset()
    {
        isBuyingItem = false;
        storeWait++;
        confirmWait++;
        CheckoutWait.Reset();
        BazzarStoreHandler.Log.Forget();
        StoreManager.Log.Forget();
    }

    public static bool UsingStoreManager =>
        Constants.store is Store.EU_GooglePlay or Store.EU_AppStore or Store.CN_AppStore or Store.CN_GooglePlay
        || (Constants.store is Store.GooglePlay or Store.Mena_AppStore && !Constants.IsDirectBuyAvailable());

    private static string StoreName => Constants.store.ToString().ToLowerInvariant();

    private static void DirectBuy(Catalogue.ShopItemType type, int index, string? offerID) =>
        SocketIOComponent.Instance?.Emit(Events.DirectBuy, WirePayload.Of(new DirectBuyRequest((int)type, index, offerID)), answer => ServerLink.Post(() => OnDirectBuyResp(answer)));

    private static void OnDirectBuyResp(JSONObject answer)
    {
        var reply = answer.IsArray && answer.Count > 0 ? answer[0] : answer;
        if (Menu is not { } menu)
        {
            return;
        }

        var opened = reply.GetBool("ok") && SafeLink.IsWebPage(reply.GetString("link"));
        if (!CheckoutWait.waitingPopupForXsollaIsOnScreen)
        {
            menu.popupMessage.CloseWaitMessage();
        }
        else if (!opened)
        {
            CheckoutWait.TerminateXsolla(true);
        }

        if (opened)
        {
            if (!CheckoutWait.waitingPopupForXsollaIsOnScreen)
            {
                CheckoutWait.DirectBuyOpened();
            }

            SafeLink.Open(reply.GetString("link"));
            return;
        }

        var error = reply.GetString("error").ToLowerInvariant();
        var key = error == "already bought" ? "ARENA_PACK_ALREADY_BOUGHT" : error == "not available" ? "KEY_PURCHASE_FAILED" : null;
        if (key is not null)
        {
            menu.popupMessage.ShowMessage(Text("ERROR"), Text(key), Text("OK"), "", false, null, null, null);
        }
    }

    // The store's wait ends by itself: a store that never answers frees the purchase, and the log keeps the entry.
    // While the store's own sheet is up the player decides, so the wait starts again.
    private static int OpenStoreWait(BazaarSKU sku, string text = "KEY_CONNECTING_STORE")
    {
        var mine = ++storeWait;
        var menu = Menu!;
        menu.popupMessage.OpenWaitMessage(Text("KEY_WAIT_PLEASE"), Text(text));
        void Check()
        {
            if (mine != storeWait)
            {
                return;
            }

            if (StoreSheet.IsOpen)
            {
                menu.After(StoreWaitSeconds, Check);
                return;
            }

            StandInBilling.Abandon();
            EndStoreWait();
            SetbuyingItem(false, sku.ToString(), 1);
            menu.Toast(Text("KEY_STORE_TIMED_OUT"), Constants.redColor);
        }

        menu.After(StoreWaitSeconds, Check);
        return mine;
    }

    private static void EndStoreWait()
    {
        storeWait++;
        if (Menu is { } menu && menu.popupMessage.isOpen)
        {
            menu.popupMessage.CloseWaitMessage();
        }
    }

    private static void ShowPurchaseError(string text) =>
        Menu?.popupMessage.ShowMessage(Text("KEY_PURCHASE_ERROR"), text, Text("KEY_DONE_OK"), "", false, null, null, CheckPreviousPurchases, cantCancel: true);

    private static string Text(string key) => Constants.FormatString(TC.GetUIString(key));
}
