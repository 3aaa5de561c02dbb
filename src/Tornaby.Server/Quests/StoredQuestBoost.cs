namespace Tornaby.Server.Quests;

/// <summary>
/// A running quest-point boost: until <see cref="EndsAt"/> every prize's points are multiplied by
/// <see cref="Rate"/>, and the chest bar opens <see cref="Chests"/> in order, <see cref="ChestIndex"/> (from 1)
/// being the next; once the series is spent the bar opens its usual cycle again.
/// </summary>
public sealed record StoredQuestBoost(double EndsAt, double Rate, int[] Chests, int ChestIndex)
{
    public bool IsActive(double now) => EndsAt > now;

    /// <summary>The series' next chest, or null once it is spent.</summary>
    public int? NextChest => ChestIndex >= 1 && ChestIndex <= Chests.Length ? Chests[ChestIndex - 1] : null;

    /// <summary>Whole seconds left, rounded up so the client never sees the boost end before the server does.</summary>
    public int SecondsLeft(double now) => (int)Math.Ceiling(Math.Max(0, EndsAt - now));
}
