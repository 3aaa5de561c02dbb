/*
 * Stands in for a video network whose answers come only when the test gives them. The code under
 * test calls Load(zone) and Show, which are written to Loads and Shows; the test then calls Start,
 * Load(zone, ok), Reward, Close or Expire to raise the matching event.
 */
using Tornaby.Client.Ads;

namespace Tornaby.Client.Tests.PlatformServices;

/// <summary>A video network the test drives by hand: it records loads and shows and raises reports on demand.</summary>
internal sealed class FakeVideoNetwork(bool initialised = true) : IVideoNetwork
{
    public event Action? Initialised;

    public event Action<string>? Loaded;

    public event Action<string, string>? LoadFailed;

    public event Action<string>? Rewarded;

    public event Action<string, bool>? Closed;

    public event Action<string>? Expired;

    public bool IsInitialised { get; private set; } = initialised;

    public HashSet<string> Ready { get; } = [];

    public List<string> Loads { get; } = [];

    public List<string> Shows { get; } = [];

    public bool HasVideo(string zone) => Ready.Contains(zone);

    public bool IsLoading(string zone) => false;

    /// <summary>
    /// Only notes the request; the zone becomes ready when the test calls the overload with ok set
    /// to true.
    /// </summary>
    public void Load(string zone) => Loads.Add(zone);

    public void Show(string zone, string placement)
    {
        Shows.Add(zone);
        // Showing uses up the video, so the zone needs another load before HasVideo is true again.
        Ready.Remove(zone);
    }

    public void Start()
    {
        IsInitialised = true;
        Initialised?.Invoke();
    }

    public void Load(string zone, bool ok)
    {
        if (ok)
        {
            // Marked ready before the event, so a handler that asks HasVideo at once gets true.
            Ready.Add(zone);
            Loaded?.Invoke(zone);
        }
        else
        {
            LoadFailed?.Invoke(zone, "no fill");
        }
    }

    public void Reward(string zone) => Rewarded?.Invoke(zone);

    public void Close(string zone, bool rewarded) => Closed?.Invoke(zone, rewarded);

    public void Expire(string zone)
    {
        Ready.Remove(zone);
        Expired?.Invoke(zone);
    }
}
