namespace Tornaby.Server;

/// <summary>How many of each tool a player holds, indexed by the tool's number; a missing entry holds none.</summary>
public sealed record StoredInventory
{
    public int[] Counts { get; init; } = new int[Tools.Count];

    public int this[int tool] => tool >= 0 && tool < Counts.Length ? Counts[tool] : 0;

    /// <summary>The same inventory with one tool's count moved by <paramref name="delta"/>.</summary>
    public StoredInventory Add(int tool, int delta)
    {
        var counts = new int[Math.Max(Tools.Count, Counts.Length)];
        Counts.CopyTo(counts, 0);
        counts[tool] += delta;
        return this with { Counts = counts };
    }
}
