namespace Tornaby.Rules;

/// <summary>The player's experience levels: a fixed table of the experience at which each level starts.</summary>
public static class XpLevels
{
    private static readonly int[] Starts = [0, 20, 70, 170, 370, 770, 1770, 3770, 8770, 18770, 48770, 88770, 168770, 328770, 648770];

    public static IReadOnlyList<int> Table => Starts;

    public static int Top => Starts.Length;

    /// <summary>The level of an experience count: the top level at or above its start, else the last start not above it; 0 below the first.</summary>
    public static int LevelOf(long experience)
    {
        if (experience < Starts[0])
        {
            return 0;
        }

        for (var level = 1; level < Starts.Length; level++)
        {
            if (experience < Starts[level])
            {
                return level;
            }
        }

        return Starts.Length;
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
