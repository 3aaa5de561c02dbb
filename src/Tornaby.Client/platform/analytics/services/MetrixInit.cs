/*
 * Writes registration, video and revenue events to AnalyticsLog, each only after Init has set
 * Initialized. In EU and CN builds Init returns early, the flag stays false and the send methods
 * do nothing, so callers need no edition check of their own. Reset clears the flag, which lets
 * Init write a new session start.
 */
using System.Globalization;

namespace Tornaby.Client.Analytics.Services;

/// <summary>Registration, video and revenue events under the service's slugs; never started in the EU or CN editions.</summary>
public static class MetrixInit
{
    public const string Service = "metrix";

    public static bool Initialized { get; private set; }

    public static void Reset() => Initialized = false;

    public static void Init()
    {
        // A repeated Init also ends here, so the session start is written once until Reset.
        if (Initialized || Constants.IsEUBuild() || Constants.IsCNBuild())
        {
            return;
        }

        Initialized = true;
        AnalyticsSettings.HideKeys();
        AnalyticsLog.Write(Service, "start", "session");
    }

    public static void SendRegisterAnalytics(string hid)
    {
        if (Initialized)
        {
            AnalyticsLog.Write(Service, "event", "wkutk", ("hid", hid));
        }
    }

    public static void SendVideoAdWatchedEvent(string hid)
    {
        if (Initialized)
        {
            AnalyticsLog.Write(Service, "event", "bpkhk", ("hid", hid));
        }
    }

    public static void RevenueEvent(string slug, double revenue, int currency)
    {
        if (Initialized)
        {
            // Both numbers become invariant text: 1.5 and 2 are written as "1.5" and "2" under any
            // locale.
            AnalyticsLog.Write(
                Service,
                "revenue",
                slug,
                ("revenue", revenue.ToString(CultureInfo.InvariantCulture)),
                ("currency", currency.ToString(CultureInfo.InvariantCulture)));
        }
    }
}
