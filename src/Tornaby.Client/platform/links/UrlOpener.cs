using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Device;
using Tornaby.Client.Kit;
using Tornaby.Client.Menus;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Links;

/// <summary>
/// The game's fixed pages outside it: the maker's sites, the store page, the social pages and the support
/// site, and the support entry that picks a channel by edition. Only web pages and mail links open.
/// </summary>
public static class UrlOpener
{
    public const string SocialLinkMarker = "SocialLink";

    /// <summary>The seven fixed targets, settings of the build.</summary>
    public static string[] UrlLink { get; } =
    [
        "https://tornaby.example/",
        SocialLinkMarker,
        "https://store.tornaby.example/developer/tornaby-studio",
        "https://social.tornaby.example/tornaby",
        "https://support.tornaby.example/",
        "https://studio.tornaby.example/",
        "https://chat.tornaby.example/join/tornaby-players",
    ];

    public static string ProductSite { get; set; } = "https://tornaby.example/en/";

    public static string PublisherSiteEU { get; set; } = "https://brisko.example/";

    public static string PublisherSiteCN { get; set; } = "https://marrowgleam.example/";

    public static string SupportMailEU { get; set; } = "mailto:support@stonemere.example";

    public static string SupportMailCN { get; set; } = "support@marrowgleam.example";

    /// <summary>Where a support page really opens; the desktop opens it in the system browser.</summary>
    public static Action<string, string> SupportBrowser { get; set; } = static (title, url) => Open(url);

    public static void OpenURLStatic(int row)
    {
        if (row < 0 || row >= UrlLink.Length || (row == 1 && Constants.store == Store.TestFlight))
        {
            return;
        }

        if (UrlLink[row] == SocialLinkMarker)
        {
            Open(MobileHelper.SocialLink);
            return;
        }

        if (row == 6)
        {
            DesignEvents.Send("TelegramClicked");
        }

        Open(UrlLink[row]);
    }

    /// <summary>The website button: the site that serves the edition's players.</summary>
    public static string? WebsiteFor(Store store, Language language) => store switch
    {
        Store.Bazzar or Store.Myket or Store.Sibapp or Store.Tournament => UrlLink[0],
        Store.GooglePlay or Store.Mena_AppStore => language == Language.FA ? UrlLink[0] : ProductSite,
        Store.TestFlight or Store.EU_GooglePlay or Store.EU_AppStore => PublisherSiteEU,
        Store.CN_AppStore or Store.CN_GooglePlay => PublisherSiteCN,
        _ => null,
    };

    public static void OpenWebsite()
    {
        if (WebsiteFor(Constants.store, Constants.language) is { } site)
        {
            Open(site);
        }
        else
        {
            Log.Warning("no website for the edition " + Constants.store);
        }
    }

    public static void OpenSupportURL()
    {
        switch (Constants.store)
        {
            case Store.Bazzar or Store.Myket or Store.Sibapp or Store.TestFlight or Store.GooglePlay or Store.Tournament or Store.Mena_AppStore:
                OpenIRSupportURL();
                break;
            case Store.EU_GooglePlay or Store.EU_AppStore:
                Open(SupportMailEU);
                break;
            case Store.CN_AppStore or Store.CN_GooglePlay:
                MenuManager.Instance?.popupMessage.ShowMessage(Texts.Get("KEY_SUPPORT"), Texts.Format("KEY_SUPPORT_CN", "81726354", SupportMailCN), Texts.Get("KEY_DONE_OK"), "", false, null, null, null);
                break;
            default:
                Log.Warning("OpenSupportURL Exception: no support channel for " + Constants.store);
                break;
        }
    }

    /// <summary>The support site with the player's details, so support sees whom it is talking to.</summary>
    public static void OpenIRSupportURL()
    {
        var language = Constants.language == Language.FA ? "fa" : "en";
        SupportBrowser(Texts.Get("KEY_SUPPORT"), SupportAddress(UrlLink[4], language, SupportMetadata()));
    }

    public static List<KeyValuePair<string, string>> SupportMetadata() =>
    [
        new("HID", PlayerProfile.HID),
        new("Current Level", Number(PlayerProfile.GetXpLevel(PlayerProfile.experience))),
        new("Current Arerna", Number(PlayerProfile.arena)),
        new("App Version", StartScreen.Version),
        new("Bundle Version", "2800016"),
        new("Store", Constants.store.ToString()),
        new("Engine Version", typeof(World).Assembly.GetName().Version?.ToString() ?? ""),
        new("OS", System.Runtime.InteropServices.RuntimeInformation.OSDescription),
    ];

    /// <summary>The page with "lang=" and, when given, the details as "key : value," pairs in Base64 under "metadata=".</summary>
    public static string SupportAddress(string url, string language, IEnumerable<KeyValuePair<string, string>>? metadata)
    {
        var address = url + (url.Contains('?', StringComparison.Ordinal) ? "&" : "?") + "lang=" + language;
        if (metadata is null)
        {
            return address;
        }

        var text = string.Concat(metadata.Select(p => p.Key + " : " + p.Value + ","));
        return address + "&metadata=" + Uri.EscapeDataString(Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    /// <summary>The last page or mail link opened, for the tools that check where a button leads.</summary>
    public static string LastOpened { get; private set; } = "";

    /// <summary>Opens a web page or a mail link; anything else is refused.</summary>
    public static bool Open(string? link)
    {
        if (link is not null && link.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) && link.Length > 7 && !link.Contains('\n', StringComparison.Ordinal))
        {
            Platform.OpenUrl(link);
            LastOpened = link;
            return true;
        }

        if (!SafeLink.Open(link))
        {
            return false;
        }

        LastOpened = link!;
        return true;
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
