using Microsoft.Data.Sqlite;
using Tornaby.Wire;

namespace Tornaby.Server.Quests;

/// <summary>
/// Starts a quest-point boost for a player and words it as the boost item the client keeps: pushed as
/// "onBoostAdded" when granted, and listed in the sign-in profile's "boostItems" while it runs.
/// </summary>
public static class QuestBoostGrant
{
    /// <summary>The boost's type among the client's boost items.</summary>
    public const int BoostType = 4;

    /// <summary>
    /// A boost granted while another runs follows it: the new one ends its own length after the old one's end,
    /// and the series starts again from its first chest. Null when the player has no profile yet.
    /// </summary>
    public static QuestBoostAdded? Start(SqliteTransaction data, string uid, double rate, int seconds, int[] chests, double now)
    {
        if (QuestBooks.Open(data, uid, now) is not { } books || seconds <= 0 || rate <= 0)
        {
            return null;
        }

        var from = books.Quests.Boost is { } running && running.IsActive(now) ? running.EndsAt : now;
        var started = books with { Quests = books.Quests with { Boost = new StoredQuestBoost(from + seconds, rate, chests, 1) } };
        started = started.Save(data);
        var item = Item(started.Quests.Boost!, now);
        return new QuestBoostAdded(item.BoostType, item.Rate, item.DurationSeconds, item.ChestList, item.UsageLimit, item.MaxUsageLimit, started.Document);
    }

    /// <summary>The running boost as a boost item of the sign-in profile; null without one.</summary>
    public static QuestBoostItem? Running(SqliteTransaction data, string uid, double now) =>
        QuestStore.Load(data, uid)?.Boost is { } boost && boost.IsActive(now) ? Item(boost, now) : null;

    // The client counts the item's length from its receipt, so it carries the seconds left now.
    private static QuestBoostItem Item(StoredQuestBoost boost, double now) => new(BoostType, boost.Rate, boost.SecondsLeft(now), boost.Chests, 0, 0);
}
