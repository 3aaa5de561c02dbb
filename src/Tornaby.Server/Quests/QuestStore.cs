using Microsoft.Data.Sqlite;
using Tornaby.Server.Storage;

namespace Tornaby.Server.Quests;

/// <summary>Reads and writes a player's quests inside a request's transaction.</summary>
public static class QuestStore
{
    private static readonly PlayerDocuments<QuestState> Documents = new("quest_players");

    public static QuestState? Load(SqliteTransaction data, string uid) => Documents.Load(data, uid);

    public static void Save(SqliteTransaction data, string uid, QuestState state) => Documents.Save(data, uid, state);
}
