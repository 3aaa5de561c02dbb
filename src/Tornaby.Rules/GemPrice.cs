namespace Tornaby.Rules;

/// <summary>The gem prices of waiting time and of missing gold, as client and server both charge them.</summary>
public static class GemPrice
{
    /// <summary>Gems worth <paramref name="seconds"/> of waiting: seconds / gemToTime, rounded up in single precision.</summary>
    public static int ForTime(double seconds, int gemToTime) => (int)MathF.Ceiling((float)seconds / gemToTime);

    /// <summary>
    /// Gems that finish a chest now. Tutorial chests are free; a chest whose timer has run out costs
    /// nothing rather than a negative price.
    /// </summary>
    public static int ToFinishChest(double secondsLeft, int gemToTime, bool tutorialChest) =>
        tutorialChest ? 0 : Math.Max(0, ForTime(secondsLeft, gemToTime));

    /// <summary>
    /// Gems that buy <paramref name="gold"/>: whole packs first, the largest of the first three that fits,
    /// while the amount reaches the smallest; the rest at the conversion rate, rounded up.
    /// Only the first three packs count, and a negative amount gives a price of zero or below.
    /// </summary>
    public static int ForGold(int gold, IReadOnlyList<GoldPack> packs, int gemToGold)
    {
        var sum = 0;
        if (packs.Count >= 3)
        {
            while (gold >= packs[0].Reward && packs[0].Reward > 0)
            {
                var pack = packs[2].Reward <= gold ? packs[2] : packs[1].Reward <= gold ? packs[1] : packs[0];
                gold -= pack.Reward;
                sum += pack.Cost;
            }
        }

        return sum + (int)MathF.Ceiling((float)gold / gemToGold);
    }

    /// <summary>
    /// The offer price of a fully upgraded hero: the gems of its total gold at a discount, rounded up,
    /// then down to a step of 10, 100 or 1000 by size (so 9 becomes 0).
    /// </summary>
    public static int ForMaxHero(int totalGold, float offRate, IReadOnlyList<GoldPack> packs, int gemToGold)
    {
        var x = (int)MathF.Ceiling(ForGold(totalGold, packs, gemToGold) * offRate);
        var step = x <= 500 ? 10 : x <= 10000 ? 100 : 1000;
        return (int)MathF.Round(MathF.Floor((float)x / step) * step);
    }
}
