namespace Tornaby.Client.Heroes;

/// <summary>
/// The seeded generator of a battle's model: each consumer makes its own from the action's seed, so no draw
/// depends on how many another consumer took. The runtime's seeded generator is the subtractive one that
/// both devices share; looks use the cosmetic source instead.
/// </summary>
public sealed class BattleRandom(int seed)
{
    private readonly Random random = new(seed);

    /// <summary>A raw draw in [0, 2^31 − 1).</summary>
    public int Raw() => random.Next();

    /// <summary>A fraction in [0, 1), in double precision.</summary>
    public double Fraction() => random.NextDouble();

    /// <summary>A draw below <paramref name="count"/>; 0 for an empty range.</summary>
    public int Below(int count) => random.Next(count);

    /// <summary>A draw in [<paramref name="min"/>, <paramref name="max"/>).</summary>
    public int Range(int min, int max) => random.Next(min, max);
}
