using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages.Stats;

/// <summary>Reads and counts a player's battle statistics inside a request's transaction.</summary>
public static class StatsStore
{
    private static readonly PlayerDocuments<PlayerStats> Documents = new("player_stats");

    public static PlayerStats Load(SqliteTransaction data, string uid)
    {
        return Documents.Load(data, uid) ?? new();
    }

    /// <summary>
    /// Counts one seat of a finished battle: its win state (1, 0, −1), its score as kills, and the heroes of the deck
    /// it brought (entries with "heroId"), the moment it ended, and the blows that killed two or three at once. The battle's payment calls it
    /// in the same transaction.
    /// </summary>
    public static PlayerStats RecordSeat(SqliteTransaction data, string uid, int win, int kills, JsonArray deck, double at, int doubleKills = 0, int tripleKills = 0)
    {
        var heroes = new List<int>();
        foreach (var slot in deck)
        {
            if (slot?["heroId"] is JsonValue hero && hero.TryGetValue<double>(out var id))
            {
                heroes.Add((int)id);
            }
        }

        return RecordBattle(data, uid, new BattleOutcome(win > 0, Math.Max(0, kills), doubleKills, tripleKills, heroes, at));
    }

    /// <summary>Counts a finished battle for the player; the battle's own request calls it in its transaction.</summary>
    public static PlayerStats RecordBattle(SqliteTransaction data, string uid, BattleOutcome battle)
    {
        var stats = Load(data, uid).Add(battle);
        Documents.Save(data, uid, stats);
        return stats;
    }
}
