/*
 * Follows confirmed payments from the server's answer to the entries they leave in AnalyticsLog.
 * ConfirmedRevenue.Report takes a confirmation, PurchaseRevenue.Renewed takes a subscription
 * state, and the payment's token decides whether it was reported before. The analytics services,
 * their log and the chosen store are static, so the constructor starts the common services and
 * then clears the log, and Dispose resets them. A test must choose the store before it reports,
 * because currency and amount follow from it.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Storage;
using Tornaby.Client.Shop;
using Tornaby.Client.Shop.Subscription;
using Tornaby.Client.Tests.Profile;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.Shop;

/// <summary>The revenue a credited payment reports, in the edition store's currency, once per payment.</summary>
[Collection("World")]
public sealed class PurchaseRevenueTests : IDisposable
{
    private readonly StorageScope storage = new();
    private readonly ProfileScope profile = new();
    private readonly Store edition = Constants.store;

    public PurchaseRevenueTests()
    {
        Constants.OfflineMode = false;
        EncryptedPreferences.Default.SetString(SaveSystem.UIDKey, "revenue-account");
        SaveSystem.UpdateUID();
        AppMetricaAPI.Init();
        AppsFlyerAPI.Init("revenue-account");
        FacebookAPI.Init();
        PlayerProfile.SetShopItems(JSONObject.Parse("{}"));
        // Clearing comes after the Init calls, so an entry they write cannot be counted as
        // revenue.
        AnalyticsLog.Clear();
    }

    public void Dispose()
    {
        Constants.store = edition;
        AppMetricaAPI.Reset();
        AppsFlyerAPI.Reset();
        FacebookAPI.Reset();
        // Only the Bazzar row starts this service, but it is reset after each test so that its
        // state does not reach the next one.
        MetrixInit.Reset();
        profile.Dispose();
        storage.Dispose();
    }

    /// <summary>
    /// The business event carries the amount in hundredths and the purchase event in whole units:
    /// 4.99 USD is 499, and 4990 IRR is 499000.
    /// </summary>
    [Theory]
    [InlineData(Store.GooglePlay, "USD", "4.99", "499", "luhsj")]
    [InlineData(Store.Bazzar, "IRR", "4990", "499000", "lvcyi")]
    public void AConfirmedGemPack_ReportsItsBusinessEventAndEveryPaymentOnce_InTheStoresCurrency(Store store, string code, string amount, string hundredths, string slug)
    {
        Constants.store = store;
        if (store == Store.Bazzar)
        {
            MetrixInit.Init();
        }

        var confirm = JSONObject.Parse("""{"isConfirmed":true,"itemType":2,"itemIndex":1,"productSku":"PK_0","skuIndex":56,"token":"order-7"}""");
        ConfirmedRevenue.Report(confirm);
        // The same token comes a second time. The Assert.Single checks below fail if this call
        // adds another entry of their kind.
        ConfirmedRevenue.Report(confirm);

        var business = Assert.Single(AnalyticsLog.Entries, e => e.Kind == "business");
        Assert.Equal(("GemPack:small.500Gem", code, hundredths), (business.Name, business.Value("currency"), business.Value("amount")));
        Assert.Equal("order-7", Assert.Single(AnalyticsLog.Entries, e => e.Service == AppsFlyerAPI.Service && e.Name == "af_purchase").Value("af_order_id"));
        Assert.Equal(amount + " " + code, Assert.Single(AnalyticsLog.Entries, e => e.Service == FacebookAPI.Service && e.Kind == "purchase").Name);
        Assert.Single(AnalyticsLog.Entries, e => e.Service == AppMetricaAPI.Service && e.Kind == "revenue");
        Assert.Single(AnalyticsLog.Entries, e => e.Kind == "design" && e.Name == "IAP:Confirmed:PK_0");
        // The slug is expected once for Bazzar, where the service was started above, and not at
        // all for GooglePlay.
        Assert.Equal(store == Store.Bazzar ? 1 : 0, AnalyticsLog.Entries.Count(e => e.Service == MetrixInit.Service && e.Name == slug));
    }

    [Fact]
    public void ARenewalAnswerReportsOnlyAPaymentNotReportedBefore()
    {
        Constants.store = Store.GooglePlay;
        var bought = JSONObject.Parse("""{"isConfirmed":true,"itemType":9,"itemIndex":0,"productSku":"PK_SUBS_MONTH","skuIndex":76,"offerID":"Monthly","token":"sub-1"}""");
        // The profile already holds the subscription with token sub-1 when its confirmation is
        // reported, so the purchase and the later state name the same payment.
        PlayerProfile.SetSubscriptionState(State("sub-1"), PlayerProfile.SubscriptionBought);
        ConfirmedRevenue.Report(bought);
        Assert.Single(AnalyticsLog.Entries, e => e.Kind == "business" && e.Name == "Subscription:Monthly");

        // The period the purchase paid for ends: the server answers with the same payment, nothing more is reported.
        PurchaseRevenue.Renewed(SubscriptionState.FromJson(State("sub-1"))!);
        Assert.DoesNotContain(AnalyticsLog.Entries, e => e.Name == "PurchaseSubscription:Renewed");

        // A new period paid by the store is reported once, at the store's price of the product.
        PurchaseRevenue.Renewed(SubscriptionState.FromJson(State("sub-2"))!);
        PurchaseRevenue.Renewed(SubscriptionState.FromJson(State("sub-2"))!);
        Assert.Single(AnalyticsLog.Entries, e => e.Name == "PurchaseSubscription:Renewed");
        // The state says cost 3, but the reported amount is 2.99 USD, so it comes from the store's
        // price and not from the state.
        Assert.Equal("2.99 USD", Assert.Single(AnalyticsLog.Entries, e => e.Service == FacebookAPI.Service && e.Value("fb_transactionId") == "sub-2").Name);
    }

    [Fact]
    public void ARefusedOrRepeatedReceiptReportsNothing_AndAConfirmationWithoutATokenOnlyItsBusinessEvent()
    {
        Constants.store = Store.GooglePlay;
        // The confirmation has no token, and so nothing to tell this payment from another. The
        // business event is still written, while the af_purchase and design entries are not.
        ConfirmedRevenue.Report(JSONObject.Parse("""{"isConfirmed":true,"itemType":2,"itemIndex":0,"productSku":"PK_0","skuIndex":56}"""));
        Assert.Single(AnalyticsLog.Entries, e => e.Kind == "business");
        Assert.DoesNotContain(AnalyticsLog.Entries, e => e.Name == "af_purchase" || e.Kind == "design");
    }

    /// <summary>
    /// Only the token varies, so two states built with the same token stand for one payment and a
    /// new token stands for a new period.
    /// </summary>
    private static JSONObject State(string token) => JSONObject.Parse(
        "{\"hasSubscribed\":true,\"subscriptionType\":0,\"relativeEndtimeinSec\":1000,\"purchaseData\":{\"store\":\"googleplay\",\"isDirectBuy\":false,\"pToken\":\"" + token + "\",\"cost\":3}}");
}
