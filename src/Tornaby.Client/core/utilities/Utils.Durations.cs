/*
 * Turns seconds and time spans into the texts shown for countdowns, ages and clocks. The overloads
 * that take a receive time first correct the count by the time passed since then, through Passed
 * or Left, so a value received once can be shown again later without asking anew. Unit texts come
 * from the language table through Written, and English plurals are added by Plural; the clock
 * forms use digits only. The public methods differ in how many units they write and whether a zero
 * unit is kept, so they are not interchangeable.
 */
using System.Globalization;
using System.Text;
using Tornaby.Engine;
using Tornaby.Engine.Core;

namespace Tornaby.Client.Core.Utilities;

public static partial class Utils
{
    private const int Day = 86400;
    private const int Hour = 3600;

    /// <summary>Days and hours, hours and minutes, minutes and seconds, or seconds left; empty when none.</summary>
    public static string FormatTimeSpan(TimeSpan remainingTime)
    {
        // The second unit is written even when it is zero, and smaller ones are dropped: 1 day and
        // 20 minutes gives 1 day and 0 hours. A negative span has no part above zero and falls
        // through to the empty text.
        if (remainingTime.Days > 0)
        {
            return Written("DAY_HOUR_REMAINING", remainingTime.Days, remainingTime.Hours);
        }

        if (remainingTime.Hours > 0)
        {
            return Written("HOUR_MINUTE_REMAINING", remainingTime.Hours, remainingTime.Minutes);
        }

        if (remainingTime.Minutes > 0)
        {
            return Written("MINUTE_SECOND_REMAINING", remainingTime.Minutes, remainingTime.Seconds);
        }

        return remainingTime.Seconds > 0 ? Counted("SECOND_REMAINING", remainingTime.Seconds) : "";
    }

    public static string SecondsToWrittenTime(int totalSeconds) => FormatTimeSpan(TimeSpan.FromSeconds(totalSeconds));

    /// <summary>What is left of a countdown received earlier: its largest unit, with the next one when not zero.</summary>
    public static string SecondsToDate(long seconds, DateTime recievedTime)
    {
        // With 90000 seconds received and 3600 passed, 86400 are left, which is exactly one day
        // and is written without hours.
        var rest = TimeSpan.FromSeconds(seconds) - Passed(recievedTime);
        if (rest < TimeSpan.Zero)
        {
            return "";
        }

        if (rest.Days > 0)
        {
            return rest.Hours == 0 ? Counted("DAY_REMAINING", rest.Days) : Written("DAY_HOUR_REMAINING", rest.Days, rest.Hours);
        }

        if (rest.Hours > 0)
        {
            return rest.Minutes == 0 ? Counted("HOUR_REMAINING", rest.Hours) : Written("HOUR_MINUTE_REMAINING", rest.Hours, rest.Minutes);
        }

        if (rest.Minutes > 0)
        {
            // Unlike the hour and day cases, this one keeps a zero second part.
            return Written("MINUTE_SECOND_REMAINING", rest.Minutes, rest.Seconds);
        }

        return rest.Seconds > 0 ? Counted("SECOND_REMAINING", rest.Seconds) : "";
    }

    /// <summary>The largest unit left; under an hour the clock form.</summary>
    public static string SecondsToDate(long seconds)
    {
        if (seconds < 0)
        {
            return "";
        }

        // The division drops the remainder, so 172799 seconds still read as one day.
        if (seconds >= Day)
        {
            return Counted("DAY_REMAINING", seconds / Day);
        }

        if (seconds >= Hour)
        {
            return Counted("HOUR_REMAINING", seconds / Hour);
        }

        if (seconds >= 60)
        {
            // The cast cannot overflow, as fewer than 3600 seconds are left here.
            return SecondsToShortTime((int)seconds, false);
        }

        return seconds > 0 ? Counted("SECOND_REMAINING", seconds) : "";
    }

