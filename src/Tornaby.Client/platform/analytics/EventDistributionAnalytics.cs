using Tornaby.Engine.Storage;

namespace Tornaby.Client.Analytics;

/// <summary>
/// Once a run: the screen on which the previous run ended (sent as the run starts) and the first screen
/// this run enters. Each screen recorded overwrites the stored exit screen.
/// </summary>
public sealed class EventDistributionAnalytics
{
    public const string ExitEventKey = "exitEvent";

    private static EventDistributionAnalytics? instance;

    private EventDistributionAnalytics()
    {
    }

    public static EventDistributionAnalytics Instance
    {
        get
        {
            if (instance is null)
            {
                instance = new EventDistributionAnalytics();
                instance.SendExitEvent();
            }

            return instance;
        }
    }

    public bool isSentEntryEvent { get; private set; }

    public bool isSentExitEvent { get; private set; }

    /// <summary>A new run (tests).</summary>
    public static void Reset() => instance = null;

    public void SendEntryEvent(GameEvents entryEvent)
    {
        SaveGameEvent(entryEvent);
        if (isSentEntryEvent)
        {
            return;
        }

        isSentEntryEvent = true;
        GameAnalytics.NewDesignEvent("EntryEvent:" + entryEvent + ":arena_" + Arena(), PlayerProfile.trophy);
    }

    public void SaveGameEvent(GameEvents exitEvent)
    {
        Preferences.Default.SetString(ExitEventKey, exitEvent.ToString());
        Preferences.Default.Save();
    }

    public void SendExitEvent()
    {
        if (isSentExitEvent)
        {
            return;
        }

        isSentExitEvent = true;
        var last = Preferences.Default.GetString(ExitEventKey, "-");
        GameAnalytics.NewDesignEvent("ExitEvent:" + (last.Length == 0 ? "-" : last) + ":arena_" + Arena(), PlayerProfile.trophy);
    }

    private static string Arena() => (PlayerProfile.arena + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
