/*
 * Offers a separate video for each placement, keyed by the placement's network id. IsAdAvailable
 * both asks for a load and reports whether a video is ready, so asking about a placement is enough
 * to start filling it. The network answers by id; byZone turns that back into the placement whose
 * isRequesting flag is cleared, and a failed load may lead straight into another request.
 * PlayVideo stores the callback, and the close event answers it through Finish.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>
/// Serves only the Iranian editions and those with the web checkout. A placement id per placement; after a
/// load error it retries at once, ten times in a run at most.
/// </summary>
public sealed class AdiveryAdProvider : VideoAdProvider
{
    public const int MaxRetries = 10;

    private readonly IVideoNetwork network;
    private readonly Dictionary<VideoPlacementID, bool> isRequesting = [];
    private readonly Dictionary<string, VideoPlacementID> byZone = [];

    public AdiveryAdProvider(IVideoNetwork network)
    {
        this.network = network;
        m_Priority = 10;
        foreach (var (placement, zone) in AdNetworkSettings.AdiveryPlacements)
        {
            isRequesting[placement] = false;
            byZone[zone] = placement;
        }

        try
        {
            network.Loaded += OnLoaded;
            network.LoadFailed += OnError;
            // The close event itself says whether the reward was earned, so Rewarded needs no
            // handler here.
            network.Closed += (_, rewarded) => Finish(rewarded);
        }
        catch (Exception e)
        {
            Log.Warning("[AdiveryAdProvider init Exception]: " + e.Message);
        }
    }

    public int retryAttempts { get; private set; }

    private static bool Serves => Constants.IsIranBuild() || Constants.IsDirectBuyAvailable();

    public override string GetProviderName() => "adivery";

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID)
    {
        if (!Serves)
        {
            return false;
        }

        RequestAd(videoPlacementID);
        return network.HasVideo(Zone(videoPlacementID));
    }

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        if (network.HasVideo(Zone(videoPlacementID)) || isRequesting[videoPlacementID])
        {
            return;
        }

        // Set before Load, so an answer raised inside that call clears the flag instead of being
        // overwritten by it.
        isRequesting[videoPlacementID] = true;
        network.Load(Zone(videoPlacementID));
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        OnFinished = onFinished;
        if (network.HasVideo(Zone(videoPlacementID)))
        {
            network.Show(Zone(videoPlacementID), videoPlacementID.ToString());
            return;
        }

        RequestAd(videoPlacementID);
    }

    private static string Zone(VideoPlacementID placement) => AdNetworkSettings.AdiveryPlacements[placement];

    private void OnLoaded(string zone)
    {
        if (byZone.TryGetValue(zone, out var placement))
        {
            isRequesting[placement] = false;
        }

        if (Serves)
        {
            OnAdAvailable();
        }
    }

    private void OnError(string zone, string reason)
    {
        Log.Error("[AdiveryAdProvider] Error placement: " + zone + " error: " + reason);
        if (network.HasVideo(zone) || !byZone.TryGetValue(zone, out var placement))
        {
            return;
        }

        // The flag must go down before the retry, or RequestAd would return without loading.
        isRequesting[placement] = false;
        // The count is shared by all placements and never goes back down: at 9 a tenth retry still
        // runs and makes it 10, and the next error only clears the flag.
        if (retryAttempts <= MaxRetries - 1)
        {
            retryAttempts++;
            RequestAd(placement);
        }
    }
}