    /// <summary>
    /// Only the hour case writes a second unit. Anything under a minute reads as moments ago, and
    /// so does a negative span, which arises when the clock is behind the receive time.
    /// </summary>
    public static string FormatElapsedTime(TimeSpan elapsedTime)
    {
        if (elapsedTime.Days > 0)
        {
            return Written("DAY_ELAPSED", elapsedTime.Days);
        }

        if (elapsedTime.Hours > 0)
        {
            return Written("HOUR_MINUTE_ELAPSED", elapsedTime.Hours, elapsedTime.Minutes);
        }

        return elapsedTime.Minutes > 0 ? Written("MINUTE_ELAPSED", elapsedTime.Minutes) : TC.GetUIString("MOMENTS_AGO");
    }

    /// <summary>The age of something that was <paramref name="seconds"/> old when it was received.</summary>
    public static string SecondsToDateElapsed(long seconds, DateTime recievedTime) =>
        FormatElapsedTime(TimeSpan.FromSeconds(seconds) + Passed(recievedTime));

    /// <summary>
    /// The clock form: minutes:seconds under an hour, else hours:minutes:seconds (hours:minutes with
    /// <paramref name="onlyForDigits"/>); empty below zero.
    /// </summary>
    public static string SecondsToShortTime(int Seconds, bool onlyForDigits)
    {
        if (Seconds < 0)
        {
            return "";
        }

        // 3725 seconds split into 1, 2 and 5, giving 01:02:05, or 01:02 with onlyForDigits. Hours
        // are not wrapped into days: 90000 gives 25:00:00.
        var hours = Seconds / Hour;
        var minutes = Seconds % Hour / 60;
        var seconds = Seconds % 60;
        if (hours == 0)
        {
            // The flag has no effect here: 75 seconds give 01:15 either way.
            return Two(minutes) + ":" + Two(seconds);
        }

        return onlyForDigits ? Two(hours) + ":" + Two(minutes) : Two(hours) + ":" + Two(minutes) + ":" + Two(seconds);
    }

    /// <summary>
    /// Left cuts fractions towards zero, so the text stays 00:00 until a whole second past the end,
    /// then turns empty.
    /// </summary>
    public static string SecondsToShortTime(long seconds, DateTime recievedTime) =>
        SecondsToShortTime(Left(seconds, recievedTime), false);

    /// <summary>Hours, minutes and seconds, two digits at least each; empty below zero.</summary>
    public static string FormatQuestTime(long seconds) =>
        seconds < 0 ? "" : Two(seconds / Hour) + ":" + Two(seconds % Hour / 60) + ":" + Two(seconds % 60);

    /// <summary>
    /// Writes at most two units and leaves the second out when it is zero: 93600 seconds give 1 day
    /// and 2 hours, 86400 just the day. From a minute up to an hour it changes to the
    /// minutes:seconds clock.
    /// </summary>
    public static string FormatTimeTournament(int totalSeconds)
    {
        var days = totalSeconds / Day;
        var hours = totalSeconds % Day / Hour;
        var minutes = totalSeconds % Hour / 60;
        if (totalSeconds >= Day)
        {
            // The plural ending goes straight after the filled text, so it only reads well where
            // the English text ends with the unit.
            var text = Written("DAY_REMAINING", days) + Plural(days >= 2);
            return hours > 0 ? text + TC.GetUIString("KEY_COMMA") + Written("HOUR_REMAINING", hours) + Plural(hours >= 2) : text;
        }

        if (totalSeconds >= Hour)
        {
            var text = Written("HOUR_REMAINING", hours) + Plural(hours > 1);
            return minutes > 0 ? text + TC.GetUIString("KEY_COMMA") + Minutes(minutes) : text;
        }

        if (totalSeconds >= 60)
        {
            return SecondsToShortTime(totalSeconds, true);
        }

        return totalSeconds <= 0 ? "" : Written("SECOND_REMAINING", totalSeconds) + Plural(totalSeconds >= 2);
    }

    /// <summary>Days, hours, minutes and seconds, at most two parts when <paramref name="onlyTwo"/>.</summary>
    public static string FormatTime(int seconds, bool onlyTwo) => Parts(seconds, onlyTwo ? 2 : int.MaxValue);

