namespace Tornaby.Rules;

/// <summary>The player's experience levels: a fixed table of the experience at which each level starts.</summary>
public static class XpLevels
{
    private static readonly int[] Starts = [0, 20, 70, 170, 370, 770, 1770, 3770, 8770, 18770, 48770, 88770, 168770, 328770, 648770];

    public static IReadOnlyList<int> Table => Starts;

    public static int Top => Starts.Length;

    /// <summary>The level of an experience count on the built-in table.</summary>
    public static int LevelOf(long experience) => LevelOf(experience, Starts);

    /// <summary>
    /// The level of an experience count on ascending level starts: their number at or above the last, else i + 1
    /// for the band start[i] ≤ experience &lt; start[i + 1]; 0 below the first.
    /// </summary>
    public static int LevelOf(long experience, IReadOnlyList<int> starts)
    {
        if (experience >= starts[^1])
        {
            return starts.Count;
        }

        for (var i = 0; i < starts.Count - 1; i++)
        {
            if (starts[i] <= experience && experience < starts[i + 1])
            {
                return i + 1;
            }
        }

        return 0;
    }

    /// <summary>Experience at which a level starts; levels above the top give the last start.</summary>
    public static int StartOf(int level) => Starts[Math.Clamp(level, 1, Starts.Length) - 1];

    public static int LevelMin(long experience) => StartOf(LevelOf(experience));

    /// <summary>Where the next level starts; at the top level, the top's own start (so the range is 0).</summary>
    public static int LevelMax(long experience)
    {
        var level = LevelOf(experience);
        return level == Starts.Length ? Starts[^1] : Starts[level];
    }

    public static int LevelRange(long experience) => LevelMax(experience) - LevelMin(experience);
}
