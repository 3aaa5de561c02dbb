/*
 * Writes named events with text values to AnalyticsLog once Init has succeeded; before that both
 * TrackEvent overloads drop the event silently, and the other event methods pass through them.
 * Init opens the 48-hour InstallWindow, checks the dependencies, sets the flag and schedules the
 * first-start event. SendGetCoin48Event asks the same window whether it is still open.
 */
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;

namespace Tornaby.Client.Analytics.Services;

/// <summary>The app-event service: screen and click events with text values, and its own 48-hour window.</summary>
public static class FireBaseAPI
{
    public const string Service = "firebase";

    private static InstallWindow window = new("fbInstallTimestamp");

    public static bool isAnalyticsInitialized { get; private set; }

    /// <summary>Whether the service's libraries are present; the game's own layer always is.</summary>
    public static Func<bool> DependenciesAvailable { get; set; } = static () => true;

    public static InstallWindow Window => window;

    public static void Reset()
    {
        isAnalyticsInitialized = false;
        // The new window uses the same key, so times held in memory are lost but the stored first
        // start survives and the next Init measures from it.
        window = new("fbInstallTimestamp");
    }

    public static void Init(string userId)
    {
        if (isAnalyticsInitialized)
        {
            return;
        }

        // Opened before the dependency check, so the first start is recorded even when Init gives
        // up below; the flag then stays false and a later Init can try again.
        window.Open();
        if (!DependenciesAvailable())
        {
            Log.Error("Could not resolve all Firebase dependencies: Unavailable");
            return;
        }

        Log.Info("[FireBaseAPI] AnalyticsInitialized");
        // Must be set before the delayed callback runs, or TrackEvent would drop the first-start
        // event while the preference still marked it as done.
        isAnalyticsInitialized = true;
        AnalyticsLog.Hide(userId);
        AnalyticsLog.Write(Service, "start", "session");
        AnalyticsDelay.TwoFrames(static () =>
        {
            var prefs = Preferences.Default;
            if (prefs.GetInt("fb_app_first_start") == 0)
            {
                TrackEvent("fb_app_first_start");
                prefs.SetInt("fb_app_first_start", 1);
                prefs.Save();
            }
        });
    }

    public static void SendGetCoin48Event()
    {
        // StillOpen adds the time before this start to the time since: 172000 s + 900 s = 172900 s
        // exceeds 172800, so the window closes for good and no event is written.
        if (window.StillOpen())
        {
            TrackEvent("af_coins_get_48");
        }
    }

    /// <summary>A payment made on the web checkout, with the five values every payment report carries.</summary>
    public static void XsollaPayment(string transactionId, float amount, string productId, string currency, string itemType) =>
        TrackEvent("xsolla_purchase",
        [
            new("transaction_id", transactionId),
            new("value", amount.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("item_name", productId),
            new("currency", currency),
            new("item_type", itemType),
        ]);

    public static void TrackEvent(string eventName)
    {
        if (isAnalyticsInitialized)
        {
            AnalyticsLog.Write(Service, "event", eventName);
        }
    }

    public static void TrackEvent(string eventName, IEnumerable<KeyValuePair<string, string>> dic)
    {
        if (isAnalyticsInitialized)
        {
            AnalyticsLog.Write(Service, "event", eventName, [.. dic.Select(p => (p.Key, p.Value))]);
        }
    }
}
