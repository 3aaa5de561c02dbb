using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Quests;

/// <summary>Quest waits count whole seconds from a receipt stamp, with a margin of 2 seconds on top.</summary>
public static class QuestClock
{
    public const int Margin = 2;

    public static long Elapsed(DateTimeOffset since) => (long)(Clock.UtcNow - since).TotalSeconds;

    /// <summary>Seconds left of a wait, never below 0.</summary>
    public static long Left(int timeInSeconds, DateTimeOffset since) => Math.Max(0, timeInSeconds - Elapsed(since) + Margin);
}
