using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>Drives the game's own video networks on real time, across scenes.</summary>
public sealed class HouseVideoClock : PersistentSingleton<HouseVideoClock>
{
    private static readonly List<HouseVideoNetwork> Networks = [];

    public static void Add(HouseVideoNetwork network)
    {
        if (!Networks.Contains(network))
        {
            Networks.Add(network);
        }

        if (Current is null)
        {
            new SceneObject(nameof(HouseVideoClock)).AddComponent<HouseVideoClock>();
        }
    }

    /// <summary>Forgets every network (a new run in tests).</summary>
    public static void Clear() => Networks.Clear();

    protected override void Update()
    {
        var seconds = Time.UnscaledDeltaTime;
        for (var i = 0; i < Networks.Count; i++)
        {
            Networks[i].Tick(seconds);
        }
    }
}
