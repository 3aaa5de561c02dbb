namespace Tornaby.Rules;

/// <summary>
/// What a league battle earns in currency under the day's boosts: the win's currency times the running multiplier,
/// plus the running bonus, within what is left of the day's cap (raised by a capacity boost bought that day).
/// </summary>
public static class LeagueCurrency
{
    public static int Earned(int perWin, int multiplier, int plus, int cap, int capBoost, int earnedToday)
    {
        if (perWin <= 0)
        {
            return 0;
        }

        var boosted = (perWin * Math.Max(1, multiplier)) + Math.Max(0, plus);
        return Math.Clamp(cap + Math.Max(0, capBoost) - earnedToday, 0, boosted);
    }
}
