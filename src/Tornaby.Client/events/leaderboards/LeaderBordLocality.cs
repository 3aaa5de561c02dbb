namespace Tornaby.Client.Leaderboards;

/// <summary>Which rows a board shows: on the killer board, global is the week's and local the day's.</summary>
public enum LeaderBordLocality
{
    global = 0,
    local = 1,
}
