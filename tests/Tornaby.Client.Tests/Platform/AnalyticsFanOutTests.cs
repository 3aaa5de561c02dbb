/*
 * Checks what the analytics calls leave in AnalyticsLog and, for the device id and the attribution
 * data, what goes out over the fake server link. Each test runs inside a PlatformScope, which
 * empties the log and resets the services before and after. A test starts the services it needs,
 * makes the call and reads the entries back, mostly by name through PlatformScope.Names. Several
 * tests call a service's Reset to stand for a new run: the log and the preferences outlive it, so
 * later counts include what was sent earlier.
 */
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.GameData;
using Tornaby.Client.Progression.Rewards;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Net;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The fan-out and the services behind it: purchases, the shop funnel, once-only reports and the log's bounds.</summary>
[Collection("World")]
public sealed class AnalyticsFanOutTests : IDisposable
{
    private readonly PlatformScope scope = new();
    /// <summary>
    /// Keeping the reference is enough, because the purchase test assigns a new list and leaves
    /// this one unchanged.
    /// </summary>
    private readonly List<ShopGemPack> packs = PlayerProfile.shopGemPacks;
    private readonly ManualClock clock = new(new DateTimeOffset(2027, 3, 1, 21, 0, 0, TimeSpan.Zero));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the provider in use before
    /// the manual clock replaces it.
    /// </summary>
    private readonly TimeProvider before = Clock.Provider;

    public AnalyticsFanOutTests() => Clock.Provider = clock;

    public void Dispose()
    {
        Clock.Provider = before;
        PlayerProfile.shopGemPacks = packs;
        scope.Dispose();
    }

