namespace Tornaby.Rules;

/// <summary>What becomes of tools a reward brings: kept while the player has room for that tool, else paid in gold.</summary>
public static class ToolArrival
{
    /// <summary>
    /// The tools are all kept while at least one place of that tool is free, or when the reward passes the limit;
    /// otherwise none is kept.
    /// </summary>
    public static bool IsKept(long room, bool bypassLimit) => bypassLimit || room > 0;

    /// <summary>The gold paid for tools not kept: each at its tool's rate.</summary>
    public static long Gold(int count, int goldRate) => (long)count * goldRate;
}
