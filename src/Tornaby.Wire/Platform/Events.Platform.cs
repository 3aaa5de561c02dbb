namespace Tornaby.Wire;

public static partial class Events
{
    public const string OnRewardedVideoWatched = "OnRewardedVideoWatched";
    public const string EndGameVideoAdGold = "endGameVideoAdGold";

    /// <summary>The attribution service's data, as the service hands it over: a map of its own.</summary>
    public const string AppsFlyerAttributionData = "AppsFlyerAttributionData";

    public const string AppMetricaDeviceID = "AppMetricaDeviceID";
    public const string LinkAccNew = "linkaccNew";
    public const string LinkGameCenterNew = "linkgamecenterNew";
    public const string LinkApple = "linkApple";
    public const string LinkBazaar = "linkBazaar";
    public const string GenerateGoogleLink = "generategooglelink";
}
