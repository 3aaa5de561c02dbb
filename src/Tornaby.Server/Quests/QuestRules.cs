using Tornaby.Rules;

namespace Tornaby.Server.Quests;

/// <summary>
/// How quests move on the server's clock: a new player's quests, refreshing what has come due (an empty slot's
/// next quest, a free quest that waited long enough, a slot the experience opens), and the deeds that advance them.
/// </summary>
public static class QuestRules
{
    public const double SlotCooldown = 600;
    public const double FreeSkipEvery = 86400;
    public const int SkipPrice = 20;
    public const int ChestPoints = 100;
    public const int SkipByAdMinutes = 30;

    /// <summary>Experience at which each slot opens.</summary>
    public static readonly int[] UnlockXp = [0, 0, 40];

    /// <summary>Seconds each free quest waits again after its claim; the first is ready at once for a new player.</summary>
    public static readonly double[] FreeWaits = [4 * 3600, 8 * 3600, 12 * 3600];

    /// <summary>The chests the bar opens, in turn.</summary>
    public static readonly int[] ChestCycle = [4, 6, 7];

    public static QuestState Create(double now) => new()
    {
        Slots = [new StoredSlot(QuestBook.Intro(1, "win", 0, now), now, 0), new StoredSlot(QuestBook.Intro(2, "openChest", 2, now), now, 0), new StoredSlot(null, now, UnlockXp[2])],
        NextId = 3,
        Free = [new StoredFreeQuest(false, now, QuestBook.FreePrize(0)), new StoredFreeQuest(false, now + 7200, QuestBook.FreePrize(1)), new StoredFreeQuest(true, now, QuestBook.FreePrize(2))],
        FreeSkipAt = now - 60,
    };

    /// <summary>The chest the full bar opens: the boost's series first while it runs, else the cycle.</summary>
    public static int ChestType(QuestState state, double now) =>
        state.Boost is { } boost && boost.IsActive(now) && boost.NextChest is { } next ? next : ChestCycle[state.ChestsClaimed % ChestCycle.Length];

    /// <summary>A prize's points, raised by a running boost by the same rule the client shows them with.</summary>
    public static int Points(QuestState state, int points, double now) =>
        state.Boost is { } boost && boost.IsActive(now) ? QuestPoints.Boosted(points, (float)boost.Rate) : points;

    public static bool IsLocked(StoredSlot slot, long experience) => experience < slot.UnlockXp;

    /// <summary>Fills every open empty slot whose wait has passed with a quest unlike the others.</summary>
    public static QuestState Refresh(QuestState state, string uid, long experience, int[] deck, double now)
    {
        var slots = new List<StoredSlot>(state.Slots);
        var next = state.NextId;
        for (var i = 0; i < slots.Count; i++)
        {
            if (slots[i].Quest is null && !IsLocked(slots[i], experience) && slots[i].DueAt <= now)
            {
                var held = slots.Where(s => s.Quest is not null).Select(s => s.Quest!.Kind).ToList();
                slots[i] = slots[i] with { Quest = QuestBook.Draw(next, uid, held, deck, now) };
                next++;
            }
        }

        // A boost that ran out is gone, so no document ever carries a passed countdown.
        var boost = state.Boost is { } running && running.IsActive(now) ? running : null;
        return state with { Slots = slots, NextId = next, Boost = boost };
    }

    /// <summary>Counts a deed on every quest it fits; a hero quest counts wins fought with its hero in the deck.</summary>
    public static QuestState Record(QuestState state, QuestDeed deed, int[] deck, int times = 1)
    {
        var changed = false;
        var slots = state.Slots.ConvertAll(slot =>
        {
            if (slot.Quest is not { Completed: false } quest || !Counts(QuestBook.Find(quest.Kind), quest, deed, deck))
            {
                return slot;
            }

            changed = true;
            return slot with { Quest = quest with { Current = Math.Min(quest.Target, quest.Current + times) } };
        });
        return changed ? state with { Slots = slots } : state;
    }

    private static bool Counts(QuestKind kind, StoredQuest quest, QuestDeed deed, int[] deck) =>
        kind.Deed == deed ? !kind.WithHero || deck.Contains(quest.Hero) : kind.Deed == QuestDeed.Battle && deed == QuestDeed.Win;
}
