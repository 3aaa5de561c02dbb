using System.Text.Json;
using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Profile;

/// <summary>Reads and writes a player's stored profile inside a request's transaction.</summary>
public static class ProfileStore
{
    private static readonly JsonSerializerOptions Json = JsonSerializerOptions.Default;

    public static ProfileState? Load(SqliteTransaction data, string uid)
    {
        using var command = data.Command("SELECT state FROM profiles WHERE uid = $uid", ("$uid", uid));
        return command.ExecuteScalar() is string text ? JsonSerializer.Deserialize<ProfileState>(text, Json) : null;
    }

    public static void Save(SqliteTransaction data, string uid, ProfileState state) => data.Execute(
        "INSERT INTO profiles (uid, state) VALUES ($uid, $state) ON CONFLICT (uid) DO UPDATE SET state = excluded.state",
        ("$uid", uid), ("$state", JsonSerializer.Serialize(state, Json)));
}
