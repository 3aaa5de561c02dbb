/*
 * Keeps one cached video and plays it for whichever placement asks. RequestAd starts a load unless
 * a video is cached or a load is under way, and the network's answer comes back through Filled.
 * PlayVideo shows the clip and leaves the outcome to the network's events, which report it through
 * Finish; with nothing cached it reports false at once and starts no load.
 */
namespace Tornaby.Client.Ads;

/// <summary>One zone and one cached video for every placement; an expiring video reaches the last play's callback.</summary>
public sealed class AdColonyProvider : VideoAdProvider
{
    private readonly IVideoNetwork network;
    private readonly string zone;

    public AdColonyProvider(IVideoNetwork network)
    {
        this.network = network;
        zone = AdNetworkSettings.AdColonyZoneId;
        m_Priority = 0;
        network.Loaded += z => Filled(z, true);
        network.LoadFailed += (z, _) => Filled(z, false);
        network.Rewarded += _ => Finish(true);
        network.Closed += OnClosed;
        network.Expired += OnExpiring;
    }

    /// <summary>Whether a video is cached.</summary>
    public bool currentAd { get; private set; }

    public bool isRequesting { get; private set; }

    public override string GetProviderName() => "adcolony";

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID) => currentAd;

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        if (currentAd || isRequesting)
        {
            return;
        }

        isRequesting = true;
        network.Load(zone);
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        OnFinished = onFinished;
        if (currentAd)
        {
            network.Show(zone, videoPlacementID.ToString());
            return;
        }

        Finish(false);
    }

    private void Filled(string z, bool filled)
    {
        if (z != zone)
        {
            return;
        }

        // A failed load clears isRequesting too; left set, it would make RequestAd return early
        // and no further load would start.
        currentAd = filled;
        isRequesting = false;
    }

    private void OnClosed(string z, bool rewarded)
    {
        if (z == zone)
        {
            currentAd = false;
        }

        Finish(false);
    }

    private void OnExpiring(string z)
    {
        if (z == zone && currentAd)
        {
            // Cleared before the new request, because RequestAd does nothing while currentAd is
            // true.
            currentAd = false;
            RequestAd(VideoPlacementID.rewardedVideo);
        }

        Finish(false);
    }
}
