using Tornaby.Client.Kit;

namespace Tornaby.Client.Leaderboards;

/// <summary>
/// The season's time left as one of four forms, by its largest part: days and hours, hours and minutes, minutes and
/// seconds, or seconds. A time below one second gives no text, so the last one stays until the season ends.
/// </summary>
public static class SeasonCountdown
{
    public static readonly string[] BoardForms = ["SAES_END_DAY_TIME", "SAES_END_HOUR_TIME", "SAES_END_MINUTE_TIME", "SAES_END_SECONDS_TIME"];

    public static readonly string[] ProfileForms = ["DAY_HOUR_REMAINING", "HOUR_MINUTE_REMAINING", "MINUTE_SECOND_REMAINING", "SECOND_REMAINING"];

    /// <summary>The season's remaining time: the seconds it had at receipt, less what has passed since.</summary>
    public static TimeSpan Remaining(int secondsRemaining, DateTime received, DateTime now) => TimeSpan.FromSeconds(secondsRemaining) - (now - received);

    public static string? Text(TimeSpan remaining, string[] forms)
    {
        var (days, hours, minutes, seconds) = (remaining.Days, remaining.Hours, remaining.Minutes, remaining.Seconds);
        return days > 0 ? Texts.Format(forms[0], days, hours)
            : hours > 0 ? Texts.Format(forms[1], hours, minutes)
            : minutes > 0 ? Texts.Format(forms[2], minutes, seconds)
            : seconds > 0 ? Texts.Format(forms[3], seconds)
            : null;
    }
}
