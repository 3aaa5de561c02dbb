namespace Tornaby.Client.League;

/// <summary>The league's phases as the watch follows them; after the last chance it is over.</summary>
public enum LeaguePhase
{
    Announcement = 0,
    Active = 1,
    LastChance = 2,
    Over = 3,
}
