using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;
using Tornaby.Wire;

namespace Tornaby.Server.Quests;

/// <summary>
/// Where the other features tell the quests what a player did, inside their own transaction. The answer is
/// the new quest document when some quest moved, for the feature to push as "questUpdate" once it has committed.
/// </summary>
public static class QuestProgress
{
    public static JsonObject? Record(SqliteTransaction data, string uid, QuestDeed deed, double now)
    {
        if (QuestBooks.Open(data, uid, now) is not { } books)
        {
            return null;
        }

        var moved = books with { Quests = QuestRules.Record(books.Quests, deed, books.Profile.Deck) };
        if (moved.Quests == books.Quests && QuestStore.Load(data, uid) is not null)
        {
            return null;
        }

        QuestStore.Save(data, uid, moved.Quests);
        return moved.Document;
    }

    /// <summary>Counts a deed of the request's player and pushes the new document when some quest moved.</summary>
    public static void Tell(Link.Request request, QuestDeed deed)
    {
        if (Record(request.Data, request.Player.Uid, deed, Profile.ProfileRequests.Now(request)) is { } document)
        {
            request.Push(Pushes.QuestUpdate, document);
        }
    }
}
