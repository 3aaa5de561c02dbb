using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>
/// Starts the network of the fifth video provider with the start scene, once a run, and keeps its
/// provider with a video cached at the edition's location.
/// </summary>
public sealed class ChartboostAPI : PersistentSingleton<ChartboostAPI>
{
    /// <summary>Builds the network the provider talks to; the game's own by default.</summary>
    public static Func<IVideoNetwork> MakeNetwork { get; set; } = static () => new HouseVideoNetwork(ChartboostAdProvider.Service);

    public static ChartboostAPI Instance =>
        Current ?? World.FindFirst<ChartboostAPI>(includeInactive: true) ?? new SceneObject(nameof(ChartboostAPI)).AddComponent<ChartboostAPI>();

    /// <summary>The started provider; none before <see cref="Init"/>.</summary>
    public ChartboostAdProvider? Provider { get; private set; }

    /// <summary>The location the started provider serves, for the tools; empty before the start.</summary>
    public static string StartedLocation => Current?.Provider is not null ? ChartboostAdProvider.location : "";

    public void Init()
    {
        if (Provider is not null)
        {
            return;
        }

        Provider = new ChartboostAdProvider(MakeNetwork());
        Provider.RequestAd(VideoPlacementID.rewardedVideo);
    }

    protected override void OnRelease() => Provider = null;
}
