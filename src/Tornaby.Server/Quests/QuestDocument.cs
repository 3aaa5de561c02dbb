using System.Text.Json.Nodes;
using Tornaby.Server.Link;
using Tornaby.Wire;

namespace Tornaby.Server.Quests;

/// <summary>
/// The quest document the client holds, from the stored quests at a moment: every wait becomes the seconds
/// left from now, and the document is always whole.
/// </summary>
public static class QuestDocument
{
    public static JsonObject Build(QuestState state, long experience, double now) => WireTree.Of(Info(state, experience, now));

    /// <summary>The record of <see cref="Build"/>.</summary>
    public static QuestInfo Info(QuestState state, long experience, double now)
    {
        ArgumentNullException.ThrowIfNull(state);
        return new(
            true,
            state.Points,
            [.. state.Slots.Select(slot => Slot(slot, experience, now))],
            [.. state.Free.Select(free => Free(free, now))],
            QuestRules.ChestType(state, now),
            QuestRules.ChestPoints,
            SkipWait(state.FreeSkipAt, now),
            QuestRules.SkipByAdMinutes,
            QuestRules.SkipPrice,
            state.Boost is { } boost && boost.IsActive(now) ? new QuestPointBoost(boost.ChestIndex, boost.SecondsLeft(now)) : null);
    }

    public static JsonObject Quest(StoredQuest quest, double now) => WireTree.Of(Entry(quest, now));

    public static JsonObject Prize(StoredPrize prize) => WireTree.Of(PrizeOf(prize));

    private static BookQuest Entry(StoredQuest quest, double now)
    {
        var kind = QuestBook.Find(quest.Kind);
        int[] data = kind.WithHero ? [quest.Target, quest.Hero] : [quest.Target];
        return new(
            quest.Id,
            kind.Category,
            kind.Name,
            kind.TextKey,
            new QuestText(kind.TitleKey, kind.TextKey, data, kind.WithHero ? 1 : -1),
            quest.Current,
            quest.Target,
            quest.Completed,
            PrizeOf(quest.Prize),
            (int)Math.Max(0, now - quest.CreatedAt));
    }

    private static BookPrize PrizeOf(StoredPrize prize) => new(prize.Type, prize.Tier, prize.Amount, prize.Points);

    private static QuestSlot Slot(StoredSlot slot, long experience, double now) => new(
        slot.Quest is { } quest ? Entry(quest, now) : null,
        QuestRules.IsLocked(slot, experience),
        slot.UnlockXp,
        slot.Quest is null ? Left(slot.DueAt, now) : 0,
        slot.Quest is null && !QuestRules.IsLocked(slot, experience));

    private static FreeQuestDocument Free(StoredFreeQuest free, double now) => new(
        free.Off ? 0 : free.ReadyAt <= now ? 2 : 1,
        PrizeOf(free.Prize),
        !free.Off && free.ReadyAt > now,
        free.Off ? 0 : Left(free.ReadyAt, now));

    // The free skip may lie in the past: the client counts a skip free only some seconds past it, so a skip
    // that has long been free is sent as such, up to a day back.
    private static int SkipWait(double at, double now) => (int)Math.Ceiling(Math.Max(-86400, at - now));

    // Whole seconds, rounded up so a client never sees a wait end before the server's.
    private static int Left(double at, double now) => (int)Math.Ceiling(Math.Max(0, at - now));
}
