using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>
/// The language a player's device last signed in with, as the index of the season texts' arrays, which follow the
/// client's order of languages.
/// </summary>
public static class PassLanguage
{
    public const int English = 1;

    private static readonly string[] Codes = ["fa", "en", "ru", "de", "es", "fr", "ar", "it", "pl", "tr", "cns", "cnt"];

    public static int Of(SqliteTransaction data, string uid) =>
        data.Scalar("SELECT language FROM accounts WHERE uid = $uid", ("$uid", uid)) is string code && Array.IndexOf(Codes, code.ToLowerInvariant()) is >= 0 and var index
            ? index
            : English;
}
