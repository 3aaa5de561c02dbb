/*
 * Tests how VideoAdManager picks a network, what the calling feature hears and what is reported,
 * with fake networks or with the game's own clip. Networks replaces the MakeProviders factory with
 * one returning fakes that write their questions and plays into the shared scope.Asked, so the
 * order of attempts can be compared as text. It has to be called before the manager is first used
 * in a test, because the providers take their settings when the list is first read. Tests that
 * skip Networks play the clip on VideoClipScreen and move time on with Pump.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Loading;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>The rewarded-video entry point: which network plays, what a feature hears, and what is reported.</summary>
[Collection("World")]
public sealed class VideoAdManagerTests : IDisposable
{
    private readonly PlatformScope scope = new();

    public void Dispose() => scope.Dispose();

    private FakeVideoProvider[] Networks(params (string Name, int Priority, bool Ready)[] networks)
    {
        // ToArray builds the fakes once, so the manager works with the very objects the test
        // holds; a lazy query would make new ones each time it was read.
        var made = networks.Select(n => new FakeVideoProvider(n.Name, scope.Asked) { Ready = n.Ready }.WithPriority(n.Priority)).ToArray();
        VideoAdManager.MakeProviders = () => made;
        return made;
    }

    [Fact]
    public void TheHighestPriorityReadyNetworkPlays_WhileAvailabilityAsksInListOrder()
    {
        // Adivery has the highest priority but stands second. The availability check stops at
        // ironsource, the first ready one in the list, whereas a play asks adivery first and needs
        // no other.
        Networks(("ironsource", 0, true), ("adivery", 10, true), ("adcolony", 0, true), ("vungle", 0, true));

        Assert.True(VideoAdManager.IsAdAvailable(VideoPlacementID.NormalChest));
        Assert.Equal(["available ironsource"], scope.Asked);

        // Emptied so that the next comparison holds just the questions asked by the play.
        scope.Asked.Clear();
        VideoAdManager.PlayVideo(VideoPlacementID.NormalChest, _ => { });
        Assert.Equal(["available adivery", "play adivery"], scope.Asked);
    }

    [Fact]
    public void EqualPrioritiesKeepListOrder_AndAnUnreadyNetworkIsPassedOver()
    {
        // Adivery is asked first for its priority of 10, then the networks at 0 in list order.
        // Adcolony is ready, so vungle is never asked.
        Networks(("ironsource", 0, false), ("adivery", 10, false), ("adcolony", 0, true), ("vungle", 0, true));
        VideoAdManager.PlayVideo(VideoPlacementID.ShopDaily, _ => { });
        Assert.Equal(["available adivery", "available ironsource", "available adcolony", "play adcolony"], scope.Asked);
    }

    [Fact]
    public void TheSettingsMatchNamesInAnyCase_TheLaterOfTwoWins_AndAnUnknownNameIsSkipped()
    {
        var made = Networks(("ironsource", 0, true), ("adivery", 10, true), ("adcolony", 0, true), ("vungle", 0, true));
        // Set before AdProviders is first read, since that read applies it. The second vungle
        // entry replaces the first, giving on and 7; adivery is switched off but keeps 10;
        // adcolony has no entry and stays on at 0; tapsell matches no provider.
        InformationAsset.Instance.m_VideoAdSettings =
        [
            new(true, "IronSource", 50), new(true, "tapsell", 99), new(false, "VUNGLE", 3), new(true, "vungle", 7), new(false, "adivery", 10),
        ];
        try
        {
            _ = VideoAdManager.AdProviders;
            Assert.Equal([50, 10, 0, 7], made.Select(p => p.GetPriority()));
            Assert.Equal([true, false, true, true], made.Select(p => p.Enabled));

            // A document that arrives later changes nothing this run.
            InformationAsset.Instance.m_VideoAdSettings = [new(false, "ironsource", 0)];
            Assert.True(made[0].Enabled);
        }
        finally
        {
            InformationAsset.Instance.m_VideoAdSettings = [new(true, "tapsell", 10), new(true, "adcolony", 0)];
        }
    }

    [Fact]
    public void TheDocumentsSettings_KeepANetworkWithoutASwitchOn_AndTruncateThePriority()
    {
        var before = InformationAsset.Instance.m_VideoAdSettings;
        try
        {
            // The first entry has no enabled key and counts as on. Priorities are cut toward zero:
            // 7.9 becomes 7 and -2.5 becomes -2, where rounding down would give -3.
            InformationAsset.Instance.SetGameData(JSONObject.Parse(
                "{\"VideoAdSetting\":{\"settings\":[{\"name\":\"adcolony\",\"priority\":7.9},{\"enabled\":false,\"name\":\"vungle\",\"priority\":-2.5}]}}"));
            Assert.Equal(
                [new VideoAdSettings(true, "adcolony", 7), new VideoAdSettings(false, "vungle", -2)],
                InformationAsset.Instance.GetVideoAdSettings());
        }
        finally
        {
            InformationAsset.Instance.m_VideoAdSettings = before;
        }
    }

    [Fact]
    public void WithEveryNetworkOff_NothingIsAskedAndAPlayHearsFalseAtOnce()
    {
        var made = Networks(("ironsource", 0, true), ("adcolony", 0, true));
        // Switched off after the list is built, so the settings cannot turn them on again.
        // Although both fakes are ready, neither may be asked, not even whether it has a video.
        foreach (var provider in VideoAdManager.AdProviders)
        {
            provider.Enabled = false;
        }

        var heard = new List<bool>();
        VideoAdManager.RequestAd(VideoPlacementID.QuestSkipTime);
        Assert.False(VideoAdManager.IsAdAvailable(VideoPlacementID.QuestSkipTime));
        VideoAdManager.PlayVideo(VideoPlacementID.QuestSkipTime, heard.Add);

        Assert.Equal([false], heard);
        Assert.Empty(scope.Asked);
        Assert.All(made, p => Assert.Equal(0, p.Requests));
        Assert.False(VideoAdManager.userIsWatchingVideoAd);
        Assert.DoesNotContain("OnRewardedVideoWatched", scope.SentNames());
    }

    [Fact]
    public void ANetworkThatReportsTrueThenFalse_PaysTheFeatureOnce_AndReportsTheViewOnce()
    {
        var made = Networks(("adcolony", 0, true));
        // The answers the fake gives for one play, in order: the reward, then a false as the video
        // closes.
        made[0].Reports = [true, false];
        AppMetricaAPI.Init();
        var paid = 0;
        // Adds 1 for a true and 0 for a false, so a second reward for the same view would show as
        // 2.
        VideoAdManager.PlayVideo(VideoPlacementID.BattleEndReward, completed => paid += completed ? 1 : 0);

        Assert.Equal(1, paid);
        Assert.Single(scope.SentNames(), "OnRewardedVideoWatched");
        Assert.Single(PlatformScope.Names(AppMetricaAPI.Service, "event"), "Ad_Viewed");
        Assert.Equal(VideoPlacementID.BattleEndReward, VideoAdManager.lastPlayedVideoAdPlacementId);
    }

    [Fact]
    public void TheGamesOwnClip_MutesTheSound_PaysOnceAtItsEnd_AndClosedEarlyPaysNothing()
    {
        MusicAndSFXManager.Run();
        var heard = new List<bool>();
        VideoAdManager.RequestAd(VideoPlacementID.BattleEndReward);
        // The clip is not ready as soon as it is requested, so time is run until it reports itself
        // available.
        Pump.Until(() => VideoAdManager.IsAdAvailable(VideoPlacementID.BattleEndReward));

        VideoAdManager.PlayVideo(VideoPlacementID.BattleEndReward, heard.Add);
        Assert.NotNull(VideoClipScreen.Current);
        Assert.True(VideoAdManager.userIsWatchingVideoAd);
        Assert.True(MusicAndSFXManager.Instance.isMute);

        Pump.Until(() => VideoClipScreen.Current is null);
        // Counts the true answers alone, because a false may be heard as well.
        Assert.Equal(1, heard.Count(h => h));
        Assert.False(MusicAndSFXManager.Instance.isMute);
        Assert.False(VideoAdManager.userIsWatchingVideoAd);

        heard.Clear();
        VideoAdManager.RequestAd(VideoPlacementID.BattleEndReward);
        Pump.Until(() => VideoAdManager.IsAdAvailable(VideoPlacementID.BattleEndReward));
        VideoAdManager.PlayVideo(VideoPlacementID.BattleEndReward, heard.Add);
        Pump.For(1f);
        // Pressed after one second, before the clip has earned its reward. The feature must still
        // get an answer, so that it is not left waiting, but never a true.
        VideoClipScreen.Current!.CloseButton.Click();
        Assert.Null(VideoClipScreen.Current);
        Assert.DoesNotContain(true, heard);
        Assert.NotEmpty(heard);
        Assert.False(MusicAndSFXManager.Instance.isMute);
        // Covers both plays of this test: the watched one is reported, the one closed early is
        // not.
        Assert.Single(scope.SentNames(), "OnRewardedVideoWatched");
    }

    [Fact]
    public void TheGamesOwnClip_HoldsWhileTheGameIsInTheBackground()
    {
        var heard = new List<bool>();
        VideoAdManager.RequestAd(VideoPlacementID.QuestSkipTime);
        Pump.Until(() => VideoAdManager.IsAdAvailable(VideoPlacementID.QuestSkipTime));
        VideoAdManager.PlayVideo(VideoPlacementID.QuestSkipTime, heard.Add);
        Pump.For(1f);
        try
        {
            World.SetPaused(true);
            // Longer than the clip and its end card together, so a clip that ran on in the
            // background would have finished and paid by now.
            Pump.For(VideoClipScreen.ClipSeconds + VideoClipScreen.EndCardSeconds + 1f);
            Assert.Empty(heard);
            Assert.False(VideoClipScreen.Current!.Rewarded);
        }
        finally
        {
            // The pause belongs to the shared world, so it is lifted even if an assertion fails;
            // the clip can then run to its end below.
            World.SetPaused(false);
        }

        Pump.Until(() => VideoClipScreen.Current is null);
        Assert.Equal(1, heard.Count(h => h));
    }

    [Fact]
    public void WhileAVideoPlays_TheServerLinkHearsThatItMustNotReportAPause()
    {
        // Connects the link's question about a playing video to the game. The host is static, so
        // the finally block resets it.
        SocketLinkAdapter.AnswerTheLink();
        try
        {
            var made = Networks(("adcolony", 0, true));
            // With no answers to give, the fake leaves the video playing until the test itself
            // calls OnAdProviderPlayingFinished.
            made[0].Reports = [];
            Assert.False(LinkHost.IsWatchingVideoAd());

            VideoAdManager.PlayVideo(VideoPlacementID.QuestSkipTime, _ => { });
            Assert.True(LinkHost.IsWatchingVideoAd());
            VideoAdManager.OnAdProviderPlayingFinished(true);
            Assert.False(LinkHost.IsWatchingVideoAd());
        }
        finally
        {
            Core.Link.LinkRig.ResetHost();
        }
    }

    [Fact]
    public void TheEuGooglePlayEdition_CoversTheScreenWhileAVideoPlays()
    {
        Constants.store = Store.EU_GooglePlay;
        var made = Networks(("adcolony", 0, true));
        made[0].Reports = [];
        VideoAdManager.PlayVideo(VideoPlacementID.FreeChestZone, _ => { });
        Assert.True(LoadingOverlayScreen.Instance.IsShown);
        // The cover must go even when the video ended without a reward, or the player would stay
        // behind it.
        VideoAdManager.OnAdProviderPlayingFinished(false);
        Assert.False(LoadingOverlayScreen.Instance.IsShown);
    }
}
