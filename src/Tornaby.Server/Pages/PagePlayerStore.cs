/*
 * Keeps one page_players row per player, holding referral and name-change state as a PagePlayer
 * record. Get is the way in: it reads the row by uid, or inserts one with an unused referral code.
 * Callers then change a copy of the immutable record and hand it to Save, which only updates, so a
 * Get must come first. Reads go through Read, and every statement runs in the caller's
 * transaction.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Pages;

/// <summary>Reads and writes <see cref="PagePlayer"/> rows inside a request's transaction.</summary>
public static class PagePlayerStore
{
    /// <summary>Referral codes are longer than a public id and use the same easily read letters.</summary>
    public const int CodeLength = 8;

    private const string Readable = "23456789ABCDEFGHJKLMNPQRSTUVWXYZ";
    /// <summary>
    /// Read takes these columns by position, so a change of order here must be made there too.
    /// </summary>
    private const string Columns = "uid, referral_code, referred_by, referral_state, name_changes, claimed_awards";

    /// <summary>The player's row, made with a fresh referral code the first time it is asked for.</summary>
    public static PagePlayer Get(SqliteTransaction data, string uid)
    {
        if (One(data, $"SELECT {Columns} FROM page_players WHERE uid = $uid", ("$uid", uid)) is { } known)
        {
            return known;
        }

        var code = NewCode();
        // Draws again until no row holds the code, since ByCode must lead to one player.
        while (ByCode(data, code) is not null)
        {
            code = NewCode();
        }

        // Repeats the values the INSERT writes, as the row is not read back; change a starting
        // value in both.
        var player = new PagePlayer(uid, code, null, ReferralState.NotEntered, 0, []);
        data.Execute(
            "INSERT INTO page_players (uid, referral_code, referred_by, referral_state, name_changes, claimed_awards) VALUES ($uid, $code, NULL, 0, 0, '[]')",
            ("$uid", uid), ("$code", code));
        return player;
    }

    public static PagePlayer? ByCode(SqliteTransaction data, string code) =>
        One(data, $"SELECT {Columns} FROM page_players WHERE referral_code = $code", ("$code", code));

    /// <summary>The players who entered this player's code, first entered first.</summary>
    public static List<PagePlayer> Invited(SqliteTransaction data, string uid)
    {
        using var command = data.Command($"SELECT {Columns} FROM page_players WHERE referred_by = $uid ORDER BY rowid", ("$uid", uid));
        using var reader = command.ExecuteReader();
        var players = new List<PagePlayer>();
        while (reader.Read())
        {
            players.Add(Read(reader));
        }

        return players;
    }

    /// <summary>
    /// Writes the four changeable columns and leaves the referral code as Get made it; a uid
    /// without a row changes nothing.
    /// </summary>
    public static void Save(SqliteTransaction data, PagePlayer player) => data.Execute(
        """
        UPDATE page_players SET referred_by = $by, referral_state = $state, name_changes = $changes, claimed_awards = $claimed
        WHERE uid = $uid
        """,
        ("$uid", player.Uid), ("$by", player.ReferredBy), ("$state", (int)player.ReferralState),
        ("$changes", player.NameChanges), ("$claimed", JsonSerializer.Serialize(player.ClaimedAwards)));

    private static string NewCode() => RandomNumberGenerator.GetString(Readable, CodeLength);

    private static PagePlayer? One(SqliteTransaction data, string sql, params (string, object?)[] parameters)
    {
        using var command = data.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        return reader.Read() ? Read(reader) : null;
    }

    /// <summary>
    /// A null referred_by means no code was entered; claimed_awards is a JSON array, and a JSON
    /// null reads as an empty list.
    /// </summary>
    private static PagePlayer Read(SqliteDataReader reader) => new(
        reader.GetString(0),
        reader.GetString(1),
        reader.IsDBNull(2) ? null : reader.GetString(2),
        (ReferralState)reader.GetInt32(3),
        reader.GetInt32(4),
        JsonSerializer.Deserialize<int[]>(reader.GetString(5)) ?? []);
}
