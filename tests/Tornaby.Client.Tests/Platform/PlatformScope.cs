/*
 * Gives a test a clean static state and puts the old one back on Dispose. The field initialisers
 * save the edition, the link finder and the account id before the constructor body changes
 * anything. ResetServices runs at both ends, so reports and settings neither enter the test nor
 * leave it.
 */
using Tornaby.Client.Ads;
using Tornaby.Client.Analytics;
using Tornaby.Client.Analytics.Services;
using Tornaby.Client.Core;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Tests.Connection;
using Tornaby.Client.Tests.Services;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>A fresh world, data folder, edition and analytics for one test, with a fake server link; all put back afterwards.</summary>
internal sealed class PlatformScope : IDisposable
{
    private readonly Store store = Constants.store;
    private readonly StorageScope storage = new();
    private readonly Func<IServerLink?> find = ServerLink.Find;
    private readonly string uid = PlayerProfile.UID;

    public PlatformScope(Store edition = Store.GooglePlay)
    {
        World.Reset();
        Constants.store = edition;
        ResetServices();
        // Code that looks for the server link now gets the fake one, whose Sent list the tests
        // read.
        ServerLink.Find = () => Link;
    }

    public FakeLink Link { get; } = new();

    public List<string> Asked { get; } = [];

    /// <summary>The names of the reports a service took, in order.</summary>
    public static List<string> Names(string service, string? kind = null) =>
        [.. AnalyticsLog.Entries.Where(e => e.Service == service && (kind is null || e.Kind == kind)).Select(e => e.Name)];

    public List<string> SentNames() => [.. Link.Sent.Select(s => s.Name)];

    public void Dispose()
    {
        ResetServices();
        ServerLink.Find = find;
        Constants.store = store;
        PlayerProfile.UID = uid;
        World.Reset();
        // Comes last, so the resets above still run against the test's own data folder.
        storage.Dispose();
    }

    private static void ResetServices()
    {
        VideoAdManager.Reset();
        // Tests may put in their own provider factory, so the default one is set again here.
        VideoAdManager.MakeProviders = VideoAdManager.DefaultProviders;
        AnalyticsLog.Clear();
        GameAnalytics.Reset();
        AppsFlyerAPI.Reset();
        FireBaseAPI.Reset();
        FacebookAPI.Reset();
        AppMetricaAPI.Reset();
        MetrixInit.Reset();
        EventDistributionAnalytics.Reset();
    }
}
