using System.Globalization;
using Tornaby.Client.Core.Connection;
using Tornaby.Client.GameData;
using Tornaby.Engine.Core;
using Tornaby.Engine.Json;
using Tornaby.Engine.Storage;
using Tornaby.Wire;

namespace Tornaby.Client.Analytics.Services;

/// <summary>
/// Install attribution and purchase events. Events before the sign-in starts it are dropped; the
/// attribution data reaches the game server once per installation.
/// </summary>
public static class AppsFlyerAPI
{
    public const string Service = "appsflyer";
    public const string AF_ATT_SEND = "AF_ATT_SEND";

    private static InstallWindow window = new("InstallTimestamp");

    public static bool isAnalyticsInitialized { get; private set; }

    /// <summary>The routing read from the shop configuration in the EU editions.</summary>
    public static AppsFlyerRouting AppsFlyerConfig { get; private set; } = new();

    /// <summary>The service host once routing set one.</summary>
    public static string? Host { get; private set; }

    /// <summary>What the attribution service answers after it starts: the game's own layer knows only organic installs.</summary>
    public static Func<string> ConversionData { get; set; } = static () => "{\"af_status\":\"Organic\",\"is_first_launch\":\"true\"}";

    public static InstallWindow Window => window;

    public static void Reset()
    {
        isAnalyticsInitialized = false;
        window = new("InstallTimestamp");
        AppsFlyerConfig = new();
        Host = null;
    }

    public static void Init(string UniqueID)
    {
        if (isAnalyticsInitialized)
        {
            return;
        }

        window.Open();
        SetCustomerUserID(UniqueID);
        isAnalyticsInitialized = true;
        if (Constants.IsEUBuild())
        {
            ReadRouting();
        }

        AnalyticsLog.Write(Service, "start", "session");
        AnalyticsDelay.TwoFrames(static () =>
        {
            var prefs = Preferences.Default;
            if (prefs.GetInt("af_app_first_start") == 0)
            {
                TrackEvent("af_app_first_start");
                prefs.SetInt("af_app_first_start", 1);
                prefs.Save();
            }

            OnConversionDataSuccess(ConversionData());
        });
    }

    /// <summary>The account id goes to the service only, never into the log.</summary>
    public static void SetCustomerUserID(string UniqueID) => AnalyticsLog.Hide(UniqueID);

    public static void TrackEvent(string eventName)
    {
        if (isAnalyticsInitialized)
        {
            AnalyticsLog.Write(Service, "event", eventName);
        }
    }

    public static void TrackEvent(string eventName, Dictionary<string, string> dic)
    {
        if (isAnalyticsInitialized)
        {
            AnalyticsLog.Write(Service, "event", eventName, [.. dic.Select(p => (p.Key, p.Value))]);
        }
    }

    /// <summary>Gold gained inside the first 48 hours after installation.</summary>
    public static void SendGetCoin48Event()
    {
        if (window.StillOpen())
        {
            TrackEvent("af_coins_get_48");
        }
    }

    /// <summary>A purchase; rials are turned into the configured currency at the device's rate.</summary>
    public static void RealPayment(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode, string itemTYPE)
    {
        var price = inAppPrice;
        var currency = inAppCurrencyISOCode;
        if (currency == "IRR")
        {
            var rates = InformationAsset.Instance.ConversionConstantConfig;
            currency = rates.appsFlyerRialIsoCode;
            price /= Constants.IsAppleEdition() ? rates.appsFlyerRialToDollar_iOS : rates.appsFlyerRialToDollar_Android;
        }

        if (isAnalyticsInitialized)
        {
            AnalyticsLog.Write(
                Service,
                "event",
                "af_purchase",
                ("af_content_id", inAppName),
                ("af_order_id", transactionId),
                ("af_content_type", itemTYPE),
                ("af_revenue", price.ToString(CultureInfo.InvariantCulture)),
                ("af_currency", currency));
        }
    }

    /// <summary>The attribution data, sent to the game server the first time only.</summary>
    public static void OnConversionDataSuccess(string conversionData)
    {
        var prefs = Preferences.Default;
        if (prefs.GetInt(AF_ATT_SEND) != 0)
        {
            return;
        }

        if (!JSONObject.TryParse(conversionData, out var map) || !map.IsObject || map.Count == 0)
        {
            return;
        }

        if (ServerLink.Find() is not { } link)
        {
            return;
        }

        try
        {
            link.Emit(Events.AppsFlyerAttributionData, map);
            prefs.SetInt(AF_ATT_SEND, 1);
            prefs.Save();
        }
        catch (Exception e)
        {
            Log.Warning("AppsFlyerAPI :: OnconversionDataSuccess :: error sending data = " + e.Message);
        }
    }

    private static void ReadRouting()
    {
        var field = InformationAsset.Instance.GetShopInfo()["AppsFlyerConfig"];
        if (field is null)
        {
            return;
        }

        AppsFlyerConfig = JsonRecords.TryRead<AppsFlyerRouting>(field.ToString(), out var read) && read is not null ? read : new();
        if (AppsFlyerConfig.routingEnabled)
        {
            Log.Info("Appsflyer Routing is enabled, prefix is '" + AppsFlyerConfig.routingHostPrefix + "' and the host name is '" + AppsFlyerConfig.routingHostName + "'.");
            Host = AppsFlyerConfig.routingHostPrefix + AppsFlyerConfig.routingHostName;
        }
    }
}
