namespace Tornaby.Client.Leaderboards;

/// <summary>The three boards; the value is the tab's index and the number the request sends.</summary>
public enum LeaderBordType
{
    Player = 0,
    Killer = 1,
    Clan = 2,
}
