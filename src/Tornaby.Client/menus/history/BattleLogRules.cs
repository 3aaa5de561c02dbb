using Tornaby.Client.Core.Utilities;
using Tornaby.Client.GameData;

namespace Tornaby.Client.Menus.History;

/// <summary>How a row reads a battle: from whose side, with what result, and whether it replays here.</summary>
public static class BattleLogRules
{
    /// <summary>
    /// The row's two players: the point-of-view player first when the battle holds him, else the server's
    /// order; <c>Own</c> tells which.
    /// </summary>
    public static (BattleLogPlayer First, BattleLogPlayer Second, bool Own) Sides(BattleLog log, string viewerHid)
    {
        ArgumentNullException.ThrowIfNull(log);
        var empty = new BattleLogPlayer();
        var players = log.players;
        for (var i = 0; i < players.Length; i++)
        {
            if (players[i].hid == viewerHid)
            {
                var other = Array.Find(players, p => !ReferenceEquals(p, players[i])) ?? empty;
                return (players[i], other, true);
            }
        }

        return (players.Length > 0 ? players[0] : empty, players.Length > 1 ? players[1] : empty, false);
    }

    /// <summary>Fallen heroes: the second player's first, then the first player's.</summary>
    public static (int Theirs, int Ours) Kills(BattleLogPlayer first, BattleLogPlayer second) =>
        (second.heroes.Count(h => h.killed), first.heroes.Count(h => h.killed));

    /// <summary>The result key from the first player's side: more fallen heroes on the other side wins.</summary>
    public static string ResultKey(int theirs, int ours) =>
        theirs > ours ? "RESULT_VICTORY" : theirs == ours ? "RESULT_DRAW" : "RESULT_DEFEAT";

    /// <summary>The turns a side played: each side's turn counts once, so half the number, rounded up.</summary>
    public static int TurnCount(int turnNumber) => (turnNumber + 1) / 2;

    /// <summary>The mode's position in the mode icons; an absent or unknown mode counts as the normal one.</summary>
    public static BattleMode Mode(BattleLog log) => log.battleMode is { } mode && Enum.IsDefined(mode) ? mode : BattleMode.Normal;

    /// <summary>Whether the battle replays the same on this client.</summary>
    public static bool CanPlay(BattleLog? log) =>
        log?.replayConfig is { } config && Utils.CanPlayReplay(
            config.heroBalanceInfo,
            config.heroUpgradeInfo,
            true,
            log.clientVersion,
            InformationAsset.Instance.HeroBalanceInfoLastModified,
            InformationAsset.Instance.HeroUpgradeInfoLastModified);

    /// <summary>
    /// The side a replay shows: the second player's when he is the point-of-view player or the one signed in, so
    /// a player's own battle is always seen from his side; otherwise the master's.
    /// </summary>
    public static bool WatchesMaster(BattleLog log, string viewerHid, string ownHid) =>
        log.players.Length < 2 || (log.players[1].hid != viewerHid && log.players[1].hid != ownHid);
}
