using System.Globalization;

namespace Tornaby.Client.Analytics;

/// <summary>
/// The main analytics service: design events (ids of words joined by ":", optionally with a number),
/// progression events, business events and resource events. The game's own layer writes them to the analytics log.
/// </summary>
public static class GameAnalytics
{
    public const string Service = "main";

    public static bool Started { get; private set; }

    /// <summary>Starts the service for the signed-in account; the account id itself is never written.</summary>
    public static void Start(string accountId)
    {
        AnalyticsLog.Hide(accountId);
        Started = true;
        AnalyticsLog.Write(Service, "start", "session");
    }

    public static void Reset() => Started = false;

    /// <summary>The first custom dimension every later event carries (the player's arena).</summary>
    public static void SetCustomDimension01(string dimension) => AnalyticsLog.Write(Service, "dimension", dimension);

    /// <summary>The second custom dimension (the player's experiment group).</summary>
    public static void SetCustomDimension02(string dimension) => AnalyticsLog.Write(Service, "dimension2", dimension);

    /// <summary>The third custom dimension (the store the game was bought through).</summary>
    public static void SetCustomDimension03(string dimension) => AnalyticsLog.Write(Service, "dimension3", dimension);

    public static void NewDesignEvent(string eventId) => AnalyticsLog.Write(Service, "design", eventId);

    public static void NewDesignEvent(string eventId, float value) =>
        AnalyticsLog.Write(Service, "design", eventId, ("value", value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>A stage of play begins, is passed or is failed: up to three names, the last optional, and a score.</summary>
    public static void NewProgressionEvent(ProgressionStatus status, string progression01, string progression02, string? progression03, int? score = null)
    {
        var id = status + ":" + progression01 + ":" + progression02 + (string.IsNullOrEmpty(progression03) ? "" : ":" + progression03);
        if (score is { } value)
        {
            AnalyticsLog.Write(Service, "progression", id, ("score", value.ToString(CultureInfo.InvariantCulture)));
        }
        else
        {
            AnalyticsLog.Write(Service, "progression", id);
        }
    }

    public static void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType) =>
        AnalyticsLog.Write(
            Service,
            "business",
            itemType + ":" + itemId,
            ("currency", currency),
            ("amount", amount.ToString(CultureInfo.InvariantCulture)),
            ("cart", cartType));

    public static void NewResourceEvent(FlowType flowType, string currency, float amount, string itemType, string itemId) =>
        AnalyticsLog.Write(
            Service,
            "resource",
            flowType + ":" + currency + ":" + itemType + ":" + itemId,
            ("amount", amount.ToString(CultureInfo.InvariantCulture)));
}
