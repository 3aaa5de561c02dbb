namespace Tornaby.Rules;

/// <summary>
/// The unlock timer of a slot chest. A locked or queued chest still has its whole time to run; an
/// unlocking one ends its time after the moment it started. Moments are seconds on a shared clock.
/// </summary>
public static class ChestTimer
{
    /// <summary>Seconds until the chest is ready (negative once past), by which its gem price is set.</summary>
    public static double SecondsLeft(bool unlocking, double timeToUnlock, double startedAt, double now) =>
        unlocking ? startedAt + timeToUnlock - now : timeToUnlock;

    /// <summary>Seconds until a queued chest is ready: it starts when the unlocking one ends.</summary>
    public static double QueuedSecondsLeft(double unlockingTime, double unlockingStartedAt, double queuedTime, double now) =>
        unlockingStartedAt + unlockingTime + queuedTime - now;

    /// <summary>Gems that open the chest now: its seconds left at the rate, never below 0.</summary>
    public static int GemsToOpen(bool unlocking, double timeToUnlock, double startedAt, double now, int gemToTime, bool tutorialChest) =>
        GemPrice.ToFinishChest(SecondsLeft(unlocking, timeToUnlock, startedAt, now), gemToTime, tutorialChest);
}
