/*
 * Reads and writes rows of the accounts table, running each statement on the transaction the
 * caller passes, so its changes commit or roll back with the caller's other work. The lookups
 * differ in their filter and share One, which turns the first matching row into an Account or
 * gives null. An update whose uid matches no row changes nothing.
 */
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Accounts;

/// <summary>Reads and writes accounts inside a request's transaction.</summary>
public static class AccountStore
{
    /// <summary>
    /// One reads these by position, so their order must match its ordinals: uid is 0, the integer
    /// tutorial is 4 and profile is 5.
    /// </summary>
    private const string Columns = "uid, hid, did, name, tutorial, profile";

    public static Account? ByUid(SqliteTransaction data, string uid) =>
        One(data, $"SELECT {Columns} FROM accounts WHERE uid = $uid", ("$uid", uid));

    public static Account? ByHid(SqliteTransaction data, string hid) =>
        One(data, $"SELECT {Columns} FROM accounts WHERE hid = $hid", ("$hid", hid));

    /// <summary>The account that last signed in from a device, if any.</summary>
    public static Account? ByDevice(SqliteTransaction data, string did) =>
        One(data, $"SELECT {Columns} FROM accounts WHERE did = $did ORDER BY last_login DESC LIMIT 1", ("$did", did));

    /// <summary>
    /// $now fills both created and last_login, so ByDevice can rank a new account at once; Touch
    /// later moves only last_login.
    /// </summary>
    public static void Insert(SqliteTransaction data, Account account, Visit visit) => data.Execute(
        """
        INSERT INTO accounts (uid, hid, did, name, tutorial, store, language, version, created, last_login, profile)
        VALUES ($uid, $hid, $did, $name, $tutorial, $store, $language, $version, $now, $now, $profile)
        """,
        ("$uid", account.Uid), ("$hid", account.Hid), ("$did", account.Did), ("$name", account.Name),
        ("$tutorial", account.Tutorial), ("$store", visit.Store), ("$language", visit.Language),
        ("$version", visit.Version), ("$now", visit.Time), ("$profile", account.Profile));

    /// <summary>Records a sign-in: the device it came from and what the client said about itself.</summary>
    public static void Touch(SqliteTransaction data, string uid, string did, Visit visit) => data.Execute(
        """
        UPDATE accounts SET did = $did, store = $store, language = $language, version = $version, last_login = $now
        WHERE uid = $uid
        """,
        ("$uid", uid), ("$did", did), ("$store", visit.Store), ("$language", visit.Language),
        ("$version", visit.Version), ("$now", visit.Time));

    /// <summary>
    /// A negative value means the tutorial is over: NameEvents stores -1 after the naming and
    /// refuses another naming below 0.
    /// </summary>
    public static void SetTutorial(SqliteTransaction data, string uid, int tutorial) =>
        data.Execute("UPDATE accounts SET tutorial = $tutorial WHERE uid = $uid", ("$uid", uid), ("$tutorial", tutorial));

    public static void SetName(SqliteTransaction data, string uid, string name) =>
        data.Execute("UPDATE accounts SET name = $name WHERE uid = $uid", ("$uid", uid), ("$name", name));

    private static Account? One(SqliteTransaction data, string sql, params (string, object?)[] parameters)
    {
        using var command = data.Command(sql, parameters);
        using var reader = command.ExecuteReader();
        // Later rows are ignored, so a filter that can match several needs its own ORDER BY, as in
        // ByDevice. GetString throws on NULL.
        return reader.Read()
            ? new Account(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4), reader.GetString(5))
            : null;
    }
}
