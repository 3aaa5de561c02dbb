using Tornaby.Client.Ads;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core.Audio;
using Tornaby.Client.Links;
using Tornaby.Client.Notifications;
using Tornaby.Client.Promo;
using Tornaby.Client.Rate;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.UI;

namespace Tornaby.Client;

/// <summary>What the development tools read of the platform services and the screens they open for pictures.</summary>
public static class PlatformAutomation
{
    /// <summary>The device opens no link from now on, as a desktop without a browser: each link says so.</summary>
    public static void NoBrowser() => Platform.OpenUrl = static url => Platform.LinkNotOpened(url);

    public static string Clipboard() => Platform.GetClipboard();

    public static bool ClipShown() => VideoClipScreen.Current is not null;

    public static bool SoundMuted() => World.FindFirst<MusicAndSFXManager>(includeInactive: true)?.isMute ?? false;

    /// <summary>Plays a video of a placement; its outcome is read back with <see cref="LastVideoOutcome"/>.</summary>
    public static void PlayVideo(string placement)
    {
        lastOutcome = "";
        var id = Enum.Parse<VideoPlacementID>(placement);
        VideoAdManager.RequestAd(id);
        VideoAdManager.PlayVideo(id, completed => lastOutcome += completed ? "T" : "F");
    }

    public static void RequestVideo(string placement) => VideoAdManager.RequestAd(Enum.Parse<VideoPlacementID>(placement));

    public static bool VideoReady(string placement) => VideoAdManager.IsAdAvailable(Enum.Parse<VideoPlacementID>(placement));

    /// <summary>The reports of the last play, in order: "T" for rewarded, "F" for not.</summary>
    public static string LastVideoOutcome() => lastOutcome;

    public static void OpenRateUs() => RateUsHandler.Show();

    public static int LitStars() => RateUsHandler.Current?.LitStars ?? -1;

    public static void OpenSocial() => SocialMediaPopUp.Find().OpenPanel();

    public static void OpenOtherGames() => CrossPromotionPanel.Instance.OpenPanel();

    public static int OtherGameIndex() => CrossPromotionPanel.Current?.index ?? -1;

    /// <summary>The first game's picture has arrived and stands in its frame.</summary>
    public static bool OtherGamePictureShown() =>
        CrossPromotionPanel.Current is { Pictures: [var first, ..] } && first.GetComponent<Image>() is { Sprite: not null };

    public static string OtherGameBackground() => CrossPromotionPanel.Current?.BackgroundColor.ToString() ?? "";

    public static string Reminders() => string.Join('+', LocalNotifications.Scheduled.Select(n => n.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    public static void Minimise(bool minimised) => World.SetPaused(minimised);

    public static string PendingLink() => LinkHandler.PendingAction is { } action ? action.ActionType + ":" + action.Id : "";

    public static string Edition() => Constants.store.ToString();

    public static int Gems() => PlayerProfile.gem;

    public static bool InTutorial() => Constants.isTutorial;

    public static string LastOpened() => UrlOpener.LastOpened;

    public static bool BannerShown() => Promo.CrossLink.instance?.IsShown ?? false;

    /// <summary>The banner on screen, by its place in the list; -1 for none.</summary>
    public static int BannerOnScreen() => Promo.CrossLinkInstance.instance?.bannerNumCurrent ?? -1;

    public static string Hid() => PlayerProfile.HID;

    public static int Gold() => PlayerProfile.gold;

    /// <summary>Which outside services this run started: "metrix", "appmetrica", the video location, the offer wall, "push:" and the push app id's group.</summary>
    public static string Services() => string.Join('+', new[]
    {
        MetrixInit.Initialized ? "metrix" : "",
        AppMetricaAPI.Initialized ? "appmetrica" : "",
        AppsFlyerAPI.isAnalyticsInitialized ? "appsflyer" : "",
        FireBaseAPI.isAnalyticsInitialized ? "firebase" : "",
        ChartboostAPI.StartedLocation is { Length: > 0 } location ? "chartboost:" + location : "",
        TapjoyInitializer.SessionOpen ? "tapjoy" : "",
        PushService.AppId == NotificationAPI.AppIdEU ? "push:eu" : PushService.AppId == NotificationAPI.AppIdCN ? "push:cn" : PushService.AppId is null ? "" : "push:other",
    }.Where(s => s.Length > 0));

    private static string lastOutcome = "";
}
