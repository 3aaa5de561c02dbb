/*
 * Adapts a video network to the provider contract, using a single ad unit whatever placement is
 * asked for. The constructor subscribes to the network's reports, which feed isInit and the play
 * callback; readiness is asked of the network at each check instead of being stored here. A
 * rewarded view gives the callback true on the reward and false on the close.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>One availability for the whole network; videos show under the placement's own name.</summary>
public sealed class IronSourceAdProvider : VideoAdProvider
{
    public const string AdUnit = "rewardedvideo";

    private readonly IVideoNetwork network;

    public IronSourceAdProvider(IVideoNetwork network)
    {
        this.network = network;
        m_Priority = 0;
        try
        {
            network.Initialised += () => isInit = true;
            network.Loaded += _ => OnAdAvailable();
            network.Rewarded += OnRewarded;
            network.Closed += (_, _) => Finish(false);
            // Read after subscribing, so a network that had started before this provider existed
            // still counts as initialised.
            isInit = network.IsInitialised;
        }
        catch (Exception e)
        {
            Log.Warning("[IronSourceAdProvider init Exception]: " + e.Message);
        }
    }

    public bool isInit { get; private set; }

    public override string GetProviderName() => "ironsource";

    public override bool IsAdAvailable(VideoPlacementID videoPlacementID) => isInit && network.HasVideo(AdUnit);

    public override void RequestAd(VideoPlacementID videoPlacementID)
    {
        if (isInit && !network.HasVideo(AdUnit) && !network.IsLoading(AdUnit))
        {
            network.Load(AdUnit);
        }
    }

    public override void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished)
    {
        if (!isInit)
        {
            return;
        }

        OnFinished = onFinished;
        if (network.HasVideo(AdUnit))
        {
            network.Show(AdUnit, videoPlacementID.ToString());
            return;
        }

        Finish(false);
        RequestAd(videoPlacementID);
    }

    private void OnRewarded(string placement)
    {
        Finish(true);
        // The id picked here does not change the load, since RequestAd works on AdUnit alone.
        RequestAd(Enum.TryParse<VideoPlacementID>(placement, out var id) ? id : VideoPlacementID.rewardedVideo);
    }
}
