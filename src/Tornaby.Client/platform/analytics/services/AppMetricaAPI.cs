using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.Core.Link;
using Tornaby.Engine;
using Tornaby.Engine.Core;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Analytics.Services;

/// <summary>Events, revenue and the service's own device id, which reaches the game server once per installation.</summary>
public static class AppMetricaAPI
{
    public const string Service = "appmetrica";
    public const string AM_DID_SEND = "AM_DID_SEND";

    public static bool Initialized { get; private set; }

    /// <summary>
    /// Asks the service for its device id; the answer (id, error or null) may come back on any thread. The
    /// game's own layer derives the id from the device's and answers at once.
    /// </summary>
    public static Action<Action<string, string?>> DeviceIdSource { get; set; } = static answer =>
        answer(DeviceIdOf(Platform.DeviceId()), null);

    public static void Reset() => Initialized = false;

    public static void Init()
    {
        if (Initialized)
        {
            return;
        }

        Initialized = true;
        AnalyticsSettings.HideKeys();
        AnalyticsLog.Write(Service, "start", "session");
    }

    public static void SendRevenueReport(int cost, string currency)
    {
        if (Initialized)
        {
            AnalyticsLog.Write(Service, "revenue", currency, ("amount", cost.ToString(CultureInfo.InvariantCulture)));
        }
    }

    public static void SendEventReport(string eventName)
    {
        if (Initialized)
        {
            AnalyticsLog.Write(Service, "event", eventName);
        }
    }

    public static void RequestDeviceId()
    {
        if (Initialized && Preferences.Default.GetInt(AM_DID_SEND) == 0)
        {
            DeviceIdSource(OnAppMetricaDeviceIDReady);
        }
    }

    /// <summary>The service's answer, from any thread. An answer with an error sends nothing, so a later run asks again.</summary>
    public static void OnAppMetricaDeviceIDReady(string deviceID, string? error) =>
        ServerLink.Post(() =>
        {
            if (error is not null)
            {
                Log.Error("AppMetricaAPI :: OnAppMetricaDeviceIDReady :: error: " + error);
                return;
            }

            if (ServerLink.Find() is not { } link)
            {
                return;
            }

            try
            {
                link.Emit(Events.AppMetricaDeviceID, WirePayload.Of(new DeviceIdReport(deviceID)));
                Preferences.Default.SetInt(AM_DID_SEND, 1);
                Preferences.Default.Save();
            }
            catch (Exception e)
            {
                Log.Warning("AppMetricaAPI :: OnAppMetricaDeviceIDReady :: error sending data = " + e.Message);
            }
        });

    /// <summary>The service's id for a device: not the device's own, so the two cannot be joined.</summary>
    public static string DeviceIdOf(string device) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes("appmetrica:" + device)))[..32];
}
