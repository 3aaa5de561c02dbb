namespace Tornaby.Client.Analytics.Services;

/// <summary>A retired service: every call is accepted, counted and goes nowhere.</summary>
public static class FlurryAPI
{
    public static bool isAnalyticsInitialized => false;

    /// <summary>Calls taken since the start of the run.</summary>
    public static int DroppedCalls { get; private set; }

    public static void Init(string userId) => Drop();

    public static void LogEvent(string eventId, IReadOnlyDictionary<string, string> parameters) => Drop();

    private static void Drop() => DroppedCalls++;
}
