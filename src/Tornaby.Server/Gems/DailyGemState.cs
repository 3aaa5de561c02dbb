namespace Tornaby.Server.Gems;

/// <summary>
/// A player's daily-gem offer: when it started, how many days it has, how many are claimed, the gems a day.
/// A time-limited offer pays each day only during that day and keeps the days claimed by their index.
/// </summary>
public sealed record DailyGemState(double StartedAt, int Days, int Claimed, int Gems, bool TimeLimited = false, int[]? ClaimedDays = null)
{
    public const double Day = 86400;

    public bool Finished => TimeLimited ? ClaimedDays?.Contains(Days - 1) == true : Claimed >= Days;

    public bool Over(double now) => now >= StartedAt + (Days * Day);

    /// <summary>The day running now, counted from 0.</summary>
    public int ActiveDay(double now) => (int)Math.Floor((now - StartedAt) / Day);

    /// <summary>
    /// Normal: day k opens once the offer has run more than k days; the first at once. Time-limited: the day
    /// running now, unless it is claimed or the offer is over.
    /// </summary>
    public bool Claimable(double now) => TimeLimited
        ? !Over(now) && ClaimedDays?.Contains(ActiveDay(now)) != true
        : !Finished && (Claimed == 0 || now - StartedAt - (Claimed * Day) > 0);

    /// <summary>The offer after the day running now (time-limited) or the next day in order (normal) is claimed.</summary>
    public DailyGemState ClaimedNow(double now) => TimeLimited
        ? this with { ClaimedDays = [.. ClaimedDays ?? [], ActiveDay(now)] }
        : this with { Claimed = Claimed + 1 };
}
