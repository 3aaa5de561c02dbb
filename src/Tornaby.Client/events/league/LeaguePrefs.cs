using Tornaby.Client.Core.Storage;

namespace Tornaby.Client.League;

/// <summary>
/// What the league remembers of a player between runs: the last event whose area he opened, the event whose
/// story he entered, and whether he saw the info panel. Kept per account, so two players of one device keep
/// apart.
/// </summary>
public static class LeaguePrefs
{
    public const string LastOpenedKey = "LastOpenedEventLeague";
    public const string FirstTimeKey = "EventLeagueFirstTime";
    public const string InfoSeenKey = "EVENT_LEAGUE_INFO_SEEN";
    public const string NoneOpened = "NO xD";

    public static string LastOpened
    {
        get => SaveSystem.GetString(LastOpenedKey, NoneOpened);
        set => SaveSystem.SetString(LastOpenedKey, value);
    }

    /// <summary>Whether the player pressed the story's Enter for this event.</summary>
    public static bool Entered(string eventId) => SaveSystem.HasKey(FirstTimeKey) && SaveSystem.GetString(FirstTimeKey, "") == eventId;

    public static void Enter(string eventId) => SaveSystem.SetString(FirstTimeKey, eventId);

    public static bool InfoSeen
    {
        get => SaveSystem.GetInt(InfoSeenKey, 0) > 0;
        set => SaveSystem.SetInt(InfoSeenKey, value ? 1 : 0);
    }
}
