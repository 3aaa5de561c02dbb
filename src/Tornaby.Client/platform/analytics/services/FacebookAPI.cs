/*
 * Writes activations and purchases to AnalyticsLog under one service name. Init must run first: it
 * sets the flag that OnResume and LogPurchase check, and ensures the FacebookActivation listener,
 * which calls OnResume when the game is unpaused. Reset clears the flag only, so a live listener
 * stays and its calls are ignored until the next Init.
 */
using System.Globalization;
using Tornaby.Client.Core.Utilities;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Analytics.Services;

/// <summary>The social service's app events: activations and purchases.</summary>
public static class FacebookAPI
{
    public const string Service = "facebook";

    public static bool isInitialized { get; private set; }

    public static void Reset() => isInitialized = false;

    /// <summary>
    /// Each call writes its own activate_app, a repeated one too, while Ensure makes no second
    /// listener as long as one is live.
    /// </summary>
    public static void Init()
    {
        isInitialized = true;
        FacebookActivation.Ensure();
        AnalyticsLog.Write(Service, "event", "activate_app");
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[FacebookAPI] OnInitCompleteCalled IsLoggedIn='{0}' IsInitialized='{1}'", false, isInitialized));
    }

    /// <summary>The game came back from the background: a started service counts an activation.</summary>
    public static void OnResume()
    {
        if (isInitialized)
        {
            AnalyticsLog.Write(Service, "event", "activate_app");
        }
    }

    public static void LogPurchase(string transactionId, float inAppPrice, string inAppName, string inAppCurrencyISOCode, string itemTYPE)
    {
        // A purchase before Init is dropped, not queued for later.
        if (!isInitialized)
        {
            return;
        }

        Log.Info("[FacebookAPI] LogPurchase inAppPrice:" + inAppPrice.ToString(CultureInfo.InvariantCulture) + ", transactionId: " + transactionId);
        // The invariant culture keeps the decimal point: 4.99 and EUR give "4.99 EUR" on a device
        // whose locale would write "4,99".
        AnalyticsLog.Write(
            Service,
            "purchase",
            inAppPrice.ToString(CultureInfo.InvariantCulture) + " " + inAppCurrencyISOCode,
            ("fb_content_type", itemTYPE),
            ("fb_content_id", inAppName),
            ("fb_currency", inAppCurrencyISOCode),
            ("fb_transactionId", transactionId));
    }

    /// <summary>Shares the game's download page, whatever is asked.</summary>
    public static void Share(string contentURL, string contentTitle, string contentDescription, string photoURL) =>
        AnalyticsSettings.DownloadPage.CopyToClipboard();
}
