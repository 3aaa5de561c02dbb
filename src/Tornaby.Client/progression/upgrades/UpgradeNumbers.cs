using System.Globalization;
using Tornaby.Rules;

namespace Tornaby.Client.Progression.Upgrades;

/// <summary>
/// The arithmetic of the upgrade screen: what a card's values gain, how long they count up, and the
/// experience bar's fill. Display values round tenths first, then whole, both halves to even.
/// </summary>
public static class UpgradeNumbers
{
    /// <summary>Per value: upgraded minus current, to one decimal (halves to even).</summary>
    public static float[] Deltas(float[] current, float[] upgraded)
    {
        var deltas = new float[3];
        for (var i = 0; i < deltas.Length; i++)
        {
            var now = i < current.Length ? current[i] : 0f;
            var next = i < upgraded.Length ? upgraded[i] : 0f;
            deltas[i] = HalfEven.Round((next - now) * 10f) / 10f;
        }

        return deltas;
    }

    /// <summary>The whole parts of the changed values, averaged by whole division; 0 when none changed.</summary>
    public static int AverageGain(float[] deltas)
    {
        var (sum, count) = (0, 0);
        foreach (var delta in deltas)
        {
            if (delta != 0f)
            {
                sum += (int)delta;
                count++;
            }
        }

        return count == 0 ? 0 : sum / count;
    }

    /// <summary>The count-up of hit points: 0.5 s, up to 2 s for 200 added or more.</summary>
    public static float HealthSeconds(int addedHealth) => Lerp(0.5f, 2f, addedHealth / 200f);

    /// <summary>The count-up of damage values: 0.5 s, up to 1 s for an average gain of 100 or more.</summary>
    public static float DamageSeconds(int averageGain) => Lerp(0.5f, 1f, averageGain / 100f);

    /// <summary>A card value as shown: empty for 0.</summary>
    public static string Shown(float value)
    {
        var whole = (int)HalfEven.TenthsThenWhole(value);
        return whole == 0 ? "" : whole.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>"+" and the gain, empty for none.</summary>
    public static string Gain(float delta) =>
        delta == 0f ? "" : "+" + delta.ToString("0.#", CultureInfo.InvariantCulture);

    /// <summary>
    /// How far the experience bar is filled within the player's level: 0 to 1, and full at the top
    /// level, which has no next threshold to divide by.
    /// </summary>
    public static float XpFill(long experience)
    {
        var level = XpLevels.LevelOf(experience);
        var table = XpLevels.Table;
        if (level <= 0 || level >= table.Count)
        {
            return level <= 0 ? 0f : 1f;
        }

        var start = table[level - 1];
        var span = table[level] - start;
        return span <= 0 ? 1f : Math.Clamp((experience - start) / (float)span, 0f, 1f);
    }

    private static float Lerp(float from, float to, float t) => from + ((to - from) * Math.Clamp(t, 0f, 1f));
}
