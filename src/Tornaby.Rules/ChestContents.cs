namespace Tornaby.Rules;

/// <summary>How a chest's cards and gold are dealt from its table at an arena.</summary>
public static class ChestContents
{
    /// <summary>
    /// Splits a chest's cards into face-down stacks: the guaranteed special and hero cards make their own
    /// stacks first, the rest is spread as evenly as the stacks left allow, larger stacks first. Every
    /// stack holds at least one card while cards last; the sizes always add up to the total.
    /// </summary>
    public static int[] Stacks(int totalCards, int stackCount, int guaranteedSpecial, int guaranteedHero)
    {
        if (stackCount <= 0 || totalCards <= 0)
        {
            return [];
        }

        var stacks = new List<int>(stackCount);
        var left = totalCards;
        foreach (var guaranteed in (ReadOnlySpan<int>)[guaranteedSpecial, guaranteedHero])
        {
            if (guaranteed > 0 && stacks.Count < stackCount - 1 && left > guaranteed)
            {
                stacks.Add(guaranteed);
                left -= guaranteed;
            }
        }

        var open = Math.Min(stackCount - stacks.Count, left);
        for (var i = 0; i < open; i++)
        {
            stacks.Add(left / open + (i < left % open ? 1 : 0));
        }

        return [.. stacks];
    }

    /// <summary>The chest's gold: an even draw between its bounds (both included), the lower bound when they cross.</summary>
    public static int Gold(int min, int max, Random random) => max <= min ? min : random.Next(min, max + 1);
}
