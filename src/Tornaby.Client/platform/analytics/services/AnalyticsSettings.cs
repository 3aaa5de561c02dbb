namespace Tornaby.Client.Analytics.Services;

/// <summary>Keys of the game's accounts at the analytics services: settings of the build, never written to a log.</summary>
public static class AnalyticsSettings
{
    public static string AppsFlyerDevKey { get; set; } = "Kq7LmW3sTz9vYc5RbN8pHf";

    public static string MetrixAppId { get; set; } = "wodbemuhtaglofz";

    public static string AppMetricaKey { get; set; } = "3c5e7a91-2b4d-4f60-8e1a-9d7c5b3a1f02";

    /// <summary>The product page the share of the social service links to.</summary>
    public static string DownloadPage { get; set; } = "https://tornaby.example/download";

    /// <summary>Makes the keys unwritable to the log.</summary>
    public static void HideKeys()
    {
        AnalyticsLog.Hide(AppsFlyerDevKey);
        AnalyticsLog.Hide(MetrixAppId);
        AnalyticsLog.Hide(AppMetricaKey);
    }
}
