using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>A player's platform records inside a request's transaction: video views and the offered video gold, reports of outside services.</summary>
public static class PlatformStore
{
    /// <summary>Counts a view of the day; false when the day's views are used up.</summary>
    public static bool CountView(SqliteTransaction data, string uid, long day, int maxPerDay)
    {
        Ensure(data, uid);
        return data.Execute(
            """
            UPDATE platform_players
            SET video_views = CASE WHEN video_day = $day THEN video_views + 1 ELSE 1 END, video_day = $day
            WHERE uid = $uid AND (video_day <> $day OR video_views < $max)
            """,
            ("$uid", uid), ("$day", day), ("$max", maxPerDay)) > 0;
    }

    /// <summary>Keeps a counted view for the one reward that pays only after a video (the daily offer's video gems).</summary>
    public static void KeepViewCredit(SqliteTransaction data, string uid) =>
        data.Execute("UPDATE platform_players SET video_credit = 1 WHERE uid = $uid", ("$uid", uid));

    /// <summary>Spends the kept view; false when no counted view waits.</summary>
    public static bool SpendViewCredit(SqliteTransaction data, string uid) =>
        data.Execute("UPDATE platform_players SET video_credit = 0 WHERE uid = $uid AND video_credit > 0", ("$uid", uid)) > 0;

    public static int ViewsOn(SqliteTransaction data, string uid, long day)
    {
        using var command = data.Command("SELECT video_views FROM platform_players WHERE uid = $uid AND video_day = $day", ("$uid", uid), ("$day", day));
        return command.ExecuteScalar() is long views ? (int)views : 0;
    }

    /// <summary>The gold the next watched video pays; a new battle replaces an unclaimed offer.</summary>
    public static void OfferVideoGold(SqliteTransaction data, string uid, int gold)
    {
        Ensure(data, uid);
        data.Execute("UPDATE platform_players SET video_gold = $gold WHERE uid = $uid", ("$uid", uid), ("$gold", gold));
    }

    /// <summary>Takes the offered video gold, once.</summary>
    public static int TakeVideoGold(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT video_gold FROM platform_players WHERE uid = $uid", ("$uid", uid));
        var gold = command.ExecuteScalar() is long value ? (int)value : 0;
        if (gold > 0)
        {
            data.Execute("UPDATE platform_players SET video_gold = 0 WHERE uid = $uid", ("$uid", uid));
        }

        return gold;
    }

    /// <summary>Keeps the first report of an outside service; later ones are ignored.</summary>
    public static void KeepFirst(SqliteTransaction data, string uid, string column, string value)
    {
        Ensure(data, uid);
        var sql = column switch
        {
            "attribution" => "UPDATE platform_players SET attribution = $value WHERE uid = $uid AND attribution IS NULL",
            "metrica_id" => "UPDATE platform_players SET metrica_id = $value WHERE uid = $uid AND metrica_id IS NULL",
            _ => throw new ArgumentOutOfRangeException(nameof(column)),
        };
        data.Execute(sql, ("$uid", uid), ("$value", value));
    }

    public static string? Read(SqliteTransaction data, string uid, string column)
    {
        var sql = column switch
        {
            "attribution" => "SELECT attribution FROM platform_players WHERE uid = $uid",
            "metrica_id" => "SELECT metrica_id FROM platform_players WHERE uid = $uid",
            _ => throw new ArgumentOutOfRangeException(nameof(column)),
        };
        using var command = data.Command(sql, ("$uid", uid));
        return command.ExecuteScalar() as string;
    }

    private static void Ensure(SqliteTransaction data, string uid) =>
        data.Execute("INSERT INTO platform_players (uid) VALUES ($uid) ON CONFLICT (uid) DO NOTHING", ("$uid", uid));
}
