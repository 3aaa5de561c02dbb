using System.Text.Json.Nodes;

namespace Tornaby.Server.Quests;

/// <summary>
/// The quest document the client holds, from the stored quests at a moment: every wait becomes the seconds
/// left from now, and the document is always whole.
/// </summary>
public static class QuestDocument
{
    public static JsonObject Build(QuestState state, long experience, double now) => new()
    {
        ["isQuestFeatureAvailable"] = true,
        ["questPoint"] = state.Points,
        ["slots"] = new JsonArray([.. state.Slots.Select(slot => Slot(slot, experience, now))]),
        ["freeQuests"] = new JsonArray([.. state.Free.Select(free => Free(free, now))]),
        ["chestType"] = QuestRules.ChestType(state, now),
        ["chestQP"] = QuestRules.ChestPoints,
        ["freeSkipTimeInSeconds"] = SkipWait(state.FreeSkipAt, now),
        ["freeQuestSkipByAdTimeMins"] = QuestRules.SkipByAdMinutes,
        ["skipQuestPrice"] = QuestRules.SkipPrice,
        ["questPointBoost"] = state.Boost is { } boost && boost.IsActive(now)
            ? new JsonObject { ["chestIndex"] = boost.ChestIndex, ["remainingTime"] = boost.SecondsLeft(now) }
            : null,
    };

    public static JsonObject Quest(StoredQuest quest, double now)
    {
        var kind = QuestBook.Find(quest.Kind);
        var data = kind.WithHero ? new JsonArray(quest.Target, quest.Hero) : new JsonArray(quest.Target);
        return new JsonObject
        {
            ["questID"] = quest.Id,
            ["category"] = kind.Category,
            ["type"] = kind.Name,
            ["descKey"] = kind.TextKey,
            ["templateDescription"] = new JsonObject
            {
                ["title"] = kind.TitleKey,
                ["rawText"] = kind.TextKey,
                ["dataArray"] = data,
                ["heroDataIndex"] = kind.WithHero ? 1 : -1,
            },
            ["current"] = quest.Current,
            ["target"] = quest.Target,
            ["completed"] = quest.Completed,
            ["prize"] = Prize(quest.Prize),
            ["timeSinceCreate"] = (int)Math.Max(0, now - quest.CreatedAt),
        };
    }

    public static JsonObject Prize(StoredPrize prize) => new()
    {
        ["type"] = prize.Type,
        ["prizeIndex"] = prize.Tier,
        ["amount"] = prize.Amount,
        ["questPoint"] = prize.Points,
    };

    private static JsonObject Slot(StoredSlot slot, long experience, double now) => new()
    {
        ["quest"] = slot.Quest is { } quest ? Quest(quest, now) : null,
        ["locked"] = QuestRules.IsLocked(slot, experience),
        ["unlockXP"] = slot.UnlockXp,
        ["timeInSeconds"] = slot.Quest is null ? Left(slot.DueAt, now) : 0,
        ["skipCDVideoAd"] = slot.Quest is null && !QuestRules.IsLocked(slot, experience),
    };

    private static JsonObject Free(StoredFreeQuest free, double now) => new()
    {
        ["state"] = free.Off ? 0 : free.ReadyAt <= now ? 2 : 1,
        ["prize"] = Prize(free.Prize),
        ["hasSkipByAd"] = !free.Off && free.ReadyAt > now,
        ["timeInSeconds"] = free.Off ? 0 : Left(free.ReadyAt, now),
    };

    // The free skip may lie in the past: the client counts a skip free only some seconds past it, so a skip
    // that has long been free is sent as such, up to a day back.
    private static int SkipWait(double at, double now) => (int)Math.Ceiling(Math.Max(-86400, at - now));

    // Whole seconds, rounded up so a client never sees a wait end before the server's.
    private static int Left(double at, double now) => (int)Math.Ceiling(Math.Max(0, at - now));
}
