namespace Tornaby.Client.Core.Device;

/// <summary>
/// The pages the game links to, all settings of the build: empty by default, so nothing opens until a build
/// names them. Rating pages hold "{id}" where the application id goes.
/// </summary>
public static class DeviceLinks
{
    /// <summary>The maker's download site, scheme and host ("https://example.org").</summary>
    public static string DownloadSite { get; set; } = "";

    public static string SocialPagePersian { get; set; } = "";

    public static string SocialPageOther { get; set; } = "";

    /// <summary>The running application's id in the stores.</summary>
    public static string ApplicationId { get; set; } = "tornaby";

    /// <summary>The game's id in the Cafe Bazaar store, which differs from the running id.</summary>
    public static string BazaarApplicationId { get; set; } = "";

    public static Dictionary<RatePage, string> RatePages { get; } = [];
}
