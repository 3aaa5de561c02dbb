namespace Tornaby.Rules;

/// <summary>The shop pack whose amount lies nearest to an amount, to pick its picture.</summary>
public static class NearestPack
{
    /// <summary>−1 with no packs; otherwise the first pack below whose midpoint with the next the amount lies (a midpoint takes the larger).</summary>
    public static int IndexOf(int amount, IReadOnlyList<int> packAmounts)
    {
        if (packAmounts.Count == 0)
        {
            return -1;
        }

        if (amount < packAmounts[0])
        {
            return 0;
        }

        for (var i = 0; i < packAmounts.Count - 1; i++)
        {
            if (amount < (packAmounts[i] + packAmounts[i + 1]) * 0.5f)
            {
                return i;
            }
        }

        return packAmounts.Count - 1;
    }
}
