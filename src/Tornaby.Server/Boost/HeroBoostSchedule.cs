using System.Security.Cryptography;
using System.Text;

namespace Tornaby.Server.Boost;

/// <summary>
/// Which owned hero a player has boosted today: one per game day, picked the same way at every sign-in
/// from the player's public id and the day, so it holds all day and changes at midnight (UTC).
/// </summary>
public static class HeroBoostSchedule
{
    public const long Day = 86400;

    /// <summary>The boosted hero among <paramref name="owned"/> (none without heroes) and the seconds left of its day.</summary>
    public static (int Hero, long SecondsLeft)? Pick(string hid, IReadOnlyList<int> owned, double now)
    {
        if (owned.Count == 0)
        {
            return null;
        }

        var seconds = (long)Math.Floor(now);
        var day = seconds / Day;
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(hid + ":" + day.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var sorted = owned.Order().ToArray();
        var pick = sorted[(int)(BitConverter.ToUInt32(digest, 0) % (uint)sorted.Length)];
        return (pick, ((day + 1) * Day) - seconds);
    }
}
