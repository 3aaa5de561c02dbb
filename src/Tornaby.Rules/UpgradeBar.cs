namespace Tornaby.Rules;

/// <summary>A hero's overall upgrade progress, from 0 with every card at level 1 to 1 with every card at its maximum.</summary>
public static class UpgradeBar
{
    /// <summary>
    /// The summed growth reached over the summed growth possible, each less the four level-1 terms,
    /// rounded to hundredths half to even in single precision; −1 for a hero not collected.
    /// </summary>
    public static float Progress(ReadOnlySpan<int> levels, ReadOnlySpan<int> maxLevels, ReadOnlySpan<float> percents)
    {
        if (levels[3] == 0)
        {
            return -1f;
        }

        var reached = 0f;
        var full = 0f;
        for (var kind = 0; kind < 4; kind++)
        {
            reached += MathF.Pow(1f + percents[kind], levels[kind] - 1);
            full += MathF.Pow(1f + percents[kind], maxLevels[kind] - 1);
        }

        // Cards that cannot grow at all are as far as they go.
        return full <= 4f ? 1f : HalfEven.Round((reached - 4f) / (full - 4f) * 100f) / 100f;
    }
}
