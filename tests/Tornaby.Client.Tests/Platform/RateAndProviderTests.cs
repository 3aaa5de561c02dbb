/*
 * Checks the rating dialog's stars and its gold, then the Adivery, AdColony, Vungle and Chartboost
 * providers against a fake network. A test plays the network's part by calling Load, Start,
 * Expire, Reward and Close on the fake, and reads what the provider asked for from its Loads and
 * Shows lists. The callbacks given to PlayVideo write into a list, so both the answers and their
 * order can be compared. Player and store settings are static, so values changed by a test outlive
 * it unless they are put back.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.Core;
using Tornaby.Client.Rate;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The rating's stars and gold, and the video networks' own bookkeeping.</summary>
[Collection("World")]
public sealed class RateAndProviderTests : IDisposable
{
    private readonly PlatformScope scope = new();
    /// <summary>
    /// Captured when the instance is built, before a test can change the flag or the gold, and
    /// written back in Dispose while the platform scope is still open.
    /// </summary>
    private readonly bool claimed = PlayerProfile.hasClaimedRateReward;
    private readonly int gold = PlayerProfile.gold;

    public void Dispose()
    {
        PlayerProfile.hasClaimedRateReward = claimed;
        PlayerProfile.gold = gold;
        scope.Dispose();
    }

    [Fact]
    public void FiveStarsSentAtOnce_CountAsFive_AndTheGoldIsPaidOnceARun()
    {
        // Must be false before Show, since the reward section is expected to be visible as soon as
        // the dialog opens.
        PlayerProfile.hasClaimedRateReward = false;
        var rate = RateUsHandler.Show();
        Assert.False(rate.sendButton.Interactable);
        Assert.True(rate.rewardSection.ActiveSelf);
        var before = PlayerProfile.gold;
        // The index counts from zero, so 4 is the fifth star, and a second press on it must not
        // alter the choice. Send is pressed before a frame has passed, so the report has to follow
        // the choice and not the number of stars lit so far.
        rate.StarButtons[4].Click();
        rate.StarButtons[4].Click();
        rate.sendButton.Click();
        Frames.Step();
        Assert.Equal(before + Rules.RateReward.Gold, PlayerProfile.gold);
        Assert.Contains("SmartRateMe:5Star", PlatformScope.Names(GameAnalytics.Service));

        // The first send has used up the reward, so the new dialog hides it. The gold is still
        // compared with the balance from before the first dialog, which would expose a second
        // payment.
        var again = RateUsHandler.Show();
        Assert.False(again.rewardSection.ActiveSelf);
        again.StarButtons[1].Click();
        again.sendButton.Click();
        Assert.Equal(before + Rules.RateReward.Gold, PlayerProfile.gold);
    }

    [Fact]
    public void TheGoldOnOffer_ReadsInPersianDigitsInPersian()
    {
        PlayerProfile.hasClaimedRateReward = false;
        var language = Constants.language;
        Constants.language = Language.FA;
        try
        {
            var shown = RateUsHandler.Show().rewardAmount.Value;
            // A plus sign followed by one or more Persian digits; Latin digits or separators would
            // fail the match.
            Assert.Matches("^\\+[۰-۹]+$", shown);
        }
        finally
        {
            Constants.language = language;
        }
    }

    [Fact]
    public void TheStarsLightOneAtATime_TowardTheLastChoice()
    {
        var rate = RateUsHandler.Show();
        // After one frame a single star is lit although five were chosen. Choosing index 1 then
        // moves the target, and a second later the lighting has stopped at 1 + 1 = 2 stars.
        rate.StarButtons[4].Click();
        Frames.Step();
        Assert.Equal(1, rate.LitStars);
        rate.StarButtons[1].Click();
        Services.Pump.For(1f);
        Assert.Equal(2, rate.LitStars);
        Assert.Equal(1, rate.index);
    }

    [Theory]
    [InlineData(Store.GooglePlay, false)]
    [InlineData(Store.Bazzar, true)]
    public void Adivery_ServesOnlyTheIranianAndWebCheckoutEditions(Store store, bool serves)
    {
        Constants.store = store;
        var network = new FakeVideoNetwork();
        var adivery = new AdiveryAdProvider(network);
        // The answer is false for both stores because nothing has loaded yet. The difference lies
        // in the side effect: a served store starts a load when asked, the other does not.
        Assert.False(adivery.IsAdAvailable(VideoPlacementID.ShopDaily));
        Assert.Equal(serves ? 1 : 0, network.Loads.Count);
    }

    [Fact]
    public void Adivery_RetriesTenErrorsARun_AndNoMore()
    {
        // An edition that Adivery serves is needed here, or no load would start and there would be
        // nothing to retry.
        Constants.store = Store.Bazzar;
        var network = new FakeVideoNetwork();
        var adivery = new AdiveryAdProvider(network);
        var zone = AdNetworkSettings.AdiveryPlacements[VideoPlacementID.NormalChest];
        adivery.RequestAd(VideoPlacementID.NormalChest);
        // The request makes the first load and each of the first ten errors makes one more, 11 in
        // all. The eleventh error finds the retries used up and adds none.
        for (var i = 0; i < 11; i++)
        {
            network.Load(zone, ok: false);
        }

        Assert.Equal(11, network.Loads.Count);
        Assert.Equal(10, adivery.retryAttempts);
    }

    [Fact]
    public void AnAdColonyVideoThatExpires_IsAskedForAgain_AndTheLastPlayHearsFalse()
    {
        var network = new FakeVideoNetwork();
        var colony = new AdColonyProvider(network);
        // Requested for one placement and found available for another, because the AdColony
        // placements used here share a single zone.
        colony.RequestAd(VideoPlacementID.BattleChest);
        network.Load(AdNetworkSettings.AdColonyZoneId, ok: true);
        Assert.True(colony.IsAdAvailable(VideoPlacementID.FreeChestZone));
        var heard = new List<bool>();
        colony.PlayVideo(VideoPlacementID.FreeChestZone, heard.Add);
        network.Load(AdNetworkSettings.AdColonyZoneId, ok: true);
        // The video expires while the play still waits for its result, so the waiting callback
        // gets false and the load count ends at 2.
        network.Expire(AdNetworkSettings.AdColonyZoneId);
        Assert.False(colony.currentAd);
        Assert.Equal([false], heard);
        Assert.Equal(2, network.Loads.Count);
    }

    [Fact]
    public void Vungle_BeforeItsNetworkStarts_OffersNothingAndLoadsNothing_ThenReportsTrueAndFalse()
    {
        // Until Start is called, a question about availability must not even cause a load, which
        // the empty list proves.
        var network = new FakeVideoNetwork(initialised: false);
        var vungle = new VungleAdProvider(network);
        Assert.False(vungle.IsAdAvailable(VideoPlacementID.QuestSkipTime));
        Assert.Empty(network.Loads);

        network.Start();
        var reference = AdNetworkSettings.VungleReference(VideoPlacementID.QuestSkipTime);
        Assert.False(vungle.IsAdAvailable(VideoPlacementID.QuestSkipTime));
        network.Load(reference, ok: true);
        var heard = new List<bool>();
        vungle.PlayVideo(VideoPlacementID.QuestSkipTime, heard.Add);
        network.Reward(reference);
        // The close follows the reward and is heard as false even though it is marked rewarded, so
        // a feature must pay on the true and ignore the false after it.
        network.Close(reference, rewarded: true);
        Assert.Equal([true, false], heard);
        Assert.Matches("^QUESTSKIPTIME-[0-9]{7}$", reference);
    }

    [Fact]
    public void Chartboost_ServesTheEditionsLocation_ChosenAgainAtEachCall_AndAsksForTheNextVideoAfterEachView()
    {
        Constants.store = Store.GooglePlay;
        var network = new FakeVideoNetwork();
        var chartboost = new ChartboostAdProvider(network);
        Assert.Equal(2, chartboost.GetPriority());
        var heard = new List<bool>();
        // Nothing is loaded yet, so the play answers false at once and asks for a video at the
        // location that fits the current flag.
        chartboost.PlayVideo(VideoPlacementID.ShopDaily, heard.Add);
        Assert.Equal([false], heard);
        Assert.Equal([ChartboostAdProvider.MenaLocation], network.Loads);

        // The web checkout's flag comes with the sign-in: from then on the main-menu location serves.
        var direct = Constants.isDirectBuyAvailable;
        // The same provider object is kept while the flag changes, so the location cannot be fixed
        // at construction. The video loaded for the old location no longer counts as available.
        Constants.isDirectBuyAvailable = true;
        try
        {
            network.Load(ChartboostAdProvider.MenaLocation, ok: true);
            Assert.False(chartboost.IsAdAvailable(VideoPlacementID.ShopDaily));
            network.Load(ChartboostAdProvider.MainMenuLocation, ok: true);
            Assert.True(chartboost.IsAdAvailable(VideoPlacementID.BattleChest));
            chartboost.PlayVideo(VideoPlacementID.BattleChest, heard.Add);
            network.Reward(ChartboostAdProvider.MainMenuLocation);
            network.Close(ChartboostAdProvider.MainMenuLocation, rewarded: true);
        }
        finally
        {
            Constants.isDirectBuyAvailable = direct;
        }

        Assert.Equal([false, true, false], heard);
        Assert.Equal([ChartboostAdProvider.MainMenuLocation], network.Shows);
        // One video was shown but three loads were asked for: the first at the old location, the
        // other two at the main-menu one.
        Assert.Equal([ChartboostAdProvider.MenaLocation, ChartboostAdProvider.MainMenuLocation, ChartboostAdProvider.MainMenuLocation], network.Loads);
        Assert.Contains("consent", PlatformScope.Names(ChartboostAdProvider.Service, "initialised"));
        Assert.DoesNotContain(AnalyticsLog.Entries, e => e.ToString().Contains(AdNetworkSettings.ChartboostAppId, StringComparison.Ordinal));
    }
}