    /// <summary>
    /// The first row has no cost and takes the pack's price, 999; the second has its own cost, 777,
    /// which wins. Each of the other three changes one thing from the first, an empty transaction
    /// id, the noAnalytics flag or the Referral reason, and that alone must stop the report.
    /// </summary>
    [Theory]
    [InlineData("GemPack", RewardReason.Purchase, "t1", false, 3, null, "GemPack:medium.1200Gem", "pk_999")]
    [InlineData("SpecialOffer", RewardReason.IAP, "t2", false, 2, 777, "PersonalOffer:weekend.2", "PK_0")]
    [InlineData("GemPack", RewardReason.Purchase, "", false, 3, null, null, null)]
    [InlineData("GemPack", RewardReason.Purchase, "t3", true, 3, null, null, null)]
    [InlineData("GemPack", RewardReason.Referral, "t4", false, 3, null, null, null)]
    public void APurchaseIsReported_ToEveryServiceWithItsPrices_OrNotAtAll(string itemType, RewardReason reason, string transId, bool noAnalytics, int index, int? cost, string? business, string? facebookId)
    {
        // The last two packs are equal, so index 3 gives price 999 and 1200 gems whether it is
        // counted from zero or from one.
        PlayerProfile.shopGemPacks = [new(99, GemPackType.xSmall, 80), new(499, GemPackType.small, 500), new(999, GemPackType.medium, 1200), new(999, GemPackType.medium, 1200)];
        GameAnalytics.Start("account-0001");
        FacebookAPI.Init();
        AppMetricaAPI.Init();
        // Starting the services may log entries of its own, and the checks below count the whole
        // log, so it is emptied just before the reward is reported.
        AnalyticsLog.Clear();
        var reward = new RewardData { itemType = itemType, reason = reason, transId = transId, noAnalytics = noAnalytics, itemIndex = index, cost = cost, offerType = "weekend" };
        AnalyticsReporter.ReportPurchaseReward(reward);

        var main = AnalyticsLog.Entries.Where(e => e.Kind == "business").ToList();
        if (business is null)
        {
            Assert.Empty(AnalyticsLog.Entries);
            return;
        }

        // The services take the price in different units: 999 must be logged as 999000 by the main
        // service and as 9990 by AppMetrica, and 777 as 777000 and 7770.
        var price = cost ?? 999;
        Assert.Equal(business, Assert.Single(main).Name);
        Assert.Equal((price * 1000).ToString(System.Globalization.CultureInfo.InvariantCulture), main[0].Value("amount"));
        var purchase = Assert.Single(AnalyticsLog.Entries, e => e.Service == FacebookAPI.Service);
        Assert.Equal(facebookId, purchase.Value("fb_content_id"));
        Assert.Equal((price * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Assert.Single(AnalyticsLog.Entries, e => e.Service == AppMetricaAPI.Service).Value("amount"));
    }

    [Fact]
    public void EachReturnFromTheBackground_CountsAnActivation_OnceTheSocialServiceStarted()
    {
        try
        {
            FacebookAPI.Init();
            Frames.Step();
            Assert.Equal(["activate_app"], PlatformScope.Names(FacebookAPI.Service));

            World.SetPaused(true);
            Assert.Single(PlatformScope.Names(FacebookAPI.Service));
            World.SetPaused(false);
            Assert.Equal(["activate_app", "activate_app"], PlatformScope.Names(FacebookAPI.Service));

            // Reset leaves the log as it is, so the two earlier activations still count and a
            // third would show that the service still listened to the pause.
            FacebookAPI.Reset();
            World.SetPaused(true);
            World.SetPaused(false);
            Assert.Equal(2, PlatformScope.Names(FacebookAPI.Service).Count);
        }
        finally
        {
            // The pause belongs to the shared World, so it is lifted even when an assertion fails
            // halfway.
            World.SetPaused(false);
        }
    }

    [Fact]
    public void TheShopFunnel_FillsEarlierSteps_SendsEachOnce_AndForgetsACompletedItem()
    {
        var funnel = new NewShopAnalytics();
        try
        {
            // Bought arrives with no step before it, so Displayed and AttemptToBuy are sent first.
            // Each step gives two names, one for the section and one for the item with its index,
            // which makes six for this call.
            funnel.RegisterNewAction(NewShopAnalytics.ShopSection.GemPack, NewShopAnalytics.ShopAcition.Bought, 3, hasUSP: false);
            funnel.RegisterNewAction(NewShopAnalytics.ShopSection.Chest, NewShopAnalytics.ShopAcition.Clicked, 1, hasUSP: true);
            // Displayed and Clicked already went out with the call before, so this one adds only
            // the two Purchased names. The chest passes through Clicked where the gem pack passes
            // through AttemptToBuy.
            funnel.RegisterNewAction(NewShopAnalytics.ShopSection.Chest, NewShopAnalytics.ShopAcition.Purchased, 1, hasUSP: true);
            Assert.Equal(
            [
                "NewShop:GemPack:Displayed", "NewShop:GemPack3:Displayed", "NewShop:GemPack:AttemptToBuy", "NewShop:GemPack3:AttemptToBuy",
                "NewShop:GemPack:Bought", "NewShop:GemPack3:Bought",
                "NewShop:ChestUSP:Displayed", "NewShop:Chest1USP:Displayed", "NewShop:ChestUSP:Clicked", "NewShop:Chest1USP:Clicked",
                "NewShop:ChestUSP:Purchased", "NewShop:Chest1USP:Purchased",
            ],
            PlatformScope.Names(GameAnalytics.Service));
            // Both items reached their last step, so no list is left for either section, while the
            // last gem index stays at 3.
            Assert.Empty(funnel.ActionListsPerSection);
            Assert.Equal(3, funnel.lastGemIndex);
        }
        finally
        {
            funnel.Dispose();
        }
    }

    [Fact]
    public void TheExitEventReadsThePreviousRun_AndOnlyTheFirstScreenOfARunIsAnEntry()
    {
        EventDistributionAnalytics.Instance.SendEntryEvent(GameEvents.DeckMenu);
        // Sends no second entry event, but is still remembered as the last screen, which the next
        // run's exit event names.
        EventDistributionAnalytics.Instance.SendEntryEvent(GameEvents.ShopMenu);
        EventDistributionAnalytics.Reset();
        // Reading the property after Reset makes a new instance, and that alone sends the exit
        // event. The first run had no stored screen, hence the dash in its event.
        _ = EventDistributionAnalytics.Instance;
        Assert.Equal(["ExitEvent:-:arena_1", "EntryEvent:DeckMenu:arena_1", "ExitEvent:ShopMenu:arena_1"], PlatformScope.Names(GameAnalytics.Service));
    }

    [Fact]
    public void TheGoldWindowClosesAfter48Hours_AndStaysClosed()
    {
        var prefs = Preferences.Default;
        // The install time is stored as file time in text. At 47 hours the window is still open,
        // and at 49 hours, further down, it has closed.
        prefs.SetString("InstallTimestamp", clock.GetLocalNow().DateTime.AddHours(-47).ToFileTime().ToString(System.Globalization.CultureInfo.InvariantCulture));
        AppsFlyerAPI.Init("account-0002");
        AppsFlyerAPI.SendGetCoin48Event();
        Assert.Single(PlatformScope.Names(AppsFlyerAPI.Service, "event"), "af_coins_get_48");

        AppsFlyerAPI.Reset();
        prefs.SetString("InstallTimestamp", clock.GetLocalNow().DateTime.AddHours(-49).ToFileTime().ToString(System.Globalization.CultureInfo.InvariantCulture));
        AppsFlyerAPI.Init("account-0002");
        // Init overwrites the expired time with -1, so the closed state is kept in the preferences
        // and no longer depends on the clock.
        Assert.Equal("-1", prefs.GetString("InstallTimestamp"));
        AppsFlyerAPI.SendGetCoin48Event();
        // The entry from the open window is still in the log, so exactly one match means the
        // second call added nothing.
        Assert.Single(PlatformScope.Names(AppsFlyerAPI.Service, "event"), "af_coins_get_48");
    }

    [Fact]
    public void TheDeviceIdReachesTheServerOnce_AndAnAnswerWithAnErrorSendsNothing()
    {
        AppMetricaAPI.Init();
        AppMetricaAPI.DeviceIdSource = answer => answer("", "NETWORK");
        try
        {
            AppMetricaAPI.RequestDeviceId();
            GameThread.Drain();
            Assert.Empty(scope.SentNames());
            // The flag stays at 0 after a failed answer, which is what lets the next request try
            // again.
            Assert.Equal(0, Preferences.Default.GetInt(AppMetricaAPI.AM_DID_SEND));

            AppMetricaAPI.DeviceIdSource = answer => answer("dev-1", null);
            AppMetricaAPI.RequestDeviceId();
            GameThread.Drain();
            // The id has gone out by now, so this request must not send it a second time.
            AppMetricaAPI.RequestDeviceId();
            GameThread.Drain();
            Assert.Single(scope.SentNames(), "AppMetricaDeviceID");
        }
        finally
        {
            AppMetricaAPI.DeviceIdSource = answer => answer(AppMetricaAPI.DeviceIdOf(Platform.DeviceId()), null);
        }
    }

    [Fact]
    public void TheAttributionDataIsSentOnce_AndAnEmptyAnswerLeavesItToBeSentLater()
    {
        // An empty answer neither sends anything nor uses up the one report, so the second call
        // sends and the third is dropped.
        AppsFlyerAPI.OnConversionDataSuccess("{}");
        AppsFlyerAPI.OnConversionDataSuccess("{\"af_status\":\"Organic\"}");
        AppsFlyerAPI.OnConversionDataSuccess("{\"af_status\":\"Organic\"}");
        Assert.Single(scope.SentNames(), "AppsFlyerAttributionData");
    }

    [Fact]
    public void TheLogIsBounded_AndNeverHoldsTheAccountIdOrAKey()
    {
        PlayerProfile.UID = "uid-secret-123456";
        // Removes what earlier writes left, so the text and the length read below come from this
        // test's entries.
        File.Delete(AnalyticsLog.FilePath);
        AnalyticsSettings.HideKeys();
        for (var i = 0; i < AnalyticsLog.MaxEntries + 50; i++)
        {
            AnalyticsLog.Write("main", "design", "Spam:" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ("who", "uid-secret-123456"), ("key", AnalyticsSettings.AppsFlyerDevKey));
        }

        Assert.Equal(AnalyticsLog.MaxEntries, AnalyticsLog.Entries.Count);
        var text = File.ReadAllText(AnalyticsLog.FilePath);
        Assert.DoesNotContain("uid-secret-123456", text, StringComparison.Ordinal);
        Assert.DoesNotContain(AnalyticsSettings.AppsFlyerDevKey, text, StringComparison.Ordinal);
        // Finding the mask shows that the hidden values were replaced, and not that the fields
        // were merely left out.
        Assert.Contains(AnalyticsLog.Mask, text, StringComparison.Ordinal);
        Assert.True(new FileInfo(AnalyticsLog.FilePath).Length <= AnalyticsLog.MaxFileBytes);
    }
}
