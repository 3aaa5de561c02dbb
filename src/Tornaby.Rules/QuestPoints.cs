namespace Tornaby.Rules;

/// <summary>A quest prize's points under a quest-point boost.</summary>
public static class QuestPoints
{
    /// <summary>
    /// The points a prize pays while a boost of that rate runs: the rate's product rounded up, worked in single
    /// precision as the client shows it, so a rate of 1.1 on 10 points pays 11 on both sides.
    /// </summary>
    public static int Boosted(int points, float rate) => (int)MathF.Ceiling(rate * points);

    /// <summary>What the boost adds to a prize's points.</summary>
    public static int Extra(int points, float rate) => Boosted(points, rate) - points;
}
