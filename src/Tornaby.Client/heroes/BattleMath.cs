namespace Tornaby.Client.Heroes;

/// <summary>How hit points and amounts settle in a battle, the same on both devices, in single precision.</summary>
public static class BattleMath
{
    /// <summary>Tenths first, then whole: ×10, round, ÷10, round again.</summary>
    public static float Round(float value) => RoundWhole(RoundWhole(value * 10f) / 10f);

    /// <summary>
    /// Nearest whole number with exact halves to the even neighbour. Off a half it is floor(x + 0.5) with the
    /// addition in single precision, which is not always what the runtime's own rounding gives (0.49999997
    /// rounds up here), and the peer rounds this way.
    /// </summary>
    public static float RoundWhole(float value)
    {
        if (value < 0f)
        {
            return -RoundWhole(-value);
        }

        double whole = Math.Floor((double)value);
        if ((double)value - whole == 0.5)
        {
            return (float)(whole % 2.0 == 0.0 ? whole : whole + 1.0);
        }

        float shifted = value + 0.5f;
        return MathF.Floor(shifted);
    }

    /// <summary>Grows an amount level by level from level 2 on: v + v × percent, one level at a time.</summary>
    public static float ByLevel(float amount, int level, float percent)
    {
        float value = amount;
        for (var step = 2; step <= level; step++)
        {
            float growth = value * percent;
            value += growth;
        }

        return value;
    }
}
