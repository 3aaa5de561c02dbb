using Tornaby.Client.Core.Connection;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Device;

/// <summary>
/// Links and services outside the game: the download and social pages, the rating page of the build's own
/// store, sharing, and whether another app is installed (a desktop has none of the phone's apps: the probe
/// is a setting that answers no).
/// </summary>
public static class MobileHelper
{
    public const string BazaarPackage = "com.farsitel.bazaar";
    public const string FacebookPackage = "com.facebook.katana";

    public static Dictionary<string, bool> AppInstallCache { get; } = new(StringComparer.Ordinal);

    /// <summary>Asks the system whether an app is installed; the desktop answers no.</summary>
    public static Func<string, bool> LaunchProbe { get; set; } = static _ => false;

    /// <summary>Where a share goes: the desktop puts the text on the clipboard.</summary>
    public static Action<string, string, string> ShareSheet { get; set; } = static (subject, body, imagePath) =>
    {
        Platform.SetClipboard(body);
        Log.Info($"shared '{subject}'" + (imagePath.Length > 0 ? " with a picture" : ""));
    };

    public static string AppUrl => DeviceLinks.DownloadSite.Length == 0
        ? ""
        : DeviceLinks.DownloadSite.TrimEnd('/') + "/DL/?market=" + Uri.EscapeDataString(Constants.store.ToString().ToLowerInvariant());

    public static string SocialLink => Constants.language == Language.FA ? DeviceLinks.SocialPagePersian : DeviceLinks.SocialPageOther;

    public static bool IsAppInstalled(string bundleID)
    {
        if (AppInstallCache.TryGetValue(bundleID, out var known))
        {
            return known;
        }

        Log.Info(" ********LaunchOtherApp ");
        bool installed;
        try
        {
            installed = LaunchProbe(bundleID);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IOException)
        {
            Log.Info("exception" + exception.Message);
            installed = false;
        }

        AppInstallCache[bundleID] = installed;
        return installed;
    }

    public static bool IsCafebazaarInstalled() => IsAppInstalled(BazaarPackage);

    public static bool emtehan() => IsAppInstalled(FacebookPackage);

    /// <summary>The picture handed to the last share, "" for none.</summary>
    public static string LastSharedPicture { get; private set; } = "";

    public static void Share(string subject, string body, string imagePath)
    {
        LastSharedPicture = imagePath ?? "";
        ShareSheet(subject, body, LastSharedPicture);
    }

    /// <summary>The rating page of the build's edition: each store's editions rate on that store.</summary>
    public static RatePage RatePageOf(Store store) => store switch
    {
        Store.Myket => RatePage.Myket,
        Store.GooglePlay or Store.EU_GooglePlay or Store.CN_GooglePlay => RatePage.GooglePlay,
        Store.TestFlight or Store.EU_AppStore or Store.Mena_AppStore or Store.AppStore or Store.CN_AppStore => RatePage.AppStore,
        Store.Sibapp => RatePage.Sibapp,
        _ => RatePage.Bazaar,
    };

    /// <summary>The page to rate on, or "" when the build names none.</summary>
    public static string RateLink(Store store)
    {
        var page = RatePageOf(store);
        if (!DeviceLinks.RatePages.TryGetValue(page, out var template) || template.Length == 0)
        {
            return "";
        }

        var id = page == RatePage.Bazaar ? DeviceLinks.BazaarApplicationId : DeviceLinks.ApplicationId;
        return template.Replace("{id}", Uri.EscapeDataString(id), StringComparison.Ordinal);
    }

    public static void RateGame()
    {
        var link = RateLink(Constants.store);
        if (link.Length > 0)
        {
            SafeLink.Open(link);
        }
    }
}
