using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;
using Tornaby.Wire;

namespace Tornaby.Server.Clans;

/// <summary>
/// Clans, their members and the join requests waiting, inside a request's transaction. A player is in one clan at
/// most (the members table is keyed by account); every membership question of the other clan features is asked here.
/// </summary>
public static class ClanStore
{
    /// <summary>Public clan ids use the same easily read letters as the other codes players type.</summary>
    private const string Readable = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    private const int HidLength = 7;

    private const string ClanColumns =
        "id, hid, name, description, badge, location, join_type, min_trophy, max_members, trophy, war_trophy, war_activation, resident, created";

    private const string MemberColumns =
        "m.uid, a.hid, a.name, m.clan, m.role, m.joined, m.weekly_donations, m.donations_week";

    private const string MemberJoin = "FROM clan_members m JOIN accounts a ON a.uid = m.uid";

    /// <summary>The server's week, Monday to Sunday, counted from the epoch, of a moment in unix seconds.</summary>
    public static long Week(long now) => ((now / 86400) + 3) / 7;

    /// <summary>The member's cards given in the clan this week grow by the count; a new week starts them again.</summary>
    public static void AddWeeklyDonations(SqliteTransaction data, string uid, int count, long now) => data.Execute(
        """
        UPDATE clan_members
        SET weekly_donations = CASE WHEN donations_week = $week THEN weekly_donations + $count ELSE $count END, donations_week = $week
        WHERE uid = $uid
        """,
        ("$uid", uid), ("$count", count), ("$week", Week(now)));

    public static StoredClan? ById(SqliteTransaction data, string? id) => string.IsNullOrEmpty(id)
        ? null
        : OneClan(data, $"SELECT {ClanColumns} FROM clans WHERE id = $id", ("$id", id));

    public static StoredClan? ByHid(SqliteTransaction data, string hid) =>
        OneClan(data, $"SELECT {ClanColumns} FROM clans WHERE hid = $hid", ("$hid", hid));

    /// <summary>The membership of the account, or none when it is in no clan.</summary>
    public static StoredMember? MemberOf(SqliteTransaction data, string uid) =>
        OneMember(data, $"SELECT {MemberColumns} {MemberJoin} WHERE m.uid = $uid", ("$uid", uid));

    /// <summary>The membership of the player with this public id, or none.</summary>
    public static StoredMember? MemberByHid(SqliteTransaction data, string hid) =>
        OneMember(data, $"SELECT {MemberColumns} {MemberJoin} WHERE a.hid = $hid", ("$hid", hid));

    /// <summary>The id of the account's clan, or null.</summary>
    public static string? ClanOf(SqliteTransaction data, string uid) => data.Scalar(
        "SELECT clan FROM clan_members WHERE uid = $uid", ("$uid", uid)) as string;

    /// <summary>The account's role in its clan, or null when it is in none.</summary>
    public static ClanRole? RoleOf(SqliteTransaction data, string uid) =>
        data.Scalar("SELECT role FROM clan_members WHERE uid = $uid", ("$uid", uid)) is long role ? (ClanRole)role : null;

    /// <summary>The clan's members, first joined first.</summary>
    public static List<StoredMember> Members(SqliteTransaction data, string clanId)
    {
        using var command = data.Command(
            $"SELECT {MemberColumns} {MemberJoin} WHERE m.clan = $clan ORDER BY m.joined, m.rowid", ("$clan", clanId));
        using var reader = command.ExecuteReader();
        var members = new List<StoredMember>();
        while (reader.Read())
        {
            members.Add(ReadMember(reader));
        }

        return members;
    }

    public static int MemberCount(SqliteTransaction data, string clanId) =>
        (int)(long)data.Scalar("SELECT COUNT(*) FROM clan_members WHERE clan = $clan", ("$clan", clanId))!;

    /// <summary>Stores a new clan under fresh ids and returns it as stored.</summary>
    public static StoredClan Insert(SqliteTransaction data, StoredClan clan)
    {
        var stored = clan with { Id = NewId(), Hid = NewHid(data) };
        data.Execute(
            $"INSERT INTO clans ({ClanColumns}) VALUES ($id, $hid, $name, $description, $badge, $location, $join, $min, $max, $trophy, $war, $activation, $resident, $created)",
            ("$id", stored.Id), ("$hid", stored.Hid), ("$name", stored.Name), ("$description", stored.Description),
            ("$badge", stored.Badge), ("$location", stored.Location), ("$join", (int)stored.JoinType),
            ("$min", stored.MinTrophy), ("$max", stored.MaxMembers), ("$trophy", stored.Trophy),
            ("$war", stored.WarTrophy), ("$activation", stored.WarActivation ? 1 : 0), ("$resident", stored.Resident ? 1 : 0),
            ("$created", stored.Created));
        return stored;
    }

    /// <summary>Writes the settings a leader may change: description, badge, location, join type and trophies.</summary>
    public static void SaveSettings(SqliteTransaction data, StoredClan clan) => data.Execute(
        "UPDATE clans SET description = $description, badge = $badge, location = $location, join_type = $join, min_trophy = $min WHERE id = $id",
        ("$id", clan.Id), ("$description", clan.Description), ("$badge", clan.Badge), ("$location", clan.Location),
        ("$join", (int)clan.JoinType), ("$min", clan.MinTrophy));

    public static void SetTrophy(SqliteTransaction data, string clanId, int trophy) =>
        data.Execute("UPDATE clans SET trophy = $trophy WHERE id = $id", ("$id", clanId), ("$trophy", trophy));

