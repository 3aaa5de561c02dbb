namespace Tornaby.Client.Ads;

/// <summary>
/// The game's own video network: a load takes a moment, a loaded clip goes stale after a while, and showing
/// plays the game's short clip on screen, which pays its reward when it runs to the end and nothing when
/// the player closes it early. Nothing leaves the machine.
/// </summary>
public sealed class HouseVideoNetwork : IVideoNetwork
{
    /// <summary>Seconds a load takes.</summary>
    public static float LoadSeconds { get; set; } = 0.8f;

    /// <summary>Seconds a loaded clip stays fresh.</summary>
    public static float FreshSeconds { get; set; } = 1800f;

    private readonly Dictionary<string, float> loading = [];
    private readonly Dictionary<string, float> loaded = [];
    private readonly List<string> due = [];
    private readonly List<string> zones = [];

    public HouseVideoNetwork(string name)
    {
        Name = name;
        HouseVideoClock.Add(this);
    }

    public event Action? Initialised;

    public event Action<string>? Loaded;

    public event Action<string, string>? LoadFailed;

    public event Action<string>? Rewarded;

    public event Action<string, bool>? Closed;

    public event Action<string>? Expired;

    public string Name { get; }

    public bool IsInitialised => true;

    public bool HasVideo(string zone) => loaded.ContainsKey(zone);

    public bool IsLoading(string zone) => loading.ContainsKey(zone);

    public void Load(string zone)
    {
        if (!loaded.ContainsKey(zone) && !loading.ContainsKey(zone))
        {
            loading[zone] = LoadSeconds;
            HouseVideoClock.Add(this);
        }
    }

    public void Show(string zone, string placement)
    {
        if (!loaded.Remove(zone))
        {
            LoadFailed?.Invoke(zone, "no clip loaded");
            return;
        }

        VideoClipScreen.Play(placement, () => Rewarded?.Invoke(zone), rewarded => Closed?.Invoke(zone, rewarded));
    }

    /// <summary>Moves loads and stale clips on by real seconds.</summary>
    public void Tick(float seconds)
    {
        Advance(loading, seconds);
        foreach (var zone in due)
        {
            loading.Remove(zone);
            loaded[zone] = FreshSeconds;
            Loaded?.Invoke(zone);
        }

        Advance(loaded, seconds);
        foreach (var zone in due)
        {
            loaded.Remove(zone);
            Expired?.Invoke(zone);
        }

        due.Clear();
    }

    /// <summary>Reports that the network has started (it starts at once; kept for the interface).</summary>
    public void Start() => Initialised?.Invoke();

    private void Advance(Dictionary<string, float> timers, float seconds)
    {
        // The zones are copied into a kept list: a frame's tick allocates nothing.
        due.Clear();
        zones.Clear();
        zones.AddRange(timers.Keys);
        foreach (var zone in zones)
        {
            timers[zone] -= seconds;
            if (timers[zone] <= 0f)
            {
                due.Add(zone);
            }
        }
    }
}
