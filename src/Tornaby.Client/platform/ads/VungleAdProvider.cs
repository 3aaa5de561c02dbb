/*
 * Keeps the playable state of each placement itself and drives the network by reference id. A load
 * starts from a direct request, from an availability check that finds nothing, or after a view.
 * The network's reports come back by reference, are mapped to a placement through byReference and
 * update the flags. isRequesting holds back a second load until Playable reports success or
 * failure.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>A reference id per placement, with the playable state kept here; a rewarded view reports true, then false.</summary>
public sealed class VungleAdProvider : VideoAdProvider
{
    private readonly IVideoNetwork network;
    private readonly Dictionary<VideoPlacementID, bool> isAvailable = [];
    private readonly Dictionary<VideoPlacementID, bool> isRequesting = [];
    private readonly Dictionary<string, VideoPlacementID> byReference = [];

    public VungleAdProvider(IVideoNetwork network)
    {
        this.network = network;
        m_Priority = 0;
        Enabled = true;
        // Each placement gets its entries before the events are attached, so later indexer reads
        // find a key and a report finds its placement.
        foreach (var placement in Enum.GetValues<VideoPlacementID>())
        {
            isAvailable[placement] = false;
            isRequesting[placement] = false;
            byReference[AdNetworkSettings.VungleReference(placement)] = placement;
        }

        try
        {
            network.Initialised += () => isInit = true;
            network.Loaded += reference => Playable(reference, true);
            network.LoadFailed += (reference, _) => Playable(reference, false);
            network.Rewarded += OnRewarded;
            network.Closed += OnEnded;
            isInit = network.IsInitialised;
        }
        catch (Exception e)
        {
            Log.Warning("[VungleAdProvider init Exception]: " + e.Message);
        }
    }

    public bool isInit { get; private set; }

    public override string GetProviderName() => "vungle";

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID)
    {
        if (!isInit)
        {
            return false;
        }

        if (!isAvailable[videoPlacementID])
        {
            RequestAd(videoPlacementID);
        }

        // Read again after the request: a network that reports Loaded inside Load has already set
        // it to true.
        return isAvailable[videoPlacementID];
    }

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        if (!isInit || isAvailable[videoPlacementID] || isRequesting[videoPlacementID])
        {
            return;
        }

        // Set before Load, since a report arriving inside that call clears it; set afterwards, it
        // would stay true and block later loads.
        isRequesting[videoPlacementID] = true;
        network.Load(AdNetworkSettings.VungleReference(videoPlacementID));
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        if (!isInit)
        {
            return;
        }

        OnFinished = onFinished;
        if (isAvailable[videoPlacementID])
        {
            // Cleared before Show, so the video on screen is not offered a second time.
            isAvailable[videoPlacementID] = false;
            network.Show(AdNetworkSettings.VungleReference(videoPlacementID), videoPlacementID.ToString());
            return;
        }

        RequestAd(videoPlacementID);
    }

    private void Playable(string reference, bool playable)
    {
        if (!byReference.TryGetValue(reference, out var placement))
        {
            return;
        }

        isAvailable[placement] = playable;
        // Cleared on failure too, so the next request can try again.
        isRequesting[placement] = false;
        if (playable)
        {
            OnAdAvailable();
        }
    }

    private void OnRewarded(string reference)
    {
        if (byReference.TryGetValue(reference, out var placement))
        {
            isAvailable[placement] = false;
            Finish(true);
            RequestAd(placement);
        }
    }

    private void OnEnded(string reference, bool rewarded)
    {
        if (byReference.TryGetValue(reference, out var placement))
        {
            isAvailable[placement] = false;
            Finish(false);
            // When the reward has already started a reload that is still running, this call
            // returns at once.
            RequestAd(placement);
        }
    }
}
