namespace Tornaby.Client.Ads;

/// <summary>
/// What a provider asks of its video network: zones to load and show, and the reports that come back on
/// the game thread. Every network the game talks to sits behind this.
/// </summary>
public interface IVideoNetwork
{
    bool IsInitialised { get; }

    /// <summary>The network finished starting.</summary>
    event Action? Initialised;

    /// <summary>A zone's video is loaded and ready.</summary>
    event Action<string>? Loaded;

    /// <summary>A zone's load failed, with the reason.</summary>
    event Action<string, string>? LoadFailed;

    /// <summary>The player watched a zone's video far enough for the reward.</summary>
    event Action<string>? Rewarded;

    /// <summary>A zone's video left the screen; true when it had paid the reward.</summary>
    event Action<string, bool>? Closed;

    /// <summary>A loaded video of a zone went stale and is gone.</summary>
    event Action<string>? Expired;

    bool HasVideo(string zone);

    bool IsLoading(string zone);

    void Load(string zone);

    /// <summary>Shows the zone's loaded video, named by the placement for the network's own records.</summary>
    void Show(string zone, string placement);
}
