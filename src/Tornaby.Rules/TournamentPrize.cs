namespace Tornaby.Rules;

/// <summary>
/// A tournament's gold by wins. <c>prizes[w]</c> is the gold after w wins; a resumed run (saved wins s &gt; 0)
/// earns the base prize plus only what its new wins add beyond the saved ones. Counts past the table read its
/// last entry, and an empty table pays nothing.
/// </summary>
public static class TournamentPrize
{
    /// <summary>The gold the run holds now; <paramref name="ignoreSaved"/> reads the table as if nothing was saved.</summary>
    public static int Current(IReadOnlyList<int>? prizes, int wins, int saved, bool saveProgress, bool active, bool ignoreSaved)
    {
        if (saveProgress && active && wins == saved)
        {
            return At(prizes, 0);
        }

        return saveProgress && saved > 0 && !ignoreSaved ? At(prizes, wins) - At(prizes, saved) + At(prizes, 0) : At(prizes, wins);
    }

    /// <summary>The gold after one more win.</summary>
    public static int Next(IReadOnlyList<int>? prizes, int wins, int saved, bool saveProgress) =>
        saveProgress && saved > 0 ? At(prizes, wins + 1) - At(prizes, saved) + At(prizes, 0) : At(prizes, wins + 1);

    /// <summary>The gold of a full run.</summary>
    public static int Last(IReadOnlyList<int>? prizes, int saved, bool saveProgress, bool ignoreSaved)
    {
        var last = prizes is { Count: > 0 } ? prizes.Count - 1 : 0;
        return saveProgress && saved > 0 && !ignoreSaved ? At(prizes, last) - At(prizes, saved) + At(prizes, 0) : At(prizes, last);
    }

    /// <summary>What a subscriber earns beyond a prize: half of it, rounded down.</summary>
    public static int SubscriberShare(int prize) => prize > 0 ? prize / 2 : 0;

    public static int At(IReadOnlyList<int>? prizes, int wins) =>
        prizes is not { Count: > 0 } ? 0 : prizes[Math.Clamp(wins, 0, prizes.Count - 1)];
}
