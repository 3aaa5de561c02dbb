/*
 * Holds one offer and derives from the clock which day is running, what can be claimed and whether
 * the button shows.
 */
using Tornaby.Engine.Core;

namespace Tornaby.Client.Progression.Gems;

/// <summary>The daily-gem offer: gems per day for a number of days, normal or time-limited.</summary>
public sealed class DailyGem
{
    private const int Day = 86400;

    public DailyGemType type;
    public int startTime;
    public int durationInDay;
    public int claimedDayCount;
    public int gemAmount;
    public List<int>? claimedDays;
    public DateTimeOffset receivedTime;

    /// <summary>
    /// Seconds into the offer: startTime on receipt plus the time since, so receivedTime must be
    /// set when a record is read.
    /// </summary>
    public long elapsedTime => (long)Math.Round((Clock.UtcNow - receivedTime).TotalSeconds, MidpointRounding.ToEven) + startTime;

    public long RemainingTime => ((long)durationInDay * Day) - elapsedTime;

    public int ActiveTimeLimitedGemIndex => type == DailyGemType.TimeLimited ? (int)Math.Floor(elapsedTime / (double)Day) : -1;

    public bool IsClaimed(int index) => claimedDays is not null && claimedDays.Contains(index);

    /// <summary>
    /// Normal days open in turn: with 2 claimed, the third opens once elapsedTime passes 172800.
    /// </summary>
    public bool IsClaimable => type == DailyGemType.TimeLimited
        ? claimedDays is null || !claimedDays.Contains(ActiveTimeLimitedGemIndex)
        : claimedDayCount == 0 || elapsedTime - ((long)claimedDayCount * Day) > 0;

    public bool ShouldShowButton => type == DailyGemType.Normal
        ? claimedDayCount < durationInDay
        : !IsClaimed(durationInDay - 1) && RemainingTime > 0;
}
