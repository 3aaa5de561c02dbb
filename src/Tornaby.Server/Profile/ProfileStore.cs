using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Profile;

/// <summary>Reads and writes a player's stored profile inside a request's transaction.</summary>
public static class ProfileStore
{
    private static readonly PlayerDocuments<ProfileState> Documents = new("profiles");

    public static ProfileState? Load(SqliteTransaction data, string uid) => Documents.Load(data, uid);

    public static void Save(SqliteTransaction data, string uid, ProfileState state) => Documents.Save(data, uid, state);
}
