namespace Tornaby.Server.Quests;

/// <summary>
/// A player's quests as the server keeps them: the slots, the free quests, the points towards the chest and
/// the moment from which a skip is free. Moments are seconds on the server's clock.
/// </summary>
public sealed record QuestState
{
    public List<StoredSlot> Slots { get; init; } = [];

    public List<StoredFreeQuest> Free { get; init; } = [];

    public int Points { get; init; }

    /// <summary>Chests claimed so far; it picks the next chest of the cycle.</summary>
    public int ChestsClaimed { get; init; }

    public double FreeSkipAt { get; init; }

    /// <summary>The quest-point boost, while one runs; an expired one is dropped at the next refresh.</summary>
    public StoredQuestBoost? Boost { get; init; }

    /// <summary>The id the next quest made gets.</summary>
    public int NextId { get; init; } = 1;
}

/// <summary>One slot: its quest, or the moment the next one is due; a locked slot opens at an experience.</summary>
public sealed record StoredSlot(StoredQuest? Quest, double DueAt, int UnlockXp);

/// <summary>One quest: which kind of the book, its progress and target, the hero it is about and its prize.</summary>
public sealed record StoredQuest(int Id, string Kind, int Current, int Target, int Hero, double CreatedAt, StoredPrize Prize)
{
    public bool Completed => Current >= Target;
}

/// <summary>A prize: kind (coin, cards, special cards, gem), tier, amount, points and, for cards, the hero and card.</summary>
public sealed record StoredPrize(int Type, int Tier, int Amount, int Points, int Hero = -1, int Card = -1);

/// <summary>A free quest: claimable from a moment on; the subscribers' one stays off without a subscription.</summary>
public sealed record StoredFreeQuest(bool Off, double ReadyAt, StoredPrize Prize);
