using System.Globalization;
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Shop;

/// <summary>
/// The revenue a payment the server credited is reported as: the item's business event with its revenue report,
/// then the purchase to every payment service (the web checkout's own report too, where it sells), in the edition store's currency (rials where prices are toman). A
/// payment is reported once, by its store token, kept per account: a confirmation or a renewal answer that names a
/// payment already reported, and every refused or repeated receipt, reports nothing.
/// </summary>
public static class PurchaseRevenue
{
    private const string ReportedKey = "ReportedPayments";
    private const int Kept = 64;

    /// <summary>The item's business event and its revenue report: the amount as <see cref="ShopPriceProvider.GetIntCost"/> gives it.</summary>
    public static void Business(string sku, int cost, string itemType, string itemId)
    {
        var code = ShopPriceProvider.GetCurrencyCode();
        var amount = ShopPriceProvider.GetIntCost(Sku(sku), cost);
        GameAnalytics.NewBusinessEvent(code, Hundredths(amount), itemType, itemId, Constants.store.ToString());
        AnalyticsReporter.AppMetricaReportRevenue((int)amount, code);
    }

    /// <summary>
    /// The reports every confirmed payment with a token makes, once it was applied: the confirmation's design event,
    /// the attribution and social services' purchases and the revenue event, at <paramref name="price"/>.
    /// </summary>
    public static void Confirmed(string token, string productId, int price, string itemTypeName)
    {
        try
        {
            GameAnalytics.NewDesignEvent("IAP:Confirmed:" + productId);
            var code = ShopPriceProvider.GetCurrencyCode();
            var amount = ShopPriceProvider.GetIntCost(Sku(productId), price);
            AppsFlyerAPI.RealPayment(token, amount, productId, code, itemTypeName);
            FacebookAPI.LogPurchase(token, amount, productId, code, itemTypeName);
            Revenue(code, price);
            if (Constants.IsXsollaBuyAvailable())
            {
                XsollaPayment(token, amount, productId, code, itemTypeName);
            }
        }
        catch (Exception e)
        {
            Log.Error("MT_BuyConfirm Analytics: " + e.Message);
        }
    }

    // Guarded alone, so a failure here is told apart from the other reports'.
    private static void XsollaPayment(string token, float amount, string productId, string code, string itemTypeName)
    {
        try
        {
            FireBaseAPI.XsollaPayment(token, amount, productId, code, itemTypeName);
        }
        catch (Exception e)
        {
            Log.Error("MT_BuyConfirm firebase xsolla analytics: " + e.Message);
        }
    }

    /// <summary>A renewed period the server answered with: reported once for its payment's token.</summary>
    public static void Renewed(Subscription.SubscriptionState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.purchaseData is not { pToken: { Length: > 0 } token } data || !FirstReport(token))
        {
            return;
        }

        try
        {
            var product = state.subscriptionType == Subscription.SubscriptionType.Yearly ? BazaarSKU.PK_SUBS_YEAR : BazaarSKU.PK_SUBS_MONTH;
            var code = ShopPriceProvider.GetCurrencyCode();
            var price = ShopPriceProvider.GetIntCost(product, data.cost);
            GameAnalytics.NewDesignEvent("PurchaseSubscription:Renewed");
            GameAnalytics.NewBusinessEvent(code, Hundredths(price), "Subscription", state.subscriptionType.ToString(), Constants.store.ToString());
            AppsFlyerAPI.RealPayment(token, price, product.ToString(), code, "Subscription");
            FacebookAPI.LogPurchase(token, price, product.ToString(), code, "Subscription");
            Revenue(code, data.cost);
        }
        catch (Exception e)
        {
            Log.Error("problem sending analytic event for Subscription Renewal: " + e.Message);
        }
    }

    /// <summary>True the first time a payment's token is seen on this account, and then remembered.</summary>
    public static bool FirstReport(string token)
    {
        var seen = SaveSystem.GetString(ReportedKey, "").Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (token.Length == 0 || seen.Contains(token, StringComparer.Ordinal))
        {
            return false;
        }

        seen.Add(token);
        SaveSystem.SetString(ReportedKey, string.Join('\n', seen.TakeLast(Kept)));
        SaveSystem.Save();
        return true;
    }

    /// <summary>The price a confirmed item reports when its product names none (a price between the store's points).</summary>
    public static int CostOf(JSONObject data, int fallback)
    {
        var sku = GameData.Numbers.Int(data, "skuIndex", -1);
        var named = sku >= 0 && Enum.IsDefined((BazaarSKU)sku) ? BazzarStoreHandler.GetCostBySku((BazaarSKU)sku) : 0;
        return named > 0 ? named : fallback;
    }

    private static void Revenue(string code, int price)
    {
        if (code == "IRR")
        {
            MetrixInit.RevenueEvent("lvcyi", price * 10, 0);
        }
        else
        {
            MetrixInit.RevenueEvent("luhsj", price, 1);
        }
    }

    // A store price such as 4.99 is not exact in single precision; cutting its hundredths would report 498.
    private static int Hundredths(float amount) => (int)Math.Round(amount * 100d, MidpointRounding.ToEven);

    private static BazaarSKU Sku(string name) => Enum.TryParse<BazaarSKU>(name, out var sku) ? sku : BazaarSKU.PK_0;

    internal static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
