using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server;

/// <summary>Which account each sign-in identity belongs to, inside a request's transaction.</summary>
public static class LinkStore
{
    public static string? Owner(SqliteTransaction data, string identity)
    {
        using var command = data.Command("SELECT uid FROM platform_links WHERE identity = $identity", ("$identity", identity));
        return command.ExecuteScalar() as string;
    }

    /// <summary>The identity of that kind the account is linked to, if any.</summary>
    public static string? IdentityOf(SqliteTransaction data, string uid, int kind)
    {
        using var command = data.Command("SELECT identity FROM platform_links WHERE uid = $uid AND kind = $kind", ("$uid", uid), ("$kind", kind));
        return command.ExecuteScalar() as string;
    }

    public static bool HasAny(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT 1 FROM platform_links WHERE uid = $uid LIMIT 1", ("$uid", uid));
        return command.ExecuteScalar() is not null;
    }

    public static void Link(SqliteTransaction data, string identity, int kind, string uid, string secretHash) =>
        data.Execute("INSERT INTO platform_links (identity, kind, uid, secret) VALUES ($identity, $kind, $uid, $secret)",
            ("$identity", identity), ("$kind", kind), ("$uid", uid), ("$secret", secretHash));

    /// <summary>The hash of the pass phrase that proves the identity; null for a link made before phrases were asked.</summary>
    public static string? SecretOf(SqliteTransaction data, string identity)
    {
        using var command = data.Command("SELECT secret FROM platform_links WHERE identity = $identity", ("$identity", identity));
        return command.ExecuteScalar() as string;
    }

    public static void SetSecret(SqliteTransaction data, string identity, string secretHash) =>
        data.Execute("UPDATE platform_links SET secret = $secret WHERE identity = $identity", ("$identity", identity), ("$secret", secretHash));

    /// <summary>Marks the link reward as paid; false when it was paid before.</summary>
    public static bool MarkRewardPaid(SqliteTransaction data, string uid)
    {
        data.Execute("INSERT INTO platform_players (uid) VALUES ($uid) ON CONFLICT (uid) DO NOTHING", ("$uid", uid));
        return data.Execute("UPDATE platform_players SET link_paid = 1 WHERE uid = $uid AND link_paid = 0", ("$uid", uid)) > 0;
    }
}
