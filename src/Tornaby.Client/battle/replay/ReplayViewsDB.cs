namespace Tornaby.Client.Battle.Replay;

/// <summary>The battle logs watched in this run of the game, so each is counted once however often it is played.</summary>
public static class ReplayViewsDB
{
    private static readonly HashSet<string> watchedBattleIds = new(StringComparer.Ordinal);

    public static bool HaveWatched(string battleLogId) => watchedBattleIds.Contains(battleLogId);

    public static void WatchedBattleLogId(string battleLogId) => watchedBattleIds.Add(battleLogId);
}
