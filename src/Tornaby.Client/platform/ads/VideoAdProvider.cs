namespace Tornaby.Client.Ads;

/// <summary>
/// One video network behind the manager: it loads per placement, says when a video is ready, shows it and
/// reports true when the reward is earned and false when the video ends without one.
/// </summary>
public abstract class VideoAdProvider
{
    protected int m_Priority;
    protected bool m_Enabled = true;

    /// <summary>The completion callback of the last play; kept until the next play replaces it.</summary>
    protected Action<bool>? OnFinished;

    public bool Enabled
    {
        get => m_Enabled;
        set => m_Enabled = value;
    }

    public int GetPriority() => m_Priority;

    public void SetPriority(int priority) => m_Priority = priority;

    /// <summary>The network has a ready video.</summary>
    public void OnAdAvailable() => VideoAdManager.OnAdAvailable();

    public abstract void RequestAd(VideoPlacementID videoPlacementID);

    /// <summary>Whether a video can show now; some networks start a load as they answer.</summary>
    public abstract bool IsAdAvailable(VideoPlacementID videoPlacementID);

    public abstract void PlayVideo(VideoPlacementID videoPlacementID, Action<bool> onFinished);

    /// <summary>The name the "VideoAdSetting" document gives the network.</summary>
    public abstract string GetProviderName();

    protected void Finish(bool completed) => OnFinished?.Invoke(completed);
}
