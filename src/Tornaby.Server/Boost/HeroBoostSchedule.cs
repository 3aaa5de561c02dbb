using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Server.Boost;

/// <summary>
/// Which owned hero a player has boosted today: one per game day, picked from the player's public id and
/// the day among the heroes owned at the day's first sign-in, and kept for the rest of the day.
/// </summary>
public static class HeroBoostSchedule
{
    public const long Day = 86400;

    public static long DayOf(double now) => (long)Math.Floor(now) / Day;

    /// <summary>Seconds from <paramref name="now"/> to the end of its day.</summary>
    public static long SecondsLeft(double now) => ((DayOf(now) + 1) * Day) - (long)Math.Floor(now);

    /// <summary>Today's boost: the one kept for today, else a new pick among <paramref name="owned"/>; none without heroes.</summary>
    public static StoredBoost? Today(StoredBoost? kept, string hid, IReadOnlyList<int> owned, double now)
    {
        var day = DayOf(now);
        if (kept is { } boost && boost.Day == day)
        {
            return boost;
        }

        if (owned.Count == 0)
        {
            return null;
        }

        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(hid + ":" + day.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var sorted = owned.Order().ToArray();
        return new StoredBoost(day, sorted[(int)(BitConverter.ToUInt32(digest, 0) % (uint)sorted.Length)]);
    }
}
