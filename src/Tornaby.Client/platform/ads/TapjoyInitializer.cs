using Tornaby.Client.Analytics;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Ads;

/// <summary>
/// The gem-earning offer wall's start: after a sign-in whose profile switches the wall on, its session opens
/// once a run. What the wall earns is the server's to say ("GetFreeGemAmount"); the client grants nothing.
/// </summary>
public sealed class TapjoyInitializer : PersistentSingleton<TapjoyInitializer>
{
    public const string Service = "tapjoy";

    private bool started;

    public static TapjoyInitializer Instance =>
        Current ?? World.FindFirst<TapjoyInitializer>(includeInactive: true) ?? new SceneObject(nameof(TapjoyInitializer)).AddComponent<TapjoyInitializer>();

    /// <summary>The player's offer-wall record exists and is switched on.</summary>
    public static bool isAvailable => PlayerProfile.freeGem is { enabled: true };

    /// <summary>Whether this run's offer-wall session has opened.</summary>
    public static bool SessionOpen => Current?.started ?? false;

    public void InitTapjoy()
    {
        if (started)
        {
            return;
        }

        started = true;
        AnalyticsLog.Write(Service, "start", "session", ("edition", Constants.store.ToString()));
    }
}
