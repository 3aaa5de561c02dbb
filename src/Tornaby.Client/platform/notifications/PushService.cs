using System.Security.Cryptography;
using System.Text;
using Tornaby.Client.Analytics;
using Tornaby.Engine;

namespace Tornaby.Client.Notifications;

/// <summary>The push service as the game's own layer: a subscription id for the device, and the tags it is filed under, written to the local log.</summary>
public static class PushService
{
    public const string Service = "push";

    private static readonly Dictionary<string, string> Tags = new(StringComparer.Ordinal);

    /// <summary>The app id the service was started with.</summary>
    public static string? AppId { get; private set; }

    /// <summary>The device's subscription id; empty until the service has one.</summary>
    public static Func<string> SubscriptionId { get; set; } = static () =>
        AppId is null ? "" : "pn-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(AppId + Platform.DeviceId())))[..24];

    public static void Start(string appId)
    {
        AppId = appId;
        AnalyticsLog.Hide(appId);
        AnalyticsLog.Write(Service, "start", "session");
    }

    public static void SendTag(string key, string value)
    {
        Tags[key] = value;
        AnalyticsLog.Write(Service, "tag", key, ("value", value));
    }

    public static void Reset()
    {
        AppId = null;
        Tags.Clear();
    }
}
