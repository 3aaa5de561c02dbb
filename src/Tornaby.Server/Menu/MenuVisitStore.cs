/*
 * Keeps one menu_visits row per uid, made by whichever write comes first, so the writes need no
 * set order. Each write is an upsert naming only its own columns, so on conflict the other
 * counters stay as they were. All of it runs on the caller's transaction and lasts only if that
 * commits.
 */
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Menu;

/// <summary>Reads and counts a player's menu visits inside a request's transaction.</summary>
public static class MenuVisitStore
{
    public static MenuVisits Load(SqliteTransaction data, string uid)
    {
        using var command = data.Command(
            "SELECT main_loads, last_main, shop_visits, last_shop, rate_paid FROM menu_visits WHERE uid = $uid", ("$uid", uid));
        using var row = command.ExecuteReader();
        // Columns are read by position, so the SELECT's order must match these indexes. GetInt64
        // throws on NULL, so columns a first insert leaves out need non-null defaults.
        return row.Read()
            ? new MenuVisits(row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4) != 0)
            : new MenuVisits(0, 0, 0, 0, false);
    }

    public static void CountMain(SqliteTransaction data, string uid, long now) => data.Execute(
        """
        INSERT INTO menu_visits (uid, main_loads, last_main) VALUES ($uid, 1, $now)
        ON CONFLICT (uid) DO UPDATE SET main_loads = main_loads + 1, last_main = $now
        """,
        ("$uid", uid), ("$now", now));

    /// <summary>
    /// In the update, shop_visits means the stored value: 4 becomes 5, even when $now repeats.
    /// </summary>
    public static void CountShop(SqliteTransaction data, string uid, long now) => data.Execute(
        """
        INSERT INTO menu_visits (uid, shop_visits, last_shop) VALUES ($uid, 1, $now)
        ON CONFLICT (uid) DO UPDATE SET shop_visits = shop_visits + 1, last_shop = $now
        """,
        ("$uid", uid), ("$now", now));

    /// <summary>Marks the rating as paid; false when it was paid before.</summary>
    public static bool MarkRatePaid(SqliteTransaction data, string uid) => data.Execute(
        """
        INSERT INTO menu_visits (uid, rate_paid) VALUES ($uid, 1)
        ON CONFLICT (uid) DO UPDATE SET rate_paid = 1 WHERE rate_paid = 0
        """,
        ("$uid", uid)) > 0;
}
