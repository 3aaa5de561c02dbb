using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Client.Menus.Loading;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Wire;

namespace Tornaby.Client.Ads;

/// <summary>
/// The rewarded-video entry point. Features ask whether a video is ready for their placement, ask for one
/// to be loaded, and play one with a callback that says whether the reward was earned; they grant the
/// reward themselves, on true only. Sound is muted while a video plays; a completed view is reported to
/// the server and the analytics services.
/// </summary>
public static class VideoAdManager
{
    private static VideoAdProvider[]? providers;

    /// <summary>The completion callback of the last play; kept until the next play replaces it.</summary>
    public static Action<bool>? OnAdShowFinishedEvent { get; private set; }

    public static event Action? OnAdAvailableEvent;

    public static bool userIsWatchingVideoAd { get; private set; }

    public static VideoPlacementID lastPlayedVideoAdPlacementId { get; private set; }

    /// <summary>Builds the networks of a run, as its first use does.</summary>
    public static Func<VideoAdProvider[]> MakeProviders { get; set; } = DefaultProviders;

    /// <summary>The providers in list order, built and configured on first use.</summary>
    public static VideoAdProvider[] AdProviders
    {
        get
        {
            if (providers is null)
            {
                providers = MakeProviders();
                Configure(InformationAsset.Instance.GetVideoAdSettings());
            }

            return providers;
        }
    }

    /// <summary>The game's own networks behind the four providers.</summary>
    public static VideoAdProvider[] DefaultProviders() =>
    [
        new IronSourceAdProvider(new HouseVideoNetwork("ironsource")),
        new AdiveryAdProvider(new HouseVideoNetwork("adivery")),
        new AdColonyProvider(new HouseVideoNetwork("adcolony")),
        new VungleAdProvider(new HouseVideoNetwork("vungle")),
    ];

    /// <summary>Forgets the providers and the play in progress, as a new run starts.</summary>
    public static void Reset()
    {
        providers = null;
        OnAdShowFinishedEvent = null;
        OnAdAvailableEvent = null;
        userIsWatchingVideoAd = false;
        lastPlayedVideoAdPlacementId = VideoPlacementID.rewardedVideo;
        HouseVideoClock.Clear();
    }

    /// <summary>Sets each named network's priority and switch; a name no provider answers to is logged.</summary>
    public static void Configure(IEnumerable<VideoAdSettings>? settings)
    {
        if (settings is null || providers is null)
        {
            return;
        }

        foreach (var setting in settings)
        {
            var provider = Array.Find(providers, p => string.Equals(p.GetProviderName(), setting.Name, StringComparison.OrdinalIgnoreCase));
            if (provider is null)
            {
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "No Ad provider for name:{0} found", setting.Name));
                continue;
            }

            provider.SetPriority(setting.Priority);
            provider.Enabled = setting.Enabled;
        }
    }

    public static void RequestAd(VideoPlacementID placement)
    {
        foreach (var provider in AdProviders)
        {
            if (!provider.Enabled)
            {
                continue;
            }

            try
            {
                provider.RequestAd(placement);
            }
            catch (Exception e)
            {
                Log.Error("VideoAdManager RequestAd: " + e.Message);
            }
        }
    }

    /// <summary>Asks the enabled providers in list order; the first ready one answers.</summary>
    public static bool IsAdAvailable(VideoPlacementID placement)
    {
        foreach (var provider in AdProviders)
        {
            if (provider.Enabled && provider.IsAdAvailable(placement))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Plays through the highest-priority ready provider; with none ready the callback hears false at once.</summary>
    public static void PlayVideo(VideoPlacementID placement, Action<bool> callback)
    {
        MuteSound(true);
        if (Constants.store == Store.EU_GooglePlay)
        {
            LoadingOverlayScreen.Instance.Show(Kit.Texts.Get("KEY_Loading_Video"));
        }

        userIsWatchingVideoAd = true;
        OnAdShowFinishedEvent = callback;
        lastPlayedVideoAdPlacementId = placement;

        // A stable sort: equal priorities keep the list order.
        var ordered = AdProviders.Where(p => p.Enabled).OrderByDescending(p => p.GetPriority());
        foreach (var provider in ordered)
        {
            if (provider.IsAdAvailable(placement))
            {
                provider.PlayVideo(placement, OnAdProviderPlayingFinished);
                return;
            }
        }

        OnAdProviderPlayingFinished(false);
    }

    /// <summary>A provider's report on the last play; it may come more than once for one play.</summary>
    public static void OnAdProviderPlayingFinished(bool completed)
    {
        MuteSound(false);
        if (Constants.store == Store.EU_GooglePlay)
        {
            LoadingOverlayScreen.Instance.Hide();
        }

        userIsWatchingVideoAd = false;

        // The view is counted before the reward's own request leaves, so the server pays it for a counted view.
        if (completed)
        {
            try
            {
                ServerLink.Find()?.Emit(Events.OnRewardedVideoWatched, JSONObject.CreateObject());
            }
            catch (Exception e)
            {
                Log.Warning("Something went wrong with videoAdCount to Server. message = " + e.Message);
            }
        }

        OnAdShowFinishedEvent?.Invoke(completed);
        if (!completed)
        {
            return;
        }

        ReportViewed(lastPlayedVideoAdPlacementId);
    }

    public static void OnAdAvailable() => OnAdAvailableEvent?.Invoke();

    private static void ReportViewed(VideoPlacementID placement)
    {
        const string Viewed = "Ad_Viewed";
        try
        {
            DevToDevAPI.CustomEvent(Viewed, new Dictionary<string, object>
            {
                ["Placement"] = placement.ToString(),
                ["Level"] = PlayerProfile.GetXpLevel(PlayerProfile.experience),
                ["Arena"] = PlayerProfile.arena + 1,
            });
        }
        catch (Exception e)
        {
            Log.Warning("Something went wrong with DevToDev CustomEvent. " + Viewed + ", message = " + e.Message);
        }

        try
        {
            AppMetricaAPI.SendEventReport(Viewed);
        }
        catch (Exception e)
        {
            Log.Warning("Something went wrong with AppMetrica ReportEvent. " + Viewed + ", message = " + e.Message);
        }

        try
        {
            AppsFlyerAPI.TrackEvent(Viewed);
            FireBaseAPI.TrackEvent(Viewed);
            MetrixInit.SendVideoAdWatchedEvent(PlayerProfile.HID);
        }
        catch (Exception e)
        {
            Log.Warning("Something went wrong with Metrix NewEvent. " + Viewed + ", message = " + e.Message);
        }
    }

    private static void MuteSound(bool mute)
    {
        World.FindFirst<MusicAndSFXManager>(includeInactive: true)?.Mute(mute);
    }
}
