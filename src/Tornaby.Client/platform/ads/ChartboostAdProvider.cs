using Tornaby.Client.Analytics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>
/// One network location serves every placement; the location is the edition's, chosen again at each call
/// because the web checkout's flag arrives with the sign-in. Not in the manager's list: the start-up wrapper
/// builds it and keeps a video cached.
/// </summary>
public sealed class ChartboostAdProvider : VideoAdProvider
{
    public const string Service = "chartboost";

    /// <summary>The network's own main-menu location, used where the Iranian networks serve.</summary>
    public const string MainMenuLocation = "MainMenu";

    public const string MenaLocation = "MainMenu_Mena";

    private readonly IVideoNetwork network;

    public ChartboostAdProvider(IVideoNetwork network)
    {
        this.network = network;
        try
        {
            network.Rewarded += _ => Done(true);
            network.Closed += (_, _) => Done(false);
            network.LoadFailed += (_, reason) => Failed(reason);
            network.Loaded += zone => AnalyticsLog.Write(Service, "cached", zone);
            network.Initialised += Consent;
            AnalyticsLog.Hide(AdNetworkSettings.ChartboostAppId);
            AnalyticsLog.Hide(AdNetworkSettings.ChartboostSignature);
            if (network.IsInitialised)
            {
                Consent();
            }
            else
            {
                AnalyticsLog.Write(Service, "start", "create");
            }

            m_Priority = 2;
        }
        catch (Exception e)
        {
            Log.Error("ChartboostAdProvider: " + e.Message);
        }
    }

    /// <summary>The edition's location at this moment.</summary>
    public static string location => Constants.IsIranBuild() || Constants.IsDirectBuyAvailable() ? MainMenuLocation : MenaLocation;

    public override string GetProviderName() => Service;

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID) => network.HasVideo(location);

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        var at = location;
        if (!network.HasVideo(at) && !network.IsLoading(at))
        {
            network.Load(at);
        }
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        OnFinished = onFinished;
        var at = location;
        if (network.HasVideo(at))
        {
            network.Show(at, videoPlacementID.ToString());
            return;
        }

        Finish(false);
        RequestAd(videoPlacementID);
    }

    // The data-use consents the network keeps: behavioural use and opt-in sale.
    private static void Consent() =>
        AnalyticsLog.Write(Service, "initialised", "consent", ("gdpr", "behavioral"), ("ccpa", "opt_in_sale"));

    private void Done(bool rewarded)
    {
        Finish(rewarded);
        RequestAd(VideoPlacementID.rewardedVideo);
    }

    private void Failed(string reason)
    {
        AnalyticsLog.Write(Service, "load_failed", location, ("reason", reason));
        Finish(false);
    }
}