    /// <summary>Days, hours, minutes and seconds, at most <paramref name="partCount"/> parts (1 to 4).</summary>
    public static string FormatTime(int seconds, int partCount) => Parts(seconds, Math.Clamp(partCount, 1, 4));

    /// <summary>
    /// The limit of int.MaxValue means no limit, as Parts lowers it by at most three.
    /// </summary>
    public static string FormatTime(long Seconds, DateTime recievedTime) => Parts(Left(Seconds, recievedTime), int.MaxValue);

    /// <summary>
    /// Writes the units from the largest down, and each one written uses up one of the allowed
    /// parts. A zero day, hour or minute is skipped without using one: 86700 seconds with two parts
    /// give 1 day and 5 minutes.
    /// </summary>
    private static string Parts(int seconds, int parts)
    {
        var days = seconds / Day;
        var hours = seconds % Day / Hour;
        var minutes = seconds % Hour / 60;
        var rest = seconds % 60;
        var text = new StringBuilder();
        if (days >= 1)
        {
            text.Append(Written("DAY_REMAINING", days));
            parts--;
        }

        // Two days or more take the plural even when the hour part is cut off.
        if (seconds > 172799)
        {
            text.Append(Plural(true));
        }

        // Checked after the plural ending, so that a text cut to one part still gets it.
        if (parts == 0)
        {
            return text.ToString();
        }

        var hourWritten = false;
        if (hours > 0)
        {
            if (days >= 1)
            {
                text.Append(TC.GetUIString("KEY_COMMA"));
            }

            text.Append(Written("HOUR_REMAINING", hours)).Append(Plural(hours > 1));
            hourWritten = true;
            parts--;
        }

        if (parts == 0)
        {
            return text.ToString();
        }

        var minuteWritten = false;
        if (minutes > 0)
        {
            // Either a day or an hour may stand before the minutes, so the text itself tells
            // whether a comma is needed.
            if (text.Length > 0)
            {
                text.Append(TC.GetUIString("KEY_COMMA"));
            }

            text.Append(Minutes(minutes));
            minuteWritten = true;
            parts--;
        }

        // Seconds are written only when there is no day part, even if parts remain. They are
        // written at zero too, so 0 gives a text and 3600 gives 1 hour and 0 seconds. A negative
        // count writes nothing at all.
        if (days == 0 && parts > 0 && seconds >= 0)
        {
            if (minuteWritten || hourWritten)
            {
                text.Append(TC.GetUIString("KEY_COMMA"));
            }

            text.Append(Number(rest)).Append(TC.GetUIString("KEY_SECOND")).Append(Plural(rest > 1));
        }

        return text.ToString();
    }

    private static string Minutes(int minutes) => Number(minutes) + TC.GetUIString("KEY_MINUTE") + Plural(minutes > 1);

    /// <summary>English counts above one take an "s"; other languages write their plural into the texts.</summary>
    private static string Plural(bool many) => many && Constants.language == Language.EN ? "s" : "";

    /// <summary>
    /// Subtracting dates ignores their kind, so the receive time has to come from the same time
    /// zone as Clock.Now.
    /// </summary>
    private static TimeSpan Passed(DateTime recievedTime) => Clock.Now - recievedTime;

    /// <summary>
    /// The fraction is cut towards zero: 10 seconds with 3.4 passed leave 6. The result goes
    /// negative once the countdown is over, which the callers turn into an empty text.
    /// </summary>
    private static int Left(long seconds, DateTime recievedTime) => (int)(seconds - Passed(recievedTime).TotalSeconds);

    // One unit and its count; in English more than one takes the plural.
    private static string Counted(string key, long count) => Written(key, count) + Plural(count > 1);

    private static string Written(string key, params object[] values) => TextFormat.Format(TC.GetUIString(key), values);

    /// <summary>
    /// Pads to two digits but never cuts: 5 gives 05 and 100 stays 100.
    /// </summary>
    private static string Two(long value) => value.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device's regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
