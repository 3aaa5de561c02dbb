namespace Tornaby.Rules;

/// <summary>How a level-1 value grows with the level of its card.</summary>
public static class Growth
{
    /// <summary>
    /// The base at levels 0 and 1; above, each level multiplies the previous value by (1 + percent),
    /// step by step in single precision so both devices land on the same bits.
    /// </summary>
    public static float AtLevel(float levelOne, float percent, int level)
    {
        var value = levelOne;
        var factor = 1f + percent;
        for (var step = 2; step <= level; step++)
        {
            value *= factor;
        }

        return value;
    }

    /// <summary>Maximum hit points at a hero level: grown, then settled to tenths and to a whole number.</summary>
    public static float MaxHitPoints(float levelOne, float heroPercent, int heroLevel) =>
        HalfEven.TenthsThenWhole(AtLevel(levelOne, heroPercent, heroLevel));
}