    /// <summary>Makes the account a member; it must be in no clan. Its join requests elsewhere are dropped.</summary>
    public static void AddMember(SqliteTransaction data, string uid, string clanId, ClanRole role, long at)
    {
        data.Execute(
            "INSERT INTO clan_members (uid, clan, role, joined) VALUES ($uid, $clan, $role, $at)",
            ("$uid", uid), ("$clan", clanId), ("$role", (int)role), ("$at", at));
        data.Execute("DELETE FROM clan_join_requests WHERE uid = $uid", ("$uid", uid));
    }

    public static void RemoveMember(SqliteTransaction data, string uid) =>
        data.Execute("DELETE FROM clan_members WHERE uid = $uid", ("$uid", uid));

    public static void SetRole(SqliteTransaction data, string uid, ClanRole role) =>
        data.Execute("UPDATE clan_members SET role = $role WHERE uid = $uid", ("$uid", uid), ("$role", (int)role));

    /// <summary>Forgets a clan nobody is left in, with the requests that wait on it.</summary>
    public static void Delete(SqliteTransaction data, string clanId)
    {
        data.Execute("DELETE FROM clan_join_requests WHERE clan = $clan", ("$clan", clanId));
        data.Execute("DELETE FROM clans WHERE id = $clan", ("$clan", clanId));
    }

    /// <summary>Records that the account asks to join; false when it already asked this clan.</summary>
    public static bool AskToJoin(SqliteTransaction data, string uid, string clanId, long at) => data.Execute(
        "INSERT OR IGNORE INTO clan_join_requests (uid, clan, at) VALUES ($uid, $clan, $at)",
        ("$uid", uid), ("$clan", clanId), ("$at", at)) > 0;

    public static bool HasAsked(SqliteTransaction data, string uid, string clanId) => data.Scalar(
        "SELECT 1 FROM clan_join_requests WHERE uid = $uid AND clan = $clan", ("$uid", uid), ("$clan", clanId)) is not null;

    /// <summary>Drops one request; true when there was one.</summary>
    public static bool DropJoinRequest(SqliteTransaction data, string uid, string clanId) => data.Execute(
        "DELETE FROM clan_join_requests WHERE uid = $uid AND clan = $clan", ("$uid", uid), ("$clan", clanId)) > 0;

    /// <summary>The requests waiting on a clan, oldest first, as (account, asked at).</summary>
    public static List<(string Uid, long At)> JoinRequests(SqliteTransaction data, string clanId)
    {
        using var command = data.Command(
            "SELECT uid, at FROM clan_join_requests WHERE clan = $clan ORDER BY at, rowid", ("$clan", clanId));
        using var reader = command.ExecuteReader();
        var requests = new List<(string, long)>();
        while (reader.Read())
        {
            requests.Add((reader.GetString(0), reader.GetInt64(1)));
        }

        return requests;
    }

    /// <summary>
    /// Clans whose name holds the text (any case; every clan for an empty text), in the location when one is given,
    /// with at least the war trophies and a member count within the bounds, most war trophies first.
    /// </summary>
    public static List<(StoredClan Clan, int Members)> Search(
        SqliteTransaction data, string text, string location, int minWarTrophy, int minMembers, int maxMembers, int limit)
    {
        using var command = data.Command(
            $"""
            SELECT {ClanColumns}, (SELECT COUNT(*) FROM clan_members m WHERE m.clan = c.id) AS members
            FROM clans c
            WHERE ($text = '' OR instr(lower(name), lower($text)) > 0 OR hid = upper($text))
              AND ($location = '' OR location = $location)
              AND war_trophy >= $war
              AND members >= $min AND members <= $max
            ORDER BY war_trophy DESC, trophy DESC, created
            LIMIT $limit
            """,
            ("$text", text), ("$location", location), ("$war", minWarTrophy), ("$min", minMembers), ("$max", maxMembers),
            ("$limit", limit));
        using var reader = command.ExecuteReader();
        var clans = new List<(StoredClan, int)>();
        while (reader.Read())
        {
            clans.Add((ReadClan(reader), reader.GetInt32(14)));
        }

        return clans;
    }

    /// <summary>Every clan's id, the seeded ones first, for the residents' rounds.</summary>
    public static List<string> ResidentClans(SqliteTransaction data)
    {
        using var command = data.Command("SELECT id FROM clans WHERE resident = 1 ORDER BY created, rowid");
        using var reader = command.ExecuteReader();
        var ids = new List<string>();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }

    private static string NewId() => RandomNumberGenerator.GetHexString(24, lowercase: true);

    private static string NewHid(SqliteTransaction data)
    {
        var hid = RandomNumberGenerator.GetString(Readable, HidLength);
        while (ByHid(data, hid) is not null)
        {
            hid = RandomNumberGenerator.GetString(Readable, HidLength);
        }

        return hid;
    }

    private static StoredClan? OneClan(SqliteTransaction data, string sql, params (string, object?)[] parameters)
    {
        using var command = data.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadClan(reader) : null;
    }

    private static StoredMember? OneMember(SqliteTransaction data, string sql, params (string, object?)[] parameters)
    {
        using var command = data.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? ReadMember(reader) : null;
    }

    private static StoredClan ReadClan(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4),
        reader.GetString(5), (ClanJoinType)reader.GetInt32(6), reader.GetInt32(7), reader.GetInt32(8), reader.GetInt32(9),
        reader.GetInt32(10), reader.GetInt64(11) != 0, reader.GetInt64(12) != 0, reader.GetInt64(13));

    private static StoredMember ReadMember(SqliteDataReader reader) => new(
        reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), (ClanRole)reader.GetInt32(4),
        reader.GetInt64(5), reader.GetInt32(6), reader.GetInt64(7));
}
