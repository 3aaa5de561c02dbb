using Microsoft.Data.Sqlite;
using Tornaby.Server.Profile;

namespace Tornaby.Server.Quests;

/// <summary>
/// A player's quests and profile read together, refreshed to a moment; every quest request and every deed
/// goes through here so the stored quests never lag behind the clock.
/// </summary>
public sealed record QuestBooks(string Uid, QuestState Quests, ProfileState Profile, double Now)
{
    public static QuestBooks? Open(SqliteTransaction data, string uid, double now)
    {
        if (ProfileStore.Load(data, uid) is not { } profile)
        {
            return null;
        }

        var quests = QuestStore.Load(data, uid) ?? QuestRules.Create(now);
        return new QuestBooks(uid, QuestRules.Refresh(quests, uid, profile.Experience, profile.Deck, now), profile, now);
    }

    public System.Text.Json.Nodes.JsonObject Document => QuestDocument.Build(Quests, Profile.Experience, Now);

    /// <summary>The record of <see cref="Document"/>.</summary>
    public Wire.QuestInfo Info => QuestDocument.Info(Quests, Profile.Experience, Now);

    /// <summary>Stores both, refreshing the quests once more for what the change has made due.</summary>
    public QuestBooks Save(SqliteTransaction data)
    {
        var refreshed = this with { Quests = QuestRules.Refresh(Quests, Uid, Profile.Experience, Profile.Deck, Now) };
        QuestStore.Save(data, Uid, refreshed.Quests);
        ProfileStore.Save(data, Uid, refreshed.Profile);
        return refreshed;
    }
}
