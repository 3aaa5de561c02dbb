using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Clans;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Donations;

/// <summary>A player's donation counts: today's (basic and special apart), this week's, and his latest request.</summary>
public sealed record DonationPlayer(long Day, int DailyBasic, int DailySpecial, long Week, int Weekly, string? Request);

/// <summary>A request for cards as stored; its chat message carries the same id. Times are unix seconds.</summary>
public sealed record DonationAsk(string MsgId, string Clan, string Uid, int Hero, int CardType, int Total, int Received, long Created, long Expires, bool Closed)
{
    public bool OpenAt(long now) => !Closed && now < Expires && Received < Total;
}

/// <summary>
/// Donation state inside a request's transaction: each player's day and week of giving, the requests for cards and
/// every donation made, under an id of its own, so that each is told and applied once.
/// </summary>
public static class DonationStore
{
    private const string AskColumns = "msg_id, clan, uid, hero, card_type, total, received, created, expires, closed";

    /// <summary>The server's day and its Monday-based week, counted from the epoch.</summary>
    public static (long Day, long Week) Calendar(long now) => (now / 86400, ClanStore.Week(now));

    /// <summary>The player's counts as they stand at <paramref name="now"/>: a new day or week starts at zero.</summary>
    public static DonationPlayer Player(SqliteTransaction data, string uid, long now)
    {
        var (day, week) = Calendar(now);
        using var reader = data.Command(
            "SELECT day, daily_basic, daily_special, week, weekly, request FROM donation_players WHERE uid = $uid", ("$uid", uid)).ExecuteReader();
        if (!reader.Read())
        {
            return new DonationPlayer(day, 0, 0, week, 0, null);
        }

        var stored = new DonationPlayer(
            reader.GetInt64(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3), reader.GetInt32(4), reader.IsDBNull(5) ? null : reader.GetString(5));
        if (stored.Day != day)
        {
            stored = stored with { Day = day, DailyBasic = 0, DailySpecial = 0 };
        }

        return stored.Week == week ? stored : stored with { Week = week, Weekly = 0 };
    }

    public static void Save(SqliteTransaction data, string uid, DonationPlayer player) => data.Execute(
        """
        INSERT INTO donation_players (uid, day, daily_basic, daily_special, week, weekly, request)
        VALUES ($uid, $day, $basic, $special, $week, $weekly, $request)
        ON CONFLICT (uid) DO UPDATE SET day = $day, daily_basic = $basic, daily_special = $special, week = $week, weekly = $weekly, request = $request
        """,
        ("$uid", uid), ("$day", player.Day), ("$basic", player.DailyBasic), ("$special", player.DailySpecial),
        ("$week", player.Week), ("$weekly", player.Weekly), ("$request", player.Request));

    public static void Insert(SqliteTransaction data, DonationAsk ask) => data.Execute(
        $"INSERT INTO donation_requests ({AskColumns}) VALUES ($id, $clan, $uid, $hero, $type, $total, $received, $created, $expires, $closed)",
        ("$id", ask.MsgId), ("$clan", ask.Clan), ("$uid", ask.Uid), ("$hero", ask.Hero), ("$type", ask.CardType), ("$total", ask.Total),
        ("$received", ask.Received), ("$created", ask.Created), ("$expires", ask.Expires), ("$closed", ask.Closed ? 1 : 0));

    public static DonationAsk? Ask(SqliteTransaction data, string? msgId)
    {
        if (string.IsNullOrEmpty(msgId))
        {
            return null;
        }

        using var reader = data.Command($"SELECT {AskColumns} FROM donation_requests WHERE msg_id = $id", ("$id", msgId)).ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    /// <summary>The clan's requests still open at <paramref name="now"/>, oldest first.</summary>
    public static List<DonationAsk> Open(SqliteTransaction data, string clan, long now)
    {
        using var reader = data.Command(
            $"SELECT {AskColumns} FROM donation_requests WHERE clan = $clan AND closed = 0 AND expires > $now AND received < total ORDER BY created",
            ("$clan", clan), ("$now", now)).ExecuteReader();
        var asks = new List<DonationAsk>();
        while (reader.Read())
        {
            asks.Add(Read(reader));
        }

        return asks;
    }

    public static void Received(SqliteTransaction data, string msgId, int received) =>
        data.Execute("UPDATE donation_requests SET received = $received WHERE msg_id = $id", ("$id", msgId), ("$received", received));

    public static void Close(SqliteTransaction data, string msgId) =>
        data.Execute("UPDATE donation_requests SET closed = 1 WHERE msg_id = $id", ("$id", msgId));

    /// <summary>Cards the donor gave that request so far.</summary>
    public static int GivenBy(SqliteTransaction data, string msgId, string donor) => (int)(long)data.Scalar(
        "SELECT COALESCE(SUM(count), 0) FROM donations WHERE msg_id = $id AND donor = $donor", ("$id", msgId), ("$donor", donor))!;

    /// <summary>Records one donation and returns its new id.</summary>
    public static string Donated(SqliteTransaction data, string msgId, string donor, int count, long at)
    {
        var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        data.Execute(
            "INSERT INTO donations (id, msg_id, donor, count, at) VALUES ($id, $msg, $donor, $count, $at)",
            ("$id", id), ("$msg", msgId), ("$donor", donor), ("$count", count), ("$at", at));
        return id;
    }

    private static DonationAsk Read(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetInt32(5),
        reader.GetInt32(6), reader.GetInt64(7), reader.GetInt64(8), reader.GetInt64(9) != 0);
}
